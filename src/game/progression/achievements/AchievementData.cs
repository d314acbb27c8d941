namespace Velmoria.Achievements;

/// <summary>The types of which the achievement store is made.</summary>
public static partial class AchievementData
{
    /// <summary>
    /// For a tiered achievement the index is the number of tiers now passed; for a checklist, the milestone just ticked off.
    /// </summary>
    public delegate void OnTierCompleted(Achievement achievement, int tierIndex);

    public delegate void OnAchievementCompleted(Achievement achievement);

    public sealed record TierEntry(float required = 1, int achievementPoints = 10)
    {
        public int gold => achievementPoints * Tools.ACHIEVEMENT_POINT_TO_GOLD;
    }

    public sealed class Milestone(string code = "")
    {
        public readonly string code = code;
        public bool completed;
    }
}
