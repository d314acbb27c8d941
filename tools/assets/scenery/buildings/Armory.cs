/*
 * Draws the armoury and the gear in its yard on one Sketch, in a single chain whose order is its
 * depth: walls, corner buttresses, roof, the shield above the gate, then the loose pieces.
 * WeaponRack and SuitOfArmour are public, so other scenes can place them too.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>A squat, buttressed storehouse known by the great shield over its gate.</summary>
internal static class Armory
{
    public static void Draw(Sketch s)
    {
        // Block takes u0, v0, u1, v1, z0, z1. The left face is therefore 75 + 135 = 210 wide,
        // which puts the door's middle at 105; resizing the block means moving what hangs on its
        // faces.
        var vault = new Block(-135, -140, 75, 40, 0, 146);
        s.Yard("#c8c0ac", 66).CastShadow(vault).Block(vault, "#a5abb4", Surfaces.Masonry)
            .On(vault.Left, () => s.Door(105, 84, 106, "#7c8698").Line("M105 0V-106").Torch(42, 84).Torch(168, 84))
            .On(vault.Right, () => s.At(48, -78, Emblems.Shield(Ink.Leaf), 0.62f).At(92, -78, Emblems.Shield(Ink.Danger), 0.62f)
                .At(136, -78, Emblems.Shield(Plum), 0.62f))
            .Block(Block.Square(-128, 38, 14, 0, 104), Granite, Surfaces.Masonry)
            .Block(Block.Square(73, -132, 14, 0, 104), Granite, Surfaces.Masonry)
            .Block(Block.Square(71, 36, 14, 0, 104), Granite, Surfaces.Masonry)
            .GableLeft(vault, 150, new Roofing("#4a72b0", Surfaces.Shingles), Ink.WoodLight, Surfaces.Planks)
            .On(Plane(P(-30, 46, 206), new Vector2(1, 0.3f), Vector2.UnitY), () =>
                s.At(0, 0, Emblems.CrossedSwords, 2.2f).At(0, 0, Emblems.Shield(Ink.Danger), 1.4f))
            .At(P(132, -52), rack => rack.Mirrored(() => WeaponRack(rack, Royal)))
            .At(P(-112, 122), SuitOfArmour(Ink.Danger)).At(P(136, 70), Clutter.Crate).At(P(92, 130), Clutter.Chest(Iron));
    }

    /// <summary>
    /// Built along a left-facing wall; Draw mirrors it to turn it towards the other side.
    /// </summary>
    public static void WeaponRack(Sketch s, string shield) => s.Shadow(56).On(LeftWall(0, 0), () =>
        s.Rod("M-44 0V-66M44 0V-66M-44 -56H44M-44 -16H44", Ink.Wood, 6).At(-25, -50, Emblems.Sword).At(16, -52, Emblems.Axe)
            .Rod("M-3 -2V-100", Pine, 3).Fine("M-3 -128L5 -104L-3 -96L-11 -104Z", Ink.Steel).At(32, -18, Emblems.Shield(shield), 0.72f));

    /// <summary>
    /// Returns an action that remembers the plume colour, so it can be handed straight to At. The
    /// plume is drawn before the helmet, which then covers its foot.
    /// </summary>
    public static Action<Sketch> SuitOfArmour(string plume) => s =>
        s.Shadow(34).Drum(26, 0, 8, Ink.Wood).Rod("M-8 -12V-40M8 -12V-40", Ink.Steel, 9).Rod("M-23 -70l-3 26M23 -70l3 26", Ink.Steel, 7)
            .Solid("M-20 -78H20L15 -50L20 -32H-20L-15 -50Z", Ink.Steel).Fine("M-9 -74H9V-30L0 -24L-9 -30Z", plume)
            .Twice(() => s.Solid(Ellipse(22, -73, 11, 9), Ink.Steel)).Solid("M-3 -112C-6 -142 28 -140 30 -112Q14 -126 6 -110Z", plume)
            .Solid(Arch(0, 78, 36, 40), Ink.Steel).Line("M-11 -98H11M0 -98v12");
}
