using Velmoria.Audio;
using Velmoria.UI;
using static Velmoria.Achievements.AchievementData;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.Achievements;

/// <summary>An achievement in the list, or one of its tiers in the detail popup.</summary>
public sealed class AchievementUIEntry(Action<AchievementUIEntry>? onClicked = null, Action<AchievementUIEntry>? onClaim = null) : Widget
{
    /// <summary>Tints the card of what has been achieved.</summary>
    public static readonly Color DoneTint = Color.Hex("#d3f5b4");

    private const float CardIcon = 140;
    private const float TierIcon = 96;
    private const float CardText = 26;

    private readonly AchievementWorth worth = new();

    private Image card = null!;
    private Image icon = null!;
    private Label title = null!;
    private Label steps = null!;
    private Label desc = null!;
    private Slider slider = null!;
    private Label sliderText = null!;
    private Node completeGO = null!;
    private Node notYet = null!;

    public Node claimButton { get; private set; } = null!;

    public void Show(Achievement achievement)
    {
        var step = achievement.CanClaim ? achievement.claimed + 1 : achievement.index;
        Root.Name = achievement.titleKey;
        title.SetKey(achievement.titleKey);
        if (achievement.CanClaim && !achievement.isChecklist)
        {
            // The reward waiting is for a tier already passed: the card tells of that tier, not of the one being counted towards.
            var tier = achievement.tiers[step];
            desc.SetKey(achievement.DescriptionKey(step));
            Fill(achievement, achievement.completed, tier.required, achievement.PointsOf(step), current: tier.required);
        }
        else
        {
            var required = achievement.isChecklist ? achievement.milestones.Count : achievement.currentTier.required;
            desc.SetKey(achievement.SummaryKey);
            Fill(achievement, achievement.completed, required, achievement.PointsOf(step));
        }

        // The tiers passed, counted as the banner that announced the last of them counts them.
        steps.Node.Active = !achievement.isChecklist;
        steps.Text = StepsText(achievement);
        var reachable = AchievementReach.IsWithinReach(achievement);
        var counting = !achievement.completed || (achievement.isChecklist && achievement.CanClaim);
        Arrange(asCard: true, reachable, claimable: achievement.CanClaim, ticked: achievement.completed && !achievement.CanClaim, counting);
    }

    /// <summary>One tier in the detail popup, greyed as the achievement's card is when it is out of reach.</summary>
    public void ShowTier(Achievement achievement, int tier)
    {
        var done = tier < achievement.StepsReached;
        steps.Node.Active = false;
        desc.SetKey(achievement.DescriptionKey(tier));
        Fill(achievement, done, achievement.tiers[tier].required, achievement.PointsOf(tier));
        Arrange(asCard: false, AchievementReach.IsWithinReach(achievement), claimable: false, ticked: done, counting: !done);
    }

    protected override Node Build()
    {
        var story = Kit.Column(
            Kit.Row(
                Kit.Label("", TextStyle.Strong.Sized(32)).OneLine().Grow().Ref(out title),
                Kit.Label("", TextStyle.Strong.Sized(26).In(Theme.Wood)).OneLine().Ref(out steps)).Spaced(10).Named("Title"),
            Kit.Label("", TextStyle.Body.Sized(CardText)).Grow().Ref(out desc),
            Kit.Bar(Theme.Go, 36).Ref(out slider).Holding(Kit.BarFigures(26).Fill().Ref(out sliderText)),
            Kit.Row(Kit.Icon("icons/ui/lock", 36), Kit.Text("ACHIEVEMENTS_NOTYET", TextStyle.Strong.Sized(26)).OneLine().Grow())
                .Spaced(8).Named("Not Yet").Ref(out notYet).Hidden());
        claimButton = Kit.Button("ACHIEVEMENTS_CLAIM", () => onClaim?.Invoke(this), ButtonLook.Green).Tall(72).With(new PlaySFX());
        var row = Kit.Row(
                Kit.Frame("kit/card").Fill().Ref(out card),
                Kit.Icon(null, CardIcon).Ref(out icon).Holding(Kit.Icon("icons/ui/check", 64).At(Anchor.BottomRight, 8, -6).Ref(out completeGO)),
                story.Spaced(2).Grow(),
                Kit.Column(worth, claimButton).Spaced(6).Aligned(Align.Center).Wide(170))
            .Padded(new Insets(18, 12, 18, 20));
        return onClicked is null ? row : row.Tappable(() => onClicked(this));
    }

    /// <summary>"Tier 2/5": how many of the tiers have been passed.</summary>
    public static string StepsText(Achievement achievement) =>
        $"{GetText("ACHIEVEMENTS_TIER")} {achievement.StepsReached}/{achievement.StepCount}";

    /// <summary>Sets every part of the look that differs between a card and a tier, so that a reused row keeps nothing of the last.</summary>
    private void Arrange(bool asCard, bool reachable, bool claimable, bool ticked, bool counting)
    {
        (title.Node.Active, icon.Node.Size, desc.FontSize) = asCard ? (true, new Vector2(CardIcon), CardText) : (false, new Vector2(TierIcon), TextStyle.Body.Size);
        (claimButton.Active, completeGO.Active, slider.Node.Active) = (claimable, ticked, counting && reachable);
        notYet.Active = asCard && !reachable;

        // The parts are greyed and not the row: a card is a button, whose own look, following the pointer, would undo it.
        foreach (var part in Root.Children)
        {
            part.Greyed = !reachable;
        }
    }

    private void Fill(Achievement achievement, bool done, float required, int points, float? current = null)
    {
        var count = current ?? achievement.current;
        (card.Color, icon.Sprite) = (done ? DoneTint : Color.White, achievement.Icon);
        slider.Value = required > 0 ? count / required : 0;
        sliderText.Text = achievement.percent ? $"{slider.Value * 100:F0}%" : $"{count}/{required}";
        worth.Show(points);
    }
}
