/*
 * Turns the effect stored on an item into the kind and amounts that the rest of the game reads
 * from its BonusData. ConvertDetailedBonusToRegular looks up the effect's row, cuts the amount to
 * the share that the item's quality earns, then scales it to the quality level and applies a
 * minimum. The results depend on the item's quality and quality level as they are at the time of
 * the call, so the conversion must run again after any of them or the stored effect changes.
 */
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;

namespace Velmoria.Data;

public sealed partial class Gear
{
    /// <summary>
    /// Amounts are those of a Purple or Red item at full quality level; lesser items get a part of
    /// them. They are fractions, 0.2 for 20 percent, unless IsFlat is set. An effect needs a row
    /// here to be given its kind, and several effects may share one kind with different amounts.
    /// </summary>
    private static readonly Dictionary<DetailedBonus, Effect> effects = new()
    {
        [DetailedBonus.Head_SurvivalRating] = new(GearBonus.SurvivalRating, 30, IsFlat: true),
        [DetailedBonus.Head_DamageRating] = new(GearBonus.DamageRating, 30, IsFlat: true),
        [DetailedBonus.Head_ExperienceGained] = new(GearBonus.ExperienceGained, 0.5),
        [DetailedBonus.Chest_SurvivalRating] = new(GearBonus.SurvivalRating, 0.2),
        [DetailedBonus.Chest_DamageRating] = new(GearBonus.DamageRating, 0.2),
        [DetailedBonus.Chest_SkillEffectiveness] = new(GearBonus.SkillEffectiveness, 0.1),
        [DetailedBonus.Chest_SurvivalRating2] = new(GearBonus.SurvivalRating, 50, IsFlat: true),
        [DetailedBonus.Chest_DamageRating2] = new(GearBonus.DamageRating, 50, IsFlat: true),
        [DetailedBonus.Chest_ExperienceGained] = new(GearBonus.ExperienceGained, 0.5),
        [DetailedBonus.Legs_MissionSpeed] = new(GearBonus.MissionSpeed, 0.15),
        [DetailedBonus.Legs_SurvivalRating] = new(GearBonus.SurvivalRating, 50, IsFlat: true),
        [DetailedBonus.Legs_DamageRating] = new(GearBonus.DamageRating, 50, IsFlat: true),
        [DetailedBonus.Legs_ExperienceGained] = new(GearBonus.ExperienceGained, 0.5),
        [DetailedBonus.Trinket_DamageRating] = new(GearBonus.DamageRating, 0.15),
        [DetailedBonus.Trinket_SurvivalRating] = new(GearBonus.SurvivalRating, 0.15),
        [DetailedBonus.Trinket_QuestGoldIncrease] = new(GearBonus.QuestGoldIncrease, 0.15),
        [DetailedBonus.Trinket_Revive] = new(GearBonus.Revive, 0.15),
        [DetailedBonus.Trinket_ExperienceGained] = new(GearBonus.ExperienceGained, 0.5),
        [DetailedBonus.Weapon_SurvivalRating] = new(GearBonus.SurvivalRating, 0.1),
        [DetailedBonus.Weapon_DamageRating] = new(GearBonus.DamageRating, 0.1),
        [DetailedBonus.Weapon_EnemyTypeBonus] = new(GearBonus.EnemyTypeBonus, 0.2),
        [DetailedBonus.Weapon_ExperienceGained] = new(GearBonus.ExperienceGained, 0.5),
        [DetailedBonus.Special_GoldWhenAttacking] = new(GearBonus.GoldWhenAttacking, 0.3),
        [DetailedBonus.Special_DamageRatingIncreaseAtCostOfSurvival] =
            new(GearBonus.DamageRatingIncreaseAtCostOfSurvival, 0.16, Cost: 0.16),
        [DetailedBonus.Special_ExperienceGained] = new(GearBonus.ExperienceGained, 1),
        [DetailedBonus.Special_SpecialSkillEffectiveness] = new(GearBonus.SpecialSkillEffectiveness, 1),
        [DetailedBonus.Special_DamageRatingOfOther] = new(GearBonus.DamageRatingOfOther, 0.2),
        [DetailedBonus.Special_MissionSuccessVS] = new(GearBonus.MissionSuccessVS, 0.1),
        [DetailedBonus.Special_MissionSpeed] = new(GearBonus.MissionSpeed, 0.2),
        [DetailedBonus.Special_DamagePercentToSurvivalRating] = new(GearBonus.DamagePercentToSurvivalRating, 0.1),
        [DetailedBonus.Special_SurvivalPercentToDamageRating] = new(GearBonus.SurvivalPercentToDamageRating, 0.1),
        [DetailedBonus.Legendary_BonusShards] = new(GearBonus.BonusShards, 1),
        [DetailedBonus.Legendary_AmplifyClassPassive] = new(GearBonus.AmplifyClassPassive, 0.5),
        [DetailedBonus.Legendary_DamageRating] = new(GearBonus.DamageRating, 0.2),
        [DetailedBonus.Legendary_IncreaseStrength] = new(GearBonus.IncreaseStrength, 0.25),
        [DetailedBonus.Legendary_IncreaseDexterity] = new(GearBonus.IncreaseDexterity, 0.25),
        [DetailedBonus.Legendary_IncreaseConstitution] = new(GearBonus.IncreaseConstitution, 0.25),
        [DetailedBonus.Legendary_IncreaseIntelligence] = new(GearBonus.IncreaseIntelligence, 0.25),
        [DetailedBonus.Legendary_IncreaseWisdom] = new(GearBonus.IncreaseWisdom, 0.25),
        [DetailedBonus.Legendary_IncreaseCharisma] = new(GearBonus.IncreaseCharisma, 0.25),
        [DetailedBonus.Legendary_DamageAndSurvivalRating] = new(GearBonus.DamageAndSurvivalRating, 0.15),
        [DetailedBonus.Legendary_SkillEffectiveness] = new(GearBonus.SkillEffectiveness, 0.2),
        [DetailedBonus.Legendary_SkillEffectiveness2] = new(GearBonus.SkillEffectiveness, 0.3),
        [DetailedBonus.Legendary_SurvivalRating] = new(GearBonus.SurvivalRating, 80, IsFlat: true),
        [DetailedBonus.Legendary_SurvivalRating2] = new(GearBonus.SurvivalRating, 0.2),
        [DetailedBonus.Legendary_SurvivalRating3] = new(GearBonus.SurvivalRating, 0.2),
        [DetailedBonus.Legendary_DamageRatingIncreaseAtCostOfSurvival] =
            new(GearBonus.DamageRatingIncreaseAtCostOfSurvival, 0.25, Cost: 0.2),
        [DetailedBonus.Legendary_SummonElemental] = new(GearBonus.SummonElemental, 0.03),
        [DetailedBonus.Legendary_SummonElemental2] = new(GearBonus.SummonElemental, 0.02),
        [DetailedBonus.Legendary_BowSurvival] = new(GearBonus.SurvivalRating, 0.2),
        [DetailedBonus.Legendary_BowDamage] = new(GearBonus.DamageRating, 0.2),
        [DetailedBonus.Legendary_DamageRating2] = new(GearBonus.DamageRating, 0.25),
        [DetailedBonus.Legendary_Experience] = new(GearBonus.ExperienceGained, 0.48),
        [DetailedBonus.Guild_DamageRating] = new(GearBonus.DamageRating, 0.3),
        [DetailedBonus.Guild_SurvivalRating] = new(GearBonus.SurvivalRating, 0.3),
    };

    /// <summary>The share of a flat amount that an item of that quality gets, rounded up.</summary>
    public static int GetQualityBasedVal(Quality quality, float val) => (int)MathF.Ceiling(val * (float)QualityShare(quality));

    /// <summary>Derives the bonus's kind and amounts from its stored effect and the item's quality and level.</summary>
    public void ConvertDetailedBonusToRegular()
    {
        // For an effect in the table, value is set afresh from the row, so converting twice does
        // not scale it twice. An effect without a row keeps the type and isPercentage it had.
        if (effects.TryGetValue(bonus.detailedBonus, out var effect))
        {
            bonus.type = effect.Kind;
            bonus.isPercentage = !effect.IsFlat;
            // Flat amounts are rounded up to whole points: 30 on a Green item is 19.5, so 20.
            // Fractions are left unrounded: 0.2 on a Green item is 0.13.
            bonus.value = effect.IsFlat ? GetQualityBasedVal(quality, (float)effect.Amount) : (float)(effect.Amount * QualityShare(quality));
            // Only the reckless effects have a cost; the others leave value2 untouched.
            if (effect.Cost > 0)
            {
                // The cost shrinks with quality just as the gain does, so a White item with 0.25
                // for 0.2 gives 0.125 for 0.1.
                bonus.value2 = (float)(effect.Cost * QualityShare(quality));
            }
        }

        // Must follow the quality step, since it scales that result and picks the minimum by
        // isPercentage. The level scaling comes after the rounding, so a flat amount may end up
        // with a fraction: 15 at a tenth of the full level is 1.5. At a twentieth it would be 0.75
        // and is raised to 1. A percentage never falls below 0.01.
        bonus.value = MathF.Max(ScaledToLevel(bonus.value), bonus.isPercentage ? 0.01f : 1);
        if (bonus.value2 > 0)
        {
            // The cost gets no minimum, so at very low levels it can drop under 0.01 while the
            // gain is held there.
            bonus.value2 = ScaledToLevel(bonus.value2);
        }
    }

    /// <summary>
    /// Purple and Red both fall to the last case and get the full amount, so they differ only in
    /// the effects they carry and in their level.
    /// </summary>
    private static double QualityShare(Quality quality) => quality switch
    {
        Quality.White => 0.5,
        Quality.Green => 0.65,
        Quality.Blue => 0.8,
        _ => 1,
    };

    /// <summary>
    /// Grows in a straight line with the quality level, so half of FullQualityLevel gives half the
    /// amount. MathF.Min stops the growth there: levels beyond it add nothing.
    /// </summary>
    private float ScaledToLevel(float full) => MathF.Min(full, full / FullQualityLevel * qualityLevel);

    // Amounts are doubles so that a quality's share of one is the float nearest to the exact product.
    private sealed record Effect(GearBonus Kind, double Amount, bool IsFlat = false, double Cost = 0);
}
