using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>
/// While its node is small in the window, draws everything below it as one picture, renewed when a part has moved or changed, at most a
/// few times a second. A crowd of figures then costs one draw each instead of dozens, and a figure that holds still costs no renewal.
/// What reaches outside the node's rectangle is cut off meanwhile.
/// </summary>
public sealed class Flattener : Graphic
{
    private const float TallestFlatPixels = 130;
    /// <summary>Unless the figure is scenery, which is renewed at its own pace.</summary>
    private const double RenewalsPerSecond = 20;

    // Drawn a little finer than the window, because the picture lands between its pixels.
    private const float Fineness = 1.4f;

    private static readonly Painter inner = new();
    private static readonly List<Placed> parts = [];
    private static int made, surfacesHeld;
    private static long bytesHeld;
    private static bool surveying;

    /// <summary>Keeps a crowd from renewing all in the same frame.</summary>
    private readonly double lead = made++ % 3 / 3.0;

    private SKSurface? surface;
    private Vector2 surfaceSize;
    private SKImage? picture;
    private long renewal;
    private bool isFlat;

    /// <summary>What the parts looked like when the picture was made, and when it is next to be made.</summary>
    private long drawnParts, wantedParts;

    private Vector2 wantedPixels;
    private bool renewing;

    /// <summary>The pictures of every flattener, each drawn on a surface of its own that it keeps.</summary>
    internal static Holding Held => new("flattened figures", surfacesHeld, bytesHeld);

    /// <summary>Counts the renewals decided, so that the frame in which one is drawn redraws the place where the picture stands.</summary>
    internal override long PictureVersion => renewals;

    private long renewals;

    /// <summary>
    /// Tells the display list whether to leave the parts to this picture, and decides here, before the frame is drawn, whether the
    /// picture is renewed in it.
    /// </summary>
    internal bool Flattens(in Placed placed)
    {
        isFlat = IsShown && placed.Bounds.Height <= TallestFlatPixels;

        // One flattened inside another is surveyed as a part of it, and the list of parts is in use.
        if (isFlat && !renewing && !surveying)
        {
            var pixelsPerUnit = Math.Max(new Vector2(placed.ToWindow.M11, placed.ToWindow.M12).Length(), new Vector2(placed.ToWindow.M21, placed.ToWindow.M22).Length());
            var pixels = Vector2.Max(Vector2.Round(Node.Rect.Size * pixelsPerUnit * Fineness), Vector2.One);
            var look = Survey(pixels);
            if (picture is null || look != drawnParts)
            {
                var due = (long)(Time.Exact * (Node.PaceOfScenery is > 0 and var pace ? pace : RenewalsPerSecond) + lead);
                if (picture is null || renewal != due)
                {
                    (renewing, renewal, wantedParts, wantedPixels) = (true, due, look, pixels);
                    renewals++;
                }
                else
                {
                    // Too soon after the last renewal: a later frame shows the change.
                    Stage.PictureChanged();
                }
            }
        }

        return isFlat;
    }

    /// <summary>The picture is cut off at the node's rectangle.</summary>
    protected internal override float Spill => Renderer.EdgeSpill;

    protected internal override void Draw(Painter painter)
    {
        if (!isFlat)
        {
            return;
        }

        if (renewing)
        {
            Survey(wantedPixels);
            picture?.Dispose();
            var standIns = RasterCache.StandIns;
            (picture, drawnParts, renewing) = (Flatten(wantedPixels), wantedParts, false);

            // A part drawn at another size, or left out, while its own picture is being made: renew once it has come.
            if (RasterCache.StandIns != standIns)
            {
                drawnParts = ~wantedParts;
            }
        }

        if (picture is not null)
        {
            painter.Canvas.DrawImage(picture, painter.Bounds, Renderer.Smooth, painter.Tint(Color));
        }
    }

    protected override void OnHidden()
    {
        picture?.Dispose();
        ReleaseSurface();
        (picture, renewing) = (null, false);
    }

    private void ReleaseSurface()
    {
        if (surface is not null)
        {
            surface.Dispose();
            surface = null;
            surfacesHeld--;
            bytesHeld -= 4L * (long)surfaceSize.X * (long)surfaceSize.Y;
        }
    }

    /// <summary>Finds the parts as the picture would show them, and returns all that their look depends on, folded into one number.</summary>
    private long Survey(Vector2 pixels)
    {
        var rect = Node.Rect;
        var toPicture = Matrix3x2.CreateTranslation(-rect.Min.X, -rect.Max.Y) * Matrix3x2.CreateScale(pixels / rect.Size * new Vector2(1, -1));
        parts.Clear();
        surveying = true;
        DisplayList.VisitChildren(new Placed(Node, rect, toPicture, new Rect(Vector2.Zero, pixels), 1, false, false, false), parts);
        surveying = false;
        var hash = new HashCode();
        hash.Add(pixels);
        foreach (var part in parts)
        {
            hash.Add(RuntimeHelpers.GetHashCode(part.Node));
            hash.Add(part.Node.LookVersion);
            hash.Add(part.ToWindow);
            hash.Add(part.Rect);
            hash.Add(part.Opacity);
            hash.Add(part.Greyed);
        }

        return ((long)parts.Count << 32) | (uint)hash.ToHashCode();
    }

    private SKImage Flatten(Vector2 pixels)
    {
        if (surface is null || pixels != surfaceSize)
        {
            ReleaseSurface();
            surface = Renderer.NewSurface(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
            surfaceSize = pixels;
            surfacesHeld++;
            bytesHeld += 4L * (long)pixels.X * (long)pixels.Y;
        }

        var canvas = surface.Canvas;
        canvas.Clear();
        foreach (var part in parts)
        {
            Renderer.DrawNode(inner, canvas, part);
        }

        return surface.Snapshot();
    }
}
