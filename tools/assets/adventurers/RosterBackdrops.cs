/*
 * Draws three square scenes, each on a fresh sheet, because a Drawing gathers everything put on
 * it. Every scene is painted from back to front, so the order of the calls decides what covers
 * what. The two indoor scenes begin with Room, which fills the whole sheet and would hide anything
 * drawn before it, and then add windows and furniture mostly at the sides.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>The places in which the roster shows an adventurer. They are soft and keep their middle clear, so that the figure stands out.</summary>
internal sealed class RosterBackdrops : IArtFamily
{
    private const float Side = 600;
    /// <summary>
    /// Height at which the walls of the indoor scenes end; the tavern's posts and the infirmary's
    /// wall panel reach down to exactly here.
    /// </summary>
    private const float Floor = 450;
    private const string Flame = "#ffd27a";

    public IEnumerable<Picture> Draw() =>
    [
        new("adventurers/yard", Yard(Sheet())),
        new("adventurers/tavern", Tavern(Sheet())),
        new("adventurers/infirmary", Infirmary(Sheet())),
    ];

    private static Drawing Sheet() => new(Side, Side, 3);

    private static string Everything => Box(0, 0, Side, Side);

    private static Drawing Yard(Drawing d)
    {
        d.Fill(Everything, d.Gradient("#24578f", "#6fb5e0", "#d9f0f0", Ink.Cream, Ink.Cream));
        foreach (var (x, y) in ((float, float)[])[(130, 190), (460, 225)])
        {
            d.Fill(Union(Ellipse(x, y, 78, 20), Circle(x - 18, y - 18, 28), Circle(x + 22, y - 12, 22)), Ink.White, 0.7f);
        }

        d.Fill("M0 340Q110 250 250 320Q400 230 600 310V600H0Z", "#a5cfb4").Fill("M0 370Q200 320 340 365Q480 330 600 360V600H0Z", "#86bd84");
        // A crown's foot lies at 385 + 0.2 * size, so at 397.4 for 62: behind the fence, whose
        // rails are drawn later.
        foreach (var (x, size) in ((float, float)[])[(20, 62), (105, 44), (500, 46), (585, 66)])
        {
            d.Fill(Union(Circle(x, 385 - size * 1.3f, size * 0.75f), Ellipse(x, 385 - size * 0.5f, size, size * 0.7f)), "#5f9f62");
        }

        d.Fill(Box(0, 420, Side, 180), d.Gradient(Ink.Grass, "#7fb54a")).Fill(Box(0, 382, Side, 9) + Box(0, 406, Side, 9), "#a9814f");
        // Thirteen posts, from x = 14 to 566. They come after the rails and the grass, so that
        // they cover the rails and stand 12 units deep in the lawn, which starts at 420.
        for (var x = 14; x < Side; x += 46)
        {
            d.Fill($"M{x} 432V376l10 -12l10 12V432Z", "#c9a269");
        }

        d.Fill(Ellipse(300, 530, 215, 62), Ink.Path).Fill(Ellipse(300, 526, 175, 44), Ink.ParchmentDark, 0.6f);
        // Three blades and a flower 28 to the right of them; each tuft lies outside the bare
        // patch.
        foreach (var (x, y) in ((int, int)[])[(40, 480), (78, 570), (545, 470), (520, 580), (150, 455), (440, 452)])
        {
            d.Line($"M{x} {y}l-6 -13M{x + 5} {y}v-16M{x + 10} {y}l6 -13", Ink.Leaf).Fill(Circle(x + 28, y - 2, 4), Ink.Cream);
        }

        return d;
    }

    private static Drawing Tavern(Drawing d)
    {
        Room(d, "#b98552", "#dfb27a", "#8f5d34");
        d.Fill(Box(0, 0, Side, 120) + Box(128, 0, 26, Floor) + Box(446, 0, 26, Floor), "#6b4226").Line("M0 40H600M0 80H600", Ink.WoodDark, 3, 0.5f);
        Window(d, 492, "#35507a");
        d.Flat(Box(-6, 236, 122, 12, 3), Ink.Wood).Flat(Box(-6, 322, 122, 12, 3), Ink.Wood);
        (int, int, string)[] bottles = [(10, 236, Ink.Leaf), (46, 236, Ink.Danger), (82, 236, Ink.Cool), (24, 322, Ink.Gold), (66, 322, Ink.Leaf)];
        // Each y is the top of a shelf, on which the bottle stands. The neck overlaps the body by
        // 6, so that the union gives both one outline.
        foreach (var (x, y, colour) in bottles)
        {
            d.Solid(Union(Box(x, y - 38, 26, 38, 8), Box(x + 8, y - 58, 10, 26, 2)), colour);
        }

        Barrel(d, 6, 376);
        Barrel(d, 500, 386);
        // These are the centre lines of the two posts (128 + 13 and 446 + 13). The glow goes
        // first, to lie behind its lantern.
        foreach (var x in (int[])[141, 459])
        {
            d.Fill(Circle(x, 190, 120), d.Glow(Flame, 0.75f)).Line($"M{x} 120V162").Flat(Box(x - 15, 168, 30, 42, 8), Flame)
                .Flat($"M{x - 19} 172L{x} 154L{x + 19} 172Z", Ink.WoodDark);
        }

        return d.Fill(Ellipse(300, 532, 210, 56), "#a2392b").Line(Ellipse(300, 532, 188, 43), Ink.Gold, 5, 0.8f);
    }

    private static Drawing Infirmary(Drawing d)
    {
        Room(d, "#8fb5b0", "#dcebdf", "#b9976a");
        d.Fill(Box(0, 0, Side, 120), "#24565a").Line("M0 120H600", "#6f9c98", 8);
        d.Fill(Box(0, 366, Side, Floor - 366), "#6f9c98").Line("M0 366H600", Ink.Cool, 6);
        Window(d, 36, "#bfe6f2");
        Window(d, 476, "#bfe6f2");
        d.Fill("M40 310H122L300 600H130Z", Ink.White, 0.16f).Line("M150 170Q300 215 450 170", Ink.Wood);
        // The leaves hang on the cord drawn above, whose height at x is 170 + 90t(1 - t) with t =
        // (x - 150) / 300: for 240, t = 0.3 gives 189. Moving the cord means working these out
        // again.
        foreach (var (x, y) in ((int, int)[])[(185, 179), (240, 189), (360, 189), (415, 179)])
        {
            d.Fill($"M{x} {y}q-22 34 -10 50q10 -8 10 4q0 -12 10 -4q12 -16 -10 -50Z", "#6fa56a");
        }

        return d.Fill(Box(70, 448, 460, 82, 36), "#5f8f8c").Fill(Box(78, 440, 444, 78, 34), Ink.Cream);
    }

    private static void Room(Drawing d, string ceiling, string wall, string floor)
    {
        d.Fill(Everything, d.Gradient(ceiling, wall, wall)).Fill(Box(0, Floor, Side, Side - Floor), floor);
        // Boards spread towards the viewer, 62 apart at the wall and 104 at the lower edge: for i
        // = 2 from x = 424 to 508. The line along the wall follows, to cover their ends.
        for (var i = -5; i <= 5; i++)
        {
            d.Line($"M{300 + i * 62} {Floor}L{300 + i * 104} 600", Ink.WoodDark, 3, 0.3f);
        }

        d.Line($"M0 {Floor}H600", Ink.WoodDark, 8, 0.6f);
    }

    /// <summary>
    /// The opening is 88 wide from x and 129 high with its round top; the sill juts out 8 on either
    /// side.
    /// </summary>
    private static void Window(Drawing d, int x, string sky) =>
        d.Flat($"M{x} 310V225a44 44 0 0 1 88 0V310Z", sky).Line($"M{x + 44} 183V310M{x} 246h88", Ink.Wood, 6)
            .Flat(Box(x - 8, 306, 104, 12, 3), Ink.WoodLight);

    /// <summary>
    /// Bulges to 94 wide and is 108 high, so y + 108 must lie below Floor for it to stand on the
    /// boards. The hoops sit at a quarter and three quarters of the height, where the sides are
    /// about 88 apart.
    /// </summary>
    private static void Barrel(Drawing d, int x, int y) =>
        d.Solid($"M{x + 10} {y}h74q20 54 0 108h-74q-20 -54 0 -108Z", Ink.WoodLight)
            .Line($"M{x + 3} {y + 27}h88M{x + 3} {y + 81}h88", Ink.WoodDark, 7);
}
