using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>
/// Keeps the picture of the stage up to date on a canvas that holds it from one frame to the next, by painting anew only the places
/// where something changed: where a node came, went, moved, changed its look, or was drawn in another order among those it overlaps.
/// A village at rest then costs the few walkers that move, not the whole window.
/// </summary>
public sealed class Repainter
{
    /// <summary>Places closer than this are painted as one, which saves a pass over the list at the cost of a few pixels.</summary>
    private const float Nearness = 24;

    private const int MostRegions = 24;

    /// <summary>Windows open over one another, each with the picture of what lies under it kept.</summary>
    private const int MostBackdrops = 3;

    /// <summary>
    /// Backdrops given up whose pixels are kept for the next window: one, for a window that follows another. More would sit idle at the
    /// window's whole size once several windows over one another have closed; making one anew costs little beside the painting of it.
    /// </summary>
    private const int MostSpares = 1;

    /// <summary>
    /// Past this share of a region where still nodes stand in front of scenery, it is all painted in order: the picture of the still
    /// nodes would save little.
    /// </summary>
    private const float MostMixed = 0.75f;

    /// <summary>Past this share of the window, painting it whole costs less than finding the places.</summary>
    private const float WholeShare = 0.5f;

    /// <summary>A canvas may hold a picture a few frames old, such as a window's back buffer after a swap.</summary>
    private const int RememberedFrames = 3;

    private readonly List<Rect> regions = [];

    // What this frame changed, before the changes hidden under opaque nodes are left out; the opaque nodes that did not change, whose
    // cover was the same in the last frame; and the listed nodes that cover something, front to back.
    private readonly List<Change> changes = [];
    private readonly List<Shield> steady = [];
    private readonly List<int> covering = [];

    // This frame's nodes drawn before, by their order last time: those that came in order, rising, and those that did not.
    private readonly List<Drawn> peaks = [], overtaken = [];
    // What the latest frames painted, newest first, of which the first so many are known.
    private readonly List<Rect>[] earlier = [.. Enumerable.Range(0, RememberedFrames).Select(_ => new List<Rect>())];
    private int remembered;
    private Dictionary<Node, Drawn> drawn = [];
    private Dictionary<Node, Drawn> listed = [];
    private Rect[] areas = [], covers = [];
    private Frame? lastFrame;

    // What lies under each large window open, the lowest first, and pictures of the window's size to use again; the regions of one to
    // paint again and the nodes that it holds; the nodes that came in this frame, in their order.
    private readonly List<Backdrop> backdrops = [], spare = [];
    private readonly List<Rect> behind = [], curves = [];
    private readonly List<Placed> held = [];
    private readonly List<int> came = [];

    // What every still node looks like, for the places where only scenery moves; and whether a still node changed where it was hidden
    // in the window's picture, which that one would then not show.
    private static long painted, copied, partly, grounded;
    private readonly StillLayer still = new();
    private readonly List<Rect> stillChanged = [];
    private bool hidStillChange;

    /// <summary>What the latest <see cref="Draw"/> painted, in window pixels, whole pixels each; the whole window after a change of size.</summary>
    public IReadOnlyList<Rect> Regions => regions;

    /// <summary>All that the latest <see cref="Draw"/> found changed was scenery in motion (<see cref="Node.SceneryPace"/>), if anything.</summary>
    public bool OnlySceneryMoved { get; private set; }

    /// <summary>The highest pace of the scenery that the latest <see cref="Draw"/> found changed; zero when none did.</summary>
    public float SceneryPace { get; private set; }

    /// <summary>
    /// Regions painted since the game began; of them those copied from the picture of the still nodes with only the scenery painted
    /// over them, those that copied it too but where still nodes stand in front of scenery, painted there in order; those copied
    /// from the picture of the ground with all after it painted; and how often either picture was painted whole. A count, whatever the
    /// load.
    /// </summary>
    public static (long Painted, long Copied, long Partly, long Grounded, long StillPainted) Counts =>
        (painted, copied, partly, grounded, StillLayer.PaintedWhole);

    /// <summary>The latest <see cref="Draw"/> left out a sprite never drawn before, to be rasterised in a later frame, as a hurried one may.</summary>
    public static bool LeftOutAPicture => RasterCache.LeftOutAPicture;

    /// <summary>The latest <see cref="Draw"/> left out a picture, or a node held <see cref="DrawnWhole"/> whose pictures are still to come.</summary>
    public static bool LeftOutAnything => RasterCache.LeftOutAPicture || RasterCache.LeftOutAWhole;

    /// <summary>Pictures that hurried frames asked for are still being made: a frame held back for them would show nothing new yet.</summary>
    public static bool IsAwaitingPictures => RasterCache.IsAwaitingPictures;

    /// <summary>Pictures that hurried frames had nothing to show for are still being made, and a frame held back for them would show no more.</summary>
    public static bool IsAwaitingMissingPictures => RasterCache.IsAwaitingMissingPictures;

    /// <summary>Some picture that hurried frames asked for has not yet been taken in by a frame, which may then have shown a stand-in.</summary>
    public static bool HasPicturesToTakeIn => RasterCache.HasPicturesToTakeIn;

    /// <summary>
    /// Paints onto a canvas what changed since the picture that it holds, and so the whole picture the first time. Only the pictures
    /// that this repainter painted count.
    /// </summary>
    /// <param name="hurried">As for <see cref="Renderer.Draw"/>.</param>
    /// <param name="age">
    /// How many calls ago the picture that the canvas holds was painted: one for the last, as for a canvas that keeps its pixels; zero
    /// when it holds nothing known.
    /// </param>
    /// <param name="bands">Bands over the canvas's pixels, where they are in memory, to paint a large region on several threads.</param>
    /// <returns>False when nothing in view had changed since that picture, and nothing was painted.</returns>
    public bool Draw(SKSurface surface, bool hurried = false, int age = 1, Bands? bands = null)
    {
        var list = Renderer.BeginFrame(hurried);
        var camera = Camera.Main;
        var frame = new Frame(Viewport.Size, camera?.Background ?? Color.Black, camera?.Filter, Stage.WholePictureChanges);
        var whole = frame != lastFrame || age < 1 || age > remembered + 1;

        // A change of the whole picture has all of it painted again; what lies under a window too, but apart, so that the frames after
        // it need not.
        var retouched = whole && lastFrame is { } last && last == frame with { WholeChanges = last.WholeChanges } && age >= 1 && age <= remembered + 1;
        lastFrame = frame;
        (OnlySceneryMoved, SceneryPace) = (!whole, 0);
        FindSplits(list, whole && !retouched);
        FindRegions(list, findChanges: !whole || retouched);
        LimitToWhole(whole);
        Remember();
        for (var i = 1; i < age && i < remembered; i++)
        {
            foreach (var missed in earlier[i])
            {
                Add(regions, missed);
            }
        }

        LimitToWhole(whole: false);
        HoldCurves(regions, list, list.Count);
        LimitToWhole(whole: false);
        KeepBackdrops(surface, list, keeps: frame.Filter is null && Renderer.Gpu is null, takes: age == 1, retouched);
        if (regions.Count > 0)
        {
            var usable = backdrops.Count == 0 && frame.Filter is null && Renderer.Gpu is null && !hidStillChange;
            FindStillChanged();
            still.Follow(surface, list, areas, regions, stillChanged, usable, OnlySceneryMoved);
        }

        foreach (var region in regions)
        {
            PaintUncovered(surface.Canvas, list, region, bands);
        }

        // With nothing over it, it would only be copied.
        for (var i = backdrops.Count - 1; i >= 0; i--)
        {
            if (backdrops[i].Now >= list.Count)
            {
                Drop(i);
            }
        }

        return regions.Count > 0;
    }

    /// <summary>The canvas no longer holds the picture: the next <see cref="Draw"/> paints it whole.</summary>
    public void Forget()
    {
        still.Forget();
        lastFrame = null;
        drawn.Clear();
        remembered = 0;
        for (var i = backdrops.Count - 1; i >= 0; i--)
        {
            Drop(i);
        }
    }

    /// <summary>
    /// Paints the whole picture afresh on a surface of its own and compares it with the one kept on this surface: the difference is null
    /// when no channel of any pixel differs by more than allowed. False when the comparison could not be fair, because painting afresh
    /// had to make pictures that the kept one stood in for, or lacked; the next frame then paints them in whole.
    /// </summary>
    /// <param name="allowed">
    /// On the processor, a rounded shape cut by the edge of a region is smoothed along its curve by another method than when it is
    /// painted whole, which moves a few of its edge pixels by a few levels.
    /// </param>
    public bool TryCompareWithWhole(SKSurface kept, int allowed, out Difference? difference)
    {
        // Painted in the same format, since blending rounds differently in another.
        using var pixmap = kept.PeekPixels();
        var info = pixmap?.Info ?? new SKImageInfo((int)Viewport.Size.X, (int)Viewport.Size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var fresh = pixmap is null ? Renderer.NewSurface(info) : SKSurface.Create(info);
        var (owed, changes, made) = (Stage.NeedsDrawing, Stage.WholePictureChanges, RasterCache.PicturesMade);
        Renderer.Draw(fresh.Canvas);
        Stage.NeedsDrawing |= owed;
        var fair = Stage.WholePictureChanges == changes && RasterCache.PicturesMade == made && lastFrame?.WholeChanges == changes;

        // What it made at once, the kept picture may show a stand-in for, and the workers' copy, once it comes, finds it made.
        if (RasterCache.PicturesMade != made)
        {
            Stage.InvalidatePicture();
        }

        difference = fair ? Difference.Between(Pixels(kept, info), Pixels(fresh, info), info.Width, allowed) : null;
        return fair;
    }

    private static byte[] Pixels(SKSurface surface, SKImageInfo info)
    {
        using var bitmap = new SKBitmap(info);
        surface.ReadPixels(info, bitmap.GetPixels(), info.RowBytes, 0, 0);
        return bitmap.Bytes;
    }

    private static Rect Snap(Rect area)
    {
        var min = Vector2.Max(new Vector2(MathF.Floor(area.Min.X), MathF.Floor(area.Min.Y)), Vector2.Zero);
        var max = Vector2.Min(new Vector2(MathF.Ceiling(area.Max.X), MathF.Ceiling(area.Max.Y)), Viewport.Size);
        return new Rect(min, Vector2.Max(max - min, Vector2.Zero));
    }

    private static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static float AreaOf(Rect rect) => rect.Width * rect.Height;

    /// <summary>The regions' area added up, in a loop: a frame would allocate for each sum taken through an interface.</summary>
    private static float AreaOf(List<Rect> regions)
    {
        var sum = 0f;
        foreach (var region in regions)
        {
            sum += AreaOf(region);
        }

        return sum;
    }

    /// <summary>The window pixels that the node's graphics may paint; false when it has none shown.</summary>
    internal static bool Paints(in Placed placed, out Rect area)
    {
        var (any, anywhere, reach, spill) = (false, false, default(Rect), 0f);

        // By index, here and below: walked as an interface, the list would allocate an enumerator for each node in every frame.
        var components = placed.Node.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            if (component is Graphic { IsShown: true } graphic)
            {
                var own = graphic.Reach(placed.Rect);
                anywhere |= own is null;
                reach = !any ? own.GetValueOrDefault() : Union(reach, own.GetValueOrDefault());
                spill = Math.Max(spill, graphic.Spill);
                any = true;
            }
        }

        area = anywhere ? placed.Clip : reach.Transform(placed.ToWindow).Inflate(spill).Intersect(placed.Clip);
        return any;
    }

    /// <summary>The whole window pixels that the node paints opaque, hiding what was drawn before it; empty for none.</summary>
    private static Rect CoverOf(in Placed placed)
    {
        if (placed.Opacity < 1 || placed.ToWindow is not { M12: 0, M21: 0 })
        {
            return default;
        }

        var widest = default(Rect);
        var components = placed.Node.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            if (component is Graphic { IsShown: true, Filter: null } graphic && graphic.Cover(placed.Rect) is { } own)
            {
                var window = own.Transform(placed.ToWindow).Intersect(placed.Clip);
                var min = new Vector2(MathF.Ceiling(window.Min.X), MathF.Ceiling(window.Min.Y));
                var inside = Rect.Between(min, Vector2.Max(min, new Vector2(MathF.Floor(window.Max.X), MathF.Floor(window.Max.Y))));
                widest = AreaOf(inside) > AreaOf(widest) ? inside : widest;
            }
        }

        return widest;
    }

    private static Look LookOf(in Placed placed)
    {
        var version = 0L;
        var components = placed.Node.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            if (component is Graphic { IsShown: true } graphic)
            {
                version += graphic.PictureVersion;
            }
        }

        return new Look(placed.Node.LookVersion, version, placed.ToWindow, placed.Rect, placed.Clip, placed.Opacity, placed.Greyed);
    }

    /// <param name="findChanges">Whether to find what changed when the frame is painted whole all the same.</param>
    private void FindRegions(List<Placed> list, bool findChanges)
    {
        regions.Clear();
        listed.Clear();
        changes.Clear();
        steady.Clear();
        covering.Clear();
        if (areas.Length < list.Count)
        {
            (areas, covers) = (new Rect[list.Count * 2], new Rect[list.Count * 2]);
        }

        // An unchanged node drawn after one that it went before last time is out of order: where the two meet must be painted again.
        var latestBefore = -1;
        came.Clear();
        peaks.Clear();
        overtaken.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            var placed = list[i];
            if (!Paints(placed, out var area))
            {
                (areas[i], covers[i]) = (default, default);
                continue;
            }

            var cover = CoverOf(placed);
            (areas[i], covers[i]) = (area, cover);
            if (!cover.IsEmpty)
            {
                covering.Add(i);
            }

            var now = new Drawn(i, area, cover, LookOf(placed));
            if (!listed.TryAdd(placed.Node, now) || !findChanges)
            {
                continue;
            }

            if (!drawn.Remove(placed.Node, out var before))
            {
                Changed(placed.Node, area, now: i, before: -1);
                came.Add(i);
                continue;
            }

            foreach (var backdrop in backdrops)
            {
                backdrop.Crossed |= (i < backdrop.Now) != (before.Order < backdrop.Count);
            }

            if (before.Look != now.Look || before.Area != area || before.Cover != cover)
            {
                Changed(placed.Node, before.Area, now: -1, before.Order);
                Changed(placed.Node, area, now: i, before: -1);
            }
            else
            {
                if (!cover.IsEmpty)
                {
                    steady.Add(new Shield(cover, i, before.Order));
                }

                if (before.Order < latestBefore)
                {
                    Overtaken(placed.Node, i, before.Order, area);
                }
            }

            (before.Order < latestBefore ? overtaken : peaks).Add(before with { Area = area, Node = placed.Node });
            latestBefore = Math.Max(latestBefore, before.Order);
        }

        foreach (var (node, gone) in drawn)
        {
            Changed(node, gone.Area, now: -1, gone.Order);
        }

        (drawn, listed) = (listed, drawn);
        hidStillChange = false;

        // What changes under a window is not painted, but a change of more than scenery keeps the game at its full pace all the same:
        // a screen that is being built behind the loading screen takes a step each frame.
        foreach (var change in changes)
        {
            if (IsHidden(change))
            {
                if (change.Pace <= 0 && !Snap(change.Area).IsEmpty)
                {
                    Note(0);
                    hidStillChange = true;
                }
            }
            else if (Add(regions, change.Area))
            {
                Note(change.Pace);
            }
        }
    }

    /// <summary>Lists the regions where something other than scenery changed, which the pictures of still nodes must follow.</summary>
    private void FindStillChanged()
    {
        stillChanged.Clear();
        foreach (var region in regions)
        {
            foreach (var change in changes)
            {
                if (change.Pace <= 0 && Snap(change.Area).Overlaps(region))
                {
                    stillChanged.Add(region);
                    break;
                }
            }
        }
    }

    /// <summary>
    /// A change is hidden where an opaque node that itself did not change covers it, and was drawn after it in this frame, in the last,
    /// or in both, as the change concerns either. Its pixels were then that node's and stay so.
    /// </summary>
    private bool IsHidden(in Change change)
    {
        var pixels = Snap(change.Area);
        foreach (var shield in steady)
        {
            if ((change.Now < 0 || shield.Now > change.Now) && (change.Before < 0 || shield.Before > change.Before) && shield.Cover.Contains(pixels))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Paints a region from the frontmost node that covers all of it, as nothing drawn before that node shows there, or over the
    /// picture of what lies under a large window when that leaves less to paint. A node that covers only part of the region is no
    /// help: painting the rest apart would cut what crosses the parts' edges, and smooth it otherwise.
    /// </summary>
    private void PaintUncovered(SKCanvas canvas, List<Placed> list, Rect region, Bands? bands)
    {
        var from = CoveredFrom(region, list.Count);
        painted++;
        if (backdrops.Count == 0 && still.Holds(list, areas, region, out var first, out var mixed) && first > from)
        {
            if (mixed.IsEmpty)
            {
                copied++;
                still.Paint(canvas, region, bands);
                return;
            }

            // Where a house stands in front of a walker, the two are painted in their order over the ground; the rest of the region
            // copies the still picture. The cut is grown until it crosses no smoothed curve, as a region's edges are.
            mixed = AroundCurves(Snap(mixed), list, list.Count).Intersect(region);
            if (AreaOf(mixed) <= MostMixed * AreaOf(region))
            {
                partly++;
                still.Paint(canvas, region, bands, except: mixed);
                PaintInOrder(canvas, list, mixed, CoveredFrom(mixed, list.Count), bands);
                return;
            }
        }

        grounded += PaintInOrder(canvas, list, region, from, bands) ? 1 : 0;
    }

    /// <summary>
    /// Paints a region from its frontmost covering node on, over the picture of the ground or of what lies under a window. True when
    /// it copied the ground.
    /// </summary>
    private bool PaintInOrder(SKCanvas canvas, List<Placed> list, Rect region, int from, Bands? bands)
    {
        if (backdrops.Count == 0 && still.GroundCount > from)
        {
            still.LayGround(canvas, region);
            Renderer.Paint(canvas, list, areas, region, from: still.GroundCount, bands, clear: false);
            return true;
        }
        else if (backdrops.Count > 0 && backdrops[^1].Now > from)
        {
            backdrops[^1].Lay(canvas, region);
            Renderer.Paint(canvas, list, areas, region, from: backdrops[^1].Now, bands, clear: false);
        }
        else
        {
            Renderer.Paint(canvas, list, areas, region, from, bands);
        }

        return false;
    }

    /// <summary>The frontmost of the frame's first nodes that covers all of a region, or 0 when none does.</summary>
    /// <param name="count">How many of the frame's first nodes to look among: all, or those that a backdrop holds.</param>
    private int CoveredFrom(Rect region, int count)
    {
        for (var i = covering.Count - 1; i >= 0; i--)
        {
            if (covering[i] < count && covers[covering[i]].Contains(region))
            {
                return covering[i];
            }
        }

        return 0;
    }

    /// <summary>
    /// Finds how many nodes of this frame each backdrop holds: all before the first node that was over it, or else up to the frontmost
    /// that it held, when the window over it has gone; none when both are gone or the frame is whole.
    /// </summary>
    private void FindSplits(List<Placed> list, bool whole)
    {
        foreach (var backdrop in backdrops)
        {
            (backdrop.Now, backdrop.Crossed) = (0, false);
            for (var i = 0; i < list.Count && !whole; i++)
            {
                if (list[i].Node == backdrop.Over)
                {
                    backdrop.Now = i;
                    break;
                }

                backdrop.Now = list[i].Node == backdrop.Top ? i + 1 : backdrop.Now;
            }
        }
    }

    /// <summary>
    /// Brings the pictures of what lies under large windows up to date: paints anew where what each holds changed, and takes a new one
    /// from the window's picture in the frame that a large window comes, when the canvas holds the last frame (<paramref name="takes"/>).
    /// One is given up when that is too much, or a node went from under its window to over it or back. None is kept on a graphics
    /// card, nor under a filter of the whole picture, which the window's part would not share.
    /// </summary>
    private void KeepBackdrops(SKSurface surface, List<Placed> list, bool keeps, bool takes, bool retouched)
    {
        // From the lowest up, so that each is brought up to date over the one under it, which already is.
        for (var i = 0; i < backdrops.Count; i++)
        {
            var (backdrop, under) = (backdrops[i], i > 0 ? backdrops[i - 1] : null);
            if (!keeps || backdrop.Now == 0 || backdrop.Crossed || backdrop.Now <= under?.Now
                || (under is null && PaintsOnlyPlates(list, backdrop.Now))
                || (!retouched && !Repaint(backdrop, list, under, justTaken: false)))
            {
                Drop(i--);
            }
        }

        for (var i = 0; i < backdrops.Count && retouched; i++)
        {
            PaintWhole(backdrops[i], list, under: i > 0 ? backdrops[i - 1] : null);
        }

        var top = backdrops.Count > 0 ? backdrops[^1].Now : 0;
        var veil = keeps ? FirstLargeComer(after: top) : -1;
        if (veil <= top || (top == 0 && PaintsOnlyPlates(list, veil)))
        {
            return;
        }

        using var pixmap = surface.PeekPixels();
        if (pixmap is null)
        {
            return;
        }

        var taken = SpareOf(pixmap.Info) ?? new Backdrop(pixmap.Info);
        spare.Remove(taken);
        var kept = false;
        if (takes && !retouched)
        {
            taken.TakeFrom(surface, list, veil);
            kept = Repaint(taken, list, backdrops.LastOrDefault(), justTaken: true);
        }

        if (!kept && regions is [var only] && only == new Rect(Vector2.Zero, Viewport.Size))
        {
            // Painted whole in this frame all the same, and then only copied in the window's picture; over what lies under the window
            // below, when there is one.
            taken.Hold(list, veil);
            PaintWhole(taken, list, under: backdrops.LastOrDefault());
            kept = true;
        }

        (kept ? backdrops : spare).Add(taken);
        if (backdrops.Count > MostBackdrops)
        {
            Drop(0);
        }
    }

    /// <summary>
    /// Paints a backdrop anew where the changes that concern it lie, over the one under it where there is one. False when that would
    /// be most of the window.
    /// </summary>
    /// <param name="justTaken">
    /// It was taken from the window's picture in this frame, which held the last frame's nodes: where those drawn over the veil stood,
    /// and where what it holds changed, unless that was hidden in the window, it is painted again. Otherwise a change concerns it when
    /// it touched a node that it holds, now or before, and no opaque node that it holds, unchanged, stood over it.
    /// </param>
    private bool Repaint(Backdrop backdrop, List<Placed> list, Backdrop? under, bool justTaken)
    {
        behind.Clear();
        foreach (var change in changes)
        {
            if (justTaken ? change.Now < backdrop.Now && !IsHidden(change) : Concerns(change, backdrop))
            {
                Add(behind, change.Area);
            }
        }

        if (justTaken)
        {
            AddDrawnBefore(list, over: backdrop.Now);
        }

        if (AreaOf(behind) > WholeShare * AreaOf(new Rect(Vector2.Zero, Viewport.Size)))
        {
            return false;
        }

        Hold(list, backdrop.Now);
        HoldCurves(behind, held, held.Count);
        foreach (var region in behind)
        {
            // As in the window's picture, nothing that the backdrop holds under a node that covers the region shows there.
            var from = CoveredFrom(region, backdrop.Now);
            if (from > (under?.Now ?? 0))
            {
                Renderer.Paint(backdrop.Canvas, held, areas, region, from, backdrop.Bands);
            }
            else
            {
                under?.Lay(backdrop.Canvas, region);
                Renderer.Paint(backdrop.Canvas, held, areas, region, from: under?.Now ?? 0, backdrop.Bands, clear: under is null);
            }
        }

        backdrop.Settle(list);
        return true;
    }

    /// <summary>Adds where the nodes over the veil that were drawn in the last frame too stand, since the window's picture holds them.</summary>
    private void AddDrawnBefore(List<Placed> list, int over)
    {
        // The nodes that came in this frame, in their order.
        var next = came.BinarySearch(over);
        next = next < 0 ? ~next : next;
        for (var i = over; i < list.Count; i++)
        {
            if (next < came.Count && came[next] == i)
            {
                next++;
            }
            else if (!areas[i].IsEmpty)
            {
                Add(behind, areas[i]);
            }
        }
    }

    /// <summary>Whether a change touched a node that the backdrop holds, now or before, where it is not hidden within the backdrop.</summary>
    private bool Concerns(in Change change, Backdrop backdrop)
    {
        if (!(change.Now >= 0 && change.Now < backdrop.Now) && !(change.Before >= 0 && change.Before < backdrop.Count))
        {
            return false;
        }

        var pixels = Snap(change.Area);
        foreach (var shield in steady)
        {
            if (shield.Now < backdrop.Now && shield.Before < backdrop.Count && (change.Now < 0 || shield.Now > change.Now)
                && (change.Before < 0 || shield.Before > change.Before) && shield.Cover.Contains(pixels))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Paints a backdrop whole, over the one under it where there is one.</summary>
    private void PaintWhole(Backdrop backdrop, List<Placed> list, Backdrop? under)
    {
        var whole = new Rect(Vector2.Zero, Viewport.Size);
        Hold(list, backdrop.Now);
        under?.Lay(backdrop.Canvas, whole);
        Renderer.Paint(backdrop.Canvas, held, areas, whole, from: under?.Now ?? 0, backdrop.Bands, clear: under is null);
        backdrop.Settle(list);
    }

    /// <summary>Pixels kept from a backdrop given up, of the window's size, to be used again.</summary>
    private Backdrop? SpareOf(SKImageInfo info)
    {
        foreach (var backdrop in spare)
        {
            if (backdrop.Info == info)
            {
                return backdrop;
            }
        }

        return null;
    }

    /// <summary>
    /// Grows each region until its edges cut no curve that a node painted there smooths, and joins those that come near. A clip across
    /// a smoothed curve, a plate's rounded corner or the edge of a clock's sweep, smooths it along other lines than the whole picture
    /// does, and leaves its pixels there tens of levels apart until they are painted again.
    /// </summary>
    /// <param name="count">The first nodes of the frame that are painted there.</param>
    private void HoldCurves(List<Rect> regions, List<Placed> list, int count)
    {
        for (var i = 0; i < regions.Count; i++)
        {
            var grown = AroundCurves(regions[i], list, count);
            if (grown != regions[i])
            {
                regions.RemoveAt(i);
                Add(regions, grown);
                i = -1;
            }
        }
    }

    /// <summary>A region grown to hold whole every curve that crosses its edges, and those that its growth then meets.</summary>
    private Rect AroundCurves(Rect region, List<Placed> list, int count)
    {
        for (var grew = !region.Contains(new Rect(Vector2.Zero, Viewport.Size)); grew;)
        {
            grew = false;
            for (var i = 0; i < count; i++)
            {
                if (!areas[i].Overlaps(region))
                {
                    continue;
                }

                curves.Clear();
                Renderer.AddCurves(list[i], curves);
                foreach (var curve in curves)
                {
                    var pixels = Snap(curve);
                    if (pixels.Overlaps(region) && !region.Contains(pixels))
                    {
                        (region, grew) = (Union(region, pixels), true);
                    }
                }
            }
        }

        return region;
    }

    /// <summary>The first node after this many that came in this frame and paints most of the window, as a veil does; -1 for none.</summary>
    private int FirstLargeComer(int after)
    {
        var most = WholeShare * AreaOf(new Rect(Vector2.Zero, Viewport.Size));
        foreach (var index in came)
        {
            if (index > after && AreaOf(areas[index]) >= most)
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>
    /// Whether the frame's first nodes paint nothing but plain rectangles, which fill their pixels in less time than a backdrop takes
    /// to copy them: the lowest backdrop is not worth keeping when that is all that it would hold, as under a game that fills the
    /// window with a plate of its own colour.
    /// </summary>
    private bool PaintsOnlyPlates(List<Placed> list, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (areas[i].IsEmpty)
            {
                continue;
            }

            var components = list[i].Node.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is Graphic { IsShown: true } and not Plate)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Lists the first nodes of the frame, which a backdrop holds.</summary>
    private void Hold(List<Placed> list, int count)
    {
        held.Clear();
        for (var i = 0; i < count; i++)
        {
            held.Add(list[i]);
        }
    }

    /// <summary>Gives up a backdrop, and keeps its pixels for the next while the window keeps its size.</summary>
    private void Drop(int index)
    {
        var backdrop = backdrops[index];
        backdrops.RemoveAt(index);
        backdrop.Clear();
        spare.RemoveAll(other => other.Info != backdrop.Info && Disposed(other));
        if (spare.Count < MostSpares)
        {
            spare.Add(backdrop);
        }
        else
        {
            backdrop.Dispose();
        }
    }

    private static bool Disposed(Backdrop backdrop)
    {
        backdrop.Dispose();
        return true;
    }

    /// <summary>Keeps what this frame changed, newest first, for a canvas that holds an older picture than the last.</summary>
    private void Remember()
    {
        // The oldest list takes this frame's regions, so that no frame allocates.
        var newest = earlier[^1];
        Array.Copy(earlier, 0, earlier, 1, earlier.Length - 1);
        earlier[0] = newest;
        newest.Clear();
        newest.AddRange(regions);
        remembered = Math.Min(remembered + 1, earlier.Length);
    }

    private void LimitToWhole(bool whole)
    {
        if (whole || AreaOf(regions) > WholeShare * AreaOf(new Rect(Vector2.Zero, Viewport.Size)))
        {
            regions.Clear();
            regions.Add(new Rect(Vector2.Zero, Viewport.Size));
        }
    }

    /// <summary>
    /// Adds where a node meets those drawn before it now that came after it last time. A walker that steps in front of a row of trees
    /// puts all of them out of order, but shows a change only where it overlaps one.
    /// </summary>
    private void Overtaken(Node node, int now, int order, Rect area)
    {
        for (var i = peaks.Count - 1; i >= 0 && peaks[i].Order > order; i--)
        {
            Meet(peaks[i]);
        }

        foreach (var other in overtaken)
        {
            if (other.Order > order)
            {
                Meet(other);
            }
        }

        void Meet(in Drawn other)
        {
            var common = area.Intersect(other.Area);
            if (!common.IsEmpty)
            {
                changes.Add(new Change(common, Math.Max(node.PaceOfScenery, other.Node!.PaceOfScenery), now, other.Order));
            }
        }
    }

    /// <summary>Keeps a place that a node's change touches, with the node's order in this frame and in the last, or -1 where it was not drawn.</summary>
    private void Changed(Node node, Rect area, int now, int before) => changes.Add(new Change(area, node.PaceOfScenery, now, before));

    /// <summary>Notes a change that was seen, of scenery at that pace or of anything else at none.</summary>
    private void Note(float pace) => (OnlySceneryMoved, SceneryPace) = (OnlySceneryMoved && pace > 0, Math.Max(SceneryPace, pace));

    /// <summary>Adds a place to be painted, joined with those near it. False when it is outside the window.</summary>
    private static bool Add(List<Rect> regions, Rect area)
    {
        var region = Snap(area);
        if (region.IsEmpty)
        {
            return false;
        }

        for (var i = regions.Count - 1; i >= 0; i--)
        {
            if (regions[i].Inflate(Nearness).Overlaps(region))
            {
                region = Union(region, regions[i]);
                regions.RemoveAt(i);
                i = regions.Count;
            }
        }

        regions.Add(region);
        if (regions.Count > MostRegions)
        {
            JoinCheapestPair(regions);
        }

        return true;
    }

    /// <summary>Joins the two regions whose union adds the fewest pixels to paint.</summary>
    private static void JoinCheapestPair(List<Rect> regions)
    {
        var (first, second, cost) = (0, 1, float.MaxValue);
        for (var a = 0; a < regions.Count; a++)
        {
            for (var b = a + 1; b < regions.Count; b++)
            {
                var added = AreaOf(Union(regions[a], regions[b])) - AreaOf(regions[a]) - AreaOf(regions[b]);
                if (added < cost)
                {
                    (first, second, cost) = (a, b, added);
                }
            }
        }

        var joined = Union(regions[first], regions[second]);
        regions.RemoveAt(second);
        regions.RemoveAt(first);
        Add(regions, joined);
    }

    /// <summary>All that the whole picture depends on beyond the nodes.</summary>
    private readonly record struct Frame(Vector2 Size, Color Background, SKColorFilter? Filter, int WholeChanges);

    /// <summary>All that a node's picture depends on.</summary>
    private readonly record struct Look(int Version, long PictureVersion, Matrix3x2 ToWindow, Rect Rect, Rect Clip, float Opacity, bool Greyed);

    /// <param name="Node">Set only while the frame's regions are being found.</param>
    private readonly record struct Drawn(int Order, Rect Area, Rect Cover, Look Look, Node? Node = null);

    /// <summary>A place that changed, with the pace of the scenery that changed it, and the orders in which what changed there was drawn.</summary>
    private readonly record struct Change(Rect Area, float Pace, int Now, int Before);

    /// <summary>An opaque node that did not change, with the pixels that it covers and its order in this frame and the last.</summary>
    private readonly record struct Shield(Rect Cover, int Now, int Before);
}

/// <summary>Where two pictures of the same size differ.</summary>
/// <param name="Pixels">How many pixels differ by more than was allowed.</param>
/// <param name="Bounds">Around all of them, in window pixels.</param>
/// <param name="Most">The largest difference in any channel of any pixel.</param>
public sealed record Difference(int Pixels, Rect Bounds, int Most)
{
    internal static Difference? Between(byte[] a, byte[] b, int width, int allowed)
    {
        var (count, least, most, largest) = (0, new Vector2(float.MaxValue), new Vector2(float.MinValue), 0);
        for (var pixel = 0; pixel < a.Length / 4; pixel++)
        {
            var channels = 0;
            for (var channel = pixel * 4; channel < pixel * 4 + 4; channel++)
            {
                channels = Math.Max(channels, Math.Abs(a[channel] - b[channel]));
            }

            if (channels > allowed)
            {
                var place = new Vector2(pixel % width, pixel / width);
                (count, least, most, largest) = (count + 1, Vector2.Min(least, place), Vector2.Max(most, place + Vector2.One), Math.Max(largest, channels));
            }
        }

        return count == 0 ? null : new Difference(count, Rect.Between(least, most), largest);
    }
}
