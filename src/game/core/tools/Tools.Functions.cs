using System.Text.RegularExpressions;
using Velmoria.Data;

namespace Velmoria;

public sealed partial class Tools
{
    // Ends in \z because $ would let a trailing line feed through.
    [GeneratedRegex(@"^[a-zA-Z0-9\-_ ]+\z")]
    private static partial Regex validateRegex { get; }

    /// <summary>Whether a name holds only Latin letters, digits, hyphens, underscores and spaces.</summary>
    public static bool ValidateString(string? str) => str != null && validateRegex.IsMatch(str);

    /// <summary>The gems that skipping <paramref name="time"/> seconds costs.</summary>
    public static int GetTimeGemCost(float time) => time <= 0 ? 1 : (int)MathF.Ceiling(time / 60f * TIME_TO_GEM_RATE);

    public static int GetTimeGemCost(double time) => GetTimeGemCost((float)time);

    /// <summary>Seconds as a clock text. Without hours, only the minutes within the hour show.</summary>
    public static string ToTime(int val, bool showHours = true)
    {
        var seconds = Math.Max(val, 0);
        var withinHour = $"{seconds / 60 % 60:00}:{seconds % 60:00}";
        return showHours ? $"{seconds / 3600:00}:{withinHour}" : withinHour;
    }

    public static string ToTime(float val, bool showHours = true) => ToTime((int)MathF.Ceiling(val), showHours);

    public static string ToTime(double val, bool showHours = true) => ToTime((float)val, showHours);

    /// <summary>Rolls a chance: a fraction when it is 1 or less, a percentage above that.</summary>
    public static bool DiceRoll(float val) => val >= Rng.Range(0f, val <= 1 ? 1f : 100f);

    /// <summary>The lowest and the highest level in the roster; 1 and 10 when it is empty.</summary>
    public static int[] GetAdventurerMinAndMax()
    {
        var roster = Players.localPlayer.data.adventurers;
        return roster.Count == 0 ? [1, 10] : [roster.Min(adv => adv.level), roster.Max(adv => adv.level)];
    }

    /// <summary>The levels of the player's own adventurers, weighted by how many have each. Never empty.</summary>
    public static List<General.WeightedEntry<int>> GetAdventurerWeightedLevels(int ignoredLevel = -1)
    {
        var own = Players.localPlayer.data.adventurers.FindAll(adv => !adv.isBorrowed);
        var levels = new List<General.WeightedEntry<int>>();
        foreach (var adv in own.Where(adv => adv.level != ignoredLevel))
        {
            levels.WeightedAdd(adv.level);
        }

        if (levels.Count > 0)
        {
            return levels;
        }

        return own.Count > 0 ? [new(ignoredLevel, 1), new(1, 1)] : [new(1, 1)];
    }

    /// <summary>Joins the parts that are not null in reading order. The label lays the result out in the language's direction.</summary>
    public static string ConcatRTL(bool addSpaces, string? a, params string?[] rest) =>
        a == null ? "" : string.Join(addSpaces ? " " : "", rest.Where(part => part != null).Prepend(a));

    public static string ConcatRTL(string? a, params string?[] rest) => ConcatRTL(false, a, rest);
}
