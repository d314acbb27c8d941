/*
 * Builds the achievements window and keeps the references that the rest of the class writes to:
 * the rows, the scrolling list, the totals and the coin burst. Build must have run before
 * Populate, which uses these fields without a check. A row knows its achievement only by its place
 * in the grid, which links taps and claims back to the store.
 */
using Velmoria.Misc;
using Velmoria.UI;

namespace Velmoria.Achievements;

public sealed partial class AchievementsUI
{
    private readonly AchievementPopup popup = new();

    /// <summary>
    /// Coins leave within 40 degrees either side of 90, and the negative vertical gravity pulls
    /// them down. The emitter has no place of its own: Claim moves it to the pressed button before
    /// each burst.
    /// </summary>
    private readonly ParticleSystem coins = new(Sprite.Named(CostLabel.Gold))
    {
        Angle = (50, 130),
        Speed = (350, 750),
        Size = (32, 52),
        Spin = (-300, 300),
        Gravity = new Vector2(0, -1600),
    };

    private Rows<AchievementUIEntry> entries = null!;
    private ScrollView list = null!;
    private Slider totalProgress = null!;
    private Label totalProgressText = null!;
    private Label completedCount = null!;
    private Label totalAP = null!;
    private Label totalGold = null!;

    protected override Node Build()
    {
        // SiblingIndex is read at the moment of the tap and used as the achievement's index, so
        // the grid must hold nothing but these rows, in the store's order.
        entries = new(() => new AchievementUIEntry(row => EntryClicked(row.Root.SiblingIndex), Claim), Kit.Grid(0, 200, 2));
        var content = Kit.Column(Totals(), Kit.Scroll(entries).Grow().Ref(out list), Device.IsDeveloper ? new AchievementTester(this).Root : null);
        return Kit.Window("UI_ACHIEVEMENTS", Close, content).With(new UIDisablesMobileCamera()).Holding(new Node("Coins").With(coins), popup);
    }

    private static Node Total(string icon, string key, out Label value) =>
        Kit.Row(
                Kit.Icon(icon, 76),
                Kit.Column(
                    Kit.Label("", TextStyle.OnDark.Sized(38).In(Theme.Gold)).OneLine().Ref(out value),
                    Kit.Text(key, TextStyle.OnDark.Sized(26)).OneLine()).Spaced(0).Grow())
            .Wide(320);

    private Node Totals() =>
        Kit.Row(
                Total("icons/rewards/trophy", "ACHIEVEMENTS_COMPLETED", out completedCount),
                Total("icons/ui/star", "ACHIEVEMENTS_POINTS", out totalAP),
                Total(CostLabel.Gold, "ACHIEVEMENTS_GOLD", out totalGold),
                Kit.Column(
                    Kit.Text("ACHIEVEMENTS_PROGRESS", TextStyle.OnDark.Sized(26)),
                    Kit.Bar(Theme.Go, 40).Ref(out totalProgress)
                        .Holding(Kit.Label("", TextStyle.Outlined.Sized(26)).OneLine().Fill().Ref(out totalProgressText))).Spaced(6).Grow())
            .OnWell().Padded(new Insets(30, 14));
}
