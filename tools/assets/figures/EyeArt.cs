/*
 * Draws eyes and eyebrows as pairs on a face turned towards +x. Draw sends each table entry to one
 * of the two Pair methods, which place the shape twice, through Near and Far, and turn the result
 * into layers. Brows are flat shapes in the dye colour; eyes go through Paint once per side, and a
 * lid line is then drawn over both. The cutout is changed in place, so Paint returns nothing and
 * the order of calls is the order of painting.
 */
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Figures;

/// <summary>Pairs of eyes and eyebrows. Each is designed as the near one, around (0, 0), and mirrored for the far one.</summary>
internal sealed class EyeArt : IArtFamily
{
    /// <summary>
    /// Centre of the near eye, as FarX is of the far one. FaceArt's Lenses repeats -9 and 29, so a
    /// change here must be made there too or the glasses no longer sit on the eyes.
    /// </summary>
    private const float NearX = -9;
    private const float FarX = 29;
    private const float BrowY = -17;

    // The rig shows eyes at twice their size.
    private const float EyeScale = 0.5f;

    private const string Almond = "M-10 -3Q-3 -11 5 -6Q9 -2 9 4Q2 10 -5 6Q-9 3 -10 -3Z";
    private const string Glare = "M-9 -7L9 -1Q8 8 0 8Q-10 7 -9 -7Z";

    private static readonly Dictionary<string, Eye> Eyes = new()
    {
        ["Bright"] = new(Ellipse(0, 0, 6.2f, 9), Whites: false),
        ["Button"] = new(Ellipse(0, 1, 5, 6.8f), Whites: false),
        ["Lashes"] = new(Ellipse(0, 0, 6.5f, 9), Whites: false, "M-4 -7L-10 -10M-6 -3L-11 -5"),
        ["Steady"] = new("M-6 -6L6 -4.5Q7 9 0 9Q-7 9 -6 -6Z", Whites: false, "M-9 -6.5L8 -4.5"),
        ["Merry"] = new("M-6.5 5Q-7 -9 0 -9Q7 -9 6.5 5Q0 3 -6.5 5Z", Whites: false, "M-8 6Q0 3 7 6"),
        ["Round"] = new(Ellipse(0, 0, 8.5f, 9.5f), Whites: true, "M-8.5 -2Q-7 -9.5 0 -9.5Q7 -9.5 8.5 -2"),
        ["Wonder"] = new(Ellipse(0, -1, 9.5f, 11), Whites: true, "M-12 -8L-9 -5Q-7 -12 0 -12Q7 -12 9 -5"),
        ["Sleepy"] = new("M-9 -3L9 -3Q9 9 0 9Q-9 9 -9 -3Z", Whites: true, "M-10.5 -2.5Q0 -5 9.5 -3"),
        ["Almond"] = new(Almond, Whites: true, "M-13 -5L-10 -3Q-3 -11 5 -6Q8 -3 9 2"),
        ["Winged"] = new(Almond, Whites: true, "M-15 -8L-10 -3Q-3 -11 5 -6Q8 -3 9 2M-7 -7L-10 -11"),
        ["Fierce"] = new(Glare, Whites: true, "M-11 -8L10 -1"),
        ["Keen"] = new("M-10 -5Q0 -8 9 -2Q7 7 0 7Q-9 6 -10 -5Z", Whites: true, "M-12 -5Q0 -8.5 10 -2"),
        ["Doe"] = new("M-9 -5Q-2 -13 6 -6Q9 0 8 7Q0 12 -6 7Q-10 2 -9 -5Z", Whites: false, "M-13 -8L-8 -4"),
    };

    /// <summary>
    /// The near brow's nose end points to +x. Stern and Scowl drop that way, while Worried rises
    /// from y 3 to -3.
    /// </summary>
    private static readonly Dictionary<string, string> Brows = new()
    {
        ["Soft"] = Leaf(7, 0, -9, 1, 4, 5),
        ["Level"] = Thick("M-7 0L6 0", 3.6f),
        ["Arched"] = Leaf(7, 0, -11, 0, 3, 9),
        ["Stern"] = "M-10 -3L8 1L7 5L-10 0Z",
        ["Worried"] = Leaf(7, -3, -10, 3, 4, -2),
        ["Dots"] = Ellipse(1, -1, 4.5f, 2.4f),
        ["Thick"] = Thick("M-7 0Q0 -3 6 0", 6),
        ["Bushy"] = "M9 4Q10 -4 2 -5L-2 -7L-4 -5L-10 -6L-9 -3L-15 0Q-4 5 9 4Z",
        ["Tufted"] = "M8 3Q6 -5 -3 -4Q-10 -5 -15 -10Q-15 -3 -11 -1L-14 1Q-2 3 8 3Z",
        ["Sweeping"] = Leaf(8, 2, -16, -5, 4, 3),
        ["Scowl"] = "M-12 -5L-2 -3L10 3L8 8L-11 1Z",
        ["Notched"] = "M-1 -2L9 2L8 6L-2 2ZM-12 -4L-7 -3.5L-8 0.5L-12 -1Z",
    };

    public IEnumerable<Picture> Draw() =>
        Eyes.SelectMany(eye => Pair(eye.Value).Layers($"figures/eyes/Eye_{eye.Key}", EyeScale))
            .Concat(Brows.SelectMany(brow => Pair(brow.Value).Layers($"figures/brows/Brow_{brow.Key}")));

    private static string Near(string shape, float y = 0) => Move(shape, NearX, y);

    /// <summary>
    /// Mirrors before moving, so the shape turns about its own centre: a lash tip at -10 goes to 10
    /// and then to 39. In the other order it would land on the wrong side of the face.
    /// </summary>
    private static string Far(string shape, float y = 0) => Move(Mirror(shape, 0), FarX, y);

    private static Cutout Pair(string brow) => new Cutout(2).Flat(Near(brow, BrowY), Dye.Main).Flat(Far(brow, BrowY), Dye.Main);

    private static Cutout Pair(Eye eye)
    {
        var pair = new Cutout(2.2f);
        Paint(pair, Near(eye.Shape), NearX, eye.Whites);
        Paint(pair, Far(eye.Shape), FarX, eye.Whites);
        if (eye.Lid is not null)
        {
            pair.Line(Near(eye.Lid) + Far(eye.Lid), weight: eye.Whites ? 3.6f : 2.8f);
        }

        return pair;
    }

    private static void Paint(Cutout pair, string shape, float x, bool whites)
    {
        if (whites)
        {
            // Both irises shift the same way, unmirrored, so the eyes look in one direction: the
            // centres go from -9 and 29 to -7.4 and 30.6.
            x += 1.6f;
            pair.Fill(shape, "#fffdf6").Flat(Intersect(shape, Ellipse(x, 0.5f, 6, 8)), Dye.Main, 1.2f)
                .Fill(Intersect(shape, Ellipse(x + 0.3f, -0.5f, 3.7f, 5.2f)), Ink.Outline).Line(shape);
        }
        else
        {
            // The dark ellipse spans y -11.5 to 3.5, so the eye's colour shows below it; on Bright
            // that is from 3.5 to 9.
            pair.Flat(shape, Dye.Main).Fill(Intersect(shape, Ellipse(x, -4, 9, 7.5f)), Ink.Outline).Shade(shape, 0.2f);
        }

        // The glint goes on last, over the pupil. With whites the earlier shift cancels out, and
        // it sits at the eye's centre: -7.4 - 1.6 = -9.
        pair.Fill(Circle(x - 1.6f, whites ? -1.8f : -2.6f, 2.3f), Ink.White);
    }

    /// <summary>
    /// Shape is a closed path and Lid an open one, both around (0, 0). With a null Lid, as in
    /// Bright and Button, no lid line is drawn.
    /// </summary>
    private sealed record Eye(string Shape, bool Whites, string? Lid = null);
}
