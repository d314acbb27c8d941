/*
 * Builds the report's nodes and keeps references to those that the rest of the class fills with a
 * quest's result. Build sets the homecoming scene over a row of result boxes in one panel, which
 * also holds the banner and the buttons. The animator and the AnimationEvents sit on the root: the
 * clips reach down to the named nodes, and their events come back to this screen. Boxes for
 * victory and defeat are both built here, and ShowResult picks those that stay active.
 */
using Velmoria.Animations;
using Velmoria.Audio;

namespace Velmoria.UI;

public sealed partial class UIActionReport
{
    /// <summary>
    /// One full turn of the rays in 40 seconds. The pace is linear and ends at the angle it began
    /// with, so the loop shows no seam.
    /// </summary>
    private static readonly AnimationState turn = new("turn", new AnimationClip(40, loop: true).Rotate("", (0, 0), (40, -360, Ease.Linear)));

    private readonly Rows<ReportSlot> adventurers = new(() => new ReportSlot(), Kit.Row().Spaced(36).OneTextSize(AdventurerCard.NameLabel));
    private readonly GoldLedger ledger = new();
    private readonly LootShelf items = new();
    private Animator animator = null!;
    private Image scenery = null!, flag = null!;
    private Label banner = null!, title = null!, faction = null!, factionRep = null!, lamentText = null!, collectText = null!;
    private Node cheer = null!, rain = null!, confetti = null!, standing = null!, lament = null!;

    // The clips find their parts by name.
    protected override Node Build()
    {
        animator = new Animator(ReportClips.States);
        // Victory and defeat share this row. A victory hides the lament, so the loot takes the
        // width left by the fixed boxes; a defeat leaves the lament and any loot to divide it 3 to
        // 2.
        var results = Kit.Row(ledger.Root.Wide(500), Standing().Wide(290), Condolence().Grow(3), items.Root.Grow(2)).Spaced(12).Tall(268);
        var panel = Kit.Panel(null, null, Homecoming().Grow(), results)
            .Spaced(12).Padded(new Insets(38, 36, 38, 58)).Sized(1800, 940).At(0, -10);
        // Passing this screen as actionReport is what lets the clips' events reach the Event_
        // methods.
        return Kit.Veil(panel.Holding([Banner(), .. Buttons()])).Named("Report").With(animator, new AnimationEvents { actionReport = this });
    }

    /// <summary>
    /// It starts hidden, and the victory clips switch it on after 0.25 seconds, so the burst of 120
    /// is not spent before the report has opened. The clip for a failure has no track for it.
    /// </summary>
    private static Node Confetti() =>
        new Node("Confetti").At(Anchor.Top, 0, -60).With(new ParticleSystem(Sprite.Named("quests/confetti"))
        {
            Burst = 120,
            Rate = 16,
            Speed = (250, 1000),
            Lifetime = (1.6f, 2.8f),
            Size = (16, 30),
            Spin = (-400, 400),
            Gravity = new Vector2(0, -420),
            Palette = [Theme.Gold, Theme.Danger, Theme.Survival, Theme.Go, Theme.Cream],
        });

    /// <summary>
    /// Later children lie over earlier ones: the view, its rim, the party, and then the plaque. The
    /// view clips its children, which keeps rays, rain and confetti inside the frame. The party
    /// stands outside the view and so is not cut off at its edge.
    /// </summary>
    private Node Homecoming() =>
        new Node(
            "Homecoming",
            new Node(
                    "View",
                    Kit.Backdrop("quests/homecoming").Ref(out scenery),
                    Kit.Icon("kit/rays", 1100).Astride(Anchor.Top, 0, -70).With(new Animator(turn)).Ref(out cheer),
                    Kit.Backdrop("quests/rain").Ref(out rain),
                    Confetti().Hidden().Ref(out confetti))
                .Fill(6).Do(view => view.ClipsChildren = true),
            Kit.Frame("kit/slot-rim").Fill().Do<Image>(rim => rim.Color = Theme.WoodLight),
            adventurers.Root.Named("Party").Fill(new Insets(30, 88, 30, 18)),
            // On a plaque of its own, since the tallest hats and banners reach up behind it.
            Kit.Row(Kit.Label("", TextStyle.Outlined).OneLine().Ref(out title)).OnPill().Named("Deed").Tall(60).Hug(Fit.Width).At(Anchor.Top, 0, -58));

    // High on the frame, where no toast covers it.
    private Node Banner() => Kit.Ribbon("").Named("Banner").Astride(Anchor.Top, 0, -2).Scaled(1.5f).Ref(out banner);

    /// <summary>
    /// The flag and the figure form a row with a name of its own, so that the clips can bring them
    /// in after the box around them.
    /// </summary>
    private Node Standing() =>
        Kit.Column(
                Kit.Text("REPORT_REPUTATION", TextStyle.Heading.Sized(30).Centered).OneLine(),
                Kit.Row(
                    Kit.Icon(null, 110).Ref(out flag),
                    Kit.Label("", TextStyle.Heading.Sized(42).In(Theme.GoodInk)).OneLine().Ref(out factionRep)).Named("Regard").Spaced(2),
                Kit.Label("", TextStyle.Caption.Centered).Grow().Ref(out faction))
            .Named("Standing").OnInset().Padded(14).Spaced(6).Ref(out standing);

    /// <summary>
    /// Shown only after a failure, with a text that either names the fallen or says that all came
    /// back.
    /// </summary>
    private Node Condolence() =>
        Kit.Row(Kit.Icon("quests/white-flag", 170), Kit.Label("", TextStyle.Body.Sized(33)).Ref(out lamentText))
            .Named("Lament").OnInset().Padded(new Insets(60, 18)).Spaced(30).Ref(out lament);

    /// <summary>
    /// Both buttons share Escape, and the clips show one at a time: the first press jumps to the
    /// end of the report and the next one closes it. Collect starts hidden, and its label is kept
    /// because the caption depends on the result.
    /// </summary>
    private Node[] Buttons() =>
    [
        Kit.Button("REPORT_SKIP", Skip, ButtonLook.Wood).Named("Skip").OnKey(Key.Escape).Wide(240).Astride(Anchor.BottomRight, -190, 14),
        Kit.Button("REPORT_COLLECT", Collect, ButtonLook.Green).Named("Collect").With(new PlaySFX()).OnKey(Key.Escape).Wide(420)
            .Astride(Anchor.Bottom, 0, 14).Hidden().Ref(out collectText),
    ];
}
