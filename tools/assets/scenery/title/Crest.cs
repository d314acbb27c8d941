/*
 * Builds the coat of arms once and uses it for two pictures, the title logo and the square app
 * icon. Arms paints the shield and all that is on it. Logo puts laurels and swords behind that and
 * a crown in front, while the icon shows Arms alone, scaled down.
 */
using SkiaSharp;
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>The game's arms: a tower under a star on a shield, with swords and laurels.</summary>
internal sealed class Crest : IArtFamily
{
    private const string Shield = "M0 -150Q62 -116 128 -126C140 20 96 112 0 166C-96 112 -140 20 -128 -126Q-62 -116 0 -150Z";

    public IEnumerable<Picture> Draw()
    {
        yield return Sketch.Of(s => s.At(320, 262, Logo)).ToPicture("title/logo", 640, 480);
        // At 0.76 the shield's 316 pixels of height become about 240. Centred on y 122 it runs
        // from 8 to 248, leaving room for the outline within 256.
        yield return Sketch.Of(s => s.At(128, 122, Arms, 0.76f)).ToPicture("app/icon", 256, 256);
    }

    private static void Logo(Sketch s) =>
        s.Twice(() => Laurel(s)).Twice(() => s.Turned(43, () => Sword(s))).At(0, 0, Arms).At(0, -146, Crown);

    private static void Arms(Sketch s)
    {
        // The smaller copy leaves a gold rim, about 19 wide at the sides where 128 shrinks to
        // 108.8.
        var field = Transform(Shield, SKMatrix.CreateScale(0.85f, 0.86f));
        s.Line(Shield, weight: 14).Solid(Shield, Ink.Gold).Blend(field, "#1f5468", "#49a9a4").Within(field, () =>
        {
            // The last ray is at 330, not 360, so twelve rays stand 30 degrees apart and none is
            // painted twice.
            foreach (var angle in Spread(0, 330, 12))
            {
                s.At(0, -76, _ => s.Turned(angle, () => s.Light("M0 0L-30 -240H30Z", 0.1f)));
            }

            s.Flat(Ellipse(-70, 130, 120, 72), Ink.Leaf).Solid(Ellipse(20, 150, 140, 76), Plants.Fresh)
                .Fine("M-14 88Q-30 116 -22 150H30Q8 116 14 88Z", Ink.Path);
        }).Line(field, weight: 6);
        // `Arch` measures height upwards, so a foot of -93 puts the doorway's base at y 93 and its
        // head at 37.
        s.Solid("M-46 90L-38 4H38L46 90Q0 98 -46 90Z", Plaster, () => Surfaces.Masonry(s, new SKRect(-50, 0, 50, 100)))
            .Solid("M-40 12L-54 -2V-38H-30V-22H-12V-38H12V-22H30V-38H54V-2L40 12Z", Plaster)
            .Blend(Arch(0, -93, 34, 56), Candle, Ember).Line(Arch(0, -93, 34, 56)).Glow(0, -78, 60).Solid(Star(0, -78, 34, 15), Candle);
    }

    private static void Sword(Sketch s) =>
        s.Flat("M-19 170V-262L0 -304L19 -262V170Z", "#eef3f8").Shade("M0 170V-302L19 -262V170Z", 0.2f)
            .Solid(Box(-11, 176, 22, 62, 5), Ink.Danger)
            .Seam("M-11 200l22 -6M-11 214l22 -6M-11 228l22 -6")
            .Solid("M-54 156Q0 176 54 156Q64 170 52 182Q0 196 -52 182Q-64 170 -54 156Z", Ink.Gold)
            .Solid(Circle(0, 246, 17), Ink.Gold);

    private static void Laurel(Sketch s)
    {
        // Angles are in radians and grow clockwise on screen, so the stem runs from the upper
        // right to near the bottom. The list is kept because both the stem and the leaves walk it.
        var stem = Spread(-0.5f, 1.35f, 9).Select(angle => (Angle: angle, At: Ring(angle, 204, 180))).ToList();
        s.Rod(Through(stem.Select(knot => knot.At)), Ink.Wood, 5);
        foreach (var (angle, at) in stem)
        {
            // A leaf points up when unturned, so turning it by the knot's own angle lays it along
            // the stem.
            s.At(at, _ => s.Turned(float.RadiansToDegrees(angle), () =>
                s.Turned(-30, () => Leaf(Ink.Leaf)).Turned(34, () => Leaf(Plants.Fresh)).Fine(Circle(0, 0, 6), Ink.Danger)));
        }

        void Leaf(string colour) => s.Solid("M0 0Q-28 -32 0 -70Q28 -32 0 0Z", colour).Seam("M0 -4V-48");
    }

    private static void Crown(Sketch s) =>
        s.Solid("M-56 8L-72 -56L-32 -28L0 -76L32 -28L72 -56L56 8Z", Ink.Gold).Solid("M-60 -4Q0 -20 60 -4V18Q0 2 -60 18Z", Ink.Gold)
            .Twice(() => s.Solid(Circle(72, -58, 10), Ink.Cream)).Solid(Circle(0, -80, 11), Ink.Cream)
            .Solid("M0 -46L12 -30L0 -14L-12 -30Z", Ink.Danger);
}
