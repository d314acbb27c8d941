/*
 * Lays out the building popup: the portrait with level and stars, and beside it the facts with the
 * two buttons. Build creates the nodes and stores them in fields through Ref, so that the popup's
 * update methods only have to write texts, looks and active flags into them. Celebrate plays the
 * bounce and the star burst of an upgrade.
 */
using Velmoria.HQ;
using Velmoria.Misc;

namespace Velmoria.UI;

public sealed partial class UIBuildingPopup
{
    /// <summary>
    /// Stars made for the portrait, lit one for each level; a level above five would light no more
    /// than these.
    /// </summary>
    private const int MostStars = 5;

    private readonly Lawn icon = new(margin: 26);
    private readonly OfferLine levelLine = new();
    private readonly Rows<OfferLine> offers = new(() => new OfferLine());
    private readonly CostLabel goldValue = new(CostLabel.Gold, TextStyle.Outlined);
    private readonly Animator upgradeAnimator = Bounce.NewAnimator();
    /// <summary>
    /// PlaysWhenShown is off, so the sparks come from the Emit in Celebrate and not from opening
    /// the popup.
    /// </summary>
    private readonly ParticleSystem sparkles = new(Sprite.Named("icons/ui/star"))
    {
        PlaysWhenShown = false,
        Speed = (260, 560),
        Size = (26, 52),
        Spin = (-240, 240),
        Gravity = new Vector2(0, -700),
    };

    private Label buildingName = null!, description = null!, level = null!, ostrelRequirement = null!;
    private Node stars = null!, details = null!, requirement = null!, closedNote = null!;
    private Button shortcut = null!, upgradeButton = null!;
    private Image shortcutIcon = null!;

    protected override Node Build() =>
        Kit.Window("", Close, Kit.Row(Portrait().Wide(440), Facts().Tall(508).Grow()).Spaced(36), 1320)
            .Named("Building Popup").RefTitle(out buildingName).With(new UIDisablesMobileCamera());

    private void Celebrate()
    {
        upgradeAnimator.Play(Bounce.Clicked);
        sparkles.Emit(24);
    }

    private Node Portrait()
    {
        // The sparkles hang on the lawn's root while the animator hangs on its picture, so a
        // bounce moves the building and leaves the lawn and the sparks alone.
        icon.Root.Tall(440).Add(new Node("Sparkles").With(sparkles));
        icon.Picture.Add(upgradeAnimator);
        return Kit.Column(
            icon,
            Kit.Row(
                Kit.Label("", TextStyle.Heading.Sized(34)).OneLine().Ref(out level),
                Kit.Row(Enumerable.Range(0, MostStars).Select(_ => Kit.Icon("icons/ui/star", 46))).Spaced(2).Ref(out stars)).Tall(52));
    }

    /// <summary>
    /// Rows that do not apply are hidden by the update methods: details without offers, closedNote
    /// unless the building is closed, requirement unless the player's level holds back an upgrade.
    /// </summary>
    private Node Facts() => Kit.Column(
        Kit.Label("", TextStyle.Body).Grow().Ref(out description),
        Kit.Column(levelLine, offers).OnWell().Padded(new Insets(28, 20)).Spaced(10).Ref(out details),
        Kit.Row(Kit.Icon("icons/ui/lock", 56), Kit.Text("BUILDINGS_CLOSED", TextStyle.Strong).Grow()).OnInset().Ref(out closedNote),
        Kit.Row(Kit.Icon("icons/ui/lock", 40), Kit.Label("", TextStyle.Strong.In(Theme.BadInk)).OneLine().Ref(out ostrelRequirement))
            .Spaced(8).Aligned(Align.End).Ref(out requirement),
        Kit.Row(
            Kit.Button(ToggleActualMenu, ButtonLook.Gold, Kit.Icon(null, 54).Ref(out shortcutIcon), ButtonText("BUILDINGS_ENTER"))
                .Named("BUILDINGS_ENTER").Grow(2).Ref(out shortcut),
            Kit.Button(Upgrade, ButtonLook.Green, ButtonText("BUILDINGS_UPGRADE"), goldValue)
                .Named("BUILDINGS_UPGRADE").Grow(3).Ref(out upgradeButton)));

    private static Node ButtonText(string key) => Kit.Text(key, TextStyle.Outlined).OneLine();

    /// <summary>Something that the building offers now and, while it can grow, at the next level.</summary>
    private sealed class OfferLine : Widget
    {
        private Label caption = null!, current = null!, next = null!;
        private Node arrow = null!;

        /// <summary>
        /// A null upgraded value hides both the arrow and the next value, leaving only what holds
        /// now; an empty string would still show the arrow.
        /// </summary>
        public void Show(string captionKey, string now, string? upgraded, Color upgradedColour)
        {
            caption.SetKey(captionKey);
            (current.Text, next.Text, next.Color) = (now, upgraded ?? "", upgradedColour);
            arrow.Active = next.Node.Active = upgraded is not null;
        }

        protected override Node Build() => Kit.Row(
            Kit.Label("", TextStyle.Body.Sized(27).In(Theme.ParchmentDark)).OneLine().Grow().Ref(out caption),
            Kit.Label("", TextStyle.OnDark.Sized(27).AtEnd).OneLine().Wide(190).Ref(out current),
            Kit.Icon("icons/ui/next", 32).Do<Image>(image => image.FlipsWithDirection = true).Ref(out arrow),
            Kit.Label("", TextStyle.Outlined with { Size = 27, Align = TextAlign.Start }).OneLine().Wide(190).Ref(out next)).Spaced(10).Tall(46);
    }
}
