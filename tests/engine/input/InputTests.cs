/*
 * Drives buttons, hovering, shortcuts, scrolling and text fields with simulated pointer and key
 * events, then checks what they reported. Each test puts its nodes on a canvas first; Tap, Drag
 * and Press then send events and run frames so that they take effect. The handlers add to clicks,
 * which is never emptied within a test, so an assertion on it also covers the earlier input that
 * had to go unanswered.
 */
namespace Velmoria.Engine.Tests;

public sealed class InputTests : StageTest
{
    private static readonly Vector2 middle = new(960, 540);

    private readonly List<string> clicks = [];

    [Fact]
    public void OnlyTheTopmostReachableControlIsClicked()
    {
        var veil = new Node().Fill().With(new InputBlocker(), new Canvas());
        var button = Button("a");
        // The veil comes after the button and so lies over it: the first tap reaches nothing.
        // Switching off its Canvas takes its blocker out of play as well.
        OnCanvas(button, veil);
        Tap(middle);
        Assert.Empty(clicks);

        veil.Require<Canvas>().Enabled = false;
        Tap(middle);
        // The release lands away from the button, so this press is no click. Neither is the tap
        // once the button is not interactable, which leaves a single "a".
        Drag(middle, Vector2.Zero);
        button.Require<Button>().Interactable = false;
        Tap(middle);
        Assert.Equal(["a"], clicks);
    }

    [Fact]
    public void ANegativeScaleMirrorsHitTests()
    {
        // The parent's scale turns x 300 into -300, so the button answers left of the middle.
        OnCanvas(new Node("Mirror", Button("a").At(300, 0)) { Scale = new(-1, 1) });
        Tap(middle + new Vector2(300, 0));
        Assert.Empty(clicks);
        Tap(middle - new Vector2(300, 0));
        Assert.Single(clicks);
    }

    [Fact]
    public void AControlLightsUnderTheMouseButNotUnderADragPassingOverIt()
    {
        var button = Button("a").At(300, 0);
        OnCanvas(button);
        var (control, over) = (button.Require<Button>(), middle + new Vector2(300, 0));
        Input.PointerMove(Input.Mouse, over);
        Run();
        Assert.True(control.IsHovered);

        // A pan of the world that begins beside the button and travels over it.
        Input.PointerMove(Input.Mouse, middle);
        // This press begins 300 units from the button's centre, and that holds off hovering until
        // the release. The button then lights without another move, yet is not clicked, because
        // the press began elsewhere.
        Input.PointerDown(Input.Mouse, middle);
        Run();
        Assert.False(control.IsHovered);
        Input.PointerMove(Input.Mouse, over);
        Run();
        Assert.False(control.IsHovered);

        Input.PointerUp(Input.Mouse, over);
        Run();
        Assert.True(control.IsHovered);
        Assert.Empty(clicks);
    }

    [Fact]
    public void EscapeClosesOnlyWhatIsOnTop()
    {
        var dialog = new Node("Dialog", Button("dialog", Key.Escape).At(400, 0)).Fill().With(new InputBlocker());
        OnCanvas(Button("window", Key.Escape), dialog);
        Press(Key.Escape);
        // With its button hidden the dialog still fills the canvas with a blocker, so the second
        // Escape reaches nothing. The window hears the key only once the whole dialog is hidden:
        // three presses, two names.
        dialog.Children[0].Active = false;
        Press(Key.Escape);
        dialog.Active = false;
        Press(Key.Escape);
        Assert.Equal(["dialog", "window"], clicks);
    }

    [Fact]
    public void AScrollViewFollowsADragCoastsStopsAtItsEndAndClipsPresses()
    {
        // Ten rows of 100 in a view 300 high leave 700 to scroll. The view reaches 150 either side
        // of the middle, so the tap 200 away falls on a row that is clipped there.
        var content = new Node("Rows", Enumerable.Range(0, 10).Select(row => Button($"{row}"))).With(new ColumnLayout()).At(Anchor.Top).Hug();
        var view = new ScrollView(content);
        OnCanvas(new Node("View", content).Sized(100, 300).With(view));
        Tap(middle + new Vector2(0, 200));
        // The content follows the pointer, so press and release meet the same row, and still a
        // drag that scrolls must not click it. Passing 110 after a drag of 100 takes coasting.
        Drag(middle, middle - new Vector2(0, 100));
        Assert.Empty(clicks);
        Run(20);
        Assert.InRange(content.Position.Y, 110, 700);

        view.Velocity = new Vector2(0, -500);
        Input.PointerDown(Input.Mouse, middle);
        Run();
        Assert.Equal(Vector2.Zero, view.Velocity);
        Input.PointerUp(Input.Mouse, Vector2.Zero);

        // The scroll overshoots and is held at the end, 700. The middle then lies 700 + 150 = 850
        // down the content, inside row 8.
        Input.Scroll(middle, -50);
        Tap(middle);
        Assert.Equal(1, view.Progress, 3);
        Assert.Equal(["8"], clicks);
    }

    [Fact]
    public void AFormCanBeFilledByKeyboardAloneAndAMaskedFieldGivesNothingAway()
    {
        var (name, secret) = (Field(-200), Field(200));
        (name.MaxLength, secret.Masked) = (8, true);
        OnCanvas(name.Node, secret.Node, Button("send", Key.Enter));
        Press(Key.Tab);
        Input.Type("Aldric\n Fennimore");
        // The limit of 8 cuts the typed name and two backspaces leave "Aldric". Home and Delete
        // take the A, then "ldric" is copied and pasted into the second field, which Tab has
        // focused.
        Press(Key.Backspace, Key.Backspace, Key.Home, Key.Delete, Key.SelectAll, Key.Copy, Key.Tab, Key.Paste);
        Input.Type("🗝");
        // One backspace must take the emoji's whole surrogate pair. Left then puts the caret
        // before the c, which gives "ldri!c".
        Press(Key.Backspace, Key.Left);
        Input.Type("!");
        // Cutting from a masked field neither removes its text nor touches the clipboard, which
        // keeps the first field's copy. Enter reaches the button although a field has the focus.
        Press(Key.SelectAll, Key.Cut, Key.Enter);

        Assert.Equal(("ldric", "ldri!c", "ldric"), (name.Text, secret.Text, Input.Clipboard.Text));
        Assert.Equal("••••••", secret.Node.GetInChildren<Label>()!.Text);
        Assert.Equal(["send"], clicks);
    }

    /// <summary>
    /// Length counts visible characters and units count UTF-16 code units. In the second case the
    /// family takes 8 units and the flag 4, and as 12 exceeds 11 the flag is refused whole rather
    /// than split.
    /// </summary>
    [Theory]
    [InlineData(3, int.MaxValue, "👨‍👩‍👧🇸🇦👍🏽🙂a", "👨‍👩‍👧🇸🇦👍🏽", "👨‍👩‍👧🇸🇦")]
    [InlineData(8, 11, "👨‍👩‍👧🇸🇦👍🏽", "👨‍👩‍👧", "")]
    [InlineData(2, int.MaxValue, "e\u0301\u0301ab", "e\u0301\u0301a", "e\u0301\u0301")]
    public void AFieldCountsAndCutsWholeCharactersAsAReaderSeesThem(int maxLength, int maxUnits, string typed, string kept, string afterBackspace)
    {
        var field = Field(0);
        (field.MaxLength, field.MaxUnits) = (maxLength, maxUnits);
        OnCanvas(field.Node);
        Press(Key.Tab);
        Input.Type(typed);
        Run();
        Assert.Equal(kept, field.Text);

        Press(Key.Backspace);
        Assert.Equal(afterBackspace, field.Text);
    }

    [Fact]
    public void SettersFireHandlersUnlessQuiet()
    {
        var (slider, toggle) = (new Slider(value => clicks.Add($"{value}")), new Toggle(on => clicks.Add($"{on}")));
        // The toggle is first turned on unheard, so that False is a real change. The 7 is clamped
        // before the slider reports it as 1.
        slider.SetQuietly(0.25f);
        toggle.SetQuietly(true);
        (slider.Value, toggle.IsOn) = (7, false);
        Assert.Equal(["1", "False"], clicks);
    }

    // A column of a large tappable figure over a row of buttons, as a duel's fighters stand over their choices: while the buttons
    // are hidden, a press where they stood reaches the figure only if the row gave its place away.
    [Theory]
    [InlineData(false, "figure")]
    [InlineData(true, "")]
    public void AHiddenRowThatKeepsItsPlaceLetsNoPressThroughToItsNeighbour(bool keepsPlace, string reached)
    {
        var buttons = new Node("Buttons", Button("a")).With(new RowLayout()).Tall(100);
        buttons.KeepsPlace = keepsPlace;
        var figure = new Node("Figure").Grow().With(new Button(() => clicks.Add("figure")));
        OnCanvas(new Node("Column", figure, buttons).With(new ColumnLayout()).Sized(400, 600));
        // Both are measured while the row still shows, when the figure has 500 of the column's
        // 600. If the row gives up its 100, the figure grows over the point tapped below.
        var (under, figureHeight) = (InWindow(buttons.Children[0]).Center, InWindow(figure).Height);

        buttons.Active = false;
        Tap(under);

        Assert.Equal(reached.Split(' ', StringSplitOptions.RemoveEmptyEntries), clicks);
        Assert.Equal(keepsPlace, InWindow(figure).Height == figureHeight);
    }

    private static TextField Field(float y)
    {
        var label = new Label();
        var area = new Node("Field", new Node().With(label)).Sized(400, 60).At(0, y);
        return area.Add(new TextField(label));
    }

    private Node Button(string name, Key? shortcut = null) => new Node(name).Sized(100).With(new Button(() => clicks.Add(name)) { Shortcut = shortcut });

    private void Tap(Vector2 point) => Drag(point, point);

    private void Drag(Vector2 from, Vector2 to)
    {
        // Press and move are both sent before a frame runs; the release follows two frames later
        // and gets a frame of its own.
        Input.PointerDown(Input.Mouse, from);
        Input.PointerMove(Input.Mouse, to);
        Run(2);
        Input.PointerUp(Input.Mouse, to);
        Run();
    }

    private void Press(params Key[] keys)
    {
        // The keys go out in order before one frame runs, so a later key must already see the
        // effect of an earlier one, as Paste does after Tab.
        Array.ForEach(keys, key => Input.KeyDown(key));
        Run();
    }
}
