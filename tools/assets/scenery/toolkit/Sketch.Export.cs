using SkiaSharp;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

// Turning a sketch into pictures.
internal sealed partial class Sketch
{
    /// <summary>The sketch cropped to what was drawn, with its origin as the pivot.</summary>
    public Picture ToPicture(string name) => new(name, Framed(drawing => Replay(drawing, marks)));

    /// <summary>The sketch on a canvas of fixed size whose top left corner is the origin.</summary>
    public Picture ToPicture(string name, float width, float height)
    {
        var drawing = new Drawing(width, height);
        Replay(drawing, marks);
        return new Picture(name, drawing);
    }

    /// <summary>A white body for the game to tint, and an overlay of all the rest with holes where the body shows.</summary>
    public IEnumerable<Picture> ToLayers(string name)
    {
        // The body is stroked as well as filled, so that no ground shows through the seam between the layers.
        var dyed = marks.Where(mark => mark.Colour == Dye)
            .SelectMany(mark => new[] { mark with { Colour = Ink.White }, mark with { Colour = Ink.White, Weight = 2 } });
        yield return new Picture(name + "-body", Framed(drawing => Replay(drawing, dyed)));
        yield return new Picture(name + "-overlay", Framed(drawing => Overlay(drawing, marks)));
    }

    private static void Overlay(Drawing drawing, List<Mark> marks)
    {
        var last = marks.FindLastIndex(mark => mark.Colour == Dye);
        if (last >= 0)
        {
            var hole = marks[last].Clip is { } within ? Intersect(marks[last].Shape, within) : marks[last].Shape;
            drawing.Within(Subtract(Box(-999, -999, 1998, 1998), hole), _ => Overlay(drawing, marks[..last]));
        }

        Replay(drawing, marks[(last + 1)..]);
    }

    private static void Replay(Drawing drawing, IEnumerable<Mark> marks)
    {
        var waiting = new Queue<Mark>(marks);
        while (waiting.TryPeek(out var first))
        {
            if (first.Clip is null)
            {
                ReplayRun(drawing, waiting, null);
            }
            else
            {
                drawing.Within(first.Clip, _ => ReplayRun(drawing, waiting, first.Clip));
            }
        }
    }

    private static void ReplayRun(Drawing drawing, Queue<Mark> waiting, string? clip)
    {
        while (waiting.Count > 0 && waiting.Peek().Clip == clip)
        {
            var mark = waiting.Dequeue();
            if (mark.Weight > 0)
            {
                drawing.Line(mark.Shape, mark.Colour, mark.Weight, mark.Opacity);
            }
            else
            {
                drawing.Fill(mark.Shape, mark.Paint?.Invoke(drawing) ?? mark.Colour, mark.Opacity);
            }
        }
    }

    private Drawing Framed(Action<Drawing> draw)
    {
        var extent = marks.Where(mark => mark.Clip is null)
            .Select(mark => SKRect.Inflate(Bounds(mark.Shape), mark.Weight / 2 + 2, mark.Weight / 2 + 2))
            .Aggregate(SKRect.Union);
        var frame = SKRectI.Ceiling(extent, outwards: true);
        return new Drawing(frame.Width, frame.Height).Pivot(-frame.Left, -frame.Top).Group($"translate({-frame.Left} {-frame.Top})", draw);
    }
}
