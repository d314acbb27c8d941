namespace Velmoria.Achievements;

public static partial class AchievementData
{
    // How an achievement is put to the player.
    public sealed partial class Achievement
    {
        public Sprite? Icon => Sprite.Named($"icons/achievements/{id}");

        /// <summary>Gold that has been earned waits to be collected.</summary>
        public bool CanClaim => claimed + 1 < StepsReached;

        /// <summary>Describes the whole checklist, or the tier in progress.</summary>
        public string SummaryKey => isChecklist ? UnlessSecret($"{titleKey}_DESC") : DescriptionKey(index);

        /// <summary>Describes one tier or milestone.</summary>
        public string DescriptionKey(int step) => UnlessSecret($"{titleKey}_{step}_DESC");

        public int PointsOf(int tier) => isChecklist ? achievementPoints : tiers[Math.Max(tier, 0)].achievementPoints;

        private string UnlessSecret(string key) => hidden && !completed ? "ACHIEVEMENT_HIDDEN" : key;
    }
}
