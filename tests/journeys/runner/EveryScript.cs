using Xunit.Abstractions;
using Xunit.Sdk;

namespace Velmoria.Journeys;

/// <summary>Runs a test once for each journey script and each of its option lines.</summary>
[XunitTestCaseDiscoverer("Velmoria.Journeys.ScriptDiscoverer", "Velmoria.Journeys")]
public sealed class EveryScriptAttribute : FactAttribute;

/// <summary>Gives every run a test collection of its own: the rows of a plain theory would take turns.</summary>
public sealed class ScriptDiscoverer(IMessageSink messages) : IXunitTestCaseDiscoverer
{
    private const string OptionsMark = "# options:";

    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discovery, ITestMethod method, IAttributeInfo attribute)
    {
        foreach (string file in Directory.GetFiles(Repository.PathOf("tests/journeys"), "*.pilot", SearchOption.AllDirectories))
        {
            string script = Path.GetRelativePath(Repository.Root, file);
            foreach (string options in OptionLines(file))
            {
                var collection = new TestCollection(method.TestClass.TestCollection.TestAssembly, null, $"{script} {options}");
                var alone = new TestMethod(new TestClass(collection, method.TestClass.Class), method.Method);
                yield return new XunitTestCase(messages, TestMethodDisplay.Method, TestMethodDisplayOptions.None, alone, [script, options]);
            }
        }
    }

    private static IEnumerable<string> OptionLines(string file) => File.ReadLines(file)
        .Where(line => line.StartsWith(OptionsMark, StringComparison.Ordinal))
        .Select(line => line[OptionsMark.Length..].Trim())
        .DefaultIfEmpty("");
}
