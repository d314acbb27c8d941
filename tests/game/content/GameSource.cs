using System.Text.RegularExpressions;

namespace Velmoria.Tests.Content;

/// <summary>A whole string written in the game's code or tables.</summary>
/// <param name="Before">What stands before it on its line.</param>
internal sealed record Literal(string Text, string Before, string Place);

/// <summary>Reads the names that the game's code and tables spell out.</summary>
internal static partial class GameSource
{
    public static List<Literal> Literals { get; } =
    [
        .. Files("src/game", "*.cs").Concat(Files("assets/tables", "*.json")).SelectMany(file => File.ReadLines(file)
            .SelectMany((line, index) => LiteralsIn(line, $"{Path.GetRelativePath(Repository.Root, file)}:{index + 1}"))),
    ];

    /// <summary>Strings that are interpolated or joined to something are only pieces of a name, and are left out.</summary>
    public static IEnumerable<Literal> LiteralsIn(string line, string place) =>
        from token in Token().Matches(line)
        where token.Groups["text"].Success
        let before = line[..token.Index].TrimEnd()
        let after = line[(token.Index + token.Length)..].TrimStart()
        where !before.EndsWith('$') && !before.EndsWith('+') && !after.StartsWith('+')
        select new Literal(token.Groups["text"].Value, before, place);

    private static IEnumerable<string> Files(string folder, string pattern) => Directory.Exists(Repository.PathOf(folder))
        ? Directory.GetFiles(Repository.PathOf(folder), pattern, SearchOption.AllDirectories).Where(file => !BuildOutput().IsMatch(file))
        : [];

    /// <summary>A comment, a character or a string, so that a quote inside one is never taken for the start of another.</summary>
    [GeneratedRegex("""//.*|'(?:\\.|[^'\\])'|"(?<text>(?:\\.|[^"\\])*)["]""")]
    private static partial Regex Token();

    [GeneratedRegex(@"game[/\\](bin|obj)[/\\]")]
    private static partial Regex BuildOutput();
}
