using SkiaSharp;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Figures;

/// <summary>The bare shapes of a figure that faces right, each around its own joint. Hair, clothes and armour are cut to fit these.</summary>
internal static class Anatomy
{
    /// <summary>Around the middle of the eye line: crown at -52, chin at 39, eyes at x = -8 and 28, mouth at (11, 23).</summary>
    public const string Head = "M-47 -4C-48 -36 -28 -52 0 -52C30 -52 48 -34 48 -4C50 22 34 39 5 39C-26 39 -46 24 -47 -4Z";

    /// <summary>Around the waist: the chin covers it above -52, the shoulders are at (-27, -43) and (25, -43).</summary>
    public const string Torso = "M-20 -56Q0 -62 20 -56Q29 -50 27 -30L28 0Q0 7 -28 0L-27 -30Q-29 -50 -20 -56Z";

    /// <summary>Around the waist: the hips are at (-13, 8) and (13, 8), the ground at 50.</summary>
    public const string Pelvis = "M-28 -7Q0 -2 28 -7L31 14Q0 23 -31 14Z";

    public const string Belt = "M-29 -9Q0 -4 29 -9L29.5 1Q0 7 -29.5 1Z";

    /// <summary>Around the shoulder, hanging down to the elbow at 20.</summary>
    public const string UpperArm = "M-9 0A9 9 0 0 1 9 0L8 20A8 8 0 0 1 -8 20Z";

    /// <summary>Around the elbow, hanging down to the middle of the fist at 21.</summary>
    public const string Forearm = "M-8 0A8 8 0 0 1 8 0L7 17L-7 17Z";

    /// <summary>Around the middle of the fist, which is where weapons are gripped.</summary>
    public const string Hand = "M-10 0C-10 -7 -5 -10 0 -10C6 -10 10.5 -6 10.5 0C10.5 6 6 10 0 10C-6 10 -10 6 -10 0Z";

    /// <summary>Around the hip, down to the ankle at 29.</summary>
    public const string Leg = "M-11 0A11 9 0 0 1 11 0L9 29L-9 29Z";

    /// <summary>Around the ankle, with the sole at 11.</summary>
    public const string Foot = "M-10 -6L10 -6L10 -1Q19 0 19 8Q19 11 15 11L-8 11Q-11 11 -11 7Z";

    /// <summary>A pointed leaf from one point to another, bowed sideways by <paramref name="bend"/>.</summary>
    public static string Leaf(float x, float y, float tipX, float tipY, float width, float bend = 0)
    {
        var along = new Vector2(tipX - x, tipY - y);
        var across = Vector2.Normalize(new(-along.Y, along.X));
        var belly = new Vector2(x, y) + along * 0.4f + across * bend;
        var (one, other) = (belly + across * width, belly - across * width);
        return $"M{N(x)} {N(y)}Q{N(one.X)} {N(one.Y)} {N(tipX)} {N(tipY)}Q{N(other.X)} {N(other.Y)} {N(x)} {N(y)}Z";
    }

    /// <summary>The area that a round pen of this width covers along a line.</summary>
    public static string Thick(string line, float width)
    {
        using var path = SKPath.ParseSvgPathData(line);
        using var pen = new SKPaint { IsStroke = true, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var area = pen.GetFillPath(path);
        var shape = area.ToSvgPathData();
        return Intersect(shape, Box(-400, -400, 800, 800));
    }

    /// <summary>One outline around circles, given as x, y, x, y and so on.</summary>
    public static string Puffs(float radius, params float[] centres) =>
        Union([.. centres.Chunk(2).Select(centre => Circle(centre[0], centre[1], radius))]);
}
