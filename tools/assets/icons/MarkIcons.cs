/*
 * Draws the arena's seven rank badges and five marks, among them two padlocks and two round
 * borders. Copper and Bronze are drawn from scratch, while the higher ranks put Badge over swords
 * or over the wings from Winged, then add an emblem on top.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Arena badges, padlocks, the empty rune socket and the rings around traits.</summary>
internal sealed class MarkIcons : IArtFamily
{
    private static readonly string ring = Circle(50, 50, 44.5f);

    /// <summary>
    /// Forms.Diamond has to be written in full, because the plain name means the rank method below.
    /// In the class border the four gold points are turned 45 degrees, so they fall between the
    /// four red diamonds.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
    [
        .. IconsIn("ranks", Copper, Bronze, Silver, Gold, Platinum, Diamond, Master),
        Icon("marks/locked", d => Things.Padlock(d, Ink.White)),
        Icon("marks/unlocked", d => Things.Padlock(d, Ink.White, shut: false)),
        Icon("marks/empty-rune", d => d.Solid("M28 7H72L93 28V72L72 93H28L7 72V28Z", Ink.Stone).Flat(Circle(50, 50, 30), "#66605e")
            .Put(m => Things.Cross(m, "#b9b4ac"), scale: 0.36f)),
        Icon("marks/border", d => d.Cord(ring, Ink.White, 5.5f)),
        Icon("marks/class-border", d => d.Bit(Turn(Around("M50-12L60 6H40Z", 4), 45), Ink.Gold).Cord(ring, Ink.Gold, 5.5f)
            .Bit(Around(Forms.Diamond(50, 7, 5, 5.5f), 4), Hue.Red)),
    ];

    private static Drawing Copper(Drawing d) => d
        .Solid(Circle(50, 50, 34), "#cf7448").Fine(Circle(50, 50, 26), "#8a4428").Cord("M36 56L50 42L64 56", "#f5b48c", 6);

    private static Drawing Bronze(Drawing d) => d
        .Flat(Both("M34 62L22 92L34 88L41 97L50 68Z"), Ink.Leaf).Solid("M50 6L84 24V62L50 80L16 62V24Z", "#b98a40")
        .Cord("M36 40L50 27L64 40M36 58L50 45L64 58", "#f0d08c", 5.5f);

    private static Drawing Silver(Drawing d) => d
        .Put(Arms.Longsword, scale: 0.96f, turn: 180).Put(m => Badge(m, "#cfd8e2"), 50, 58, 0.74f).Bit(Star(50, 55, 17, 8), Ink.White);

    private static Drawing Gold(Drawing d) => d
        .Put(m => Arms.Crossed(m, Arms.Longsword), scale: 1.15f).Put(m => Badge(m, Ink.Gold), 50, 52, 0.76f)
        .Bit(Star(50, 49, 18, 8), Ink.Cream);

    private static Drawing Platinum(Drawing d) =>
        Winged(d, "#d2f2ec").Put(m => Badge(m, "#86d4c8"), 50, 56, 0.72f).Sparkle(50, 53, 20, Ink.White);

    private static Drawing Diamond(Drawing d) => Winged(d, Ink.White)
        .Flat("M36 28L34 12L44 19L50 4L56 19L66 12L64 28Z", Hue.Ice).Put(m => Badge(m, Hue.Blue), 50, 59, 0.76f)
        .Put(m => Treasures.CutGem(m, "#8ae3f7"), 50, 58, 0.46f);

    private static Drawing Master(Drawing d) => Winged(d, Hue.Orange)
        .Put(m => Badge(m, Ink.Gold), 50, 62, 0.74f).Put(m => Treasures.CutGem(m, "#e23553"), 50, 62, 0.42f)
        .Put(Treasures.Crown, 50, 20, 0.46f);

    /// <summary>
    /// Only the left half is given, and Whole mirrors it. The inner line takes a shade of the same
    /// metal, so callers pick one colour.
    /// </summary>
    private static Drawing Badge(Drawing d, string metal) =>
        d.Solid(Whole("M50 5Q32 15 11 15C9 58 22 82 50 96"), metal)
            .Fine(Whole("M50 16Q36 24 21 24C21 56 30 73 50 85"), Ink.Shade(metal, 0.4f));

    /// <summary>
    /// Gives one wing, mirrored by Pair. Its inner edge at x 36 is left open to view here, so
    /// callers put the badge on afterwards to cover the joint.
    /// </summary>
    private static Drawing Winged(Drawing d, string colour) => d
        .Pair("M36 82Q14 82 12 68L18 68Q4 60 4 48L11 51Q1 38 4 18Q14 36 36 40Z", colour);
}
