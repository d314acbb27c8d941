/*
 * Paints valuables on a 100-unit canvas by laying shapes in order, so later ones cover earlier
 * ones. Methods that take just a drawing fit Motif directly, and IconsIn would name their icons
 * after the method, so renaming one renames its picture. Those that also take colours need a
 * wrapping lambda. OpenChest reuses Heap for its contents.
 */
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Coins, jewels and what they are kept in.</summary>
internal static class Treasures
{
    /// <summary>
    /// Coin and Heap share this; the kit's small coin repeats the value as a literal.
    /// </summary>
    private const string Minted = "#f7bf42";
    private const string Stamped = "#c4821f";

    public static Drawing Gem(Drawing d) => CutGem(d, "#3fbfe3");

    /// <summary>
    /// The facets lighten by 0.75, 0.5 and 0.25 from the upper left. The upper right and lower
    /// middle facets are the base colour left bare.
    /// </summary>
    public static Drawing CutGem(Drawing d, string colour)
    {
        const string outline = "M28 14H72L94 40L50 92L6 40Z";
        return d.Fill(outline, colour).Fill("M28 14L36 40H6Z", Ink.Highlight(colour, 0.75f))
            .Fill("M28 14H72L64 40H36Z", Ink.Highlight(colour, 0.5f))
            .Fill("M6 40H36L50 92Z", Ink.Highlight(colour, 0.25f)).Fill("M64 40H94L50 92Z", Ink.Shade(colour)).Line(outline);
    }

    public static Drawing Coin(Drawing d) => d
        .Solid(Circle(50, 50, 44), Minted).Line(Circle(50, 50, 30), Stamped, 4).Fill(Star(50, 51, 21, 9), Stamped);

    /// <summary>A mound of coins along the bottom of the canvas.</summary>
    public static Drawing Heap(Drawing d) => d
        .Solid(Intersect(Puffs(50, 86, 44, 22, 18), Box(0, 0, 100, 88)), Minted)
        .Bit(Ellipse(24, 80, 6, 3.4f) + Ellipse(48, 73, 6, 3.4f) + Ellipse(58, 82, 6, 3.4f) + Ellipse(76, 78, 6, 3.4f), Hue.Yellow);

    public static Drawing Crown(Drawing d) => d
        .Solid(Whole("M50 14L35 48L10 26L19 80H50"), Ink.Gold).Solid(Box(16, 72, 68, 14, 5), Hue.Yellow).Jewel(50, 56, 7, Hue.Red)
        .Bit(Both(Circle(10, 25, 6)) + Circle(50, 14, 6), Ink.Cream);

    public static Drawing Pouch(Drawing d, string cloth) => d
        .Solid("M38 32L26 10Q38 16 44 8Q52 16 58 8Q64 16 74 10L62 32Z", cloth).Solid(Whole("M50 30H38C6 50 6 92 36 93H50"), cloth)
        .Cord("M36 32H64M58 33l8 12", Ink.Gold, 4);

    /// <summary>
    /// The chest front must follow Heap: the heap's base at 88 lands at 24 + 0.84 * (88 - 50),
    /// about 55.9, behind the front's top at 54.
    /// </summary>
    public static Drawing OpenChest(Drawing d, string body, string bands) => d
        .Solid("M16 50L12 22Q14 8 28 8H72Q86 8 88 22L84 50Z", bands)
        .Bit("M23 48L20 24Q21 16 30 16H70Q79 16 80 24L77 48Z", Ink.Shade(body, 0.45f)).Put(Heap, 50, 24, 0.84f)
        .Solid(Box(10, 54, 80, 39, 4), body).Fine("M12 77H88").Flat(Both(Box(17, 54, 10, 39)), bands).Flat(Box(8, 52, 84, 10, 3), bands)
        .Flat(Box(42, 56, 16, 19, 4), bands).Dot(50, 66, 3);
}
