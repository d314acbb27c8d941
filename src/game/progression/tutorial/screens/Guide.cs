using System.Runtime.CompilerServices;
using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.DailyRewards;
using Velmoria.HQ;
using Velmoria.Micro;
using Velmoria.Optimization;
using Velmoria.Stats;
using Velmoria.UI;
using Velmoria.UIFX;
using static Velmoria.Tutorials.TutorialData;

namespace Velmoria.Tutorials;

/// <summary>
/// Walks a new ostrel through its first steps on an overlay, and gives advice on request. A step goes on at a tap, at a press of the
/// control it is about, or when the game reports its event often enough.
/// </summary>
public sealed partial class Guide : Singleton<Guide>
{
    private const float TapGuardSeconds = 1;
    private const int FirstRunTimeBoost = 48 * 60 * 60;

    private readonly IReadOnlyList<Tutorial> tutorials;
    private Button? watchedTarget;

    private Guide(IReadOnlyList<Tutorial> tutorials, AdviceDB adviceDB) => (this.tutorials, this.adviceDB) = (tutorials, adviceDB);

    /// <summary>A tutorial is running, and other screens hold back what would distract from it.</summary>
    public static bool inTutorial { get; set; }

    /// <summary>The current step forbids building popups.</summary>
    public static bool disableBuildingPopup { get; set; }

    public AdviceDB adviceDB { get; }

    public Tutorial? m_tutorial { get; private set; }

    public int si { get; private set; } = -1;

    public Step? m_step { get; private set; }

    public int m_eventCount { get; private set; }

    private float stepTime;

    /// <summary>Builds the guide's overlay, hidden, for the headquarters.</summary>
    public static Node Assemble(IReadOnlyList<Tutorial> tutorials, AdviceDB advice)
    {
        var guide = new Guide(tutorials, advice);
        return guide.Build().With(guide);
    }

    public static void EventCompleted(StepEvent eventType) => instance?._EventCompleted(eventType);

    // The rules report their events to whichever guide is running, from the moment the game is loaded.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Listen() => TutorialEvents.Happened += EventCompleted;

    public static void NextStep() => instance?.Next();

    /// <summary>Switches the village's camera controls: panning, zooming and picking.</summary>
    public static void ToggleHQCamera(bool on)
    {
        if (HQManager.instance is { } hq)
        {
            hq.touchCamera.Enabled = on;
            hq.touchCamera.Node.Get<ClickHandler>()?.Enabled = on;
        }
    }

    public void _StartTutorial(int index)
    {
        (inTutorial, m_tutorial, si) = (true, tutorials[index], -1);
        Panels.CloseAll();
        ToggleHQCamera(false);
        (canvas.Active, tapHint.Active, tip.Active, eventCanvas.Active) = (true, false, false, false);
        _Next();
    }

    /// <summary>
    /// A tap on the veil's way on: too soon after the step appeared, it is taken for the tap that ended the last one. "Go on" is a
    /// button the player aims at, so it goes on at any press.
    /// </summary>
    public void _Next()
    {
        if (si < 0 || Time.Now - stepTime >= TapGuardSeconds)
        {
            Next();
        }
    }

    public void Next()
    {
        if (m_tutorial is { } tutorial)
        {
            LeaveStep();
            si++;
            if (si < tutorial.steps.Count)
            {
                m_step = tutorial.steps[si];
                TutorialProgress.Reached(si);
                ShowStep();
                return;
            }
        }

        EndTutorial();
    }

    public void EndTutorial()
    {
        if (!Backend.Variables.isRegistered)
        {
            IngameRegistration.instance?.SilentRegistration();
        }

        LeaveStep();
        windowRoom.Release();
        (disableBuildingPopup, canvas.Active, eventCanvas.Active, inTutorial) = (false, false, false, false);
        ToggleHQCamera(true);
        TutorialProgress.Finished();
        SendEvent.TutorialComplete();
    }

    public void ShowStep()
    {
        if (m_step is not { } step)
        {
            return;
        }

        face.Active = !step.hideVix;
        description.SetKey(step.descriptionKey ?? "");
        if (step.fill is { } fill)
        {
            description.Text = fill(description.Text);
        }
        (stepTime, m_eventCount) = (Time.Now, step.eventStartCount);
        ShowCounter(step);
        (arrow.Root.Active, tapHint.Active, disableBuildingPopup) = (false, false, step.disableBuildingPopup);
        next.Active = step.blockerClickNext;
        tapHint.Active = step.blockerClickNext;
        spotlight.Cover(step.blocker, step.blockerClickNext ? _Next : null);
        PlaceBubble(step.bubbleAt);
        ShowFocus(step.focus);
        canvas.Active = false;
        canvas.Active = !step.hideCanvas;
        SFX.PlaySFX(GuideVoice());
    }

    /// <summary>Advice on the guide's overlay; dismissing it closes the overlay as the end of a tutorial does.</summary>
    public void ShowAdvice()
    {
        if (canvas.ActiveInScene)
        {
            return;
        }

        eventCanvas.Active = false;
        (canvas.Active, tapHint.Active, tip.Active, face.Active, next.Active) = (true, true, true, true, true);
        description.Text = adviceDB.GetAdvice();
        spotlight.Cover(blocks: true, _Next);
        spotlight.Frame(null);
        PlaceBubble(Anchor.Center);
        arrow.Root.Active = false;
        stepTime = Time.Now;
        ToggleHQCamera(false);
        SFX.PlaySFX(GuideVoice());
    }

    public void ShowTip() => description.SetKey("TIP_BASETIP");

    public void _EventCompleted(StepEvent eventType)
    {
        if (!inTutorial || m_step is not { } step || eventType != step.stepEvent)
        {
            return;
        }

        m_eventCount++;
        TutorialProgress.Counted(si, m_eventCount);
        if (m_eventCount >= step.eventCount)
        {
            NextStep();
            return;
        }

        ShowCounter(step);
        eventCanvas.Active = false;
        eventCanvas.Active = true;
    }

    protected override void OnCreated() => StartRoutine(StartForANewOstrel());

    protected override void OnFrame()
    {
        // The room is the bubble's: without it, or with its windows closed, the frames stand as they were.
        if (!canvas.ActiveInScene)
        {
            windowRoom.Release();
            return;
        }

        windowRoom.ReleaseClosed();
        if (m_step is { target: { } name } step)
        {
            FollowTarget(name, step);
        }

        else
        {
            spotlight.Frame(null);
        }

        KeepBubbleAside();
    }

    protected override void OnHidden()
    {
        windowRoom.Release();
        (disableBuildingPopup, inTutorial) = (false, false);
    }

    private static string GuideVoice() => $"Guide{Rng.Range(1, 4)}";

    private static Node? FindShown(string name) =>
        Scenes.Current.Roots.Select(root => root.FindBelow(name, includeHidden: false)).FirstOrDefault(found => found is not null);

    /// <summary>The first start of a new ostrel, once everything else that greets it has gone; or the lesson it left half-way.</summary>
    private IEnumerator<Wait> StartForANewOstrel()
    {
        yield return Wait.Seconds(1);
        var resumeAt = TutorialProgress.ResumeStep(tutorials[0]);
        if (resumeAt is null || Device.SkipsTutorial)
        {
            yield break;
        }

        while (Initializer.instance is { Node.ActiveInScene: true })
        {
            yield return Wait.Seconds(1);
        }

        yield return Wait.Seconds(2);
        while (HQManager.instance is { Node.ActiveInScene: false })
        {
            yield return Wait.Seconds(1);
        }

        while (RewardUI.instance is { Node.ActiveInScene: true })
        {
            yield return Wait.Seconds(1);
        }

        while (string.IsNullOrEmpty(Players.localPlayer.user.displayName))
        {
            yield return Wait.Seconds(1);
        }

        // Granted once to the record: a lesson resumed after a crash that lost the grant grants it again, and only then.
        if (Players.localPlayer.timeBoostSeconds == 0)
        {
            Fullfillment.TimeBoost(FirstRunTimeBoost, permanent: false, showPurchaseComplete: false);
        }

        _StartTutorial(0);
        Resume(resumeAt.Value);
    }

    /// <summary>Goes on from where a game that was closed mid-lesson stood, with the events it had already counted.</summary>
    private void Resume((int Step, int Count) at)
    {
        while (si < at.Step && m_tutorial is not null)
        {
            Next();
        }

        if (m_step?.panel is { } panel)
        {
            Panels.Open(panel);
        }

        if (m_step is not { } step || at.Count <= m_eventCount)
        {
            return;
        }

        if (step.stepEvent != StepEvent.None && at.Count >= step.eventCount)
        {
            Next();
            return;
        }

        m_eventCount = at.Count;
        TutorialProgress.Counted(si, m_eventCount);
        ShowCounter(step);
    }

    private void ShowCounter(Step step)
    {
        eventCanvas.Active = step.eventCount > 1;
        eventCount.Text = $"{m_eventCount} / {step.eventCount}";
        eventProgress.Value = (float)m_eventCount / step.eventCount;
        eventName.SetKey(step.eventNameKey);
    }

    /// <summary>Keeps the clear window and the arrow on the target, which may move or only now appear.</summary>
    private void FollowTarget(string name, Step step)
    {
        var target = FindShown(name);
        spotlight.Frame(target);
        arrow.Root.Active = step.arrow && target is not null;
        if (target is not null && step.arrow)
        {
            arrow.PointAt(target, step.arrowOffset, step.arrowEndOffset, step.rotation);
        }

        var button = step.cloneTarget ? target?.Get<Button>() : null;
        if (button != watchedTarget)
        {
            StopWatchingTarget();
            watchedTarget = button;
            watchedTarget?.Clicked += TargetPressed;
        }
    }

    private void TargetPressed()
    {
        // The press is handled by the control first; the next step follows in the same frame.
        StopWatchingTarget();
        Next();
    }

    private void StopWatchingTarget()
    {
        watchedTarget?.Clicked -= TargetPressed;
        watchedTarget = null;
    }

    private void LeaveStep()
    {
        windowRoom.ReleaseClosed();
        StopWatchingTarget();
        ShowFocus(null);
        spotlight.Frame(null);
        arrow.Root.Active = false;
    }

    /// <summary>Puts the bubble where the step would have it, or else where it covers least of what the player needs there.</summary>
    private void PlaceBubble(Vector2 anchor)
    {
        (bubbleAnchor, bubbleLookedAt) = (anchor, Time.Now);
        windowRoom.ReleaseClosed();
        PreferredBubble(BubbleWidth);
        MoveBubbleAside();
    }

    /// <summary>Windows open and settle under the guide, so where the bubble may stand is looked at again as the step goes on.</summary>
    private void KeepBubbleAside()
    {
        if (Time.Now - bubbleLookedAt >= BubbleLookSeconds)
        {
            bubbleLookedAt = Time.Now;
            MoveBubbleAside();
        }
    }

    private void MoveBubbleAside()
    {
        // A window still popping open is not yet where it will stand.
        if (OpenFX.opening)
        {
            return;
        }

        var target = StepTarget();
        var room = Uncovered.OnScreen(bubble);
        var screen = new Rect(Vector2.Zero, Viewport.Size).Inflate(-BubbleMargin * Viewport.InterfaceScale);
        var windows = Uncovered.OpenWindows().ToList();
        if (!Uncovered.CoversAny(room, [.. Uncovered.NeededIn(windows), .. Uncovered.WordsIn(windows), .. target]))
        {
            return;
        }

        // Where the bubble stands is kept while it covers nothing; else the search starts again from the step's own place, with the
        // windows as they stand, and a narrower bubble is tried where the wide one finds no free place. Where none is free, the
        // windows make room. Windows that made room for a step before keep it while they stay open, wherever the bubble finds a free
        // place beside them, so that none grows under the player between two steps.
        var (width, shift, cost) = windowRoom.IsMade ? BestPlace([.. RoomBubbleWidths, .. BubbleWidths], screen, windows, StepTarget(), windows.FindAll(windowRoom.IsMadeBy)) : default;
        if (windowRoom.IsMade && cost == 0)
        {
            PlaceBubbleBy(width, shift);
            return;
        }

        windowRoom.Release();
        (width, shift, cost) = BestPlace(BubbleWidths, screen, windows, StepTarget());
        if (cost > 0 && WindowRoom.FramesOf(windows) is { Count: > 0 } frames)
        {
            (width, shift) = MakeRoom(frames, windows.FindAll(window => frames.Exists(frame => frame.Parent == window)), screen);
        }

        PlaceBubbleBy(width, shift);
    }

    /// <summary>
    /// The windows make a band for the bubble. It stands there at its widest, unless it would hide a window's title there, as over
    /// the party picker's ribbon, and a narrower one in its own band hides less, titles counted, standing beside them.
    /// </summary>
    private (float Width, Vector2 Shift) MakeRoom(List<Node> frames, List<Node> making, Rect screen)
    {
        var (width, shift, _) = MakeRoomFor(RoomBubbleWidths[0], frames, making, screen, gave: making);
        var preferred = Uncovered.OnScreen(PreferredBubble(width));
        var placed = preferred with { Min = preferred.Min + shift };
        if (!Uncovered.TitlesIn(making).Exists(placed.Overlaps))
        {
            return (width, shift);
        }

        var hidden = BubblePlace.Cost(placed, Needed(making, []), StepTarget());
        var narrow = MakeRoomFor(RoomBubbleWidths[1], frames, making, screen, gave: []);
        if (narrow.Cost < hidden)
        {
            return (narrow.Width, narrow.Shift);
        }

        (width, shift, _) = MakeRoomFor(RoomBubbleWidths[0], frames, making, screen, gave: making);
        return (width, shift);
    }

    /// <summary>
    /// Moves the frames aside for a band as high as the bubble at that width, and finds its place there. The band is the making
    /// windows' gift: what a window under them shows there, such as the map under a party, is theirs to cover, and so is the ribbon of
    /// a window that gave it, too tall to leave the bubble room above it, while the guide names what to do.
    /// </summary>
    private (float Width, Vector2 Shift, float Cost) MakeRoomFor(float width, List<Node> frames, List<Node> making, Rect screen, List<Node> gave)
    {
        PreferredBubble(width);
        // The windows may come nearer the screen's far edge than the bubble does to its own, for a tall one to leave it room.
        var gap = WindowGap * Viewport.InterfaceScale;
        var band = Uncovered.OnScreen(bubble).Height + (((2 * BubbleMargin) - WindowGap) * Viewport.InterfaceScale);
        windowRoom.Make(frames, new Rect(Vector2.Zero, Viewport.Size).Inflate(-gap), band, atTop: bubbleAnchor.Y > 0.5f);
        return BestPlace([width], screen, making, StepTarget(), gave);
    }

    /// <summary>Gives the bubble that width, and moves it from the step's own place by that shift, in screen pixels.</summary>
    private void PlaceBubbleBy(float width, Vector2 shift)
    {
        PreferredBubble(width);
        shift /= Viewport.InterfaceScale;
        bubble.Position += bubble.Parent?.IsRightToLeft == true ? shift with { X = -shift.X } : shift;
    }

    /// <summary>What the step is about, and the way of the arrow pointing at it, where they show now.</summary>
    private List<Rect> StepTarget()
    {
        Stage.UpdateLayout();
        if (m_step is not { target: { } name } step || FindShown(name) is not { } found)
        {
            return [];
        }

        if (!step.arrow || !arrow.Root.Active)
        {
            return [Uncovered.Visible(found)];
        }

        arrow.PointAt(found, step.arrowOffset, step.arrowEndOffset, step.rotation);
        return [Uncovered.Visible(found), arrow.Sweep()];
    }

    /// <summary>Of these widths, the bubble's that hides least, and how far from the step's own place it stands.</summary>
    /// <param name="gave">The windows that gave the band over their ribbons, whose titles the bubble may hide.</param>
    private (float Width, Vector2 Shift, float Cost) BestPlace(float[] widths, Rect screen, List<Node> windows, List<Rect> target, List<Node>? gave = null)
    {
        Stage.UpdateLayout();
        var needed = Needed(windows, gave ?? []);
        var best = (Width: widths[0], Shift: Vector2.Zero, Cost: float.MaxValue);
        foreach (var width in widths)
        {
            var preferred = Uncovered.OnScreen(PreferredBubble(width));
            var (place, cost) = BubblePlace.Best(screen, preferred, needed, target);
            if (cost < best.Cost)
            {
                best = (width, place.Min - preferred.Min, cost);
            }

            if (cost == 0)
            {
                break;
            }
        }

        return best;
    }

    /// <summary>What the player needs of the windows, each with how much hiding it counts; the titles of those that gave the band, none.</summary>
    private static List<(Rect, float)> Needed(List<Node> windows, List<Node> gave)
    {
        // A title's own words count as the title does.
        var titles = Uncovered.TitlesIn(windows);
        var given = Uncovered.TitlesIn(gave);
        return [.. Uncovered.ControlsIn(windows).Select(rect => (rect, 1f))
            .Concat(titles.Select(rect => (rect, given.Contains(rect) ? 0 : TitleWeight)))
            .Concat(Uncovered.WordsIn(windows).Where(words => !titles.Exists(title => title.Contains(words))).Select(rect => (rect, WordsWeight)))];
    }

    /// <summary>The bubble back at the step's own place, at a width, measured, for the search to start from.</summary>
    private Node PreferredBubble(float width)
    {
        bubble.Size = bubble.Size with { X = width };
        var inBand = RoomBubbleWidths.Contains(width);
        face.Size = new Vector2(inBand ? RoomPortraitSize : PortraitSize);
        heading.Active = !inBand;
        // In the village the bottom bar's buttons stand along the bottom edge: a bubble there speaks from above them, rather than
        // over them with the ends of their names showing beside it.
        var lift = bubbleAnchor.Y == 0 && !Uncovered.IsAnyWindowOpen ? BottomBarClearance : 0;
        bubble.At(bubbleAnchor, (0.5f - bubbleAnchor.X) * 2 * BubbleMargin, ((0.5f - bubbleAnchor.Y) * 2 * BubbleMargin) + lift);
        Stage.UpdateLayout();
        return bubble;
    }

    /// <summary>Starts the step's glide onto a building, or ends the last one without moving the lesson on.</summary>
    private void ShowFocus(Focus? wanted)
    {
        if (focus.Node.Active)
        {
            focus.leaving = true;
            focus.Node.Active = false;
            focus.leaving = false;
        }

        if (wanted is not null)
        {
            (focus.building, focus.offset, focus.zoom, focus.hideWhenActive) = (wanted.building, wanted.offset, wanted.zoom, wanted.opens);
            focus.Node.Active = true;
        }
    }
}
