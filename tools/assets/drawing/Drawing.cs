using System.Text;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>An SVG picture under construction. Coordinates run right and down; later strokes cover earlier ones.</summary>
internal sealed class Drawing(float width, float height, float outline = 4)
{
    private readonly StringBuilder attributes = new();
    private readonly StringBuilder definitions = new();
    private readonly StringBuilder body = new();
    private int nextId;

    public float Width => width;

    public float Height => height;

    /// <summary>Weight of the dark outline around every solid shape.</summary>
    public float OutlineWidth { get; set; } = outline;

    /// <summary>Marks the point the game places the picture by, in this picture's coordinates. The centre if never set.</summary>
    public Drawing Pivot(float x, float y)
    {
        attributes.Append($" data-pivot=\"{N(x)} {N(y)}\"");
        return this;
    }

    /// <summary>Marks the borders that keep their size when the picture is stretched as a frame.</summary>
    public Drawing Slice(float left, float top, float right, float bottom)
    {
        attributes.Append($" data-slice=\"{N(left)} {N(top)} {N(right)} {N(bottom)}\"");
        return this;
    }

    /// <summary>A shape in the house style: base colour, shade at the lower right, highlight at the upper left, outline.</summary>
    public Drawing Solid(string shape, string colour)
    {
        var bounds = Bounds(shape);
        var depth = Math.Min(bounds.Width, bounds.Height) * 0.16f + OutlineWidth / 2;
        var glint = depth * 0.45f + OutlineWidth / 4;
        return Fill(shape, colour)
            .Fill(Subtract(shape, Move(shape, glint, glint)), Ink.Highlight(colour))
            .Fill(Subtract(shape, Move(shape, -depth, -depth * 0.8f)), Ink.Shade(colour))
            .Line(shape);
    }

    /// <summary>A shape of one colour with the outline.</summary>
    public Drawing Flat(string shape, string colour) =>
        Raw($"<path d=\"{shape}\" fill=\"{colour}\" stroke=\"{Ink.Outline}\" stroke-width=\"{N(OutlineWidth)}\"/>");

    /// <summary>A patch of colour without an outline.</summary>
    public Drawing Fill(string shape, string colour, float opacity = 1) =>
        shape.Length == 0 ? this : Raw($"<path d=\"{shape}\" fill=\"{colour}\"{Opacity(opacity)}/>");

    public Drawing Line(string shape, string colour = Ink.Outline, float? weight = null, float opacity = 1) =>
        Raw($"<path d=\"{shape}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{N(weight ?? OutlineWidth)}\"{Opacity(opacity)}/>");

    /// <summary>A thick outlined stroke: a haft, a rope, a limb.</summary>
    public Drawing Rod(string shape, string colour, float weight) =>
        Line(shape, Ink.Outline, weight + 2 * OutlineWidth).Line(shape, colour, weight);

    public Drawing GroundShadow(float x, float y, float rx, float ry) => Fill(Ellipse(x, y, rx, ry), "#1e2a14", 0.24f);

    /// <summary>Draws under an SVG transform such as "rotate(45 64 64)".</summary>
    public Drawing Group(string transform, Action<Drawing> draw) => Nest($"transform=\"{transform}\"", draw);

    /// <summary>Draws only inside a shape.</summary>
    public Drawing Within(string shape, Action<Drawing> draw) =>
        Nest($"clip-path=\"{Define("clipPath", "", $"<path d=\"{shape}\"/>")}\"", draw);

    /// <summary>A top-to-bottom blend, usable wherever a fill colour is.</summary>
    public string Gradient(params string[] colours) =>
        Define("linearGradient", " x2=\"0\" y2=\"1\"", string.Concat(colours.Select((colour, i) =>
            $"<stop offset=\"{N(i / (colours.Length - 1f))}\" stop-color=\"{colour}\"/>")));

    /// <summary>A soft light that fades out towards the edge of whatever it fills.</summary>
    public string Glow(string colour, float opacity = 1) =>
        Define("radialGradient", "", $"<stop stop-color=\"{colour}\" stop-opacity=\"{N(opacity)}\"/>"
            + $"<stop offset=\"1\" stop-color=\"{colour}\" stop-opacity=\"0\"/>");

    public Drawing Raw(string markup)
    {
        body.Append(markup).Append('\n');
        return this;
    }

    public override string ToString() =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(width)}\" height=\"{N(height)}\"{attributes}"
        + " stroke-linejoin=\"round\" stroke-linecap=\"round\">\n"
        + (definitions.Length > 0 ? $"<defs>{definitions}</defs>\n" : "") + body + "</svg>\n";

    private static string Opacity(float opacity) => opacity < 1 ? $" opacity=\"{N(opacity)}\"" : "";

    private string Define(string element, string settings, string content)
    {
        var id = $"d{nextId++}";
        definitions.Append($"<{element} id=\"{id}\"{settings}>{content}</{element}>");
        return $"url(#{id})";
    }

    private Drawing Nest(string settings, Action<Drawing> draw)
    {
        Raw($"<g {settings}>");
        draw(this);
        return Raw("</g>");
    }
}
