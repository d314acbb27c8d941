/*
 * Draws the mine's small icons on 96 by 96 canvases and the two sides of its cards on 300 by 430.
 * Powerup paints a badge first and Icon starts from a bare canvas, and both then hand the drawing
 * to a shape method, so Coins, Scroll and Hourglass serve either use. The shape methods paint onto
 * the drawing they are given and return it. Most have fixed coordinates for the small canvas, so
 * other sizes go through a Group that moves and scales them.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>The mine's powerups, each on a badge of its colour class, the faces of the reward cards, and the way into the mine.</summary>
internal sealed class MineIcons : IArtFamily
{
    /// <summary>
    /// The three badge colours sort the powerups into classes. Purple also paints the star on the
    /// scroll and on the small card, so changing it touches more than badges.
    /// </summary>
    private const string Green = "#5aa845";
    private const string Blue = "#3f7fc4";
    private const string Purple = "#8a4fc0";
    private const string Heart = "#e0485a";
    private const string Gem = "#4fc3e8";
    private const string Time = "#7fe0c6";

    /// <summary>
    /// The two hearts of "full-health" come from nested calls: the inner one, at 40,54, is painted
    /// first and lies behind the other.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
    [
        Powerup("health", Green, d => HeartShape(d, 48, 52, 1)),
        Powerup("gold", Green, d => Coins(d)),
        Powerup("score", Green, d => d.Solid(Star(48, 50, 28, 12), Ink.Gold)),
        Powerup("pickaxe", Blue, d => Pickaxe(d)),
        Powerup("xp", Blue, d => Scroll(d)),
        Powerup("time", Blue, d => Hourglass(d)),
        Powerup("card", Purple, d => CardShape(d, 48, 50, 0.8f)),
        Powerup("full-health", Purple, d => HeartShape(HeartShape(d, 40, 54, 0.75f), 56, 46, 0.75f)),
        Icon("minigame/cards/time", Hourglass),
        Icon("minigame/cards/gold", Coins),
        Icon("minigame/cards/gear", d => d.Solid("M48 8Q64 18 82 16Q88 64 48 88Q8 64 14 16Q32 18 48 8Z", Ink.Steel).Solid(Circle(48, 46, 12), Ink.Gold)),
        Icon("minigame/cards/xp", Scroll),
        Icon("minigame/cards/gems", d => d.Solid("M20 36L34 18H62L76 36L48 80Z", Gem).Line("M20 36H76M34 18L48 80L62 18", weight: 3)),
        Icon("minigame/hud-score", d => d.Solid(Star(48, 50, 34, 15), Ink.Gold)),
        Icon("quests/mine", MineDoor),
        new("minigame/cards/back", Back()),
        new("minigame/cards/face", Face()),
    ];

    /// <summary>A pick with an iron head on a wooden haft, tilted to swing.</summary>
    public static Drawing Pickaxe(Drawing d) => d.Group("rotate(-30 48 48)", pick => pick
        .Rod("M48 26V90", Ink.WoodLight, 9)
        .Solid("M12 30Q48 4 84 30L80 38Q48 20 16 38Z", Ink.Steel)
        .Flat(Box(40, 20, 16, 16, 3), Ink.WoodDark));

    /// <summary>
    /// Takes the full picture name, whereas Powerup adds its own folder in front of the short name
    /// it is given.
    /// </summary>
    private static Picture Icon(string name, Func<Drawing, Drawing> draw) => new(name, draw(new Drawing(96, 96, 4)));

    /// <summary>
    /// The darker disc has a radius of 34 on a badge of 44, which leaves a ring of 10 pixels in the
    /// class colour. Both lie under the shape, so they must be painted before the callback runs.
    /// </summary>
    private static Picture Powerup(string name, string badge, Func<Drawing, Drawing> draw) =>
        new($"minigame/powerups/{name}", draw(new Drawing(96, 96, 4).Solid(Circle(48, 48, 44), badge).Fill(Circle(48, 48, 34), Ink.Shade(badge, 0.35f))));

    /// <summary>
    /// The heart is drawn around 0,0, then scaled and only then moved. Moving it first would scale
    /// its position too: at size 0.75, an x of 40 would become 30.
    /// </summary>
    private static Drawing HeartShape(Drawing d, float x, float y, float size) =>
        d.Solid(Move(Transform($"M0 14C-6 4 -30 0 -30 -14C-30 -28 -10 -32 0 -18C10 -32 30 -28 30 -14C30 0 6 4 0 14Z", SkiaSharp.SKMatrix.CreateScale(size, size)), x, y), Heart);

    private static Drawing Coins(Drawing d) => d
        .Solid(Ellipse(38, 62, 20, 10), Ink.Gold).Solid(Ellipse(56, 52, 20, 10), Ink.Gold).Solid(Ellipse(46, 40, 20, 10), Ink.Gold)
        .Line("M40 40H52", Ink.Shade(Ink.Gold, 0.5f), 3);

    private static Drawing Scroll(Drawing d) => d
        .Solid(Box(22, 22, 52, 54, 6), Ink.Parchment).Solid(Box(16, 16, 64, 12, 6), Ink.ParchmentDark).Solid(Box(16, 70, 64, 12, 6), Ink.ParchmentDark)
        .Line("M32 40H64M32 52H58", Ink.Wood, 4).Solid(Star(66, 66, 12, 5), Purple);

    /// <summary>
    /// The glass runs from 22 to 74, exactly between the two wooden caps, so moving a cap means
    /// changing the glass path as well.
    /// </summary>
    private static Drawing Hourglass(Drawing d) => d
        .Solid(Box(22, 12, 52, 10, 4), Ink.WoodLight).Solid(Box(22, 74, 52, 10, 4), Ink.WoodLight)
        .Solid("M28 22H68Q68 40 52 48Q68 56 68 74H28Q28 56 44 48Q28 40 28 22Z", "#dff4f7")
        .Fill("M34 30H62Q60 40 48 46Q36 40 34 30Z", Ink.Path).Fill("M36 70H60Q56 60 48 56Q40 60 36 70Z", Ink.Path)
        .Fill(Circle(72, 28, 8), Time);

    /// <summary>
    /// It turns around its own x and y, so the tilt leaves the centre in place. At size 0.8 the
    /// card is 35.2 by 48, but the corner radius of 6 is not scaled.
    /// </summary>
    private static Drawing CardShape(Drawing d, float x, float y, float size) => d
        .Group($"rotate(-12 {N(x)} {N(y)})", card => card.Solid(Box(x - 22 * size, y - 30 * size, 44 * size, 60 * size, 6), Ink.Parchment)
            .Solid(Star(x, y, 12 * size, 5 * size), Purple));

    /// <summary>
    /// The lintel follows the posts because it covers their tops, from 30 to 34. The pick goes
    /// last, at 0.62 of its size, with its centre near 60,64, in front of the opening.
    /// </summary>
    private static Drawing MineDoor(Drawing d) => d
        .Solid("M10 88V44Q10 12 48 12Q86 12 86 44V88Z", "#8a7768").Flat("M24 88V48Q24 26 48 26Q72 26 72 48V88Z", "#1c1411")
        .Solid(Box(20, 30, 8, 58, 2), Ink.WoodLight).Solid(Box(68, 30, 8, 58, 2), Ink.WoodLight).Solid(Box(16, 24, 64, 10, 3), Ink.Wood)
        .Group("translate(30 34) scale(0.62)", pick => Pickaxe(pick));

    private static Drawing Back()
    {
        var d = new Drawing(300, 430, 6);
        d.Solid(Box(6, 6, 288, 418, 26), Ink.Wood).Flat(Box(26, 26, 248, 378, 18), Ink.WoodDark);
        d.Line(Box(40, 40, 220, 350, 14), Ink.Gold, 5);
        // The pick's centre at 48,48 lands at 78 + 72 = 150 and 140 + 72 = 212, close to the
        // middle of the card at 150,215. A new scale needs a new offset.
        d.Group("translate(78 140) scale(1.5)", pick => Pickaxe(pick));
        // Each star is 70 pixels from the nearer side and 80 from the top or bottom, so the back
        // looks balanced either way up.
        foreach (var (x, y) in new[] { (70f, 80f), (230f, 80f), (70f, 350f), (230f, 350f) })
        {
            d.Solid(Star(x, y, 16, 7, 4), Ink.Gold);
        }

        return d;
    }

    private static Drawing Face()
    {
        var d = new Drawing(300, 430, 6);
        // The card's shade and highlight stay a narrow rim: a shade as deep as a small icon's reads as a second card behind it.
        d.Solid(Box(6, 6, 288, 418, 26), Ink.Parchment).Fill(Box(16, 16, 266, 396, 20), Ink.Parchment);
        d.Line(Box(24, 24, 252, 382, 16), Ink.ParchmentDark, 6);
        // The glow spans 40 to 260 across, so it stays clear of the border line at 24 and 276.
        d.Fill(Circle(150, 150, 110), d.Glow(Ink.Gold, 0.35f));
        return d;
    }
}
