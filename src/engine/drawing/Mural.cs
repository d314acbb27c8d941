using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>A sprite pressed onto a <see cref="Mural"/>, filling a rectangle of the mural's own space.</summary>
public readonly record struct Stamp(Sprite Sprite, Rect Area);

/// <summary>
/// A large, opaque picture made of many sprites that never change, such as a landscape. It is baked into tiles as they come into view,
/// so a frame costs one layer of pixels however many stamps overlap.
/// </summary>
public sealed class Mural(Color ground, IReadOnlyList<Stamp> stamps) : Graphic
{
    private const int TileSide = 384;
    private const int StepsPerOctave = 2;

    /// <summary>Tiles overlap by this many pixels, so that smoothing finds true neighbours at their edges.</summary>
    private const int Gutter = 1;

    private const int SpareTiles = 24;

    private const long TileBytes = 4L * (TileSide + 2 * Gutter) * (TileSide + 2 * Gutter);

    private static int tilesHeld;

    private readonly Dictionary<Place, (SKImage Image, long LastUsed)> tiles = [];
    private long frame;

    /// <summary>The latest step at which the whole view was baked. Its tiles stand in while a zoom is caught up with.</summary>
    private int? finishedStep;

    /// <summary>The baked tiles of every mural.</summary>
    internal static Holding Held => new("landscape tiles", tilesHeld, tilesHeld * TileBytes);

    protected internal override void Draw(Painter painter)
    {
        frame++;
        var step = Maths.CeilToInt(MathF.Log2(painter.PixelsPerUnit) * StepsPerOctave - 0.1f);
        var view = SKRect.Intersect(painter.Canvas.LocalClipBounds, painter.Bounds);
        if (BakeMissing(step, view))
        {
            finishedStep = step;
        }
        else if (finishedStep is { } before && before != step)
        {
            DrawTiles(painter, before, view);
        }

        ForgetOldest(keep: 2 * DrawTiles(painter, step, view) + SpareTiles);
    }

    protected override void OnDestroyed() => ForgetOldest(keep: 0);

    private static SKRectI TilesIn(SKRect view, int step)
    {
        var side = TileSide / ScaleOf(step);
        return new SKRectI(
            Maths.FloorToInt(view.Left / side), Maths.FloorToInt(view.Top / side),
            Maths.CeilToInt(view.Right / side), Maths.CeilToInt(view.Bottom / side));
    }

    private static float ScaleOf(int step) => MathF.Pow(2, (float)step / StepsPerOctave);

    /// <returns>False when the frame's time for rasterising ran out first.</returns>
    private bool BakeMissing(int step, SKRect view)
    {
        var range = TilesIn(view, step);
        for (var i = 0; i < range.Width * range.Height; i++)
        {
            var place = new Place(step, range.Left + i % range.Width, range.Top + i / range.Width);
            if (tiles.ContainsKey(place))
            {
                continue;
            }

            if (finishedStep is not null && RasterCache.IsOutOfTime)
            {
                Stage.InvalidatePicture();
                return false;
            }

            tiles[place] = (BakeTimed(place), frame);
            tilesHeld++;
        }

        return true;
    }

    private int DrawTiles(Painter painter, int step, SKRect view)
    {
        var paint = painter.Tint(Color.White);
        paint.IsAntialias = false;
        var range = TilesIn(view, step);
        for (var i = 0; i < range.Width * range.Height; i++)
        {
            var place = new Place(step, range.Left + i % range.Width, range.Top + i / range.Width);
            if (tiles.TryGetValue(place, out var tile))
            {
                tiles[place] = (tile.Image, frame);
                painter.Canvas.DrawImage(tile.Image, SKRect.Create(Gutter, Gutter, TileSide, TileSide), place.Area, Renderer.Smooth, paint);
            }
        }

        return range.Width * range.Height;
    }

    private SKImage BakeTimed(Place place)
    {
        RasterCache.PicturesMade++;
        return RasterCache.Unhurried(() => Bake(place));
    }

    private SKImage Bake(Place place)
    {
        const int Side = TileSide + 2 * Gutter;
        var scale = ScaleOf(place.Step);
        using var surface = Renderer.NewSurface(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Opaque));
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

    private readonly record struct Place(int Step, int X, int Y)
    {
        public SKRect Area => new(X * Side, Y * Side, (X + 1) * Side, (Y + 1) * Side);

        private float Side => TileSide / ScaleOf(Step);
    }
}
