/*
 * Adds painted details to a Cutout through chained extension methods, and holds the Coat-aware
 * forms of Solid and Mark on which the rest are built. Most ornaments take an outline drawn around
 * the origin at a set size, let Forms.Place scale, turn and move it, and then paint it in layers
 * from back to front. When an ornament has several layers, they share the same x, y, scale and
 * angle, so a change to one Place call has to be repeated in the others.
 */
using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Gear.Forms;
using static Velmoria.AssetTools.Gear.Materials;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>Small things that are set on armour, weapons and trinkets alike. Sizes are radii; a negative size mirrors.</summary>
internal static class Ornaments
{
    /// <summary>A new cutout that starts with one solid shape.</summary>
    public static Cutout Cut(string shape, Coat coat) => new Cutout().Solid(shape, coat);

    /// <summary>
    /// A Coat with a dye goes to the Dye overload and one without goes to the colour overload. A
    /// Coat made from a dye has an empty Colour, so the dye must be tested first. A null weight is
    /// passed on as it is.
    /// </summary>
    public static Cutout Solid(this Cutout art, string shape, Coat coat, float? weight = null) =>
        coat.Dye is { } dye ? art.Solid(shape, dye, weight) : art.Solid(shape, coat.Colour, weight);

    /// <summary>A lesser solid, with a lighter outline.</summary>
    public static Cutout Part(this Cutout art, string shape, Coat coat) => art.Solid(shape, coat, 3);

    /// <summary>A flat detail with a fine outline.</summary>
    public static Cutout Mark(this Cutout art, string shape, Coat coat, float weight = 2.2f) =>
        coat.Dye is { } dye ? art.Flat(shape, dye, weight) : art.Flat(shape, coat.Colour, weight);

    /// <summary>
    /// The width is built into the outline by Thick, so it does not affect the 3.2 edge line drawn
    /// around it.
    /// </summary>
    public static Cutout Rod(this Cutout art, string line, float width, Coat coat) => art.Solid(Thick(line, width), coat, 3.2f);

    /// <summary>
    /// Two strokes on the same line: the wider one goes first and shows as an edge of 1.4 on each
    /// side. At the default width of 2 the backing is 4.8. The colour is a string, so a cord cannot
    /// take a dye.
    /// </summary>
    public static Cutout Cord(this Cutout art, string line, string colour = Linen, float width = 2) =>
        art.Line(line, weight: width + 2.8f).Line(line, colour, width);

    /// <summary>Beads that overlap are painted one by one, so that each hides the last.</summary>
    public static Cutout Beads(this Cutout art, string line, float spacing, float size, Coat coat) =>
        2 * size > spacing
            ? Along(line, spacing).Aggregate(art, (row, at) => row.Part(Circle(at.X, at.Y, size), coat))
            : art.Mark(string.Concat(Along(line, spacing).Select(at => Circle(at.X, at.Y, size))), coat, 1.7f);

    /// <summary>
    /// The spacing is a target, since Along rounds to whole gaps and keeps both ends. A 40-long
    /// line at 12 gives three gaps, hence four rivets about 13.3 apart.
    /// </summary>
    public static Cutout Rivets(this Cutout art, string line, float spacing = 12) => art.Beads(line, spacing, 2.2f, Silver);

    /// <summary>
    /// Links are 6.8 across but only about 6.5 apart, so neighbours overlap slightly. Drawing them
    /// one at a time lays each link over the one before.
    /// </summary>
    public static Cutout Chain(this Cutout art, string line, string colour = Steel) =>
        Along(line, 6.5f).Aggregate(art, (chain, link) => chain.Cord(Circle(link.X, link.Y, 3.4f), colour, 1.8f));

    /// <summary>
    /// Turned by 225 degrees, the crescent opens to the upper left, so its shade falls on the lower
    /// right, opposite the white glint. For size 10 the glint has radius 2.8 and sits 3 left of and
    /// 3 above the centre.
    /// </summary>
    public static Cutout Gem(this Cutout art, float x, float y, float size, Coat coat) =>
        art.Mark(Circle(x, y, size), coat, 2.4f).Shade(Crescent(x, y, size, 225))
            .Fill(Circle(x - size * 0.3f, y - size * 0.3f, size * 0.28f), Ink.White, 0.9f);

    /// <summary>A cut stone in a gold setting.</summary>
    public static Cutout Jewel(this Cutout art, float x, float y, float size, Coat coat) =>
        art.Mark(Diamond(x, y, size + 3, size * 1.25f + 4), Gold, 2.4f).Mark(Diamond(x, y, size, size * 1.25f), coat, 1.4f)
            .Fill(Polygon(new(x, y - size * 1.1f), new(x, y), new(x - size * 0.85f, y)), Ink.White, 0.6f);

    /// <summary>
    /// The tip must differ from the root, or normalising the zero direction gives NaN coordinates.
    /// </summary>
    public static Cutout Crystal(this Cutout art, float x, float y, float tipX, float tipY, float width, Coat coat)
    {
        var (root, tip) = (new Vector2(x, y), new Vector2(tipX, tipY));
        // The crystal is widest at the neck, 68% of the way to the tip. From (0, 0) to (0, -50)
        // with width 20, the neck lies at y -34 and spans x -10 to 10, while the root spans only
        // -5.5 to 5.5.
        var (side, neck) = (Across(tip - root) * width / 2, Vector2.Lerp(root, tip, 0.68f));
        // The shade covers the half on the plus side of the axis and the glint stays on the minus
        // side, so the order of the points decides which face looks lit.
        return art.Mark(Polygon(root - side * 0.55f, neck - side, tip, neck + side, root + side * 0.55f), coat, 3.2f)
            .Shade(Polygon(root, neck, tip, neck + side, root + side * 0.55f))
            .Fill(Polygon(Vector2.Lerp(tip, neck, 0.2f), neck - side * 0.7f, Vector2.Lerp(root, neck, 0.3f) - side * 0.3f, neck), Ink.White,
            0.55f);
    }

    /// <summary>
    /// The second leaf has the same ends and bend but no width, so it becomes the quill line down
    /// the middle. Both calls must keep the same bend for the quill to follow the vane.
    /// </summary>
    public static Cutout Feather(this Cutout art, float x, float y, float tipX, float tipY, float width, Coat coat, float bend = 0) =>
        art.Part(Leaf(x, y, tipX, tipY, width, bend), coat).Etch(Leaf(x, y, tipX, tipY, 0, bend), 1.6f);

    public static Cutout Horn(this Cutout art, string shape, string colour = Bone) => art.Solid(shape, colour, 3.5f).Lames(11);

    /// <summary>A bird's wing from its root, spreading up and to the right.</summary>
    public static Cutout Wing(this Cutout art, float x, float y, float size, Coat coat, float degrees = 0) =>
        art.Solid(Place("M0 4C-4 -14 12 -26 38 -38Q40 -26 29 -19L36 -19Q34 -9 23 -7L28 -4Q22 3 14 2Q8 9 0 4Z", x, y, size / 40, degrees),
            coat, 3.2f)
            .Etch(Place("M29 -19L15 -12M23 -7L12 -5M14 2L8 0", x, y, size / 40, degrees));

    /// <summary>
    /// The negative size mirrors the left wing without turning it upside down, because Place uses
    /// the absolute value for height. Mirroring happens before turning, so the angle must be
    /// negated too for the pair to stay symmetrical.
    /// </summary>
    public static Cutout Wings(this Cutout art, float x, float y, float gap, float size, Coat coat, float degrees = 0) =>
        art.Wing(x + gap, y, size, coat, degrees).Wing(x - gap, y, -size, coat, -degrees);

    /// <summary>
    /// The outline is drawn for size 40, which is therefore its scale of 1, and (x, y) is the root,
    /// not the middle.
    /// </summary>
    public static Cutout BatWing(this Cutout art, float x, float y, float size, Coat coat, float degrees = 0) =>
        art.Solid(Place("M0 0Q2 -22 16 -36Q34 -34 44 -18Q33 -21 32 -7Q22 -13 19 2Q10 -4 0 6Z", x, y, size / 40, degrees), coat, 3.2f)
            .Etch(Place("M16 -35L32 -7M16 -35L19 2", x, y, size / 40, degrees));

    public static Cutout BatWings(this Cutout art, float x, float y, float gap, float size, Coat coat, float degrees = 0) =>
        art.BatWing(x + gap, y, size, coat, degrees).BatWing(x - gap, y, -size, coat, -degrees);

    /// <summary>
    /// The beam and its three tines are joined before painting, so no outline shows where they
    /// meet. At size 50 the main tip lies 28 right of and 50 above the root.
    /// </summary>
    public static Cutout Antler(this Cutout art, float x, float y, float size, Coat coat, float degrees = 0) =>
        art.Part(Place(Union(Taper(0, 0, 30, -12, 28, -50, 11), Taper(8, -5, 4, -18, 4, -30, 8), Taper(19, -15, 34, -16, 43, -27, 8),
            Taper(23, -25, 16, -33, 15, -44, 7)), x, y, size / 50, degrees), coat);

    public static Cutout Skull(this Cutout art, float x, float y, float size, string eyes = Pitch)
    {
        var scale = size / 10;
        // The outline thins with small skulls so that it does not swamp them: size 7 gets about
        // 2.3, while anything above 10.2 stays at 3.4. Eyes and teeth use size / 7 for the same
        // reason.
        return art.Solid(Place(Union(Ellipse(0, -1, 10, 9), Box(-5.5f, 2, 11, 10, 2)), x, y, scale), Bone, Math.Min(3.4f, size / 3))
            .Mark(Place(Circle(-4, 0, 2.5f) + Circle(4, 0, 2.5f), x, y, scale), eyes, size / 7)
            .Line(Place("M-2 8L-2 11M2 8L2 11M0 4L0 5", x, y, scale), weight: size / 7);
    }

    /// <summary>
    /// The inner tongue is about half as large and is shifted down by 0.15 of the size, which keeps
    /// it near the foot yet inside the outer flame. Any colour other than Ember gets a Snow tongue.
    /// </summary>
    public static Cutout Flame(this Cutout art, float x, float y, float size, string colour = Ember, float degrees = 0) =>
        art.Mark(Blaze(x, y, size, degrees), colour, 2.8f)
            .Fill(Blaze(x, y + size * 0.15f, size * 0.52f, degrees), colour == Ember ? Spark : Snow);

    /// <summary>
    /// Sizes above 15 get 12 points and the rest get 8; exactly 15 still gets 8.
    /// </summary>
    public static Cutout Sun(this Cutout art, float x, float y, float size, Coat middle) =>
        art.Part(Star(x, y, size, size * 0.62f, size > 15 ? 12 : 8), Gold).Gem(x, y, size * 0.44f, middle);

    /// <summary>
    /// The lids curve only 0.6 of the size above and below the centre, so an iris of 0.46 fits
    /// between them.
    /// </summary>
    public static Cutout Eye(this Cutout art, float x, float y, float size, Coat iris) =>
        art.Mark(Place("M-10 0Q0 -12 10 0Q0 12 -10 0Z", x, y, size / 10), Snow).Mark(Circle(x, y, size * 0.46f), iris, 1.5f)
            .Fill(Ellipse(x, y, size * 0.15f, size * 0.33f), Pitch);

    /// <summary>
    /// Five petals of radius 4.6 sit 6 from the middle, about 7 apart, so they overlap and merge
    /// into one outline. The heart is painted last, over their inner ends.
    /// </summary>
    public static Cutout Flower(this Cutout art, float x, float y, float size, Coat coat) =>
        art.Mark(Place(Around(Circle(0, -6, 4.6f), 5), x, y, size / 10), coat, 2.4f).Mark(Circle(x, y, size * 0.3f), Gold, 1.6f);

    /// <summary>
    /// The point (x, y) is the foot of the stem. The cap follows the stem so that it hides the
    /// stem's top, and the spots come last.
    /// </summary>
    public static Cutout Toadstool(this Cutout art, float x, float y, float size, Coat cap, float degrees = 0) =>
        art.Mark(Place("M-4 0L-3 -12L3 -12L4 0Q0 2 -4 0Z", x, y, size / 10, degrees), Bone, 2.6f)
            .Part(Place("M-11 -9C-12 -24 12 -24 11 -9Q0 -6 -11 -9Z", x, y, size / 10, degrees), cap)
            .Fill(Place(Circle(-4, -14, 2) + Circle(3, -16, 1.6f) + Circle(6, -11.5f, 1.3f), x, y, size / 10, degrees), Snow);

    /// <summary>
    /// The ribs fan out from the hinge at the bottom, 22 degrees apart. Shifting by 0.7 of the size
    /// brings the shell roughly central on (x, y), and the etched lines need that same shift.
    /// </summary>
    public static Cutout Shell(this Cutout art, float x, float y, float size, Coat coat) =>
        art.Part(Place(Union(Fan("M0 2L-3.6 -15A3.7 3.7 0 0 1 3.6 -15Z", 5, -44, 44), Box(-5, -3, 10, 5, 1)), x, y
            + size * 0.7f, size / 11), coat)
            .Etch(Place("M0 0L-9 -13M0 0L-3 -15M0 0L3 -15M0 0L9 -13", x, y + size * 0.7f, size / 11));

    /// <summary>
    /// Hangs down from (x, y). The gold bead comes last to cover the gathered top.
    /// </summary>
    public static Cutout Tassel(this Cutout art, float x, float y, float length, Coat coat) =>
        art.Part(Move(Drape(0, 2, length, 6, Hem.Plain), x, y), coat).Pleats(5).Mark(Circle(x, y, 3.2f), Gold);

    /// <summary>
    /// The liquid is the part of a slightly smaller circle below y -3, which gives it a level
    /// surface and a thin rim of glass. There is no angle parameter, so the flask stays upright.
    /// </summary>
    public static Cutout Flask(this Cutout art, float x, float y, float size, Coat liquid) =>
        art.Mark(Place(Union(Circle(0, 0, 10), Box(-4, -16, 8, 10)), x, y, size / 10), Frost, 2.6f)
            .Mark(Place(Intersect(Circle(0, 0, 9.5f), Box(-10, -3, 20, 14)), x, y, size / 10), liquid, 1.4f)
            .Mark(Place(Box(-5, -20, 10, 6, 2), x, y, size / 10), Oak).Shine(Place("M-6 0Q-6 -4 -3 -6", x, y, size / 10), size / 5);

    /// <summary>A rolled scroll lying along x until it is turned.</summary>
    public static Cutout Scroll(this Cutout art, float x, float y, float size, float degrees = 0) =>
        art.Mark(Place(Box(-12, -1.6f, 24, 3.2f, 1.6f), x, y, size / 10, degrees), Walnut)
            .Part(Place(Box(-9, -3.6f, 18, 7.2f, 1.5f), x, y, size / 10, degrees), Linen)
            .Inlay(Place(Box(-1.5f, -5, 3, 10), x, y, size / 10, degrees), Ruby);

    /// <summary>A dragon's head in profile, jaws to the right.</summary>
    public static Cutout DragonHead(this Cutout art, float x, float y, float size, Coat coat, float degrees = 0) =>
        art.Part(Place(Taper(-6, -8, -14, -18, -25, -19, 8), x, y, size / 20, degrees), Bone)
            .Mark(Place("M6 1L10 8L13 1L17 7L20 0Z", x, y, size / 20, degrees), Snow, 1.6f)
            .Solid(Place("M-17 2L-12 -3Q-10 -15 3 -12L9 -7L19 -9Q25 -6 22 1L3 2Q5 9 18 9Q16 16 0 14L-15 12L-11 7Z", x, y, size / 20,
            degrees), coat, 3.2f)
            .Mark(Place("M-5 -7L4 -4Q-3 1 -5 -7Z", x, y, size / 20, degrees), Spark, 1.5f);

    /// <summary>A lion's face, seen from the front.</summary>
    public static Cutout Lion(this Cutout art, float x, float y, float size) =>
        art.Part(Star(x, y, size, size * 0.76f, 10), Bronze).Mark(Circle(x, y, size * 0.6f), Gold, 1.8f)
            .Line(Place("M-3 -2l0.6 0.4M3 -2l-0.6 0.4M-1 1h2L0 2ZM-2.4 3.6Q0 4 0 2Q0 4 2.4 3.6", x, y, size / 10), weight: size / 8);

    public static Cutout Twinkle(this Cutout art, float x, float y, float size, string colour = Spark) =>
        art.Mark(Star(x, y, size, size * 0.36f, 4), colour, 1.4f);

    /// <summary>A column of glowing letters.</summary>
    public static Cutout Runes(this Cutout art, float x, float y, int count, string colour, float spacing = 14)
    {
        string[] letters = ["M-2 4V-4L3 -1L-2 1", "M0 4V-4M-3 -3L0 0L3 -3", "M0 -4L3 0L0 4L-3 0Z", "M2 -4L-2 -1L2 1L-2 4"];
        // Letters repeat after the fourth, so the fifth equals the first. The first is centred on
        // y and the others follow below it. A count of 0 gives an empty path, and a negative one
        // makes Range throw.
        var column = string.Concat(Enumerable.Range(0, count).Select(i => Move(letters[i % letters.Length], x, y + i * spacing)));
        // The darker, wider stroke must go first, so that 0.9 of it shows on each side of the
        // bright one.
        return art.Line(column, Ink.Shade(colour, 0.5f), 3.6f).Line(column, colour, 1.8f);
    }
}
