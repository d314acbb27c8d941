/*
 * Fills a new quest from a template: enemies, place, abilities, enemy strength, base gold and
 * text. The constructor's steps run in a fixed order, because later ones read fields set by
 * earlier ones: the enemy draw needs quality, and the table look-ups need quality and level. The
 * private methods make the random draws, and the tables in the outer class supply the numbers.
 * Level must be 1 to 20, since level - 1 picks one of twenty columns.
 */
using Velmoria.Data;
using Velmoria.Locations;
using static Velmoria.Data.Abilities;
using static Velmoria.Data.General;
using static Velmoria.Entities.EntitiesData;

namespace Velmoria.Quests;

public static partial class QuestStructure
{
    /// <summary>Enemy power by quality (row) and level (column).</summary>
    public static readonly float[][] powerSeed =
    [
        [88, 88, 134, 134, 139, 336, 475, 515, 547, 603, 637, 1037, 1098, 1175, 1320, 1382, 1508, 1569, 2197, 2554],
        [143, 145, 160, 162, 182, 382, 521, 562, 595, 745, 783, 1094, 1157, 1246, 1623, 1708, 1895, 1964, 2787, 3256],
        [168, 173, 186, 186, 207, 420, 563, 607, 640, 789, 824, 1146, 1208, 1308, 1681, 1767, 1988, 2054, 2943, 3448],
        [196, 198, 210, 212, 231, 460, 602, 648, 679, 828, 861, 1190, 1254, 1361, 1729, 1819, 2066, 2129, 3327, 3905],
        [236, 390, 570, 731, 936, 1106, 1275, 1445, 1614, 1875, 2053, 2231, 2409, 2588, 2915, 3103, 3291, 3479, 4111, 5592],
    ];

    /// <summary>
    /// Level 1 comes first: a level 5 quest gets 1 ability from this row and 2 from the one for
    /// higher qualities.
    /// </summary>
    private static readonly int[] WhiteAbilityCounts = [0, 0, 1, 1, 1, 2, 2, 2, 2, 2, 2, 3, 3, 3, 3, 3, 3, 3, 3, 3];
    private static readonly int[] HigherAbilityCounts = [0, 0, 1, 1, 2, 2, 2, 2, 2, 3, 3, 3, 3, 3, 4, 4, 4, 4, 4, 4];

    /// <summary>The number of enemy abilities by quality (row) and level (column).</summary>
    public static readonly int[][] enemyAbilityCountSeed =
        [WhiteAbilityCounts, HigherAbilityCounts, HigherAbilityCounts, HigherAbilityCounts, HigherAbilityCounts];

    private static readonly float[] PowerFactorByQuality = [0.8f, 0.85f, 0.9f, 1f, 1f];
    private static readonly (int Flat, int PerLevel)[] BaseGoldByQuality = [(50, 25), (150, 30), (200, 35), (250, 40), (350, 40)];

    public sealed partial class GeneratedQuest
    {
        /// <summary>
        /// Makes a quest at the template's current level and quality. Its id, duration, experience and reward are the caller's to give.
        /// </summary>
        public GeneratedQuest(NewQuest baseQuest, Faction faction)
        {
            // Set before the draw, since CanAppear compares enemies with it. A gem template counts
            // as Blue whatever was selected.
            quality = baseQuest.isGemlin ? Quality.Blue : baseQuest.selectedQuality;
            antagonists = DrawEnemies(baseQuest.potentialAntagonist);
            // An empty draw marks the quest but doesn't stop the constructor, so the caller must
            // check cantUse.
            cantUse = antagonists.Length == 0;
            level = baseQuest.level;
            protagonist = faction;
            type = baseQuest.type;
            isARaid = baseQuest.IsRaid;
            if (isARaid)
            {
                GenerateBuccaneersQuest(this, baseQuest);
            }
            else
            {
                pointOfInterest = LocationsData.GetRandomPOIByFaction(baseQuest.pointsOfInterest, faction.type);
            }

            // The raid call receives the quest and can change it, so quality is read after it,
            // here and for the gold.
            enemyAbilities = DrawAbilities(enemyAbilityCountSeed[(int)quality][level - 1]);

            // Gemlins and city raids pay as a higher quality, but fight as the one that was asked for.
            DrawEnemyPower(baseQuest.selectedQuality);
            var (flat, perLevel) = BaseGoldByQuality[(int)quality];
            // The row (200, 35) at level 10 gives 200 + 350 = 550. Bonuses are added later, when
            // gold is read.
            _gold = flat + perLevel * level;
            SetQuestText(this);
        }

        private Entity[] DrawEnemies(List<Entity[]> groups)
        {
            var candidates = groups.FindAll(group => group.Any(CanAppear));
            if (candidates.Count == 0)
            {
                return [];
            }

            var chosenGroup = Rng.Pick(candidates);
            // The count comes from the full group and is then capped by the enemies allowed at
            // this quality. With two allowed out of four, a draw of 1 gives one enemy, and 2, 3 or
            // 4 gives two.
            var draws = 1 + Rng.Range(0, chosenGroup.Length);
            var pool = chosenGroup.Where(CanAppear).ToList();
            var drawn = new Entity[Math.Min(draws, pool.Count)];
            for (var i = 0; i < drawn.Length; i++)
            {
                drawn[i] = Rng.Pick(pool);
                pool.Remove(drawn[i]);
            }

            return drawn;
        }

        private bool CanAppear(Entity enemy) => enemy.quality <= quality;

        private static Ability[] DrawAbilities(int count)
        {
            // Copies, because drawn entries are removed and the shared tables must stay whole.
            var abilityList = Abilities.abilities.ToList();
            var abilityWeights = Abilities.weights.ToList();
            var drawn = new Ability[count];
            for (var i = 0; i < count; i++)
            {
                drawn[i] = abilityList[abilityWeights.WeightedRandom()];
                var position = abilityList.IndexOf(drawn[i]);
                // Both lists lose the same position; otherwise later weights would belong to the
                // wrong abilities.
                abilityList.RemoveAt(position);
                abilityWeights.RemoveAt(position);
            }

            return drawn;
        }

        private void DrawEnemyPower(Quality strength)
        {
            var power = (1f + Rng.Range(-0.05f, 0.05f)) * powerSeed[(int)strength][level - 1];
            var damageShare = Rng.Range(0.4f, 0.6f);
            var factor = PowerFactorByQuality[(int)strength];
            // The factor comes after the rounding, so values may be fractional: power 88 split
            // evenly gives 44 each, and a factor of 0.8 makes that 35.2.
            _enemyDamage = MathF.Ceiling(damageShare * power) * factor;
            _enemySurvival = MathF.Ceiling((1f - damageShare) * power) * factor;
        }
    }
}
