/*
 * Builds the list that AchievementDB holds as its store. Each row goes through Tiered or
 * Checklist, and CountedFrom or Secret may wrap the result, changing that same object and handing
 * it back. Game code reaches a row by its title key and a milestone by its code, so both must
 * match what callers pass.
 */
using static Velmoria.Achievements.AchievementData;

namespace Velmoria.Achievements;

/// <summary>
/// The game's achievements. Saves hold the ids, the tier indices and the milestones by position, so add at the end and never reorder those.
/// Texts: the title key, then KEY_n_DESC for each tier or milestone and KEY_DESC for a whole checklist.
/// </summary>
public static class AchievementTable
{
    /// <summary>A fresh list without any progress. A tier is written (count required, points).</summary>
    public static Achievement[] Create() =>
    [
        // Quests
        Tiered(0, "ACHIEVEMENT_COMPLETEQUESTS", (1, 10), (10, 20), (50, 40), (250, 80), (1000, 150)),
        Tiered(1, "ACHIEVEMENT_FAILQUESTS", (1, 10), (10, 20), (50, 40)),
        Checklist(2, "ACHIEVEMENT_SUCCESS", 100, "100", "50", "1"),
        Checklist(3, "ACHIEVEMENT_QUESTQUALITY", 100, "WHITE", "GREEN", "BLUE", "PURPLE", "RED"),
        Tiered(4, "ACHIEVEMENT_COMPLETEBORROWED", (1, 10), (10, 30), (50, 60)),
        Tiered(5, "ACHIEVEMENT_COMPLETEGUILDQUESTS", (1, 20), (10, 50), (50, 100)),
        Tiered(6, "ACHIEVEMENT_CONTRACTOR", (1, 10), (10, 30), (50, 60)),

        // The company
        CountedFrom(1, Tiered(7, "ACHIEVEMENT_OSTRELLEVEL", (3, 10), (5, 20), (10, 50), (15, 100), (20, 200))),
        Tiered(8, "ACHIEVEMENT_ADVENTUERRATING", (1, 20), (2, 30), (3, 50), (4, 80), (5, 120)),
        Tiered(9, "ACHIEVEMENT_HIREADVENTURER", (1, 10), (5, 20), (15, 40), (40, 80)),
        Checklist(10, "ACHIEVEMENT_ADVENTURERQUALITY", 50, "GREEN", "BLUE", "PURPLE"),
        Tiered(11, "ACHIEVEMENT_EPICADVENTURERS", (1, 20), (4, 40), (10, 80), (20, 150)),
        Checklist(12, "ACHIEVEMENT_ALLCLASSES", 250,
            "Assassin", "ArcaneTrickster", "Sorcerer", "Wizard", "Warlord", "EldritchKnight", "Ranger", "Sniper",
            "Cleric", "Monk", "Engineer", "Alchemist", "Necromancer", "Evoker", "Crusader", "Defender"),
        Checklist(13, "ACHIEVEMENT_EPICGEAR", 100, "1EPIC", "1LVL20EPIC", "FULLLVL20EPIC"),
        Checklist(14, "ACHIEVEMENT_LEGENDARYGEAR", 500, "1LVL20LEGENDARY", "FULLLVL20LEGENDARY", "ALLLVL20LEGENDARY"),

        // The headquarters
        Tiered(15, "ACHIEVEMENT_HUTS", (1, 10), (2, 20), (3, 40), (4, 80)),
        Checklist(16, "ACHIEVEMENT_CONSTRUCTION", 50, "MERCENARY", "FORGE"),
        Checklist(17, "ACHIEVEMENT_FULLYUPGRADED", 200, "TAVERN", "MERCHANTSGUILD", "WARROOM", "MEDICALBAY", "MERCENARY"),
        Tiered(18, "ACHIEVEMENT_DECORATIONS", (1, 10), (10, 20), (25, 40), (50, 80)),
        Secret(Checklist(19, "ACHIEVEMENT_SCARECROW", 20, "")),
        Checklist(20, "ACHIEVEMENT_WATCHAD", 10, ""),

        // The mine
        Tiered(21, "ACHIEVEMENT_ROCKBUSTER", (10, 10), (100, 30), (500, 60), (2000, 120)),
        Tiered(22, "ACHIEVEMENT_MINIGAMETIME", (30, 10), (60, 30), (90, 60), (120, 100)),
        Tiered(23, "ACHIEVEMENT_DESTROYSINGLE", (5, 10), (15, 30), (30, 60)),
        Secret(Checklist(24, "ACHIEVEMENT_EXPERTSPELUNKER", 10, "")),
        Checklist(25, "ACHIEVEMENT_HIGHSCORE", 100, ""),
        Checklist(26, "ACHIEVEMENT_TOPDOG", 200, ""),
    ];

    /// <summary>
    /// Needs at least one tier, since an achievement without tiers is treated as a checklist.
    /// Counts must rise, because tiers are passed in order: with (1, 10), (10, 20), (50, 40), a
    /// count set from 0 to 10 passes two tiers, earns 30 points and leaves the third in progress.
    /// </summary>
    private static Achievement Tiered(int id, string titleKey, params (int Required, int Points)[] tiers) =>
        new() { id = id, titleKey = titleKey, tiers = [.. tiers.Select(tier => new TierEntry(tier.Required, tier.Points))] };

    /// <summary>
    /// The points are earned once, when the last milestone is ticked off. Without codes the
    /// checklist would count as complete from the start, so one with a single step takes an empty
    /// code. Ticks are saved by position: WHITE and BLUE done out of the five qualities gives
    /// "10100".
    /// </summary>
    private static Achievement Checklist(int id, string titleKey, int points, params string[] codes) =>
        new() { id = id, titleKey = titleKey, achievementPoints = points, milestones = [.. codes.Select(code => new Milestone(code))] };

    /// <summary>
    /// The start point stands as the count until progress is written or loaded. From 1, an addition
    /// of 2 makes 3 and passes a first tier that requires 3. Only tiers use it, as a checklist
    /// counts its milestones.
    /// </summary>
    private static Achievement CountedFrom(int startPoint, Achievement achievement)
    {
        achievement.startPoint = startPoint;
        return achievement;
    }

    /// <summary>
    /// Hides the descriptions but not the title. Milestones are ticked before completion is
    /// announced, so the banner already shows the real text.
    /// </summary>
    private static Achievement Secret(Achievement achievement)
    {
        achievement.hidden = true;
        return achievement;
    }
}
