/*
 * Draws a row of achievement icons that each push progress through AchievementDB, so a tap sets
 * off the same store events that the banners listen to. The log methods are subscribed from
 * creation to destruction, and each tap ends by redrawing the owning AchievementsUI.
 */
using Velmoria.UI;
using static Velmoria.Achievements.AchievementData;

namespace Velmoria.Achievements;

/// <summary>For developers: a tap on an achievement's picture adds 1 to it, and what that brings about is logged.</summary>
public sealed class AchievementTester(AchievementsUI ui) : Widget
{
    public void IncreaseAchievement(int index)
    {
        AchievementDB.AddProgress(index, 1);
        ui.Populate();
    }

    /// <summary>
    /// The icon's position becomes the index given to AddProgress, so the order must stay that of
    /// the store. Without a store the row is empty.
    /// </summary>
    protected override Node Build() =>
        Kit.Row((AchievementDB.db?.achievements ?? []).Select((achievement, index) =>
                Kit.Icon(achievement.Icon?.Path, 56).Named($"Advance {index}").Tappable(() => IncreaseAchievement(index))))
            .Spaced(4);

    protected override void OnCreated()
    {
        AchievementDB.onTierCompleted += LogTier;
        AchievementDB.onAchievementCompleted += LogCompletion;
    }

    protected override void OnDestroyed()
    {
        AchievementDB.onTierCompleted -= LogTier;
        AchievementDB.onAchievementCompleted -= LogCompletion;
    }

    private static void LogTier(Achievement achievement, int tier) =>
        Log.Info($"Tier {tier}/{achievement.tiers.Count} has been completed for {achievement.titleKey}");

    private static void LogCompletion(Achievement achievement) => Log.Info($"{achievement.titleKey} has been completed!");
}
