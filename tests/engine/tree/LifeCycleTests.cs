/*
 * Checks the order in which nodes and components are created, shown, started, hidden and
 * destroyed, and how scenes, errors, reparenting and quitting bear on it. Probed components write
 * each callback into the list heard, which they share with the test. Heard returns what has
 * gathered and empties it, so each assertion sees only what came since the last call. Callbacks
 * logged before a Run happened at once; the others needed a frame.
 */
namespace Velmoria.Engine.Tests;

public sealed class LifeCycleTests : StageTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void CallbacksComeInOrderAndShownAndHiddenAtOnceForDescendants()
    {
        // Under a hidden parent the component is not even created; that waits for the first
        // showing.
        var parent = new Node("parent", new Node("child").With(Probe("a"))).Hidden();
        Stage.Add(parent);
        Run();
        Assert.Equal("", Heard());

        parent.Active = true;
        Assert.Equal("a created, a shown", Heard());
        Run();
        Assert.Equal("a started, a frame, a after", Heard());
        parent.Active = false;
        parent.Active = true;
        // Destroy waits for the frame: the node stays alive, gets one more round of frame
        // callbacks and is only then hidden and destroyed. Having been hidden and shown again does
        // not start it a second time.
        parent.Destroy();
        Assert.Equal("a hidden, a shown", Heard());
        Assert.True(parent.IsAlive);
        Run();
        Assert.Equal("a frame, a after, a hidden, a destroyed", Heard());
        Assert.False(parent.IsAlive);
    }

    [Fact]
    public void AComponentThatHidesItsNodeWhileBeingCreatedIsNotShownButIsTheInstance()
    {
        var node = new Node("dialog", new Node("child").With(Probe("child")));
        // The node's own component is created before its child's, so hiding the node there means
        // the child is never created. The component still becomes the singleton's instance, until
        // it is destroyed.
        Stage.Add(node.With(new Probed("a", heard) { WhenCreated = () => node.Active = false }));
        Run();
        Assert.Equal("a created", Heard());
        Assert.Same(node, Probed.instance?.Node);

        node.Destroy();
        Run();
        Assert.Null(Probed.instance);
    }

    [Fact]
    public void ADisabledComponentIsCreatedButNeitherShownNorStarted()
    {
        var probe = Probe("a");
        probe.Enabled = false;
        Stage.Add(new Node().With(probe));
        Run();
        Assert.Equal("a created", Heard());
        // Enabling shows the component at once, but its start still waits for a frame, which is
        // why only "a shown" is heard.
        probe.Enabled = true;
        Assert.Equal("a shown", Heard());
    }

    [Fact]
    public void AHiddenHandlerMayMoveItsNodeElsewhere()
    {
        var (home, child) = (Stage.Add(new Node("home")), new Node("child"));
        // The handler of a moves the node to an active parent while the old one is still being
        // hidden. So a is shown again before b has been told that it was hidden.
        var parent = Stage.Add(new Node("parent", child.With(new Probed("a", heard) { WhenHidden = () => child.SetParent(home) }, Probe("b"))));
        Heard();
        parent.Active = false;

        // The bystander has lost its routines, so it must be told as well.
        Assert.Equal("a hidden, a shown, b hidden, b shown", Heard());
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void ASceneCreatesEverythingBeforeStartingAnythingAndReplacesAllButWhatIsKept()
    {
        var (old, kept) = (Stage.Add(new Node()), Stage.Add(new Node()));
        kept.KeepAcrossScenes();
        Scenes.Register("Next", scene => Array.ForEach(["a", "b"], name => scene.Add(new Node().With(Probe(name)))));
        Scenes.Register("Beside", scene => scene.Add(new Node()));
        Scenes.Loaded += scene => heard.Add($"{scene.Name} loaded");
        Scenes.Load("Next");
        // Both loads wait for the frame and run in the order asked. Starting holds off until the
        // second scene is in too, and an additive load leaves Next as the current scene.
        Scenes.Load("Beside", LoadMode.Additive);
        Run();

        Assert.StartsWith("a created, a shown, b created, b shown, Next loaded, Beside loaded, a started, b started, a frame", Heard());
        Assert.Equal((false, true, "Next"), (old.IsAlive, kept.IsAlive, Scenes.Current.Name));
    }

    [Fact]
    public void AThrowingCallbackIsLoggedWithItsPathAndTheRestGoOn()
    {
        // The exception is logged under the path of node names and the component's type, and the
        // sibling is still created and shown.
        var broken = new Probed("a", heard) { WhenCreated = () => throw new InvalidOperationException("boom") };
        Stage.Add(new Node("Tavern", new Node("Door").With(broken), new Node().With(Probe("b"))));

        Assert.Equal(["Tavern/Door (Probed): boom"], Thrown);
        Assert.Contains("b shown", Heard());
        Thrown.Clear();
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacement()
    {
        var from = Stage.Add(new Node { Position = new(10, 0), Rotation = 90, Scale = new(2) });
        var to = Stage.Add(new Node { Position = new(-5, 3), Scale = new(0.5f) });
        // Scaled by 2 and turned by 90 degrees, (1, 0) becomes (0, 2), which puts the child at
        // (10, 2) in the world. To stay there under the new parent its own position must become
        // (30, -2) and its scale 4.
        var child = from.Add(new Node().At(1, 0));
        child.SetParent(to);

        Assert.True(Vector2.Distance(new Vector2(10, 2), child.WorldPosition) < 0.001f);
        Assert.Equal((90, new Vector2(2)), (child.WorldRotation, child.WorldScale));
    }

    [Fact]
    public void ComingBackIsReportedOnlyAfterLeavingAndQuittingWaitsForLastWorkButNotForEver()
    {
        Stage.Add(new Node().With(Probe("a")));
        Heard();
        // Nothing was left before this return, so it is not reported.
        Stage.Return();
        Stage.Leave();
        Stage.Return();
        Assert.Equal("a focus False, a focus True", Heard());

        Stage.Quit();
        // The condition stays true, so only the limit of one second ends the wait: seven frames of
        // an eighth are too few, and the eighth quits.
        Stage.DelayQuit(() => true, 1);
        Run(7);
        Assert.False(Stage.HasQuit);
        Run();
        Assert.True(Stage.HasQuit);
    }

    private Probed Probe(string name) => new(name, heard);

    private string Heard()
    {
        var all = string.Join(", ", heard);
        heard.Clear();
        return all;
    }

    private sealed class Probed(string name, List<string> heard) : Singleton<Probed>
    {
        /// <summary>
        /// Set in the initializer, so that it is in place before the node joins the stage and
        /// creation runs.
        /// </summary>
        public Action? WhenCreated { get; init; }

        public Action? WhenHidden { get; init; }

        protected override void OnCreated() => Say("created", WhenCreated);

        protected override void OnShown() => Say("shown");

        protected override void OnStarted() => Say("started");

        protected override void OnFrame() => Say("frame");

        protected override void OnAfterFrames() => Say("after");

        protected override void OnHidden() => Say("hidden", WhenHidden);

        protected override void OnDestroyed() => Say("destroyed");

        protected override void OnAppFocus(bool focused) => Say($"focus {focused}");

        private void Say(string what, Action? then = null)
        {
            // The entry is written before the action runs, so a callback that throws or sets off
            // others still stands ahead of what it caused.
            heard.Add($"{name} {what}");
            then?.Invoke();
        }
    }
}
