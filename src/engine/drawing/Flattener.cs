using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>
/// While its node is small in the window, draws everything below it as one picture, renewed when a part has moved or changed, at most a
/// few times a second. A crowd of figures then costs one draw each instead of dozens, and a figure that holds still costs no renewal.
/// The pictures of its latest poses are kept, so that a figure which takes a pose again, as a walker does at every step, is not drawn
/// anew. What reaches outside the node's rectangle is cut off meanwhile.
/// </summary>
/// <remarks>
/// A large figure, as a showcase's, is flattened only where it is told to (<see cref="AtAnySize"/>): it stands still in the window
/// and sways through the same poses round after round, so that once a round's pictures are made it costs one copy a frame instead of
/// the smoothing of dozens of turned parts.
/// </remarks>
public sealed class Flattener : Graphic
{
    private const float TallestFlatPixels = 130;
    /// <summary>Unless the figure is scenery, which is renewed at its own pace.</summary>
    private const double RenewalsPerSecond = 20;

    // Drawn a little finer than the window, because the picture lands between its pixels.
    private const float Fineness = 1.4f;

    /// <summary>
    /// How finely a part's turn and scale, and its place in pixels of the picture, tell one look from another: a part of a figure's
    /// size, some hundred pixels across, moves by a fiftieth of a pixel at most within one step.
    /// </summary>
    private const float TurnSteps = 4096, PixelSteps = 64;

    /// <summary>Clear pixels kept around what the parts of a small figure paint, more than its filter reaches.</summary>
    private const int FilterMargin = 2;

    /// <summary>Enough for the steps of a walk, or a sway at a calm pace. Only scenery takes its poses again.</summary>
    private const int KeptPoses = 24;

    /// <summary>
    /// A small figure, as a walker, keeps enough for its walk both ways and its sway and press besides, which 24 were not: each pose
    /// pushed out came round again to be drawn anew. Holding only the pixels its parts paint, they take less than 24 whole pictures.
    /// </summary>
    private const int KeptSmallPoses = 48;

    /// <summary>
    /// What the poses of a flattener at any size may hold: a showcase's figure in a window of 1920 by 1080 needs some 13 MB. Where a round
    /// of them would need more, its parts are drawn as they are.
    /// </summary>
    private const long MostBytesKept = 16 << 20;

    private static readonly Painter inner = new();
    private static readonly List<Placed> parts = [];
    private static int made, picturesHeld;
    private static long bytesHeld;
    private static bool surveying;

    /// <summary>Keeps a crowd from renewing all in the same frame.</summary>
    private readonly double lead = made++ % 3 / 3.0;

    /// <summary>The pictures of the latest poses, by the look of the parts that they show, and when each was last shown.</summary>
    private readonly Dictionary<long, (SKImage Picture, long Shown, SKRectI Extent, Vector2 Pixels)> poses = [];

    private SKSurface? surface;
    private Vector2 surfaceSize;
    private SKImage? picture;
    private long renewal, shown;
    private bool isFlat;

    /// <summary>Until this game time a changed look is drawn in the frame it comes in, as just after another figure is shown.</summary>
    private double eagerUntil = double.NegativeInfinity;

    /// <summary>What the parts looked like when the picture was made, and when it is next to be made.</summary>
    private long drawnParts, wantedParts;

    private Vector2 wantedPixels;
    private Matrix3x2 wantedToPicture;
    private bool renewing;

    /// <summary>The latest <see cref="Flattens"/> surveyed the parts, which are in <see cref="parts"/> until another survey.</summary>
    private bool surveyed;

    /// <summary>Where the node's corner lands in the window, in whole pixels, when it is drawn at the window's own pixels.</summary>
    private Vector2 corner;

    /// <summary>
    /// The pixels that the parts may paint, in the picture shown and in the one to be made: at any size from that corner, and else of the
    /// picture's whole size, with a clear margin for the filter that lays it between the window's pixels.
    /// </summary>
    private SKRectI shownExtent, wantedExtent;

    /// <summary>The whole size of the picture shown, of which it holds the pixels of <see cref="shownExtent"/>.</summary>
    private Vector2 shownPixels;

    private Rect? reach;

    /// <summary>Whether the node stands in the interface, which its parts inherit.</summary>
    private bool onCanvas;

    /// <summary>The latest looks that were made and not kept, since the kept poses were all still coming round.</summary>
    private readonly long[] passing = new long[KeptPoses];
    private int passed;

    /// <summary>
    /// Flattens however large the node stands while it is scenery and upright, drawn at the window's own pixels so that the picture is
    /// laid on them as its parts would be; a look that comes once, as a blink does, takes no kept pose's place.
    /// </summary>
    public bool AtAnySize { get; init; }

    /// <summary>
    /// Draws every changed look at once for a moment, not at the pace of its renewals: the player who has just chosen another figure,
    /// or dressed it anew, sees it in the next frame, and the parts that arrive over the frames after it as they come.
    /// </summary>
    public void ShowChangesAtOnce(float seconds) => eagerUntil = Time.Exact + seconds;

    /// <summary>Counts the poses drawn anew, by every flattener since the game began: a pose shown again is not counted.</summary>
    public static long PosesDrawn { get; private set; }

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
        var (pixels, toPicture) = AtAnySize ? OnWindowPixels(placed) : Finer(placed);
        onCanvas = placed.OnCanvas;
        surveyed = false;
        isFlat = IsShown && (AtAnySize ? !surveying && Node.PaceOfScenery > 0 && placed.ToWindow is { M12: 0, M21: 0 } : placed.Bounds.Height <= TallestFlatPixels);

        // One flattened inside another is surveyed as a part of it, and the list of parts is in use.
        if (isFlat && !renewing && !surveying)
        {
            var look = Survey(pixels, toPicture);
            surveyed = true;
            var extent = AtAnySize ? ExtentOfParts(pixels) : default;
            if (AtAnySize && 4L * KeptPoses * extent.Width * extent.Height > MostBytesKept)
            {
                return isFlat = false;
            }

            if (look != drawnParts && poses.TryGetValue(look, out var again))
            {
                // Taken again at once, since it costs nothing to show.
                LetGoOfUnkept();
                (picture, drawnParts, shownExtent, shownPixels) = (again.Picture, look, again.Extent, again.Pixels);
                poses[look] = again with { Shown = ++shown };
                renewals++;
            }
            else if (picture is null || look != drawnParts)
            {
                var rate = Node.PaceOfScenery is > 0 and var pace ? pace : RenewalsPerSecond;
                var due = (long)(Time.Exact * rate + lead);
                if (picture is null || renewal != due || Time.Exact < eagerUntil)
                {
                    extent = AtAnySize ? extent : Margined(ExtentOfParts(pixels), pixels);
                    (renewing, renewal, wantedParts, wantedPixels, wantedToPicture, wantedExtent) = (true, due, look, pixels, toPicture, extent);
                    renewals++;
                }
                else
                {
                    // Too soon after the last renewal: the frame of the next one shows the change.
                    Stage.PictureChangesAt((due + 1 - lead) / rate);
                }
            }
        }

        if (AtAnySize && isFlat)
        {
            var drawn = renewing ? wantedExtent : shownExtent;
            var inWindow = new Rect(corner + new Vector2(drawn.Left, drawn.Top), new Vector2(drawn.Width, drawn.Height));
            reach = Matrix3x2.Invert(placed.ToWindow, out var toNode) ? inWindow.Transform(toNode) : null;
        }
        else if (isFlat)
        {
            reach = renewing ? InNode(wantedExtent, wantedPixels) : InNode(shownExtent, shownPixels);
        }

        return isFlat;
    }

    /// <summary>
    /// The parts as the picture would show them, where the latest <see cref="Flattens"/> surveyed them, so that a node held
    /// <see cref="DrawnWhole"/> can tell whether their pictures are made. Read before the next node is visited.
    /// </summary>
    internal List<Placed>? Surveyed => surveyed ? parts : null;

    /// <summary>
    /// The frame leaves the node out, since some of its parts' pictures are still to come: the renewal is made in the first frame
    /// that has them, however soon after this one.
    /// </summary>
    internal void Withhold()
    {
        if (renewing)
        {
            (renewing, drawnParts, renewal) = (false, ~wantedParts, long.MinValue);
        }
    }

    /// <summary>The picture is cut off at the node's rectangle.</summary>
    protected internal override float Spill => Renderer.EdgeSpill;

    /// <summary>At any size, only where the parts of the picture shown may paint, which is often far less than the node's rectangle.</summary>
    protected internal override Rect? Reach(Rect rect) => isFlat && reach is { } parts ? parts.Intersect(rect) : rect;

    protected internal override void Draw(Painter painter)
    {
        if (!isFlat)
        {
            return;
        }

        if (renewing)
        {
            Survey(wantedPixels, wantedToPicture);
            PosesDrawn++;
            LetGoOfUnkept();
            var standIns = RasterCache.StandIns;
            (picture, drawnParts, renewing, shownExtent, shownPixels) = (Flatten(wantedPixels, wantedExtent), wantedParts, false, wantedExtent, wantedPixels);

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

        if (picture is null)
        {
            return;
        }

        if (!AtAnySize)
        {
            // Its edges are clear, and smoothing them would cost a quarter of the draw, as for a sprite.
            var tint = painter.Tint(Color);
            tint.IsAntialias = false;
            painter.Canvas.DrawImage(picture, Within(painter.Bounds, shownExtent, shownPixels), Renderer.Smooth, tint);
            return;
        }

        // On whole pixels, a copy.
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateTranslation(corner.X + shownExtent.Left, corner.Y + shownExtent.Top));
        canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, painter.Tint(Color));
        canvas.Restore();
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

    /// <summary>
    /// Keeps the picture of a pose, in place of the one shown longest ago once there are enough. At any size, a look is kept in the
    /// place of another only once it has come again: a showcase's figure blinks at moments of its own, and the looks of a blink, kept
    /// each in the place of the pose shown longest ago, would push out the very poses of the sway that come next.
    /// </summary>
    private void Keep(long look, SKImage made)
    {
        Forget(look);
        var most = Node.PaceOfScenery <= 0 ? 1 : AtAnySize ? KeptPoses : KeptSmallPoses;
        if (AtAnySize && poses.Count >= most && Array.IndexOf(passing, look) < 0)
        {
            passing[passed++ % passing.Length] = look;
            return;
        }

        while (poses.Count >= most)
        {
            Forget(ShownLongestAgo());
        }

        poses[look] = (made, ++shown, shownExtent, shownPixels);
        Count(made, +1);
    }

    /// <summary>Walked by hand: a query over the poses would box their enumerator at every new pose.</summary>
    private long ShownLongestAgo()
    {
        var (oldest, when) = (0L, long.MaxValue);
        foreach (var (look, (_, last, _, _)) in poses)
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

    /// <summary>The picture's size and what takes the node's space to its pixels, drawn a little finer than the window.</summary>
    private (Vector2 Pixels, Matrix3x2 ToPicture) Finer(in Placed placed)
    {
        var pixelsPerUnit = Math.Max(new Vector2(placed.ToWindow.M11, placed.ToWindow.M12).Length(), new Vector2(placed.ToWindow.M21, placed.ToWindow.M22).Length());
        var pixels = Vector2.Max(Vector2.Round(Node.Rect.Size * pixelsPerUnit * Fineness), Vector2.One);
        var rect = Node.Rect;
        return (pixels, Matrix3x2.CreateTranslation(-rect.Min.X, -rect.Max.Y) * Matrix3x2.CreateScale(pixels / rect.Size * new Vector2(1, -1)));
    }

    /// <summary>The picture's size and what takes the node's space to its pixels, which are the window's own, from the whole pixel at its corner.</summary>
    private (Vector2 Pixels, Matrix3x2 ToPicture) OnWindowPixels(in Placed placed)
    {
        var bounds = placed.Bounds;
        corner = new Vector2(MathF.Floor(bounds.Min.X), MathF.Floor(bounds.Min.Y));
        var far = new Vector2(MathF.Ceiling(bounds.Max.X), MathF.Ceiling(bounds.Max.Y));
        return (Vector2.Max(far - corner, Vector2.One), placed.ToWindow * Matrix3x2.CreateTranslation(-corner));
    }

    /// <summary>Finds the parts as the picture would show them, and returns all that their look depends on, folded into one number.</summary>
    private long Survey(Vector2 pixels, Matrix3x2 toPicture)
    {
        parts.Clear();
        surveying = true;
        DisplayList.VisitChildren(new Placed(Node, Node.Rect, toPicture, new Rect(Vector2.Zero, pixels), 1, false, false, onCanvas), parts);
        surveying = false;
        var hash = new HashCode();
        hash.Add(pixels);
        foreach (var part in parts)
        {
            hash.Add(RuntimeHelpers.GetHashCode(part.Node));
            hash.Add(part.Node.LookVersion);
            AddPlacing(ref hash, part.ToWindow);
            hash.Add(part.Rect);
            hash.Add(Steps(part.Opacity, 256));
            hash.Add(part.Greyed);
        }

        return ((long)parts.Count << 32) | (uint)hash.ToHashCode();
    }

    /// <summary>
    /// Where a part lands, in steps too fine to see: a pose taken again comes out of its animation a few rounding errors away from
    /// the last time, and a look told apart by those alone would be drawn anew instead of shown from the poses kept.
    /// </summary>
    private static void AddPlacing(ref HashCode hash, in Matrix3x2 toPicture)
    {
        hash.Add(Steps(toPicture.M11, TurnSteps));
        hash.Add(Steps(toPicture.M12, TurnSteps));
        hash.Add(Steps(toPicture.M21, TurnSteps));
        hash.Add(Steps(toPicture.M22, TurnSteps));
        hash.Add(Steps(toPicture.M31, PixelSteps));
        hash.Add(Steps(toPicture.M32, PixelSteps));
    }

    private static long Steps(float value, float steps) => (long)MathF.Round(value * steps);

    /// <summary>The whole pixels that the surveyed parts may paint.</summary>
    private static SKRectI ExtentOfParts(Vector2 pixels)
    {
        var (any, extent) = (false, default(Rect));
        foreach (var part in parts)
        {
            if (Repainter.Paints(part, out var area) && !area.IsEmpty)
            {
                extent = any ? Rect.Between(Vector2.Min(extent.Min, area.Min), Vector2.Max(extent.Max, area.Max)) : area;
                any = true;
            }
        }

        var whole = SKRectI.Ceiling(new SKRect(extent.Min.X, extent.Min.Y, extent.Max.X, extent.Max.Y), outwards: true);
        return any ? SKRectI.Intersect(whole, new SKRectI(0, 0, (int)pixels.X, (int)pixels.Y)) : new SKRectI(0, 0, 1, 1);
    }

    /// <summary>
    /// Grown by a clear margin within the picture: laid between the window's pixels, the picture is filtered, and a filter that met the
    /// edge of what is kept would spread its last pixels beyond it, where the whole picture is clear.
    /// </summary>
    private static SKRectI Margined(SKRectI extent, Vector2 pixels) => SKRectI.Intersect(
        new SKRectI(extent.Left - FilterMargin, extent.Top - FilterMargin, extent.Right + FilterMargin, extent.Bottom + FilterMargin),
        new SKRectI(0, 0, (int)pixels.X, (int)pixels.Y));

    /// <summary>Where pixels of a picture of the node's rectangle stand in the node's space, which has y up; null for none known.</summary>
    private Rect? InNode(SKRectI extent, Vector2 pixels)
    {
        if (pixels.X <= 0 || pixels.Y <= 0)
        {
            return null;
        }

        var (rect, unit) = (Node.Rect, Node.Rect.Size / pixels);
        return Rect.Between(
            new Vector2(rect.Min.X + extent.Left * unit.X, rect.Max.Y - extent.Bottom * unit.Y),
            new Vector2(rect.Min.X + extent.Right * unit.X, rect.Max.Y - extent.Top * unit.Y));
    }

    /// <summary>Where the pixels of a picture of the node's rectangle land within where the whole picture would be drawn.</summary>
    private static SKRect Within(SKRect bounds, SKRectI extent, Vector2 pixels)
    {
        var unit = new Vector2(bounds.Width / pixels.X, bounds.Height / pixels.Y);
        return new SKRect(bounds.Left + extent.Left * unit.X, bounds.Top + extent.Top * unit.Y, bounds.Left + extent.Right * unit.X,
            bounds.Top + extent.Bottom * unit.Y);
    }

    /// <param name="extent">The picture holds only those pixels of the surface.</param>
    private SKImage Flatten(Vector2 pixels, SKRectI extent)
    {
        if (surface is null || pixels != surfaceSize)
        {
            ReleaseSurface();
            // Kept in Skia's own order of colours, not the window's: a picture in the window's order is laid at a fraction of a pixel
            // through a filter whose pixels depend on where a clip starts the row, so a figure cut by a region's edge would come out
            // other than the same figure painted whole. The ground's tiles, laid on whole pixels, take the window's order.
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

        return surface.Snapshot(extent);
    }
}
