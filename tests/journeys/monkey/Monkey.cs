using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmoria.Journeys;

/// <summary>
/// Chooses a player's next input at random, from what the pilot's <c>screen</c> shows: mostly presses on the controls in view, with
/// stray taps, drags, wheels, keys, typing into a focused field, waits and time away among them. Every command it makes is one the
/// pilot accepts on that screen, so any failure is the game's.
/// </summary>
internal sealed partial class Monkey(int seed, int width, int height)
{
    private static readonly string[] keys =
    [
        "Escape", "Escape", "Escape", "Enter", "Tab", "Shift+Tab", "Space", "Backspace", "Delete", "Left", "Right", "Up", "Down",
        "Home", "End", "SelectAll", "Copy", "Cut", "Paste",
    ];

    // Names that pass the ostrel's rules, and text that does not: too long, of other scripts, of marks and digits alone.
    private static readonly string[] words =
    [
        "Iron Owls", "Ash", "x", "Brave_Ones-2", "الصقور", "Owls 1234567890123456789", "<b>&amp;</b>", "0", "-1",
        "١٢٣", "'; DROP", "🦉🦉", "Ünïcødé", "a b c d e f g h i j", "%s{0}\\n",
    ];

    private readonly Random dice = new(seed);

    public static IReadOnlyList<Thing> Read(string screen) =>
        [.. screen.Split('\n').Select(line => Line().Match(line)).Where(match => match.Success).Select(Thing.Of)];

    /// <summary>The next commands for a screen that <c>screen</c> printed: one, or a few that make one gesture.</summary>
    public string[] Next(string screen)
    {
        var things = Read(screen);
        if (things.Any(thing => thing.Focused) && dice.NextDouble() < 0.1)
        {
            // Typed text piles up in a field, and only a fresh start now and then gives a valid name a chance.
            return dice.NextDouble() < 0.5 ? ["key SelectAll", $"type {Pick(words)}"] : [$"type {Pick(words)}"];
        }

        return [Single(things)];
    }

    private string Single(IReadOnlyList<Thing> things)
    {
        var controls = things.Where(thing => thing.Kind != "text" && !thing.Disabled).ToList();
        return dice.NextDouble() switch
        {
            < 0.50 when controls.Count > 0 => Tap(Pick(controls)),
            < 0.58 when things.Count > 0 => Tap(Pick(things)),
            < 0.68 => $"tap {Point()}",
            < 0.72 when things.Count > 0 => $"drag {On(Pick(things))} {Point()}",
            < 0.76 => $"drag {Point()} {Point()}",
            < 0.80 => $"wheel {Point()} {dice.Next(-6, 7)}",
            < 0.93 => $"key {Pick(keys)}",
            < 0.97 => $"wait {Decimal(dice.NextDouble() * 3)}",
            _ => $"away {Decimal(Math.Pow(10, dice.NextDouble() * 5.5))}", // from a second to three days
        };
    }

    private static string Decimal(double number) => number.ToString("0.##", CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^(-?\d+),(-?\d+) (\d+)x(\d+)\s+(\w+)( \S+)?(.*)$")]
    private static partial Regex Line();

    [GeneratedRegex(@" text "".*"" ([A-Z][A-Z0-9_]+)\s*$")]
    private static partial Regex TextKey();

    private string Tap(Thing thing) => $"tap {On(thing)}";

    /// <summary>Somewhere on the thing, within the window: a list may run out of it.</summary>
    private string On(Thing thing)
    {
        var x = Math.Clamp(thing.Left + dice.Next(Math.Max(1, thing.Width)), 0, width - 1);
        var y = Math.Clamp(thing.Top + dice.Next(Math.Max(1, thing.Height)), 0, height - 1);
        return $"{x} {y}";
    }

    private string Point() => $"{dice.Next(width)} {dice.Next(height)}";

    private T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    /// <summary>A text or control that the screen shows, in window pixels.</summary>
    public sealed record Thing(int Left, int Top, int Width, int Height, string Kind, string Name, bool Focused, bool Disabled)
    {
        /// <summary>A text's key, after its words; empty for a text given in code.</summary>
        public string Key { get; private init; } = "";

        public static Thing Of(Match match)
        {
            int Number(int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
            var rest = match.Groups[7].Value;
            return new(Number(1), Number(2), Number(3), Number(4), match.Groups[5].Value, match.Groups[6].Value.Trim(),
                rest.StartsWith(" focused", StringComparison.Ordinal), rest.StartsWith(" disabled", StringComparison.Ordinal))
            {
                Key = match.Groups[5].Value == "text" && TextKey().Match(match.Value) is { Success: true } key ? key.Groups[1].Value : "",
            };
        }
    }
}
