using SkiaSharp;

namespace Velmoria.Engine.Tests;

/// <summary>A small figure swinging its arm, flattened into one picture, as a walker in the village is.</summary>
public sealed class FlattenerTests : StageTest
{
    private const int Width = 480, Height = 270;

    /// <summary>Scenery at its pace, and a figure that nobody calls scenery, which shows every moment of its swing.</summary>
    public static TheoryData<float, bool> Paces => new() { { 15, true }, { 0, false } };

    [Theory]
    [MemberData(nameof(Paces))]
    public void SceneryThatTakesItsPosesAgainIsNotDrawnAgainButStillMoves(float pace, bool keepsItsPoses)
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = Color.White }));
        var arm = new Node("Arm").Sized(0.3f, 1).At(0.2f, 0).With(new Counted { Color = Color.Red });
        var swing = new AnimationClip(0.4f, loop: true).Rotate("Arm", (0, -30), (0.2f, 30, Ease.Linear), (0.4f, -30, Ease.Linear));
        Stage.Add(new Node("Figure", new Node("Body").Sized(0.5f, 1.2f).With(new Plate(Color.Blue)), arm) { SceneryPace = pace }
            .Sized(1.5f, 2).With(new Flattener(), new Animator(new AnimationState("swing", swing))));
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        var counted = arm.Require<Counted>();

        var (drawnInRound, painted) = (new int[3], 0);
        for (var frame = 0; frame < 3 * 24; frame++)
        {
            var before = counted.Draws;
            Run(1, 1 / 60f);
            painted += repainter.Draw(kept) ? 1 : 0;
            drawnInRound[frame / 24] += counted.Draws - before;
        }

        // The first round draws each pose once, which later rounds only show again.
        Assert.True(drawnInRound[0] > 0);
        Assert.True(keepsItsPoses == (drawnInRound[2] == 0), $"the arm was drawn {string.Join(", ", drawnInRound)} times in the three rounds");
        Assert.InRange(painted, 3 * 5, 3 * 24);
        Assert.True(repainter.TryCompareWithWhole(kept, 0, out var difference) && difference is null, $"{difference}");
    }

    /// <summary>Turns of the arm by which a pose taken again differs from the first time, and whether the figure is drawn anew for it.</summary>
    public static TheoryData<float, bool> Returns => new() { { 0, false }, { 1e-5f, false }, { -1e-5f, false }, { 2, true } };

    /// <summary>
    /// A walker's pose comes round again a few rounding errors away from the last time: shown from the poses kept, while a turn that
    /// can be seen is drawn anew.
    /// </summary>
    [Theory]
    [MemberData(nameof(Returns))]
    public void APoseTakenAgainWithinRoundingIsShownFromThoseKept(float degrees, bool drawnAnew)
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = Color.White }));
        var arm = new Node("Arm").Sized(0.3f, 1).At(0.2f, 0).With(new Counted { Color = Color.Red });
        Stage.Add(new Node("Figure", new Node("Body").Sized(0.5f, 1.2f).With(new Plate(Color.Blue)), arm) { SceneryPace = 15 }
            .Sized(1.5f, 2).With(new Flattener()));
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        var counted = arm.Require<Counted>();
        var draws = 0;
        foreach (var turn in new[] { 17.3f, -25.1f, 17.3f + degrees })
        {
            arm.Rotation = turn;
            draws = counted.Draws;
            Run(1, 1 / 15f);
            repainter.Draw(kept);
        }

        Assert.Equal(drawnAnew, counted.Draws > draws);
        Assert.True(repainter.TryCompareWithWhole(kept, 0, out var difference) && difference is null, $"{difference}");
    }

    /// <summary>
    /// A new pose that comes too soon after the last renewal waits for the next: the frames between would find nothing to paint, so
    /// none is asked for until the renewal is due, and the frame then shows the pose. Just after another figure is shown, a change is
    /// drawn in the frame it comes in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APoseHeldBackAsksForNoFrameUntilItsRenewalIsDue(bool shownAtOnce)
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = Color.White }));
        var arm = new Node("Arm").Sized(0.3f, 1).At(0.2f, 0).With(new Counted { Color = Color.Red });
        var flattener = new Flattener();
        Stage.Add(new Node("Figure", new Node("Body").Sized(0.5f, 1.2f).With(new Plate(Color.Blue)), arm) { SceneryPace = 4 }
            .Sized(1.5f, 2).With(flattener));
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        var counted = arm.Require<Counted>();
        Run(1, 1 / 60f);
        repainter.Draw(kept);
        arm.Rotation = 10;
        for (var draws = counted.Draws; counted.Draws == draws;)
        {
            Run(1, 1 / 60f);
            repainter.Draw(kept);
        }

        // Just after a renewal the arm turns again, and the frame that sees it finds the next one too soon.
        if (shownAtOnce)
        {
            flattener.ShowChangesAtOnce(0.5f);
        }

        arm.Rotation = 20;
        var (before, turns, frames) = (counted.Draws, 0, 0);
        for (; turns < 30 && counted.Draws == before; turns++)
        {
            Run(1, 1 / 60f);
            frames += Stage.NeedsDrawing ? 1 : 0;
            if (Stage.NeedsDrawing)
            {
                repainter.Draw(kept);
            }
        }

        Assert.True(counted.Draws > before, "the new pose was never drawn");
        Assert.InRange(turns, shownAtOnce ? 1 : 5, shownAtOnce ? 1 : 16);
        Assert.Equal(shownAtOnce ? 1 : 2, frames);
        Assert.True(repainter.TryCompareWithWhole(kept, 0, out var difference) && difference is null, $"{difference}");
    }

    /// <summary>
    /// A turn longer than the poses kept, one way round at its pace (a sway back would take the poses of its way out again), makes a
    /// pose in every frame and forgets the one shown longest ago: the frame must allocate no more than the new pose's picture itself.
    /// </summary>
    [Fact]
    public void AFigureWithMorePosesThanAreKeptAllocatesOnlyEachNewPicture()
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = Color.White }));
        var arm = new Node("Arm").Sized(0.3f, 1).At(0.2f, 0).With(new Counted { Color = Color.Red });
        var sway = new AnimationClip(4, loop: true).Rotate("Arm", (0, -30), (4, 30, Ease.Linear));
        Stage.Add(new Node("Figure", new Node("Body").Sized(0.5f, 1.2f).With(new Plate(Color.Blue)), arm) { SceneryPace = 15 }
            .Sized(1.5f, 2).With(new Flattener(), new Animator(new AnimationState("sway", sway))));
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        var counted = arm.Require<Counted>();
        var (allocated, drawn) = (0L, 0);

        // The frames of the second turn are counted: around the first poses forgotten, a process that has painted nothing before, as
        // when this test runs first or alone, allocates once what a process that has painted a while already holds.
        for (var frame = 0; frame < 120; frame++)
        {
            Run(1, 1 / 15f);
            var (before, draws) = (GC.GetAllocatedBytesForCurrentThread(), counted.Draws);
            repainter.Draw(kept);
            (allocated, drawn) = frame < 100 ? (0, 0) : (allocated + GC.GetAllocatedBytesForCurrentThread() - before, drawn + counted.Draws - draws);
        }

        using var surface = SKSurface.Create(new SKImageInfo(32, 32));
        var picture = 0L;
        for (var i = 0; i < 3; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            using var image = surface.Snapshot();
            picture = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.InRange(drawn, 15, 20);
        Assert.InRange(allocated, 0, drawn * picture);
    }

    /// <summary>
    /// A walker's rectangle has room for long weapons and tall hats that most figures lack: its picture holds only what the parts
    /// paint, so that a new pose is painted again around them rather than over the whole rectangle, and the frame looks as one
    /// painted whole.
    /// </summary>
    [Fact]
    public void ASmallFigurePaintsAgainOnlyAroundItsParts()
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = Color.White }));
        var arm = new Node("Arm").Sized(0.3f, 1).At(0.2f, 0).With(new Counted { Color = Color.Red });
        var figure = new Node("Figure", new Node("Body").Sized(0.5f, 1.2f).With(new Plate(Color.Blue)), arm) { SceneryPace = 15 }
            .Sized(4, 4.4f).At(0.37f, -0.21f).With(new Flattener());
        Stage.Add(figure);
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        var painted = 0f;
        foreach (var turn in new[] { 0f, 25, -40 })
        {
            arm.Rotation = turn;
            Run(1, 1 / 15f);
            repainter.Draw(kept);
            painted = turn == 0 ? 0 : Math.Max(painted, repainter.Regions.Sum(region => region.Width * region.Height));
        }

        Assert.True(arm.Require<Counted>().Draws >= 3);
        Assert.InRange(painted, 1, InWindow(figure).Width * InWindow(figure).Height / 3);
        Assert.True(repainter.TryCompareWithWhole(kept, 0, out var difference) && difference is null, $"{difference}");
    }

    /// <summary>
    /// A showcase's figure, far taller than a walker, swaying at its pace through a round of as many poses as are kept, and blinking
    /// once: after the first round every pose is copied, the blink pushes none of them out, and the copy lands on the window's pixels
    /// as the parts themselves would.
    /// </summary>
    [Fact]
    public void ALargeFigureAtAnySizeIsCopiedFromItsPosesAndLooksAsItsPartsWould()
    {
        const int Round = 24;
        Viewport.Resize(960, 540);
        var arm = new Node("Arm").Sized(30, 120).At(40, 20).With(new Counted { Color = Color.Red });
        var eyes = new Node("Eyes").Sized(40, 16).At(0, 150).With(new Plate(Color.Black));
        // Every pose of the round differs from the others.
        var swing = new AnimationClip(Round / 10f, loop: true).Rotate("Arm", (0, -30), (Round / 10f, 30, Ease.Linear));
        var figure = new Node("Figure", new Node("Body").Sized(90, 260).With(new Image("icons/ui/gold")), arm, eyes)
            .At(0, -40).With(new Animator(new AnimationState("sway", swing)));
        var flattener = new Flattener { AtAnySize = true };
        var stand = new Node("Stand", figure) { SceneryPace = 10 }.Sized(420, 520).At(10.3f, -7.7f).With(flattener);
        OnCanvas(new Node("Backdrop").Sized(1920, 1080).With(new Plate(new Color(0.5f, 0.4f, 0.3f))), stand);
        using var kept = SKSurface.Create(new SKImageInfo(960, 540, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        var counted = arm.Require<Counted>();

        int[] drawnInRound = new int[4];
        var painted = 0f;
        for (var frame = 0; frame < 4 * 3 * Round; frame++)
        {
            // Three frames of each pose, and a blink of two looks early in the third round.
            eyes.Scale = frame is 2 * 3 * Round + 7 or 2 * 3 * Round + 10 ? new Vector2(1, 0.3f) : Vector2.One;
            var before = counted.Draws;
            Run(1, 1 / 30f);
            repainter.Draw(kept);
            drawnInRound[frame / (3 * Round)] += counted.Draws - before;
            painted = frame < 3 * Round ? 0 : Math.Max(painted, repainter.Regions.Sum(region => region.Width * region.Height));
        }

        Assert.True(drawnInRound[0] >= Round / 2, $"the first round drew the arm {drawnInRound[0]} times");
        Assert.True(drawnInRound[1] == 0 && drawnInRound[2] <= 2 && drawnInRound[3] == 0, $"the arm was drawn {string.Join(", ", drawnInRound)} times in the rounds");

        // Only where the figure stands is painted again, not the whole of the stand.
        Assert.InRange(painted, 1, InWindow(stand).Width * InWindow(stand).Height / 2);
        Assert.True(repainter.TryCompareWithWhole(kept, 0, out var difference) && difference is null, $"{difference}");

        // The parts drawn one by one, as a figure too large to keep is.
        var flat = Pixels(kept);
        flattener.Enabled = false;
        repainter.Forget();
        repainter.Draw(kept);
        Assert.True(counted.Draws > 0);
        Assert.Null(Difference.Between(flat, Pixels(kept), 960, allowed: 2));
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
