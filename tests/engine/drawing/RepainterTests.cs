using SkiaSharp;

namespace Velmoria.Engine.Tests;

/// <summary>
/// A picture kept up to date by painting only what changed must equal, pixel for pixel, the same stage painted whole: a village with a
/// walker and smoke, and an interface over it of overlapping plates, a picture and a label.
/// </summary>
public sealed class RepainterTests : StageTest
{
    private const int Width = 480, Height = 270;

    /// <summary>
    /// Enough for the edges of a rounded plate or a small smoke puff that a region cuts, which are smoothed by another rule than when
    /// drawn whole (up to 26 levels seen at a puff's edge pixel); far less than anything painted out of date, a stale puff, letter or
    /// plate, which differs by a hundred levels and more.
    /// </summary>
    private const int Allowed = 40;

    private static readonly Dictionary<string, Action<Scene>> changes = new()
    {
        ["a plate moves"] = scene => scene.Badge.Position += new Vector2(7.5f, -3),
        ["a plate changes colour"] = scene => scene.Badge.Require<Plate>().Color = Color.Red,
        ["a text changes"] = scene => scene.Caption.Require<Label>().Text = "Ninety-nine",
        ["a picture hides"] = scene => scene.Coin.Active = false,
        ["a picture is destroyed"] = scene => scene.Coin.Destroy(),
        ["a picture comes"] = scene => scene.Panel.Add(new Node("New").Sized(30).At(-60, 10).With(new Image("icons/ui/gold"))),
        ["overlapping plates change order"] = scene => scene.Badge.SiblingIndex = 0,
        ["a group fades"] = scene => scene.Panel.Opacity = 0.5f,
        ["a group starts clipping"] = scene => scene.Panel.ClipsChildren = true,
        ["a walker's part changes colour"] = scene => scene.Walker.Children[0].Require<Plate>().Color = Color.Blue,
        ["a walker walks"] = scene => scene.Walker.Position += new Vector2(0.4f, 0.1f),
        ["the smoke drifts"] = _ => { },
        ["the camera pans"] = scene => Camera.Main!.Node.Position += new Vector2(0.3f, 0),
        ["the background changes"] = _ => Camera.Main!.Background = Color.White,
        ["the window turns right to left"] = scene => scene.Panel.Direction = Direction.RightToLeft,
        ["a picture moves into another group"] = scene => scene.Coin.SetParent(scene.Badge, keepWorldPlacement: false),
    };

    /// <summary>Those that touch a small part of the window, and must be painted as such.</summary>
    private static readonly string[] small =
        ["a plate moves", "a plate changes colour", "a text changes", "a picture hides", "a picture is destroyed", "a picture comes",
         "overlapping plates change order", "a walker's part changes colour", "a walker walks", "the smoke drifts"];

    /// <summary>Those that move scenery alone, which the window may show at a calmer pace; the smoke drifts in every case.</summary>
    private static readonly string[] scenery = ["a walker's part changes colour", "a walker walks", "the smoke drifts"];

    public static TheoryData<string> Changes => [.. changes.Keys];

    /// <summary>
    /// A frame's list copies each node and all below it that did not change from the last frame's: after any change it must equal the
    /// list made anew, node for node and place for place.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void TheListCopiedFromTheLastFrameEqualsOneMadeAnew(string change)
    {
        var scene = Scene.Build();
        Run(2);
        DisplayList.Build();
        changes[change](scene);
        Run();
        List<Placed> copied = [.. DisplayList.Build()];
        DisplayList.Forget();
        Assert.Equal(DisplayList.Build(), copied);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void WhatChangedIsPaintedAndThePictureEqualsOnePaintedWhole(string change)
    {
        var scene = Scene.Build();
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        Settle(repainter, kept);

        changes[change](scene);
        for (var frame = 0; frame < 3; frame++)
        {
            Run(1, 0.06f);
            repainter.Draw(kept);
            Assert.True(repainter.TryCompareWithWhole(kept, Allowed, out var difference));
            Assert.True(difference is null, $"frame {frame} {difference} regions {string.Join(" ", repainter.Regions)}");
            Assert.True(frame > 0 || (scenery.Contains(change), 20f) == (repainter.OnlySceneryMoved, repainter.SceneryPace), "told calm and lively apart");
        }

        if (small.Contains(change))
        {
            Assert.InRange(repainter.Regions.Sum(region => region.Width * region.Height), 0, Width * Height / 3f);
        }
    }

    [Fact]
    public void NothingIsPaintedWhileNothingChangesAndAllOfItAfterForgetting()
    {
        using var kept = SettledWithoutSmoke(out var scene, out var repainter);

        Run(3, 0.06f);
        Assert.False(repainter.Draw(kept));

        kept.Canvas.Clear(SKColors.Magenta);
        repainter.Forget();
        Assert.True(repainter.Draw(kept));
        Assert.Equal([new Rect(Vector2.Zero, new Vector2(Width, Height))], repainter.Regions);
        Assert.True(repainter.TryCompareWithWhole(kept, Allowed, out var difference));
        Assert.Null(difference);
    }

    /// <summary>
    /// A house kept at its drawn size once it stands still is smoothed while the camera carries it, settles once, and is then copied
    /// from its kept picture as a walker passes before it: the picture painted in parts equals the one painted whole to the level,
    /// since a part copied beside a part smoothed, as when a house settles between two frames, differs by a level or two.
    /// </summary>
    [Fact]
    public void AHouseKeptOnceStillSettlesOnceThePanStopsAndIsCopiedAsAWalkerPassesWithNoSeam()
    {
        var house = new Image("icons/ui/gold") { KeptOnceStill = true };
        var walker = new Node("Walker", new Node("Body").Sized(0.6f, 1.2f).With(new Plate(Color.Red))).Sized(1, 2).At(-2.5f, 0.2f).With(new Flattener());
        walker.SceneryPace = 15;
        using var kept = SettledOnCanvas(out var repainter);
        Stage.Add(new Node("Field").Sized(12, 8).With(new Plate(new Color(0.3f, 0.5f, 0.2f))));
        Stage.Add(new Node("House").Sized(2.3f).At(0.37f, 0.21f).With(house));
        Stage.Add(walker);
        var settlings = new List<long>();
        for (var frame = 0; frame < 14; frame++)
        {
            if (frame < 5)
            {
                Camera.Main!.Node.Position += new Vector2(0.113f, 0.07f);
            }
            else
            {
                walker.Position += new Vector2(0.45f, 0);
            }

            Run(1, 0.07f);
            repainter.Draw(kept);
            AwaitWorkers();
            settlings.Add(house.PictureVersion);
            Assert.True(repainter.TryCompareWithWhole(kept, 0, out var difference), $"frame {frame}");
            Assert.True(difference is null, $"frame {frame} {difference}");
        }

        Assert.Equal(1, settlings[^1] - settlings[4]);
        Assert.All(settlings[..5], version => Assert.Equal(settlings[0], version));
    }

    /// <summary>
    /// The village at rest is painted several times a second for its walkers alone: once its pictures are made, finding what moved and
    /// painting it allocates nothing, so that a game left open collects no garbage for it.
    /// </summary>
    [Fact]
    public void AFrameThatRepaintsWhatMovedAllocatesNothing()
    {
        using var kept = SettledWithoutSmoke(out var scene, out var repainter);
        Assert.Equal(0, AllocatedRepainting(repainter, kept, frame =>
        {
            scene.Badge.Position += new Vector2(frame % 2 == 0 ? 3 : -3, 0);
            scene.Walker.Position += new Vector2(0.01f, 0);
        }));
    }

    /// <summary>
    /// A clock that stands between its ticks is painted again whenever something beside it changes, as the medical bay's is while
    /// walkers pass: its sweep is made once for each tick, and painting it again allocates nothing.
    /// </summary>
    [Fact]
    public void AStillClockPaintedAgainAllocatesNothing()
    {
        var side = new Node("Side").Sized(10, 80).At(5, 8).With(new Plate(Color.Red));
        using var kept = SettledOnCanvas(
            out var repainter, new Node("Clock").Sized(46).With(new Image("icons/ui/gold") { FillMethod = FillMethod.Radial, FillAmount = 0.4f }), side);
        Assert.Equal(0, AllocatedRepainting(repainter, kept, frame => side.Position += new Vector2(frame % 2 == 0 ? 3 : -3, 0)));
    }

    /// <summary>
    /// A figure's limb sways at rest: each pose draws the same picture turned anew, which must make nothing each time; nor in a village
    /// of figures, whose limbs are hundreds of pictures, each of its sprite and size, turned in every frame. Over the crowd's three
    /// thousand draws a whole test run now and then sees one object of 48 bytes that no path of the engine makes each time, where
    /// making the patterns again came to tens of kilobytes.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(26, 12, 1024)]
    public void TurnedPicturesSwayingAllocateNothingAtEachPose(int sprites, int sizes, long most)
    {
        var icons = Directory.GetFiles(Path.Combine(Assets.Root, "art", "icons", "ui"), "*.svg").Order().Take(sprites).ToList();
        var limbs = icons.SelectMany((icon, i) => Enumerable.Range(0, sizes).Select(size => new Node("Limb") { Rotation = 10 }
            .Sized(40 * MathF.Pow(2, size / 4f), 70 * MathF.Pow(2, size / 4f)).At(5 + 30 * (i % 8), 8 + 20 * size)
            .With(new Image($"icons/ui/{Path.GetFileNameWithoutExtension(icon)}", ImageMode.Stretch)))).ToArray();
        using var kept = SettledOnCanvas(out var repainter, limbs);
        Assert.Equal(sprites * sizes, limbs.Length);
        Assert.InRange(AllocatedRepainting(repainter, kept, frame => Array.ForEach(limbs, limb => limb.Rotation = frame % 2 == 0 ? 14 : 6)), 0, most);
    }

    [Fact]
    public void ACanvasTwoFramesBehindAsASwappedBufferIsIsBroughtUpToDate()
    {
        var scene = Scene.Build();
        using var front = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var back = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        Action<Scene>[] steps = [s => s.Badge.Position += new Vector2(20, 0), s => s.Coin.Active = false, _ => { }, s => s.Caption.Require<Label>().Text = "Eight", _ => { }];
        for (var frame = 0; frame < steps.Length + 2; frame++)
        {
            var buffer = frame % 2 == 0 ? front : back;
            Run(1, 0.06f);
            repainter.Draw(buffer, age: frame < 2 ? 0 : 2);
            Assert.True(repainter.TryCompareWithWhole(buffer, Allowed, out var difference));
            Assert.True(difference is null, $"frame {frame}: {difference}");
            // The third frame paints all that the second, painted whole, changed since the first.
            if (frame >= 3)
            {
                Assert.InRange(repainter.Regions.Sum(region => region.Width * region.Height), 0, Width * Height / 2f);
            }

            steps.ElementAtOrDefault(frame)?.Invoke(scene);
        }
    }

    [Fact]
    public void AWalkerWhoStepsBehindARowOfTreesIsSceneryAndRepaintsOnlyWhereItMeetsThem()
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = Color.White }));
        var trees = Enumerable.Range(0, 5).Select(i => new Node($"Tree {i}").Sized(0.8f).At(-6 + 3 * i, 2).With(new Plate(Color.Green))).ToArray();
        var walker = new Node("Walker") { SceneryPace = 15 }.Sized(0.6f, 1.2f).At(-6, 2.3f).With(new Plate(Color.Red));
        Stage.Add(new Node("Plane", [.. trees, walker]));
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        Settle(repainter, kept);

        // As a sort by depth does when it steps up the village: every tree now comes after it.
        walker.SiblingIndex = 0;
        Run(1, 0.06f);

        Assert.True(repainter.Draw(kept));
        Assert.True(repainter.TryCompareWithWhole(kept, Allowed, out var difference) && difference is null, $"{difference}");
        Assert.Equal((true, 15f), (repainter.OnlySceneryMoved, repainter.SceneryPace));
        Assert.DoesNotContain(repainter.Regions, region => trees[1..].Any(tree => region.Overlaps(InWindow(tree))));
    }

    /// <summary>
    /// A walker on open ground copies the picture of all that stands still and paints only itself there; the copy follows the ground
    /// as it changes. Where a tree stands in front of part of the walker, only that part is painted in order over the ground and the
    /// rest of the region copied; where it stands in front of all of it, the ground is copied and both are painted over it. A name
    /// drawn over all the ground is painted over the walker and the copy. Each frame equals one painted whole.
    /// </summary>
    [Fact]
    public void AWalkerOnStillGroundIsPaintedOverThePictureOfAllThatStandsStill()
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = Color.White }));
        var ground = new Node("Ground").Sized(14, 8).With(new Plate(new Color(0.3f, 0.5f, 0.2f)));
        var tree = new Node("Tree").Sized(1.2f, 2).At(2, 0).With(new Plate(Color.Green, cornerRadius: 0.3f));
        var walker = new Node("Walker") { SceneryPace = 15 }.Sized(0.6f, 1.2f).At(-4, 0).With(new Plate(Color.Red, cornerRadius: 0.2f));
        Stage.Add(new Node("Plane", ground, walker, tree));

        // Over all the ground and what stands on it.
        Stage.Add(new Node("Names", new Node("Name").Sized(3, 1).At(-4, 3).With(new Label("Tavern") { FontSize = 0.6f, OutlineWidth = 0.05f })));
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        Settle(repainter, kept);

        // How every region was painted, where that is known: over the picture of all still nodes, over it but partly in order, or over
        // the ground alone.
        (string What, Action Change, string? Painted)[] steps =
        [
            ("walks on open ground", () => walker.Position += new Vector2(0.5f, 0), "still"),
            ("walks on after the ground changed colour", () =>
            {
                ground.Require<Plate>().Color = new Color(0.5f, 0.4f, 0.2f);
                Run(1, 0.06f);
                repainter.Draw(kept);
                walker.Position += new Vector2(0.5f, 0);
            }, "still"),
            ("walks behind the tree", () => walker.Position = new Vector2(2.2f, 0.1f), null),
            ("steps on behind it", () => walker.Position += new Vector2(0.1f, 0), "ground"),
            ("walks out from behind it", () => walker.Position = new Vector2(-1, 0.1f), null),
            ("walks on open ground again", () => walker.Position += new Vector2(-0.5f, 0), "still"),
            ("walks up to the tree's edge", () => walker.Position = new Vector2(0.5f, 0.1f), null),
            ("steps past its edge", () => walker.Position += new Vector2(0.7f, 0), "partly"),
            ("walks behind a name over all", () => walker.Position = new Vector2(-4, 3), null),
            ("steps on behind the name", () => walker.Position += new Vector2(0.1f, 0), "still"),
        ];
        foreach (var (what, change, how) in steps)
        {
            change();
            Run(1, 0.06f);
            var before = Repainter.Counts;
            Assert.True(repainter.Draw(kept), what);
            Assert.True(repainter.TryCompareWithWhole(kept, Allowed, out var difference) && difference is null, $"{what}: {difference}");
            var (painted, copied, partly, grounded) = (Repainter.Counts.Painted - before.Painted, Repainter.Counts.Copied - before.Copied,
                Repainter.Counts.Partly - before.Partly, Repainter.Counts.Grounded - before.Grounded);
            var named = how switch { "still" => copied, "partly" => partly, _ => grounded };
            Assert.True(how is null || named == painted, $"{what}: of {painted} regions {copied} copied all still, {partly} partly, {grounded} the ground");
        }
    }

    /// <summary>
    /// Alone, or under the veil of a second window beside it, whose picture of all under it is kept apart and brought up to date: there
    /// too only what shows is painted.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NothingUnderAnOpaqueWindowIsPaintedAndWhatMovesThereAlonePaintsNothing(bool underASecondWindow)
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = new Color(0.1f, 0.3f, 0.1f) }));
        var field = Stage.Add(new Node("Field").Sized(12, 8).With(new Counted { Color = new Color(0.3f, 0.5f, 0.2f) }));
        var walker = Stage.Add(new Node("Walker") { SceneryPace = 15 }.Sized(0.6f, 1.2f).At(-1, 0).With(new Plate(Color.Red)));
        var sign = Stage.Add(new Node("Sign").Sized(0.5f).At(1, 0).With(new Plate(Color.Red)));
        var badge = new Node("Badge").Sized(100, 60).At(-40, 0).With(new Plate(Color.White, cornerRadius: 10));
        var window = new Node("Window", badge).Sized(900, 700).With(new Plate(new Color(0.9f, 0.8f, 0.6f), cornerRadius: 24));
        OnCanvas(window);
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        Settle(repainter, kept);
        if (underASecondWindow)
        {
            var second = OpenWindow(360, 200);
            (second.Position, second.Opacity) = (new Vector2(700, 380), 1);
            Run(1, 0.06f);
            repainter.Draw(kept);
        }

        var (counted, inside) = (field.Require<Counted>(), InWindow(window).Inflate(-6));

        // What changes under the window unseen still keeps the game lively unless it is scenery, as a screen built behind the loading
        // screen must take its steps at the full pace.
        (string What, Action Change, bool Paints, bool FieldShows, bool Lively)[] steps =
        [
            ("the walker walks under the window", () => walker.Position += new Vector2(0.3f, 0.1f), false, false, false),
            ("the sign under the window changes colour", () => sign.Require<Plate>().Color = Color.Blue, false, false, true),
            ("the badge on the window changes colour", () => badge.Require<Plate>().Color = Color.Blue, true, false, true),
            ("the walker walks to the window's edge", () => walker.Position = new Vector2(-4.1f, 0), true, true, false),
            ("the window turns translucent", () => window.Require<Plate>().Color = new Color(0.9f, 0.8f, 0.6f, 0.9f), true, true, true),
        ];
        foreach (var (what, change, paints, fieldShows, lively) in steps)
        {
            var before = counted.Draws;
            change();
            Run(1, 0.06f);
            Assert.True(paints == repainter.Draw(kept), what);
            Assert.True(lively != repainter.OnlySceneryMoved, $"{what}: lively");
            Assert.True(fieldShows == counted.Draws > before, $"{what}: the field was painted {counted.Draws - before} times");
            Assert.True(fieldShows || repainter.Regions.All(inside.Contains), $"{what}: {string.Join(" ", repainter.Regions)}");
            Assert.True(repainter.TryCompareWithWhole(kept, Allowed, out var difference) && difference is null, $"{what}: {difference}");
        }
    }

    [Fact]
    public void AWindowThatFadesInOverItsVeilPaintsWhatLiesUnderItOnlyWhereThatChanges()
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = new Color(0.1f, 0.3f, 0.1f) }));
        var field = Stage.Add(new Node("Field").Sized(20, 12).With(new Counted { Color = new Color(0.3f, 0.5f, 0.2f) }));
        var sign = Stage.Add(new Node("Sign").Sized(0.5f).At(8, 2).With(new Plate(Color.Red)));
        var button = OnCanvas(new Node("Button").Sized(160, 80).At(-800, 420).With(new Plate(Color.White, cornerRadius: 12))).Children[0];
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        Settle(repainter, kept);
        var (counted, bands) = (field.Require<Counted>(), Bands.Over(kept));
        Node first = null!, second = null!, toast = null!;

        // Each step tells over what share of the window the field may be painted again, and only where it changes, as the windows over
        // it come and go: the first and the third come over the picture that the window held, the third under a toast, which is painted
        // out of it.
        const float None = 0, Little = 0.1f, All = 1;
        (string What, Action Change, float Painted)[] steps =
        [
            ("the button darkens as its window comes, unseen yet over a veil", () =>
            {
                button.Require<Plate>().Color = Color.Grey;
                first = OpenWindow(1500, 900);
            }, Little),
            ("the window fades in", () => first.Opacity = 0.4f, None),
            ("the window grows as it fades", () => (first.Opacity, first.Scale) = (0.8f, new Vector2(1.1f)), None),
            ("the window stands whole", () => (first.Opacity, first.Scale) = (1, Vector2.One), None),
            ("a picture made meanwhile is taken in, which may replace a stand-in anywhere", Stage.InvalidatePicture, All),
            ("the window shakes", () => first.Position += new Vector2(3, 0), None),
            ("the button hides under the veil", () => button.Active = false, Little),
            ("a sign under the veil changes colour", () => sign.Require<Plate>().Color = Color.Blue, Little),
            ("the button shows again", () => button.Active = true, Little),
            ("a second window fades in over the first", () => second = OpenWindow(1000, 700), None),
            ("the second stands whole", () => second.Opacity = 1, None),
            ("the second closes", () => second.Parent!.Parent!.Destroy(), None),
            ("the first closes", () => first.Parent!.Parent!.Destroy(), None),
            ("the button brightens", () => button.Require<Plate>().Color = Color.White, Little),
            ("a toast comes over everything", () => toast = Stage.Add(new Node("Toast", new Node("Plate").Sized(300, 80).At(600, -400)
                .With(new Plate(Color.White, cornerRadius: 8))).With(new Canvas { Order = 1 })), Little),
            ("a window comes under the toast, which is painted out of the window's picture", () => first = OpenWindow(1500, 900), Little),
            ("that window fades in", () => first.Opacity = 0.5f, None),
            ("the toast goes", () => toast.Destroy(), None),
            ("that window closes", () => first.Parent!.Parent!.Destroy(), None),
        ];
        foreach (var (what, change, painted) in steps)
        {
            var before = counted.Pixels;
            change();
            Run(1, 0.06f);
            Assert.True(repainter.Draw(kept, bands: bands), what);
            Assert.True(painted > 0 == counted.Pixels > before, $"{what}: the field was painted over {counted.Pixels - before} pixels");
            Assert.InRange(counted.Pixels - before, 0, painted * Width * Height);
            Assert.True(repainter.TryCompareWithWhole(kept, Allowed, out var difference) && difference is null, $"{what}: {difference}");
        }

        // A window that comes over a picture that cannot be trusted is painted with all that lies under it.
        var shown = counted.Pixels;
        OpenWindow(1500, 900);
        Run(1, 0.06f);
        kept.Canvas.Clear(SKColors.Magenta);
        repainter.Forget();
        repainter.Draw(kept);
        Assert.True(repainter.TryCompareWithWhole(kept, Allowed, out var afresh) && afresh is null, $"{afresh}");
        Assert.True(counted.Pixels - shown >= Width * Height / 2);
    }

    /// <summary>
    /// A figure of many parts laid over one another, as a large adventurer's are, sways: its region is smaller than the bands ask, but
    /// each of its pixels is painted by every part, so it is played back in bands all the same. A badge of one drawing, beside a crowd
    /// that does not reach into its region, is still painted directly.
    /// </summary>
    /// <summary>
    /// A game that fills the window with a plate of its own colour, as the mine does under its running field: copying a picture of
    /// the plate would cost more than filling it, so none is kept, and the field that moves in every frame paints over the plate.
    /// </summary>
    [Fact]
    public void AWindowOverNothingButAPlateKeepsNoPictureOfIt()
    {
        Viewport.Resize(Width, Height);
        OnCanvas(new Node("Cave").Fill().With(new Plate(new Color(0.16f, 0.11f, 0.09f))));
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        Settle(repainter, kept);
        var pictures = Backdrop.Held.Count;
        var field = OnCanvas(new Node("Field").Sized(1600, 900).With(new Plate(new Color(0.5f, 0.4f, 0.3f, 0.8f), cornerRadius: 30)));
        for (var frame = 0; frame < 4; frame++)
        {
            field.Position += new Vector2(9.5f, 0);
            Run(1, 0.06f);
            Assert.True(repainter.Draw(kept), $"frame {frame}");
            Assert.True(repainter.TryCompareWithWhole(kept, Allowed, out var difference) && difference is null, $"frame {frame}: {difference}");
        }

        Assert.Equal(pictures, Backdrop.Held.Count);
    }

    [Fact]
    public void ASmallRegionCrowdedWithDrawingsIsPaintedInBandsAndOneWithFewDirectly()
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = new Color(0.1f, 0.3f, 0.1f) }));
        Node Crowd(string name, Vector2 at) => new Node(name, [.. Enumerable.Range(0, 48).Select(part =>
            new Node($"Part {part}").Sized(520 - 6 * part, 560 - 4 * part).At(2 * part, -3 * part)
                .With(new Counted { Color = new Color(0.2f + part % 5 * 0.15f, 0.7f - part % 3 * 0.2f, 0.4f, 0.35f) }))]).Sized(520, 560).At(at.X, at.Y);
        var (figure, crowd) = (Crowd("Figure", new Vector2(-500, 0)), Crowd("Still", new Vector2(420, 0)));
        var badge = new Node("Badge").Sized(140, 80).At(420, 380).With(new Counted { Color = new Color(0.9f, 0.7f, 0.2f) });
        OnCanvas(figure, crowd, badge);
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var bands = Bands.Over(kept)!;
        var repainter = new Repainter();
        Settle(repainter, kept);
        var (part, still) = (figure.Children[^1].Require<Counted>(), crowd.Children[^1].Require<Counted>());

        (string What, Action Change, Counted Drawn, bool InBands)[] steps =
        [
            ("the figure sways", () => figure.Position += new Vector2(18, 6), part, true),
            ("the badge changes colour", () => badge.Require<Counted>().Color = Color.Blue, badge.Require<Counted>(), false),
        ];
        foreach (var (what, change, drawn, inBands) in steps)
        {
            var stillDraws = still.Draws;
            change();
            Run(1, 0.06f);
            Assert.True(repainter.Draw(kept, bands: bands), what);
            Assert.True(repainter.Regions.All(region => region.Width * region.Height < Bands.LeastPixels), $"{what}: {string.Join(" ", repainter.Regions)}");
            Assert.True(inBands == (drawn.Canvas != kept.Canvas.Handle), $"{what}: painted in bands {!inBands}");
            Assert.Equal(stillDraws, still.Draws);
            Assert.True(repainter.TryCompareWithWhole(kept, Allowed, out var difference) && difference is null, $"{what}: {difference}");
        }
    }

    /// <summary>A window over a veil, as the kit makes one, unseen at first as it is when it begins to fade in.</summary>
    private static Node OpenWindow(float width, float height)
    {
        var window = new Node("Window", new Node("Badge").Sized(100, 60).At(-40, 0).With(new Plate(Color.White, cornerRadius: 10)))
            .Sized(width, height).With(new Plate(new Color(0.9f, 0.8f, 0.6f), cornerRadius: 24));
        window.Opacity = 0;
        OnCanvas(new Node("Veil", window).Fill().With(new Plate(new Color(0, 0, 0, 0.4f))));
        return window;
    }

    [Fact]
    public void APictureThatMovesRepaintsWhereItWasAndIsWithNoMarginAround()
    {
        using var kept = SettledWithoutSmoke(out var scene, out var repainter);

        var was = InWindow(scene.Coin);
        scene.Coin.Position += new Vector2(20, 0);
        Run(1, 0.06f);
        Assert.True(repainter.Draw(kept));

        // Only the smoothing of its edges reaches past its rectangle, not the margin that the outlines of a text need.
        var both = Rect.Between(Vector2.Min(was.Min, InWindow(scene.Coin).Min), Vector2.Max(was.Max, InWindow(scene.Coin).Max)).Inflate(Renderer.PictureSpill + 1);
        Assert.All(repainter.Regions, region => Assert.True(both.Contains(region), $"{region} beyond {both}"));
        Assert.True(repainter.TryCompareWithWhole(kept, Allowed, out var difference) && difference is null, $"{difference}");
    }

    /// <summary>
    /// A shape smoothed along a curve or a slant, which a clip across it would smooth along other lines, moved by fractions of a pixel
    /// and met by a change at its side: a clock's sweep as it ticks, the same still clock, plates with rounded corners and a turned
    /// picture. The old sweep reached beyond the clock's rectangle, and a region's edge cut each of them, 3 to 64 levels apart from
    /// the whole picture.
    /// </summary>
    [Theory]
    [InlineData("a clock ticks", true)]
    [InlineData("a plate beside a still clock changes", false)]
    [InlineData("a plate beside a rounded plate changes", false)]
    [InlineData("a plate beside an outlined plate changes", false)]
    [InlineData("a plate beside a disc changes", false)]
    [InlineData("a plate beside a turned picture changes", false)]
    public void ARegionHoldsWholeTheSmoothedShapesItMeetsAndThePictureEqualsOnePaintedWhole(string what, bool ticks)
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = new Color(0.1f, 0.3f, 0.1f) }));
        var clock = new Image("icons/ui/gold") { FillMethod = FillMethod.Radial, FillAmount = 0.5f };
        Graphic shape = what switch
        {
            _ when what.Contains("clock") => clock,
            _ when what.Contains("rounded") => new Plate(Color.White, cornerRadius: 14),
            _ when what.Contains("outlined") => new Plate(Color.White, cornerRadius: 10) { OutlineColor = Color.Black, OutlineWidth = 3 },
            _ when what.Contains("turned") => new Image("icons/ui/gold", ImageMode.Stretch),
            _ => new Plate(Color.White, cornerRadius: 23),
        };
        var side = new Plate(Color.Red);
        var node = new Node("Shape").Sized(46).With(shape);
        OnCanvas(node, new Node("Side").Sized(10, 80).At(5, 8).With(side));
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        Settle(repainter, kept);

        for (var step = 0; step < 40; step++)
        {
            (node.Position, clock.FillAmount) = (new Vector2(13.3f + step * 0.37f, 7.7f + step * 0.13f), 0.01f + step * 0.0247f);
            node.Rotation = what.Contains("turned") ? 7 + step * 1.3f : 0;
            Run(1, 0.06f);
            repainter.Draw(kept);
            if (!ticks)
            {
                side.Color = step % 2 == 0 ? Color.Blue : Color.Red;
                Run(1, 0.06f);
                repainter.Draw(kept);
            }

            Assert.True(repainter.TryCompareWithWhole(kept, 0, out var difference) && difference is null, $"step {step}: {difference}");
            Assert.InRange(repainter.Regions.Sum(region => region.Width * region.Height), 1, 40 * 40);
        }
    }

    /// <summary>
    /// A hurried frame draws a picture it lacks at a nearby size and orders it from the workers; when the picture is made at once
    /// elsewhere before their copy comes, by the comparison with the picture painted whole or by a screenshot, the copy finds it made
    /// and is let go. The stand-in must still give way to it in the next frame, although the node did not change.
    /// </summary>
    [Theory]
    [InlineData("the comparison", "icons/roles/Acolyte")]
    [InlineData("a screenshot", "icons/roles/Alchemist")]
    public void APictureMadeElsewhereWhileAFrameStoodInForItReplacesTheStandInInTheNextFrame(string maker, string name)
    {
        Viewport.Resize(Width, Height);
        var sprite = Sprite.Named(name)!;
        // Large, so that the workers take a while to make it.
        var scale = Viewport.InterfaceScale * 4000 / MathF.Max(sprite.Size.X, sprite.Size.Y);
        sprite.Prepare(scale / 3);
        AwaitWorkers();
        OnCanvas(new Node("Icon").Sized(4000).With(new Image(sprite)));
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        Assert.True(repainter.Draw(kept, hurried: true));

        if (maker == "the comparison")
        {
            // Not a fair one, since it had to make the picture.
            Assert.False(repainter.TryCompareWithWhole(kept, 0, out _));
        }
        else
        {
            Renderer.Screenshot();
            while (Repainter.IsAwaitingPictures)
            {
                Thread.Sleep(5);
            }
        }

        // The workers' copy may come in the middle of a comparison, which is then not a fair one.
        var fair = false;
        for (var frame = 0; frame < 100 && !fair; frame++)
        {
            Run(1, 0.06f);
            repainter.Draw(kept, hurried: true);
            fair = repainter.TryCompareWithWhole(kept, 0, out var difference);
            Assert.True(!fair || difference is null, $"frame {frame}: {difference}");
        }

        Assert.True(fair);
    }

    [Fact]
    public void APictureThatComesFromTheWorkersRepaintsOnlyWhatStoodInForIt()
    {
        // So that no test before has made the coin's picture at the size it comes in at.
        RasterCache.Forget();
        using var kept = SettledWithoutSmoke(out var scene, out var repainter);

        // At twice the size that any frame has drawn it, a hurried frame shows the coin from the picture it has, and orders its own.
        var coin = scene.Panel.Add(new Node("Large coin").Sized(130).At(-170, 10).With(new Image("icons/ui/gold")));
        Run(1, 0.06f);
        Assert.True(repainter.Draw(kept, hurried: true));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Repainter.IsAwaitingPictures)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "The picture never came.");
            Thread.Sleep(5);
        }

        Run(1, 0.06f);
        Assert.True(repainter.Draw(kept, hurried: true), "the picture that came is shown");
        Assert.False(Repainter.HasPicturesToTakeIn);
        var around = InWindow(coin).Inflate(Renderer.PictureSpill + 1);
        Assert.All(repainter.Regions, region => Assert.True(around.Contains(region), $"{region} beyond {around}"));
        Assert.True(repainter.TryCompareWithWhole(kept, Allowed, out var difference) && difference is null, $"{difference}");
    }

    [Fact]
    public void AStaleCornerIsFoundByTheComparison()
    {
        Scene.Build();
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        Settle(repainter, kept);

        using var paint = new SKPaint { Color = SKColors.Magenta };
        kept.Canvas.DrawRect(SKRect.Create(10, 20, 4, 3), paint);
        Assert.True(repainter.TryCompareWithWhole(kept, Allowed, out var difference));
        Assert.Equal(new Rect(new Vector2(10, 20), new Vector2(4, 3)), difference?.Bounds);
        Assert.Equal(12, difference?.Pixels);
    }

    private static void AwaitWorkers()
    {
        while (Repainter.IsAwaitingPictures || Repainter.HasPicturesToTakeIn)
        {
            Thread.Sleep(5);
            Renderer.BeginFrame(hurried: true);
        }
    }

    /// <summary>The scene without its smoke, painted into a window of its own by a repainter left with nothing to paint.</summary>
    private SKSurface SettledWithoutSmoke(out Scene scene, out Repainter repainter)
    {
        scene = Scene.Build();
        scene.Smoke.Active = false;
        var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        repainter = new Repainter();
        Settle(repainter, kept);
        return kept;
    }

    /// <summary>Nodes on a canvas over a plain camera, painted into a window of their own by a repainter left with nothing to paint.</summary>
    private SKSurface SettledOnCanvas(out Repainter repainter, params Node[] nodes)
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = new Color(0.1f, 0.3f, 0.1f) }));
        OnCanvas(nodes);
        var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        repainter = new Repainter();
        Settle(repainter, kept);
        return kept;
    }

    /// <summary>What repainting allocates over ten frames, each after its change, once ten before have filled every cache.</summary>
    private long AllocatedRepainting(Repainter repainter, SKSurface kept, Action<int> change)
    {
        long allocated = 0;
        for (var frame = 0; frame < 20; frame++)
        {
            change(frame);
            Run(1, 0.06f);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(repainter.Draw(kept));
            var now = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += frame >= 10 ? now : 0;
        }

        return allocated;
    }

    /// <summary>Paints until every picture is made and the walker's first renewal is drawn.</summary>
    private void Settle(Repainter repainter, SKSurface kept)
    {
        Renderer.Screenshot();
        for (var frame = 0; frame < 3; frame++)
        {
            Run(1, 0.06f);
            repainter.Draw(kept);
        }
    }

    private sealed record Scene(Node Panel, Node Badge, Node Caption, Node Coin, Node Walker, Node Smoke)
    {
        public static Scene Build()
        {
            Viewport.Resize(Width, Height);
            Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = new Color(0.1f, 0.3f, 0.1f) }));
            Stage.Add(new Node("Field").Sized(12, 8).With(new Plate(new Color(0.3f, 0.5f, 0.2f))));
            var walker = Stage.Add(new Node("Walker", new Node("Body").Sized(0.6f, 1.2f).With(new Plate(Color.Red)), new Node("Head").Sized(0.4f).At(0, 0.8f).With(new Plate(Color.White)))
                .Sized(1, 2).At(-3, -1).With(new Flattener()));
            var smoke = Stage.Add(new Node("Smoke").Sized(0.5f).At(3, 1).With(new ParticleSystem { Rate = 20, Speed = (2, 3), Size = (0.2f, 0.4f), Lifetime = (0.5f, 1) }));
            (walker.SceneryPace, smoke.SceneryPace) = (15, 20);

            var badge = new Node("Badge").Sized(120, 80).At(60, 20).With(new Plate(new Color(0.9f, 0.7f, 0.2f), cornerRadius: 12));
            var caption = new Node("Caption").Sized(300, 60).At(0, -120).With(new Label("Seven") { FontSize = 40 });
            var coin = new Node("Coin").Sized(60).At(-80, 0).With(new Image("icons/ui/gold"));
            var panel = new Node("Panel", new Node("Back").Sized(400, 300).With(new Plate(new Color(0.2f, 0.2f, 0.4f, 0.9f))), coin, badge, caption)
                .Sized(400, 300).At(400, 200);
            OnCanvas(panel);
            return new Scene(panel, badge, caption, coin, walker, smoke);
        }
    }
}
