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

    private const int SpareTiles = 24;

    private const long TileBytes = 4L * (TileSide + 2 * Gutter) * (TileSide + 2 * Gutter);

    private static int tilesHeld;

    private readonly Dictionary<Place, Tile> tiles = [];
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
        var step = Maths.CeilToInt(MathF.Log2(painter.PixelsPerUnit) * stepsPerOctave - 0.1f);
        var view = SKRect.Intersect(painter.Canvas.LocalClipBounds, painter.Bounds);
        if (BakeMissing(step, view))
        {
            finishedStep = step;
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

    protected override void OnDestroyed() => ForgetOldest(keep: 0);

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

    /// <returns>False when the frame's time for rasterising ran out first.</returns>
    private bool BakeMissing(int step, SKRect view)
    {
        var range = TilesIn(view, step);
        for (var i = 0; i < range.Width * range.Height; i++)
        {
            var place = new Place(step, range.Left + i % range.Width, range.Top + i / range.Width);
            if (tiles.TryGetValue(place, out var tile) && !IsDue(tile))
            {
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

        return true;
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

    private SKImage Bake(Place place)
    {
        const int Side = TileSide + 2 * Gutter;
        var scale = ScaleOf(place.Step);
        using var surface = Renderer.NewSurface(new SKImageInfo(Side, Side, Renderer.PictureColors, ground.A >= 1 ? SKAlphaType.Opaque : SKAlphaType.Premul));
        var canvas = surface.Canvas;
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

        return surface.Snapshot();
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
}
