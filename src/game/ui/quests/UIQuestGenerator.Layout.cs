/*
 * Builds the nodes of the quest board and measures the room its pins may use. Build fills the
 * fields that the class's other methods write to, so it must run before any of them. The map pans
 * and zooms inside a clipped view, while the rims, the ribbon and the buttons are its siblings and
 * stay put above it. RoomInView turns the places of these on the screen into map coordinates, and
 * ArrangePins hands the result to the pin spacing.
 */
namespace Velmoria.UI;

public sealed partial class UIQuestGenerator
{
    /// <summary>How far in from the window's edge the rims end, with room for a pin to breathe.</summary>
    private const float FrameRim = 20;

    private readonly WorldMap world = new();
    private readonly Badge freeRefreshes = new();
    private AnimatedLegendaryQuest legendary = null!;
    private UIMap panning = null!;
    private Node pins = null!, view = null!, refreshControl = null!, emptyNote = null!;

    /// <summary>The ribbon and the buttons that stand over the map.</summary>
    private Node[] overMap = [];
    /// <summary>
    /// Empty until ShowTimeToRenewal writes it, which it does when the whole number of seconds
    /// changes.
    /// </summary>
    private Label renewalTime = null!;

    protected override Node Build()
    {
        // The legendary marker goes into the pins' node at once; ordinary pins are added beside it
        // by Place as quests need them.
        legendary = new AnimatedLegendaryQuest(ShowLoadout);
        pins = new Node("Pins", legendary).Fill();
        var map = new Node("Map", world, pins) { Pivot = Anchor.BottomLeft, Size = Atlas.Size };
        panning = new UIMap(map);
        var (ribbon, close) = (Kit.Ribbon("MAP_TITLE").At(Anchor.Top, 0, -6).Scaled(0.86f), Kit.CloseButton(Close).At(Anchor.TopRight, -30, -30));
        var frame = new Node("Frame", ribbon, close).Fill();
        var (legend, zoom) = (Legend().At(Anchor.BottomLeft, 30, 30), ZoomButtons(panning).At(Anchor.TopRight, -36, -132));
        // The ribbon must stay first, because RoomInView reads overMap[0] as the upper limit for
        // pins. The order of the others is free.
        overMap = [ribbon, close, legend, zoom, RefreshControl().At(Anchor.BottomRight, -30, 30).Ref(out refreshControl)];
        return new Node("Quest Board",
                new Node("View", map) { ClipsChildren = true }.Fill().Unmirrored().With(new Plate(WorldMap.Sea), new Canvas(), panning).Ref(out view),
                Rim(0, Theme.Wood, width: 30, radius: 0),
                Rim(10, Theme.Gold, width: 4, radius: 14),
                Rim(14, Theme.Ink, width: 3.5f, radius: 11),
                frame,
                legend,
                zoom,
                refreshControl,
                Kit.Row(Kit.Text("MAP_EMPTY", TextStyle.OnDark).OneLine()).OnPill().Tall(72).Hug(Fit.Width).Hidden().Ref(out emptyNote))
            .Fill().With(new TopFrame(frame));
    }

    /// <summary>
    /// Where a pin may stand while the whole map is in view, measured from the map's corner: inside the rims and below the ribbon;
    /// and what the ribbon and the buttons over the map cover.
    /// </summary>
    private (Rect Open, IEnumerable<Rect> Covered) RoomInView()
    {
        // An empty rectangle means that the view has no size yet, so the whole map counts as open
        // and nothing as covered.
        var shown = OnScreen(view);
        if (shown.IsEmpty)
        {
            return (new Rect(Vector2.Zero, Atlas.Size), []);
        }

        // The map's lower left corner on the screen, taking the map as centred in the view. With a
        // view of 1600 by 900 from (0, 0) and a map of 2000 by 1000, it is (-200, -50), so the
        // open room starts at (20, 20) - (-200, -50) = (220, 70).
        var corner = shown.Center - Atlas.Size / 2;
        var inside = shown.Inflate(-FrameRim);
        // Y grows upwards, so the ribbon's Min.Y is its lower edge, and the lower of the two
        // limits wins.
        var top = Math.Min(inside.Max.Y, OnScreen(overMap[0]).Min.Y);
        var open = new Rect(inside.Min - corner, new Vector2(inside.Width, top - inside.Min.Y));
        // The query is lazy: the covered rectangles are measured when the caller walks through
        // them, not here.
        return (open, overMap.Select(OnScreen).Select(covered => covered with { Min = covered.Min - corner }));
    }

    private static Rect OnScreen(Node node) => node.Rect.Transform(node.LocalToWorld);

    private static Node Rim(float inset, Color color, float width, float radius) =>
        new Node("Rim").Fill(inset).With(new Plate(Color.Clear, radius) { OutlineColor = color, OutlineWidth = width });

    private static Node Legend() =>
        Kit.Button(() => UIPopup.ShowKey("MAP_HELP"), ButtonLook.Wood,
            Kit.Icon("icons/ui/info", 44), Kit.Text("MAP_LEGEND", TextStyle.Outlined.Sized(28)).OneLine()).Named("MAP_LEGEND").Hug(Fit.Width);

    /// <summary>
    /// The parameter hides the field of the same name: here it is the panning map, not the clipped
    /// node.
    /// </summary>
    private static Node ZoomButtons(UIMap view) =>
        Kit.Column(
            Kit.RoundButton("icons/ui/plus", () => view.ZoomOnMiddle(2), ButtonLook.Wood, 64).Named("Zoom In"),
            Kit.RoundButton("icons/ui/minus", () => view.ZoomOnMiddle(-2), ButtonLook.Wood, 64).Named("Zoom Out")).Spaced(8).Hug();

    private Node RefreshControl() =>
        Kit.Row(
                Kit.Column(
                    Kit.Text("MAP_RENEWS", TextStyle.OnDark.Sized(26).Centered).OneLine(),
                    Kit.Label("", TextStyle.OnDark.Sized(32).In(Theme.Gold).Centered).OneLine().Ref(out renewalTime)).Spaced(0).Wide(230),
                Kit.Button(ToggleRefresh, ButtonLook.Gold, Kit.Icon("map/pins/refresh", 44), Kit.Text("UI_REFRESH", TextStyle.Outlined)
                    .OneLine())
                    .Named("Refresh Quests").Holding(freeRefreshes))
            .OnWell().Padded(new Insets(16, 10, 14, 10)).With(new InputBlocker()).Hug().Named("Renewal");
}
