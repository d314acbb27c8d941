using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Eyes and mouths. The plural ones draw a pair, that far to either side of the middle.</summary>
internal static class Faces
{
    /// <summary>A face of bare skin, whose shade is warmer and narrower than a solid's, which would pass for stubble.</summary>
    public static Drawing Face(this Drawing d, string shape, string skin) =>
        d.Fill(shape, skin).Fill(Subtract(shape, Move(shape, -5, -3)), Ink.Mix(skin, "#b8503c", 0.24f)).Line(shape);

    /// <summary>A round, friendly eye.</summary>
    public static Drawing Eye(this Drawing d, float x, float y, float r, string iris = Ink.WoodLight) => d
        .Fill(Ellipse(x, y, r, r * 1.25f), Ink.Outline).Fill(Ellipse(x, y + r * 0.55f, r * 0.5f, r * 0.38f), iris)
        .Dot(x - r * 0.3f, y - r * 0.45f, r * 0.4f, Ink.White);

    public static Drawing Eyes(this Drawing d, float apart, float y, float r, string iris = Ink.WoodLight) =>
        d.Eye(Middle - apart, y, r, iris).Eye(Middle + apart, y, r, iris);

    /// <summary>A wide, staring eye.</summary>
    public static Drawing Goggle(this Drawing d, float x, float y, float r, string white = Ink.White) =>
        d.Bit(Circle(x, y, r), white).Dot(x + r * 0.1f, y + r * 0.05f, r * 0.45f).Dot(x - r * 0.05f, y - r * 0.15f, r * 0.15f, Ink.White);

    /// <summary>A scowling eye whose brow sinks towards the right, or with -1 towards the left.</summary>
    public static Drawing Glare(this Drawing d, float x, float y, float r, string colour = Hue.Yellow, int toward = 1)
    {
        var (outer, inner) = (new Vector2(x - toward * r * 1.25f, y - r * 0.95f), new Vector2(x + toward * r * 1.25f, y - r * 0.05f));
        var eye = Subtract(Circle(x, y, r), Polygon(outer, inner, inner with { Y = y - 2 * r }, outer with { Y = y - 2 * r }));
        return d.Bit(eye, colour).Fill(Intersect(Ellipse(x + toward * r * 0.15f, y, r * 0.32f, r * 0.58f), eye), Ink.Outline)
            .Line($"M{N(outer.X)} {N(outer.Y)}L{N(inner.X)} {N(inner.Y)}");
    }

    public static Drawing Glares(this Drawing d, float apart, float y, float r, string colour = Hue.Yellow) =>
        d.Glare(Middle - apart, y, r, colour).Glare(Middle + apart, y, r, colour, -1);

    /// <summary>A hollow socket with a light burning in it.</summary>
    public static Drawing Ember(this Drawing d, float x, float y, float r, string light) =>
        d.Dot(x, y, r, Hue.Night).Halo(x, y, r, light).Dot(x, y, r * 0.38f, Ink.Highlight(light));

    public static Drawing Embers(this Drawing d, float apart, float y, float r, string light) =>
        d.Ember(Middle - apart, y, r, light).Ember(Middle + apart, y, r, light);

    /// <summary>Slanted eyes of plain light.</summary>
    public static Drawing Slits(this Drawing d, float apart, float y, float r, string light) =>
        d.Bit(Both($"M{N(Middle - apart - r)} {N(y - r * 0.7f)}l{N(2 * r)} {N(r)}q{N(-1.8f * r)} {N(1.3f * r)} {N(-2 * r)} {N(-r)}Z"),
            light);

    public static Drawing Blush(this Drawing d, float apart, float y) => d
        .Fill(Both(Ellipse(Middle - apart, y, 4.5f, 3)), "#f0705c", 0.5f);

    public static Drawing Smile(this Drawing d, float y, float half = 5) => d
        .Fine($"M{N(Middle - half)} {N(y)}q{N(half)} {N(half)} {N(2 * half)} 0");

    public static Drawing Nostrils(this Drawing d, float apart, float y, float r = 1.6f) => d
        .Fill(Both(Circle(Middle - apart, y, r)), Ink.Outline);

    /// <summary>An open mouth with a tongue and a row of teeth above and below.</summary>
    public static Drawing Maw(this Drawing d, string shape, int teeth, float length = 5, string inside = Hue.Gullet)
    {
        var box = Bounds(shape);
        var upper = Spikes($"M{N(box.Left)} {N(box.Top)}Q{N(box.MidX)} {N(box.Top + 2)} {N(box.Right)} {N(box.Top)}", teeth, -length);
        var jaw = $"M{N(box.Left + 2)} {N(box.Bottom - 3)}Q{N(box.MidX)} {N(box.Bottom + 3)} {N(box.Right - 2)} {N(box.Bottom - 3)}";
        var lower = Spikes(jaw, teeth - 1, length);
        return d.Fill(shape, inside)
            .Within(shape, mouth => mouth.Fill(Ellipse(box.MidX, box.Bottom, box.Width * 0.28f, box.Height * 0.42f), "#e0626c")
                .Fill(upper + Box(box.Left, box.Top - 1, box.Width, 2), Ink.White).Fill(lower, Ink.White))
            .Fine(shape);
    }

    /// <summary>A pair of long teeth. They hang down, or with a negative length stand up.</summary>
    public static Drawing Fangs(this Drawing d, float apart, float y, float length, float width = 5) =>
        d.Bit(Both($"M{N(Middle - apart - width / 2)} {N(y)}q-0.5 {N(length * 0.6f)} {N(width * 0.3f)} {N(length)}"
            + $"L{N(Middle - apart + width / 2)} {N(y)}Z"), Ink.Cream);

    public static Drawing Shoulders(this Drawing d, string colour) => d.Solid("M16 92Q17 73 38 70H62Q83 73 84 92Q50 101 16 92Z", colour);

    public static Drawing Horns(this Drawing d, string leftSpine, float width, string colour = Hue.Bone) => d
        .Pair(Taper(leftSpine, width), colour);

    /// <summary>Pointed ears from the sides of a head out to a tip.</summary>
    public static Drawing Ears(this Drawing d, float tipX, float tipY, float rootY, string colour, float rootX = 32) => d
        .Flat(Both($"M{N(rootX)} {N(rootY - 7)}L{N(tipX)} {N(tipY)}Q{N(tipX + 3)} {N(rootY + 7)} {N(rootX)} {N(rootY + 8)}Z"), colour)
        .Line(Both($"M{N(rootX)} {N(rootY + 2)}L{N(float.Lerp(rootX, tipX, 0.58f))} {N(float.Lerp(rootY + 3, tipY + 2, 0.55f))}"),
            Ink.Shade(colour), 3);
}
