/*
 * Draws the caravan as separate pictures, so the body, legs, wheels, shadow and country can be
 * placed and moved on their own. The wagon picture is built in two passes on one canvas: Wagon
 * paints the cart and its goods, then Merchant adds the driver in the same coordinates. Donkey has
 * no legs and shares its coat colour with the leg picture. Wheel is also used outside this class,
 * as the charge of a medal.
 */
using Velmoria.AssetTools.Icons;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>The caravan on the road, seen from the side and in pieces that move.</summary>
internal sealed class CaravanArt : IArtFamily
{
    private const string Coat = "#a9a29c";
    private const string Mane = "#5d5350";
    private const string Skin = "#f3c49a";

    public IEnumerable<Picture> Draw() =>
    [
        new("caravan/country", Country(new Drawing(1920, 1440, 5))),
        new("caravan/wagon", Merchant(Wagon(new Drawing(1000, 500, 6)))),
        new("caravan/donkey", Donkey(new Drawing(400, 400, 6))),
        new("caravan/leg", new Drawing(60, 150, 6).Solid("M6 6H54L46 122H14Z", Coat).Solid("M12 116H48L54 145H8Z", Ink.WoodDark)),
        new("caravan/wheel", Wheel(new Drawing(100, 100, 3))),
        new("caravan/shadow", new Drawing(1200, 80).GroundShadow(600, 40, 560, 30)),
    ];

    /// <summary>
    /// The spokes end about 40 from the centre, under a rim that covers 38.5 to 45.5, and the hub
    /// hides where they cross. RewardIcons draws this on a medal, so it must keep to its 100 by 100
    /// space.
    /// </summary>
    public static Drawing Wheel(Drawing d) => d
        .Rod("M50 10V90M10 50H90M22 22L78 78M78 22L22 78", Ink.Gold, 4)
        .Rod(Circle(50, 50, 42), Ink.WoodLight, 7).Flat(Circle(50, 50, 10), Ink.Danger);

    /// <summary>
    /// Painted from far to near, each layer running below the top of the next: sky and hills go
    /// down to 900 while the grass begins at 810, so no gap shows between them.
    /// </summary>
    private static Drawing Country(Drawing d)
    {
        d.Fill(Box(0, 0, 1920, 900), d.Gradient("#5aa9dc", "#a9dcee", "#fff0c8")).Fill(Circle(1640, 440, 260), d.Glow("#fff6c8"))
            .Fill(Circle(1640, 440, 70), Ink.Cream);
        foreach (var (x, y) in ((float, float)[])[(190, 330), (1760, 120), (620, 110), (1330, 480), (420, 520)])
        {
            d.Fill(Union(Ellipse(x, y, 150, 34), Circle(x - 36, y - 34, 52), Circle(x + 42, y - 22, 42)), Ink.White, 0.85f);
        }

        // The snow caps in the next fill lie on two of these peaks, at 220, 520 and 640, 470, with
        // their outer corners on the slopes. Move a peak and its cap has to move too.
        return d.Fill("M0 720L220 520L400 660L640 470L900 690L1150 560L1400 700L1700 550L1920 690V900H0Z", "#9db7d2")
            .Fill("M220 520L280 567L236 560L208 584L168 567ZM640 470L715 533L664 522L630 552L572 524Z", Ink.White, 0.85f)
            .Fill("M0 760Q260 640 560 750Q900 650 1240 750Q1600 650 1920 740V900H0Z", "#8cc58c")
            .Fill(Box(0, 810, 1920, 630), d.Gradient(Ink.Grass, "#74b04a", Ink.Leaf))
            .Fill(Box(0, 915, 1920, 170), "#b8935a").Fill(Box(0, 924, 1920, 150), Ink.Path)
            .Line("M0 975H1920M0 1030H1920", "#c9a66a", 8);
    }

    private static Drawing Wagon(Drawing d)
    {
        const string awning = "M64 300Q20 40 150 26H420Q540 40 506 300Z";
        d.Rod("M560 400L900 330", Ink.Wood, 12).Solid(awning, Ink.Cream).Within(awning, cloth =>
        {
            // Gives four stripes, starting at 60, 184, 308 and 432. Each is 62 wide, half the
            // step, so cloth and stripe alternate evenly; Within trims them to the awning, whose
            // outline is drawn again afterwards because the stripes cover it.
            for (var x = 40; x < 520; x += 124)
            {
                // Runs from 20 down to 304, beyond the awning at both ends, and leaves the
                // trimming to the clip.
                cloth.Fill($"M{x + 20} 20q-22 140 0 284h62q-22 -144 0 -284Z", "#3a9a98");
            }
        }).Line(awning).Flat("M150 300V190Q150 120 286 120Q422 120 422 190V300Z", Ink.WoodDark).Fill(Ellipse(286, 240, 130, 110), d.Glow("#ffd27a", 0.8f))
            .Put(Arms.Longsword, 200, 226, 1.3f, -14).Put(m => Things.Flask(m, Hue.Violet), 376, 258, 0.95f)
            .Put(Treasures.Heap, 286, 252, 1.35f).Put(Treasures.Crown, 286, 212, 0.6f, -8)
            .Solid(Box(40, 296, 610, 120, 14), Ink.Danger).Line("M46 336H644M46 376H644", Ink.Shade(Ink.Danger), 4)
            .Solid(Box(28, 286, 500, 26, 10), Ink.Gold).Solid(Box(28, 404, 634, 24, 10), Ink.Wood).Put(Treasures.Coin, 356, 358, 0.72f);
        return d.Line("M52 120H20V150").Fill(Circle(24, 176, 24), d.Glow("#ffd27a")).Flat(Box(8, 150, 30, 46, 9), "#ffd27a");
    }

    /// <summary>
    /// Expects the finished wagon on the canvas: the driver sits at the cart's front end, with a
    /// leg hanging over its side. The reins come before the arm and the hand last, so the hand at
    /// 666, 248 covers the start of the reins at 668, 244.
    /// </summary>
    private static Drawing Merchant(Drawing d) => d
        .Solid("M532 300Q520 196 582 192Q644 196 640 300Z", Hue.Violet).Rod("M600 292H660V344", Ink.Wood, 26).Solid(Box(642, 336, 54, 28, 13), Ink.WoodDark)
        .Solid(Circle(586, 150, 54), Skin).Solid("M540 164Q590 186 640 162Q640 226 594 238Q546 224 540 164Z", Ink.Cream)
        .Flat(Ellipse(612, 162, 14, 11), "#eda07e").Dot(590, 142, 6).Dot(622, 140, 6)
        .Solid("M546 112Q548 46 592 48Q632 50 630 112Z", Hue.Green).Solid(Ellipse(588, 112, 76, 14), Hue.Green)
        .Put(Elements.Feather, 548, 62, 0.7f, -70)
        .Line("M668 244Q820 320 978 240", Ink.WoodDark, 5).Rod("M586 236L656 250", Hue.Violet, 22).Flat(Circle(666, 248, 15), Skin);

    /// <summary>
    /// Tail and ears come first, so the body hides their roots. Trunk, neck, head and muzzle are
    /// merged by Union to make one outline without lines where they meet; mane, blanket and bridle
    /// then lie on top.
    /// </summary>
    private static Drawing Donkey(Drawing d) => d
        .Solid("M66 216Q4 214 10 326Q52 312 72 250Z", Mane).Solid("M272 80Q246 30 262 6Q292 24 296 70Z", Coat).Solid("M292 70Q292 20 316 6Q330 36 316 72Z", Coat)
        .Solid(Union(Box(48, 192, 224, 126, 62), "M190 220L250 84L322 120L270 270Z", Circle(296, 112, 56), Ellipse(340, 146, 52, 40)), Coat)
        .Solid("M306 58Q236 40 216 110Q190 150 176 204Q232 190 256 116Q282 104 326 84Z", Mane)
        .Solid("M104 190H186V262Q145 286 104 262Z", Ink.Danger).Line("M110 252Q145 272 180 252", Ink.Gold)
        .Rod("M332 110L322 180", Ink.Danger, 5).Dot(306, 116, 8).Dot(309, 113, 3, Ink.White).Dot(372, 138, 5).Line("M348 166q14 8 28 0", weight: 4);
}
