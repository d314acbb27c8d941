/*
 * Scores an adventurer's equipped gear for the overall rank. GearScore adds up ItemValue, which
 * multiplies the worth of the slot by how well the item's stat fits, blends in the worth of its
 * bonus and then applies penalties. GetBonusWorth sends red items with a legendary effect through
 * the best-fit tables and then LegendaryWorth, and other bonuses to OrdinaryWorth. The results
 * rest on the adventurer's role, level and attribute factors, and nothing is written back.
 * GetRankValue multiplies the sum by the share that gear has at the adventurer's level.
 */
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.GearData.DetailedBonus;
using static Velmoria.Data.General;
using static Velmoria.Data.Roles;
using static Velmoria.Data.Roles.RoleType;

namespace Velmoria.Data;

public static partial class DataRankings
{
    // How well a bonus suits its wearer.
    private const float Perfect = 1f;
    private const float Excellent = 0.95f;
    private const float Good = 0.875f;
    private const float Fair = 0.775f;
    private const float Modest = 0.7f;
    private const float Poor = 0.625f;
    /// <summary>
    /// Even a bonus of no use earns this much. On a main-stat item it leaves 0.5 + 0.535 * 0.55, or
    /// about 0.79 of the slot's worth, before the later factors.
    /// </summary>
    private const float Wasted = 0.55f;

    /// <summary>How well the item's bonus suits the adventurer, from 0.55 to 1.</summary>
    public static float GetBonusWorth(Adventurer adv, Gear gear)
    {
        // The experience effect is settled first because its worth hangs on level alone, not on
        // role or factors.
        var effect = gear.bonus.detailedBonus;
        if (effect == Legendary_Experience)
        {
            return adv.level >= Tools.MAX_LEVEL ? Wasted : Perfect;
        }

        // The range test relies on the order of DetailedBonus. An item that is not red is judged
        // by its bonus type even if it carries an effect from this range.
        if (gear.quality == Quality.Red && effect is >= Legendary_BonusShards and <= Legendary_DamageRating2)
        {
            // A best fit is Perfect whatever the factors say; they are consulted only when the
            // role tables say no.
            return IsBestFit(gear, adv.role.type) ? Perfect : LegendaryWorth(adv, effect);
        }

        return OrdinaryWorth(adv, gear.bonus.type);
    }

    /// <summary>
    /// The sum starts at 0, so an adventurer with nothing equipped scores 0. It can pass 1, and
    /// GetRankValue caps the total for that reason.
    /// </summary>
    private static float GearScore(Adventurer adv) => adv.Equipped.Aggregate(0f, (sum, item) => sum + ItemValue(adv, item));

    private static float ItemValue(Adventurer adv, Gear item)
    {
        var isTopLevel = adv.level == Tools.MAX_LEVEL;
        var slotWorth = SlotWorth(item);
        var value = slotWorth * StatFit(item.statType, adv.stats.factors, isTopLevel);
        // An item without a bonus keeps its plain stat value, so a main-stat chest is worth 0.2.
        if (item.bonus.type != GearBonus.None)
        {
            var bonusWorth = GetBonusWorth(adv, item);
            // With a fitting stat, stat and bonus count about half each: a main-stat chest with a
            // Perfect bonus gives 0.5 * 0.2 + 0.535 * 0.2 = 0.207. An item without a stat lives on
            // its bonus alone, and the levelling factor does not touch it.
            value = value > 0
                ? (0.5f * value + 0.535f * slotWorth * bonusWorth) * (item.IsLevelingPiece ? LevelingFactor(adv.level) : 1)
                : slotWorth * bonusWorth * (isTopLevel ? 0.775f : 1);
        }

        // The two penalties concern different item types, so an item loses a fifth of its value at
        // most once.
        var isOutgrownTrinket = item.type == GearType.Trinket && isTopLevel && item.quality != Quality.Red;
        var isUnfamiliarWeapon = item.type == GearType.Weapon && item.weaponType != adv.weaponAffinity;
        return isOutgrownTrinket || isUnfamiliarWeapon ? value * 0.8f : value;
    }

    /// <summary>
    /// One piece in each armour slot, a trinket and full hands add up to 1. A two-handed weapon
    /// counts 0.3 because it takes the place of two items worth 0.15.
    /// </summary>
    private static float SlotWorth(Gear item) => item.type switch
    {
        GearType.Head or GearType.Chest or GearType.Legs => 0.2f,
        GearType.Trinket => 0.1f,
        GearType.Weapon => item.IsTwoHanded ? 0.3f : 0.15f,
        _ => 0,
    };

    /// <summary>
    /// The factors hold attribute indexes, compared here with the stat's number. None is tested
    /// first, so it scores 0 whatever those indexes are. The second and third stats count for less
    /// at the top level.
    /// </summary>
    private static float StatFit(StatType stat, AttributesFactors factors, bool isTopLevel) => stat switch
    {
        StatType.None => 0,
        _ when (int)stat == factors.mainStat => 1,
        _ when (int)stat == factors.secondaryStat => isTopLevel ? 0.75f : 0.8f,
        _ when (int)stat == factors.thirdaryStat => isTopLevel ? 0.5f : 0.6f,
        _ => 0.25f,
    };

    /// <summary>
    /// The arm for 3 must stand before the one for levels under 5, or level 3 would get 3 instead
    /// of 5. Level 4 gives 3, level 5 gives 2.5 and level 10 gives 2.
    /// </summary>
    private static float LevelingFactor(int level) => level switch
    {
        3 => 5,
        < 5 => 3,
        < 10 => 2.5f,
        < 15 => 2,
        < Tools.MAX_LEVEL => 1.5f,
        _ => 1,
    };

    /// <summary>
    /// Trinkets have no table, so their legendary effects go on to LegendaryWorth. The tables name
    /// evolved roles only, so base roles go there too.
    /// </summary>
    private static bool IsBestFit(Gear gear, RoleType role) => gear.type switch
    {
        GearType.Weapon => IsBestWeapon(gear.bonus.detailedBonus, gear.weaponType, role),
        GearType.Head or GearType.Legs => IsBestHeadOrLegs(gear.bonus.detailedBonus, role),
        GearType.Chest => IsBestChest(gear.bonus.detailedBonus, role),
        _ => false,
    };

    /// <summary>
    /// A weapon test after a list of roles applies to the whole list: a Monk's summoning effect is
    /// a best fit on a Wand and on no other weapon. For Legendary_SurvivalRating3 the shield is
    /// asked of the Cleric alone.
    /// </summary>
    private static bool IsBestWeapon(DetailedBonus effect, WeaponType weapon, RoleType role) => effect switch
    {
        Legendary_DamageRating => role is Assassin or ArcaneTrickster && weapon != WeaponType.FistWeapon,
        >= Legendary_IncreaseStrength and <= Legendary_IncreaseCharisma => role is EldritchKnight,
        Legendary_SkillEffectiveness2 => role is Sorcerer or Wizard or Alchemist or Necromancer or Evoker,
        Legendary_SurvivalRating => role is Warlord && weapon != WeaponType.Shield,
        Legendary_SurvivalRating3 => role is Warlord or Engineer or Crusader or Defender || (role is Cleric && weapon == WeaponType.Shield),
        Legendary_SummonElemental =>
            role is Monk or Cleric or Sorcerer or Wizard or Alchemist or Necromancer or Evoker && weapon == WeaponType.Wand,
        Legendary_BowSurvival => role is Ranger,
        Legendary_BowDamage => role is Sniper,
        _ => false,
    };

    private static bool IsBestHeadOrLegs(DetailedBonus effect, RoleType role) => effect switch
    {
        Legendary_AmplifyClassPassive => HasStrongClassPassive(role),
        Legendary_DamageRating => role is Assassin or ArcaneTrickster,
        Legendary_DamageAndSurvivalRating => role is Engineer,
        Legendary_SkillEffectiveness => role is Wizard or Monk or Alchemist,
        Legendary_SurvivalRating2 => role is Warlord or Cleric or Defender,
        Legendary_DamageRatingIncreaseAtCostOfSurvival => role is Evoker or Wizard or Monk or Alchemist,
        Legendary_DamageRating2 => role is EldritchKnight,
        _ => false,
    };

    /// <summary>
    /// Evoker is missing from the damage rating list, so such a chest is rated for it by its
    /// damageFactor instead.
    /// </summary>
    private static bool IsBestChest(DetailedBonus effect, RoleType role) => effect switch
    {
        Legendary_DamageRating =>
            role is Assassin or ArcaneTrickster or Sorcerer or Wizard or Ranger or Sniper or Monk or Alchemist or Necromancer,
        Legendary_DamageAndSurvivalRating => role is EldritchKnight or Engineer or Crusader,
        Legendary_SkillEffectiveness =>
            role is Assassin or ArcaneTrickster or Sorcerer or Wizard or Ranger or Sniper or Monk or Alchemist or Necromancer or Evoker,
        Legendary_SurvivalRating2 => role is Warlord or Cleric or Defender,
        Legendary_DamageRatingIncreaseAtCostOfSurvival => role is Evoker,
        _ => false,
    };

    /// <summary>
    /// These roles get Perfect for the legendary effect on head or legs and Excellent for it
    /// elsewhere; other roles get Modest.
    /// </summary>
    private static bool HasStrongClassPassive(RoleType role) => role is Necromancer or Sorcerer or Crusader or Ranger or Sniper;

    private static float LegendaryWorth(Adventurer adv, DetailedBonus effect)
    {
        var factors = adv.stats.factors;
        // Effects without an arm score Excellent here, while OrdinaryWorth gives unknown kinds
        // Wasted. For the effect that costs survival the scale runs downwards: a survivalFactor of
        // 3 is Perfect, 6 is Fair and 10 is Wasted.
        return effect switch
        {
            Legendary_BonusShards => Modest,
            Legendary_AmplifyClassPassive => HasStrongClassPassive(adv.role.type) ? Excellent : Modest,
            Legendary_DamageRating or Legendary_BowDamage or Legendary_DamageRating2 => ByFactor(factors.damageFactor, Poor),
            Legendary_SurvivalRating or Legendary_SurvivalRating2 or Legendary_SurvivalRating3 or Legendary_BowSurvival =>
                ByFactor(factors.survivalFactor, Poor),
            Legendary_DamageAndSurvivalRating => ByBothFactors(factors, Wasted),
            Legendary_SkillEffectiveness or Legendary_SkillEffectiveness2 or Legendary_SummonElemental => Good,
            Legendary_DamageRatingIncreaseAtCostOfSurvival => factors.survivalFactor switch
            {
                <= 3 => Perfect,
                <= 5 => Excellent,
                <= 7 => Fair,
                <= 9 => Modest,
                _ => Wasted,
            },
            _ => Excellent,
        };
    }

    private static float OrdinaryWorth(Adventurer adv, GearBonus kind)
    {
        var factors = adv.stats.factors;
        // The attribute arm relies on IncreaseStrength to IncreaseCharisma standing together in
        // GearBonus. Rating bonuses fall back to Fair here, where their legendary counterparts
        // fall to Poor.
        return kind switch
        {
            GearBonus.SurvivalRating => ByFactor(factors.survivalFactor, Fair),
            GearBonus.DamageRating => ByFactor(factors.damageFactor, Fair),
            GearBonus.ExperienceGained => adv.level >= Tools.MAX_LEVEL ? Wasted : Fair,
            GearBonus.SkillEffectiveness or GearBonus.SpecialSkillEffectiveness or GearBonus.SummonElemental
                or GearBonus.WeaponSpecialization => Perfect,
            GearBonus.MissionSpeed or GearBonus.DamageRatingOfOther or GearBonus.MissionSuccessVS or GearBonus.Immortal => Good,
            GearBonus.QuestGoldIncrease or GearBonus.GoldWhenAttacking or GearBonus.GoldOnRaidMissions => Poor,
            GearBonus.EnemyTypeBonus or (>= GearBonus.IncreaseStrength and <= GearBonus.IncreaseCharisma) => Excellent,
            GearBonus.DamageRatingIncreaseAtCostOfSurvival or GearBonus.DamageRatingIncreaseAtCostOfSurvival_30_20 => ByRecklessness(factors),
            GearBonus.DamagePercentToSurvivalRating or GearBonus.DamageAndSurvivalRating or GearBonus.SurvivalPercentToDamageRating =>
                ByBothFactors(factors, Modest),
            GearBonus.ItemQuality => Fair,
            GearBonus.AmplifyClassPassive => HasStrongClassPassive(adv.role.type) ? Excellent : Modest,
            GearBonus.BonusShards => Modest,
            _ => Wasted,
        };
    }

    /// <summary>
    /// The first threshold reached decides, so 6.5 is Excellent. Below 3 the caller's fallback
    /// applies.
    /// </summary>
    private static float ByFactor(float factor, float otherwise) => factor switch
    {
        >= 7 => Perfect,
        >= 5 => Excellent,
        >= 3 => Good,
        _ => otherwise,
    };

    /// <summary>
    /// The weaker factor decides: damage 8 with survival 4 is only Good.
    /// </summary>
    private static float ByBothFactors(AttributesFactors factors, float otherwise) => factors switch
    {
        { damageFactor: >= 6, survivalFactor: >= 6 } => Perfect,
        { damageFactor: >= 5, survivalFactor: >= 5 } => Excellent,
        { damageFactor: >= 4, survivalFactor: >= 4 } => Good,
        { damageFactor: >= 3, survivalFactor: >= 3 } => Fair,
        _ => otherwise,
    };

    /// <summary>
    /// Wants high damage and low survival together, and the first row that allows both wins. Damage
    /// 8 with survival 4 misses the first row, which stops at 3.5, and is Excellent.
    /// </summary>
    private static float ByRecklessness(AttributesFactors factors) => factors switch
    {
        { damageFactor: >= 8, survivalFactor: <= 3.5f } => Perfect,
        { damageFactor: >= 7, survivalFactor: <= 4 } => Excellent,
        { damageFactor: >= 6, survivalFactor: <= 4.5f } => Good,
        { damageFactor: >= 5, survivalFactor: <= 5 } => Fair,
        { damageFactor: >= 4, survivalFactor: <= 6 } => Modest,
        _ => Poor,
    };
}
