using Velmoria.Achievements;
using Velmoria.Audio;
using Velmoria.Minigame;
using Velmoria.Optimization;
using Velmoria.Stats;
using Velmoria.Tutorials;
using static Velmoria.Achievements.AchievementData;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>
/// Turns what the achievement store announces into banners, and into analytics events. A banner passes over the village down the
/// side of the screen, under the ostrel's plate and below whatever stands there (the boosts' timers, the level's gift), covering no
/// control, timer or word of the headquarters' bar, no toast and not the guide. While a window is open, or no such place is left, it
/// waits, and one under way steps back to pass again later.
/// </summary>
public sealed class AchievementNotification : Screen<AchievementNotification>
{
    private const float LongestDelay = 2.25f;

    /// <summary>How far below the top of the screen the banners begin: clear of the ostrel's plate.</summary>
    private const float BelowThePlate = 150;

    /// <summary>How far apart, in interface units, the places down the side that a banner tries are.</summary>
    private const float PlaceStep = 12;

    /// <summary>How long a banner that found no place waits before it looks again.</summary>
    private const float RetrySeconds = 1;

    private readonly AchievementNotificationEntry[] entries = [new(), new()];
    private readonly List<Entry> queued = [];
    private readonly List<Rect> showing = [];
    private readonly List<Rect> needed = [];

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

    /// <summary>Each frame, once everything else has moved: a banner that would now cover something steps back, the newest first.</summary>
    protected override void OnAfterFrames()
    {
        while (Array.FindLast(entries, static slot => slot.Shown is not null) is { } newest && (Notifications.IsWindowOpen || !TakePlace()))
        {
            queued.Insert(0, newest.Withdraw());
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
                slot.Show(queued[0]);
                if (!TakePlace())
                {
                    slot.Withdraw();
                    yield return Wait.Seconds(RetrySeconds);
                    continue;
                }

                SFX.PlaySFX("AchievementTier");
                queued.RemoveAt(0);
            }
        }
    }

    /// <summary>
    /// Moves the banners down from under the plate to the first place where those showing cover nothing that the player needs over
    /// the village; false, and left where they were, when every place would.
    /// </summary>
    private bool TakePlace()
    {
        // In every frame that a banner shows: without a closure or a list made anew, which would allocate in each.
        Stage.UpdateLayout();
        showing.Clear();
        var highest = float.MaxValue;
        foreach (var slot in entries)
        {
            if (slot.Root.Active)
            {
                showing.Add(Uncovered.OnScreen(slot.Root));
                highest = Math.Min(highest, showing[^1].Min.Y);
            }
        }

        if (showing.Count == 0)
        {
            return true;
        }

        NeededOverTheVillage(needed);
        var scale = Viewport.InterfaceScale;
        var reach = (Uncovered.OnScreen(Node).Max.Y - highest) / scale;
        for (var y = -BelowThePlate; y - reach >= -Viewport.InterfaceSize.Y; y -= PlaceStep)
        {
            var shift = new Vector2(0, (y - Node.Position.Y) * scale);
            if (!CoversAnyShifted(shift))
            {
                Node.Position = Node.Position with { Y = y };
                return true;
            }
        }

        return false;
    }

    private bool CoversAnyShifted(Vector2 shift)
    {
        foreach (var room in showing)
        {
            if (Uncovered.CoversAny(room with { Min = room.Min + shift }, needed))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The controls, timers and words of the headquarters' bar, the toasts showing and the guide's bubble.</summary>
    private static void NeededOverTheVillage(List<Rect> into)
    {
        into.Clear();
        foreach (var over in (ReadOnlySpan<Node?>)[UIHQ.instance?.Node, Notifications.instance?.Node])
        {
            if (over is { ActiveInScene: true })
            {
                Uncovered.AddNeededIn(over, into);
                Uncovered.AddWordsIn(over, into);
            }
        }

        if (Guide.instance?.BubbleNode is { ActiveInScene: true } bubble)
        {
            Uncovered.AddNeededIn(bubble, into);
            Uncovered.AddWordsIn(bubble, into);
            into.Add(Uncovered.Visible(bubble));
        }
    }

    /// <param name="ap">The points earned; none for a milestone.</param>
    /// <param name="tier">A step on the way, rather than the whole achievement.</param>
    public sealed record Entry(Sprite? icon, string title, string desc, int ap, bool tier);
}
