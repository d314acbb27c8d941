using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Debugging;
using Velmoria.HQ;
using Velmoria.Localization;
using Velmoria.UI;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Minigame;

/// <summary>
/// The end of a run: it notices that the runner is gone, posts the score, lays out face-down cards and lets the player turn as many as
/// the run earned. Each card pays when it is turned and is saved at once, and so is what the run took off the quest, so that closing
/// the game at any moment loses nothing and grants nothing twice. The report then shows the score, the play time and the board.
/// </summary>
public sealed partial class EndReport : Component
{
    /// <summary>How long the main screen must have stood still before the report looks at the runners.</summary>
    public const float SettleSeconds = 0.75f;

    private const float TurnedScale = 1.25f;
    private const float RevealPause = 1;
    private const float MusicDelay = 0.6f;
    private const float ReportPause = 1;
    private const float ItemPause = 0.25f;
    private const int BoardRows = 10;

    public required MinigameManager manager;
    public required MinigameDebugger debugger;
    public required Node cardPanel, reportPanel, cards, canvas, reportSlamParent, leaderboard;
    public required Label title, scoreValue, timeValue;

    /// <summary>Says, over the cards of a short run, why none of them can take time off the quest.</summary>
    public Node? shortRunNote;
    public required Sprite flippedCard, shownCard;
    public Sprite?[] rewardSprites = [];
    public Colors colors = new();
    public Node[] reportSlamSequence = [];
    public List<RewardType> m_rewards = [];

    /// <summary>The kinds of card turned in this run.</summary>
    private readonly HashSet<RewardType> granted = [];
    public List<Gear?> m_gears = [];
    public bool m_started;
    public float m_totalPlayTime;
    public int stat_gold;
    public int stat_cardCount;
    public int m_routines;
    public float m_slamSpeed = 3, m_flipSpeed = 3;
    public bool showReportCalled;
    private float[] slotScales = [];

    /// <summary>The kinds of card, numbered as the rules number them (<see cref="RewardCards.Kind"/>).</summary>
    public enum RewardType
    {
        QuestTime = RewardCards.Kind.QuestTime,
        Gold = RewardCards.Kind.Gold,
        Gear = RewardCards.Kind.Gear,
        OstrelXP = RewardCards.Kind.OstrelXP,
        Gems = RewardCards.Kind.Gems,
        Count = RewardCards.Kind.Count,
    }

    public bool allAvatarsDead =>
        debugger.mainScreen is { isEnabled: false } screen && Time.Now - screen.timeEnded >= SettleSeconds
        && !Array.Exists(manager.avatars, avatar => avatar.Node.ActiveInScene && avatar.lives > 0);

    public bool tooShort =>
        (m_totalPlayTime > 0 ? m_totalPlayTime : (manager.started ? Time.Now : manager.timeEnded) - manager.timeStarted) < RewardCards.ShortRun;

    private static GeneratedQuest? Quest => UIQuestLoadout.quest;

    private int SlotCount => cards.Children.Count;

    public void SelectCard(int index)
    {
        var scale = slotScales[index];
        if (scale > 1)
        {
            StartRoutine(PickupCard(index));
        }
        else if (scale == 1 && manager.cards > 0)
        {
            TurnCard(index);
        }
    }

    public void EndMinigame()
    {
        var playTime = manager.timeEnded - manager.timeStarted;
        Stats.SendEvent.MinigamePlayed(
            Quest, playTime, manager.targetScore, stat_gold + manager.gold, (int)manager.totalQuestTime, manager.totalBonusXP, stat_cardCount);

        Tutorials.FirstSteps.lastMine = new(manager.totalQuestTime > 0, granted.Select(card => (RewardCards.Kind)card).ToHashSet());
        Tutorials.TutorialEvents.Report(Tutorials.TutorialData.StepEvent.MinigameComplete);
        Achievements.AchievementDB.SetCurrent("ACHIEVEMENT_MINIGAMETIME", (int)MathF.Floor(playTime));
        Achievements.AchievementDB.SetCurrent("ACHIEVEMENT_DESTROYSINGLE", manager.rocksBusted);
        if (playTime <= 5)
        {
            Achievements.AchievementDB.CompleteMilestone("ACHIEVEMENT_EXPERTSPELUNKER", "");
        }

        SFX.PlaySFX("Select");
        if (UILoading.instance is { } loading)
        {
            loading.Node.Active = true;
            UILoading.DelayedHide(false);
        }

        DebugObjects.instance?.Node.Active = true;
        HQManager.instance?.Node.Active = true;
        if (UIMenuParent.instance?.bugreporterCanvas is { } reporter)
        {
            reporter.Enabled = true;
        }

        if (Node.Scene is { } scene)
        {
            Scenes.Unload(scene);
        }

        BackToTheQuest();
    }

    /// <summary>The report's way out leads back to the list the run was entered from, where the quest shows its shorter road.</summary>
    private static void BackToTheQuest()
    {
        if (Quest is { } quest)
        {
            UIActiveQuests.isGuild = quest.isGuild;
            Panels.Open(PanelId.ActiveQuests);
        }
    }

    public void UpdateTitle() => title.Text = manager.cards < 1
        ? LocalizationManager.GetText("MINIGAME_DONEPICKING")
        : Tools.ConcatRTL(
            LocalizationManager.GetText("MINIGAME_REPORTTITLE0"), " ", manager.cards.ToString(System.Globalization.CultureInfo.InvariantCulture), " ",
            LocalizationManager.GetText(manager.cards == 1 ? "MINIGAME_REPORTTITLE1_SINGLE" : "MINIGAME_REPORTTITLE1_PLURAL"));

    public void ShowReport()
    {
        if (!showReportCalled)
        {
            StartRoutine(RevealReport());
        }
    }

    protected override void OnCreated() => canvas.Active = false;

    protected override void OnShown()
    {
        (showReportCalled, m_started) = (false, false);
        cardPanel.Active = true;
        reportPanel.Active = title.Node.Active = false;
        shortRunNote?.Active = false;
        m_rewards.Clear();
        granted.Clear();
        m_gears.Clear();
    }

    protected override void OnFrame()
    {
        if (!m_started && allAvatarsDead)
        {
            EndTheRun();
        }
    }

    private void EndTheRun()
    {
        var shortList = tooShort && Quest is not { isGuild: true };
        var weights = RewardCards.Weights(Quest is { isGuild: true }, shortList)
            .ConvertAll(entry => new General.WeightedEntry<RewardType>((RewardType)entry.value, entry.weight));
        shortRunNote?.Active = shortList;
        stat_cardCount = manager.cards;
        slotScales = new float[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = cards.Children[i];
            slot.Active = false;
            slot.Require<Image>().Sprite = flippedCard;
            slot.Require<Button>().Interactable = false;
            (slot.Scale, slotScales[i]) = (Vector2.One, 1);
            m_rewards.Add(weights.GetWeightedRandom(RewardType.Gold));
            m_gears.Add(null);
        }

        m_started = true;
        manager.started = false;
        m_totalPlayTime = manager.timeEnded - manager.timeStarted;

        // What the powerups took off the quest is the run's, and is kept now rather than at the end of the cards.
        RewardCards.TakeOffQuest(Quest, manager.totalQuestTime, manager.totalBonusXP);
        RewardCards.Keep();
        StartRoutine(ShowEndReport());
    }

    private IEnumerator<Wait> ShowEndReport()
    {
        UpdateTitle();
        Wrapper.AddScore(manager.targetScore, (int)MathF.Ceiling(m_totalPlayTime));
        yield return Wait.Seconds(RevealPause);
        canvas.Active = true;
        StartRoutine(SlamT(title.Node));
        while (m_routines > 0)
        {
            yield return Wait.Frame;
        }

        StartRoutine(DoSuccessMusic());
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = cards.Children[i];
            StartRoutine(FadeImage(slot.Require<Image>(), on: true));
            StartRoutine(SlamT(slot));
            while (m_routines >= 1)
            {
                yield return Wait.Frame;
            }
        }
    }

    private static IEnumerator<Wait> DoSuccessMusic()
    {
        yield return Wait.Seconds(MusicDelay);
        Music.SetState(Music.State.MissionSuccess);
    }

    private static string Text(string key) => LocalizationManager.GetText(key);

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void SetButtons(bool pressable)
    {
        foreach (var slot in cards.Children)
        {
            slot.Require<Button>().Interactable = pressable;
        }
    }

    private IEnumerator<Wait> ShowCard(int index)
    {
        manager.cards = Math.Min(manager.cards - 1, RewardCards.MostCards);
        UpdateTitle();
        var slot = cards.Children[index];
        var (angle, scale) = (0f, 1f);
        while (angle < 90)
        {
            angle += Time.Delta * m_flipSpeed * 90;
            scale = MathF.Min(scale + Time.Delta * m_flipSpeed, TurnedScale);
            Turn(slot, MathF.Min(angle, 90), scale);
            yield return Wait.Frame;
        }

        slot.Require<Image>().Sprite = shownCard;
        slot.Require<Card>().Show();
        angle = 90;
        while (angle > 0)
        {
            angle -= Time.Delta * m_flipSpeed * 90;
            scale = MathF.Min(scale + Time.Delta * m_flipSpeed, TurnedScale);
            Turn(slot, MathF.Max(angle, 0), scale);
            yield return Wait.Frame;
        }

        slotScales[index] = TurnedScale;
        Turn(slot, 0, TurnedScale);
        SetButtons(true);
    }

    // Seen from the front, a card that turns about its upright axis narrows to nothing at a quarter turn.
    private static void Turn(Node slot, float degrees, float scale) =>
        slot.Scale = new Vector2(scale * MathF.Max(MathF.Cos(float.DegreesToRadians(degrees)), 0.02f), scale);

    private IEnumerator<Wait> PickupCard(int index)
    {
        SFX.PlaySFX("CollectCard");
        var slot = cards.Children[index];
        var scale = slotScales[index];
        slotScales[index] = 0.99f;
        while (scale > 0)
        {
            scale -= Time.Delta * m_flipSpeed;
            slot.Scale = new Vector2(MathF.Max(scale, 0));
            yield return Wait.Frame;
        }

        (slot.Scale, slotScales[index]) = (Vector2.Zero, 0);
        if (manager.cards > 0)
        {
            yield break;
        }

        yield return Wait.Seconds(ReportPause);
        if (!showReportCalled)
        {
            // The quest has had its time and bonus already, card by card; this only marks the list for the next upload.
            Cache.UpdateData(Cache.Type.activeQuests);
            ShowReport();
        }
    }

    private IEnumerator<Wait> RevealReport()
    {
        PopulateLeaderboard();
        showReportCalled = true;
        cardPanel.Active = false;
        reportSlamParent.Scale = Vector2.One;
        reportSlamParent.Active = false;
        reportPanel.Active = true;
        scoreValue.Text = Number(manager.targetScore);
        timeValue.Text = Tools.ToTime(m_totalPlayTime);
        foreach (var item in reportSlamSequence)
        {
            item.Active = false;
        }

        reportSlamParent.Active = true;
        foreach (var item in reportSlamSequence)
        {
            StartRoutine(SlamT(item));
            yield return Wait.Seconds(ItemPause);
        }
    }

    private IEnumerator<Wait> SlamT(Node target)
    {
        m_routines++;
        var scale = 5f;
        target.Scale = new Vector2(scale);
        target.Active = true;
        yield return Wait.Frame;
        while (scale > 1)
        {
            scale -= Time.Delta * m_slamSpeed * 5 * 1.4f;
            target.Scale = new Vector2(MathF.Max(scale, 1));
            yield return Wait.Frame;
        }

        target.Scale = Vector2.One;
        yield return Wait.Frame;
        target.Get<Button>()?.Interactable = true;
        m_routines--;
    }

    private IEnumerator<Wait> FadeImage(Image image, bool on)
    {
        m_routines++;
        var fading = Fade.Alpha(image, on, m_slamSpeed);
        while (fading.MoveNext())
        {
            yield return fading.Current;
        }

        m_routines--;
    }

    /// <summary>The colours of the cards' names and amounts; an item's card takes the item's quality colour.</summary>
    public sealed class Colors
    {
        public Color questTime = Color.Hex("#2f6f73");
        public Color gold = Color.Hex("#a8672f");
        public Color gear = Color.White;
        public Color ostrelXP = Color.Hex("#6a3fa0");
        public Color gems = Color.Hex("#2f6fb3");
    }
}
