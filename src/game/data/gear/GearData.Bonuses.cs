/*
 * Decides what a new item does for its wearer: it raises an attribute or carries one effect.
 * SetBonuses for an item makes that choice and passes effects on to SetBonusEffectInstead, which
 * refills the list for ordinary items, picks from it, converts the pick and lets DrawTarget add a
 * target. The static list is shared by all items, so its content holds only until the next one is
 * made. For a Red item it is not refilled, and LegendaryGear.Make therefore sets it just before
 * generating a piece.
 */
using Velmoria.Entities;
using static Velmoria.Data.Abilities;
using static Velmoria.Data.GearData.DetailedBonus;
using static Velmoria.Data.General;

namespace Velmoria.Data;

public static partial class GearData
{
    /// <summary>The effects that the item being made may get. Whoever makes a legendary item fills it first.</summary>
    public static List<DetailedBonus> bonuses { get; set; } = [];

    /// <summary>Gives a new item either an attribute to raise or an effect. A favoured stat of 0 or more decides it.</summary>
    public static void SetBonuses(Gear gear, bool forceBonus = false, DetailedBonus bonus = None, int favoredStat = -1)
    {
        var isFree = favoredStat < 0;
        // A favoured stat stops the test before any roll. For a trinket the roll is still made,
        // but its result changes nothing.
        var takesEffect = isFree && (Tools.DiceRoll(0.5f) || gear.type == GearType.Trinket);
        // Forcing outranks a favoured stat: with forceBonus and favoredStat 2 the effect is set
        // and statType is left alone.
        if (forceBonus || takesEffect)
        {
            SetBonusEffectInstead(gear, forceBonus, bonus);
        }
        else if (!isFree)
        {
            gear.statType = (StatType)favoredStat;
        }
        else
        {
            // The quality test keeps a Red item to a single attribute even when the draw gives 1.
            var raisesAll = Rng.Range(0, 2) == 1 && gear.quality != Quality.Red;
            gear.statType = raisesAll ? StatType.All : (StatType)Rng.Range(0, AttributeCount);
        }
    }

    /// <summary>Fills <see cref="bonuses"/> with the effects of ordinary items of that kind.</summary>
    public static void SetBonuses(GearType gearType, WeaponType weaponType)
    {
        // Assigning a new list drops what the previous item left behind. Kinds without effects get
        // an empty one, which the draw turns into None.
        bonuses = gearType switch
        {
            GearType.Weapon => [Weapon_DamageRating, Weapon_EnemyTypeBonus, Weapon_ExperienceGained, Weapon_SurvivalRating],
            GearType.Head => [Head_SurvivalRating, Head_DamageRating, Head_ExperienceGained],
            GearType.Chest =>
            [
                Chest_SurvivalRating, Chest_DamageRating, Chest_SkillEffectiveness, Chest_SurvivalRating2, Chest_DamageRating2,
                Chest_ExperienceGained,
            ],
            GearType.Legs => [Legs_DamageRating, Legs_ExperienceGained, Legs_MissionSpeed, Legs_SurvivalRating],
            GearType.Trinket =>
                [Trinket_DamageRating, Trinket_ExperienceGained, Trinket_QuestGoldIncrease, Trinket_Revive, Trinket_SurvivalRating],
            _ => [],
        };
        if (gearType == GearType.Weapon)
        {
            // Appends, so it must follow the assignment above. A Dagger ends up with 4 + 1 = 5
            // offers, a LongBow with 4 + 2 = 6, and a Mace keeps the 4.
            SetWeaponSpecialBonus(weaponType);
        }
    }

    /// <summary>Adds the effects peculiar to a weapon type to <see cref="bonuses"/>.</summary>
    public static void SetWeaponSpecialBonus(WeaponType weaponType) => bonuses.AddRange(weaponType switch
    {
        WeaponType.Dagger or WeaponType.ShortSword or WeaponType.FistWeapon => [Special_DamageRatingIncreaseAtCostOfSurvival],
        WeaponType.Arcanopedia => [Special_ExperienceGained],
        WeaponType.MagicOrb => [Special_SpecialSkillEffectiveness, Special_DamageRatingOfOther],
        WeaponType.GreatSword or WeaponType.GreatAxe or WeaponType.Polearm or WeaponType.Grimoire or WeaponType.Wand
            or WeaponType.Warhammer => [Special_MissionSuccessVS],
        WeaponType.LongBow => [Special_MissionSuccessVS, Special_DamageRatingIncreaseAtCostOfSurvival],
        WeaponType.CrossBow => [Special_MissionSuccessVS, Special_SpecialSkillEffectiveness],
        WeaponType.RecurveBow => [Special_MissionSuccessVS, Special_MissionSpeed],
        WeaponType.HolySymbol => [Special_SpecialSkillEffectiveness],
        WeaponType.Shield => [Special_DamagePercentToSurvivalRating, Special_SurvivalPercentToDamageRating],
        _ => Array.Empty<DetailedBonus>(),
    });

    /// <summary>Draws the item's effect, or forces one that its kind offers. Of White items only trinkets get any.</summary>
    public static void SetBonusEffectInstead(Gear gear, bool forceBonus = false, DetailedBonus bonus = None)
    {
        if (gear.quality == Quality.White && gear.type != GearType.Trinket)
        {
            // Leaves both bonus and statType as they came, since the caller has already passed
            // over its attribute branches.
            return;
        }

        if (gear.quality != Quality.Red)
        {
            SetBonuses(gear.type, gear.weaponType);
        }

        // Find gives None, the enum's zero, when the forced effect is not on offer, as with
        // Head_DamageRating for a chest piece. An empty list takes the same way, so Pick is not
        // called on it.
        gear.bonus.detailedBonus = forceBonus || bonuses.Count == 0 ? bonuses.Find(offered => offered == bonus) : Rng.Pick(bonuses);
        gear.ConvertDetailedBonusToRegular();
        // Has to come after the conversion, because it goes by bonus.type, while the pick set only
        // detailedBonus.
        DrawTarget(gear);
    }

    private static void DrawTarget(Gear gear)
    {
        switch (gear.bonus.type)
        {
            case GearBonus.EnemyTypeBonus:
                gear.bonus.enemy = (EntitiesData.Type)Rng.Range(0, (int)EntitiesData.Type.Count);
                break;
            case GearBonus.MissionSuccessVS:
                gear.bonus.enemyCategory = (EntitiesData.EnemyCategory)Rng.Range(0, (int)EntitiesData.EnemyCategory.Count);
                break;
            case GearBonus.SpecialSkillEffectiveness:
                gear.bonus.ability = Rng.Pick(AbilitiesAidedBy(gear.weaponType));
                break;
        }
    }

    /// <summary>
    /// The weapon types that SetWeaponSpecialBonus gives Special_SpecialSkillEffectiveness each
    /// have an arm here; another one added there would get the last arm's pair.
    /// </summary>
    private static Ability[] AbilitiesAidedBy(WeaponType weaponType) => weaponType switch
    {
        WeaponType.MagicOrb =>
        [
            Ability.AoEDamage, Ability.FireBomb, Ability.CrowdControl, Ability.TrueSight, Ability.Counterspell, Ability.Illusion,
            Ability.Blight, Ability.AntiMagicShield,
        ],
        WeaponType.CrossBow => [Ability.Stealth, Ability.FindTrap],
        WeaponType.HolySymbol => [Ability.Healing],
        _ => [Ability.Stealth, Ability.FireBomb],
    };
}
