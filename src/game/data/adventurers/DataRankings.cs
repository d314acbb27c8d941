/*
 * Turns an adventurer's race, quality, passives, main attribute and gear into a score out of 100
 * and then into a grade. GetRankValue weighs the results of Score and GearScore, and Rate looks up
 * the share in RankTypeValue. UpdateRank stores the grade in adv.ranking, and GetRank returns that
 * stored grade, rating only when it is negative. A change to the adventurer therefore shows in
 * GetRank only after UpdateRank has run again.
 */
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.Passives;
using static Velmoria.Data.Passives.Passive;
using static Velmoria.Data.Races;
using static Velmoria.Data.Races.Race;
using static Velmoria.Data.Roles;

namespace Velmoria.Data;

/// <summary>Grades how well an adventurer is built for its role, from E to S++.</summary>
public static partial class DataRankings
{
    /// <summary>The share of a perfect score at which each <see cref="RankType"/> begins.</summary>
    public static readonly float[] RankTypeValue =
        [0.49f, 0.5f, 0.51f, 0.59f, 0.6f, 0.61f, 0.69f, 0.7f, 0.71f, 0.79f, 0.8f, 0.81f, 0.89f, 0.9f, 0.91f, 0.95f, 1f];

    /// <summary>
    /// Equals the sum of the weights below, so change them together.
    /// </summary>
    private const float PerfectScore = 100;

    // By ValueType.
    private static readonly float[] weights = [5, 25, 12, 8, 50];

    // The passives stand best first.
    private static readonly Dictionary<RoleType, (Race[] Races, Passive[] Passives)> favoured = new()
    {
        [RoleType.Thief] = ([Elf], [Barbaric, Dexterous, Relentless, Survivor]),
        [RoleType.Assassin] = ([Elf], [Barbaric, Relentless, Survivor, Dexterous]),
        [RoleType.ArcaneTrickster] = ([Elf], [Dexterous, Relentless, Survivor, Barbaric]),
        [RoleType.Mage] = ([Halfling, Gnome], [Barbaric, Relentless, Intelligent, Survivor]),
        [RoleType.Sorcerer] = ([Halfling], [Barbaric, Relentless, Charismatic, Survivor]),
        [RoleType.Wizard] = ([Gnome], [Barbaric, Relentless, Intelligent, Survivor]),
        [RoleType.Fighter] = ([Orc], [Overcautious, Relentless, Survivor, Strong]),
        [RoleType.Warlord] = ([Orc], [Overcautious, Survivor, Strong, Relentless]),
        [RoleType.EldritchKnight] = ([Orc], [Relentless, Strong, Barbaric, Survivor]),
        [RoleType.Archer] = ([Elf], [Barbaric, Dexterous, Relentless, Survivor]),
        [RoleType.Ranger] = ([Elf], [Dexterous, Survivor, Relentless, Overcautious]),
        [RoleType.Sniper] = ([Elf], [Barbaric, Relentless, Dexterous, Survivor]),
        [RoleType.Acolyte] = ([WoodElf, Elf], [Barbaric, Overcautious, Relentless, Survivor]),
        [RoleType.Cleric] = ([WoodElf], [Overcautious, Survivor, Wise, Relentless]),
        [RoleType.Monk] = ([Elf], [Barbaric, Relentless, Dexterous, Survivor]),
        [RoleType.Merchant] = ([Gnome], [Barbaric, Overcautious, Relentless, Survivor]),
        [RoleType.Engineer] = ([Gnome], [Overcautious, Survivor, Intelligent, Relentless]),
        [RoleType.Alchemist] = ([Gnome], [Barbaric, Relentless, Intelligent, Survivor]),
        [RoleType.Warlock] = ([Halfling, Dryad], [Barbaric, Relentless, Charismatic, Survivor]),
        [RoleType.Necromancer] = ([Halfling], [Barbaric, Relentless, Charismatic, Survivor]),
        [RoleType.Evoker] = ([Dryad], [Barbaric, Relentless, Charismatic, Survivor]),
        [RoleType.Paladin] = ([Orc, Dwarf], [Overcautious, Strong, Survivor, Relentless]),
        [RoleType.Crusader] = ([Orc], [Strong, Survivor, Relentless, Overcautious]),
        [RoleType.Defender] = ([Dwarf], [Overcautious, Survivor, Hearty, Relentless]),
    };

    public enum RankType
    {
        /// <summary>
        /// The numbers double as indexes into RankTypeValue, so both need the same order and
        /// length, Count aside. GetRankText builds the shown text from these names.
        /// </summary>
        E, DMinus, D, DPlus, CMinus, C, CPlus, BMinus, B, BPlus, AMinus, A, APlus, SMinus, S, SPlus, SPlusPlus, Count,
    }

    /// <summary>The components of the score.</summary>
    public enum ValueType { Race, Quality, Passives, Stats, Gear }

    /// <summary>The score, at most 100. Gear counts for nothing at level 1 and for half of it at level 20.</summary>
    public static float GetRankValue(Adventurer adv)
    {
        var gearWeight = weights[(int)ValueType.Gear];
        var gearShare = gearWeight * ((adv.level - 1) / (float)(Tools.MAX_LEVEL - 1));
        // The weight that gear does not yet have is split evenly over the other four components as
        // free points. At level 1 that is 12.5 each, so their full marks give 50 + 50 = 100; at
        // the top level it is 0.
        var spread = 0.25f * (gearWeight - gearShare);
        var total = 0f;
        // Gear must stay last in ValueType, as the loop stops before it.
        for (var component = ValueType.Race; component < ValueType.Gear; component++)
        {
            var weight = weights[(int)component];
            var part = weight * Score(adv, component) + spread;
            // Stats can score above 1, so at the top level each part is held to its weight. Lower
            // levels rely on the cap on the total.
            total += adv.level == Tools.MAX_LEVEL ? MathF.Min(part, weight) : part;
        }

        return MathF.Min(total + gearShare * GearScore(adv), PerfectScore);
    }

    /// <summary>The grade that the adventurer deserves now, without recording it.</summary>
    public static RankType Rate(Adventurer adv)
    {
        var share = GetRankValue(adv) / PerfectScore;
        // A share below the first threshold finds index -1, which is raised to 0, or E. A share of
        // 0.85 last passes 0.81 at index 11, which is A.
        return (RankType)Math.Max(0, Array.FindLastIndex(RankTypeValue, threshold => threshold <= share));
    }

    public static void UpdateRank(Adventurer adv)
    {
        var rank = Rate(adv);
        adv.ranking = (int)rank;

        // The adventurer may belong to a friend's headquarters or be a mere candidate, and neither
        // may count towards the local player's achievement.
        var isOwn = !adv.friendHQ && Players.localPlayer.data.adventurers.Contains(adv);
        if (isOwn && adv.level >= Tools.MAX_LEVEL && rank is >= RankType.A and <= RankType.SPlus)
        {
            // The progress is the distance from AMinus: A gives 1 and SPlus gives 5.
            Achievements.AchievementDB.SetCurrent("ACHIEVEMENT_ADVENTUERRATING", rank - RankType.AMinus);
        }
    }

    /// <summary>The last grade given, rating the adventurer first if it has none.</summary>
    public static RankType GetRank(Adventurer adv)
    {
        // A negative ranking means not yet rated. Reading a grade can thus store one and report
        // the achievement.
        if (adv.ranking < 0)
        {
            UpdateRank(adv);
        }

        return (RankType)adv.ranking;
    }

    public static string GetRankText(Adventurer adv) => GetRankText(GetRank(adv));

    /// <summary>
    /// Both replacements act on every occurrence, so SPlusPlus becomes S++ and AMinus becomes A-.
    /// </summary>
    public static string GetRankText(RankType rank) => rank.ToString().Replace("Minus", "-").Replace("Plus", "+");

    private static float Score(Adventurer adv, ValueType component)
    {
        // A role without an entry gets empty lists, so its race and passives earn just the lower
        // scores.
        var (races, passives) = favoured.GetValueOrDefault(adv.role.type, ([], []));
        // Quality runs from 0.25 for White to 1 for Purple, and the cap holds Red at 1. Of the
        // passives, only the best placed one that the adventurer has counts; the search gives -1
        // for none, which scores 0.25.
        return component switch
        {
            ValueType.Race => races.Contains(adv.race) ? 1 : adv.race == Human ? 0.85f : 0.25f,
            ValueType.Quality => MathF.Min(1, 0.25f * ((int)adv.quality + 1)),
            ValueType.Passives => Array.FindIndex(passives, adv.HasPassive) switch
            {
                0 or 1 => 1,
                2 => 0.75f,
                3 => 0.5f,
                _ => 0.25f,
            },
            _ => MainStatScore(adv.stats),
        };
    }

    private static float MainStatScore(General.Stats stats)
    {
        var main = stats.factors.mainStat;
        var (rolled, assigned) = main < 0 ? (0, 0) : (stats.Base(main), stats.Assigned(main));
        // A rolled 16 gives 0.5 and five assigned points give another 0.5, so together they make
        // 1. Race bonuses can push it higher: 19 with five points gives about 1.19.
        return (rolled - 8) * 0.125f * 0.5f + 0.1f * assigned;
    }
}
