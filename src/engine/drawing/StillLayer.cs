using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>
/// Pictures of the nodes that are not scenery, such as the village's ground, buildings and trees, kept while the scene around its
/// walkers stays as it is: one of every still node, and one of the ground, the still nodes drawn before all scenery. A place where
/// only scenery moved, where no still node in front of it overlaps it, copies the first and paints the scenery alone over it; any
/// other place copies the ground and paints all drawn after it. A walker at rest then costs its own picture, not the tiles and
/// sprites under it.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    private readonly Kept all = new(), ground = new();
    private readonly List<Placed> still = [], front = [];
    private readonly Scenery over = new();
    private Rect[] stillAreas = [];

    // The first of the frame's nodes drawn after everything that holds scenery, such as the names over a village and its menu: the
    // picture of still nodes leaves them out, to be painted over the scenery where it moves. With the list and areas they are in.
    private int overlay;
    private List<Placed> listed = [];
    private Rect[] listedAreas = [];

    /// <summary>How often a picture of still nodes was painted whole, since the game began.</summary>
    public static long PaintedWhole { get; private set; }

    /// <summary>How many of the frame's first nodes the picture of the ground holds; 0 when none is kept.</summary>
    public int GroundCount => ground.IsKept ? front.Count : 0;

    /// <summary>
    /// Brings the pictures up to date with the frame before its regions are painted: gives them up when the frame is painted whole or
    /// their nodes are not those they hold, paints them anew where still nodes changed, and paints them whole in the first frame in
    /// which only scenery moves.
    /// </summary>
    /// <param name="usable">Whether the window's picture is in memory, with no window open over the scene and no filter over all of it.</param>
    /// <param name="onlyScenery">Nothing but scenery changed in this frame.</param>
    /// <param name="changed">The regions where a still node changed, to be painted anew in the pictures: a walker's is not.</param>
    public void Follow(SKSurface surface, List<Placed> list, Rect[] areas, List<Rect> regions, List<Rect> changed, bool usable, bool onlyScenery)
    {
        var whole = regions is [var only] && only == new Rect(Vector2.Zero, Viewport.Size);
        if (!usable || whole)
        {
            Forget();
            return;
        }

        var (print, groundPrint) = Gather(list, areas);
        all.Follow(surface, still, stillAreas, changed, onlyScenery, print);
        if (front.Count < list.Count)
        {
            ground.Follow(surface, front, areas, changed, onlyScenery, groundPrint);
        }
        else
        {
            // With no scenery in view the ground is all of it.
            ground.Forget();
        }
    }

    /// <summary>
    /// Lists the scenery that reaches into a region, to be painted over the picture of every still node there: false when no picture
    /// is kept. That shows what painting all in order does everywhere but where a still node drawn after some of that scenery overlaps
    /// it, as a house does a walker behind it: <paramref name="mixed"/> holds those places, empty for none.
    /// </summary>
    public bool Holds(List<Placed> list, Rect[] areas, Rect region, out int first, out Rect mixed)
    {
        (first, over.Count, mixed) = (list.Count, 0, default);
        if (!all.IsKept)
        {
            return false;
        }

        (listed, listedAreas) = (list, areas);
        for (var i = 0; i < overlay; i++)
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
            else
            {
                over.Meet(area, ref mixed);
            }
        }

        return true;
    }

    /// <summary>
    /// Copies the picture of every still node over a region, and paints over it the scenery that <see cref="Holds"/> listed there;
    /// all but the pixels of <paramref name="except"/>, when it is given.
    /// </summary>
    public void Paint(SKCanvas canvas, Rect region, Bands? bands, Rect except = default)
    {
        var outside = canvas.Save();
        if (!except.IsEmpty)
        {
            // A region cut in two is small; one cut out of a large one is painted here directly, since bands would not keep the cut.
            canvas.ResetMatrix();
            canvas.ClipRect(new SKRect(except.Min.X, except.Min.Y, except.Max.X, except.Max.Y), SKClipOperation.Difference);
            bands = null;
        }

        all.Lay(canvas, region);
        Renderer.Paint(canvas, over.Nodes, over.Areas, region, bands: bands, clear: false);
        if (overlay < listed.Count)
        {
            Renderer.Paint(canvas, listed, listedAreas, region, from: overlay, bands, clear: false);
        }

        canvas.RestoreToCount(outside);
    }

    /// <summary>Copies the picture of the ground over a region, for the nodes after it to be painted over it.</summary>
    public void LayGround(SKCanvas canvas, Rect region) => ground.Lay(canvas, region);

    /// <summary>Gives the pictures up until a frame in which only scenery moves paints them again.</summary>
    public void Forget()
    {
        all.Forget();
        ground.Forget();
    }

    public void Dispose()
    {
        all.Dispose();
        ground.Dispose();
    }

    private static bool IsStill(in Placed placed) => placed.Node.PaceOfScenery <= 0;

    /// <summary>
    /// The first node drawn after all that lies within the nearest node that holds every scenery node: where a village's ground holds
    /// its walkers and the smoke of its houses, the names over it and the menu over all. The list's end when none is scenery, or when
    /// nothing follows.
    /// </summary>
    private static int OverlayOf(List<Placed> list)
    {
        var (holder, last) = (default(Node), -1);
        for (var i = 0; i < list.Count; i++)
        {
            if (!IsStill(list[i]))
            {
                holder = holder is null ? list[i].Node.Parent : CommonHolder(holder, list[i].Node);
                last = i;
            }
        }

        if (holder is null)
        {
            return list.Count;
        }

        var next = last + 1;
        while (next < list.Count && IsWithin(holder, list[next].Node))
        {
            next++;
        }

        return next;
    }

    /// <summary>The nearest node that holds both a node and another, below it; null for none.</summary>
    private static Node? CommonHolder(Node holder, Node node)
    {
        for (var around = holder; around is not null; around = around.Parent)
        {
            if (IsWithin(around, node))
            {
                return around;
            }
        }

        return null;
    }

    private static bool IsWithin(Node holder, Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above == holder)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Lists the frame's still nodes before the <see cref="overlay"/> with their areas, and those before the first scenery; returns for
    /// each list what tells it apart from another.
    /// </summary>
    private (int All, int Ground) Gather(List<Placed> list, Rect[] areas)
    {
        still.Clear();
        front.Clear();
        if (stillAreas.Length < list.Count)
        {
            stillAreas = new Rect[list.Count * 2];
        }

        overlay = OverlayOf(list);
        var (print, groundPrint, inFront) = (new HashCode(), new HashCode(), true);
        for (var i = 0; i < list.Count; i++)
        {
            var node = RuntimeHelpers.GetHashCode(list[i].Node);
            inFront &= IsStill(list[i]);
            if (inFront)
            {
                front.Add(list[i]);
                groundPrint.Add(node);
            }

            if (IsStill(list[i]) && i < overlay)
            {
                stillAreas[still.Count] = areas[i];
                still.Add(list[i]);
                print.Add(node);
            }
        }

        (print, groundPrint) = (Counted(print, still.Count), Counted(groundPrint, front.Count));
        print.Add(overlay);
        return (print.ToHashCode(), groundPrint.ToHashCode());

        static HashCode Counted(HashCode print, int count)
        {
            print.Add(count);
            return print;
        }
    }

    /// <summary>A picture of some of the frame's nodes, first to last, and whether it shows them as they are.</summary>
    private sealed class Kept : IDisposable
    {
        private Backdrop? picture;

        // Which nodes it holds, in their order, so that a node that comes, goes or turns into scenery is noticed.
        private int fingerprint;

        public bool IsKept { get; private set; }

        public void Follow(SKSurface surface, List<Placed> nodes, Rect[] areas, List<Rect> regions, bool onlyScenery, int print)
        {
            IsKept &= print == fingerprint;
            if (IsKept)
            {
                // Still nodes changed within these regions, which were grown to hold the curves of all nodes whole.
                foreach (var region in regions)
                {
                    Renderer.Paint(picture!.Canvas, nodes, areas, region, bands: picture.Bands);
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
            Renderer.Paint(picture.Canvas, nodes, areas: null, new Rect(Vector2.Zero, Viewport.Size), bands: picture.Bands);

            // A picture left out would stay missing here once it is made.
            IsKept = !RasterCache.LeftOutAPicture;
            RasterCache.LeftOutAPicture |= leftOut;
            fingerprint = print;
        }

        public void Lay(SKCanvas canvas, Rect region) => picture!.Lay(canvas, region);

        public void Forget() => IsKept = false;

        public void Dispose()
        {
            picture?.Dispose();
            picture = null;
            IsKept = false;
        }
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

        /// <summary>Adds to <paramref name="mixed"/> where any of them paints within an area.</summary>
        public void Meet(Rect area, ref Rect mixed)
        {
            for (var i = 0; i < Nodes.Count; i++)
            {
                var common = areas[i].Intersect(area);
                if (!common.IsEmpty)
                {
                    mixed = mixed.IsEmpty ? common : Rect.Between(Vector2.Min(mixed.Min, common.Min), Vector2.Max(mixed.Max, common.Max));
                }
            }
        }
    }
}
