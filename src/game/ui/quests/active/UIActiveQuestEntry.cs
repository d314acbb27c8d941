/*
 * Shows one running quest as a row that can be filled again with another quest. Build makes the
 * nodes and keeps the ones that change, Show writes a quest into them, and OnFrame moves the bar
 * by the timer, which counts down by itself. When the timer reaches zero it asks the list for a
 * rebuild, and the Show that follows gives the row its finished look.
 */
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.Icons;
using Velmoria.Quests;
using Velmoria.UIFX;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>One running quest in the list: whose it is, who is on it, their chance, what it pays and how long they have to go.</summary>
public sealed class UIActiveQuestEntry(Action<GeneratedQuest> onTap) : Widget
{
    /// <summary>
    /// The bar moves in steps of 1/200. A quest of 3600 seconds with 1000 left has run 0.722 of its
    /// time; 0.722 * 200 is floored to 144, so the bar stands at 0.72 and moves again after at most
    /// 18 seconds.
    /// </summary>
    private const int ProgressSteps = 200;

    private static readonly Color completeTint = Color.Hex("#c9f5a8");

    private readonly QuestMedal level = new(64);
    private readonly CostLabel gold = new(CostLabel.Gold, TextStyle.Strong.Sized(26));
    private readonly Rows<Portrait> adventurers = new(() => new Portrait(104), Kit.Row().Spaced(14).Aligned(Align.Start));
    private GeneratedQuest quest = null!;
    private Image background = null!, flag = null!, rewardType = null!;
    private Label title = null!, faction = null!, successRate = null!;
    private UITimer timer = null!;
    private Slider progress = null!;
    private Node ready = null!;
    /// <summary>
    /// The quest's whole length, turned from minutes into seconds to match the timer: 90 minutes
    /// give 5400. OnFrame divides by it only while time is left; otherwise the bar is simply full.
    /// </summary>
    private float totalSeconds;

    /// <summary>
    /// Root must have been asked for before the first call, since the labels and images written
    /// here are null until Build has run.
    /// </summary>
    public void Show(GeneratedQuest shown)
    {
        // The tap handler made in Build reads this field when the row is tapped, so a row that is
        // filled again opens its new quest.
        quest = shown;
        (title.Text, faction.Text) = (quest.title, EntitiesData.GetFactionText(quest.protagonist.type));
        (flag.Sprite, rewardType.Sprite) = (IconsFlags.GetIcon(quest.protagonist.type), QuestFigures.IconOf(quest.loot.type));
        successRate.Text = $"{QuestFigures.Percent(quest.savedSuccessRate)}%";
        successRate.Color = QuestFigures.BandOf(quest.savedSuccessRate).Color;
        // The sum shown is what remains after the commission, not the quest's full gold.
        gold.Show(QuestParty.AfterCommission(quest.totalGold, quest.commission));
        level.Show(quest);
        adventurers.Show(quest.GetAdventurers(), (portrait, member) => portrait.Show(member));
        (timer.timer, totalSeconds) = (quest.remainingDuration, General.GetDurationInMinutes(quest) * 60);
        // The finished look follows isComplete and not the timer, so a countdown at zero changes
        // nothing here until Show runs again. The tint and the node's name are set both ways,
        // because the row may have shown a finished quest before.
        ready.Active = quest.isComplete;
        background.Color = ready.Active ? completeTint : Color.White;
        Root.Name = ready.Active ? "Finished Quest" : "Running Quest";
    }

    // In steps, so that a list of long quests is not redrawn every frame.
    protected override void OnFrame() =>
        progress.Value = timer.timer > 0 ? MathF.Floor((1 - (float)timer.timer / totalSeconds) * ProgressSteps) / ProgressSteps : 1;

    protected override Node Build() =>
        Kit.Row(
                Kit.Frame("kit/card").Fill().Ref(out background),
                Kit.Icon(null, 116).Ref(out flag).Holding(level.Root.At(Anchor.BottomRight, 14, -6)),
                Kit.Column(
                    Kit.Label("", TextStyle.Strong.Sized(28)).Tall(84).Ref(out title),
                    Kit.Label("", TextStyle.Caption).OneLine().Ref(out faction)).Spaced(0).Aligned(Align.Center).Grow(),
                adventurers.Root.Wide(440),
                Captioned(Kit.Label("", TextStyle.Outlined.Sized(40)).OneLine().Tall(64).Ref(out successRate), "QUEST_CHANCE"),
                Kit.Column(Kit.Icon(null, 64).Ref(out rewardType), gold.Root.Named("Gold").Tall(34))
                    .Named("QUEST_REWARD").Spaced(0).Aligned(Align.Center).Wide(140),
                Countdown().Wide(240))
            .Padded(new Insets(18, 12, 22, 16)).Spaced(14).Tall(160).Tappable(() => onTap(quest));

    private static Node Captioned(Node figure, string key) =>
        Kit.Column(figure, Kit.Text(key, TextStyle.Caption.Sized(24).Centered).OneLine().Caption()).Spaced(0).Aligned(Align.Center).Wide(116);

    /// <summary>
    /// The timer's label lies on the bar itself, and Ref picks the UITimer from that label's node
    /// for Show and OnFrame to use.
    /// </summary>
    private Node Countdown() =>
        Kit.Column(
                Kit.Bar(Theme.Cool, 56).Ref(out progress)
                    .Holding(UITimer.Create(TextStyle.Outlined.Sized(32)).Fill(new Insets(12, 0)).Ref(out timer)),
                Kit.Row(
                        Kit.Icon("quests/letter", 48).With(new AttentionGrabber()),
                        Kit.Text("QUEST_OPENREPORT", TextStyle.Strong.Sized(26)).OneLine())
                    .Spaced(8).Ref(out ready))
            .Spaced(8).Aligned(Align.Center);
}
