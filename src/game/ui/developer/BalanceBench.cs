/*
 * Searches legendary gear for the outfits that give one role its lowest and highest success rate
 * on a fixed quest. The constructor makes the quest and the tester; SetTier then gives the tester
 * some of the enemy's abilities, tries each result of Combinations and keeps both extremes.
 * Ratings and success rate are read off shared state, not passed in, so both steps run inside
 * AsScratchPlayer, which swaps the local player for the scratch one and back.
 */
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.Quests;
using Velmoria.UI;
using static Velmoria.Data.Abilities;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Debugging;

/// <summary>
/// Sends one adventurer alone on a fixed legendary quest in every combination of legendary gear. The rules read the local player, so
/// the bench has a player of its own, who stands in only while it calculates.
/// </summary>
public sealed class BalanceBench
{
    private const int EvolvesAtLevel = 6;
    private const int LegendarySets = 9;

    /// <summary>
    /// Lives as long as the bench, so the tester placed in it by the constructor is still there for
    /// each SetTier.
    /// </summary>
    private readonly SummonerProfile scratch = new();

    /// <summary>
    /// The quest is handed to CalculateRole as an argument because the property is assigned only
    /// after the whole lambda has returned.
    /// </summary>
    public BalanceBench(Roles.RoleType role) => (quest, adv) = AsScratchPlayer(() =>
    {
        var made = MakeQuest();
        return (made, CalculateRole(role, made));
    });

    public GeneratedQuest quest { get; }

    public Adventurer adv { get; }

    /// <summary>The worst and the best outfit for an adventurer who counters that many of the enemy's abilities.</summary>
    public (Outfit Lowest, Outfit Highest) SetTier(int abilityCount) => AsScratchPlayer(() =>
    {
        // Takes the first abilities in the quest's order: 2 gives AoEDamage and Taunt. The count
        // must lie between 0 and 4, as the slice throws beyond the array.
        adv.role.abilities = quest.enemyAbilities[..abilityCount];
        Outfit? lowest = null, highest = null;
        foreach (var (gear, affinity) in Combinations(Candidates()))
        {
            (scratch.data.gear, adv.weaponAffinity) = (gear, affinity);
            // successRate takes no arguments, so the gear and the affinity have to be in place
            // before it is read.
            var value = GetValue();
            // The first outfit sets both extremes, and a tie keeps the earlier one. Describe has
            // to run in the same pass, while this outfit is still worn.
            lowest = lowest is null || value < lowest.Percent ? Describe(value) : lowest;
            highest = highest is null || value > highest.Percent ? Describe(value) : highest;
        }

        // Relies on at least one combination, which needs an item for each armour slot, a trinket
        // and a main weapon.
        return (lowest!, highest!);
    });

    private static GeneratedQuest MakeQuest()
    {
        var shared = LegendaryQuestData.quests[0];
        var template = new NewQuest(
            shared.titleKey, QuestType.Attack, shared.potentialProtagonist, shared.potentialAntagonist, shared.possibleQualities,
            shared.pointsOfInterest, shared.lootTypes)
        {
            level = Tools.MAX_LEVEL,
            selectedQuality = Quality.Red,
        };
        // The enemy's abilities and strength are fixed so that the figures of different roles can
        // be compared.
        return new GeneratedQuest(template, TemplateParts.Giver(EntitiesData.FactionType.ThaisenKingdom))
        {
            guid = ShortId.Generate(),
            enemyAbilities = [Ability.AoEDamage, Ability.Taunt, Ability.ImprovedCombat, Ability.Fortification],
            enemyDamage = 2718,
            enemySurvival = 2867,
        };
    }

    /// <summary>
    /// Crosses every slot, so the number of results is the product of the choices. A two-handed
    /// main weapon leaves the second out of the gear, yet the second still supplies the affinity to
    /// try. With one-handed A, two-handed B and a shield, A pairs with A and the shield, and B runs
    /// through all three affinities: five results for each set of armour and trinket.
    /// </summary>
    private static IEnumerable<(List<Gear> Gear, WeaponType Affinity)> Combinations(ILookup<GearType, Gear> items) =>
        from head in items[GearType.Head]
        from chest in items[GearType.Chest]
        from legs in items[GearType.Legs]
        from trinket in items[GearType.Trinket]
        from main in items[GearType.Weapon]
        where main.weaponType != WeaponType.Shield
        from second in items[GearType.Weapon]
        where main.IsTwoHanded || !second.IsTwoHanded
        select (main.IsTwoHanded ? [head, chest, legs, trinket, main] : new List<Gear> { head, chest, legs, trinket, main, second },
            second.weaponType);

    private static Gear RatingTrinket(DetailedBonus bonus)
    {
        var trinket = DataShop.GenerateItem(GearType.Trinket, ArmorWeight.Heavy, WeaponType.Arcanopedia, Quality.Purple, Tools.MAX_LEVEL);
        (trinket.statType, trinket.bonus.detailedBonus) = (StatType.None, bonus);
        // Converts the detailed bonus, so it has to come after that bonus is set.
        trinket.ConvertDetailedBonusToRegular();
        return trinket;
    }

    /// <summary>Its levels are written directly, so it has no attribute points to spend.</summary>
    private Adventurer CalculateRole(Roles.RoleType role, GeneratedQuest on)
    {
        var tester = GetCoolAdventurer(Quality.Purple, role, overrideRole: true);
        tester._level = EvolvesAtLevel;
        // Evolves the tester at the lower level and only then raises it to the maximum.
        UIEvolving.EvolveAdventurer(tester, role);
        (tester._level, tester.questData.guid, tester.state) = (Tools.MAX_LEVEL, on.guid, State.InLoadout);
        // The tester is the scratch player's only adventurer, and it carries the quest's guid, so
        // the calculation concerns it alone.
        scratch.data.adventurers = [tester];
        return tester;
    }

    /// <summary>
    /// Takes sets 0 to 8 for the role's main attribute, drops what the role can't use, then adds
    /// two trinkets that raise a rating directly. Those two skip the filter, which lets trinkets
    /// through anyway.
    /// </summary>
    private ILookup<GearType, Gear> Candidates()
    {
        List<Gear> items =
        [
            .. Enumerable.Range(0, LegendarySets).SelectMany(set => LegendaryGear.GetLengedarySet(set, adv.stats.factors.mainStat).gear)
            .Where(Suits),
            RatingTrinket(DetailedBonus.Trinket_DamageRating),
            RatingTrinket(DetailedBonus.Trinket_SurvivalRating),
        ];
        // Marks each piece as this adventurer's own before any outfit is put together.
        items.ForEach(item => item.adventurerGUID = adv.guid);
        return items.ToLookup(item => item.type);
    }

    /// <summary>
    /// Weapons are judged by the role and armour by its weight class; anything else, such as a
    /// trinket, passes.
    /// </summary>
    private bool Suits(Gear item) =>
        item.type == GearType.Weapon ? CanUse(item.weaponType, adv.role.type) : !item.IsArmor || CanWear(item.armorWeight,
            adv.role.armorType);

    /// <summary>
    /// Turns the rate into a percentage: 0.425 becomes 42.5.
    /// </summary>
    private float GetValue() => quest.successRate * 100;

    /// <summary>
    /// Copies the figures out because the search goes on changing the adventurer, who ends up in
    /// the last outfit tried. The gear list can be kept as it is, since each combination has its
    /// own.
    /// </summary>
    private Outfit Describe(float percent) =>
        new(percent, scratch.data.gear, adv.weaponAffinity, adv.damageRating, adv.survivalRating,
            [.. Enumerable.Range(0, AttributeCount).Select(adv.stats.GetStat)]);

    /// <summary>
    /// The finally block brings the real player back even if the calculation throws. The
    /// calculation has to finish its work before it returns: a lazy sequence handed back would be
    /// evaluated against the real player.
    /// </summary>
    private T AsScratchPlayer<T>(Func<T> calculate)
    {
        var player = Players.localPlayer;
        Players.localPlayer = scratch;
        try
        {
            return calculate();
        }
        finally
        {
            Players.localPlayer = player;
        }
    }

    /// <summary>What the adventurer wore, and what came of it.</summary>
    public sealed record Outfit(float Percent, List<Gear> Gear, WeaponType Affinity, float Damage, float Survival, int[] Attributes);
}
