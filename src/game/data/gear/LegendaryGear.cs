/*
 * Describes each legendary set as a list of pieces and turns them into Red items. Every set method
 * passes its pieces to Build, which has Make generate each one and then stamps it with its set and
 * place. Make goes through the shared GearData.bonuses list, replacing its content for every
 * piece. The guild trinkets and the shop trinket call Make directly, so their legendarySet stays
 * -1.
 */
using static Velmoria.Data.GearData;
using static Velmoria.Data.GearData.DetailedBonus;
using static Velmoria.Data.GearData.GearType;
using static Velmoria.Data.GearData.WeaponType;

namespace Velmoria.Data;

/// <summary>
/// Builds the legendary sets, afresh at every call. A saved piece is restored from its set and its place in it, so existing pieces
/// must keep their places.
/// </summary>
public static class LegendaryGear
{
    /// <summary>
    /// Serves only to ask GetLengedarySet for the guild trinkets; it is not written into them.
    /// </summary>
    public const int GuildTrinketsIndex = 9;
    /// <summary>
    /// Gear.IsLevelingPiece compares legendarySet with this, which brings a quality level of 20
    /// instead of 25 and a statValue of 6.
    /// </summary>
    public const int LevelingSetIndex = 10;
    /// <summary>
    /// Gear.nameKey subtracts this from a legendary trinket's icon, so the icons 20 to 23 used
    /// below give the name keys 0 to 3.
    /// </summary>
    public const int FirstTrinketIcon = 20;

    /// <summary>The set with that index, made for an attribute from 0 to 5. An unknown index gives the first set.</summary>
    public static LegendarySet GetLengedarySet(int index, int favoredStat) => index switch
    {
        1 => GetBiomold(favoredStat),
        2 => GetLethal(favoredStat),
        3 => GetImmaculate(favoredStat),
        4 => GetLoremaster(favoredStat),
        5 => GetEmerald(favoredStat),
        6 => GetBerserker(favoredStat),
        7 => GetEtherealDefender(favoredStat),
        8 => GetElementalist(favoredStat),
        GuildTrinketsIndex => GetGuildTrinkers(favoredStat),
        LevelingSetIndex => GetLevelingSet(),
        _ => GetDeathsVale(favoredStat),
    };

    /// <summary>
    /// Armour takes the set's index as its icon, while weapon icons run on from set to set, 0 to 2
    /// here and 3 to 5 in the next. The favoured attribute counts twice for these weapons: as their
    /// statType and, through Increase, as their effect.
    /// </summary>
    public static LegendarySet GetDeathsVale(int favoredStat) => Build(0, ArmorWeight.Light, favoredStat, "0,0,30,31,0",
        new(Head, Legendary_AmplifyClassPassive, 0),
        new(Chest, Legendary_DamageRating, 0),
        new(Legs, Legendary_AmplifyClassPassive, 0),
        Arm(MagicStaff, Increase(favoredStat), 0),
        Arm(Grimoire, Increase(favoredStat), 1),
        Arm(Wand, Increase(favoredStat), 2));

    /// <summary>
    /// A piece's place is its position in this list: head 0, chest 1, legs 2, weapons from 3. A
    /// weapon inserted before the Mace would make a saved place 5 come back as something else, so
    /// additions go last.
    /// </summary>
    public static LegendarySet GetBiomold(int favoredStat) => Build(1, ArmorWeight.Heavy, favoredStat, "0,1,15,12,30",
        new(Head, Legendary_DamageAndSurvivalRating, 1),
        new(Chest, Legendary_DamageAndSurvivalRating, 1),
        new(Legs, Legendary_DamageAndSurvivalRating, 1),
        Arm(ShortSword, Increase(favoredStat), 3),
        Arm(Longsword, Increase(favoredStat), 4),
        Arm(Mace, Increase(favoredStat), 5));

    /// <summary>
    /// No piece uses Increase, so the favoured attribute shows only in statType.
    /// </summary>
    public static LegendarySet GetLethal(int favoredStat) => Build(2, ArmorWeight.Medium, favoredStat, "0,32,33,34,35",
        new(Head, Legendary_DamageRating, 2),
        new(Chest, Legendary_DamageRating, 2),
        new(Legs, Legendary_DamageRating, 2),
        Arm(Dagger, Legendary_DamageRating, 6),
        Arm(ShortSword, Legendary_DamageRating, 7),
        Arm(FistWeapon, Legendary_DamageRating, 8));

    public static LegendarySet GetImmaculate(int favoredStat) => Build(3, ArmorWeight.Heavy, favoredStat, "0,36,37,15,0",
        new(Head, Legendary_DamageRating2, 3),
        new(Chest, Increase(favoredStat), 3),
        new(Legs, Legendary_DamageRating2, 3),
        Arm(GreatSword, Increase(favoredStat), 9),
        Arm(GreatAxe, Increase(favoredStat), 10),
        Arm(Polearm, Increase(favoredStat), 11),
        Arm(Warhammer, Increase(favoredStat), 12));

    public static LegendarySet GetLoremaster(int favoredStat) => Build(4, ArmorWeight.Light, favoredStat, "0,38,8,39,0",
        new(Head, Legendary_SkillEffectiveness, 4),
        new(Chest, Legendary_SkillEffectiveness, 4),
        new(Legs, Legendary_SkillEffectiveness, 4),
        Arm(Arcanopedia, Legendary_SkillEffectiveness2, 13),
        Arm(MagicOrb, Legendary_SkillEffectiveness2, 14));

    public static LegendarySet GetEmerald(int favoredStat) => Build(5, ArmorWeight.Heavy, favoredStat, "0,40,0,36,0",
        new(Head, Legendary_AmplifyClassPassive, 5),
        new(Chest, Legendary_SkillEffectiveness, 5),
        new(Legs, Legendary_AmplifyClassPassive, 5),
        Arm(Longsword, Legendary_SurvivalRating, 15),
        Arm(Mace, Legendary_SurvivalRating, 16),
        Arm(Shield, Legendary_SurvivalRating, 17));

    public static LegendarySet GetBerserker(int favoredStat) => Build(6, ArmorWeight.Medium, favoredStat, "0,41,42,43,8",
        new(Head, Legendary_AmplifyClassPassive, 6),
        new(Chest, Legendary_SkillEffectiveness, 6),
        new(Legs, Legendary_AmplifyClassPassive, 6),
        Arm(LongBow, Legendary_BowDamage, 18),
        Arm(CrossBow, Legendary_BowSurvival, 19),
        Arm(RecurveBow, Increase(favoredStat), 20));

    /// <summary>
    /// The weapons bring their own colours, which win over those of the set; the armour, without
    /// any, takes the set's.
    /// </summary>
    public static LegendarySet GetEtherealDefender(int favoredStat) => Build(7, ArmorWeight.Heavy, favoredStat, "0,44,45,29,0",
        new(Head, Legendary_SurvivalRating2, 7),
        new(Chest, Legendary_SurvivalRating2, 7),
        new(Legs, Legendary_SurvivalRating2, 7),
        Arm(Longsword, Legendary_SurvivalRating3, 21, "0,45,1,0,0"),
        Arm(HolySymbol, Legendary_SurvivalRating3, 22, "0,1,0,45,0"),
        Arm(Shield, Legendary_SurvivalRating3, 23, "0,44,45,0,0"));

    public static LegendarySet GetElementalist(int favoredStat) => Build(8, ArmorWeight.Light, favoredStat, "0,20,46,47,44",
        new(Head, Legendary_DamageRatingIncreaseAtCostOfSurvival, 8),
        new(Chest, Legendary_DamageRatingIncreaseAtCostOfSurvival, 8),
        new(Legs, Legendary_DamageRatingIncreaseAtCostOfSurvival, 8),
        Arm(MagicStaff, Legendary_SummonElemental, 24, "0,8,47,8,8"),
        Arm(Wand, Legendary_SummonElemental2, 25, "0,8,47,8,8"));

    /// <summary>The two guild trinkets, which belong to no set once made.</summary>
    public static LegendarySet GetGuildTrinkers(int favoredStat) => new()
    {
        gear =
        [
            Make(new(Trinket, Guild_DamageRating, 21), ArmorWeight.Light, (StatType)favoredStat),
            Make(new(Trinket, Guild_SurvivalRating, 22), ArmorWeight.Light, (StatType)favoredStat),
        ],
    };

    /// <summary>The set that fits every role and speeds its wearer's levelling.</summary>
    public static LegendarySet GetLevelingSet() => Build(LevelingSetIndex, ArmorWeight.Flexible, (int)StatType.All, null,
        new(Head, Legendary_Experience, 10, "9,0,47,3,47"),
        new(Chest, Legendary_Experience, 10, "9,0,47,3,47"),
        new(Legs, Legendary_Experience, 10, "1,0,47,3,14"),
        new(Trinket, Legendary_Experience, 23),
        Arm(Flexible, Legendary_Experience, 26, "2,2,3,47,47"));

    /// <summary>The shard finder's trinket of the epic shop.</summary>
    public static Gear GetTrinket() => Make(new(Trinket, Legendary_BonusShards, FirstTrinketIcon), ArmorWeight.Light, StatType.All);

    /// <summary>
    /// Relies on the six Increase effects being numbered in attribute order: 0 gives 603, Strength,
    /// and 3 gives 606, Intelligence. A number outside the attributes, such as -1, also gives
    /// Strength, although Build then sets statType to None.
    /// </summary>
    private static DetailedBonus Increase(int stat) => Legendary_IncreaseStrength + (stat is > 0 and < General.AttributeCount ? stat : 0);

    /// <summary>
    /// Puts the weapon type last, where Piece has a default, so that armour and trinkets can leave
    /// it out.
    /// </summary>
    private static Piece Arm(WeaponType weapon, DetailedBonus effect, int icon, string? colors = null) =>
        new(Weapon, effect, icon, colors, weapon);

    private static LegendarySet Build(int index, ArmorWeight weight, int stat, string? colors, params Piece[] pieces)
    {
        var set = new LegendarySet();
        foreach (var piece in pieces)
        {
            // The copy settles the colours: the piece's own, else the set's. When both are null,
            // as for the levelling trinket, Make keeps the generated ones.
            var gear = Make(piece with { Colors = piece.Colors ?? colors }, weight, stat < 0 ? StatType.None : (StatType)stat);
            gear.legendarySet = index;
            // Read before the piece is added, so the count so far is its place, beginning with 0.
            gear.legendaryIndex = set.gear.Count;

            // The levelling set has a quality level of its own, which only now applies.
            gear.ConvertDetailedBonusToRegular();
            set.gear.Add(gear);
        }

        return set;
    }

    /// <summary>
    /// Common to set pieces and single trinkets; what ties a piece to a set is left to Build.
    /// </summary>
    private static Gear Make(Piece piece, ArmorWeight weight, StatType stat)
    {
        // Must come before the item is generated: SetBonusEffectInstead does not refill the list
        // for a Red item and would find the previous item's effects. With one entry, a forced
        // effect and a random pick come to the same.
        bonuses = [piece.Effect];
        var gear = DataShop.GenerateItem(piece.Type, weight, piece.WeaponType, General.Quality.Red, Tools.MAX_LEVEL, true, piece.Effect);
        // Set after generation, so it replaces whatever attribute the item was generated with.
        gear.statType = stat;
        // Gives every weapon MainHand, the first of its two slots.
        gear.slotIndex = GearSlot.For(piece.Type);
        gear.iconOrder = piece.Icon;
        gear.colors = piece.Colors ?? gear.colors;
        return gear;
    }

    /// <summary>The pieces of one set, in their fixed order.</summary>
    public sealed class LegendarySet
    {
        /// <summary>
        /// The order is part of the save format, as legendaryIndex is a position in this list.
        /// </summary>
        public List<Gear> gear = [];
    }

    /// <summary>
    /// Null Colors means that the piece has none of its own. WeaponType says something only when
    /// Type is Weapon.
    /// </summary>
    private sealed record Piece(GearType Type, DetailedBonus Effect, int Icon, string? Colors = null, WeaponType WeaponType = default);
}
