/*
 * Builds heavy armour sets, one method per set, each returning a new Suit whose Pictures method
 * later turns the pieces into worn layers and icons. A piece is one chain of calls that paints
 * from back to front: what should look tucked in, such as a horn or feather root, comes before the
 * shell that hides it. Patterns and edgings such as Lames, Scales and Border come straight after
 * the shape they dress, since a shape added in between would take them instead. Main, Trim and
 * Accent are dyes, while Steel, Gold and the like are fixed materials. Royal sets a Hat and the
 * others a Helmet, never both.
 */
using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Figures.Dye;
using static Velmoria.AssetTools.Gear.Bodices;
using static Velmoria.AssetTools.Gear.Forms;
using static Velmoria.AssetTools.Gear.Headwear;
using static Velmoria.AssetTools.Gear.Legwear;
using static Velmoria.AssetTools.Gear.Materials;
using static Velmoria.AssetTools.Gear.Ornaments;
using static Velmoria.AssetTools.Gear.Sleeves;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

internal sealed partial class HeavyArmor
{
    /// <summary>
    /// The three feathers come first, with roots at y -56 or -54, so the top of FullHelm at y -61
    /// hides them. On the chest, Along supplies only the x positions. Its line's height of -28 is
    /// not used, and each point gives two diamonds, at y -42 and -16. Their paths are joined into
    /// one string so that a single Dip colours them all.
    /// </summary>
    private static Suit Jouster() => new()
    {
        Helmet = new Cutout().Feather(0, -56, -34, -104, 24, Accent).Feather(0, -56, 34, -104, 24, Accent)
            .Feather(0, -54, 0, -110, 26, Main)
            .Solid("M-30 -50Q-74 -40 -78 30L-66 22L-62 38L-48 20Z", Main).Solid(FullHelm, Steel).Band(Main, -50, 12, 40).Stripes(Accent, 9)
            .Solid("M-32 -10Q-10 -32 44 -24L52 -4L82 16Q50 44 8 40Q-28 28 -32 -10Z", Silver).Mark("M-18 -10L46 -14L49 -6L-16 -2Z", Pitch)
            .Crease("M-10 12L78 16").Beads("M18 25L52 24", 9, 1.4f, Pitch).Gem(-32, -8, 7, Gold),
        Chest = Cuirass(Main)
            .Dip(string.Concat(Along("M-24 -28H30", 18).Select(at => Diamond(at.X, -42, 9, 13) + Diamond(at.X, -16, 9, 13))), Trim)
            .Gorget(Steel),
        Shoulder = Sleeve(Steel).Pauldron(Steel).Pleats(8).Part(Circle(2, 9, 9), Accent).Gem(2, 9, 3, Gold),
        Forearm = Vambrace(Steel, Silver),
        Hand = Gauntlet(Steel),
        Belt = Skirt(Main, Hem.Scalloped, 24).Stripes(Trim, 9).Overskirt(Steel, Hem.Plain, 8).Lames(7),
        Leg = Greave(Steel, Accent),
        Foot = Sabaton(Steel).Mark(Star(-16, 5, 6, 3), Gold),
    };

    /// <summary>
    /// The first shape is a neck guard open in the middle, which leaves the face free between about
    /// x -27 and 47 at eye level. It gets its Lames and Border before Skullcap is added, because
    /// the Pleats after that belong to the cap. The belt repeats Lames(7) for the same reason, once
    /// for the tassets and once for the apron over them.
    /// </summary>
    private static Suit Blademaster() => new()
    {
        Helmet = Cut("M-50 -28L-78 24Q-50 38 -26 28L-28 -20H44L50 22L72 16L52 -30Z", Main).Lames(12).Border(Trim, 6).Solid(Skullcap, Coal)
            .Pleats(13)
            .Part("M-30 -24L-52 -40L-58 -14L-32 -6Z", Accent).Part("M-32 -22Q10 -42 60 -26L56 -17Q10 -27 -32 -16Z", Main)
            .Solid(Crescent(10, -74, 36, -90), Gold).Gem(10, -42, 8, Ruby),
        Chest = Cuirass(Main).Lames(9).Cord("M-12 -46V-6M18 -46V-6", Gold).Gorget(Coal).Flower(3, -27, 8, Snow),
        Shoulder = Sleeve(Coal).Solid("M-14 -15L10 -10L2 20L-30 12Z", Main).Lames(8).Border(Trim, 5),
        Forearm = Cuff(Coal).Pleats(5),
        Hand = Glove(Coal),
        Belt = Breeches(Coal).Tassets(Main).Lames(7).Apron(Main, Hem.Plain, 23, 11).Lames(7)
            .Cord("M-29 -4Q0 3 29 -4M3 0L-5 9M3 0L11 9", Snow, 4),
        Leg = Baggy(Accent),
        Foot = Wrapped(Coal),
    };

    /// <summary>
    /// The fan of five spikes is moved up by 14, so the middle one runs from y -54 to -98 and its
    /// root lies under the helm, whose top is at -61. Forearm and Foot start with an empty cutout,
    /// because the spike has to be there before With lays the finished vambrace or boot over its
    /// root.
    /// </summary>
    private static Suit Spiked() => new()
    {
        Helmet = Cut(Place(Fan("M-11 -40L0 -84L11 -40Z", 5, -70, 70), 0, -14), Silver).Solid(FullHelm, Main).Gleam().Mark(EyeSlit, Pitch)
            .Glare(Snow, -2)
            .Part("M-34 14L-22 4L-12 16L0 6L11 16L22 6L33 16L44 4L54 12Q50 38 14 48Q-24 44 -34 14Z", Iron).Band(Iron, -27, 11, 54)
            .Rivets("M-44 -25Q0 -34 44 -30"),
        Chest = Cuirass(Main).Rim(Iron).Chain("M-22 -50L24 -10").Mark(Spike(18, -36, 30, -46, 10) + Spike(-10, -20, -22, -28, 10), Silver),
        Shoulder = Sleeve(Iron).Spines(Silver).Pauldron(Main).Border(Iron, 7),
        Forearm = new Cutout().Part(Spike(-6, 7, -24, 3, 10), Silver).With(Vambrace(Iron, Main)),
        Hand = Gauntlet(Iron),
        Belt = Skirt(Silver, Hem.Dagged, 20).Overskirt(Main, Hem.Plain, 14).Girdle(Strap).Rivets("M-24 -3Q0 2 24 -3", 9),
        Leg = Greave(Iron, Main),
        Foot = new Cutout().Part(Spike(16, 5, 32, 0, 9), Silver).With(Stomper(Main, Iron)),
    };

    /// <summary>
    /// The far horn is drawn before the helm and the near one last, over rim, fleece and nose
    /// guard, with its grooves etched right after it. The cape is 70 long, which puts its hem
    /// between x -57.5 and 45.5, and the fleece is laid along it by hand from -54 to 42. A new
    /// length needs a new fleece path. The shoulder's spiral starts at the centre of its circle,
    /// (-7, -2).
    /// </summary>
    private static Suit Ram() => new()
    {
        Helmet = new Cutout().Horn(Taper(34, -46, 92, -56, 58, 6, 24), Pine).Solid(CheekHelm, Main).Rim(Trim, 6)
            .Part(Fleece("M-14 -56Q6 -64 28 -54", 10), Snow).NoseGuard(Trim)
            .Solid("M-12 -44C-30 -86 -92 -64 -84 -14C-78 18 -40 22 -32 -8Q-46 4 -56 -8C-68 -32 -42 -44 -26 -28Z", Pine)
            .Etch("M-34 -64L-34 -36M-56 -62L-44 -36M-76 -46L-54 -32M-86 -22L-60 -20M-76 4L-56 -8M-52 12L-48 -2", 2.4f),
        Cape = Cloak(Accent, Hem.Plain, 70).Part(Fleece("M-54 70Q-6 80 42 70", 7), Snow),
        Chest = Cuirass(Main).Rim(Trim, 5).Cord("M3 -12V-26C0 -42 -16 -34 -9 -25M3 -26C6 -42 22 -34 15 -25", Gold, 3.4f).Ruff(Snow),
        Shoulder = Sleeve(Iron).Part(Fleece("M-19 11L5 8", 6.5f), Snow).Solid(Circle(-7, -2, 15), Pine)
            .Etch("M-7 -2q5 -4 6 2q-2 9 -11 3q-6 -12 6 -14q12 0 13 12", 2.4f),
        Forearm = FurCuff(Main, Snow),
        Hand = Gauntlet(Iron),
        Belt = Skirt(Snow, Hem.Scalloped, 20).Tassets(Main).Rim(Trim, 4.5f).Buckled(Strap),
        Leg = Hose(Iron),
        Foot = Stomper(Main, Coal).Part(Fleece("M-8 -10H8", 6), Snow),
    };

    /// <summary>
    /// One fin is drawn before the helm and the other after it, so the head stands between them.
    /// The second has a negative size and tilt, which turns it to the other side. Scales has to
    /// stay between CheekHelm and that second fin to land on the helm. The shoulder's shell is
    /// drawn around the origin in its own cutout, so With can turn it by -65 about its own centre
    /// before placing it.
    /// </summary>
    private static Suit Tide() => new()
    {
        Helmet = Cut("M40 -48L42 -94Q26 -84 14 -106Q0 -88 -20 -102Q-26 -80 -50 -86L-40 -40Z", Accent)
            .Etch("M14 -104L6 -56M-20 -100L-12 -56M40 -90L24 -56")
            .BatWing(48, 4, 30, Accent, 16).Solid(CheekHelm, Main).Scales(15).BatWing(-42, 10, -42, Accent, -16).Band(Trim, -22, 9, 54)
            .Shell(10, -42, 19, Rose).Gem(10, -25, 6, Snow),
        Cape = Cloak(Accent, Hem.Scalloped, 80).Pleats(14).Border(Frost, 10),
        Chest = Cuirass(Main).Scales(10).Necklace(Snow).Part(Star(3, -24, 12, 5.5f), Ember),
        Shoulder = Sleeve(Main).With(new Cutout().Shell(0, 0, 21, Rose), -7, -1, -65),
        Forearm = new Cutout().BatWing(-4, 13, -20, Accent).With(Cuff(Main, Trim)),
        Hand = Gauntlet(Main),
        Belt = Skirt(Accent, Hem.Scalloped, 23).Pleats(7).Overskirt(Main, Hem.Pointed, 11).Scales(10).Girdle(Trim).Shell(3, -1, 10, Rose),
        Leg = Hose(Main).Scales(8),
        Foot = Sabaton(Main),
    };

    /// <summary>
    /// The flagpole at x 0 stands in the middle gap of the battlements, which runs from x -7 to 7,
    /// and is drawn before them. Bricks comes before the battlements so that only the wall below
    /// gets it. The dark opening spans x -24 to 46, and its bars at -10, 4, 18 and 32 are 14 apart
    /// around the same middle, 11. Moving the opening means moving the bars and the glare.
    /// </summary>
    private static Suit Bastion() => new()
    {
        Helmet = new Cutout().Rod("M0 -70V-106", 3.5f, Walnut).Part("M0 -107L-34 -100L0 -89Z", Accent)
            .Solid("M-56 38L-52 -50H53L57 36Q0 52 -56 38Z", Stone).Bricks(24, 15)
            .Solid("M-61 -44V-80H-41V-68H-27V-80H-7V-68H7V-80H27V-68H41V-80H61V-44Q0 -36 -61 -44Z", Main).Border(Trim, 9)
            .Mark("M-24 30V0C-24 -34 46 -34 46 0V30Q10 36 -24 30Z", Pitch, 3).Glare(Spark, -2)
            .Line("M-10 14V31M4 14V33M18 14V33M32 14V31M-23 18H45", Iron, 3),
        Chest = Cuirass(Stone).Bricks().Part("M-11 -54H17V-20L3 -10L-11 -20Z", Main).Dip(Cross(3, -31, 9), Trim),
        Shoulder = Sleeve(Iron).Solid("M-26 14V-22H-17V-15H-11V-22H-2V-15H4V-22H12V12Z", Stone).Bricks(13, 10).Border(Main, 9),
        Forearm = Vambrace(Iron, Stone),
        Hand = Gauntlet(Iron),
        Belt = Skirt(Stone, Hem.Plain, 24).Bricks().Inlay("M-9 34V14C-9 0 15 0 15 14V34Z", Main).Girdle(Strap).Rivets("M-24 -3Q0 2 24 -3"),
        Leg = Hose(Iron),
        Foot = Stomper(Stone, Main),
    };

    /// <summary>
    /// Hood gets its own hole in place of the default: a wide opening for the eyes with a slot from
    /// x 4 to 18 that runs down to y 50, past the helm's edge at 46, so it is open at the chin. The
    /// inlays on helm and chest start beyond the outlines, at y -70 over a helm that ends at -61,
    /// and rely on Inlay keeping to the shape beneath. Antlers come in pairs with opposite signs
    /// for size.
    /// </summary>
    private static Suit Stag() => new()
    {
        Helmet = new Cutout().Antler(24, -48, 60, Gold, 8).Antler(-22, -48, -60, Gold, -8).Feather(44, -28, 76, -36, 16, Main)
            .Hood(FullHelm, Silver, "M-26 -12Q-4 -18 11 -6Q26 -18 48 -12L44 10L22 14L18 50H4L0 14L-22 10Z")
            .Inlay("M-30 -70H46L11 -14Z", Main)
            .Feather(-40, -24, -80, -34, 19, Main).Jewel(10, -40, 6, Jade),
        Cape = Cloak(Main, Hem.Dagged, 84).Border(Gold, 7),
        Chest = Cuirass(Silver).Inlay("M-36 -60H42L3 -6Z", Main).Antler(5, -26, 21, Gold).Antler(1, -26, -21, Gold).Gem(3, -24, 5, Jade),
        Shoulder = Sleeve(Iron).Antler(-8, -4, -30, Gold).Tiers(Main, Silver),
        Forearm = Vambrace(Iron, Silver),
        Hand = Gauntlet(Strap),
        Belt = Skirt(Main, Hem.Dagged, 23).Feather(-12, -6, -34, 27, 22, Silver).Feather(16, -6, 36, 27, 22, Silver).Girdle(Strap)
            .Jewel(3, -1, 5, Jade),
        Leg = Greave(Silver, Trim),
        Foot = Sabaton(Silver),
    };

    /// <summary>
    /// A Helmet replaces the hair, so the straw-coloured lock by the cheek is drawn as part of this
    /// piece, before the shell that covers its top. The far wing also comes before the shell. The
    /// near one follows it, and the gem at (-42, -16) then hides the wing's root at (-42, -20). The
    /// chest gets its scales before the breastplate is added, which keeps the plate smooth.
    /// </summary>
    private static Suit Valkyrie() => new()
    {
        Helmet = new Cutout().Wing(40, -30, 62, Snow, -28).Part(Fleece("M-42 0Q-50 24 -42 50", 9), Straw)
            .Solid("M-55 4C-62 -44 -30 -62 4 -74C34 -62 60 -46 54 -14L30 -22L11 -10L-10 -22L-28 -14L-32 10Z", Silver)
            .Rim(Gold, 7).Inlay(Diamond(8, -46, 13, 30), Main).Wing(-42, -20, -70, Snow, 26).Gem(-42, -16, 9, Accent),
        Cape = Cloak(Main, Hem.Scalloped, 84).Border(Snow, 12),
        Chest = Cuirass(Main).Scales(9).Part("M-31 -46Q-12 -54 3 -42Q18 -54 33 -46Q32 -24 14 -24L3 -12L-8 -24Q-30 -24 -31 -46Z", Silver)
            .Rim(Gold, 4.5f).Jewel(3, -32, 5, Sapphire),
        Shoulder = Sleeve(Main).Plumage(Snow, Snow).Pad(Silver).Rim(Gold, 4.5f),
        Forearm = Vambrace(Main, Silver),
        Hand = Glove(Trim),
        Belt = Skirt(Main, Hem.Plain, 24).Fronds(Silver, Snow).Girdle(Gold).Gem(3, -1, 7, Accent),
        Leg = Greave(Silver, Gold),
        Foot = Sabaton(Silver).Wing(-8, -2, -20, Snow),
    };

    /// <summary>
    /// The mane is a star of 15 points used as a hood, with the default hole for the wearer's face.
    /// The etched star inside it has the same centre and number of points, so the lines follow the
    /// tufts. The lion's head sits above that face, which is why Glare is raised to y -50. Its
    /// fangs start at y -22, along the head's lower edge, and are drawn first so that the edge
    /// covers their roots.
    /// </summary>
    private static Suit Lionheart() => new()
    {
        Helmet = new Cutout().Hood(Star(0, -14, 78, 62, 15), Main).Etch(Star(0, -14, 64, 52, 15)).Part(Circle(-28, -62, 12), Gold)
            .Part(Circle(40, -62, 11), Gold)
            .Mark(Spike(-14, -22, -13, -6, 9) + Spike(36, -22, 35, -6, 9), Snow)
            .Solid("M-38 -14C-46 -82 62 -82 54 -16Q28 -26 10 -22Q-10 -26 -38 -14Z", Gold)
            .Part(Union(Ellipse(-1, -29, 14, 10), Ellipse(22, -29, 14, 10)), Linen).Mark("M1 -42H20L10 -31Z", Coal).Glare(Sapphire, -50),
        Cape = Cloak(Accent, Hem.Plain, 86).Rim(Gold),
        Chest = Cuirass(Main).Rim(Gold).Lion(3, -28, 19),
        Shoulder = Sleeve(Gold).Lames(7).Lion(-8, 0, 20),
        Forearm = Vambrace(Main, Gold),
        Hand = Gauntlet(Gold),
        Belt = Skirt(Accent, Hem.Plain, 22).Strips(Main).Tassets(Gold).Lames(9).Girdle(Strap).Mark(Heart(3, 0, 11), Ruby),
        Leg = Greave(Main, Gold),
        Foot = Stomper(Gold, Gold).Talons(),
    };

    /// <summary>
    /// Each horn is followed at once by its own Lames, and the helm comes after both to cover their
    /// roots. The face is built up in order: dark opening, faint glow, then the eyes on top. The
    /// cape begins with an empty cutout so that the collar lies beneath the cloak. At length 90 the
    /// hem is 34 + 22.5 = 56.5 wide either side. The shoulder's spikes precede Tiers for the same
    /// reason as the horns.
    /// </summary>
    private static Suit Dread() => new()
    {
        Helmet = new Cutout().Solid("M-40 -14Q-104 -40 -62 -108Q-70 -56 -30 -46Z", Main).Lames(14)
            .Solid("M42 -16Q100 -42 62 -108Q68 -58 32 -46Z", Main).Lames(14)
            .Solid("M-55 34C-62 -30 -44 -54 -18 -60L-12 -76L0 -62L10 -88L20 -62L30 -74L34 -54Q60 -36 55 8L46 46L30 36L12 54L-8 38L-28 48Z",
            Coal).Rim(Trim, 5)
            .Mark("M-30 -16L11 -4L50 -16L46 8L20 12L12 40L2 12L-24 8Z", Pitch).Glow(11, 0, 34, Ruby, 0.45f).Glare(Ruby),
        Cape = new Cutout().HighCollar(Main).Cloak(Main, Hem.Tattered, 90),
        Chest = Cuirass(Coal).Rim(Trim, 5).Cord("M-22 -40L3 -28L28 -40M-20 -26L3 -14L26 -26", Iron, 3).Skull(3, -33, 10, Ruby),
        Shoulder = Sleeve(Coal).Part(Taper(-12, 0, -38, -6, -34, -36, 15), Main).Part(Spike(-4, -8, -12, -30, 10), Main).Tiers(Coal, Coal)
            .Rim(Trim, 4.5f),
        Forearm = Vambrace(Coal, Main),
        Hand = Gauntlet(Coal),
        Belt = Skirt(Main, Hem.Tattered, 28).PointedTassets(Coal).Rim(Trim, 4.5f).Chain("M-27 -4Q0 3 27 -4").Skull(3, 0, 8, Ruby),
        Leg = Greave(Coal, Trim),
        Foot = Sabaton(Coal),
    };

    /// <summary>
    /// The crest is a fan of three turned from -116 to -64 degrees, so it centres on -90 and points
    /// straight back. The helm is drawn and scaled next, then the teeth, then the dragon's upper
    /// head. That order matters, because the teeth start at y -24 to -28 and the lower edge of the
    /// head, near y -24, has to cover their roots. The wings come before the cloak, which hides
    /// where they join.
    /// </summary>
    private static Suit Dragon() => new()
    {
        Helmet = new Cutout().Horn(Taper(4, -60, -4, -98, -40, -106, 18), Gold)
            .Part(Place(Fan("M-12 -40L0 -80L12 -40Z", 3, -116, -64), 0, -6), Accent).Solid(CheekHelm, Main).Scales(14).Border(Gold, 6)
            .Mark(Spike(16, -24, 17, -9, 9) + Spike(36, -26, 37, -11, 9) + Spike(58, -28, 59, -10, 10), Snow)
            .Solid("M-40 -22Q-40 -74 10 -72L34 -56L58 -56L66 -66Q82 -44 70 -26Q10 -24 -40 -22Z", Main).Border(Gold, 7)
            .Horn(Taper(-22, -52, -44, -84, -80, -80, 20), Gold)
            .Mark("M-4 -58L22 -46Q0 -36 -4 -58Z", Spark).Line("M7 -52v7M62 -48l3 3", weight: 3),
        Cape = new Cutout().BatWings(0, 26, 20, 66, Accent).Cloak(Main, Hem.Dagged, 84).Border(Gold, 7),
        Chest = Cuirass(Main).Scales(11).Rim(Gold, 5).Part("M-16 -48L3 -42L22 -48L18 -22L3 -8L-12 -22Z", Gold).Flame(3, -24, 8),
        Shoulder = Sleeve(Gold).Tiers(Gold, Main).With(new Cutout().DragonHead(0, 0, 19, Main), -10, -3, 0, mirrored: true),
        Forearm = Vambrace(Main, Gold),
        Hand = Gauntlet(Main),
        Belt = Skirt(Main, Hem.Dagged, 23).Scales(10).PointedTassets(Gold).Lames(9).Girdle(Strap).Jewel(3, -1, 6, Ruby),
        Leg = Greave(Main, Gold),
        Foot = Stomper(Main, Gold).Talons(),
    };

    /// <summary>
    /// Uses Hat, so the wearer's hair stays. The cross comes first and stands on the cap, whose top
    /// is near y -88. The bead lines run between neighbouring spike tips, such as (-60, -74) and
    /// (-26, -80). The dark spots are placed by hand on the white trim: on the cape, x -55 and 43
    /// at y 84 fall within the rim of 11 that a length of 92 gives. Changing the length, the rim or
    /// the band leaves the spots behind.
    /// </summary>
    private static Suit Royal() => new()
    {
        Hat = new Cutout().Part(Cross(0, -98, 10), Gold).Solid("M-46 -44C-66 -102 64 -102 46 -46Z", Main).Inlay(Box(-5, -100, 11, 60), Gold)
            .Solid("M-50 -34L-60 -74L-38 -56L-26 -80L-12 -58L4 -84L18 -58L32 -80L40 -58L58 -76L49 -36Z", Gold)
            .Beads("M-60 -76L-26 -82", 40, 4.5f, Snow).Beads("M32 -82L58 -78", 40, 4.5f, Snow)
            .Jewel(4, -55, 6, Ruby).Gem(-28, -50, 5, Sapphire).Gem(32, -52, 5, Jade).Band(Snow, -33, 14)
            .Fill(Puffs(2.4f, -42, -32, -20, -36, 2, -37, 24, -37, 44, -35), Coal),
        Cape = Cloak(Main, Hem.Plain, 92).Rim(Snow, 11).Fill(Puffs(2, -55, 84, -53, 62, -47, 40, -38, 92, 43, 84), Coal),
        Chest = Cuirass(Gold).Keel().Baldric(Accent).Ruff(Snow).Fill(Puffs(1.8f, -16, -48, -2, -44, 12, -45), Coal).Sun(5, -25, 12, Ruby),
        Shoulder = Sleeve(Silver).Part("M-22 0L-30 -20L-17 -12L-13 -27L-4 -12Z", Gold).Tiers(Gold, Main).Rim(Gold, 5).Gem(-6, -1, 4, Ruby),
        Forearm = Vambrace(Silver, Gold),
        Hand = Gauntlet(Silver),
        Belt = Skirt(Main, Hem.Plain, 26).Border(Snow, 9).Tassets(Silver).Rim(Gold, 5).Girdle(Gold).Jewel(3, -1, 6, Ruby),
        Leg = Greave(Silver, Gold),
        Foot = Sabaton(Gold),
    };
}
