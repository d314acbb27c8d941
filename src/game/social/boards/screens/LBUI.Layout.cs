/*
 * Defines the boards on offer and builds the window's nodes, which the display methods of LBUI
 * then fill. Build makes the detail view and the row handlers, then the menu and the table. Nodes
 * that change later are stored in fields on the way, so no page can be displayed before Build has
 * run. Column headers stay blank until then.
 */
using Velmoria.UI;
using static Velmoria.Leaderboards.LBData;

namespace Velmoria.Leaderboards;

public sealed partial class LBUI
{
    /// <summary>
    /// Table places this many headers and the display loop goes no further, so a fourth value
    /// column would have no heading.
    /// </summary>
    private const int MostValues = 3;

    private static readonly Color Gold = Color.Hex("#9a6412");

    /// <summary>The boards on offer, and how each one's columns read.</summary>
    public readonly List<Leaderboard> leaderboards =
    [
        new()
        {
            // The order of the values matters: LBCore reads the first from the entry and the rest
            // from its nested data, so score has to come first.
            backendKey = Tools.LEADERBOARD_OSTRELS,
            name = new() { headerKey = "LB_OSTREL" },
            values =
            [
                new() { headerKey = "LB_LEVEL", backendKey = "score" },
                new() { headerKey = "LB_POWER", backendKey = "power", stringFormatter = "n0" },
                new() { headerKey = "LB_GOLD", backendKey = "gold", type = ValueKind.Long, stringFormatter = "n0", color = Gold },
            ],
        },
        new()
        {
            backendKey = Tools.LEADERBOARD_ACHIEVEMENTS,
            name = new() { headerKey = "LB_OSTREL" },
            values = [new() { headerKey = "LB_POINTS", backendKey = "score", stringFormatter = "n0" }],
        },
        new()
        {
            backendKey = Tools.LEADERBOARD_PVP,
            name = new() { headerKey = "LB_OSTREL" },
            values = [new() { headerKey = "LB_RATING", backendKey = "score" }],
        },
        new()
        {
            isAGuildBoard = true,
            backendKey = Tools.LEADERBOARD_GUILDS,
            name = new() { headerKey = "LB_GUILD" },
            values =
            [
                new() { headerKey = "LB_POWER", backendKey = "score", stringFormatter = "n0" },
                new() { headerKey = "LB_MEMBERS", backendKey = "members" },
            ],
        },
    ];

    /// <summary>
    /// Filled by BoardButton; the key is compared with the shown board's to mark the selected tab.
    /// </summary>
    private readonly List<(string Key, Node Tab)> boardButtons = [];
    /// <summary>
    /// Nodes hidden while the screen shows only the guild's members.
    /// </summary>
    private readonly List<Node> nonGuildGOs = [];
    /// <summary>
    /// Ten rows match the default pageSize; on a larger page, entries past the tenth would not be
    /// drawn.
    /// </summary>
    private readonly UIRow[] rows = [.. Enumerable.Range(0, 10).Select(_ => new UIRow())];
    private readonly Label[] headerValues = new Label[MostValues];
    private ViewPlayer view = null!;
    private Label headerName = null!, pageNumber = null!, title = null!;
    private Node emptyNote = null!;

    protected override Node Build()
    {
        view = new ViewPlayer();
        foreach (var (row, index) in rows.Select((row, index) => (row, index)))
        {
            // Each handler captures its own index, a place on the page, so a click opens the entry
            // at that place in whichever page is shown by then.
            row.Clicked = () => ViewPlayer(index);
        }

        return Kit.Window("LB_TITLE", Close, Kit.Row(Menu(), Table().Grow())).RefTitle(out title).Holding(view.Root);
    }

    private Node Menu() => Kit.Column(
            BoardButton(Tools.LEADERBOARD_OSTRELS, "LB_BOARD_OSTRELS", "icons/menu/Roster"),
            BoardButton(Tools.LEADERBOARD_ACHIEVEMENTS, "LB_BOARD_ACHIEVEMENTS", "icons/menu/Trophy"),
            BoardButton(Tools.LEADERBOARD_PVP, "LB_BOARD_ARENA", "icons/ranks/Gold"),
            BoardButton(Tools.LEADERBOARD_GUILDS, "LB_BOARD_GUILDS", "icons/menu/Guild").Do(nonGuildGOs.Add),
            Kit.Spacer(),
            Kit.Button("LB_SHOWME", ShowMe, ButtonLook.Green).Named("LB_SHOWME"),
            Kit.Row(
                    Kit.RoundButton("icons/ui/back", PreviousPage, ButtonLook.Wood).Named("Previous Page"),
                    Kit.Label("1", TextStyle.Strong.Centered).OneLine().Wide(90).Ref(out pageNumber),
                    Kit.RoundButton("icons/ui/next", NextPage, ButtonLook.Wood).Named("Next Page"))
                .Aligned(Align.Center))
        .Spaced(12).Wide(360);

    private Node BoardButton(string board, string key, string icon)
    {
        // The board string must equal the backendKey of a listed board, or a tap does nothing.
        var tab = Kit.Row(Kit.Icon(icon, 64), Kit.Text(key, TextStyle.Strong).OneLine().Grow())
            .Named(key).OnCard().Tall(92).Tappable(() => DisplayLeaderboard(board));
        boardButtons.Add((board, tab));
        return tab;
    }

    /// <summary>
    /// The empty note shares a node with the rows and is switched on when the page shown has none.
    /// </summary>
    private Node Table() => Kit.Column(
            Kit.Row(
                    Kit.Label("#", TextStyle.Caption.Centered).OneLine().Wide(UIRow.RankWidth),
                    Kit.Label("", TextStyle.Caption).OneLine().Grow().Ref(out headerName),
                    Header(0),
                    Header(1),
                    Header(2))
                .Padded(new Insets(20, 0)).Tall(40),
            new Node("Rows", Kit.Column(rows.Select(row => row.Root)).Spaced(6).Fill(), Kit.EmptyNote("LB_EMPTY").Ref(out emptyNote)).Grow())
        .Spaced(8).OnInset();

    /// <summary>
    /// Stores the label at its column's place, so k has to stay below MostValues.
    /// </summary>
    private Node Header(int k) => Kit.Label("", TextStyle.Caption.AtEnd).OneLine().Wide(UIRow.ValueWidth).Do<Label>(label => headerValues[k] = label);
}
