/*
 * Draws the smithy and its open-air workplace. Draw puts up the shop first, then the furnace and
 * bellows behind, and the trough, coal and anvil in front, each from a method that works round its
 * own origin. Anvil is public for use elsewhere; the others serve this scene alone.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>A smithy built round a great furnace, with its anvil, bellows and quenching trough in the open.</summary>
internal static class Forge
{
    public static void Draw(Sketch s)
    {
        var shop = new Block(-150, -140, 0, 30, 0, 128);
        // Twice adds a mirror image, so one hammer turned by 40 becomes a crossed pair. It hangs
        // at 166, above the wall's 128, and so must follow the gable.
        s.Yard("#b9a58a", 56).CastShadow(shop).Block(shop, Granite, Surfaces.Masonry)
            .On(shop.Left, () => s.Door(52, 48, 92, Ink.Wood).Window(118, 46, 28, 46))
            .GableLeft(shop, 112, new Roofing(Slate, Surfaces.Shingles), Ink.WoodLight, Surfaces.Planks)
            .On(shop.Left, () => s.At(75, -166, _ => s.Twice(() => s.Turned(40, () => Hammer(s))), 0.8f))
            .At(P(70, -56), Furnace).At(P(148, -70), Bellows)
            .At(P(-100, 116), Trough).At(P(-20, 140), Coal).At(P(96, 98), Anvil, 1.25f);
    }

    /// <summary>
    /// The glow comes before the hot bar, which stays crisp on top of it.
    /// </summary>
    public static void Anvil(Sketch s) =>
        s.Shadow(40).Drum(27, 0, 20, Ink.Wood, top: Pine)
            .Solid("M-20 -16Q-6 -30 -14 -40Q-38 -42 -50 -60H36V-46Q4 -42 22 -16Q0 -10 -20 -16Z", "#737c8e")
            .Fine("M-50 -60L-22 -68H30L36 -60Z", Ink.Steel)
            .Glow(0, -68, 34, Ember).Fine(Box(-14, -73, 32, 8, 3), "#ffb03a");

    private static void Hammer(Sketch s) => s.Rod("M0 36V-26", Pine, 5).Solid(Box(-16, -40, 32, 19, 3), Ink.Steel);

    private static void Furnace(Sketch s)
    {
        const string brick = "#c0704c";
        // Half-width 58, so the left face is 116 wide with its middle at 58, where both arches are
        // centred.
        var hearth = Block.Square(0, 0, 58, 0, 128);
        // The stack has to meet level by level: hearth to 128, ledge to 141, brick to 206, cap to
        // 216, chimney to 366, with the glow 12 above. The sill at v 58 to 80 follows the flames
        // because it stands in front of them.
        s.CastShadow(hearth, 32).Block(hearth, brick, Surfaces.Masonry).On(hearth.Left, () =>
                s.Face(Arch(58, 14, 98, 100), Granite, Surfaces.Masonry, 0).Blend(Arch(58, 14, 74, 86), "#5a1c14", "#e2551f", Candle)
                    .Line(Arch(58, 14, 74, 86)))
            .At(P(-16, 58, 20), Clutter.Flame, 0.8f).At(P(14, 58, 20), Clutter.Flame)
            .Block(new Block(-50, 58, 50, 80, 0, 16), Granite).Block(hearth.Storey(13, 5), Granite)
            .Block(Block.Square(0, 0, 43, 141, 206), brick, Surfaces.Masonry).Block(Block.Square(0, 0, 46, 206, 216), Granite)
            .Chimney(Block.Square(0, 0, 29, 216, 366), brick).Glow(0, -378, 36, Ember, 0.9f).Glow(-62, 10, 140, "#ffa030", 0.42f);
    }

    private static void Bellows(Sketch s) =>
        s.Shadow(34).Rod("M-6 0V-30M20 8V-20", Ink.Wood, 5).Rod("M20 -50l30 -8M20 -22l30 14", Pine, 5)
            .Solid("M-26 -46Q10 -70 32 -54L24 -44L34 -36L24 -28L32 -16Q0 -12 -26 -40Z", "#8c4a34").Seam("M-22 -43L24 -44M-22 -43L24 -28");

    /// <summary>
    /// The water lies at the trough's top, 30, and leaves a rim of 7 all round; the sword is drawn
    /// after it.
    /// </summary>
    private static void Trough(Sketch s) =>
        s.Shadow(58).Block(new Block(-40, -20, 40, 20, 0, 30), Ink.WoodLight, Surfaces.Planks)
            .On(Floor(30), () => s.Fine(Box(-33, -13, 66, 26), Water).Line("M-22 0h20M8 5h12", Ink.White, 3))
            .At(16, -52, _ => s.Turned(196, () => Emblems.Sword(s)), 0.7f);

    private static void Coal(Sketch s) =>
        s.Shadow(36).Solid(Puff(0, -10, 32, 20, 9), "#45434c").Seam("M-14 -12l8 -6l8 6M6 -2l8 -7l7 5", 0.9f);
}
