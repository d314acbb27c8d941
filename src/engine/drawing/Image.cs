using SkiaSharp;

namespace Velmoria.Engine;

public enum ImageMode
{
    /// <summary>As large as fits in the rectangle, in proportion.</summary>
    Fit,

    Stretch,

    /// <summary>Covers the rectangle in proportion, cut off where it is too large.</summary>
    Cover,

    /// <summary>A frame: the sprite's borders keep their size and the middle stretches.</summary>
    Sliced,

    Tiled,
}

public enum FillMethod
{
    /// <summary>From the side where reading begins.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Shows a sprite, or nothing without one.</summary>
public class Image : Graphic
{
    private const float FillSteps = 1024;

    // The sweep that a radial fill last clipped to, kept while the fill stands: a clock is painted again far more often than it ticks.
    private (SKPath Path, SKRect Bounds, float Amount)? sweep;

    // The picture made at the size that it is drawn at, where it is kept so (KeptAtDrawnSize, KeptOnceStill).
    private (DrawnKey Key, SKImage Picture)? drawn;

    // For a picture kept once it stands still: where it was last drawn smoothed, in which frame, and the frame from which it is
    // copied from a picture kept at that place, with the count of such changes for the repainter.
    private (DrawnKey Key, long Frame)? smoothed;
    private (DrawnKey Key, long From)? settled;
    private long settlings;

    public Image(Sprite? sprite = null, ImageMode mode = ImageMode.Fit) => (Sprite, Mode) = (sprite, mode);

    public Image(string sprite, ImageMode mode = ImageMode.Fit)
        : this(Sprite.Named(sprite), mode)
    {
    }

    public Sprite? Sprite { get; set => Restyle(ref field, value); }

    public ImageMode Mode { get; set => Restyle(ref field, value); }

    /// <summary>Node units to each unit of the sprite, for borders and tiles.</summary>
    public float DetailScale { get; set => Restyle(ref field, value); } = 1;

    public FillMethod FillMethod { get; set => Restyle(ref field, value); }

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    /// <remarks>Kept in steps finer than any fill shows, so that a slow timer does not ask for a picture every frame.</remarks>
    public float FillAmount { get; set => Restyle(ref field, MathF.Round(Maths.Clamp01(value) * FillSteps) / FillSteps); } = 1;

    /// <summary>Turns the picture itself round in a right-to-left subtree, as an arrow needs.</summary>
    public bool FlipsWithDirection { get; set => Restyle(ref field, value); }

    /// <summary>
    /// Keeps the picture as large as it is drawn, where it is upright and covers its rectangle, so that a large picture painted again
    /// and again around what moves over it, as a backdrop is, is copied pixel for pixel instead of smoothed from the nearest size kept.
    /// </summary>
    public bool KeptAtDrawnSize { get; init; }

    /// <summary>
    /// Keeps the picture as large as it is drawn, as <see cref="KeptAtDrawnSize"/> does, once it has been drawn at the same place in
    /// two frames, and smooths it while it moves: a building painted again around the walkers that pass it, which the camera carries
    /// with it as it pans. From the frame after it settles it is painted whole once from the kept picture, so that no part of it is
    /// shown smoothed beside a part copied, which may differ by a step of a pixel's colour.
    /// </summary>
    public bool KeptOnceStill { get; init; }

    internal override long PictureVersion => settlings;

    /// <summary>Gives the node the sprite's own size and pivot.</summary>
    public void SetNativeSize(float spriteUnitsPerUnit = 1)
    {
        if (Sprite is not null)
        {
            (Node.Size, Node.Pivot) = (Sprite.Size / spriteUnitsPerUnit, Sprite.Pivot);
        }
    }

    protected internal override float Spill => Renderer.PictureSpill;

    /// <summary>Where the picture is opaque in every size made of it so far: all of it, or within the borders of a frame.</summary>
    protected internal override Rect? Cover(Rect rect)
    {
        if (Sprite is not { } sprite || Color.A < 1 || FillAmount < 1)
        {
            return null;
        }

        var (whole, middle, _) = sprite.Solidity;
        return Mode switch
        {
            ImageMode.Fit when whole => Rect.Between(rect.Center - FitIn(rect, sprite) / 2, rect.Center + FitIn(rect, sprite) / 2),
            ImageMode.Sliced when middle && !whole => WithinBorders(rect, sprite),
            ImageMode.Stretch or ImageMode.Cover or ImageMode.Sliced or ImageMode.Tiled when whole => rect,
            _ => null,
        };
    }

    /// <summary>A whole picture, fitted or stretched, which a turned node lays over a clear margin (<see cref="Painter.DrawSprite"/>).</summary>
    protected internal override bool TurnsWhole => Mode is ImageMode.Fit or ImageMode.Stretch && FillAmount >= 1;

    /// <summary>A clock's sweep, whose edges run at every angle.</summary>
    protected internal override void AddCurves(Rect rect, List<Rect> curves)
    {
        if (Sprite is not null && FillMethod == FillMethod.Radial && FillAmount is > 0 and < 1)
        {
            curves.Add(rect);
        }
    }

    /// <summary>The pixels of a picture of a frame that stretch, within its borders. <paramref name="density"/> is pixels to each unit of the sprite.</summary>
    internal static SKRectI MiddleOf(Insets slice, float density, int width, int height)
    {
        var (left, top) = (Math.Min((int)(slice.Left * density), width - 1), Math.Min((int)(slice.Top * density), height - 1));
        return new SKRectI(
            left, top, Math.Max(width - (int)(slice.Right * density), left + 1), Math.Max(height - (int)(slice.Bottom * density), top + 1));
    }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite || FillAmount <= 0 || Color.A <= 0 || painter.Bounds is not { Width: > 0, Height: > 0 } bounds)
        {
            return;
        }

        var canvas = painter.Canvas;
        canvas.Save();
        if (FillAmount < 1)
        {
            ClipToFill(canvas, bounds);
        }

        if (FlipsWithDirection && Node.IsRightToLeft)
        {
            canvas.Scale(-1, 1, bounds.MidX, 0);
        }

        DrawInMode(painter, sprite, bounds);
        canvas.Restore();
    }

    /// <summary>The sprite and the scale at which a frame would draw it where it is placed, as <see cref="Draw"/> asks for it.</summary>
    internal (Sprite? Sprite, float Scale) Wanted(in Placed placed)
    {
        var pixelsPerUnit = PixelsPerUnitOf(placed);
        if (Sprite is not { } sprite || placed.Rect.Width <= 0 || placed.Rect.Height <= 0 || Color.A <= 0)
        {
            return (null, 0);
        }

        var ratio = placed.Rect.Size / sprite.Size;
        return (sprite, pixelsPerUnit * Mode switch
        {
            ImageMode.Fit => Math.Min(ratio.X, ratio.Y),
            ImageMode.Sliced or ImageMode.Tiled => DetailScale,
            _ => Math.Max(ratio.X, ratio.Y),
        });
    }

    internal override void Prepare(in Placed placed, bool ahead)
    {
        if (Wanted(placed) is ({ } sprite, var scale))
        {
            RasterCache.Prepare(sprite, scale, ahead);
        }
    }

    /// <summary>
    /// Copies the picture from one made at the size and place, within a pixel, that it is drawn at, and makes that first when the
    /// picture or where it lands changed. False where it is turned or mirrored, to be drawn as any picture is.
    /// </summary>
    private bool DrawAtDrawnSize(Painter painter, Sprite sprite, SKRect bounds, SKRect into)
    {
        switch (DrawnKeyOf(painter, sprite, bounds, into))
        {
            case null:
                return false;
            case ({ } key, var corner):
                CopyKept(painter, key, corner);
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// As <see cref="DrawAtDrawnSize"/> once the picture has stood at the same place since an earlier frame, and false, to be
    /// smoothed, before: the frame in which it settles asks the repainter to paint it whole in the next, from the kept picture.
    /// </summary>
    private bool DrawOnceStill(Painter painter, Sprite sprite, SKRect bounds, SKRect into)
    {
        if (DrawnKeyOf(painter, sprite, bounds, into) is not ({ } key, var corner))
        {
            return false;
        }

        if (settled is { } still && still.Key == key && Time.Frame >= still.From)
        {
            CopyKept(painter, key, corner);
            return true;
        }

        if (settled?.Key != key && smoothed is { } last && last.Key == key && last.Frame < Time.Frame)
        {
            settled = (key, Time.Frame + 1);
            settlings++;
        }
        else if (settled?.Key != key)
        {
            smoothed = (key, Time.Frame);
        }

        return false;
    }

    /// <summary>
    /// What the picture made at its drawn size would be, and the window pixel of its corner: null where it is turned or mirrored,
    /// and no key where there is nothing to draw yet.
    /// </summary>
    private (DrawnKey? Key, SKPointI Corner)? DrawnKeyOf(Painter painter, Sprite sprite, SKRect bounds, SKRect into)
    {
        var toWindow = painter.Canvas.TotalMatrix;
        if (!painter.IsUpright || toWindow.ScaleX <= 0 || toWindow.ScaleY <= 0)
        {
            return null;
        }

        var scale = painter.PixelsPerUnit * Math.Max(into.Width / sprite.Size.X, into.Height / sprite.Size.Y);
        if (RasterCache.Find(sprite, scale) is not { } kept)
        {
            return (null, default);
        }

        var (clip, lands) = (toWindow.MapRect(bounds), toWindow.MapRect(into));
        var corner = new SKPointI((int)MathF.Floor(clip.Left), (int)MathF.Floor(clip.Top));
        var size = new SKSizeI((int)MathF.Ceiling(clip.Right) - corner.X, (int)MathF.Ceiling(clip.Bottom) - corner.Y);
        if (size.Width <= 0 || size.Height <= 0)
        {
            return (null, default);
        }

        return (new DrawnKey(kept.Image, size, SKRect.Create(lands.Left - corner.X, lands.Top - corner.Y, lands.Width, lands.Height), SKRect.Create(clip.Left - corner.X, clip.Top - corner.Y, clip.Width, clip.Height)), corner);
    }

    private void CopyKept(Painter painter, DrawnKey key, SKPointI corner)
    {
        if (drawn is not { } made || made.Key != key)
        {
            drawn?.Picture.Dispose();
            drawn = made = (key, DrawnAt(key));
        }

        var paint = painter.Tint(Color);
        paint.IsAntialias = false;
        painter.Canvas.SetMatrix(SKMatrix.CreateTranslation(corner.X, corner.Y));
        painter.Canvas.DrawImage(made.Picture, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
    }

    /// <summary>The kept picture smoothed once to where it lands, its place measured from the pixel in the corner of its clip.</summary>
    private static SKImage DrawnAt(DrawnKey key)
    {
        using var surface = SKSurface.Create(new SKImageInfo(key.Size.Width, key.Size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = false };
        surface.Canvas.Clear();
        surface.Canvas.ClipRect(key.Clip);
        surface.Canvas.DrawImage(key.Source, key.Into, Renderer.Smooth, paint);
        return surface.Snapshot();
    }

    private readonly record struct DrawnKey(SKImage Source, SKSizeI Size, SKRect Into, SKRect Clip);

    private static SKRect Around(SKRect bounds, Vector2 size) =>
        SKRect.Create(bounds.MidX - size.X / 2, bounds.MidY - size.Y / 2, size.X, size.Y);

    private static Vector2 FitIn(Rect rect, Sprite sprite) => sprite.Size * Math.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);

    /// <summary>The borders of a frame shrink together when the rectangle is too small for them, so round corners stay round.</summary>
    private float DetailIn(Vector2 size, Insets slice)
    {
        var room = size / (slice.Total + Vector2.One);
        return Math.Min(DetailScale, Math.Min(room.X, room.Y));
    }

    private Rect? WithinBorders(Rect rect, Sprite sprite)
    {
        var (slice, detail) = (sprite.Slice, DetailIn(rect.Size, sprite.Slice));
        var inner = Rect.Between(
            rect.Min + new Vector2(slice.Left, slice.Bottom) * detail, rect.Max - new Vector2(slice.Right, slice.Top) * detail);
        return inner.IsEmpty ? null : inner;
    }

    private void DrawInMode(Painter painter, Sprite sprite, SKRect bounds)
    {
        var ratio = new Vector2(bounds.Width, bounds.Height) / sprite.Size;
        switch (Mode)
        {
            case ImageMode.Fit:
                var fit = Around(bounds, sprite.Size * Math.Min(ratio.X, ratio.Y));
                if (!KeptOnceStill || !DrawOnceStill(painter, sprite, bounds, fit))
                {
                    painter.DrawSprite(sprite, fit, Color);
                }

                break;
            case ImageMode.Cover:
                painter.Canvas.ClipRect(bounds);
                var cover = Around(bounds, sprite.Size * Math.Max(ratio.X, ratio.Y));
                if (!KeptAtDrawnSize || !DrawAtDrawnSize(painter, sprite, bounds, cover))
                {
                    painter.DrawSprite(sprite, cover, Color);
                }

                break;
            case ImageMode.Sliced:
                DrawSliced(painter, sprite, bounds);
                break;
            case ImageMode.Tiled:
                DrawTiled(painter, sprite, bounds);
                break;
            default:
                painter.DrawSprite(sprite, bounds, Color);
                break;
        }
    }

    private void DrawSliced(Painter painter, Sprite sprite, SKRect bounds)
    {
        var slice = sprite.Slice;
        var detail = DetailIn(new Vector2(bounds.Width, bounds.Height), slice);
        var image = sprite.Raster(painter.PixelsPerUnit * detail);
        var density = image.Width / sprite.Size.X;
        var middle = MiddleOf(slice, density, image.Width, image.Height);
        var unit = detail / density;
        var into = new SKRect(0, 0, bounds.Width / unit, bounds.Height / unit);
        painter.Canvas.Translate(bounds.Left, bounds.Top);
        painter.Canvas.Scale(unit);
        // The middle of a frame with nothing inside would stretch nothing over all of the inside, at the cost of every pixel there.
        var hole = new SKRect(middle.Left + 1, middle.Top + 1, into.Right - (image.Width - middle.Right) - 1, into.Bottom - (image.Height - middle.Bottom) - 1);
        var hollow = sprite.Solidity.ClearMiddle && hole is { Width: > 0, Height: > 0 };
        var paint = painter.Tint(Color);
        if (SlicedFrames.TryDraw(painter.Canvas, image, middle, into, hollow ? hole : null, paint))
        {
            return;
        }

        if (hollow)
        {
            painter.Canvas.ClipRect(hole, SKClipOperation.Difference);
        }

        painter.Canvas.DrawImageNinePatch(image, middle, into, SKFilterMode.Linear, paint);
    }

    private void DrawTiled(Painter painter, Sprite sprite, SKRect bounds)
    {
        var image = sprite.Raster(painter.PixelsPerUnit * DetailScale);
        var tile = sprite.Size * DetailScale;
        using var shader = image.ToShader(
            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Renderer.Smooth, SKMatrix.CreateScale(tile.X / image.Width, tile.Y / image.Height));
        var paint = painter.Tint(Color);
        paint.Shader = shader;
        painter.Canvas.DrawRect(bounds, paint);
    }

    /// <summary>
    /// The part of a rectangle swept clockwise from the top about its middle, as a polygon that stays within it. A region painted
    /// again smooths the edges of a shape that its clip cuts along other lines than the whole picture does, so a ticking clock must
    /// not reach beyond the rectangle that its changes repaint.
    /// </summary>
    protected override void OnDestroyed()
    {
        sweep?.Path.Dispose();
        drawn?.Picture.Dispose();
    }

    private static SKPath Wedge(SKRect bounds, float amount)
    {
        var (middle, half) = (new SKPoint(bounds.MidX, bounds.MidY), new SKPoint(bounds.Width / 2, bounds.Height / 2));
        var end = 2 * MathF.PI * amount;
        var corner = MathF.Atan2(half.X, half.Y);
        using var wedge = new SKPathBuilder();
        wedge.MoveTo(middle);
        wedge.LineTo(middle.X, bounds.Top);
        foreach (var (angle, x, y) in (ReadOnlySpan<(float, float, float)>)[(corner, 1, -1), (MathF.PI - corner, 1, 1), (MathF.PI + corner, -1, 1), (2 * MathF.PI - corner, -1, -1)])
        {
            if (angle < end)
            {
                wedge.LineTo(middle.X + x * half.X, middle.Y + y * half.Y);
            }
        }

        // Where the sweep's last ray leaves the rectangle: through the nearer of the sides it heads for.
        var (across, down) = (MathF.Sin(end), -MathF.Cos(end));
        var reach = MathF.Min(half.X / MathF.Abs(across), half.Y / MathF.Abs(down));
        wedge.LineTo(middle.X + across * reach, middle.Y + down * reach);
        wedge.Close();
        return wedge.Detach();
    }

    private void ClipToFill(SKCanvas canvas, SKRect bounds)
    {
        if (FillMethod == FillMethod.Radial)
        {
            if (sweep is not { } kept || kept.Bounds != bounds || kept.Amount != FillAmount)
            {
                sweep?.Path.Dispose();
                sweep = kept = (Wedge(bounds, FillAmount), bounds, FillAmount);
            }

            canvas.ClipPath(kept.Path, antialias: true);
            return;
        }

        var width = bounds.Width * FillAmount;
        canvas.ClipRect(FillMethod == FillMethod.Vertical
            ? bounds with { Top = bounds.Bottom - bounds.Height * FillAmount }
            : SKRect.Create(Node.IsRightToLeft ? bounds.Right - width : bounds.Left, bounds.Top, width, bounds.Height));
    }
}
