/*
 * Rolls new adventurers, at random for the tavern or to order, and fills in their attributes. The
 * ways in differ in how they choose role, race, quality and passive, but all end in GetSpecfic,
 * which builds the object and then calls SetAdventurerStats. That method takes its rolls from
 * RollAttributes, and the order of the array matters: its last element goes to the attribute with
 * the greatest weight.
 */
using Velmoria.Localization;
using static Velmoria.Data.General;
using static Velmoria.Data.Passives;
using static Velmoria.Data.Races;
using static Velmoria.Data.Roles;

namespace Velmoria.Data;

/// <summary>Makes new adventurers and looks after the roster.</summary>
public static partial class Adventurers
{
    // By tavern level, from 1: the first quality that the tavern does not offer.
    private static readonly Quality[] tavernQualityBounds = [Quality.Green, Quality.Blue, Quality.Purple, Quality.Purple, Quality.Red];

    // In attribute order.
    private static readonly Dictionary<Race, int[]> raceBonuses = new()
    {
        [Race.Human] = [1, 1, 1, 1, 1, 1],
        [Race.Orc] = [3, 0, 0, 0, 0, 0],
        [Race.Elf] = [0, 3, 0, 0, 0, 0],
        [Race.Dwarf] = [0, 0, 3, 0, 0, 0],
        [Race.Gnome] = [0, 0, 0, 3, 0, 0],
        [Race.WoodElf] = [0, 0, 0, 0, 3, 0],
        [Race.Halfling] = [0, 0, 0, 0, 0, 3],
        [Race.Dryad] = [0, 0, 0, 2, 0, 2],
    };

    /// <summary>
    /// Keyed by base role alone, so a lookup with an evolved role would throw. GetCoolAdventurer
    /// picks index 0 or 1, so a role needs two pairs.
    /// </summary>
    private static readonly Dictionary<RoleType, (Race Race, Passive Passive)[]> promisingPairs = new()
    {
        [RoleType.Thief] = [(Race.Elf, Passive.Barbaric), (Race.Elf, Passive.Dexterous)],
        [RoleType.Mage] = [(Race.Halfling, Passive.Barbaric), (Race.Gnome, Passive.Barbaric)],
        [RoleType.Fighter] = [(Race.Orc, Passive.Overcautious), (Race.Orc, Passive.Relentless)],
        [RoleType.Archer] = [(Race.Elf, Passive.Dexterous), (Race.Elf, Passive.Barbaric)],
        [RoleType.Acolyte] = [(Race.WoodElf, Passive.Overcautious), (Race.Elf, Passive.Barbaric)],
        [RoleType.Merchant] = [(Race.Gnome, Passive.Overcautious), (Race.Gnome, Passive.Barbaric)],
        [RoleType.Warlock] = [(Race.Halfling, Passive.Barbaric), (Race.Dryad, Passive.Barbaric)],
        [RoleType.Paladin] = [(Race.Orc, Passive.Strong), (Race.Dwarf, Passive.Overcautious)],
    };

    /// <summary>A tavern candidate. Red stands for whatever quality the tavern's level draws.</summary>
    public static Adventurer GetRandom(Quality qualityOverride = Quality.Red, int maxStatCount = 0)
    {
        var role = GetRandomBase(clone: false).type;
        var race = (Race)Rng.Range(0, (int)Race.Count);
        var quality = qualityOverride == Quality.Red ? DrawTavernQuality() : qualityOverride;
        // CharacterPassive repeats the first names of Passive in the same order, so the cast keeps
        // the meaning, and its Count shuts out class passives such as Lockpicking.
        var passive = (Passive)Rng.Range(0, (int)CharacterPassive.Count);
        return GetSpecfic(role, quality, race, passive, 1, maxStatCount);
    }

    /// <summary>An adventurer made to order. The levels it starts above grant no attribute points.</summary>
    public static Adventurer GetSpecfic(
        RoleType role, Quality quality, Race race, Passive initialPassive, int level = 1, int maxStatCount = 0)
    {
        // The role is cloned because its passives are replaced below, which must not reach the
        // role that GetRole hands out.
        var adv = new Adventurer
        {
            guid = ShortId.Generate(),
            _level = level,
            role = GetRole(role)?.Clone() ?? throw new ArgumentOutOfRangeException(nameof(role)),
            race = race,
            quality = quality,
            male = Rng.Range(0, 2) == 1,
        };
        adv.adventurerName = DrawName(adv);
        adv.role.passives = [.. adv.role.passives, initialPassive];
        adv.stats.adventurerGUID = adv.guid;
        // The factors must be in place before the attributes are rolled, since SetAdventurerStats
        // hands out the rolls by their weight.
        SetAttributesFactors(adv.stats.factors, role);
        SetAdventurerStats(adv, maxStatCount);
        return adv;
    }

    /// <summary>A level 1 adventurer whose race, passive and attributes suit its base role: the given one, or a random one.</summary>
    public static Adventurer GetCoolAdventurer(Quality quality, RoleType roleType = RoleType.Thief, bool overrideRole = false)
    {
        // Without overrideRole the roleType argument is ignored. An evolved role is reduced to its
        // base role, as promisingPairs needs.
        var role = overrideRole ? GetBaseRoleType(roleType) : GetRandomBase(clone: false).type;
        var (race, passive) = promisingPairs[role][Tools.DiceRoll(0.5f) ? 0 : 1];
        return GetSpecfic(role, quality, race, passive, 1, maxStatCount: 3);
    }

    /// <summary>
    /// Rolls the base attributes. A positive <paramref name="forceMaxCount"/> makes that many rolls the best possible and gives the
    /// best to the attributes that count most; a negative one makes that many the worst.
    /// </summary>
    public static void SetAdventurerStats(Adventurer adv, int forceMaxCount = 0)
    {
        var rolls = RollAttributes(adv.quality, forceMaxCount);
        var fromRace = raceBonuses.GetValueOrDefault(adv.race);
        var weightiestFirst = Enumerable.Range(0, AttributeCount).OrderByDescending(adv.stats.factors.WeightOf);
        // Reversing pairs the end of the array with the weightiest attribute. With a count of -2
        // the lowest rolls stand at indexes 0 and 1, so they land on the two attributes that weigh
        // least.
        foreach (var (attribute, roll) in weightiestFirst.Zip(Enumerable.Reverse(rolls)))
        {
            // The race bonus may lift the sum past the quality's range: a Purple Orc with a roll
            // of 16 gets 19 in the first attribute.
            adv.stats.Base(attribute) = roll + (fromRace?[attribute] ?? 0);
        }
    }

    private static int[] RollAttributes(Quality quality, int forceMaxCount)
    {
        var (lowest, highest) = quality switch
        {
            Quality.Green => (9, 12),
            Quality.Blue => (10, 14),
            Quality.Purple => (12, 16),
            _ => (7, 10),
        };
        var rolls = new int[AttributeCount];
        for (var i = 0; i < rolls.Length; i++)
        {
            // The upper bound is exclusive, hence the added 1. A count of 0 meets neither test, so
            // the rolls are all random.
            rolls[i] = i < forceMaxCount ? highest : i < -forceMaxCount ? lowest : Rng.Range(lowest, highest + 1);
        }

        if (forceMaxCount > 0)
        {
            Array.Sort(rolls);
            // Shuffling just the lower half keeps the top three in order. Purple rolls of 16, 12,
            // 15, 13, 14, 12 sort to 12, 12, 13, 14, 15, 16, and the three weightiest attributes
            // get 16, 15 and 14.
            new ArraySegment<int>(rolls, 0, AttributeCount / 2).Shuffle();
        }

        return rolls;
    }

    private static Quality DrawTavernQuality()
    {
        var level = Players.localPlayer.data.HQ.GetBuildingLevel(Buildings.BuildingType.Tavern);
        // The bound is exclusive: level 3 gives Purple, so the draw is White, Green or Blue.
        return (Quality)Rng.Range(0, (int)tavernQualityBounds.ElementAtOrDefault(level - 1));
    }

    private static string DrawName(Adventurer adv) =>
        LocalizationManager.GetText(GetNameKey(true, adv.male, adv.race)) + " "
        + LocalizationManager.GetText(GetNameKey(false, adv.male, adv.race));
}
