namespace Velmoria.Engine.Tests;

/// <summary>An empty stage on a virtual clock, in a window of the design size, that keeps whatever callbacks throw.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest()
    {
        Clock.Source = Wall;
        Stage.Reset();
        TakeInPicturesOrderedBefore();
        Viewport.Resize(1920, 1080);
        Log.Thrown += Keep;
    }

    protected VirtualClock Wall { get; } = new(DateTimeOffset.UnixEpoch);

    protected List<string> Thrown { get; } = [];

    public void Dispose()
    {
        Log.Thrown -= Keep;
        Stage.Reset();
        Assert.Empty(Thrown);
    }

    /// <summary>
    /// Lets the workers finish the pictures that tests before ordered, and takes them in: one that came in during this test would have
    /// it repaint, or make its comparison with the picture painted whole an unfair one.
    /// </summary>
    internal static void TakeInPicturesOrderedBefore()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Repainter.IsAwaitingPictures || Repainter.HasPicturesToTakeIn)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "The pictures that tests before ordered never came.");
            if (Repainter.IsAwaitingPictures)
            {
                Thread.Sleep(5);
            }

            Renderer.BeginFrame(hurried: false);
        }
    }

    protected static Node OnCanvas(params Node[] children) => Stage.Add(new Node("Canvas", children).With(new Canvas()));

    protected static Rect InWindow(Node node)
    {
        Stage.UpdateLayout();
        var screen = node.Rect.Transform(node.LocalToScreen);
        return Rect.Between(Viewport.Flip(screen.Min), Viewport.Flip(screen.Max));
    }

    protected void Run(int frames = 1, float seconds = 0.125f)
    {
        for (var i = 0; i < frames || Input.HasPendingEvents; i++)
        {
            Wall.Advance(seconds);
            Stage.Step(seconds);
        }
    }

    private void Keep(string where, Exception exception) => Thrown.Add($"{where}: {exception.Message}");
}
