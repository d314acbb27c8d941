/*
 * Rates an adventurer's damage and survival from attributes, worn items, passives and faction
 * bonuses. Both ratings take a quality-scaled base, add converted and flat bonuses, then apply the
 * summed percentages. An item can turn part of one rating into the other, so RateDamage and
 * RateSurvival call each other, and their flags stop that from going round for ever. Reading a
 * public rating recomputes it and stores it for the cached readers.
 */
using Velmoria.Entities;
using static Velmoria.Data.GearData;
using static Velmoria.Data.Passives;

namespace Velmoria.Data;

public static partial class Adventurers
{
    public sealed partial class Adventurer
    {
        private const float AffinityFactor = 1.2f;

        /// <summary>
        /// 0 stands for not yet computed. Nothing here resets these two when gear or level changes,
        /// so the cached readers can lag until damageRating or survivalRating is read again.
        /// </summary>
        private float lastDamageRating;
        private float lastSurvivalRating;

        public float damageRating => lastDamageRating = RateDamage(convertSurvival: true);

        public float survivalRating => lastSurvivalRating = RateSurvival(convertDamage: true);

        /// <summary>The last rating computed, for readers that ask often.</summary>
        public float cachedDamageRating => lastDamageRating == 0 ? damageRating : lastDamageRating;

        /// <summary>The last rating computed, for readers that ask often.</summary>
        public float cachedSurvivalRating => lastSurvivalRating == 0 ? survivalRating : lastSurvivalRating;

        /// <summary>
        /// The cast drops the fraction per item before summing: a mastered weapon of 33 counts as
        /// 39, not 39.6.
        /// </summary>
        public float weaponDamage =>
            Equipped.Sum(item => (int)(item.weaponDamage * (item.weaponType == weaponAffinity ? AffinityFactor : 1)));

        public float armor => Equipped.Sum(item => item.armor);

        public float agility => Equipped.Sum(item => item.agility);

        public float bonusXP => BonusesOf(GearBonus.ExperienceGained).Aggregate(0f, (sum, bonus) => sum + bonus.value);

        /// <summary>
        /// Starts at 1, so it serves as a multiplier; bonuses that are not percentages are left
        /// out.
        /// </summary>
        public float rolePassiveEffectiveness =>
            BonusesOf(GearBonus.AmplifyClassPassive).Where(bonus => bonus.isPercentage).Aggregate(1f, (sum, bonus) => sum + bonus.value);

        private float QualityFactor => quality switch
        {
            General.Quality.Green => 0.85f,
            General.Quality.Blue => 0.9f,
            General.Quality.Purple => 1f,
            _ => 0.8f,
        };

        /// <summary>The bonuses of that kind on the items the adventurer wears.</summary>
        public IEnumerable<BonusData> BonusesOf(GearBonus kind) => Equipped.Select(item => item.bonus).Where(bonus => bonus.type == kind);

        // Two shields can each convert one rating into the other. A conversion therefore reads the other rating without its way back.
        private float RateDamage(bool convertSurvival)
        {
            // With quality factor 1, damageFactor 1, attributes 300, agility 50 and weapon damage
            // 150, this gives 100.
            var rating = QualityFactor * stats.factors.damageFactor * (stats.factoredTotalStats + agility + weaponDamage) / 5;
            // Two cells, one for flat and one for percentage bonuses, addressed by BonusData.Flat
            // and BonusData.Percent.
            float[] sums = [0, 0];
            foreach (var item in Equipped)
            {
                switch (item.bonus.type)
                {
                    // The two kinds that cost survival bring their gain here; RateSurvival charges
                    // their value2.
                    case GearBonus.DamageRating or GearBonus.DamageAndSurvivalRating
                        or GearBonus.DamageRatingIncreaseAtCostOfSurvival or GearBonus.DamageRatingIncreaseAtCostOfSurvival_30_20:
                        item.bonus.SetBonusByValueType(sums);
                        break;
                    case GearBonus.SurvivalPercentToDamageRating when convertSurvival:
                        var convertsBack = BonusesOf(GearBonus.DamagePercentToSurvivalRating).Any();
                        // If worn gear also converts damage to survival, the plain survival figure
                        // is used, which ends the recursion. With bases of 100 and 80, no other
                        // bonuses and 0.1 each way, damage is 100 + 8. Otherwise survivalRating is
                        // read, which also refreshes its cached value.
                        rating += (convertsBack ? RateSurvival(convertDamage: false) : survivalRating) * item.bonus.value;
                        break;
                }
            }

            var percent = sums[BonusData.Percent] + BonusOf(Passive.Relentless) + BonusOf(Passive.Barbaric) - BonusOf(Passive.Overcautious)
                + EntitiesData.GetFactionBonusIfAny(GearBonus.DamageRating, isEnemy);
            // Flat bonuses and converted survival are scaled too: (100 + 10) * (1 + 0.2) gives
            // 132.
            return (rating + sums[BonusData.Flat]) * (1 + percent);
        }

        private float RateSurvival(bool convertDamage)
        {
            var factors = stats.factors;
            // Mirrors RateDamage, with armor and level-scaled magic defence in place of agility
            // and weapon damage.
            var rating = QualityFactor * factors.survivalFactor * (stats.factoredTotalStats + armor + level * factors.magicDefence) / 5;
            float[] sums = [0, 0];
            var cost = 0f;
            foreach (var item in Equipped)
            {
                switch (item.bonus.type)
                {
                    case GearBonus.SurvivalRating or GearBonus.DamageAndSurvivalRating:
                        item.bonus.SetBonusByValueType(sums);
                        break;
                    case GearBonus.DamageRatingIncreaseAtCostOfSurvival or GearBonus.DamageRatingIncreaseAtCostOfSurvival_30_20:
                        cost += item.bonus.value2;
                        break;
                    case GearBonus.DamagePercentToSurvivalRating when convertDamage:
                        var convertsBack = BonusesOf(GearBonus.SurvivalPercentToDamageRating).Any();
                        // Same guard as in RateDamage, the other way round: the nested call
                        // ignores items that convert survival to damage.
                        rating += (convertsBack ? RateDamage(convertSurvival: false) : damageRating) * item.bonus.value;
                        break;
                }
            }

            var percent = sums[BonusData.Percent] + BonusOf(Passive.Overcautious) + BonusOf(Passive.Survivor) + BonusOf(Passive.ZenKnowledge)
                + EntitiesData.GetFactionBonusIfAny(GearBonus.SurvivalRating, isEnemy);
            // Barbaric adds to damage and takes the same share from survival, as Overcautious does
            // in reverse. Costs are subtracted from the summed percentages: 0.3 gained and 0.1
            // lost multiply by 1.2.
            cost += BonusOf(Passive.Barbaric);
            return (rating + sums[BonusData.Flat]) * (1 + percent - cost);
        }
    }
}
