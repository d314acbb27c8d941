/*
 * Draws twenty-seven named weapons in ten sets and numbers them in one run across all the sets.
 * Each set method is a lazy iterator that yields Weapon objects, made of a Cutout and, where
 * needed, a number and a butt; Draw flattens the sets and asks each weapon for its pictures. Later
 * pieces cover earlier ones, so a Glow, where there is one, opens the chain and lies behind the
 * rest. Main, Trim and Strap recur as coats throughout, while the other dyes are named outright.
 */
using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Figures.Dye;
using static Velmoria.AssetTools.Gear.Forms;
using static Velmoria.AssetTools.Gear.Hilts;
using static Velmoria.AssetTools.Gear.Materials;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>The forge's weapons, set by set, in the order of their icon numbers. Their dyes are fixed by the set.</summary>
internal sealed class LegendaryWeapons : IArtFamily
{
    /// <summary>
    /// Used for the jewel on Emerald Wing, whose body is already coated in Main.
    /// </summary>
    private const string Emerald = "#22b573";
    /// <summary>
    /// Shared by First Light's streamer and the whole Ethereal set, so a change here touches two
    /// sets.
    /// </summary>
    private const string Aether = "#79d5f2";

    /// <summary>
    /// The second SelectMany counts from 0 over the flattened sequence and does not restart with a
    /// set: Deathvale takes 0 to 2, Mirebloom 3 to 5, and the Prodigy's Blade ends at 26. Adding,
    /// removing or moving a weapon or a set therefore renumbers all that follow. The query is lazy,
    /// so the drawings are built while the caller enumerates it, and built again if it does so
    /// twice.
    /// </summary>
    public IEnumerable<Picture> Draw() => new[]
    {
        Deathvale(), Mirebloom(), LastWhisper(), Immaculate(), Loremaster(), Emeralds(), Berserker(), Ethereal(), Elementalist(), Prodigy(),
    }.SelectMany(set => set).SelectMany((weapon, order) => weapon.Pictures("Legendary", order));

    /// <summary>
    /// Gravecaller's shaft is bent, so it is a Rod rather than a Haft, and the skull comes last to
    /// cover the joint of blade and shaft. The Ledger's pages are drawn before the cover and reach
    /// x 29 against its 24, so a strip of them shows on the right. Pale Finger's bone starts at y
    /// -14, where Grip begins.
    /// </summary>
    private static IEnumerable<Weapon> Deathvale()
    {
        // Gravecaller
        yield return new(new Cutout().Glow(20, -106, 44, Wisp).Rod("M0 56Q4 0 -2 -50Q-6 -80 0 -104", 9, Coal)
            .Solid("M0 -126Q52 -142 66 -76L52 -94L48 -86L38 -102L32 -95L22 -107L0 -104Z", Main).Border(Trim, 9)
            .Cord("M-10 -80H4M-10 -71H4M-9 -62H5", Bone, 3.4f).Flame(-3, -124, 10, Wisp, -20)
            .Skull(0, -110, 16, Wisp), 30, Weapon.PoleButt);

        // Ledger of the Dead
        yield return new(new Cutout().Glow(0, -24, 44, Wisp).Flame(-20, -40, 9, Wisp, -25).Flame(24, -38, 9, Wisp, 25)
            .Mark("M-7 -51H18L29 -31L19 16H-7Z", Strap, 3.2f).Solid("M-12 -54H12L24 -34L14 12H-14L-24 -34Z", Coal).Rim(Main, 6)
            .Chain("M-20 -6L20 -12").Skull(0, -31, 12, Wisp).Mark(Cross(0, 2, 6), Trim, 1.4f), 8);

        // Pale Finger
        yield return new(new Cutout().Glow(10, -74, 28, Wisp).Flame(15, -82, 9, Wisp).Part(Taper(3, -56, 6, -72, 18, -78, 10), Bone)
            .Rod("M0 -14L-2 -36L3 -56", 8, Bone).Part(Puffs(4.6f, -5, -37, 1, -37) + Puffs(4.4f, 0, -57, 6, -56), Bone).Grip(Coal)
            .Collar(-23, Main, 9).Gem(0, -23, 5, Trim).Skull(0, 19, 8));
    }

    /// <summary>
    /// Sporetooth's toadstools and Deathcap's spikes are added before the body that hides their
    /// roots. Deathcap's middle spike, for example, starts at y -88, inside a cap whose top is at
    /// about -93, and its tip at -108 stands clear. Bogreaver passes 19 to Hilt, which lengthens
    /// the grip and puts the pommel at 20.
    /// </summary>
    private static IEnumerable<Weapon> Mirebloom()
    {
        // Sporetooth
        yield return new(new Cutout().Glow(0, -58, 36, Wisp, 0.5f).Toadstool(-6, -40, 9, Ember, -65).Toadstool(-6, -60, 7, Ember, -55)
            .Solid("M-9 -14Q-14 -66 8 -98L10 -78L19 -74L11 -62L20 -55L11 -46L18 -37L9 -30V-14Z", Bone)
            .Inlay(Puffs(13, -4, -24, 4, -20, -8, -40), Strap).Hilt(Wisp).Part(Fleece("M-14 -15H14", 6.5f), Strap).Gem(0, -16, 4, Wisp)
            .Gem(1, -58, 3, Wisp));

        // Bogreaver
        yield return new(new Cutout().Glow(0, -84, 40, Wisp, 0.5f)
            .Edged("M-8 -14Q-14 -60 -6 -92L-16 -98Q-4 -124 20 -128Q8 -106 15 -84Q16 -50 9 -14Z", Trim)
            .Rod("M-6 -18Q22 -36 0 -48Q-20 -62 4 -72Q22 -80 22 -94", 5.5f, Strap).Gem(22, -96, 5, Wisp).Gem(-11, -58, 4, Wisp)
            .Hilt(Wisp, 19).Rod("M-18 -28Q-30 -18 -16 -14H16Q30 -12 22 -2", 7, Strap).Eye(0, -16, 10, Wisp));

        // Deathcap
        yield return new(new Cutout().Glow(0, -66, 42, Wisp, 0.5f).Solid("M-5 20Q-3 -30 -9 -62H9Q3 -30 5 20Z", Bone)
            .Part(Drape(-50, 7, -41, 14, Hem.Dagged), Bone).Mark(Drop(-22, -46, 4) + Drop(22, -42, 4), Wisp)
            .Part(Spike(-16, -82, -28, -98, 10) + Spike(0, -88, 0, -108, 10) + Spike(16, -82, 28, -98, 10), Bone)
            .Solid("M-32 -60C-34 -104 34 -104 32 -60Q0 -50 -32 -60Z", Strap).Skull(0, -75, 9, Wisp).Gem(-20, -68, 4, Wisp)
            .Gem(20, -68, 4, Wisp).Binding(-24, Trim, 12));
    }

    /// <summary>
    /// Hush spells out Solid and Border because Edged would fix the cutting edge to Snow, and this
    /// one is Venom. Parting Word's tail spike starts at y 14, one unit inside a grip that ends at
    /// 15, so no gap shows. For Scorpion's Kiss the tail and claws are drawn first and handed to
    /// Fists.Fist, and the gem is added to its result so that it lies on top.
    /// </summary>
    private static IEnumerable<Weapon> LastWhisper()
    {
        // Hush
        yield return new(new Cutout().Glow(6, -54, 30, Venom, 0.5f)
            .Solid("M-7 -14Q-16 -56 16 -82Q4 -58 12 -44L5 -40L12 -30L7 -14Z", Main, 3.4f).Border(Venom, 0, 6)
            .Part(Leaf(0, 22, -20, 38, 8), Trim).Grip(Trim).Part(Ring(0, 21, 6, 5), Strap).Quillons(18, -2, Strap).Eye(0, -17, 8, Venom)
            .Mark(Drop(21, -62, 3.6f), Venom));

        // Parting Word
        yield return new(new Cutout().Glow(0, -60, 34, Ruby, 0.5f)
            .Solid(Both("M0 -14H7L8 -32L16 -28L9 -52L18 -48L10 -72L17 -69L0 -102Z"), Main, 3.4f).Inlay(Leaf(0, -18, 0, -90, 7), Trim)
            .Grip(Trim).BatWings(0, -12, 2, 19, Strap, 16).Gem(0, -17, 5.5f, Venom).Part(Spike(0, 14, 0, 30, 11), Strap));

        // Scorpion's Kiss
        yield return new(Fists.Fist(new Cutout().Part(Taper(12, -42, 30, -42, 32, -26, 11), Venom)
            .Beads("M-14 -12Q-20 -42 10 -42", 9, 6.5f, Trim).Solid("M6 -14Q40 -26 56 -2L40 -7L36 -2L30 -7L14 0Z", Trim, 3.4f)
            .Solid("M6 14Q34 26 48 6L32 9L14 2Z", Trim, 3.4f), Main, Strap).Gem(-1, 2, 5, Venom), -20);
    }

    /// <summary>
    /// Butts go with the shafts: First Light's runs down to y 54 and takes PoleButt, the two with
    /// Haft's default end take HaftButt, and Clean Slate, a sword, passes none. First Light ties
    /// its streamer before drawing the shaft, so the knot is hidden behind it, and a disc covers
    /// the hub of its eight rays. Final Verdict's shaft ends at -70, 5 inside a head that reaches
    /// down to -65.
    /// </summary>
    private static IEnumerable<Weapon> Immaculate()
    {
        // Clean Slate
        yield return new(new Cutout().Glow(0, -84, 50, Spark, 0.5f).Cord(Circle(0, -36, 23), Gold, 3)
            .Solid(Both("M0 -14H12L16 -112L0 -140Z"), Main).Rim(Trim, 5).Mark(Star(0, -104, 11, 3.5f, 4), Trim, 1.4f).Crease("M0 -88V-36")
            .Grip(Strap, 28).Wings(0, -14, 4, 32, Main, 18).Jewel(0, -18, 7, Frost).Sun(0, 33, 9, Frost));

        // Absolution
        yield return new(new Cutout().Glow(0, -92, 50, Spark, 0.5f).Haft(Main, -104).Binding(-44, Trim, 24)
            .Solid(Both("M0 -96Q18 -98 26 -126Q52 -104 46 -80L38 -84L40 -66L31 -72L28 -50Q18 -76 0 -76Z"), Main).Rim(Trim, 6)
            .Etch("M14 -88L38 -84M14 -84L31 -72M-14 -88L-38 -84M-14 -84L-31 -72").Cord(Ellipse(0, -122, 13, 4.5f), Gold, 3)
            .Sun(0, -87, 15, Frost).Jewel(0, 38, 4, Frost), 35, Weapon.HaftButt);

        // First Light
        yield return new(new Cutout().Glow(0, -104, 44, Spark).Streamer(-72, Aether).Haft(Main, -80, 54).Hoops(Trim, 10)
            .Part(Place(Fan("M-6 0L0 -38L6 0Z", 8, -100, 100), 0, -88), Trim).Solid(Both("M0 -146L11 -112L5 -90H0Z"), Main, 3.4f)
            .Etch("M0 -140V-90").Part(Circle(0, -86, 12), Trim).Gem(0, -86, 7, Frost).Jewel(0, 54, 3.5f, Frost), 45, Weapon.PoleButt);

        // Final Verdict
        yield return new(new Cutout().Glow(0, -88, 52, Spark, 0.5f).Haft(Main, -70).Binding(-46, Trim, 26)
            .Part("M-15 -100L-19 -122L-8 -113L0 -130L8 -113L19 -122L15 -100Z", Trim).Solid(Box(-30, -103, 60, 38), Main).Lames(9)
            .Solid(Both(Box(25, -111, 14, 54, 5)), Trim).Part(Circle(0, -84, 17), Strap)
            .Cord("M0 -94V-74M-10 -90H10M-13 -82H-6L-9.5 -90ZM13 -82H6L9.5 -90Z", Gold, 1.6f).Jewel(0, 38, 4, Frost), 40, Weapon.HaftButt);
    }

    /// <summary>
    /// Books.Open and Foci.Globe take the pieces that lie behind and return the cutout for the
    /// pieces in front. Neither call is told where to draw, so the rest must be placed to suit: in
    /// Eye of Ages the glow, the cog, its hole and the eye all use the centre (6, -34). Move one of
    /// them alone and the rings no longer line up.
    /// </summary>
    private static IEnumerable<Weapon> Loremaster()
    {
        // The Book of Everything
        yield return new(Books.Open(new Cutout().Glow(0, -36, 46, Frost).Wings(0, -16, 24, 26, Strap)
            .Part(Both("M8 0H16V22L12 17L8 22Z"), Ruby).Part(Box(-33, -20, 66, 29, 3), Gold), Main, Linen, 30).Runes(-20, -29, 2, Sapphire)
            .Runes(-10, -27, 2, Sapphire).Runes(10, -27, 2, Sapphire).Runes(20, -29, 2, Sapphire)
            .Mark(Place(Box(-6, -8, 12, 16), -20, -54, 1, -24) + Place(Box(-6, -8, 12, 16), 21, -55, 1, 22), Strap)
            .Part(Diamond(0, -58, 13, 15), Gold).Eye(0, -58, 9, Main), -8);

        // Eye of Ages
        yield return new(Foci.Globe(new Cutout().Glow(6, -34, 40, Frost).Part(Subtract(Cog(6, -34, 31), Circle(6, -34, 20)), Gold), Main,
            17).Eye(6, -34, 14, Gold).Cord(Place("M-35 0A35 15 0 0 0 35 0", 6, -32, 1, -24), Silver, 2.6f).Gem(-26, -18, 5, Ruby)
            .Gem(38, -46, 5, Frost).Jewel(6, -66, 3.5f, Main), 0);
    }

    /// <summary>
    /// The Etch lines are the facets of the gems and repeat corners of the outline by hand: (-13,
    /// -56), (16, -54) and (18, -130) on Emerald Fang stand in both paths. Change a corner in one
    /// and it must change in the other. On Emerald Wing the facets fan out from (-12, -22) and stop
    /// about 2 short of the edge; the jewel covers the point where they meet.
    /// </summary>
    private static IEnumerable<Weapon> Emeralds()
    {
        // Emerald Fang
        yield return new(new Cutout().Glow(0, -76, 44, Jade, 0.5f).Solid("M-9 -14L-13 -56L-6 -98L18 -130L13 -92L16 -54L9 -14Z", Main)
            .Etch("M0 -14L2 -56L4 -94L18 -130M-13 -56L2 -56L16 -54M-6 -98L4 -94L13 -92").Shine("M-7 -58L-2 -92").Grip(Strap, 18)
            .Part(Both("M0 -24L14 -22L22 -40L26 -14L0 -8Z"), Gold).Jewel(0, -18, 6, Main).Crystal(0, 17, 0, 35, 13, Main)
            .Twinkle(12, -104, 8, Snow));

        // Emerald Heart
        yield return new(new Cutout().Glow(0, -70, 40, Jade).Haft(Strap, -46, 20)
            .Part(Place(Fan("M-6 -14L0 -38L6 -14Z", 5, -100, 100), 0, -70), Gold)
            .Solid("M0 -44L-26 -72L-22 -88L-9 -92L0 -83L9 -92L22 -88L26 -72Z", Main)
            .Etch("M0 -44L-11 -73L-22 -88M0 -44L11 -73L22 -88M-26 -72H26M-11 -73L0 -83L11 -73").Quillons(12, -24, Gold)
            .Collar(-43, Gold, 10).Twinkle(-12, -82, 7, Snow).Crystal(0, 18, 0, 34, 12, Main));

        // Emerald Wing
        yield return new(new Cutout().Glow(0, 0, 46, Jade, 0.5f)
            .Solid("M-26 -24L-8 -42L36 -34Q22 -22 34 -6Q16 -2 24 18Q6 16 0 42Q-32 16 -26 -24Z", Main)
            .Etch("M-12 -22L34 -32M-12 -22L32 -6M-12 -22L22 17M-12 -22L0 40", 2.6f).Rim(Gold, 6).Crystal(-14, -24, -28, -48, 11, Strap)
            .Jewel(-11, -19, 8, Emerald).Twinkle(10, -18, 7, Snow), 0);
    }

    /// <summary>
    /// The cutout handed to a Bows method holds the dressing of the upper limb, with its pieces
    /// placed at y 0 or above. What belongs to the middle and should appear once, such as
    /// Screamer's skull and the flame at (24, 0), is added to the returned cutout instead. Raging
    /// Stag draws its limb itself from Bows.RecurveLimb, because Hoops has to follow the rod it
    /// decorates.
    /// </summary>
    private static IEnumerable<Weapon> Berserker()
    {
        // Screamer
        yield return new(Bows.Longbow(new Cutout().Part(Spike(2, -26, 24, -38, 12) + Spike(-4, -42, 12, -60, 11), Main)
            .Horn(Taper(2, 0, 8, -44, -28, -72, 19)).Part(Fleece("M-3 -20H9", 6), Strap)).Flame(24, 0, 9, Ember, 90)
            .Skull(10, -2, 12, Ruby));

        // Bad Temper
        yield return new(Bows.Crossbow(Strap, new Cutout().Horn(Taper(0, 0, 10, -32, -22, -42, 18)).Part(Box(-6, -22, 17, 7, 3), Main), 37)
            .Part(Shag("M-20 -16H14", 6), Trim).Part(Leaf(42, -20, 32, -40, 12), Main)
            .Solid("M30 -22Q48 -32 58 -18L72 -16V0L40 6Q26 -4 30 -22Z", Main, 3.4f).Mark(Ellipse(72, -8, 4.5f, 9), Rose)
            .Mark("M44 -19L55 -13L46 -11Z", Spark, 1.5f).Mark(Taper(54, 1, 66, 0, 63, -22, 7), Bone), -45);

        // Raging Stag
        yield return new(Bows.Recurve(new Cutout().Glow(2, -36, 30, Ember, 0.5f).Antler(2, -14, 50, Trim, -24)
            .Rod(Bows.RecurveLimb, 9, Main).Hoops(Strap, 6).Flame(-11, -57, 6)).Part("M4 -11L18 -9L30 0L18 9L4 11Z", Bone)
            .Gem(16, -1, 3.4f, Ruby));
    }

    /// <summary>
    /// Starwatch's blade ends between y -30 and -24, well above the grip's start at -14; the star,
    /// centred on -18 with a radius of 13, bridges the gap. Guiding Light puts the flame on the
    /// lantern's body and adds the roof and the collar afterwards to cover its upper and lower
    /// edges.
    /// </summary>
    private static IEnumerable<Weapon> Ethereal()
    {
        // Starwatch
        yield return new(new Cutout().Glow(0, -78, 48, Aether).Solid(Both("M0 -30L9 -24Q18 -70 0 -130Z"), Aether, 3.4f)
            .Inlay(Leaf(0, -30, 0, -112, 10), Main).Twinkle(0, -52, 6, Snow).Twinkle(0, -72, 5, Snow).Twinkle(17, -102, 7, Snow)
            .Twinkle(-18, -78, 5, Snow).Grip(Main, 18).Part(Crescent(0, -31, 23, -90), Trim).Part(Star(0, -18, 13, 5, 4), Snow)
            .Gem(0, 21, 6, Aether));

        // Guiding Light
        yield return new(new Cutout().Glow(0, -50, 42, Aether).Haft(Main, -26, 14).Wings(0, -40, 10, 22, Frost)
            .Cord(Circle(0, -80, 5), Silver).Solid("M-11 -28L-17 -62H17L11 -28Z", Strap, 3.4f).Flame(0, -42, 9, Aether)
            .Part("M-21 -60Q-8 -64 0 -78Q8 -64 21 -60Z", Main).Collar(-26, Main, 14).Gem(0, 17, 5.5f, Aether), 15);

        // Veil of Heaven
        yield return new(new Cutout().Glow(0, 0, 50, Aether).Part(Star(0, 0, 46, 20, 4), Snow)
            .Solid("M0 -36Q14 -26 28 -26Q32 8 20 32L11 22L0 42L-11 22L-20 32Q-32 8 -28 -26Q-14 -26 0 -36Z", Trim).Rim(Main, 7)
            .Mark(Crescent(0, 0, 15, -90), Snow).Twinkle(0, -7, 10).Twinkle(-15, -15, 4, Snow).Twinkle(15, -15, 4, Snow), 0);
    }

    /// <summary>
    /// Frostfire keeps fire left and ice right, each with its own glow, and hides their meeting
    /// point under the crescent and gem. Tempest Spark's bolt is outlined small around the origin,
    /// then enlarged 2.7 times, turned by 180 and moved to y -64: its end at -10 lands on -37,
    /// behind the cloud, and the one at 11 on about -93.7.
    /// </summary>
    private static IEnumerable<Weapon> Elementalist()
    {
        // Frostfire
        yield return new(new Cutout().Glow(-12, -108, 34, Ember).Glow(14, -108, 34, Frost).Haft(Main, -84, 56)
            .Cord("M-4 -30L4 -40L-4 -50L4 -60L-4 -70", Gold).Flame(-11, -106, 16, Ember, -20).Crystal(4, -92, 33, -108, 13, Frost)
            .Crystal(3, -92, 20, -138, 19, Frost).Part(Crescent(0, -98, 20, -90), Trim).Gem(0, -97, 10, Amethyst)
            .Crystal(0, 46, 0, 64, 12, Frost), 45, Weapon.PoleButt);

        // Tempest Spark
        yield return new(new Cutout().Glow(0, -62, 34, Spark).Haft(Main, -36, 14)
            .Part(Place("M0 -10L6 -10L2 -3L7 -3L-4 11L-1 1L-6 1Z", 0, -64, 2.7f, 180), Spark)
            .Part(Fleece("M-12 -37Q0 -43 12 -37", 7.5f), Iron).Gem(0, -38, 5, Sapphire).Twinkle(-18, -70, 6, Frost)
            .Twinkle(19, -54, 5, Frost).Gem(0, 17, 6, Trim));
    }

    /// <summary>
    /// The three stars shrink towards the hilt, with radii of 6, 5 and 4, and are joined by + so
    /// that one Mark draws them together.
    /// </summary>
    private static IEnumerable<Weapon> Prodigy()
    {
        // One spray of three leaves for the right side, added once as it is and once mirrored, so
        // both sides stay alike. The guard and the sun are drawn later and cover the leaf roots,
        // which lie between y -18 and -22.
        var laurel = new Cutout().Feather(6, -18, 28, -22, 9, Moss).Feather(12, -20, 26, -40, 9, Moss).Feather(8, -22, 15, -46, 9, Moss);

        // Prodigy's Blade
        yield return new(new Cutout().Glow(0, -62, 38, Spark).Solid(Straight(102, 11), Main).Rim(Strap, 4.5f)
            .Mark(Star(0, -74, 6, 3) + Star(0, -58, 5, 2.5f) + Star(0, -44, 4, 2), Strap, 1.2f).With(laurel).With(laurel, mirrored: true)
            .Grip(Trim).Guard(15, Strap).Sun(0, -17, 10, Ruby).Part(Star(0, 21, 9, 4.5f), Strap));
    }
}
