/*
 * Draws forty long-handled weapons as layered cutouts, ten in each of four lists, and hands the
 * lists to Weapon.Rack to become pictures. The lists are lazy iterators that yield one finished
 * Cutout at a time and share no state. Coordinates follow the SVG habit: x 0 runs up the shaft, y
 * 0 is the fist and negative y points up towards the head. Pieces are laid down in call order, so
 * a later one covers an earlier one, and calls without a shape of their own, such as Rim or Lames,
 * must follow the piece they dress.
 */
using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Figures.Dye;
using static Velmoria.AssetTools.Gear.Forms;
using static Velmoria.AssetTools.Gear.Hilts;
using static Velmoria.AssetTools.Gear.Materials;
using static Velmoria.AssetTools.Gear.Ornaments;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>Axes, polearms, hammers and maces.</summary>
internal sealed class Hafted : IArtFamily
{
    /// <summary>
    /// The collection expression fills its list at once, so a call to Draw runs all four iterators
    /// to their end before the caller sees a picture. Rack gets a group name and an unnamed
    /// sequence, and the weapons' names stand in comments alone, so a weapon's place in its list is
    /// all that tells it apart. A new one put in the middle moves the places of those after it.
    /// Axes and hammers share Weapon.HaftButt, polearms take Weapon.PoleButt, and the maces, with
    /// their shorter handles, pass no butt.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
    [
        .. Weapon.Rack("GreatAxe", 35, Axes(), Weapon.HaftButt), .. Weapon.Rack("Polearm", 45, Polearms(), Weapon.PoleButt),
        .. Weapon.Rack("Warhammer", 40, Hammers(), Weapon.HaftButt), .. Weapon.Rack("Mace", 45, Maces()),
    ];

    /// <summary>
    /// Haft ends at y 34 unless told otherwise, so Haft(Walnut, -108) is 142 long. The Woodcutter's
    /// Axe has a bent shaft and therefore calls Rod itself. Edged lights just the right side of a
    /// head, so the Double Axe gets its edges another way: Subtract takes an ellipse reaching from
    /// x -28 to 28 out of a box from -50 to 50, and Inlay colours the head where the box remains,
    /// at both outer ends. Its Binding then spans y -98 to -70 and hides the seam where the head
    /// crosses the shaft between -94 and -74.
    /// </summary>
    private static IEnumerable<Cutout> Axes()
    {
        // Woodcutter's Axe
        yield return new Cutout().Rod("M-3 34Q4 10 0 -30V-98", 9, Pine).Edged("M-10 -94H8L34 -102Q40 -82 34 -62L8 -74H-10Z", Main, 10);

        // Bearded Axe
        yield return Haft(Oak, -102).Binding(-44, Main, 24).Edged("M-8 -98H10L38 -106Q46 -76 32 -50L20 -54Q24 -78 8 -80H-8Z", Iron)
            .Gem(0, -89, 3, Trim);

        // Stone Axe
        yield return Haft(Walnut, -106, 34, 10).Streamer(-64, Main)
            .Solid("M-22 -92L-10 -100L14 -100L32 -110L42 -90L38 -66L14 -74L-16 -76Z", Stone).Etch("M32 -110L27 -88L38 -66M27 -88H42")
            .Cord("M-7 -101L7 -73M7 -101L-7 -73", Straw, 4);

        // Bardiche
        yield return Haft(Oak, -100, 44).Edged("M4 -98Q14 -108 10 -134C44 -104 40 -66 6 -42Q18 -66 4 -80Z", Steel).Binding(-100, Main, 20)
            .Collar(-46, Main).Beads("M19 -98V-78", 10, 1.6f, Pitch);

        // Double Axe
        yield return Haft(Walnut, -108).Solid(Both("M0 -94Q16 -94 24 -112Q48 -84 24 -56Q16 -74 0 -74Z"), Steel)
            .Inlay(Subtract(Box(-50, -120, 100, 70), Ellipse(0, -84, 28, 40)), Snow).Binding(-98, Main, 28).Collar(32, Trim);

        // Headsman's Axe
        yield return Haft(Coal, -104).Binding(-36, Main, 22).Edged("M-12 -100H8L44 -116Q54 -82 44 -48L16 -56L8 -78H-12Z", Coal, 10)
            .Mark(Cross(25, -83, 9), Main);

        // Spiked Axe
        yield return Haft(Walnut, -100).Part(Spike(0, -98, 0, -128, 13), Steel).Part(Spike(-4, -86, -32, -82, 17), Steel)
            .Edged("M4 -96L30 -116L32 -102L46 -98L38 -86L48 -76L34 -70L32 -54L4 -76Z", Iron, 7).Part(Box(-9, -102, 18, 32, 3), Main)
            .Rivets("M0 -94V-78", 8).Part(Spike(0, 32, 0, 50, 12), Steel);

        // Crescent Axe
        yield return Haft(Main, -104).Hoops(Trim, 9).Rod("M0 -86H18", 12, Gold).Edged(Crescent(10, -86, 38, 180), Steel, 7)
            .Part(Star(-4, -86, 17, 8), Gold).Gem(0, -108, 6, Sapphire).Gem(0, 35, 6, Gold);

        // Frost Axe
        yield return Haft(Main, -100).Crystal(0, -96, 0, -130, 14, Frost).Crystal(-2, -86, -32, -94, 16, Frost)
            .Solid("M4 -98L22 -104L28 -124L48 -94L44 -66L34 -42L30 -62L22 -52L19 -70L4 -76Z", Frost)
            .Etch("M22 -104L32 -88L19 -70M32 -88L48 -94M32 -88L44 -66").Shine("M30 -112L40 -96").Part(Diamond(0, -86, 12, 18), Silver)
            .Gem(0, -86, 5, Sapphire);

        // Dragonwing Axe
        yield return Haft(Coal, -102).Binding(-40, Main, 22)
            .Solid(Both("M0 -94Q14 -98 16 -128Q46 -112 46 -84Q36 -90 34 -70Q26 -76 22 -52Q16 -74 0 -74Z"), Main).Rim(Gold, 5.5f)
            .Etch("M17 -120L34 -72M17 -120L22 -58M-17 -120L-34 -72M-17 -120L-22 -58").Part(Spike(0, -96, 0, -124, 12), Bone)
            .Jewel(0, -84, 7, Ember).Part(Diamond(0, 39, 8, 11), Gold);
    }

    /// <summary>
    /// Shafts here end at y 54, 20 lower than Haft's default, so the bottom must be passed each
    /// time. The War Scythe draws its own Rod because one path holds both the bent shaft and a side
    /// peg 14 long at y -48; its Box, from y -124 to -99, covers the root of the blade. Both
    /// receives the right half of a shape, starting at x 0: the Trident's path has half the middle
    /// prong and one side prong, and mirroring makes three. The Halberd's Binding comes last, since
    /// it wraps the roots of the point, the back spike and the axe blade.
    /// </summary>
    private static IEnumerable<Cutout> Polearms()
    {
        // Pitchfork
        yield return Haft(Pine, -86, 54).Rod("M-16 -128V-104Q-16 -90 0 -90Q16 -90 16 -104V-128M0 -90V-132", 6, Iron).Binding(-86, Main);

        // Footman's Spear
        yield return Haft(Oak, -90, 54).Blade(Leaf(0, -86, 0, -138, 23), Silver).Binding(-92, Main, 20);

        // Boar Spear
        yield return Haft(Walnut, -86, 54, 10).Cord("M-4 -66L4 -56L-4 -46L4 -36", Linen).Blade(Diamond(0, -110, 17, 28), Steel)
            .Rod("M-20 -81H20", 7, Trim).Binding(-88, Main, 18);

        // War Scythe
        yield return new Cutout().Rod("M0 54V-60Q0 -90 -4 -118M0 -48H14", 8, Oak).Solid("M-6 -122Q44 -134 60 -82Q34 -108 -4 -102Z", Iron)
            .Border(Snow, 7).Part(Box(-11, -124, 14, 25, 3), Main);

        // Glaive
        yield return Haft(Main, -80, 54).Edged("M-5 -80V-98L-16 -106L-5 -110Q-4 -126 -10 -140Q32 -116 8 -80Z", Steel)
            .Tassel(11, -74, 18, Ruby).Collar(-78, Gold, 10).Collar(52, Gold, 6);

        // Trident
        yield return Haft(Main, -86, 54).Solid(Both("M0 -140L9 -120H4V-98Q16 -98 16 -112H11L23 -132Q30 -90 0 -84Z"), Gold, 3.4f)
            .Gem(0, -87, 6, Sapphire);

        // Halberd
        yield return Haft(Walnut, -100, 54).Blade("M-6 -104L0 -142L6 -104Z", Silver).Part(Taper(0, -96, -18, -100, -26, -84, 14), Steel)
            .Edged("M4 -102Q18 -102 28 -116Q38 -94 28 -70Q18 -86 4 -86Z", Steel, 7).Binding(-108, Main, 32);

        // Banner Pike
        yield return Haft(Oak, -112, 54).Part("M2 -108Q24 -114 54 -100L36 -90L52 -74Q24 -80 2 -72Z", Main).Dip(Cross(20, -92, 10), Trim)
            .Blade(Diamond(0, -126, 8, 16), Silver).Collar(-111, Gold, 7);

        // Crescent Spear
        yield return Haft(Main, -86, 54).Hoops(Trim, 10).Streamer(-80, Main).Blade("M-6 -88L-7 -118L0 -142L7 -118L6 -88Z", Silver)
            .Solid(Crescent(0, -106, 26, -90), Silver, 3.4f).Gem(0, -86, 7, Amethyst);

        // Winged Lance
        yield return Haft(Main, -80, 54).Wings(0, -78, 3, 34, Snow, 6).Solid(Both("M0 -144L13 -104L6 -98L9 -82H0Z"), Gold, 3.4f)
            .Inlay(Diamond(0, -110, 5, 20), Snow).Jewel(0, -79, 6, Sapphire).Part(Diamond(0, 52, 7, 10), Gold);
    }

    /// <summary>
    /// Shafts are fitted to the head in two ways. The Fence Mallet's shaft stops at y -96, 4 above
    /// its head, and so shows on top. From the Keg Hammer on, the shaft stops just inside the head:
    /// the Spiked Maul's ends at -70 while its head reaches down to -63, an overlap of 7 that
    /// leaves no gap at the joint. Keep that overlap when moving a head. The Keg Hammer's bands run
    /// from y -120 to -40, past a barrel of about -105 to -55, and count on Inlay to keep them
    /// within it.
    /// </summary>
    private static IEnumerable<Cutout> Hammers()
    {
        // Fence Mallet
        yield return Haft(Pine, -96).Binding(-32, Main).Solid(Box(-27, -92, 54, 32, 9), Oak).Etch("M-18 -84H2M-4 -76H18M-16 -68H-2")
            .Mark(Ellipse(23, -76, 6, 14), Pine);

        // Smith's Sledge
        yield return Haft(Oak, -98).Binding(-72, Main, 22).Solid("M-28 -88L-22 -94H22L28 -88V-74L22 -68H-22L-28 -74Z", Iron)
            .Etch("M-18 -94V-68M18 -94V-68");

        // Stone Maul
        yield return Haft(Walnut, -104, 34, 10).Solid("M-30 -88L-18 -104L16 -102L32 -90L29 -66L10 -58L-24 -63Z", Stone)
            .Etch("M16 -102L18 -86L29 -78M-24 -76L-16 -80").Rod("M-10 -103L8 -60M9 -102L-9 -61", 6, Main);

        // War Pick
        yield return Haft(Main, -92).Part(Spike(0, -92, 0, -118, 11), Steel).Solid(Taper(2, -84, 30, -90, 46, -64, 19), Steel, 3.4f)
            .Part("M0 -91L-24 -97V-71L0 -77Z", Steel).Part(Box(-8, -96, 16, 26, 3), Trim).Collar(32, Trim);

        // Keg Hammer
        yield return Haft(Walnut, -70).Part(Box(-4, -114, 8, 12, 2), Gold)
            .Solid("M-29 -98Q0 -112 29 -98Q34 -80 29 -62Q0 -48 -29 -62Z", Oak).Lames(11)
            .Inlay(Box(-22, -120, 8, 80) + Box(14, -120, 8, 80), Main).Part(Fleece("M2 -114Q12 -112 14 -102", 5), Snow);

        // Spiked Maul
        yield return Haft(Coal, -70)
            .Part(Both(Spike(20, -91, 42, -95, 13) + Spike(20, -73, 42, -69, 13) + Spike(11, -98, 13, -118, 13)), Silver)
            .Solid(Box(-25, -101, 50, 38, 4), Main).Rim(Iron, 7).Rivets("M-10 -82H10", 10);

        // Anvil Maul
        yield return Haft(Oak, -64, 34, 10).Solid("M-28 -104H20L46 -100Q36 -84 14 -82L12 -74L22 -62H-22L-12 -74L-14 -84L-28 -88Z", Coal)
            .Border(Steel, -8).Binding(-62, Main, 20).Twinkle(0, -80, 7, Ember);

        // Ram's Head Maul
        yield return Haft(Main, -70).Collar(-60, Gold).Solid("M-24 -98Q4 -110 20 -96L38 -82Q42 -64 28 -64L-24 -62Z", Steel)
            .Inlay(Box(30, -90, 20, 30), Iron).Line("M17 -87L24 -83", weight: 3.4f).Solid(Circle(-9, -84, 21), Gold)
            .Etch("M-9 -84q7 -5 8 3q-3 12 -15 4q-8 -17 9 -20q16 1 18 16", 2.8f);

        // Rune Hammer
        yield return Haft(Strap, -70).Lames(8).Solid(Both("M0 -100H14L32 -108V-56L14 -64H0Z"), Main)
            .Inlay(Both(Box(24, -112, 12, 60)), Steel).Mark(Box(-15, -94, 30, 24, 3), Coal).Runes(-6, -82, 1, Frost)
            .Mark(Diamond(6, -82, 3, 5), Frost, 1).Part(Ring(0, 39, 6, 5), Steel);

        // Thunder Maul
        yield return Haft(Main, -70).Hoops(Trim, 7).Glow(0, -86, 48, Frost).Wings(0, -100, 3, 28, Snow, -8)
            .Solid(Both("M0 -104H18L22 -109H35Q41 -84 35 -59H22L18 -64H0Z"), Silver).Inlay(Both(Box(19, -112, 8, 60)), Gold)
            .Part(Circle(0, -84, 16), Main).Mark(Bolt(0, -84, 18), Spark).Jewel(0, 38, 4, Sapphire);
    }

    /// <summary>
    /// Handles end at about y 20 instead of 34, which leaves room for a pommel at 21 on some of
    /// them. The Nailed Cudgel lays its nails down first, as lines up to 44 wide, and the body, at
    /// most 26 wide, then hides their middles so that the ends stick out. On the Chain Flail the
    /// star and the ball share the centre (32, -44), and the chain ends at (31, -62), inside the
    /// star's radius of 21; move these three together or the chain comes loose. The first two
    /// weapons taper their own body and use no Haft.
    /// </summary>
    private static IEnumerable<Cutout> Maces()
    {
        // Knotty Club
        yield return Cut("M-4 20L-6 -30L-10 -46L-19 -52L-13 -58C-22 -92 22 -92 14 -58L7 -30L4 20Z", Oak)
            .Etch(Ellipse(3, -66, 3, 5) + "M-2 -50V-34").Binding(-26, Main, 14);

        // Nailed Cudgel
        yield return new Cutout().Cord("M-22 -72L22 -62M-19 -50L20 -44M8 -76L16 -92M-22 -76L-23 -68M23 -66L21 -58", Steel, 3)
            .Solid("M-4 20L-13 -80Q0 -88 13 -80L4 20Z", Walnut).Inlay(Box(-20, -60, 40, 9), Main).Rivets("M0 -72V-40", 30);

        // Ball Mace
        yield return Haft(Oak, -56, 20).Binding(-52, Main).Solid(Circle(0, -66, 18), Iron).Inlay(Box(-20, -70, 40, 8), Trim)
            .Shine("M-10 -75Q-7 -79 -3 -79", 2.5f);

        // Flanged Mace
        yield return Haft(Main, -84, 20).Solid(Both("M0 -86L10 -82L22 -68L14 -60L10 -44H0Z"), Steel).Part(Diamond(0, -66, 7, 24), Silver)
            .Collar(-42, Trim).Gem(0, 21, 5.5f, Trim);

        // Morning Star
        yield return Haft(Walnut, -50, 20).Binding(-40, Trim).Part(Star(0, -68, 30, 13, 8), Silver).Solid(Circle(0, -68, 17), Main)
            .Gem(0, -68, 4.5f, Silver);

        // Chain Flail
        yield return Haft(Main, -56, 20).Chain("M0 -62Q8 -86 26 -76L31 -62").Collar(-56, Trim, 7).Part(Star(32, -44, 21, 11, 7), Silver)
            .Solid(Circle(32, -44, 13), Coal);

        // Skull Mace
        yield return Haft(Bone, -50, 18).Part(Puffs(5.5f, -4, 21, 4, 21), Bone).Part(Both(Taper(10, -74, 28, -78, 24, -98, 11)), Main)
            .Skull(0, -68, 19, Ember).Binding(-44, Main);

        // Pine Cone Mace
        yield return Haft(Walnut, -50, 20).Solid("M0 -98C26 -80 26 -46 0 -44C-26 -46 -26 -80 0 -98Z", Bronze).Scales(11)
            .Feather(0, -42, -26, -50, 11, Main).Feather(0, -42, 26, -50, 11, Main).Collar(-40, Trim, 6);

        // Crystal Mace
        yield return Haft(Main, -50, 20).Crystal(0, -50, -27, -78, 16, Rose).Crystal(0, -50, 27, -78, 16, Rose)
            .Crystal(0, -48, 0, -100, 24, Rose).Part("M-16 -58L0 -52L16 -58L7 -40H-7Z", Silver).Gem(0, 21, 6, Rose);

        // Royal Sceptre
        yield return Haft(Gold, -50, 20).Binding(-34, Main).Part(Cross(0, -95, 9), Gold).Solid(Circle(0, -71, 18), Main)
            .Part("M-14 -48L-24 -76L-11 -65L0 -80L11 -65L24 -76L14 -48Z", Gold).Gem(0, -60, 5, Ruby).Collar(-46, Snow, 15)
            .Jewel(0, 24, 3.5f, Ruby);
    }
}
