/*
 * Draws the icons for resources and for the shop's offers. Draw lists them all: resources go to
 * IconsIn as methods, while offers get a written path and either a method or a short lambda. Most
 * are put together from ready motifs in Things, Treasures, Arms and Elements, placed by centre,
 * scale and turn. Later pieces cover earlier ones, which is how coins come to sit inside a bag.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Resources and the shop's offers.</summary>
internal sealed class GoodsIcons : IArtFamily
{
    /// <summary>
    /// Offer paths are spelled out, since several hold a hyphen that no method name can. The two
    /// boosts share Boost and differ only in potion colour and emblem.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
    [
        .. IconsIn("resources", ResurrectionScroll, AffinityBook, SkillBook, PassiveBook, PvPToken, Key),
        Icon("offers/coinpurse", Coinpurse),
        Icon("offers/satchel", Satchel),
        Icon("offers/sack", Sack),
        Icon("offers/chest", d => Treasures.OpenChest(d, Hue.Leather, Hue.Iron)),
        Icon("offers/epic-chest", EpicChest),
        Icon("offers/dragons-hoard", Hoard),
        Icon("offers/backpack", Backpack),
        Icon("offers/name-change", NameChange),
        Icon("offers/legendary-rune", d => d.Put(m => RelicIcons.Rune(m, 3), 30, 40, 0.6f, -14)
            .Put(m => RelicIcons.Rune(m, 1), 72, 40, 0.6f, 14).Put(m => RelicIcons.Rune(m, 0), 50, 63, 0.7f)),
        Icon("offers/gold-boost", d => Boost(d, Ink.Gold, Treasures.Coin)),
        Icon("offers/xp-boost",
            d => Boost(d, Hue.Sky, m => m.Solid(Star(50, 50, 47, 31, 8), "#7bc950").Put(up => Things.Rise(up, Ink.Cream), scale: 0.5f))),
    ];

    private static Drawing ResurrectionScroll(Drawing d) =>
        Things.Scroll(d).Halo(50, 50, 28, Hue.Sky).Put(Things.Ankh, scale: 0.54f).Sparkle(86, 38, 9).Sparkle(13, 62, 7);

    private static Drawing AffinityBook(Drawing d) => Things.Book(d, Hue.Red, m => Arms.Crossed(m, Arms.ShortSword).Sparkle(50, 8, 12));

    private static Drawing SkillBook(Drawing d) => Things.Book(d, Hue.Blue, m => Elements.Bolt(m, Hue.Yellow));

    private static Drawing PassiveBook(Drawing d) => Things.Book(d, Hue.Green, Elements.Sun);

    /// <summary>
    /// The rim is a star that looks like an octagon: with eight points at radius 48, a straight
    /// edge passes its middle at 48 × cos 22.5°, about 44.3, which is the inner radius given.
    /// Turning it 22.5 degrees puts a flat side on top. Change one radius alone and the edges bend.
    /// </summary>
    private static Drawing PvPToken(Drawing d) => d
        .Solid(Turn(Star(50, 50, 48, 44.3f, 8), 22.5f), "#d98c4a").Bit(Circle(50, 50, 35), Hue.Wine)
        .Put(m => Arms.Crossed(m, Arms.ShortSword), scale: 0.8f);

    /// <summary>
    /// The Things prefix is needed: a bare Key would mean this very method, which would then call
    /// itself without end.
    /// </summary>
    private static Drawing Key(Drawing d) => d.Put(Things.Key, 48, 48, 1.08f, -45);

    private static Drawing Coinpurse(Drawing d) => d
        .Put(m => Treasures.Pouch(m, Hue.Red), 44, 52, 0.78f).Put(Treasures.Coin, 74, 76, 0.34f);

    /// <summary>
    /// The coins go in after the strap but before the bag, so its front hides their lower halves.
    /// </summary>
    private static Drawing Satchel(Drawing d) => d
        .Cord("M16 50C10-6 90-6 84 50", Ink.Wood, 5).Put(Treasures.Coin, 38, 36, 0.3f).Put(Treasures.Coin, 60, 33, 0.32f)
        .Solid(Box(12, 40, 76, 50, 14), Hue.Leather)
        .Solid("M10 40H90Q90 68 50 70Q10 68 10 40Z", Hue.Tan).Bit(Box(44, 56, 12, 26, 3), Ink.Wood)
        .Cord(Box(42, 62, 16, 11, 2), Ink.Gold, 2.4f);

    /// <summary>
    /// The rolled rim is drawn after the heaped gold and covers its lower edge, which makes the
    /// gold seem to rise out of the sack.
    /// </summary>
    private static Drawing Sack(Drawing d) => d
        .Solid(Whole("M50 30H26C4 56 4 92 30 93H50"), "#d9b878").Solid(Puffs(50, 24, 22, 12, 9), "#f7bf42")
        .Bit(Ellipse(42, 20, 6, 3.4f) + Ellipse(59, 22, 6, 3.4f), Hue.Yellow)
        .Solid("M20 26Q50 36 80 26Q86 34 78 40Q50 48 22 40Q14 34 20 26Z", "#e8cc94").Put(Treasures.Coin, 48, 67, 0.36f)
        .Bit(Ellipse(84, 91, 11, 5), Hue.Yellow).Bit(Ellipse(85, 85, 11, 5), Hue.Yellow);

    private static Drawing EpicChest(Drawing d) => Treasures.OpenChest(d, Hue.Violet, Ink.Gold)
        .Put(Treasures.Gem, 34, 38, 0.24f, -15).Put(m => Treasures.CutGem(m, Hue.Red), 66, 37, 0.24f, 15).Jewel(50, 66, 5, Hue.Red)
        .Sparkle(88, 13, 9).Sparkle(11, 38, 7);

    /// <summary>
    /// Wings and sword must come before the mound that buries them, and the crown and gems after
    /// the heap they lie on.
    /// </summary>
    private static Drawing Hoard(Drawing d) => d
        .Put(m => Otherworldly.BatWings(m, Hue.Red), 50, 40).Put(Arms.Longsword, 72, 42, 0.6f, 205)
        .Solid("M14 80Q30 36 50 34Q70 36 86 80Z", "#f7bf42").Put(Treasures.Heap, 50, 57)
        .Put(Treasures.Crown, 48, 27, 0.4f, -10).Put(Treasures.Gem, 36, 62, 0.22f, -15)
        .Put(m => Treasures.CutGem(m, Hue.Emerald), 64, 64, 0.2f, 15).Sparkle(52, 52, 6).Sparkle(90, 70, 7);

    /// <summary>
    /// The side pockets start at x 6 and are 18 wide, but the body begins at 18 and covers the
    /// rest, leaving 12 in view. In the flap, T mirrors the previous control point, (80, 58) to
    /// (20, 58), so the two sides match.
    /// </summary>
    private static Drawing Backpack(Drawing d) => d
        .Pair(Box(6, 54, 18, 32, 6), Hue.Tan).Solid(Box(18, 22, 64, 72, 16), Hue.Leather)
        .Solid("M17 28H83V44Q80 58 50 58T17 44Z", Hue.Tan).Solid(Box(12, 7, 76, 21, 10), Hue.Teal)
        .Bit(Box(34, 70, 32, 17, 5), Hue.Tan).Cord(Both("M33 8V62"), Ink.Wood, 4).Bit(Both(Box(28, 48, 10, 9, 2)), Ink.Gold);

    private static Drawing NameChange(Drawing d) => d
        .Put(Things.Scroll, 44, 54, 0.86f).Fine("M29 42H54M29 62q5-10 7 0t8-2t8 1", Ink.Wood).Put(Elements.Feather, 72, 38, 0.56f)
        .Jewel(58, 76, 7, Hue.Red);

    /// <summary>
    /// The flask stands left of centre to leave the upper right corner for the rising arrow. The
    /// gain emblem shares its x of 42 and has to move with it.
    /// </summary>
    private static Drawing Boost(Drawing d, string potion, Motif gain) => d
        .Put(m => Things.Flask(m, potion), 42).Put(gain, 42, 68, 0.38f).Put(m => Things.Rise(m), 80, 27, 0.42f);
}
