using Velmoria.Entities;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;

namespace Velmoria.Data;

public sealed partial class Gear
{
    /// <summary>The quality level of the best ordinary item, Purple at level 20, at which bonuses reach their full value.</summary>
    private const int FullQualityLevel = 24;

    private float? cachedTier;
    private int? cachedStatValue;

    /// <summary>Quality and level as the one number that scales everything else.</summary>
    public int qualityLevel
    {
        get
        {
            if (quality == Quality.Red)
            {
                return IsLevelingPiece ? 20 : 25;
            }

            var sum = (int)quality + _level;
            return sum == FullQualityLevel - 1 ? FullQualityLevel : sum;
        }
    }

    /// <summary>Fixed at the first reading.</summary>
    public float tier => cachedTier ??= IsArmor ? GetTier(armorWeight) : type == GearType.Weapon ? GetTier(weaponType) : 1;

    /// <summary>Includes what the wearer's other items add to it.</summary>
    public int weaponDamage
    {
        get
        {
            if (type != GearType.Weapon || IsShield)
            {
                return 0;
            }

            float[] sums = [0, 0];
            if (isEquipped)
            {
                foreach (var other in HoldingList)
                {
                    if (other.bonus.type == GearBonus.DamageRatingOfOther && other.IsWornBy(adventurerGUID) && other.guid != guid)
                    {
                        other.bonus.SetBonusByValueType(sums);
                    }
                }
            }

            return (int)((Scaled(tier) + sums[BonusData.Flat]) * (1 + sums[BonusData.Percent]));
        }
    }

    public int armor => IsShield ? 2 * Scaled(tier) : type is GearType.Weapon or GearType.Trinket ? 0 : Scaled(tier);

    public int agility => IsArmor ? Scaled(4 - GetTier(armorWeight)) : 0;

    /// <summary>The points added to the attribute of <see cref="statType"/>. Fixed at the first reading.</summary>
    public int statValue => IsLevelingPiece ? 6 : statType == StatType.None ? 0 : cachedStatValue ??= CountStatPoints();

    /// <summary>A rough measure by which to tell the better of two items.</summary>
    public float worth => quality == Quality.Red ? 1000 : tier + qualityLevel + agility + weaponDamage + armor;

    public int price
    {
        get
        {
            var cost = quality != Quality.Red ? DataShop.GetCost(this) : type == GearType.Trinket ? 100000 : 20000;
            return (int)(cost * (1 - EntitiesData.GetFactionBonusIfAny(GearBonus.ShopDiscount)));
        }
    }

    public int sellPrice => (int)MathF.Ceiling(price * 0.1f);

    private bool IsShield => type == GearType.Weapon && weaponType == WeaponType.Shield;

    private List<Gear> HoldingList => this switch
    {
        { isBorrowed: true } => World.borrowedGear,
        { isEnemy: true } => World.enemyGear,
        { isActiveGuild: true } => World.guild.activeQuests.gear,
        { isGuildNominated: true } => World.guild.availableQuests.gear,
        _ => World.gear,
    };

    private int Scaled(float factor) => (int)MathF.Round(factor * qualityLevel);

    private int CountStatPoints() => (quality, statType) switch
    {
        (Quality.White, _) => 0,
        (Quality.Red, StatType.All) => type == GearType.Trinket ? 5 : 4,
        (Quality.Red, _) => type == GearType.Weapon ? 5 : 15,
        (_, StatType.All) => (int)MathF.Ceiling((qualityLevel - 5) / 5f),
        _ => qualityLevel / 2,
    };
}
