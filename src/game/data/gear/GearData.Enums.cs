/*
 * Numbers the kinds of gear, weapons, goods and effects that the rest of the class and Gear switch
 * on. Bonuses take two enums: an item is given a DetailedBonus, and its conversion leads to the
 * GearBonus that code such as DrawTarget and weaponDamage tests. Members without a written number
 * are numbered by position, so their order counts as much as their names.
 */
namespace Velmoria.Data;

// These numbers are stored in saves and must never change.
public static partial class GearData
{
    /// <summary>
    /// Count is the number of kinds, 5, and not a kind itself: GearSlot.For answers None for it. A
    /// new kind goes directly before it.
    /// </summary>
    public enum GearType { Weapon, Head, Chest, Legs, Trinket, Count }

    /// <summary>Flexible armour fits every role.</summary>
    public enum ArmorWeight { Light, Medium, Heavy, Flexible }

    /// <summary>A flexible weapon fits every role.</summary>
    public enum WeaponType
    {
        /// <summary>
        /// Runs from Dagger, 0, to Shield, 18. Dagger is also the default value, so the Piece of a
        /// helmet carries it without meaning anything by it.
        /// </summary>
        Dagger, ShortSword, FistWeapon, MagicStaff, Arcanopedia, MagicOrb, Longsword, GreatSword, GreatAxe, Polearm,
        /// <summary>
        /// Flexible has a number of its own, so a type added before Count moves nothing but Count.
        /// </summary>
        LongBow, CrossBow, RecurveBow, HolySymbol, Grimoire, Wand, Warhammer, Mace, Shield, Count, Flexible = 99,
    }

    /// <summary>The goods shown beside gear.</summary>
    public enum ResourceType { ResurrectionScroll, AffinityBook, SkillBook, PassiveBook, Shard, Rune, PvPToken }

    /// <summary>What a bonus of an item or a faction does.</summary>
    public enum GearBonus
    {
        /// <summary>
        /// ShopDiscount is 20 only because twenty names precede it. A new bonus therefore goes
        /// after BonusShards, 35.
        /// </summary>
        None, ArmorRating, SurvivalRating, DamageRating, ExperienceGained, SkillEffectiveness, MissionSpeed, IncreaseShieldArmor,
        QuestGoldIncrease, WeaponSpecialization, Revive, EnemyTypeBonus, GoldWhenAttacking, SpecialSkillEffectiveness,
        DamageRatingOfOther, MissionSuccessVS, DamageRatingIncreaseAtCostOfSurvival, DamagePercentToSurvivalRating, GoldOnRaidMissions,
        ItemQuality, ShopDiscount, BonusLibraryItems, OstrelExperience, SurvivalPercentToDamageRating, AmplifyClassPassive,
        IncreaseStrength, IncreaseDexterity, IncreaseConstitution, IncreaseIntelligence, IncreaseWisdom, IncreaseCharisma,
        DamageAndSurvivalRating, Immortal, SummonElemental, DamageRatingIncreaseAtCostOfSurvival_30_20, BonusShards,
    }

    /// <summary>An effect as an item stores it: a kind of bonus at a certain strength.</summary>
    public enum DetailedBonus
    {
        /// <summary>
        /// Must stay 0, the default that a failed Find returns in SetBonusEffectInstead.
        /// </summary>
        None = 0,
        Head_SurvivalRating = 100,
        Head_DamageRating = 101,
        Head_ExperienceGained = 102,
        Chest_SurvivalRating = 200,
        Chest_DamageRating = 201,
        Chest_SkillEffectiveness = 202,
        Chest_SurvivalRating2 = 203,
        Chest_DamageRating2 = 204,
        Chest_ExperienceGained = 205,
        Legs_MissionSpeed = 300,
        Legs_SurvivalRating = 301,
        Legs_DamageRating = 302,
        Legs_ExperienceGained = 303,
        /// <summary>
        /// Trinkets carry on in the 300s after the legs, so the hundreds do not tell the kind of
        /// item.
        /// </summary>
        Trinket_DamageRating = 304,
        Trinket_SurvivalRating = 305,
        Trinket_QuestGoldIncrease = 306,
        Trinket_Revive = 307,
        Trinket_ExperienceGained = 308,
        Weapon_SurvivalRating = 400,
        Weapon_DamageRating = 401,
        Weapon_EnemyTypeBonus = 402,
        Weapon_ExperienceGained = 403,
        Special_GoldWhenAttacking = 500,
        Special_DamageRatingIncreaseAtCostOfSurvival = 501,
        Special_ExperienceGained = 502,
        Special_SpecialSkillEffectiveness = 503,
        Special_DamageRatingOfOther = 504,
        Special_MissionSuccessVS = 505,
        Special_MissionSpeed = 506,
        Special_DamagePercentToSurvivalRating = 507,
        Special_SurvivalPercentToDamageRating = 508,
        /// <summary>
        /// The ordinary lists in SetBonuses offer none of the Legendary effects; they reach an item
        /// through LegendaryGear, which names one for each piece.
        /// </summary>
        Legendary_BonusShards = 600,
        Legendary_AmplifyClassPassive = 601,
        Legendary_DamageRating = 602,
        /// <summary>
        /// LegendaryGear.Increase adds an attribute's number to this one, so the six must stay
        /// together and in this order: attribute 3 gives 606, Intelligence.
        /// </summary>
        Legendary_IncreaseStrength = 603,
        Legendary_IncreaseDexterity = 604,
        Legendary_IncreaseConstitution = 605,
        Legendary_IncreaseIntelligence = 606,
        Legendary_IncreaseWisdom = 607,
        Legendary_IncreaseCharisma = 608,
        Legendary_DamageAndSurvivalRating = 609,
        Legendary_SkillEffectiveness = 610,
        Legendary_SkillEffectiveness2 = 611,
        Legendary_SurvivalRating = 612,
        Legendary_SurvivalRating2 = 613,
        Legendary_SurvivalRating3 = 614,
        Legendary_DamageRatingIncreaseAtCostOfSurvival = 615,
        Legendary_SummonElemental = 616,
        Legendary_SummonElemental2 = 617,
        Legendary_BowSurvival = 618,
        Legendary_BowDamage = 619,
        Legendary_DamageRating2 = 620,
        Legendary_Experience = 621,
        Guild_DamageRating = 700,
        Guild_SurvivalRating = 701,
    }
}
