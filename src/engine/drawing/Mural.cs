using System.Collections.Concurrent;
using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>A sprite pressed onto a <see cref="Mural"/>, filling a rectangle of the mural's own space.</summary>
public readonly record struct Stamp(Sprite Sprite, Rect Area);

/// <summary>
/// A large picture made of many sprites that never change, such as a landscape. It is baked into tiles as they come into view, so a
/// frame costs one layer of pixels however many stamps overlap. Its ground may be clear, to lay the stamps over what lies beneath.
/// </summary>
/// <param name="stepsPerOctave">How finely the tiles follow the zoom: finer ones are drawn nearer their own size, and are baked anew more often.</param>
public sealed class Mural(Color ground, IReadOnlyList<Stamp> stamps, int stepsPerOctave = 2) : Graphic
{
    private const int TileSide = 384;

    /// <summary>Tiles overlap by this many pixels, so that smoothing finds true neighbours at their edges.</summary>
    private const int Gutter = 1;

    private const int SpareTiles = 12;

    /// <summary>About what the baker bakes in a frame's time.</summary>
    private const int MostBaking = 4;

    private const int BakedSide = TileSide + 2 * Gutter;

    private const long TileBytes = 4L * BakedSide * BakedSide;

    private static int tilesHeld;

    /// <summary>Tiles to be baked aside, one after another on a thread of their own, so that the painting threads stay the frames'.</summary>
    private static readonly BlockingCollection<TileOrder> orders = new(new ConcurrentQueue<TileOrder>());
    private static int bakerStarted;

    private readonly Dictionary<Place, Tile> tiles = [];

    // The tiles ordered from the baker and not yet taken in, which the frame's thread alone touches; and those it has baked.
    private readonly Dictionary<Place, Pending> baking = [];
    private readonly ConcurrentQueue<(Place Place, SKImage? Image)> baked = [];

    /// <summary>The step that the latest frame drew at: the baker skips a tile of a zoom already passed.</summary>
    private volatile int latestStep;
    private long frame;

    /// <summary>The latest step at which the whole view was baked. Its tiles stand in while a zoom is caught up with.</summary>
    private int? finishedStep;

    /// <summary>
    /// In a hurried frame, bakes from the sprites' pictures at hand and within the frame's time, rather than rasterising on the frame's
    /// thread: a tile baked with stand-ins is baked again once the workers have brought what it lacked, and a frame that has no
    /// whole tile to show for some of the view is held back, as one that left out a sprite is.
    /// </summary>
    public bool WaitsForSprites { get; init; }

    /// <summary>The baked tiles of every mural.</summary>
    internal static Holding Held => new("landscape tiles", tilesHeld, tilesHeld * TileBytes);

    protected internal override void Draw(Painter painter)
    {
        frame++;
        var step = StepAt(painter.PixelsPerUnit);
        latestStep = step;
        var view = SKRect.Intersect(painter.Canvas.LocalClipBounds, painter.Bounds);
        TakeBaked();
        if (BakeMissing(step, view))
        {
            finishedStep = step;
            BakeAhead(step, view);
        }
        else if (finishedStep is { } before && before != step)
        {
            DrawTiles(painter, before, view);
        }
        else if (WaitsForSprites)
        {
            // Nothing whole stands in for the tiles still to come.
            RasterCache.LeftOutAPicture = true;
        }

        DrawTiles(painter, step, view);

        // A frame may paint only a small region of the window: the tiles of the rest of the view are kept for the next frame that
        // paints there, and room is left for those of the step before, which stand in during a zoom.
        var seen = TilesIn(SKRect.Intersect(WindowIn(painter.Canvas), painter.Bounds), step);
        ForgetOldest(keep: 2 * seen.Width * seen.Height + SpareTiles);
    }

    /// <summary>The whole window in the canvas's own units, however little of it the frame paints.</summary>
    private static SKRect WindowIn(SKCanvas canvas) =>
        canvas.TotalMatrix.TryInvert(out var toCanvas)
            ? toCanvas.MapRect(SKRect.Create(Viewport.Size.X, Viewport.Size.Y))
            : canvas.LocalClipBounds;

    protected override void OnDestroyed()
    {
        // The baker skips what it still has of this mural's.
        latestStep = int.MinValue;
        ForgetOldest(keep: 0);
        baking.Clear();
        TakeBaked();
    }

    private SKRectI TilesIn(SKRect view, int step)
    {
        var side = TileSide / ScaleOf(step);
        return new SKRectI(
            Maths.FloorToInt(view.Left / side), Maths.FloorToInt(view.Top / side),
            Maths.CeilToInt(view.Right / side), Maths.CeilToInt(view.Bottom / side));
    }

    private float ScaleOf(int step) => MathF.Pow(2, (float)step / stepsPerOctave);

    /// <summary>A tile baked with stand-ins is due once the workers have brought all that frames ordered since; an unhurried frame bakes it at once.</summary>
    private static bool IsDue(Tile tile) =>
        tile.TakenBefore is { } taken && (!RasterCache.IsHurried || (taken != RasterCache.PicturesTaken && !RasterCache.HasPicturesToTakeIn));

    /// <summary>
    /// A hurried frame on the processor that has something to show meanwhile, the tile as it was baked with stand-ins, the tiles of
    /// the zoom before, or none at all while it is held back, has its tiles baked aside: baking them in the frame took most of a
    /// zoom's frame.
    /// </summary>
    private bool BakesAside(int step, Tile? tile) =>
        RasterCache.IsHurried && Renderer.Gpu is null && (tile is not null || WaitsForSprites || (finishedStep is { } before && before != step));

    /// <summary>
    /// Orders a tile from the baker unless it has enough of this mural's to bake: more would be recorded in vain, since a zoom moves
    /// on. Where there is nothing to show for <paramref name="all"/> of them, each is wanted.
    /// </summary>
    private void OrderSoon(Place place, bool all)
    {
        if (!baking.ContainsKey(place) && (all || baking.Count < MostBaking))
        {
            Order(place);
        }
    }

    /// <summary>Whether the sprites of every stamp that reaches into a tile are made at the size it is baked at; the workers are asked for the others.</summary>
    private bool StampsAtHand(Place place, bool isMissing)
    {
        var (scale, tile) = (ScaleOf(place.Step), AreaOf(place));
        var all = true;
        foreach (var (sprite, area) in stamps)
        {
            if (new SKRect(area.Min.X, -area.Max.Y, area.Max.X, -area.Min.Y).IntersectsWith(tile))
            {
                all &= RasterCache.HasOrOrders(sprite, scale * area.Width / sprite.Size.X, isMissing);
            }
        }

        return all;
    }

    /// <summary>Has the workers make the sprites of every stamp at the size that the mural would bake them where it is placed.</summary>
    internal override void Prepare(in Placed placed, bool ahead)
    {
        var scale = ScaleOf(StepAt(PixelsPerUnitOf(placed)));
        foreach (var (sprite, area) in stamps)
        {
            RasterCache.Prepare(sprite, scale * area.Width / sprite.Size.X, ahead);
        }
    }

    private int StepAt(float pixelsPerUnit) => Maths.CeilToInt(MathF.Log2(pixelsPerUnit) * stepsPerOctave - 0.1f);

    /// <summary>
    /// While the view stands at one zoom, the baker bakes the tiles just beyond it ahead, one a frame, so that a pan finds them baked.
    /// </summary>
    private void BakeAhead(int step, SKRect view)
    {
        if (baking.Count > 0 || !RasterCache.IsHurried || Renderer.Gpu is not null)
        {
            return;
        }

        var range = TilesIn(view, step);
        var around = new SKRectI(range.Left - 1, range.Top - 1, range.Right + 1, range.Bottom + 1);
        for (var i = 0; i < around.Width * around.Height; i++)
        {
            var place = new Place(step, around.Left + i % around.Width, around.Top + i / around.Width);
            if (!range.Contains(place.X, place.Y) && !tiles.ContainsKey(place))
            {
                Order(place);
                return;
            }
        }
    }

    /// <returns>False when the frame's time for rasterising ran out first, or a tile in view is still being baked aside.</returns>
    private bool BakeMissing(int step, SKRect view)
    {
        var range = TilesIn(view, step);
        var whole = true;
        for (var i = 0; i < range.Width * range.Height; i++)
        {
            var place = new Place(step, range.Left + i % range.Width, range.Top + i / range.Width);
            if (tiles.TryGetValue(place, out var tile) && !IsDue(tile))
            {
                continue;
            }

            // With nothing to show meanwhile, as a pan's first sight of a tile, it is baked in the frame, even if the baker has it.
            if (BakesAside(step, tile))
            {
                // With nothing to show for it, as when the mural first comes, every tile in view is ordered at once; and one that waits
                // for its sprites is ordered once they are all made, in one wave for the whole view, so that none is baked twice.
                var bare = tile is null && (finishedStep is not { } before || before == step);
                if (!WaitsForSprites || StampsAtHand(place, isMissing: bare))
                {
                    OrderSoon(place, all: bare);
                }

                // Another frame comes to take it in.
                Stage.InvalidatePicture();
                whole &= tile is not null;
                continue;
            }

            if ((finishedStep is not null || WaitsForSprites) && RasterCache.IsOutOfTime)
            {
                Stage.InvalidatePicture();
                return false;
            }

            if (tile is null)
            {
                tilesHeld++;
            }
            else
            {
                tile.Image.Dispose();
            }

            tiles[place] = BakeTimed(place);
        }

        return whole;
    }

    /// <summary>
    /// Records the tile from the sprites' pictures at hand, and has the baker paint it. A tile drawn with stand-ins is baked again once
    /// the workers have brought what it lacked, as one baked in the frame is.
    /// </summary>
    private void Order(Place place)
    {
        var (standIns, taken, leftOut) = (RasterCache.StandIns, RasterCache.PicturesTaken, RasterCache.LeftOutAPicture);
        RasterCache.LeftOutAPicture = false;
        using var recorder = new SKPictureRecorder();
        Stamp(recorder.BeginRecording(SKRect.Create(BakedSide, BakedSide)), place);
        var picture = recorder.EndRecording();
        baking[place] = new Pending(RasterCache.StandIns != standIns ? taken : null, RasterCache.LeftOutAPicture);
        RasterCache.LeftOutAPicture = leftOut;
        if (Interlocked.Exchange(ref bakerStarted, 1) == 0)
        {
            // In the background, so that a game closing does not wait for tiles nobody will see.
            new Thread(Bake) { IsBackground = true, Name = "Tiles" }.Start();
        }

        orders.Add(new TileOrder(this, place, picture));
    }

    /// <summary>The baker's life: paints each tile ordered, unless its mural has zoomed on since.</summary>
    private static void Bake()
    {
        foreach (var (mural, place, picture) in orders.GetConsumingEnumerable())
        {
            using (picture)
            {
                SKImage? image = null;
                if (mural.latestStep == place.Step)
                {
                    using var surface = SKSurface.Create(mural.TileInfo);
                    surface.Canvas.DrawPicture(picture);
                    image = surface.Snapshot();
                }

                mural.baked.Enqueue((place, image));
            }
        }
    }

    /// <summary>Takes in the tiles baked aside; one skipped is ordered again if a frame still wants it.</summary>
    private void TakeBaked()
    {
        while (baked.TryDequeue(out var done))
        {
            if (!baking.Remove(done.Place, out var pending) || done.Image is not { } image)
            {
                done.Image?.Dispose();
                continue;
            }

            if (tiles.Remove(done.Place, out var old))
            {
                old.Image.Dispose();
            }
            else
            {
                tilesHeld++;
            }

            RasterCache.PicturesMade++;
            tiles[done.Place] = new Tile(image, frame, pending.TakenBefore, pending.Lacking);
        }
    }

    private void DrawTiles(Painter painter, int step, SKRect view)
    {
        var paint = painter.Tint(Color);
        paint.IsAntialias = false;
        var range = TilesIn(view, step);
        for (var i = 0; i < range.Width * range.Height; i++)
        {
            var place = new Place(step, range.Left + i % range.Width, range.Top + i / range.Width);
            if (tiles.TryGetValue(place, out var tile))
            {
                tile.LastUsed = frame;
                RasterCache.LeftOutAPicture |= tile.Lacking;
                painter.Canvas.DrawImage(tile.Image, SKRect.Create(Gutter, Gutter, TileSide, TileSide), AreaOf(place), Renderer.Smooth, paint);
            }
        }
    }

    private SKRect AreaOf(Place place)
    {
        var side = TileSide / ScaleOf(place.Step);
        return new SKRect(place.X * side, place.Y * side, (place.X + 1) * side, (place.Y + 1) * side);
    }

    private Tile BakeTimed(Place place)
    {
        RasterCache.PicturesMade++;
        if (!WaitsForSprites)
        {
            return new Tile(RasterCache.Unhurried(() => Bake(place)), frame, TakenBefore: null, Lacking: false);
        }

        var (standIns, taken, leftOut) = (RasterCache.StandIns, RasterCache.PicturesTaken, RasterCache.LeftOutAPicture);
        RasterCache.LeftOutAPicture = false;
        var image = RasterCache.Timed(() => Bake(place));
        var lacking = RasterCache.LeftOutAPicture;
        RasterCache.LeftOutAPicture |= leftOut;
        return new Tile(image, frame, RasterCache.StandIns != standIns ? taken : null, lacking);
    }

    private SKImageInfo TileInfo => new(BakedSide, BakedSide, Renderer.PictureColors, ground.A >= 1 ? SKAlphaType.Opaque : SKAlphaType.Premul);

    private SKImage Bake(Place place)
    {
        using var surface = Renderer.NewSurface(TileInfo);
        Stamp(surface.Canvas, place);
        return surface.Snapshot();
    }

    /// <summary>Lays the ground and the stamps that reach into a tile, from the sprites' pictures at hand.</summary>
    private void Stamp(SKCanvas canvas, Place place)
    {
        var scale = ScaleOf(place.Step);
        canvas.Clear(ground.ToSkia());
        canvas.Translate(Gutter - place.X * TileSide, Gutter - place.Y * TileSide);
        canvas.Scale(scale);
        var visible = canvas.LocalClipBounds;
        foreach (var (sprite, area) in stamps)
        {
            var into = new SKRect(area.Min.X, -area.Max.Y, area.Max.X, -area.Min.Y);
            if (into.IntersectsWith(visible))
            {
                canvas.DrawImage(sprite.Raster(scale * area.Width / sprite.Size.X), into, Renderer.Smooth);
            }
        }
    }

    private void ForgetOldest(int keep)
    {
        while (tiles.Count > keep)
        {
            var (place, tile) = tiles.MinBy(static each => each.Value.LastUsed);
            tiles.Remove(place);
            tile.Image.Dispose();
            tilesHeld--;
        }
    }

    /// <param name="TakenBefore">Where stand-ins were drawn, how many pictures frames had taken in from the workers when it was baked.</param>
    /// <param name="Lacking">A sprite never drawn before was left out of it.</param>
    private sealed record Tile(SKImage Image, long LastUsed, long? TakenBefore, bool Lacking)
    {
        public long LastUsed { get; set; } = LastUsed;
    }

    private readonly record struct Place(int Step, int X, int Y);

    /// <summary>What a tile ordered from the baker was recorded with, as <see cref="Tile"/> keeps it.</summary>
    private readonly record struct Pending(long? TakenBefore, bool Lacking);

    private readonly record struct TileOrder(Mural Mural, Place Place, SKPicture Picture);
}
