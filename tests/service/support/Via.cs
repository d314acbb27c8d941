using System.Reflection;
using Xunit.Sdk;

namespace Velmoria.Service.Tests;

public enum Via
{
    Embedded,
    Http,

    /// <summary>The server's own program in a process of its own, whose clock is the machine's.</summary>
    Process,
}

/// <summary>Runs a theory once over each transport.</summary>
public sealed class BothTransportsAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Via.Embedded], [Via.Http]];
}

/// <summary>Runs a theory over each transport, and once more against the server's own program in a process of its own.</summary>
public sealed class EveryServerAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Via.Embedded], [Via.Http], [Via.Process]];
}
