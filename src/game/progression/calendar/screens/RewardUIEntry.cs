/*
 * Draws one cell of the calendar grid and opens its tooltip. Build creates the parts once, and
 * Show then sets them from a reward, comparing its index with RewardDB.lastCollectedDay to tell
 * collected, next and later days apart. The cell does not watch for changes, so it has to be shown
 * again after a claim.
 */
using Velmoria.UI;
using static Velmoria.DailyRewards.RewardData;

namespace Velmoria.DailyRewards;

/// <summary>One day of the calendar.</summary>
public sealed class RewardUIEntry : Widget
{
    private const float CollectedOpacity = 0.5f;

    /// <summary>
    /// Kept for the tooltip, which is opened by a tap long after Show has returned.
    /// </summary>
    private Reward? reward;
    private Label day = null!;
    private Label amount = null!;
    private Image icon = null!;
    private Node glow = null!;
    private Node contents = null!;
    private Node ring = null!;
    private Node checkMark = null!;

    public void Show(Reward shown)
    {
        reward = shown;
        // Marks the next reward in order, even when today's claim is used up and it has to wait
        // for tomorrow.
        var isNext = shown.index == RewardDB.lastCollectedDay;
        (Root.Name, day.Text, icon.Sprite) = ($"Day {shown.index + 1}", $"{shown.index + 1}", RewardDescription.IconOf(shown));
        // Two runes with four shards read "2 + 4", six tokens "×6" and an experience share of 0.1
        // "10%". A second amount of 0 is left out.
        amount.Text = shown.Format(shown.mainValue) + (shown.auxValue > 0 ? $" + {shown.Format(shown.auxValue)}" : "");
        // Set to true or false at each call, like the states below, so that nothing of an earlier
        // reward remains when a cell is shown again.
        glow.Active = shown.type is RewardType.EpicGear or RewardType.SkillBook or RewardType.AffinityBook or RewardType.PassiveBook;
        (contents.Opacity, checkMark.Active, ring.Active) = (shown.collected ? CollectedOpacity : 1, shown.collected, isNext);
        // A day cannot be both next and collected, since collected means an index below the count
        // of claims and next means one equal to it.
        Root.Require<Image>().Sprite = Sprite.Named(isNext ? "kit/card-selected" : shown.collected ? "kit/inset" : "kit/card");
    }

    public void ShowTooltip()
    {
        if (reward is not null)
        {
            var (picture, title, text) = RewardDescription.Of(reward);
            UIPopup.ShowIconAndTitleAndText(picture, title, text);
        }
    }

    /// <summary>
    /// The picture, glow and amount sit together in one node so that a collected day can fade them
    /// at once, while the day's number and the check mark outside it keep their full strength.
    /// </summary>
    protected override Node Build() =>
        Kit.Frame("kit/card").Tappable(ShowTooltip).Holding(
            new Node("Ring").Fill(-3).With(new Plate(Color.Clear, 20) { OutlineColor = Theme.Leaf, OutlineWidth = 7 }).Ref(out ring),
            new Node("Contents",
                    Kit.Icon("kit/rays", 170).At(8, 12).Do<Image>(rays => rays.Color = Theme.Gold).Ref(out glow),
                    Kit.Icon(null, 94).At(8, 20).Ref(out icon),
                    Kit.Label("", TextStyle.Strong.Centered).OneLine().Sized(170, 38).At(Anchor.Bottom, 8, 15).Ref(out amount))
                .Fill().Ref(out contents),
            Kit.Icon("kit/round-Cool", 52).At(Anchor.TopLeft, 5, -5)
                .Holding(Kit.Label("", TextStyle.OnDark.Sized(26).Centered).OneLine().Sized(48, 40).At(0, 2).Ref(out day)),
            Kit.Icon("icons/ui/check", 72).At(Anchor.Right, -6, 26).Ref(out checkMark));
}
