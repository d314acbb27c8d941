using System.Reflection;
using Xunit.Sdk;

namespace Velmoria.Service.Tests;

public enum Via
{
    Embedded,
    Http,
}

/// <summary>Runs a theory once over each transport.</summary>
public sealed class BothTransportsAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Via.Embedded], [Via.Http]];
}
