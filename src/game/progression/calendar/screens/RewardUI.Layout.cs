/*
 * Lays out the calendar window: the grid of days on one side, and on the other the next reward
 * with its button or countdown. The nodes are built empty, and Ref calls keep those that change in
 * fields, which VizualizeRewards, ShowNext and UpdateAlert fill in later.
 */
using Velmoria.Misc;
using Velmoria.UI;
using Velmoria.UIFX;

namespace Velmoria.DailyRewards;

public sealed partial class RewardUI
{
    /// <summary>
    /// Exists before Build runs, which places its Root in the window. The cells come from the
    /// factory when VizualizeRewards shows the list.
    /// </summary>
    private readonly Rows<RewardUIEntry> uiEntries = new(() => new RewardUIEntry(), Kit.Grid(0, 160, 6).Spaced(10));

    private Node claimButton = null!;
    private Node hideIfCanClaim = null!;
    private UITimer dayTimer = null!;
    /// <summary>
    /// Despite its name a plain label: it holds the number of days left in the cycle, written at
    /// each redraw, and does not count down by itself.
    /// </summary>
    private Label resetTimer = null!;
    private Label nextHeading = null!;
    private Image nextIcon = null!;
    private Label nextTitle = null!;
    private Label nextText = null!;

    protected override Node Build() =>
        Kit.Window("UI_DAILYREWARDS", Close, Kit.Row(uiEntries.Root.Grow(), NextReward()).Spaced(24))
            .With(new UIDisablesMobileCamera());

    /// <summary>
    /// The claim button and the countdown follow each other in the column and take turns, as
    /// UpdateAlert activates just one of them.
    /// </summary>
    private Node NextReward() =>
        Kit.Column(
                Kit.Label("", TextStyle.Title.Sized(38).In(Theme.Gold)).Tall(96).Ref(out nextHeading),
                new Node("Picture", Kit.Icon("chest/rays", 400), Kit.Icon(null, 210).Ref(out nextIcon)).Tall(250),
                Kit.Label("", TextStyle.Title.Sized(36)).OneLine().Ref(out nextTitle),
                Kit.Label("", TextStyle.Body.In(Theme.Parchment).Centered).Grow().Ref(out nextText),
                Kit.Button("DAILY_CLAIM", ClaimReward, ButtonLook.Green).With(new AttentionGrabber { scale = 1.06f, speed = 0.4f }).Ref(out claimButton),
                Countdown().Ref(out hideIfCanClaim),
                Kit.Row(
                    Kit.Text("DAILY_DAYSLEFT", TextStyle.OnDark.Sized(26)).OneLine().Grow(),
                    Kit.Label("", TextStyle.OnDark.In(Theme.Gold).AtEnd).OneLine().Ref(out resetTimer)))
            .OnWell().Padded(28).Spaced(12).Wide(440);

    /// <summary>
    /// The Do step can use dayTimer because the arguments of Column, with the Ref call among them,
    /// are evaluated before it.
    /// </summary>
    private Node Countdown() =>
        Kit.Column(
                Kit.Text("DAILY_NEWDAYIN", TextStyle.OnDark.Sized(26).Centered),
                Kit.Row(Kit.Icon("icons/ui/clock", 48), UITimer.Create(TextStyle.Title).Ref(out dayTimer)))
            .Spaced(2).Do(_ => dayTimer.resetOnComplete = true);
}
