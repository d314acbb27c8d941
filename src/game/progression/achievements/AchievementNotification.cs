using Velmoria.Achievements;
using Velmoria.Audio;
using Velmoria.Minigame;
using Velmoria.Optimization;
using Velmoria.Stats;
using static Velmoria.Achievements.AchievementData;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>
/// Turns what the achievement store announces into banners, and into analytics events. A banner passes over the village, under
/// the ostrel's plate; while a window is open, which it would cover, it waits, and one under way steps back to pass again later.
/// </summary>
public sealed class AchievementNotification : Screen<AchievementNotification>
{
    private const float LongestDelay = 2.25f;

    /// <summary>How far below the top of the screen the banners begin: clear of the ostrel's plate.</summary>
    private const float BelowThePlate = 150;

    private readonly AchievementNotificationEntry[] entries = [new(), new()];
    private readonly List<Entry> queued = [];

    private Routine? display;

    private static bool MustWait =>
        MinigameManager.instance is not null || UILoading.instance?.Node.Active == true || Initializer.isShowing || Notifications.IsWindowOpen;

    private AchievementNotificationEntry? FreeSlot => Array.Find(entries, static slot => !slot.Root.Active);

    /// <param name="tierIndex">The number of tiers now passed, or the milestone just ticked off.</param>
    public void ShowNofiticationTier(Achievement achievement, int tierIndex)
    {
        SendEvent.UnlockAchievementTier(achievement.titleKey, tierIndex);
        var (step, done, all, points) = achievement.isChecklist
            ? (tierIndex, (int)achievement.current, achievement.milestones.Count, 0)
            : (tierIndex - 1, tierIndex, achievement.tiers.Count, achievement.PointsOf(tierIndex - 1));
        var title = $"{GetText(achievement.titleKey)} {done}/{all}";
        Enqueue(new Entry(achievement.Icon, title, GetText($"{achievement.titleKey}_{step}_DESC"), points, tier: true));
    }

    public void ShowNofitication(Achievement achievement)
    {
        SendEvent.UnlockAchievement(achievement.titleKey);
        var title = GetText("ACHIEVEMENT_COMPLETE").Replace("[TITLE]", GetText(achievement.titleKey));
        Enqueue(new Entry(achievement.Icon, title, GetText(achievement.SummaryKey), achievement.PointsOf(achievement.index), tier: false));
    }

    protected override Node Build() =>
        Kit.Column(entries.Select(slot => slot.Root)).Named("Achievement Banners").Spaced(8).Wide(680).Hug(Fit.Height)
            .At(Anchor.TopLeft, 14, -BelowThePlate);

    protected override void OnCreated()
    {
        AchievementDB.onTierCompleted += ShowNofiticationTier;
        AchievementDB.onAchievementCompleted += ShowNofitication;
    }

    protected override void OnDestroyed()
    {
        AchievementDB.onTierCompleted -= ShowNofiticationTier;
        AchievementDB.onAchievementCompleted -= ShowNofitication;
    }

    protected override void OnShown()
    {
        Array.ForEach(entries, slot => slot.Root.Active = false);
        display = RestartRoutine(Display());
    }

    protected override void OnAfterFrames()
    {
        if (Notifications.IsWindowOpen && Array.FindAll(entries, static slot => slot.Shown is not null) is { Length: > 0 } covering)
        {
            queued.InsertRange(0, covering.Select(slot => slot.Withdraw()));
            Resume();
        }
    }

    private void Enqueue(Entry entry)
    {
        queued.Add(entry);
        UIHQ.UpdateNotifications();
        Resume();
    }

    private void Resume()
    {
        if (display?.IsDone != false)
        {
            display = StartRoutine(Display());
        }
    }

    private IEnumerator<Wait> Display()
    {
        while (queued.Count > 0)
        {
            yield return Wait.Until(() => !MustWait && FreeSlot is not null);
            yield return Wait.Seconds(Rng.Range(0, LongestDelay));
            if (!MustWait && FreeSlot is { } slot)
            {
                SFX.PlaySFX("AchievementTier");
                slot.Show(queued[0]);
                queued.RemoveAt(0);
            }
        }
    }

    /// <param name="ap">The points earned; none for a milestone.</param>
    /// <param name="tier">A step on the way, rather than the whole achievement.</param>
    public sealed record Entry(Sprite? icon, string title, string desc, int ap, bool tier);
}
