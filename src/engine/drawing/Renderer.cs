using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>Draws the stage onto a surface of the viewport's size.</summary>
public static class Renderer
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // Outlines and shadows reach a little beyond their rectangles.
    internal const float CullMargin = 16;

    /// <summary>What the smoothing of an edge may touch beyond a shape's rectangle, in window pixels.</summary>
    internal const float EdgeSpill = 2;

    /// <summary>
    /// What a sprite's picture may touch beyond its rectangle: one drawn larger than its pixels, as a stand-in or a frame's stretched
    /// border is, smooths its edge over more than two window pixels (three were seen on the login's text field).
    /// </summary>
    internal const float PictureSpill = 4;

    private static readonly Painter windowPainter = new();

    /// <summary>
    /// The nodes drawn from a stand-in, or left out, and not drawn whole since by a hurried frame that had no pictures to wait for:
    /// a picture made of sprites, such as a mural's tile, may wait for all of them before it is made again.
    /// </summary>
    private static readonly HashSet<Node> standingIn = [];

    // What a region painted in bands smooths, gathered afresh for each.
    private static readonly List<Rect> curves = [];
    private static readonly List<(int Top, int Bottom)> curvedRows = [];

    // Records a large region to be played back in bands, used again for every one.
    private static readonly SKPictureRecorder recorder = new();

    /// <summary>
    /// The graphics card's context when the window is drawn through one. Sprites, tiles and flattened figures then live on the card
    /// alone: an image kept in memory as well would be held twice, since the card keeps its own copy of whatever it draws.
    /// </summary>
    public static GRContext? Gpu
    {
        get;
        set
        {
            if (field != value)
            {
                // Images of another context are no use in this one.
                RasterCache.Forget();
                field = value;
            }
        }
    }

    /// <param name="hurried">
    /// True in a live window: the frame rasterises nothing itself. A sprite it has not drawn at that size is made on another thread, and
    /// meanwhile makes do with a nearby size, or waits for a later frame.
    /// </param>
    /// <returns>
    /// Whether the frame is whole. A hurried one is not while a sprite never drawn before waits for a later frame; the window then
    /// keeps showing the frame before, so that no picture appears blank or half-drawn.
    /// </returns>
    public static bool Draw(SKCanvas canvas, bool hurried = false)
    {
        Paint(canvas, BeginFrame(hurried), areas: null, region: null);
        return !RasterCache.LeftOutAPicture;
    }

    /// <summary>
    /// Settles the layout, takes in the pictures made since the last frame, starts a frame and lists what it shows. A change made from
    /// here on asks for the next frame.
    /// </summary>
    internal static List<Placed> BeginFrame(bool hurried)
    {
        Stage.UpdateLayout();
        if (RasterCache.BeginFrame(hurried))
        {
            RenewStandIns();
        }

        SlicedFrames.TakeMade();

        Stage.NeedsDrawing = false;
        return DisplayList.BuildToDraw();
    }

    /// <summary>
    /// Pictures came in from the workers: every node that was drawn from a stand-in has its look changed, so that a repainter paints
    /// it again, and it alone.
    /// </summary>
    private static void RenewStandIns()
    {
        standingIn.RemoveWhere(node => !node.ActiveInScene);
        foreach (var node in standingIn)
        {
            node.LookChanged();
        }
    }

    /// <summary>
    /// Paints the listed nodes, or within a region of window pixels only those whose area in window pixels reaches into it, from the
    /// one at <paramref name="from"/> on: those before it are hidden there, or already painted when <paramref name="clear"/> is false.
    /// </summary>
    /// <param name="bands">
    /// Bands over the pixels that the canvas paints, for a surface in memory: a large region is then recorded here and played back
    /// on several threads.
    /// </param>
    internal static void Paint(SKCanvas canvas, List<Placed> list, Rect[]? areas, Rect? region, int from = 0, Bands? bands = null, bool clear = true)
    {
        if (bands is not null && region is { } large && Bands.AreWorthIt(large, DrawingsWithin(list, areas, large, from)))
        {
            var pixels = SKRectI.Ceiling(new SKRect(large.Min.X, large.Min.Y, large.Max.X, large.Max.Y), outwards: true);
            Paint(recorder.BeginRecording(pixels), list, areas, region, from, clear: clear);
            using var picture = recorder.EndRecording();
            bands.Play(picture, pixels, CurvedRows(list, areas, large, from));
            return;
        }

        var outside = canvas.Save();
        if (region is { } only)
        {
            canvas.ClipRect(new SKRect(only.Min.X, only.Min.Y, only.Max.X, only.Max.Y));
        }

        BeginFilter(canvas, Camera.Main?.Filter);
        if (clear)
        {
            canvas.Clear((Camera.Main?.Background ?? Color.Black).ToSkia());
        }

        var depth = canvas.Save();
        var clip = new Rect(Vector2.Zero, Viewport.Size);
        for (var i = from; i < list.Count; i++)
        {
            var placed = list[i];
            if (placed.Opacity <= 0 || placed.Clip.IsEmpty || (region is { } within && areas is not null && !areas[i].Overlaps(within)))
            {
                continue;
            }

            if (placed.Clip != clip)
            {
                clip = placed.Clip;
                canvas.RestoreToCount(depth);
                canvas.Save();
                canvas.ClipRect(new SKRect(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y));
            }

            var standIns = RasterCache.StandIns;
            DrawNode(windowPainter, canvas, placed);
            if (RasterCache.StandIns != standIns)
            {
                standingIn.Add(placed.Node);
            }
            else if (standingIn.Count > 0 && RasterCache.IsHurried && !RasterCache.HasPicturesToTakeIn)
            {
                standingIn.Remove(placed.Node);
            }
        }

        canvas.RestoreToCount(outside);
    }

    /// <summary>How many of the listed nodes from the one at <paramref name="from"/> on reach into a region, and are drawn there.</summary>
    private static int DrawingsWithin(List<Placed> list, Rect[]? areas, Rect region, int from)
    {
        if (areas is null)
        {
            return list.Count - from;
        }

        var count = 0;
        for (var i = from; i < list.Count; i++)
        {
            count += areas[i].Overlaps(region) ? 1 : 0;
        }

        return count;
    }

    /// <summary>The rows of window pixels within a region where the nodes painted there smooth a curve, top and bottom.</summary>
    private static List<(int Top, int Bottom)> CurvedRows(List<Placed> list, Rect[]? areas, Rect region, int from)
    {
        curvedRows.Clear();
        for (var i = from; i < list.Count; i++)
        {
            if (areas is not null && !areas[i].Overlaps(region))
            {
                continue;
            }

            curves.Clear();
            AddCurves(list[i], curves);
            foreach (var curve in curves)
            {
                var rows = curve.Intersect(region);
                if (!rows.IsEmpty)
                {
                    curvedRows.Add(((int)MathF.Floor(rows.Min.Y), (int)MathF.Ceiling(rows.Max.Y)));
                }
            }
        }

        return curvedRows;
    }

    /// <summary>Adds where a node's graphics smooth a curve, in window pixels within its clip, with what the smoothing touches around it.</summary>
    internal static void AddCurves(in Placed placed, List<Rect> into)
    {
        if (placed.Opacity <= 0 || placed.Clip.IsEmpty)
        {
            return;
        }

        // By index: walked as an interface, the list would allocate an enumerator for each node.
        var components = placed.Node.Components;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is not Graphic { IsShown: true } graphic)
            {
                continue;
            }

            var first = into.Count;
            graphic.AddCurves(placed.Rect, into);

            // Turned, every edge that it draws is a slant, smoothed as a curve is; and so is all that is drawn too large for a glyph.
            var turned = placed.ToWindow is not { M12: 0, M21: 0 } && !graphic.TurnsWhole;
            if ((turned || graphic.IsCurvedAt(ScaleOf(placed.ToWindow))) && graphic.Reach(placed.Rect) is { } reach)
            {
                into.Add(reach);
            }

            for (var i = into.Count - 1; i >= first; i--)
            {
                var inWindow = into[i].Transform(placed.ToWindow).Inflate(EdgeSpill).Intersect(placed.Clip);
                if (inWindow.IsEmpty)
                {
                    into.RemoveAt(i);
                }
                else
                {
                    into[i] = inWindow;
                }
            }
        }
    }

    /// <summary>The most that the matrix stretches a unit of length in either of its axes.</summary>
    private static float ScaleOf(in Matrix3x2 matrix) =>
        MathF.Sqrt(MathF.Max((matrix.M11 * matrix.M11) + (matrix.M12 * matrix.M12), (matrix.M21 * matrix.M21) + (matrix.M22 * matrix.M22)));

    /// <summary>
    /// The order of colours in which pictures to be kept are made: on the processor, the window's own, since Skia lays a picture of
    /// another order through its slowest path, a swizzle for each pixel, and paints it in four times the time.
    /// </summary>
    internal static SKColorType PictureColors => Gpu is null ? SKImageInfo.PlatformColorType : SKColorType.Rgba8888;

    /// <summary>A surface to draw a picture that will be kept, on the card where there is one.</summary>
    internal static SKSurface NewSurface(SKImageInfo info) =>
        (Gpu is { } gpu ? SKSurface.Create(gpu, budgeted: true, info) : null) ?? SKSurface.Create(info);

    /// <summary>Moves a picture to the card, where there is one, and lets go of the pixels in memory.</summary>
    internal static SKImage ToCard(SKImage image)
    {
        if (Gpu is not { } gpu || image.IsTextureBacked)
        {
            return image;
        }

        // Uploaded at once, and not drawn onto a surface of the card's, whose flush would also carry out all that the frame drew so far.
        if (image.ToTextureImage(gpu, mipmapped: false, budgeted: true) is not { } card)
        {
            return image;
        }

        image.Dispose();
        return card;
    }

    /// <summary>Draws the stage into a new PNG.</summary>
    public static byte[] Screenshot()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Viewport.Size.X, (int)Viewport.Size.Y));
        Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    internal static void DrawNode(Painter painter, SKCanvas canvas, in Placed placed)
    {
        var inView = placed.Bounds.Inflate(CullMargin).Overlaps(placed.Clip);
        for (var i = 0; i < placed.Node.Components.Count; i++)
        {
            if (placed.Node.Components[i] is Graphic { IsShown: true } graphic && (inView || !graphic.StaysInRect))
            {
                DrawGraphic(painter, canvas, placed, graphic);
            }
        }
    }

    private static void DrawGraphic(Painter painter, SKCanvas canvas, in Placed placed, Graphic graphic)
    {
        var unfiltered = graphic.Filter is null ? canvas.SaveCount : BeginFilter(canvas, graphic.Filter, WithinReach(placed, graphic));
        try
        {
            painter.Begin(canvas, placed);
            graphic.Draw(painter);
        }
        catch (Exception exception)
        {
            // Left on, it would fill the log sixty times a second.
            graphic.Enabled = false;
            graphic.Report(exception);
        }

        canvas.RestoreToCount(unfiltered);
    }

    /// <summary>
    /// What is drawn until the canvas is restored to the count returned passes through the filter, within a rectangle of window pixels
    /// where one is given, or else all the canvas's clip.
    /// </summary>
    private static int BeginFilter(SKCanvas canvas, SKColorFilter? filter, SKRect? within = null)
    {
        if (filter is null)
        {
            return canvas.SaveCount;
        }

        using var paint = new SKPaint { ColorFilter = filter };
        if (within is not { } bounds)
        {
            return canvas.SaveLayer(paint);
        }

        var outside = canvas.Save();
        canvas.ResetMatrix();
        canvas.SaveLayer(bounds, paint);
        return outside;
    }

    /// <summary>
    /// The whole window pixels that a graphic may touch, for the layer of its filter: a dyed part of a figure then filters its own few
    /// pixels, and not every pixel of the region or band being painted. Null for a graphic that may draw anywhere.
    /// </summary>
    private static SKRect? WithinReach(in Placed placed, Graphic graphic)
    {
        if (graphic.Reach(placed.Rect) is not { } reach)
        {
            return null;
        }

        var area = reach.Transform(placed.ToWindow).Inflate(graphic.Spill + 1);
        return SKRect.Create(MathF.Floor(area.Min.X), MathF.Floor(area.Min.Y), MathF.Ceiling(area.Width) + 1, MathF.Ceiling(area.Height) + 1);
    }
}
