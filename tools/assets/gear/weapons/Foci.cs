/*
 * Draws staves, wands, orbs and holy symbols, ten of each, and racks each kind under its own name.
 * Staves and wands, and most symbols, grow from a shaft along the y axis with the head at negative
 * y, while most orbs start from Globe. Details are chained in layer order, so what should lie
 * behind is added first or passed to Globe as behind. Hoops, Scales, Dip, Rim, Inlay and Border
 * colour or cut the latest solid shape, so each has to follow the piece it is meant for before
 * another solid is added.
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

/// <summary>What spell casters and priests hold: staves, wands, orbs and holy symbols.</summary>
internal sealed class Foci : IArtFamily
{
    /// <summary>
    /// Each call runs the four iterators to the end and builds new pictures. Staves alone pass
    /// Weapon.PoleButt: their shafts reach down to y 56, while the wands stop at about 14. Keep a
    /// new shaft to the length of its family.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
    [
        .. Weapon.Rack("MagicStaff", 45, Staves(), Weapon.PoleButt), .. Weapon.Rack("Wand", 45, Wands()),
        .. Weapon.Rack("MagicOrb", 0, Orbs()), .. Weapon.Rack("HolySymbol", 15, Symbols()),
    ];

    /// <summary>A glassy ball that floats over the hand.</summary>
    public static Cutout Globe(Cutout behind, Coat coat, float radius = 19) => behind.Solid(Circle(6, -34, radius), coat, 3.4f);

    /// <summary>
    /// A highlight on the upper left of a ball, at fixed coordinates that suit Globe's centre (6,
    /// -34). Its ends lie about 13 to 14 from that centre, inside the radii of 17 and 19 it is used
    /// with; on a much smaller ball it would run over the edge. Wrap it round the globe after any
    /// swirl or inlay, so that it lies on top of them.
    /// </summary>
    private static Cutout Glint(Cutout globe) => globe.Line("M-6 -39Q-4 -45 2 -47", Snow, 3, 0.85f);

    /// <summary>
    /// Heads are built from back to front: the lantern's flame goes over its glass, then the roof
    /// and base cover the glass edges, and the Flame Staff's bowl hides the foot of its fire. On
    /// the Serpent Staff, Scales must follow the snake's Rod, or it would pattern another piece;
    /// size 6 gives rows 4.2 apart with every other row shifted by 3. On the Sun Staff, Hoops of 9
    /// repeat every 18 from y -120, which puts eight bands on the haft, from -84 to 42.
    /// </summary>
    private static IEnumerable<Cutout> Staves()
    {
        // Walking Stick
        yield return new Cutout().Rod("M0 56L1 -40L-2 -70L2 -92M0 -60L11 -70", 9, Oak).Part(Ellipse(3, -98, 11, 10), Oak)
            .Streamer(-86, Main).Binding(-88, Main, 11);

        // Shepherd's Crook
        yield return new Cutout().Rod("M0 56V-80C0 -92 -8 -96 -6 -110C0 -134 34 -128 30 -104Q28 -96 22 -94", 9, Pine).Binding(-76, Main)
            .Part(Place(Drape(0, 3, 12, 8), 12, -64), Gold).Cord("M4 -70L12 -65");

        // Gnarled Staff
        yield return new Cutout().Rod("M0 56Q5 20 0 -10Q-6 -40 3 -62Q8 -76 -6 -88C-24 -112 4 -134 20 -116C30 -98 6 -92 4 -106", 10, Walnut)
            .Etch("M0 -20Q-3 -40 3 -56").Feather(4, -70, 28, -78, 11, Main).Toadstool(-4, -44, 7, Ruby, -60);

        // Lantern Staff
        yield return new Cutout().Rod("M0 56V-108Q0 -130 26 -122", 8, Walnut).Glow(26, -90, 32, Spark).Line("M26 -120V-108", weight: 3)
            .Part(Box(15, -102, 22, 24, 3), Spark).Flame(26, -87, 5).Part("M11 -100L26 -113L41 -100Z", Main)
            .Part(Box(13, -80, 26, 7, 2), Main);

        // Crystal Staff
        yield return Haft(Main, -84, 56).Glow(0, -108, 30, Frost).Crystal(0, -86, 0, -136, 24, Frost)
            .Part(Both(Taper(0, -80, 20, -84, 17, -108, 10)), Trim).Collar(-78, Trim);

        // Skull Staff
        yield return Haft(Coal, -90, 56).Feather(6, -88, 22, -56, 10, Main).Feather(-6, -88, -18, -58, 10, Main)
            .Horn(Both(Taper(10, -110, 32, -112, 24, -136, 12)), Pine).Skull(0, -104, 17, Wisp);

        // Serpent Staff
        yield return Haft(Walnut, -92, 56).Rod("M-6 -30Q16 -42 0 -54Q-16 -66 2 -76Q18 -86 -4 -98C-22 -114 -6 -130 10 -122", 9, Main)
            .Scales(6).Line("M26 -116L34 -112l4 -2M34 -112l1 5", Ruby, 2).Part(Place(Ellipse(0, 0, 14, 9), 15, -120, 1, 18), Main)
            .Gem(16, -123, 3, Spark);

        // Moon Staff
        yield return Haft(Main, -86, 56).Glow(6, -110, 32, Frost).Solid(Crescent(4, -110, 25, -35), Silver)
            .Part(Star(13, -116, 11, 5), Spark).Collar(-82, Silver).Gem(0, 55, 5.5f, Silver);

        // Flame Staff
        yield return Haft(Coal, -84, 56).Binding(-70, Main, 22).Glow(0, -108, 36, Ember).Flame(0, -104, 16)
            .Part("M-21 -104L-10 -96L0 -102L10 -96L21 -104Q18 -80 0 -80Q-18 -80 -21 -104Z", Bronze).Gem(0, -89, 4, Main);

        // Sun Staff
        yield return Haft(Main, -84, 56).Hoops(Trim, 9).Glow(0, -108, 40, Spark).Wings(0, -74, 2, 22, Gold, 16).Sun(0, -108, 29, Ember)
            .Cord(Circle(0, -108, 16), Snow).Jewel(0, -74, 4, Ruby).Part(Diamond(0, 54, 7, 10), Gold);
    }

    /// <summary>
    /// The Feather Wand calls Dip before Haft, while the feather is the latest solid, so only its
    /// tip inside the circle takes Trim; after Haft the circle would be cut against the shaft
    /// instead. The Moon Wand likewise bands its haft before the crescent is added. The Bone Wand
    /// unites shaft and end knobs into one shape, so no outline runs between them. The Tapered
    /// Wand's body stops at y 0 and leaves the handle to Grip.
    /// </summary>
    private static IEnumerable<Cutout> Wands()
    {
        // Hazel Twig
        yield return new Cutout().Rod("M0 14L1 -24L-3 -42L1 -62M-1 -36L11 -50", 6.5f, Oak).Binding(-20, Main, 9);

        // Tapered Wand
        yield return Cut("M-5 0L-2.5 -66H2.5L5 0Z", Walnut).Grip(Main).Collar(-15, Trim, 7).Twinkle(0, -68, 9);

        // Leaf Wand
        yield return new Cutout().Rod("M0 14Q4 -20 0 -46", 7, Oak).Feather(1, -28, 19, -40, 9, Main).Feather(1, -36, -16, -48, 9, Main)
            .Feather(0, -44, 3, -78, 17, Moss);

        // Feather Wand
        yield return new Cutout().Feather(0, -24, 10, -82, 22, Main, -6).Dip(Circle(10, -80, 20), Trim).Haft(Pine, -28, 14, 6.5f)
            .Beads("M0 -30V-16", 7, 4.4f, Jade);

        // Bone Wand
        yield return Cut(Union(Box(-4, -58, 8, 72), Puffs(6, -4.5f, -60, 4.5f, -62, -4, 15, 4, 15)), Bone).Binding(-38, Main, 14)
            .Twinkle(14, -74, 6, Wisp);

        // Spiral Wand
        yield return Haft(Main, -40, 14, 7).Rod("M0 -38Q-14 -48 -13 -60C-10 -82 18 -78 16 -60C13 -48 -2 -52 1 -62", 6.5f, Gold)
            .Collar(-34, Trim, 7).Twinkle(20, -78, 6);

        // Crystal Wand
        yield return Haft(Main, -42, 14, 7).Crystal(0, -44, 0, -82, 18, Jade).Part("M-11 -52L0 -46L11 -52L5 -36H-5Z", Silver)
            .Gem(0, 16, 5, Jade);

        // Star Wand
        yield return new Cutout().Streamer(-50, Main).Haft(Snow, -50, 14, 7).Glow(0, -62, 26, Spark).Part(Star(0, -62, 20, 10), Gold)
            .Gem(0, -61, 4, Main);

        // Moon Wand
        yield return Haft(Main, -46, 14, 7).Hoops(Trim, 6).Part(Crescent(2, -62, 18, -40), Silver).Gem(8, -67, 6, Sapphire)
            .Collar(-42, Silver, 7);

        // Flame Wand
        yield return Haft(Coal, -42, 14, 7).Grip(Main).Glow(0, -60, 26, Ember).Flame(0, -58, 13).Wings(0, -42, 1, 17, Gold, 6)
            .Gem(0, -42, 5, Ruby).Gem(0, 17, 5.5f, Gold);
    }

    /// <summary>
    /// Details are placed by hand around Globe's centre (6, -34): the Frost Globe's three strokes
    /// all cross there, so moving the globe means moving them as well. The Ringed Planet draws its
    /// ring twice, a full ellipse behind the ball and then the lower half in front, with the same
    /// radii and tilt so that the two meet. The Seer's Ball adds its stand after Glint, and Border
    /// then edges the stand and not the ball. The Captive Star has no ball and forms its cage from
    /// cords.
    /// </summary>
    private static IEnumerable<Cutout> Orbs()
    {
        // Glass Marble
        yield return Glint(Globe(new(), Frost, 17).Inlay("M-10 -24Q8 -24 4 -36Q4 -48 22 -46Q12 -42 14 -32Q10 -18 -10 -24Z", Main));

        // Seer's Ball
        yield return Glint(Globe(new(), Amethyst).Line("M0 -30Q6 -22 14 -30Q16 -40 6 -38Q2 -34 8 -32", Snow, 2, 0.7f))
            .Part("M-10 -8L-6 -19Q6 -14 18 -19L22 -8Z", Main).Border(Gold, 5);

        // Seed Orb
        yield return Globe(new Cutout().Feather(6, -54, 26, -68, 10, Moss).Feather(6, -54, -10, -68, 8, Moss), Pine)
            .Part("M-16 -34C-16 -62 28 -62 28 -34Q6 -40 -16 -34Z", Main).Scales(8);

        // Tide Orb
        yield return Glint(Globe(new(), Frost).Inlay("M-16 -30Q-4 -30 2 -40Q12 -46 16 -38Q6 -36 14 -29H30V-10H-16Z", Sapphire))
            .Rod("M-16 -26Q6 -2 28 -26", 5, Main).Mark(Drop(28, -54, 4.5f) + Drop(-14, -56, 3.5f), Sapphire);

        // Ember Orb
        yield return Globe(new Cutout().Flame(6, -36, 21), Coal, 16)
            .Line("M-4 -42L4 -35L0 -24M4 -35L14 -38L18 -30M14 -38L12 -46", Ember, 2.6f).Gem(4, -35, 3.6f, Main);

        // Frost Globe
        yield return Globe(new Cutout().Part(Star(6, -34, 31, 18, 6), Frost), Sapphire).Rim(Main, 4)
            .Cord("M6 -47V-21M-5 -40.5L17 -27.5M-5 -27.5L17 -40.5", Snow, 2.6f);

        // Watching Eye
        yield return Globe(new Cutout().Part(Place(Fan("M-4 -14L0 -29L4 -14Z", 5, -56, 56), 6, -34), Main), Main).Eye(6, -33, 17, Ember);

        // Storm Sphere
        yield return Glint(Globe(new(), Main)).Mark(Bolt(7, -27, 16), Spark).Part(Fleece("M-10 -48Q6 -58 22 -48", 8), Steel);

        // Ringed Planet
        yield return Globe(new Cutout().Cord(Place(Ellipse(0, 0, 31, 9), 6, -34, 1, -20), Gold, 4), Main).Hoops(Trim, 6)
            .Cord(Place("M-31 0A31 9 0 0 0 31 0", 6, -34, 1, -20), Gold, 4).Gem(-16, -56, 4.5f, Silver);

        // Captive Star
        yield return new Cutout().Glow(6, -36, 34, Spark).Part(Star(6, -36, 19, 9), Spark).Cord(Circle(6, -36, 23), Gold, 3.4f)
            .Cord(Ellipse(6, -36, 12, 23), Gold, 1.4f).Jewel(6, -60, 4, Main).Jewel(6, -13, 3, Main).Gem(-17, -36, 4, Main)
            .Gem(29, -36, 4, Main);
    }

    /// <summary>
    /// The Hand Bell hangs below the grip, unlike the others, and its clapper is added before the
    /// bell so that the rim at y 44 covers the top of it. Border then keeps what is left of the
    /// bell after taking away a copy moved up by 6, a band along the mouth. Inlay shapes may be
    /// wider than their solid, as with the Chalice's 48-wide box, because they are clipped to it.
    /// The Key of Life cuts the hole from its loop before joining the arms, so Union leaves the
    /// opening clear.
    /// </summary>
    private static IEnumerable<Cutout> Symbols()
    {
        // Twig Charm
        yield return new Cutout().Rod("M0 16V-62M-17 -42H17", 7, Oak).Rod(Diamond(0, -42, 12, 13), 5, Main)
            .Feather(14, -42, 20, -16, 8, Snow);

        // Hand Bell
        yield return Haft(Main, -14, 14).Gem(0, -16, 6, Main).Gem(2, 48, 6, Bronze)
            .Solid("M-21 44Q-13 38 -13 24Q0 2 13 24Q13 38 21 44Z", Gold).Border(Bronze, 6);

        // Vigil Candle
        yield return Haft(Bronze, -16, 14).Glow(0, -64, 24, Spark).Part(Box(-8, -54, 16, 34, 2), Main)
            .Inlay("M-9 -56H9V-44Q5 -38 3 -47Q-3 -34 -5 -47H-9Z", Linen).Part("M-19 -24H19Q14 -13 0 -13Q-14 -13 -19 -24Z", Bronze)
            .Flame(0, -63, 7);

        // Prayer Beads
        yield return new Cutout().Tassel(14, 40, 13, Main).Beads("M0 -6C-20 16 -2 34 14 32C34 22 24 -4 0 -6", 9, 5, Main)
            .Part(Cross(14, 36, 9), Gold);

        // Chalice
        yield return Haft(Gold, -22, 12).Part("M-14 20Q0 4 14 20Z", Gold).Solid("M-20 -56H20Q22 -22 0 -20Q-22 -22 -20 -56Z", Gold)
            .Inlay(Box(-24, -48, 48, 9), Main).Mark(Ellipse(0, -56, 19, 5), Ruby).Gem(0, -34, 4.5f, Sapphire).Twinkle(8, -68, 7);

        // Censer
        yield return new Cutout().Part(Fleece("M38 -16Q48 -26 42 -42", 6), Silver).Rod("M0 14V-44Q2 -56 24 -52", 7, Main)
            .Chain("M25 -48V-26", Gold).Solid(Union(Circle(25, -4, 15), Spike(25, -14, 25, -26, 14), Box(18, 8, 14, 7)), Bronze, 3.4f)
            .Inlay(Box(5, -5, 40, 6), Main).Beads("M18 -10H32", 7, 1.3f, Pitch);

        // Key of Life
        yield return Cut(Union(Subtract(Ellipse(0, -54, 15, 18), Ellipse(0, -55, 6.5f, 10)),
            "M-22 -41L0 -37L22 -41V-26L5 -30L7 18H-7L-5 -30L-22 -26Z"), Gold).Gem(0, -33, 5.5f, Main);

        // Moon Emblem
        yield return Haft(Silver, -26, 14).Solid(Circle(0, -46, 22), Main).Rim(Silver, 5).Mark(Crescent(-1, -46, 13, -20), Snow)
            .Twinkle(7, -49, 5).Mark(Drop(-19, -17, 4.5f) + Drop(19, -17, 4.5f), Frost);

        // Winged Emblem
        yield return Haft(Main, -30, 14).Wings(0, -38, 5, 30, Snow, 8).Cord(Ellipse(0, -68, 12, 4), Gold, 3).Part(Heart(0, -40, 17), Gold)
            .Gem(0, -40, 5, Main);

        // Radiant Sun
        yield return Haft(Gold, -26, 14).Grip(Main).Glow(0, -50, 38, Spark).Part(Star(0, -50, 34, 11, 4), Snow).Sun(0, -50, 26, Main)
            .Cord(Circle(0, -50, 13), Snow, 1.6f).Gem(0, 17, 5.5f, Gold);
    }
}
