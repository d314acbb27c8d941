using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>
/// While its node is small in the window, draws everything below it as one picture, renewed when a part has moved or changed, at most a
/// few times a second. A crowd of figures then costs one draw each instead of dozens, and a figure that holds still costs no renewal.
/// The pictures of its latest poses are kept, so that a figure which takes a pose again, as a walker does at every step, is not drawn
/// anew. What reaches outside the node's rectangle is cut off meanwhile.
/// </summary>
public sealed class Flattener : Graphic
{
    private const float TallestFlatPixels = 130;
    /// <summary>Unless the figure is scenery, which is renewed at its own pace.</summary>
    private const double RenewalsPerSecond = 20;

    // Drawn a little finer than the window, because the picture lands between its pixels.
    private const float Fineness = 1.4f;

    /// <summary>Enough for the steps of a walk, or a sway at a calm pace. Only scenery takes its poses again.</summary>
    private const int KeptPoses = 24;

    private static readonly Painter inner = new();
    private static readonly List<Placed> parts = [];
    private static int made, picturesHeld;
    private static long bytesHeld;
    private static bool surveying;

    /// <summary>Keeps a crowd from renewing all in the same frame.</summary>
    private readonly double lead = made++ % 3 / 3.0;

    /// <summary>The pictures of the latest poses, by the look of the parts that they show, and when each was last shown.</summary>
    private readonly Dictionary<long, (SKImage Picture, long Shown)> poses = [];

    private SKSurface? surface;
    private Vector2 surfaceSize;
    private SKImage? picture;
    private long renewal, shown;
    private bool isFlat;

    /// <summary>What the parts looked like when the picture was made, and when it is next to be made.</summary>
    private long drawnParts, wantedParts;

    private Vector2 wantedPixels;
    private bool renewing;

    /// <summary>The pictures of every flattener and the surface that each draws them on.</summary>
    internal static Holding Held => new("flattened figures", picturesHeld, bytesHeld);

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
            if (look != drawnParts && poses.TryGetValue(look, out var again))
            {
                // Taken again at once, since it costs nothing to show.
                (picture, drawnParts) = (again.Picture, look);
                poses[look] = (again.Picture, ++shown);
                renewals++;
            }
            else if (picture is null || look != drawnParts)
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
            LetGoOfUnkept();
            var standIns = RasterCache.StandIns;
            (picture, drawnParts, renewing) = (Flatten(wantedPixels), wantedParts, false);

            // A part drawn at another size, or left out, while its own picture is being made: renew once it has come, and keep only that.
            if (RasterCache.StandIns != standIns)
            {
                drawnParts = ~wantedParts;
            }
            else
            {
                Keep(wantedParts, picture);
            }
        }

        if (picture is not null)
        {
            painter.Canvas.DrawImage(picture, painter.Bounds, Renderer.Smooth, painter.Tint(Color));
        }
    }

    protected override void OnHidden()
    {
        LetGoOfUnkept();
        foreach (var look in poses.Keys.ToList())
        {
            Forget(look);
        }

        ReleaseSurface();
        (picture, renewing, drawnParts) = (null, false, 0);
    }

    private static void Count(SKImage image, int change)
    {
        picturesHeld += change;
        bytesHeld += change * 4L * image.Width * image.Height;
    }

    /// <summary>Keeps the picture of a pose, in place of the one shown longest ago once there are enough.</summary>
    private void Keep(long look, SKImage made)
    {
        Forget(look);
        while (poses.Count >= (Node.PaceOfScenery > 0 ? KeptPoses : 1))
        {
            Forget(ShownLongestAgo());
        }

        poses[look] = (made, ++shown);
        Count(made, +1);
    }

    /// <summary>Walked by hand: a query over the poses would box their enumerator at every new pose.</summary>
    private long ShownLongestAgo()
    {
        var (oldest, when) = (0L, long.MaxValue);
        foreach (var (look, (_, last)) in poses)
        {
            if (last < when)
            {
                (oldest, when) = (look, last);
            }
        }

        return oldest;
    }

    private void Forget(long look)
    {
        if (poses.Remove(look, out var kept))
        {
            Count(kept.Picture, -1);
            kept.Picture.Dispose();
        }
    }

    /// <summary>Lets go of a picture drawn from stand-ins, which was never kept.</summary>
    private void LetGoOfUnkept()
    {
        if (picture is not null && !poses.ContainsKey(drawnParts))
        {
            picture.Dispose();
        }

        picture = null;
    }

    private void ReleaseSurface()
    {
        if (surface is not null)
        {
            surface.Dispose();
            surface = null;
            picturesHeld--;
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
            picturesHeld++;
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
