/*
 * Draws two sets of books, ten open arcanopedias and ten shut grimoires, as layered cutouts. Draw
 * hands each iterator's cutouts to Weapon.Rack. The iterators start from Open or Shut, which lay a
 * plain book over whatever is already in the cutout passed as behind, and then chain details on
 * top. Call order is therefore layer order. It also decides what Rim, Inlay, Etch and Tufts act
 * on, since they read the latest solid shape, which is the cover straight after Open or Shut.
 */
using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Figures.Dye;
using static Velmoria.AssetTools.Gear.Forms;
using static Velmoria.AssetTools.Gear.Materials;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>Arcanopedias lie open on the hand; grimoires are kept shut, for good reason.</summary>
internal sealed class Books : IArtFamily
{
    /// <summary>
    /// The spreads run both iterators to the end on each call, so the pictures are built at once,
    /// arcanopedias first. Rack receives the family name but no titles: those stand only in the
    /// comments inside the iterators.
    /// </summary>
    public IEnumerable<Picture> Draw() => [.. Weapon.Rack("Arcanopedia", -8, Arcanopedias()), .. Weapon.Rack("Grimoire", 8, Grimoires())];

    /// <summary>
    /// Half is the width of one page, and the cover reaches 4 further: the default 28 gives a cover
    /// edge at 32, and the atlas's 31 gives 35. Both supplies the left half of cover and paper from
    /// the right half written here. The shade is not doubled, so it darkens only the right page
    /// beside the spine, from x 0 to 6.
    /// </summary>
    public static Cutout Open(Cutout behind, Coat cover, string paper = Linen, float half = 28) =>
        behind.Solid(Both($"M0 -32L{N(half + 4)} -36V3L6 4L0 8Z"), cover, 3.4f)
            .Mark(Both($"M0 -34Q12 -44 {N(half)} -40V-3Q12 -7 0 1Z"), paper, 2.6f)
            .Shade("M0 -34L6 -38V-2L0 1Z", 0.16f).Line("M0 -34V1", weight: 2);

    /// <summary>
    /// The back cover and page block come first and do not follow outline. The default front ends
    /// at x 20 and y 2, the pages at 22.5 and 6 and the back at 25 and 9, which leaves a strip of
    /// each showing on the right and below. An outline with a notch, such as the Tattered Tome's,
    /// bares the pages there.
    /// </summary>
    public static Cutout Shut(Cutout behind, Coat cover, string outline = "M-21 -44H16Q20 -44 20 -40V2H-21Q-24 -20 -21 -44Z") =>
        behind.Mark("M-21 0L20 -40L25 -37V9H-16Q-22 8 -21 0Z", cover, 3.2f).Mark("M-17 0L20 -39L22.5 -36V6H-15Z", Linen, 1.6f)
            .Solid(outline, cover, 3.4f).Etch("M-14 -46V4", 2.4f);

    /// <summary>
    /// Three lines of writing, 8 apart and the last one shorter, on the left page only, which
    /// leaves the right page free for a picture. They start at x -23, so they still fit the
    /// notebook's narrower page of 25.
    /// </summary>
    private static Cutout Written(Cutout book) => book.Crease("M-23 -32Q-14 -34 -6 -29M-23 -24Q-14 -26 -6 -21M-23 -16Q-16 -17 -10 -14", 2);

    /// <summary>
    /// Ribbons, horns and plants that should stick out from under the book go into the cutout given
    /// to Open, and the rest is chained after it. The atlas, the lexicon and the star charts skip
    /// Written because they fill both pages. In Star Charts the twinkles sit on corners of the line
    /// drawn before them, so move both together.
    /// </summary>
    private static IEnumerable<Cutout> Arcanopedias()
    {
        // Dog-Eared Notebook
        yield return Written(Open(new(), Main, Ink.ParchmentDark, 25)).Mark("M14 -41L26 -29L15 -29Z", Linen).Crease("M6 -18q4 -8 6 0t7 -2")
            .Cord("M-3 -28H3M-3 -18H3M-3 -8H3", Steel, 1.4f);

        // Pupil's Primer
        yield return Written(Open(new Cutout().Part("M6 0H15V19L10.5 14L6 19Z", Ruby), Main)).Mark(Circle(11, -28, 4), Sapphire, 1.5f)
            .Mark(Spike(20, -22, 20, -33, 9), Gold, 1.5f).Mark(Box(10, -18, 9, 8), Ruby, 1.5f);

        // Pressed Herbal
        yield return Written(Open(new Cutout().Feather(-6, -34, -22, -58, 11, Moss).Flower(14, -48, 10, Rose), Main))
            .Feather(8, -8, 23, -35, 11, Moss);

        // Traveller's Atlas
        yield return Open(new(), Main, Frost, 31)
            .Mark("M-26 -30Q-14 -40 -6 -28Q-12 -22 -8 -12Q-24 -10 -26 -30ZM7 -26Q20 -38 27 -28L24 -12Q8 -8 7 -26Z", Straw, 1.5f)
            .Line("M14 -25l7 7m0 -7l-7 7", Ruby, 2.4f).Part(Star(26, 2, 11, 4, 4), Gold);

        // Bestiary
        yield return Written(Open(new Cutout().Horn(Both(Taper(16, -36, 32, -42, 28, -58, 10)))
            .Part(Taper(0, 4, 4, 22, 22, 16, 9), Main), Main))
            .Fill(Ellipse(15, -17, 6, 5) + Puffs(2.6f, 8, -25, 13, -29, 19, -29, 23, -24), Walnut);

        // Alchemy Manual
        yield return Written(Open(new(), Main)).Flask(15, -17, 8, Venom).Gem(18, -44, 4.5f, Venom).Gem(10, -53, 3.4f, Venom)
            .Gem(21, -60, 2.6f, Venom);

        // Rune Lexicon
        yield return Open(new(), Main, Stone).Runes(-19, -29, 2, Frost).Runes(-9, -27, 2, Frost).Runes(9, -27, 2, Frost)
            .Runes(19, -29, 2, Frost).Mark(Both("M33 -8V4H21Z"), Steel).Part(Diamond(0, -54, 10, 12), Iron).Runes(0, -54, 1, Frost);

        // Star Charts
        yield return Open(new(), Main, "#34498f").Line("M-21 -14L-15 -30L-7 -18L10 -14L20 -28", Frost, 1.2f).Twinkle(-21, -14, 5)
            .Twinkle(-15, -30, 5).Twinkle(10, -14, 5).Twinkle(20, -28, 6).Part(Crescent(0, -54, 12, -30), Spark);

        // Book of Storms
        yield return Written(Open(new(), Main, Silver)).Line("M9 -28l-2 6M18 -30l-2 6M22 -18l-2 6", Sapphire, 2)
            .Mark(Bolt(2, -33, 17), Spark).Part(Union(Fleece("M-16 -53H18", 7), Circle(0, -59, 10)), Iron);

        // Sun Codex
        yield return Written(Open(new Cutout().Glow(0, -42, 38, Spark).Sun(0, -44, 27, Ember), Gold)).Sun(14, -21, 10, Main)
            .Mark(Both("M34 -10V5H19Z"), Main).Jewel(0, 6, 3.5f, Ruby);
    }

    /// <summary>
    /// Rim, Inlay and Tufts follow Shut directly, while the front cover is the latest solid. Inlay
    /// clips to that cover: the Locked Tome's puffs centred on the corners (20, -44) and (20, 2)
    /// become corner fittings. Rim doubles its width and keeps the inner half, so 5 gives a stroke
    /// of 10 and a border of 5. The Biting Book adds its tongue before its teeth so that the teeth
    /// overlap it.
    /// </summary>
    private static IEnumerable<Cutout> Grimoires()
    {
        // Tattered Tome
        yield return Shut(new Cutout()
            .Mark(Place(Box(0, 0, 16, 20), 2, -54, 1, 14), Linen), Main, "M-21 -44H6L10 -36L20 -34V-18L14 -14L20 -10V2H-21Z")
            .Mark(Box(-8, -18, 13, 12), Trim).Line("M-6 -34L4 -28M-4 -28L-1 -35M0 -26L3 -32", weight: 1.6f);

        // Strapped Tome
        yield return Shut(new(), Main).Part(Box(-24, -35, 50, 8, 2), Strap).Part(Box(-24, -15, 50, 8, 2), Strap)
            .Mark(Box(4, -37, 9, 12, 2) + Box(4, -17, 9, 12, 2), Gold);

        // Locked Tome
        yield return Shut(new(), Main).Inlay(Puffs(10, 20, -44, 20, 2), Steel).Part(Box(6, -27, 21, 9, 2), Iron)
            .Cord("M-3 -22V-28C-3 -37 9 -37 9 -28V-22", Steel, 3).Part(Box(-7, -24, 20, 17, 3), Gold).Line("M3 -18V-13", weight: 3.4f);

        // Chained Grimoire
        yield return Shut(new(), Main).Chain("M-20 -40L22 -2").Chain("M20 -41L-20 -2Q-24 10 -16 18").Gem(0, -21, 6, Ruby);

        // Thorn Grimoire
        yield return Shut(new Cutout().Part(Spike(-6, -42, -10, -56, 9) + Spike(10, -42, 15, -56, 9) + Spike(22, -22, 35, -27, 9)
            + Spike(-20, -16, -33, -12, 9), Bone), Main).Rod("M-22 -6Q4 -2 2 -22Q2 -40 22 -36", 5, Ink.Leaf)
            .Feather(2, -20, -14, -34, 8, Moss).Flower(4, -20, 10, Ruby);

        // Skull Grimoire
        yield return Shut(new(), Main).Rim(Coal, 5).Cord("M-10 -6L15 -34M-10 -34L15 -6", Bone, 3.4f).Skull(2, -22, 11);

        // Staring Tome
        yield return Shut(new Cutout().Part(Taper(-10, 4, -16, 22, -28, 14, 9) + Taper(8, 4, 10, 24, 24, 18, 9), Amethyst), Main)
            .Etch("M-8 -42L-2 -32M14 -42L8 -32M-8 0L-2 -10M14 0L8 -10").Eye(2, -21, 16, Venom);

        // Biting Book
        yield return Shut(new(), Main).Tufts().Mark("M-12 -22Q4 -16 20 -24V-4Q2 2 -12 -8Z", Pitch)
            .Part("M2 -8H14Q20 14 10 16Q2 14 2 -8Z", Rose)
            .Mark("M-12 -22L-7 -10L-2 -20L3 -10L8 -20L14 -10L20 -24Q4 -18 -12 -22Z", Snow, 1.6f).Gem(-4, -33, 4.5f, Spark)
            .Gem(12, -34, 4.5f, Spark);

        // Batwing Grimoire
        yield return Shut(new Cutout().BatWings(0, -20, 16, 28, Coal), Main).Rim(Silver, 4.5f).Jewel(1, -21, 7, Ruby);

        // Burning Grimoire
        yield return Shut(new Cutout().Glow(0, -30, 42, Ember).Flame(-14, -42, 11, Ember, -16).Flame(16, -40, 11, Ember, 18)
            .Flame(0, -44, 14), Coal).Rim(Gold, 5).Mark(Circle(1, -21, 13), Main).Flame(1, -18, 7.5f);
    }
}
