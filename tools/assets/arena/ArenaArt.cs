/*
 * Draws the arena's pictures, each on a canvas of its own. Icon and Effect set the canvas size and
 * the folder, and a lambda or a shared method does the drawing; the ground and the banner have
 * their own sizes. Shield serves both the block attack and the shield bonus, and Burst is the core
 * of the skill, magic and cast pictures, so a change to either shows in all of these.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>The arena's pictures: the three attacks, the effects that play on a fighter, the duel's ground and the armory's bonuses.</summary>
internal sealed class ArenaArt : IArtFamily
{
    /// <summary>
    /// Magic colours the skill and the magic effect, Spark the three weapon effects, and Frost
    /// charge, cast and guard.
    /// </summary>
    private const string Magic = "#b86be8";
    private const string Spark = "#ffe27a";
    private const string Frost = "#8fd8ff";

    /// <summary>
    /// Later calls cover earlier ones: magic lays its halo down before the burst, while cast puts a
    /// translucent star over it. In guard, the filled and the stroked path are the same and must
    /// change together.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
    [
        Icon("physical", Strike),
        Icon("block", Shield),
        Icon("skill", d => Burst(d, 48, 48, Magic)),
        Effect("slash", d => d.Fill("M14 88Q54 70 88 10Q70 58 20 94Z", Ink.White, 0.9f).Fill("M24 96Q60 78 92 30Q74 70 30 100Z", Spark, 0.7f)),
        Effect("stab", d => d.Fill("M4 50L70 40L96 50L70 60Z", Ink.White, 0.95f).Fill("M10 50L60 46L60 54Z", Spark, 0.8f)
            .Fill(Star(82, 50, 16, 6, 4), Spark, 0.9f)),
        Effect("arrow", d => d.Rod("M8 50H78", Ink.WoodLight, 5).Solid("M72 40L96 50L72 60Z", Ink.Steel)
            .Solid("M6 42L18 50L6 58L14 50Z", Ink.Danger).Fill(Star(88, 50, 12, 5, 6), Spark, 0.8f)),
        Effect("magic", d => Burst(d.Fill(Circle(50, 50, 44), Magic, 0.35f), 50, 50, Magic)),
        Effect("charge", d => d.Fill(Circle(50, 50, 40), Frost, 0.35f).Line(Circle(50, 50, 30), Frost, 6, 0.9f)
            .Line(Circle(50, 50, 16), Ink.White, 4, 0.9f)),
        Effect("cast", d => Burst(d, 50, 50, Frost).Fill(Star(50, 50, 46, 12, 8), Ink.White, 0.5f)),
        Effect("guard", d => d.Fill("M50 6Q72 18 92 16Q96 70 50 96Q4 70 8 16Q28 18 50 6Z", Frost, 0.45f)
            .Line("M50 6Q72 18 92 16Q96 70 50 96Q4 70 8 16Q28 18 50 6Z", Ink.White, 5, 0.9f)),
        Effect("death", d => d.Fill(Circle(50, 56, 40), "#2b2233", 0.45f).Solid("M30 40Q30 14 50 14Q70 14 70 40V58H30Z", Ink.Cream)
            .Flat(Circle(41, 38, 6), Ink.Outline).Flat(Circle(59, 38, 6), Ink.Outline).Flat(Box(38, 58, 24, 12, 3), Ink.Cream)),
        new("arena/ground", Ground(new Drawing(960, 260))),
        new("arena/banner", Banner(new Drawing(480, 120, 5))),
        Icon("sword-bonus", d => d.Group("rotate(45 48 48)", blade => blade.Solid("M48 4L58 18V70H38V18Z", Ink.Steel)
            .Solid(Box(28, 66, 40, 10, 4), Ink.Gold).Rod("M48 76V92", Ink.WoodLight, 7))),
        Icon("shield-bonus", Shield),
        Icon("plus", d => d.Rod("M48 22V74M22 48H74", Ink.White, 14)),
        Icon("searching", d => d.Line(Circle(40, 40, 24), Ink.Gold, 10).Rod("M58 58L84 84", Ink.WoodLight, 12)),
    ];

    private static Picture Icon(string name, Func<Drawing, Drawing> draw) => new($"arena/{name}", draw(new Drawing(96, 96, 4)));

    /// <summary>
    /// Effects are centred on (50, 50), not on (48, 48) as the icons are, so shapes can't move
    /// between the two unshifted.
    /// </summary>
    private static Picture Effect(string name, Func<Drawing, Drawing> draw) => new($"arena/effects/{name}", draw(new Drawing(100, 100)));

    /// <summary>
    /// The tip at y = -6 is off the canvas until the turn by 40 degrees brings it to about (83, 7).
    /// The hilt comes last, to cover the lower end of the blade.
    /// </summary>
    private static Drawing Strike(Drawing d) => d.Group("rotate(40 48 48)", blade => blade
        .Rod("M48 72V92", Ink.WoodLight, 7).Solid("M48 -6L58 8V70H38V8Z", Ink.Steel).Line("M48 12V62", Ink.Shade(Ink.Steel), 3)
        .Solid(Box(28, 66, 40, 11, 5), Ink.Gold));

    /// <summary>
    /// The steel face is a smaller shield inside the first, which leaves the blue as a rim; a new
    /// outline has to be made in both paths.
    /// </summary>
    private static Drawing Shield(Drawing d) => d
        .Solid("M48 6Q68 16 88 14Q92 66 48 90Q4 66 8 14Q28 16 48 6Z", Ink.Cool)
        .Solid("M48 18Q62 25 76 24Q77 60 48 78Q19 60 20 24Q34 25 48 18Z", Ink.Steel).Flat(Star(48, 46, 13, 6), Ink.Gold);

    /// <summary>
    /// The sizes are fixed and only the centre moves. With half the outline it reaches 42 from
    /// there, so a centre at 48 or 50 leaves at least 6 units to the edge of its canvas.
    /// </summary>
    private static Drawing Burst(Drawing d, float x, float y, string colour) => d
        .Solid(Star(x, y, 40, 18, 8), colour).Flat(Star(x, y, 24, 10, 8), Ink.Highlight(colour)).Flat(Circle(x, y, 8), Ink.White);

    /// <summary>
    /// The ellipses share the centre (480, 150), so moving the ground means moving them all. The
    /// dividing line, from 70 to 230, stays just inside the path, which spans 66 to 234.
    /// </summary>
    private static Drawing Ground(Drawing d) => d
        .Fill(Ellipse(480, 150, 470, 100), "#6e4a2c", 0.5f).Fill(Ellipse(480, 150, 430, 84), Ink.Path)
        .Line(Ellipse(480, 150, 430, 84), Ink.WoodLight, 6).Fill(Ellipse(480, 150, 300, 56), Ink.Highlight(Ink.Path, 0.2f))
        .Line("M480 70V230", Ink.Cream, 4, 0.6f).Line(Circle(480, 150, 30), Ink.Cream, 4, 0.6f);

    /// <summary>
    /// Mirrored about x = 240 and y = 60: the ends are notched by 20, and the inner panel by 14.
    /// The gold lines start at 40 because the panel's slanted edge lies at about 31 at their
    /// height.
    /// </summary>
    private static Drawing Banner(Drawing d) => d
        .Solid("M8 14H472L452 60L472 106H8L28 60Z", Ink.Danger).Flat("M28 26H452L438 60L452 94H28L42 60Z", Ink.Shade(Ink.Danger, 0.15f))
        .Line("M40 34H440M40 86H440", Ink.Gold, 3);
}
