using System.Text.RegularExpressions;

namespace Velmoria.Service.Tests;

/// <summary>
/// The game names the service's scripts in text, so that a misspelt name would pass every test that does not happen to take
/// that path and fail only in play. This reads every script call in the game's and the pilot's code and checks its name.
/// </summary>
public sealed partial class ScriptNameTests
{
    private static readonly string[] callers = ["src/game", "src/desktop", "tools/pilot"];

    [Fact]
    public void Every_script_the_game_calls_is_served()
    {
        var calls = ScriptCalls().ToList();

        Assert.Contains(calls, call => call.Name == "UpdateModifiedData");
        Assert.All(calls, call => Assert.True(Served.Contains(Operations.Script(call.Name)), $"{call.Where} calls \"{call.Name}\", which the service does not serve."));
    }

    [Fact]
    public void A_misspelt_name_is_found()
    {
        var calls = ScriptCallsIn("Odd.cs", """
            RunScript("LoadDta", null, Overlay.None, onData);
            Client.RunScript(
                whole ? "UpdateData" : "UpdateModifedData",
                payload.Text);
            """);

        Assert.Equal(["LoadDta", "UpdateData", "UpdateModifedData"], calls.Select(call => call.Name));
        Assert.Equal(["LoadDta", "UpdateModifedData"], calls.Select(call => call.Name).Where(name => !Served.Contains(Operations.Script(name))));
    }

    [Fact]
    public void A_name_the_check_cannot_read_fails()
    {
        var failure = Assert.Throws<InvalidDataException>(() => ScriptCallsIn("Odd.cs", "Client.RunScript(names[0], payload);").ToList());

        Assert.Contains("Odd.cs", failure.Message);
    }

    private static HashSet<string> Served { get; } =
    [
        .. typeof(Script).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Script)))
            .Select(type => ((Operation)Activator.CreateInstance(type)!).Name),
    ];

    private static IEnumerable<(string Where, string Name)> ScriptCalls() =>
        callers
            .SelectMany(folder => Directory.EnumerateFiles(Repository.PathOf(folder), "*.cs", SearchOption.AllDirectories))
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(path => ScriptCallsIn(Path.GetRelativePath(Repository.Root, path), File.ReadAllText(path)));

    /// <summary>
    /// The names in the first argument of each call of <c>RunScript</c>. A method that hands its own parameter on is a forwarder,
    /// and the names that its file passes to it are read in turn.
    /// </summary>
    private static IEnumerable<(string Where, string Name)> ScriptCallsIn(string file, string code)
    {
        var methods = new Queue<string>(["RunScript"]);
        var seen = new HashSet<string>();
        while (methods.TryDequeue(out var method))
        {
            if (!seen.Add(method))
            {
                continue;
            }

            foreach (Match call in Regex.Matches(code, $@"\b{method}\("))
            {
                var first = FirstArgument(code, call.Index + call.Length);
                if (Regex.IsMatch(first, @"^[\w<>?]+\s+\w+$"))
                {
                    continue; // the method's own declaration
                }

                var names = Literal().Matches(first).Select(name => name.Groups[1].Value).ToList();
                var line = code[..call.Index].Count(c => c == '\n') + 1;
                foreach (var name in names)
                {
                    yield return ($"{file}:{line}", name);
                }

                if (names.Count == 0)
                {
                    methods.Enqueue(Forwarder(file, line, code[..call.Index], first));
                }
            }
        }
    }

    /// <summary>The text up to the first comma or closing bracket outside brackets.</summary>
    private static string FirstArgument(string code, int from)
    {
        var depth = 0;
        for (var at = from; at < code.Length; at++)
        {
            switch (code[at])
            {
                case '(' or '[' or '{':
                    depth++;
                    break;
                case ')' or ']' or '}' when depth == 0:
                case ',' when depth == 0:
                    return code[from..at].Trim();
                case ')' or ']' or '}':
                    depth--;
                    break;
            }
        }

        return code[from..].Trim();
    }

    private static string Forwarder(string file, int line, string before, string argument)
    {
        var declarations = Regex.Matches(before, $@"\b(\w+)\(\s*string {Regex.Escape(argument)}\b");
        return declarations.Count > 0 && Regex.IsMatch(argument, @"^\w+$")
            ? declarations[^1].Groups[1].Value
            : throw new InvalidDataException($"{file}:{line} names a script by {argument}; name it in a literal, or pass on a parameter.");
    }

    [GeneratedRegex("\"(\\w+)\"")]
    private static partial Regex Literal();
}
