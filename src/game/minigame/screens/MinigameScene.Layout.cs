/*
 * Builds the interface laid over the mine and hands the parts that change during a run back
 * through out parameters. Hud packs its labels and a health callback into HudTexts; Report puts
 * the card panel and the report panel together from CardSlot, Block, Board and Line, and packs
 * them into ReportParts. Build copies both records into the components that drive them and calls
 * Wire last, because its handlers need the finished EndReport. Texts that vary begin as empty
 * labels, while fixed ones are made from text keys.
 */
using Velmoria.UI;

namespace Velmoria.Minigame;

// The run's figures, the countdown and the end report, laid over the mine.
public static partial class MinigameScene
{
    private const int CardSlots = 3;
    private const int BoardLines = 10;

    private static Node Hud(out HudTexts texts)
    {
        var health = Kit.Bar(Theme.Danger, 34).Wide(420).Ref(out Slider bar);
        var row = Kit.Row(
                Kit.Row(Kit.Icon("minigame/powerups/health", 64), health).Named("Health").Spaced(12),
                Kit.Spacer(),
                Reading("minigame/hud-score", out var score, 200),
                Reading("icons/ui/gold", out var gold, 120),
                Reading("icons/ui/xp", out var xp, 120),
                Reading("minigame/powerups/time", out var questTime, 190),
                Reading("icons/ui/clock", out var clock, 140))
            .Named("Run").OnPill().Spaced(22).Tall(96);
        // The bar leaves as a callback, so its user needs neither the slider nor the node. The
        // flag hides the bar alone: the health icon is its sibling in the row and stays.
        texts = new HudTexts(score, gold, xp, questTime, clock, (fraction, visible) =>
        {
            bar.SetQuietly(fraction);
            health.Active = visible;
        });
        return row.At(Anchor.Top, 0, -22).Wide(1840);
    }

    private static Node Reading(string icon, out Label value, float width) =>
        Kit.Row(Kit.Icon(icon, 60), Kit.Label("", TextStyle.Outlined.Sized(36) with { Align = TextAlign.Start }).OneLine().Ref(out value).Wide(width)).Spaced(8);

    /// <summary>How to jump, under the run's figures, clear of the countdown's number and of the ground the hazards come along.</summary>
    private static Node JumpHintPlate() =>
        Kit.Row(Kit.Text("MINIGAME_HOWTOJUMP", TextStyle.Outlined.Sized(34)).OneLine())
            .Named("Jump Hint").OnPill().Tall(84).Hug(Fit.Width).At(Anchor.Top, 0, -150);

    private static Node Countdown(out Label number) =>
        new Node("Countdown", Kit.Label("", TextStyle.Banner with { Size = 300, Outline = 16 }).Named("Count").OneLine().Sized(600, 420).Ref(out number)).Fill();

    private static Node Report(out ReportParts parts)
    {
        var slots = Enumerable.Range(0, CardSlots).Select(CardSlot).ToArray();
        var cardRow = Kit.Row(slots).Named("Cards").Spaced(60).Hug();
        var title = Kit.Label("", TextStyle.Banner with { Size = 64 }).Named("Card Title").OneLine().Sized(1400, 110).Ref(out Label titleLabel);
        // Begins hidden; EndReport receives it as shortRunNote.
        var shortRun = Kit.Row(Kit.Icon("minigame/powerups/time", 72), Kit.Text("MINIGAME_SHORTRUN", TextStyle.Body).Wide(1100))
            .Named("Short Run").Spaced(20).OnCard().Padded(new Insets(34, 22)).Hidden();
        var cardPanel = Kit.Column(title, shortRun, cardRow).Named("Card Panel").Spaced(40).Aligned(Align.Center).Hug();

        var score = Block("MINIGAME_SCORE", "minigame/hud-score", out var scoreValue);
        var time = Block("MINIGAME_TIME", "icons/ui/clock", out var timeValue);
        var board = Board(out var lines);
        var close = Kit.Button("MINIGAME_LEAVE", null, ButtonLook.Green).Wide(420);
        var slam = Kit.Column(Kit.Row(Kit.Column(score, time).Spaced(24).Wide(420), board.Grow()).Spaced(30).Grow(), Kit.Row(Kit.Spacer(), close, Kit.Spacer()))
            .Named("Report Items").Spaced(20);
        var reportPanel = Kit.Panel("MINIGAME_REPORT", null, slam.Grow()).Sized(1640, 900).Named("Report Panel");

        var canvas = Kit.Veil(cardPanel, reportPanel).Named("End Report");
        // The sequence order matters beyond the report itself: Wire looks for the leaderboard at
        // index 2, so moving the board means changing Wire too. The node passed as Board is the
        // column of lines, not the framed board around it.
        parts = new ReportParts(cardPanel, reportPanel, cardRow, titleLabel, shortRun, scoreValue, timeValue, slam, [score, time, board, close], lines, slots, close);
        return canvas;
    }

    /// <summary>
    /// The image and button sit on the card node itself, where Wire looks for the button. The value
    /// at -135 and the gear frame at -140 take up the same place under the title, so a card has
    /// room for one of them at a time.
    /// </summary>
    private static Node CardSlot(int index)
    {
        var icon = Kit.Icon(null, 150).At(0, 60);
        var title = Kit.Label("", TextStyle.Heading.Sized(32).Centered).Named("Card Name").Sized(250, 90).At(0, -60);
        var value = Kit.Label("", TextStyle.Banner with { Size = 52 }).Named("Card Value").OneLine().Sized(250, 80).At(0, -135);
        var item = new ItemFrame(130);
        var gear = new Node("Card Item", item).Sized(130).At(0, -140);
        return new Node($"Card {index + 1}", icon, title, value, gear).Sized(300, 430)
            .With(new Image("minigame/cards/back"), new Button(), new Card { icon = icon.Require<Image>(), title = title.Require<Label>(), value = value.Require<Label>(), gearGO = gear, gearIcon = item });
    }

    private static Node Block(string key, string icon, out Label value) =>
        Kit.Column(
                Kit.Row(Kit.Icon(icon, 56), Kit.Text(key, TextStyle.Heading).OneLine()).Spaced(12),
                Kit.Label("", TextStyle.Banner with { Size = 64, Color = Theme.Gold }).OneLine().Tall(90).Ref(out value))
            .OnCard().Spaced(8);

    /// <summary>
    /// The UILeaderboards goes on the outer node, which is the one placed in the report's sequence,
    /// but it points at the inner column, so the header stays out of the lines it is given.
    /// </summary>
    private static Node Board(out Node lines)
    {
        var header = Line(TextStyle.Caption, "MINIGAME_BOARD_RANK", "MINIGAME_BOARD_NAME", "MINIGAME_BOARD_SCORE", "MINIGAME_BOARD_TIME");
        lines = Kit.Column([.. Enumerable.Range(0, BoardLines).Select(_ => Line(TextStyle.Strong.In(Theme.Cream)))]).Named("Board Lines").Spaced(2);
        return Kit.Column(Kit.Text("MINIGAME_BOARD", TextStyle.Heading).OneLine(), header, lines.OnWell().Grow()).Named("Board").Spaced(8)
            .With(new UILeaderboards { leaderboard = lines });
    }

    /// <summary>
    /// Takes either no keys, for an empty line, or all four; with one to three, keys[i] would run
    /// past the end. Header and lines share this method so that their columns keep the same widths
    /// and stand under each other.
    /// </summary>
    private static Node Line(TextStyle style, params string[] keys)
    {
        Node Cell(string name, int i, float width, TextStyle look) =>
            (keys.Length > 0 ? Kit.Text(keys[i], look) : Kit.Label("", look)).Named(name).OneLine().Wide(width);

        return Kit.Row(
                Cell("Row", 0, 80, style.Centered),
                Cell("Name", 1, 420, style),
                Cell("Score", 2, 160, style.AtEnd),
                Cell("Time", 3, 170, style.AtEnd))
            .Named(keys.Length > 0 ? "Board Header" : "Board Line").Tall(46);
    }

    private sealed record HudTexts(Label Score, Label Gold, Label Xp, Label QuestTime, Label Clock, Action<float, bool> ShowHealth);

    private sealed record ReportParts(
        Node CardPanel, Node ReportPanel, Node Cards, Label Title, Node ShortRun, Label Score, Label Time, Node SlamParent, Node[] Sequence, Node Board,
        Node[] Slots, Node Close)
    {
        public void Wire(EndReport report)
        {
            for (var i = 0; i < Slots.Length; i++)
            {
                // A for loop has one variable for all its turns, so a handler capturing i would
                // see its final value, 3 with three slots, whichever card was clicked. The copy
                // gives each handler its own index.
                var index = i;
                Slots[i].Require<Button>().Clicked += () => report.SelectCard(index);
            }

            Close.Require<Button>().Clicked += report.EndMinigame;
            Sequence[2].Require<UILeaderboards>().reader = report.OnLeaderboardSuccess;
        }
    }
}
