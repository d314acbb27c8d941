using SkiaSharp;

namespace Velmoria.Desktop;

/// <summary>
/// The game's first picture: the title's sky, hills and meadow with the crest where the login shows it, drawn the moment the window
/// is open. Building the first scene and making its pictures takes a while, the more so at a first start with no pictures kept; the
/// landscape and the buttons then appear around a crest that has not moved.
/// </summary>
internal static class Curtain
{
    /// <summary>The backdrop's first layers, in its own units and colours, from the back.</summary>
    public static readonly Band[] Bands =
    [
        new("M0 0h1920v640h-1920Z", [(0, 0x4f9fd6), (0.33f, 0x9ad2e6), (0.67f, 0xfdeec0), (1, 0xfbc98a)]),
        new("M0 560Q240 490 520 560T1080 560T1560 540T1920 530V800H0Z", [(0, 0x86b79a), (1, 0xb5d493)]),
        new("M0 610Q500 590 960 640T1920 600V1080H0Z", [(0, 0xc2dc78), (0.5f, 0x8cc257), (1, 0x6fae4a)]),
    ];

    /// <summary>
    /// The landscape is painted by the graphics card, and the crest on the processor and shown as one image, as the game's sprites
    /// are: a graphics card driven by the processor would otherwise first compile a program for each kind of shape in it.
    /// </summary>
    /// <param name="pixels">The window's size in pixels.</param>
    /// <param name="crest">Left out when its picture could not be read.</param>
    public static void Draw(SKCanvas canvas, Vector2 pixels, Sprite? crest)
    {
        PaintLandscape(canvas, pixels);
        if (crest?.Picture is not { } picture)
        {
            return;
        }

        var box = CrestBox(pixels, crest.Size);
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height)));
        surface.Canvas.Clear();
        surface.Canvas.Scale(box.Width / crest.Size.X);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        canvas.DrawImage(image, box.Left, box.Top, SKSamplingOptions.Default);
    }

    /// <summary>The backdrop covers the window as the title shows it: scaled until it fills both sides, the overflow cut off evenly.</summary>
    public static void PaintLandscape(SKCanvas canvas, Vector2 pixels)
    {
        var cover = MathF.Max(pixels.X / Viewport.DesignSize.X, pixels.Y / Viewport.DesignSize.Y);
        canvas.Save();
        canvas.Translate((pixels.X - Viewport.DesignSize.X * cover) / 2, (pixels.Y - Viewport.DesignSize.Y * cover) / 2);
        canvas.Scale(cover);
        canvas.Clear(Bands[^1].Colours[^1]);
        foreach (var band in Bands)
        {
            band.Paint(canvas);
        }

        canvas.Restore();
    }

    /// <summary>Where the title's layout puts the crest, in window pixels, y down; its picture keeps its proportions.</summary>
    public static SKRect CrestBox(Vector2 pixels, Vector2 drawn)
    {
        var scale = Viewport.InterfaceScale;
        var size = drawn * MathF.Min(TitleScene.CrestSize.X / drawn.X, TitleScene.CrestSize.Y / drawn.Y) * scale;
        var centre = new Vector2(pixels.X / 2 + TitleScene.CrestPlace.X * scale, pixels.Y / 2 - TitleScene.CrestPlace.Y * scale);
        return SKRect.Create(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>A shape of the backdrop, as its path data, filled with a gradient from the top of the shape to its bottom.</summary>
    internal sealed record Band(string Outline, (float At, uint Rgb)[] Stops)
    {
        public SKColor[] Colours => [.. Stops.Select(stop => new SKColor(stop.Rgb | 0xff000000))];

        public void Paint(SKCanvas canvas)
        {
            using var path = SKPath.ParseSvgPathData(Outline);
            var bounds = path.TightBounds;
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), Colours, [.. Stops.Select(stop => stop.At)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawPath(path, paint);
        }
    }
}
