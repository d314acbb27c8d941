/*
 * Draws the reward icons and a numbered medal for each achievement. A medal is made in two steps:
 * Medal paints ribbon, star and coloured field, then the charge from the table is placed on it at
 * a reduced size. Charges share one delegate shape, so methods from this class, from CaravanArt
 * and from the icon sets can stand side by side, with lambdas supplying extra arguments such as a
 * colour.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>The kinds of reward that have no picture elsewhere, and a medal for each achievement.</summary>
internal sealed class RewardIcons : IArtFamily
{
    private const string Quests = "#b8503c";
    private const string Company = "#3f6fb8";
    private const string Home = "#3f8a58";
    private const string Mine = "#6b4f94";

    /// <summary>In the order of the achievements' ids.</summary>
    private static readonly (string Field, Motif Charge)[] medals =
    [
        (Quests, Things.Horn), (Quests, d => Things.StageMask(d, Ink.Cream)), (Quests, Elements.Clover), (Quests, Things.Scroll),
        (Quests, d => Arms.Crossed(d, Arms.ShortSword)), (Quests, d => Things.Pennant(d, Hue.Sky)), (Quests, d => Treasures.Pouch(d, Hue.Tan)),
        (Company, d => Things.Rise(d)), (Company, Things.Scales), (Company, d => Things.Hood(d, Hue.Green)), (Company, Things.Lens),
        (Company, Things.Flex), (Company, d => Things.OpenBook(d, Hue.Red)), (Company, EpicGear), (Company, Elements.Flame),
        (Home, Hut), (Home, Things.Anvil), (Home, Things.Tower), (Home, Elements.Lotus), (Home, Elements.Feather), (Home, CaravanArt.Wheel),
        (Mine, Arms.Warhammer), (Mine, Things.Hourglass), (Mine, d => Elements.Bolt(d, Hue.Yellow)), (Mine, Things.Candle),
        (Mine, Things.Target), (Mine, Treasures.Crown),
    ];

    /// <summary>
    /// A medal's position in the table becomes the number in its picture name, counted from 0: the
    /// wheel is achievements/20. New entries belong at the end, since one inserted earlier would
    /// renumber those after it.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
    [
        Icon("rewards/gems", d => d.Put(Treasures.Gem, 27, 42, 0.5f, -20).Put(Treasures.Gem, 74, 40, 0.48f, 20)
            .Put(Treasures.Gem, 50, 61, 0.72f).Sparkle(52, 14, 10)),
        Icon("rewards/epic-gear", EpicGear),
        Icon("rewards/refresh", Refresh),
        Icon("rewards/relics", d => d.Put(m => RelicIcons.Rune(m, 0), 35, 44, 0.72f, -10)
            .Solid("M74 26L92 56L78 92L58 84L54 56Z", Hue.Orange).Fine("M74 26L72 60L78 92M72 60L54 56M72 60L92 56").Sparkle(88, 20, 9)),
        Icon("rewards/trophy", Trophy),
        .. medals.Select((medal, id) => Icon($"achievements/{id}", d => Medal(d, medal.Field).Put(medal.Charge, 50, 46, 0.54f))),
    ];

    /// <summary>
    /// Leaves a field of radius 33 around 50, 46, the point where Draw centres the charge. At a
    /// scale of 0.54 a drawing 100 wide becomes 54, which fits the field's width of 66.
    /// </summary>
    private static Drawing Medal(Drawing d, string field) => d
        .Pair("M26 66L14 92L28 89L35 98L48 74Z", field).Solid(Star(50, 46, 44, 39.5f, 16), Ink.Gold).Bit(Circle(50, 46, 33), field)
        .Halo(50, 46, 32, Ink.Highlight(field));

    /// <summary>
    /// Serves both as a reward icon and as a medal's charge, so its details also have to read at
    /// about half size.
    /// </summary>
    private static Drawing EpicGear(Drawing d) => d
        .Put(Arms.Longsword, 50, 50, 1.1f, 40).Put(m => Arms.Heater(m, Hue.Violet), 48, 55, 0.76f).Jewel(48, 52, 8, Ink.Gold).Sparkle(14, 16, 11);

    private static Drawing Hut(Drawing d) => d
        .Solid(Box(20, 46, 60, 44, 3), Ink.Parchment).Solid("M4 54L50 8L96 54Z", Hue.Red).Bit("M39 90V72a11 11 0 0 1 22 0V90Z", Ink.Wood);

    private static Drawing Refresh(Drawing d)
    {
        const string arrow = "M10 48A40 40 0 0 1 76 19L86 9L90 44L55 40L64 31A23 23 0 0 0 27 48Z";
        // A half turn about 50, 51 sends x, y to 100 - x, 102 - y. The first arrow's flat end at
        // 48 therefore faces the second's at 54, leaving a gap of 6; moving the pivot changes that
        // gap by twice the distance.
        return d.Solid(arrow, Hue.Lime).Solid(Transform(arrow, SkiaSharp.SKMatrix.CreateRotationDegrees(180, 50, 51)), Hue.Sky);
    }

    /// <summary>
    /// The stem runs from 58 to 80 and is drawn before the bowl, which reaches 66, and the base,
    /// which starts at 77, so both of its ends are hidden.
    /// </summary>
    private static Drawing Trophy(Drawing d) => d
        .Cord("M26 20H10Q8 48 34 52M74 20H90Q92 48 66 52", Ink.Gold, 5).Solid(Box(43, 58, 14, 22), Ink.Gold)
        .Solid("M23 8H77V32Q77 64 50 66Q23 64 23 32Z", Ink.Gold).Solid(Box(26, 77, 48, 16, 4), Ink.WoodLight).Fill(Star(50, 34, 15, 7), Ink.Cream);
}
