using Velmoria.Data;

namespace Velmoria.Tests.Content;

/// <summary>The names that the game puts together at run time, which no scan of its code can see. A new family is one more line.</summary>
internal static partial class BuiltNames
{
    /// <summary>Members that close or count an enum and are never shown.</summary>
    private static readonly string[] bookkeeping = ["None", "Count", "All"];

    public static IEnumerable<string> Texts() =>
    [
        .. Each<General.Language>(language => $"LANGUAGE_{language.ToKey()}"),
        .. Each<General.Quality>(quality => $"COMMON_DIFFICULTY_{quality.ToKey()}"),
        .. Each<StatType>(stat => $"COMMON_{stat.ToKey()}"),
        .. Each<StatType>(stat => $"COMMON_STAT{(int)stat}"),
        .. ((string[])["GEM", "TOKEN", "RUNE", "SHARD", "WEAPON", "ARMOR", "TRINKET"])
            .SelectMany(reward => new[] { $"UI_REWARD_{reward}_TITLE", $"UI_REWARD_{reward}_DESC" }),
        .. AdventurerTexts(),
        .. WorldTexts(),
        .. GearTexts(),
    ];

    public static IEnumerable<string> Sprites() =>
    [
        .. Each<UI.ButtonLook>(look => $"kit/button-{look}"),
        .. Achievements.AchievementTable.Create().Select(achievement => $"icons/achievements/{achievement.id}"),
        .. Micro.Trove.Chests.SelectMany(chest => (string[])[$"trove/chest-{chest}-closed", $"trove/chest-{chest}-open"]),
        .. HQ.PropDB.SpriteNames(),
    ];

    private static IEnumerable<string> Each<T>(Func<T, string> name)
        where T : struct, Enum => Enum.GetValues<T>().Where(member => !bookkeeping.Contains(member.ToString())).Select(name);
}
