using System.Text.RegularExpressions;

namespace Velmoria.Localization;

/// <summary>Recognises the gaps in a text that the game fills: numbered ones such as {0} and markers such as [OSTREL].</summary>
public static partial class Placeholders
{
    [GeneratedRegex(@"\{[0-9]+(?:[:,][^{}]*)?\}|\[[A-Z][A-Z0-9_]*\]")]
    public static partial Regex Pattern { get; }

    public static IEnumerable<string> In(string text) => Pattern.Matches(text).Select(match => match.Value);
}
