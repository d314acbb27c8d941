using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>
/// The picture of every node that is not scenery, such as the village's ground, buildings and trees, kept while the scene around its
/// walkers stays as it is. A place where only scenery moved, and where nothing still stands in front of it, is then copied from here and
/// only the scenery there is painted over it: a walker at rest costs its own picture, not the tiles and sprites under it.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    private readonly List<Placed> still = [];
    private readonly Scenery over = new();

    /// <summary>How often a picture of the still nodes was painted whole, since the game began.</summary>
    public static long PaintedWhole { get; private set; }

    private Rect[] stillAreas = [];
    private Backdrop? picture;
    private bool isKept;

    // Which nodes the picture holds, in their order, so that a node that comes, goes or turns into scenery is noticed.
    private int fingerprint;

    /// <summary>
    /// Brings the picture up to date with the frame before its regions are painted: gives it up when the frame is painted whole or
    /// its still nodes are not those it holds, paints it anew where still nodes changed, and paints it whole in the first frame in
    /// which only scenery moves.
    /// </summary>
    /// <param name="usable">Whether the window's picture is in memory, with no window open over the scene and no filter over all of it.</param>
    /// <param name="onlyScenery">Nothing but scenery changed in this frame.</param>
    public void Follow(SKSurface surface, List<Placed> list, Rect[] areas, List<Rect> regions, bool usable, bool onlyScenery)
    {
        var whole = regions is [var only] && only == new Rect(Vector2.Zero, Viewport.Size);
        if (!usable || whole)
        {
            isKept = false;
            return;
        }

        var print = Gather(list, areas);
        if (isKept && print != fingerprint)
        {
            isKept = false;
        }

        if (isKept)
        {
            if (!onlyScenery)
            {
                // Still nodes changed somewhere within the regions, which were grown to hold the curves of all nodes whole.
                foreach (var region in regions)
                {
                    Renderer.Paint(picture!.Canvas, still, stillAreas, region, bands: picture.Bands);
                }
            }

            return;
        }

        if (!onlyScenery || surface.PeekPixels() is not { } pixmap)
        {
            return;
        }

        using (pixmap)
        {
            if (picture?.Info != pixmap.Info)
            {
                picture?.Dispose();
                picture = new Backdrop(pixmap.Info);
            }
        }

        var leftOut = RasterCache.LeftOutAPicture;
        PaintedWhole++;
        Renderer.Paint(picture.Canvas, still, areas: null, new Rect(Vector2.Zero, Viewport.Size), bands: picture.Bands);

        // A picture left out would stay missing here once it is made.
        isKept = !RasterCache.LeftOutAPicture;
        RasterCache.LeftOutAPicture |= leftOut;
        fingerprint = print;
    }

    /// <summary>
    /// Lists the scenery that reaches into a region, to be painted over the kept picture there: false where that would not show what
    /// painting all in order does, since a still node drawn after some of that scenery overlaps it within the region.
    /// </summary>
    public bool Holds(List<Placed> list, Rect[] areas, Rect region, out int first)
    {
        (first, over.Count) = (list.Count, 0);
        if (!isKept)
        {
            return false;
        }

        for (var i = 0; i < list.Count; i++)
        {
            var area = areas[i].Intersect(region);
            if (area.IsEmpty)
            {
                continue;
            }

            if (!IsStill(list[i]))
            {
                first = Math.Min(first, i);
                over.Add(list[i], areas[i]);
            }
            else if (over.Overlaps(area))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Copies the kept picture over a region, and paints over it the scenery that <see cref="Holds"/> listed there.</summary>
    public void Paint(SKCanvas canvas, Rect region, Bands? bands)
    {
        picture!.Lay(canvas, region);
        Renderer.Paint(canvas, over.Nodes, over.Areas, region, bands: bands, clear: false);
    }


    /// <summary>Gives the picture up until a frame in which only scenery moves paints it again.</summary>
    public void Forget() => isKept = false;

    public void Dispose()
    {
        picture?.Dispose();
        picture = null;
        isKept = false;
    }

    private static bool IsStill(in Placed placed) => placed.Node.PaceOfScenery <= 0;

    /// <summary>Lists the frame's still nodes with their areas, and returns what tells them apart from another list.</summary>
    private int Gather(List<Placed> list, Rect[] areas)
    {
        still.Clear();
        if (stillAreas.Length < list.Count)
        {
            stillAreas = new Rect[list.Count * 2];
        }

        var print = new HashCode();
        for (var i = 0; i < list.Count; i++)
        {
            if (IsStill(list[i]))
            {
                stillAreas[still.Count] = areas[i];
                still.Add(list[i]);
                print.Add(RuntimeHelpers.GetHashCode(list[i].Node));
            }
        }

        print.Add(still.Count);
        return print.ToHashCode();
    }

    /// <summary>The scenery that reaches into a region, in the frame's order, with the window pixels that each may paint.</summary>
    private sealed class Scenery
    {
        private Rect[] areas = new Rect[16];

        public List<Placed> Nodes { get; } = [];

        public Rect[] Areas => areas;

        public int Count
        {
            get => Nodes.Count;
            set => Nodes.RemoveRange(value, Nodes.Count - value);
        }

        public void Add(in Placed placed, Rect area)
        {
            if (Nodes.Count == areas.Length)
            {
                Array.Resize(ref areas, areas.Length * 2);
            }

            areas[Nodes.Count] = area;
            Nodes.Add(placed);
        }

        /// <summary>Whether any of them paints within an area.</summary>
        public bool Overlaps(Rect area)
        {
            for (var i = 0; i < Nodes.Count; i++)
            {
                if (areas[i].Overlaps(area))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
