/*
 * Tries the audit, the search for shown text and the aim on screens built by hand. The constructor
 * puts one canvas on a freshly reset stage, and each test hangs its own nodes under it. A test
 * then compares the lines of the audit, or taps by text and looks at what was pressed. Button
 * handlers write into a shared list, which shows which of several equal captions a tap really hit.
 */
using System.Numerics;
using Velmoria.Engine;
using Velmoria.Pilot;
using Velmoria.UI;

namespace Velmoria.Journeys;

/// <summary>Every journey trusts the pilot's eyes, so they are tried here on screens that are wrong on purpose.</summary>
public sealed class LookingTests
{
    private readonly Node canvas = new Node("Canvas").With(new Canvas());
    /// <summary>
    /// Holds "caption at x,y" in the order of the clicks, with the numbers given to the Button
    /// helper, not the point on the screen.
    /// </summary>
    private readonly List<string> pressed = [];

    public LookingTests()
    {
        // The stage and the diagnostics are static and outlive a test, so both are cleared before
        // the canvas goes in.
        Stage.Reset();
        Diagnostics.ForgetMissing();
        Stage.Add(canvas);
    }

    [Fact]
    public void The_audit_names_each_kind_of_fault_and_nothing_else()
    {
        canvas.Holding(
            Text("Fine [ABC]", 0, 400),
            Text("Pay {0} gold", 0, 300),
            Text("UI_NO_TEXT", 0, 200),
            Text("<b>Bold</b>", 0, 100),
            Text("Far too long for so small a place", 0, 0).Sized(60, 20),
            Text("Under", 0, -100),
            Text("Over", 20, -105),
            Button("Astray", 900, -300),
            new Node("Picture").With(new Image("no/such/picture")));

        // Nine nodes give seven problems: "Fine [ABC]" is clean, and "Under" and "Over" share one
        // overlap. Only the start of each line is compared, but count and order must match.
        string[] expected = ["missing sprite", "unfilled placeholder", "a key", "markup", "clipped", "overlapping", "outside"];
        Assert.Equal(expected, Audit.Run(), (start, problem) => problem.StartsWith(start, StringComparison.Ordinal));

        // The veil hides every fault beneath it. Its own text lies where "Under" does, yet that is
        // no overlap, since covered text no longer counts.
        canvas.Add(Veil(Text("A window's own text", 0, -100)));
        Assert.Empty(Audit.Run());
    }

    [Fact]
    public void Text_is_measured_as_drawn_in_the_window_against_the_least_of_its_kind()
    {
        // The least size itself passes: 26 for body text, 20 for a caption. Scale counts too, so
        // 44 at half scale is 22 and fails.
        canvas.Holding(
            Text("Body at its least", 0, 400).Do<Label>(label => label.FontSize = 26),
            Text("Body shrunk to fit", 0, 300).Sized(240, 60).Do<Label>(label => label.Wraps = false),
            Text("Scaled down", 0, 200).Do(node => node.Scale = new Vector2(0.5f)).Do<Label>(label => label.FontSize = 44),
            Text("12", 0, 100).Caption().Do<Label>(label => label.FontSize = 20),
            Text("7", 0, 0).Caption().Do<Label>(label => label.FontSize = 17));

        string[] expected =
        [
            "text too small: \"Body shrunk to fit\" (Canvas/Text) drawn at 24.9 units, body text needs 26",
            "text too small: \"Scaled down\" (Canvas/Text) drawn at 22 units, body text needs 26",
            "text too small: \"7\" (Canvas/Text) drawn at 17 units, a caption needs 20",
        ];
        Assert.Equal(string.Join('\n', expected), string.Join('\n', Audit.Run()));
    }

    [Fact]
    public void A_tap_reaches_only_what_a_player_could_press()
    {
        canvas.Holding(Button("Hire", 0, 0), Button("Fire", 0, 200).Do<Button>(button => button.Interactable = false), Text("Title", 0, 400));
        Tap("Hire");
        Assert.Contains("disabled", Refusal("Fire"));
        Assert.Contains("not a control", Refusal("Title"));
        Assert.Contains("the nearest: \"Hire\"", Refusal("Hired"));

        var veil = canvas.Add(Veil());
        Assert.Contains("covered by Canvas/Veil", Refusal("Hire"));
        Assert.Null(Query.FindShown("Title"));

        // Two buttons now read "Hire", but the tap needs no number, because the one under the veil
        // is out of reach.
        veil.Add(Button("Hire", 500, 0));
        Tap("Hire");
        Assert.Equal(["Hire at 0,0", "Hire at 500,0"], pressed);
    }

    [Fact]
    public void One_of_many_is_chosen_by_number_or_by_neighbour_and_scrolled_into_view()
    {
        var rows = new Node("Rows").Sized(900, 3000).Holding(
            new Node("Row", Text("Ada", -300, 0), Button("Sell", 0, 0)),
            new Node("Row", Text("Bram", -300, -150), Button("Sell", 0, -150)),
            new Node("Row", Text("Cyra", -300, -1200), Button("Sell", 0, -1200)));
        canvas.Add(new Node("List", rows).Sized(900, 500).With(new ScrollView(rows)));

        Tap("Sell@2");
        Assert.Null(Query.FindShown("Cyra"));
        Tap("Cyra > Sell");

        Assert.Equal(["Sell at 0,-150", "Sell at 0,-1200"], pressed);
    }

    [Fact]
    public void A_look_over_a_crowded_window_leaves_the_game_almost_no_garbage()
    {
        // The bench looks before every tap, and whatever it drops is collected in the game's frames.
        canvas.Holding([.. Enumerable.Range(0, 2000).Select(i => Text($"Row {i}", i % 20 * 50, i / 20 * 10))]);
        canvas.Add(Button("Hire", 0, 0));
        // A first look may allocate things once and for all, so one is spent before measuring. The
        // limit of 32,768 bytes is about 16 for each of the 2,000 rows, less than one small object
        // apiece.
        Tap("Hire");

        var before = GC.GetAllocatedBytesForCurrentThread();
        Aim.At("Hire");
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 32 * 1024);
    }

    private static Node Text(string text, float x, float y) => new Node("Text").Sized(400, 60).At(x, y).With(new Label(text));

    private static Node Veil(Node? content = null) => new Node("Veil", content).Fill().With(new Plate(Color.Black), new InputBlocker());

    private static string Refusal(string text) => Assert.Throws<CommandException>(() => Aim.At(text)).Message;

    private static void Tap(string text)
    {
        // Aim throws when the text can't be pressed, so a refused tap fails the test before any
        // input is sent.
        Vector2 point = Aim.At(text);
        Input.PointerDown(Input.Mouse, point);
        Input.PointerUp(Input.Mouse, point);
        Stage.Step(0.01f);
        Stage.Step(0.01f);
    }

    private Node Button(string caption, float x, float y) => new Node("Button", Text(caption, 0, 0).Fill())
        .Sized(200, 80).At(x, y).With(new Plate(Color.Green), new Button(() => pressed.Add($"{caption} at {x},{y}")));
}
