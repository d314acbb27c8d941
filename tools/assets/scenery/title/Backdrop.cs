/*
 * Paints one 1920 by 1080 picture as five layers from far to near: sky, mountains, valley, village
 * and foreground. Each layer is placed at (0, 0) without scaling, so its numbers are picture
 * pixels. A layer hides the unfinished lower edges of the one before, so the order in Draw
 * matters. Fixed seeds keep the scattered trees and flowers in place from run to run.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>The valley at sunrise behind the title. The village keeps to the sides, leaving the middle to the sign-in panel.</summary>
internal sealed class Backdrop : IArtFamily
{
    public IEnumerable<Picture> Draw()
    {
        yield return Sketch.Of(s => s.At(0, 0, Sky).At(0, 0, Mountains).At(0, 0, Valley).At(0, 0, Village).At(0, 0, Foreground))
            .ToPicture("title/backdrop", 1920, 1080);
    }

    private static void Sky(Sketch s)
    {
        // The sky stops at y 640, which is enough because the valley's far ridge dips no lower
        // than about 595. The glow and the sun's disc share the centre (560, 390) and must move
        // together.
        s.Blend(Box(0, 0, 1920, 640), "#4f9fd6", "#9ad2e6", "#fdeec0", "#fbc98a").Glow(560, 390, 520, "#fff3c0", 0.9f)
            .Fill(Circle(560, 390, 66), "#fffbe6");
        foreach (var (x, y, size) in new[] { (250, 170, 1.2f), (1560, 150, 1.35f), (1230, 290, 0.7f), (690, 100, 0.6f), (1850, 320, 0.7f) })
        {
            const string cloud = "M-150 30a34 34 0 0 1 34 -40a48 48 0 0 1 70 -36a60 60 0 0 1 110 14a40 40 0 0 1 54 24a30 30 0 0 1 36 38Z";
            s.At(x, y, _ => s.Blend(cloud, Ink.White, "#fffaf0", "#f6dfd6"), size);
        }

        foreach (var (x, y) in new[] { (430, 250), (478, 226), (510, 268), (1420, 300), (1462, 322) })
        {
            s.Line($"M{x} {y}q9 -10 16 2q7 -12 16 -2", "#4a5a7a", 3);
        }
    }

    private static void Mountains(Sketch s)
    {
        (int, int, float)[] peaks = [(1130, 400, 0.7f), (820, 430, 0.6f), (1720, 290, 1.1f), (90, 310, 1), (1420, 360, 0.9f), (330, 390, 0.75f)];
        foreach (var (x, y, size) in peaks)
        {
            // The flat base lies 380 below the tip before scaling. The peak at y 400 with size 0.7
            // ends at 666, behind the valley, so no base shows.
            const string peak = "M0 0L70 70L104 84L210 200L400 380H-400L-190 170L-130 136L-60 50Z";
            // The snow and the shaded side are drawn larger than the peak, out to x 420 against
            // 400, and rely on `Within` to trim them to its outline.
            s.At(x, y, _ => s.Blend(peak, "#8590c4", "#a9b8d2", "#e6dcc0").Within(peak, () =>
                s.Fill("M0 -5L110 90L60 108L34 84L4 122L-26 84L-64 112L-100 92Z", "#fff8ee")
                    .Fill("M0 0L-12 70L34 150L10 230L90 380H420V0Z", "#4a4f94", 0.2f)), size);
        }
    }

    private static void Valley(Sketch s)
    {
        s.Blend("M0 560Q240 490 520 560T1080 560T1560 540T1920 530V800H0Z", "#86b79a", "#b5d493");
        var random = new Random(8);
        foreach (var x in Spread(0, 1920, 96))
        {
            // The cosine bends the tree line along the ridge: before the random shift y is 592 at
            // x 0 and 632 near x 958.
            var y = 612 + random.Between(-12, 16) - 20 * MathF.Cos(x / 305);
            // About one tree in three is a triangle. Only the round ones draw a further random
            // number for their seed, so changing this choice shifts all the trees after it.
            var tree = random.Next(3) == 0 ? $"M{N(x)} {N(y - 50)}l18 60h-36Z" : Puff(x, y, 24, 22, 7, random.Next(9));
            s.Fill(tree, random.Next(2) == 0 ? "#5f9f78" : "#70ad7a");
        }

        s.Blend("M0 610Q500 590 960 640T1920 600V1080H0Z", "#c2dc78", "#8cc257", "#6fae4a")
            .Blend("M760 648Q960 626 1170 654Q1260 680 1090 698Q900 716 770 690Q680 668 760 648Z", "#d6f0ee", "#7cc8e0")
            .Line("M820 664h70M960 680h110M1020 658h60", Ink.White, 3, 0.7f);
        // The right hill goes first because the left one must cover its straight side at x 1060,
        // from y 800 down. Their outer edges at -10, 1930 and 1090 keep those outlines outside the
        // picture.
        Hill("M1060 800Q1330 570 1600 580T1930 640V1090H1060Z");
        Hill("M-10 650Q260 600 520 700T1100 780T1930 850V1090H-10Z");
        const string road = "M700 1090C780 980 1010 950 900 890S600 900 470 850L500 826C660 870 860 810 980 850"
            + "Q1200 800 1392 668L1436 690Q1290 820 1060 890C1140 960 1100 1020 1160 1090Z";
        s.Fill(road, "#e6ca90").Line(road, "#bd9860", 4);

        void Hill(string shape) => s.Blend(shape, "#b0d664", "#7fb94f", "#589b44").Line(shape, "#5d9a46", 3, 0.5f);
    }

    private static void Village(Sketch s)
    {
        (int, int, float)[] firs = [(1720, 610, 0.5f), (1800, 650, 0.62f), (1890, 660, 0.7f), (60, 680, 0.66f), (170, 660, 0.55f)];
        foreach (var (x, y, size) in firs)
        {
            s.At(x, y, Plants.Fir("#3c8558"), size);
        }

        s.At(1490, 668, WarRoom.Keep, 0.6f).At(1660, 740, Plants.Oak(Plants.Fresh, 3), 0.55f)
            .At(1250, 726, Plants.Birch, 0.45f).At(250, 720, Plants.Oak(Ink.Leaf, 2), 0.6f)
            .At(690, 790, Hut.Cottage(new Roofing(Teal, Surfaces.Tiles), Ink.Danger, logs: false), 0.42f)
            .At(420, 820, Tavern.Draw, 0.62f)
            .At(1560, 950, Hut.Cottage(new Roofing(Straw, Surfaces.Thatch), Teal, logs: false), 0.6f)
            .At(1660, 930, Clutter.Woodpile, 0.6f).At(1380, 910, Plants.Bush(Plants.Fresh, Rose), 0.7f);
        // Smoke is placed in picture pixels, not relative to a building, so moving the tavern or
        // the thatched cottage leaves it behind. Its three puffs drift right, growing and fading
        // as they rise.
        foreach (var (x, y) in new[] { (378, 506), (1536, 724) })
        {
            s.Light(Puff(x, y - 10, 12, 10, 6), 0.8f).Light(Puff(x + 14, y - 42, 18, 15, 7), 0.6f)
                .Light(Puff(x + 40, y - 84, 26, 20, 8), 0.4f);
        }
    }

    private static void Foreground(Sketch s)
    {
        var random = new Random(3);
        string[] petals = [Ink.White, Rose, Candle];
        // The gap from x 670 to 1190 keeps the foot of the road clear, which spans 700 to 1160.
        // `Index` comes before the filter, so the flower pattern counts through the gap.
        foreach (var (i, x) in Spread(40, 1880, 60).Index().Where(spot => Math.Abs(spot.Item - 930) > 260))
        {
            // Every third spot has flowers, and i / 3 % 3 steps through the petals: spots 0, 3 and
            // 6 take white, rose and candle, and spot 9 is white again.
            s.At(x, random.Between(960, 1070), i % 3 == 0 ? Plants.Flowers(petals[i / 3 % 3]) : Plants.Tuft, 0.85f);
        }

        s.At(60, 1050, Plants.Oak(Ink.Leaf, 5), 1.55f).At(1860, 1060, Plants.Oak(Ink.Leaf, 7, Ink.Danger), 1.45f).At(330, 1050, Plants.Rock)
            .At(200, 1100, Plants.Bush("#3f8442"), 1.6f).At(1700, 1104, Plants.Bush("#3f8442", Rose), 1.5f)
            .At(400, 1064, Plants.Mushroom(Ink.Danger), 0.7f);
    }
}
