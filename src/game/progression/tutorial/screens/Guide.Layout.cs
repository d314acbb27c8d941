using Velmoria.Art;
using Velmoria.UI;

namespace Velmoria.Tutorials;

public sealed partial class Guide
{
    private const float BubbleMargin = 40;

    /// <summary>How near the screen's edge a window making room for the bubble may come.</summary>
    private const float WindowGap = 6;
    private const float BubbleWidth = 860;
    private const float BubbleLookSeconds = 0.25f;

    /// <summary>How much hiding a window's title and its words count against a place for the bubble, beside hiding a control.</summary>
    private const float TitleWeight = 3, WordsWeight = 0.5f;

    /// <summary>The bubble's widths, the usual first, then one for a window that leaves the usual no room.</summary>
    private static readonly float[] BubbleWidths = [BubbleWidth, 620];

    /// <summary>
    /// The bubble's widths in a band that the windows leave it, with a smaller face and no name over the words: as wide, and so as
    /// low, as reads well, so that it fits over the rim and the ribbon of a window as tall as the screen allows; then one narrow
    /// enough to stand beside a window's ribbon in the band, leaving its title to be read.
    /// </summary>
    private static readonly float[] RoomBubbleWidths = [1400, 640];

    private const float PortraitSize = 170, RoomPortraitSize = 104;

    /// <summary>How high the village's bottom bar stands, its tallest button and the names under the buttons included.</summary>
    public const float BottomBarClearance = 200;

    private readonly WindowRoom windowRoom = new();

    private readonly Spotlight spotlight = new();
    private readonly TutorialArrow arrow = new();

    private Node canvas = null!, bubble = null!, face = null!, heading = null!, eventCanvas = null!, tapHint = null!, tip = null!, next = null!;
    private Label description = null!, eventName = null!, eventCount = null!;
    private Slider eventProgress = null!;
    private FocusBuilding focus = null!;
    private Vector2 bubbleAnchor = Anchor.Center;
    private float bubbleLookedAt;

    /// <summary>Pip's bubble, which whatever else passes over the screen keeps clear of while it shows.</summary>
    public Node BubbleNode => bubble;

    private Node Build() => new Node(
        "Guide",
        Kit.Canvas("Tutorial Canvas", CanvasOrder.Tutorial, spotlight, Bubble(), arrow.Root.Hidden()).Ref(out canvas).Hidden(),
        new Node("Focus").With(focus = new FocusBuilding()).Hidden()).Fill();

    private Node Bubble() => Kit.Row(
            Portrait(),
            Kit.Column(
                    Kit.Text("TUTORIAL_GUIDE", TextStyle.Heading.In(Theme.Wood)).OneLine().Ref(out heading),
                    Kit.Label("", TextStyle.Body).Ref(out description),
                    CounterRow(),
                    Kit.Row(
                            Kit.Text("TUTORIAL_TAPANYWHERE", TextStyle.Caption).OneLine().Grow().Ref(out tapHint),
                            Kit.Button("TUTORIAL_NEXT", Next, ButtonLook.Green).Ref(out next))
                        .Spaced(12))
                .Spaced(8).Grow())
        .Spaced(22).OnCard().Padded(new Insets(24, 20, 28, 22)).Wide(BubbleWidth).Hug(Fit.Height).Named("Guide Bubble").Ref(out bubble)
        .With(new InputBlocker());

    /// <summary>
    /// What the step counts and how far it has come, its figures on a bar of their own as the experience's are: beside the word, read
    /// from the right, "1 / 4" would run on from it as "4 / 1".
    /// </summary>
    private Node CounterRow() =>
        Kit.Row(
                Kit.Label("", TextStyle.OnDark.Sized(28)).OneLine().Ref(out eventName),
                Kit.Bar(Theme.Gold, 40).Wide(150).Ref(out eventProgress).Holding(Kit.BarFigures(28).Fill(new Insets(8, -4)).Unmirrored().Ref(out eventCount)))
            .Spaced(16).OnPill().Padded(new Insets(26, 8)).Hug(Fit.Width).Named("Counter").Ref(out eventCanvas);

    /// <summary>Pip's face, drawn as the game draws every adventurer, with a leaf when it gives advice.</summary>
    private Node Portrait() =>
        Kit.Frame("kit/medal").Sized(PortraitSize).Named("Pip").Ref(out face).Holding(
            Figure.Head().Fill(new Insets(14, 14)).Do<Figure>(figure => figure.Show(GuideLook.Pip)),
            Kit.Icon("icons/ui/star", 56).Named("Advice").At(Anchor.TopRight, 6, 6).Ref(out tip).Hidden());
}
