/*
 * Draws the menu pictures by handing a list of small drawing methods to IconsIn under the "menu"
 * group. A method takes a Drawing, chains strokes and borrowed motifs onto it, and returns it, so
 * the methods share no state and can run in any order. Within a chain the order does matter,
 * because later strokes cover earlier ones. Coordinates are laid out on a square of about 100
 * units, with x = 50 as the line that mirrored shapes turn on.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>The pictures on the headquarters' menu. Move and Place are white, for the game to tint.</summary>
internal sealed class MenuIcons : IArtFamily
{
    /// <summary>
    /// A new picture has to be added to this list as well as written as a method, since only what
    /// is listed gets drawn.
    /// </summary>
    public IEnumerable<Picture> Draw() => IconsIn(
        "menu", Map, Quests, Roster, Tavern, Infirmary, Shop, Forge, Stores, Calendar, Trove, Trophy, Gift, Build, Decorate, Move, Place,
        Pointer, Reshape, Remove, Guest, Letter, Platform);

    /// <summary>
    /// The last fill in the sheet shades the middle panel and reuses the fold points of the
    /// outline, x = 34 and x = 65, so the two paths must change together. The sky and grass fills
    /// run out to 0 and 100 and rely on Marked to keep them inside the sheet.
    /// </summary>
    private static Drawing Map(Drawing d) => d
        .Marked("M5 20L34 10L65 20L95 10V80L65 90L34 80L5 90Z", Ink.Parchment, m => m
            .Fill("M0 62Q14 56 20 68T44 74Q52 80 48 100H0Z", Hue.Sky).Fill("M46 0Q40 30 58 34T100 30V0Z", Ink.Grass)
            .Fill("M34 10L65 20V90L34 80Z", Ink.Wood, 0.2f))
        .Bit("M11 46L21 27L31 46Z", Ink.Stone).Bit("M24 48L33 33L42 48Z", Ink.Steel).Bit("M76 18L83 34H69Z", Ink.Leaf)
        .Line("M26 58l5 3M38 63h6M51 60l5-4M62 54h3", Ink.Danger, 3.4f).Cord("M72 51L86 66M86 51L72 66", Hue.Red, 4.5f);

    private static Drawing Quests(Drawing d) => d
        .Put(Things.Scroll, 44, 48, 0.96f).Fine("M27 36H60M27 48H52M27 60H46", Ink.Wood).Put(Things.Hourglass, 73, 66, 0.6f, 10);

    private static Drawing Roster(Drawing d) => d
        .Put(m => Things.Hood(m, Hue.Green), 26, 40, 0.56f, -8).Put(m => Things.Hood(m, Hue.Violet), 74, 40, 0.56f, 8).Put(Things.GreatHelm, 50, 58, 0.8f);

    /// <summary>
    /// The handle goes first so that the mug hides its ends. Union merges the foam and its drip
    /// into one shape, so no outline runs between them; the drip's radius of 6.5 is half its width
    /// of 13, which rounds its end.
    /// </summary>
    private static Drawing Tavern(Drawing d) => d
        .Rod("M68 42Q90 40 90 58T68 76", Hue.Tan, 7).Solid("M16 30H70L73 86Q73 93 66 93H20Q13 93 13 86Z", Ink.Gold)
        .Fine("M31 44V84M44 44V84M57 44V84", Ink.WoodLight).Bit(Box(12, 74, 62, 9, 3), Ink.Steel)
        .Solid(Union(Puffs(43, 25, 31, 13, 8), Box(22, 28, 13, 28, 6.5f)), Ink.White);

    /// <summary>
    /// Strip and pad share the centre (50, 49) and the same turn of -32, which keeps the pad square
    /// on the strip. Change one angle and the other must follow.
    /// </summary>
    private static Drawing Infirmary(Drawing d) => d
        .Put(m => Elements.Heart(m), 50, 51, 1.04f)
        .Bit(Turn(Box(14, 38, 72, 22, 10), -32), Hue.Bone).Bit(Turn(Box(39, 38, 22, 22), -32), Hue.Skin).Dot(46, 48, 1.6f).Dot(54, 50, 1.6f);

    /// <summary>
    /// The counter comes after the posts, sword and shield to hide their lower ends. The awning's
    /// hem is five scallops of 18 units, running back from x = 95 to x = 5, and the red stripes
    /// fall on the first, third and fifth.
    /// </summary>
    private static Drawing Shop(Drawing d) => d
        .Rod("M15 36V70M85 36V70", Hue.Tan, 5).Put(Arms.ShortSword, 36, 58, 0.42f, 200).Put(m => Arms.Heater(m, Hue.Blue), 62, 60, 0.36f)
        .Solid(Box(8, 70, 84, 23, 4), Hue.Tan).Put(Treasures.Coin, 50, 82, 0.26f)
        .Marked("M16 7H84L95 33q-9 14-18 0q-9 14-18 0q-9 14-18 0q-9 14-18 0q-9 14-18 0Z", Ink.Cream, m => m
            .Fill("M16 7H30L23 33V45H0ZM43 7H57L59 45H41ZM70 7H84L100 45H77V33Z", Hue.Red));

    private static Drawing Forge(Drawing d) => d
        .Put(Elements.Flame, 32, 27, 0.5f).Put(Things.Anvil, 50, 65, 0.94f).Put(Arms.Warhammer, 70, 26, 0.52f, -55).Sparkle(10, 26, 6, Hue.Yellow);

    /// <summary>
    /// The crate is drawn after the goods, so they seem to stick out of it. The rune is the forge's
    /// own picture for index 0 and changes with it.
    /// </summary>
    private static Drawing Stores(Drawing d) => d
        .Put(Things.Scroll, 28, 32, 0.48f, -16).Put(m => Things.Book(m, Hue.Blue, Elements.Sun), 72, 32, 0.5f, 14).Put(m => RelicIcons.Rune(m, 0), 50, 38, 0.44f)
        .Solid(Box(10, 50, 80, 43, 4), Hue.Tan).Fine("M10 64H90M10 79H90").Bit(Both(Box(8, 48, 13, 47, 3)), Hue.Leather);

    /// <summary>
    /// The red header starts at 0 and is 100 wide, but shows only where it meets the page, from y =
    /// 14 to y = 37.
    /// </summary>
    private static Drawing Calendar(Drawing d) => d
        .Marked(Box(10, 14, 80, 79, 9), Ink.Cream, m => m.Flat(Box(0, 0, 100, 37), Hue.Red)).Cord(Both("M30 7V23"), Ink.Steel, 5)
        .Solid(Star(50, 66, 24, 11.5f), Ink.Gold);

    private static Drawing Trove(Drawing d) => d.Put(m => Treasures.OpenChest(m, Hue.Teal, Ink.Gold), 47, 48, 0.94f).Put(Things.Key, 76, 72, 0.52f, 35);

    private static Drawing Trophy(Drawing d) => d
        .Cord(Both("M26 18H9Q8 46 34 50"), Ink.Gold, 5).Solid(Whole("M50 8H23Q22 54 43 61Q45 72 34 78H50"), Ink.Gold)
        .Solid(Box(25, 77, 50, 17, 4), Hue.Wine).Bit(Star(50, 32, 15, 7), Ink.Cream);

    /// <summary>
    /// The ribbon runs from y = 31 to y = 93, which is the top of the lid and the foot of the box,
    /// so resizing either means resizing the ribbon.
    /// </summary>
    private static Drawing Gift(Drawing d) => d
        .Pair("M50 32Q16 34 22 14Q34 0 50 32Z", Ink.Gold).Solid(Box(16, 46, 68, 47, 5), Hue.Red).Solid(Box(9, 31, 82, 20, 5), Hue.Red)
        .Bit(Box(42, 31, 16, 62), Ink.Gold).Sparkle(90, 16, 8);

    /// <summary>
    /// The hammer is built upright in its own space and then placed as one motif, so handle and
    /// head shrink and turn together.
    /// </summary>
    private static Drawing Build(Drawing d) => d
        .Solid("M14 44L42 20L70 44V90H14Z", Ink.Parchment).Bit("M32 90V68Q42 54 52 68V90Z", Hue.Leather).Solid("M2 46L42 8L82 46L73 55L42 26L11 55Z", Hue.Red)
        .Put(m => m.Rod("M50 30V92", Hue.Tan, 12).Solid(Box(18, 8, 64, 32, 6), Ink.Steel), 69, 66, 0.58f, 28);

    /// <summary>
    /// Stems come first so that blooms and pot cover their ends. Adding two leaves joins their path
    /// data into one path, painted in a single call.
    /// </summary>
    private static Drawing Decorate(Drawing d) => d
        .Cord("M50 62V30M46 62Q42 46 24 38M54 62Q58 48 76 40", Hue.Green, 3.5f).Bit(Leaf(42, 62, 28, -68) + Leaf(58, 62, 28, 68), Hue.Green)
        .Put(m => Bloom(m, Hue.Pink), 22, 35, 0.38f).Put(m => Bloom(m, Hue.Sky), 78, 37, 0.38f).Put(m => Bloom(m, Ink.White), 50, 22, 0.42f)
        .Solid("M28 68H72L66 94H34Z", Hue.Orange).Solid(Box(23, 59, 54, 13, 4), Hue.Orange);

    private static Drawing Bloom(Drawing d, string petals) => d.Solid(Puffs(50, 50, 32, 32, 6), petals).Bit(Circle(50, 50, 15), Hue.Yellow);

    /// <summary>
    /// One upward arrow is turned by 0, 90, 180 and 270 degrees. Its shaft reaches y = 55, past the
    /// middle, so the four overlap there and Union can melt them into a single outline.
    /// </summary>
    private static Drawing Move(Drawing d) =>
        d.Solid(Union([.. Enumerable.Range(0, 4).Select(i => Turn("M50 3L69 26H58V55H42V26H31Z", 90 * i))]), Ink.White);

    private static Drawing Place(Drawing d) => d.Solid("M6 54L22 38L39 55L78 12L95 28L39 88Z", Ink.White);

    private static Drawing Pointer(Drawing d) => d.Solid(Whole("M50 8H33V46H10L50 94"), Ink.Gold);

    private static Drawing Reshape(Drawing d)
    {
        // Both arrows come from this one path; the second is a half turn of it, so an edit here
        // keeps the pair matched.
        const string Arrow = "M8 44Q14 8 50 8Q64 8 74 17L84 7L90 44L53 38L62 29Q57 25 50 25Q30 25 25 44Z";
        return d.Solid(Arrow, Hue.Lime).Solid(Turn(Arrow, 180), Hue.Sky);
    }

    private static Drawing Remove(Drawing d) => d
        .Solid("M4 92Q12 62 40 66Q74 60 86 92Z", Hue.Leather)
        .Put(m => m.Rod("M50 6V56M38 4H62", Hue.Tan, 8).Solid(Whole("M50 52H29V76Q32 92 50 100"), Ink.Steel), 56, 50, 0.84f, 28);

    private static Drawing Guest(Drawing d) => d.Solid("M12 92Q12 56 50 56T88 92Z", Ink.ParchmentDark).Solid(Circle(50, 32, 24), Ink.ParchmentDark);

    /// <summary>
    /// The flap's two folds meet at (50, 56), which is also the centre of the seal.
    /// </summary>
    private static Drawing Letter(Drawing d) => d.Solid(Box(6, 20, 88, 62, 7), Ink.Cream).Line("M8 24L50 56L92 24").Jewel(50, 56, 11, Hue.Red);

    /// <summary>
    /// The weight is named because the colour before it is left at its default. Both bars of the
    /// cross are 18 long and meet at (28, 47).
    /// </summary>
    private static Drawing Platform(Drawing d) => d
        .Solid(Whole("M50 26H28Q8 26 4 68Q6 90 26 76L34 66H50"), Ink.Steel).Line("M28 38V56M19 47H37", weight: 6).Jewel(68, 52, 6, Hue.Green).Jewel(78, 41, 6, Hue.Red);
}
