using System.Text.RegularExpressions;
using Velmoria.Localization;

namespace Velmoria.Pilot;

/// <summary>Finds what a command's TEXT means: a text key, a label's words or a node's name.</summary>
internal static partial class Query
{
    private const string Nearness = " > ";
    private const int Suggestions = 6;

    /// <summary>A language's text of a key is the same all run long, and a pattern takes long to build.</summary>
    private static readonly Dictionary<(Data.General.Language Language, string Key), Regex?> translations = [];

    public static string Unquote(string text) => text is ['"', .. var inner, '"'] ? inner : text;

    public static Element? FindShown(string text)
    {
        var sight = new Sight();
        var matches = Find(sight, text, allowPart: true);
        return matches.FindIndex(sight.Shows) is var shown and >= 0 ? matches[shown] : null;
    }

    public static void RequireShown(string text)
    {
        if (FindShown(text) is not null)
        {
            return;
        }

        var sight = new Sight();
        throw Find(sight, text, allowPart: true) switch
        {
            [] => NotFound(sight, text),
            [{ IsInView: false } element, ..] => new CommandException($"{element} is out of view"),
            [var element, ..] => new CommandException($"{element} is covered by {sight.CoverOf(element)}"),
        };
    }

    public static void RequireAbsent(string text)
    {
        if (FindShown(text) is { } element)
        {
            throw new CommandException($"{element} shows");
        }
    }

    /// <summary>The matches, the likeliest first.</summary>
    /// <param name="allowPart">A label that merely contains the text matches too.</param>
    public static List<Element> Find(Sight sight, string text, bool allowPart)
    {
        if (text[0] != '"' || text[^1] != '"')
        {
            if (text.LastIndexOf(Nearness, StringComparison.Ordinal) is > 0 and var split)
            {
                return Nearest(Find(sight, text[..split], allowPart: true), Find(sight, text[(split + Nearness.Length)..], allowPart));
            }

            if (Ordinal().Match(text) is { Success: true } numbered)
            {
                return [.. Find(sight, numbered.Groups[1].Value, allowPart).Skip(int.Parse(numbered.Groups[2].Value) - 1).Take(1)];
            }
        }

        text = Unquote(text);

        // A name plate in the village bears the same words as the window that it leads to, and must not pass for it.
        var translation = TranslationOf(text);
        var (whole, parts) = (new List<Element>(), new List<Element>());
        foreach (var element in sight.Elements)
        {
            if (element is { Label: { } label, IsFadedOut: false, Placed.OnCanvas: true })
            {
                if (label.Key == text || label.Text == text || translation?.IsMatch(label.Text) == true)
                {
                    whole.Add(element);
                }
                else if (allowPart && label.Text.Contains(text, StringComparison.Ordinal))
                {
                    parts.Add(element);
                }
            }
        }

        // A button and its caption often answer to the same key; they are one match.
        return [.. whole.Concat(Named(sight, text)).Concat(parts)
            .OrderBy(match => sight.CoverOf(match) is not null)
            .DistinctBy(match => match.Owner?.Node ?? match.Node)];
    }

    public static CommandException NotFound(Sight sight, string text)
    {
        var similar = sight.Elements
            .Where(element => (element.Label is not null || Element.IsPressable(element.Control)) && sight.Shows(element))
            .Select(element => new[] { element.Label?.Key, element.Label?.Text ?? element.Node.Name }.OfType<string>())
            .Select(names => names.MaxBy(name => Likeness(name, text))!)
            .Distinct()
            .OrderByDescending(name => Likeness(name, text))
            .Take(Suggestions)
            .Select(name => Element.Quote(name.Length > 40 ? name[..40] + "…" : name));
        return new CommandException($"nothing like that in scene \"{Scenes.Current.Name}\"; the nearest: {string.Join(", ", similar)}");
    }

    /// <summary>Matches the key's text with its placeholders filled, for labels that were given their text in code.</summary>
    private static Regex? TranslationOf(string key)
    {
        var language = Data.Variables.language;
        if (!translations.TryGetValue((language, key), out var translation))
        {
            translations[(language, key)] = translation = PatternOf(LocalizationManager.TableOf(language).VariantsOf(key));
        }

        return translation;
    }

    private static Regex? PatternOf(IEnumerable<string> variants)
    {
        var patterns = variants
            .Select(variant => Placeholders.Pattern.Split(variant))
            .Where(pieces => pieces.Any(piece => piece.Any(char.IsLetter)))
            .Select(pieces => string.Join(".*", pieces.Select(Regex.Escape)))
            .ToList();
        return patterns.Count == 0 ? null : new Regex($"^({string.Join('|', patterns)})$", RegexOptions.Singleline | RegexOptions.IgnoreCase);
    }

    /// <summary>For each node of that name, the element that stands for it: a control at or below it, else its largest picture.</summary>
    private static List<Element> Named(Sight sight, string name)
    {
        List<Element> best = [];
        List<Node> named = [];
        foreach (var element in sight.Elements)
        {
            if (element.IsFadedOut || element.AncestorNamed(name) is not { } node)
            {
                continue;
            }

            if (named.IndexOf(node) is var at and >= 0)
            {
                best[at] = Better(sight, best[at], element);
            }
            else
            {
                named.Add(node);
                best.Add(element);
            }
        }

        return best;
    }

    /// <summary>The one in sight, then a control, then the larger picture; of two alike, the one drawn first.</summary>
    private static Element Better(Sight sight, Element first, Element next)
    {
        return Rank(next).CompareTo(Rank(first)) > 0 ? next : first;

        (bool Shown, bool Pressable, float Area) Rank(Element element) => Element.IsPressable(element.Control)
            ? (sight.Shows(element), true, 0)
            : (sight.Shows(element), false, element.Bounds.Width * element.Bounds.Height);
    }

    private static List<Element> Nearest(List<Element> anchors, List<Element> candidates) => anchors is [var anchor, ..]
        ? [.. candidates.OrderByDescending(candidate => candidate.Ancestry.Count(anchor.Node.IsWithin)).Take(1)]
        : [];

    /// <summary>The share of letter pairs that two names have in common.</summary>
    private static double Likeness(string a, string b)
    {
        var (first, second) = (Pairs(a), Pairs(b));
        return (double)first.Intersect(second).Count() / (first.Union(second).Count() + 1);

        static List<(char, char)> Pairs(string name) => [.. name.ToUpperInvariant().Zip(name.ToUpperInvariant().Skip(1))];
    }

    [GeneratedRegex(@"^(.+)@([1-9][0-9]{0,3})$")]
    private static partial Regex Ordinal();
}
