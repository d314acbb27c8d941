using Velmoria.Entities;

namespace Velmoria.Data;

/// <summary>The effect of an item. Its kind and amounts are derived from <see cref="detailedBonus"/>, which is what gets saved.</summary>
public sealed class BonusData
{
    // The places in the pair of sums that SetBonusByValueType adds to.
    public const int Percent = 0;
    public const int Flat = 1;

    public GearData.DetailedBonus detailedBonus;
    public GearData.GearBonus type;

    /// <summary>A fraction when <see cref="isPercentage"/>, else a flat amount.</summary>
    public float value;

    /// <summary>The survival that a reckless bonus costs.</summary>
    public float value2;

    public bool isPercentage;

    // What the bonus applies to, for the kinds that name a target.
    public GearData.WeaponType weapon;
    public EntitiesData.EnemyCategory enemyCategory = EntitiesData.EnemyCategory.None;
    public EntitiesData.Type enemy = EntitiesData.Type.None;
    public Abilities.Ability ability;

    /// <summary>Adds the value to the percentage or the flat half of a pair of sums.</summary>
    public void SetBonusByValueType(float[]? sums)
    {
        if (sums is { Length: 2 })
        {
            sums[isPercentage ? Percent : Flat] += value;
        }
    }

    public BonusData Copy() => (BonusData)MemberwiseClone();
}
