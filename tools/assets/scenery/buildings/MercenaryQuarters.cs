/*
 * Draws the mercenaries' camp. Draw raises the stockade along the two far edges first, so that the
 * lookout, tents and clutter stand in front of it. Tent returns an action that remembers its
 * colours; Lookout is built upwards from its braces to its roof.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;

namespace Velmoria.AssetTools.Scenery;

/// <summary>A stockaded camp: a lookout, two war tents and a fire.</summary>
internal static class MercenaryQuarters
{
    private const string Sable = "#4a4252";

    public static void Draw(Sketch s)
    {
        s.Yard("#c2a070", 30);
        foreach (var (i, along) in Spread(-152, 140, 17).Index())
        {
            // The remainders vary the stakes: 104, 111, 118 on one side and 104, 113 on the other.
            s.At(P(along, -154), Clutter.Stake(104 + i % 3 * 7)).At(P(-154, along), Clutter.Stake(104 + i % 2 * 9));
        }

        s.At(P(-88, -88), Lookout).At(P(66, -66), Tent("#a8402f", "#8c3328"), 1.18f).At(P(-76, 84), Tent("#8c8a5a", "#74744a"), 0.86f)
            .At(P(142, 40), Clutter.Barrel, 0.9f).At(P(44, 146), Clutter.Crate, 0.8f).At(P(116, 108), Clutter.Campfire);
    }

    public static Action<Sketch> Tent(string canvas, string stripe) => s =>
    {
        // Twice mirrors the stripes, door flaps and guy ropes. The flag's foot at 192 is under the
        // cone's tip at 88 + 114 = 202, which is drawn last.
        s.Shadow(96).Drum(74, 0, 84, canvas).Twice(() => s.Fill("M38 -50V36Q50 33 58 26V-60Z", stripe)).Line("M-74 0A74 43 0 0 0 74 0")
            .Flat("M-26 40Q-10 0 0 -46Q10 0 26 40Q0 45 -26 40Z", Gloom).Glow(0, 22, 24, Ember, 0.8f)
            .Twice(() => s.Fine("M0 -46Q10 0 26 40L38 6Q16 -8 0 -46Z", Ink.ParchmentDark).Line("M80 -70L98 22", weight: 2.5f)
                .Rod("M98 26v-10", Ink.Wood, 3))
            .At(0, -192, Clutter.Flag(stripe, 44)).Cone(88, 88, 114, canvas, stripe);
    };

    private static void Lookout(Sketch s)
    {
        var cabin = Block.Square(0, 0, 46, 180, 226);
        // The upper posts reach 300, just into the roof, which rests on a storey of 72 above the
        // cabin's 226. That storey is never painted; it only gives the pyramid its base.
        s.Rod(Through(P(-38, 38), P(38, 38, 170), P(38, -38)) + Through(P(-38, 38, 170), P(38, 38), P(38, -38, 170)), Ink.WoodLight, 6)
            .Rod(Posts(0, 180), Ink.Wood, 12).Block(cabin, Ink.WoodLight, Surfaces.Logs, Ink.WoodDark).Rod(Posts(226, 300), Ink.Wood, 7)
            .Pyramid(cabin.Storey(72), 104, new Roofing("#96503a", Surfaces.Shingles))
            .On(cabin.Left, () => s.At(46, -46, _ => s.Solid("M-28 0H28V96L14 84L0 100L-14 84L-28 96Z", Sable)
                .At(0, 40, Emblems.Skull, 0.78f)));

        // Joins three corner posts into one path; the fourth, at -38, -38, is left out as it
        // stands behind the others.
        static string Posts(float foot, float top) =>
            Through(P(-38, 38, foot), P(-38, 38, top)) + Through(P(38, 38, foot), P(38, 38, top))
            + Through(P(38, -38, foot), P(38, -38, top));
    }
}
