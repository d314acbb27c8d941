/*
 * Builds the heavy armour sets as layered vector drawings and hands them out as one stream of
 * pictures. A set is a Suit made by its own method, with one chain of shape calls for each body
 * slot it fills; Draw numbers the suits and asks them for their pictures. Order inside a chain
 * matters, because later pieces lie over earlier ones: plumes and crests come first so that the
 * helm covers their roots, and belts come last to cover the tops of skirts. Coordinates are SVG
 * style, with y growing downwards. Many front ornaments centre on x = 3 for the torso and near x =
 * 11 for the face, not on zero.
 */
using Velmoria.AssetTools.Figures;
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

/// <summary>Mail and plate: barrel chests, broad pauldrons and iron shoes. The humble half is here, the grand half beside it.</summary>
internal sealed partial class HeavyArmor : IArtFamily
{
    /// <summary>
    /// The position in this array is the number passed to Pictures, counted from zero: Squire is 0,
    /// Militia 1 and Knight 12. Putting a suit in the middle or moving one renumbers those after
    /// it, so a new suit belongs at the end. The array builds the suits as soon as Draw is called,
    /// while Pictures runs only as the result is enumerated.
    /// </summary>
    public IEnumerable<Picture> Draw() => new[]
    {
        Squire(), Militia(), Chainmail(), Watchman(), Raider(), Legionary(), Pikeman(), Crusader(), Hoplite(), DeepDelver(), Lamellar(),
            Gladiator(),
        Knight(), Jouster(), Blademaster(), Spiked(), Ram(), Tide(), Bastion(), Stag(), Valkyrie(), Lionheart(), Dread(), Dragon(), Royal(),
    }.SelectMany((suit, order) => suit.Pictures("Heavy", order));

    /// <summary>
    /// The feather is laid before the helm so that its quill disappears behind the steel. The apron
    /// is given a length of 20 against the skirt's 15, which lets its pointed hem show below the
    /// metal.
    /// </summary>
    private static Suit Squire() => new()
    {
        Helmet = new Cutout().Feather(2, -56, -44, -74, 16, Accent, 14).Solid(OpenHelm, Steel).Gleam().Band(Main, -24)
            .Rivets("M-44 -23Q0 -31 44 -27", 22),
        Chest = Cuirass(Steel).Tabard(Main).Dip(Cross(3, -28, 12), Trim),
        Shoulder = Sleeve(Main).Pad(Steel),
        Forearm = Cuff(Steel),
        Hand = Glove(Strap),
        Belt = Skirt(Steel, Hem.Plain, 15).Apron(Main, Hem.Pointed, 20, 16).Buckled(Strap),
        Leg = Hose(Strap),
        Foot = Boot(Steel, Trim),
    };

    /// <summary>
    /// The rivet path on the chest plate is the plate's own box drawn in by 7 on each side. The box
    /// runs from x -14 to 20 and y -44 to -12, so the path runs from -7 to 13 and -37 to -19.
    /// Change both together.
    /// </summary>
    private static Suit Militia() => new()
    {
        Helmet = Cut(Nape, Main).Quilt().Solid("M-48 -32C-50 -84 50 -84 48 -34Z", Iron).Inlay(Box(-2, -80, 13, 60), Steel)
            .Solid("M-74 -16L-50 -40Q0 -48 50 -41L74 -20Q0 -30 -74 -16Z", Iron).Rivets("M-44 -33Q0 -40 44 -35", 17),
        Chest = Cuirass(Main).Quilt().Harness(Strap).Part(Box(-14, -44, 34, 32, 9), Iron).Rivets("M-7 -37H13V-19H-7V-37", 19),
        Shoulder = Sleeve(Main).Part(Circle(-4, 2, 14), Iron).Gem(-4, 2, 3.5f, Steel),
        Forearm = Vambrace(Main, Strap),
        Belt = Skirt(Main).Quilt().Part(Box(-29, 2, 19, 18, 4) + Box(13, 2, 19, 18, 4), Iron).Buckled(Strap, Iron),
        Leg = Hose(Accent),
        Foot = Stomper(Strap, Iron),
    };

    /// <summary>
    /// Mail is called again after the Mantle, the Capelet and the Overskirt, since the earlier call
    /// ran before those pieces were added. The overskirt has a half width of 33 + 16/5 = 36.2
    /// against 31 + 24/5 = 35.8 for the skirt, so it covers the sides, while its shorter length
    /// leaves cloth showing below.
    /// </summary>
    private static Suit Chainmail() => new()
    {
        Helmet = new Cutout().Hood(RoundHood, Steel).Mail().Band(Main, -35, 9, 50),
        Chest = Cuirass(Steel).Mail().Baldric(Main).Mantle(Steel, Hem.Dagged, -44).Mail(),
        Shoulder = Sleeve(Steel).Mail().Capelet(Steel, Hem.Dagged).Mail(),
        Forearm = Cuff(Main),
        Hand = Glove(Strap),
        Belt = Skirt(Main, Hem.Plain, 24).Overskirt(Steel, Hem.Dagged, 16).Mail().Buckled(Strap),
        Leg = Hose(Steel).Mail(),
        Foot = Boot(Strap),
    };

    /// <summary>
    /// The two-coloured livery comes from Dip boxes that both start at x = 3, so the colour change
    /// on the tabard meets the one on the skirt. The key at the belt is a ring with its centre at y
    /// = 7 and a radius of 5, and its stem therefore starts at y = 12.
    /// </summary>
    private static Suit Watchman() => new()
    {
        Helmet = Cut(Nape, Iron).Mail().Solid("M-54 -22Q-52 -64 2 -86Q54 -64 53 -24Z", Steel).Inlay("M2 -90L-24 -20H34Z", Main)
            .Band(Trim, -25).NoseGuard(Trim),
        Cape = Cloak(Accent, Hem.Plain, 66),
        Chest = Cuirass(Iron).Mail().Tabard(Main, 22).Dip(Box(3, -60, 30, 70), Accent)
            .Mark("M-5 -16L-4 -30H-7V-39H-2V-35H1V-39H5V-35H8V-39H13V-30H10L11 -16Z", Gold).Gorget(Steel),
        Shoulder = Sleeve(Iron).Mail().Pad(Steel).Border(Trim, 5),
        Forearm = Vambrace(Iron, Strap),
        Hand = Glove(Strap),
        Belt = Skirt(Main, Hem.Split, 22).Dip(Box(3, -10, 40, 50), Accent).Buckled(Strap)
            .Cord(Circle(-19, 7, 5) + "M-19 12V23H-15", Gold, 2.4f),
        Leg = Hose(Iron),
        Foot = Boot(Strap, Steel),
    };

    /// <summary>
    /// One horn is added before the skullcap and the other after it, which puts the right horn
    /// behind the head and the left in front. The bronze gems at x -12 and 18 sit on the two ends
    /// of the gold cord and hide where it stops.
    /// </summary>
    private static Suit Raider() => new()
    {
        Helmet = new Cutout().Horn(Taper(40, -40, 80, -44, 66, -92, 21)).Solid(Shag("M-42 -14V20", 13), Hide).Solid(Skullcap, Iron)
            .Inlay(Box(2, -70, 14, 60), Main)
            .Horn(Taper(-42, -40, -86, -44, -70, -94, 23)).Mask("M-28 -22H48V4Q42 18 22 15L10 8Q-6 20 -22 13Q-30 4 -28 -22Z", Trim)
            .Band(Main, -25).Rivets("M-46 -23Q0 -32 46 -28"),
        Chest = Cuirass(Main).Scales(10).FurCollar(Hide).Cord("M-12 -36Q3 -26 18 -36", Gold).Gem(-12, -37, 6, Bronze)
            .Gem(18, -37, 6, Bronze),
        Shoulder = Sleeve(Main).Part(Shag("M-18 2Q-10 -10 5 -5", 10), Hide),
        Forearm = Bracer(Iron),
        Belt = Skirt(Hide, Hem.Tattered).Tufts().Apron(Main, Hem.Plain, 22, 11).Girdle(Strap).Gem(3, -1, 10, Bronze),
        Leg = Baggy(Accent).Stripes(Trim, 4),
        Foot = FurBoot(Strap, Hide),
    };

    /// <summary>
    /// Crest and neck guard go in before the helm, which hides their lower and inner edges. On the
    /// belt, Buckled follows Strips so that the girdle covers the upper ends of the hanging straps.
    /// </summary>
    private static Suit Legionary() => new()
    {
        Helmet = Cut("M-44 -50L-60 -70C-36 -112 40 -112 60 -72L42 -50Z", Main)
            .Etch(Place(Fan("M0 -30L0 -90L0.5 -30Z", 11, -55, 55), 0, -24))
            .Solid("M-48 0L-72 26Q-52 36 -30 26Z", Steel).Solid(OpenHelm, Steel).Gleam()
            .Part("M-38 -18H-22Q-28 10 -12 22L-16 38Q-40 30 -38 -18Z", Gold)
            .Band(Gold, -24, 9).Part(Box(-14, -68, 28, 10, 3), Gold),
        Cape = Cloak(Main, Hem.Plain, 72),
        Chest = Cuirass(Steel).Lames(9).Cord("M3 -40V-8", Gold, 2.6f).Neckerchief(Main),
        Shoulder = Sleeve(Main).Tiers(Steel, Steel).Lames(9),
        Forearm = Bracer(Gold),
        Belt = Skirt(Main, Hem.Plain, 20).Strips(Strap).Beads("M-26 14Q0 21 26 14", 13, 2.4f, Gold).Buckled(Trim),
        Leg = Hose(Main),
        Foot = Wrapped(Strap),
    };

    /// <summary>
    /// The comb peaks near y = -93 and the dome, added after it, near y = -69, so about 25 units of
    /// comb stand clear. The belt piece starts from puffed breeches instead of a Skirt: the
    /// ellipses cover x -38 to 4 and -3 to 39, and Union joins the overlap into one outline before
    /// the stripes are added.
    /// </summary>
    private static Suit Pikeman() => new()
    {
        Helmet = new Cutout().Feather(-40, -42, -72, -94, 20, Accent).Solid(Nape, Main).Lames(13)
            .Solid("M-34 -56C-30 -106 34 -106 36 -56Z", Steel).Rim(Trim)
            .Solid("M-48 -28C-50 -82 50 -82 48 -30Z", Steel).Gleam()
            .Solid("M-78 -52Q-50 -32 0 -36Q50 -34 78 -56Q66 -18 0 -22Q-66 -14 -78 -52Z", Steel).Border(Trim, 6).Gem(0, -50, 6, Gold),
        Chest = Cuirass(Steel).Keel().Baldric(Accent).Ruff(Snow),
        Shoulder = Sleeve(Main).Solid(Ellipse(-5, 3, 18, 16), Main).Stripes(Accent, 5),
        Forearm = Vambrace(Main, Strap),
        Hand = Glove(Strap),
        Belt = Cut(Union(Ellipse(-17, 11, 21, 16), Ellipse(18, 11, 21, 16)), Main).Stripes(Accent, 6).Overskirt(Steel, Hem.Split, 9)
            .Girdle(Strap),
        Leg = Hose(Trim),
        Foot = Boot(Strap, Strap),
    };

    /// <summary>
    /// The eye slits are fitted to the cross on the helm. Its arm covers y -17 to 9 and the slits y
    /// -9 to 1, both centred on -4; the gap between the slits, x 4 to 18, is centred on 11 like the
    /// upright. Moving one part means moving the others.
    /// </summary>
    private static Suit Crusader() => new()
    {
        Helmet = Cut("M-54 36L-54 -40L-44 -60Q0 -68 46 -60L55 -40L55 34Q10 52 -54 36Z", Steel)
            .Inlay(Union(Box(3, -70, 16, 130), Box(-60, -17, 120, 26)), Main)
            .Mark(Box(-28, -9, 32, 10, 3) + Box(18, -9, 30, 10, 3), Pitch).Beads("M-24 20H-6V29H-24", 9, 1.3f, Pitch)
            .Beads("M29 20H46", 9, 1.3f, Pitch).Shine("M-44 -26L-43 -42L-37 -53"),
        Cape = Cloak(Main).Border(Trim),
        Chest = Cuirass(Iron).Mail().Tabard(Snow, 22).Mark(Cross(3, -28, 16), Main),
        Shoulder = Sleeve(Iron).Mail().Part("M-22 -14H8V4L-7 18L-22 4Z", Main).Dip(Cross(-7, -1, 9), Trim),
        Forearm = Cuff(Iron).Mail(),
        Hand = Gauntlet(Steel),
        Belt = Skirt(Iron, Hem.Plain, 20).Mail().Apron(Snow, Hem.Split, 27, 25).Border(Main, 6).Buckled(Strap),
        Leg = Hose(Iron).Mail(),
        Foot = Sabaton(Steel),
    };

    /// <summary>
    /// No girdle is used here. The bronze Overskirt, only 3 long with a half width of 33 + 3/5 =
    /// 33.6, acts as a scalloped belt and covers the tops of the linen strips, so it has to stay
    /// last.
    /// </summary>
    private static Suit Hoplite() => new()
    {
        Helmet = Cut("M36 -70L44 -96C0 -122 -76 -100 -80 -30Q-82 0 -72 22Q-66 -10 -56 -40Q-30 -76 36 -70Z", Main).Stripes(Trim, 13)
            .Part("M-8 -56L-6 -74H12L14 -56Z", Bronze)
            .Hood("M-60 34Q-52 16 -55 -8C-58 -78 58 -78 55 -8Q58 26 34 52L-8 54Q-24 42 -34 26Z", Bronze,
                "M-28 -4Q-14 -20 6 -8L11 14L16 -8Q34 -20 48 -6Q42 12 24 13L22 60H0L-1 14Q-20 14 -28 -4Z").Gleam()
                    .Etch("M-50 -16Q-14 -34 11 -20Q32 -34 54 -18"),
        Cape = Cloak(Main, Hem.Plain, 80).Pleats(16),
        Chest = Cuirass(Bronze).Crease("M3 -48V-8M-22 -34Q-8 -26 3 -35Q14 -26 27 -34M-8 -21H14M-7 -13H13")
            .Part("M-26 -58Q0 -50 26 -58L24 -49Q0 -40 -27 -48Z", Main),
        Shoulder = Sleeve(Linen).Capelet(Trim, Hem.Scalloped).Pleats(6).Part(Ellipse(-3, -5, 14, 8), Bronze),
        Forearm = Bracer(Bronze),
        Belt = Skirt(Main, Hem.Plain, 14).Strips(Linen).Overskirt(Bronze, Hem.Scalloped, 3),
        Leg = Greave(Bronze, Gold),
        Foot = Boot(Strap).Part("M-8 -16H12L10 1H-4Z", Bronze),
    };

    /// <summary>
    /// The rivets run along y = -24, the middle of the brow band that spans -32 to -16. Joining the
    /// two hip boxes with + makes them a single Part, so one Rim call edges both.
    /// </summary>
    private static Suit DeepDelver() => new()
    {
        Helmet = Cut("M-58 34V-40L-36 -66H36L57 -40V30L42 38V-14H-24V20L-14 26V42H-44Z", Main).Rim(Trim, 7)
            .Part("M-60 -32H59V-16H22L11 -6L0 -16H-60Z", Iron)
            .Rivets("M-50 -24H50", 14).Part("M-8 -74H28L24 -34H-4Z", Iron).Jewel(10, -52, 7, Ember),
        Chest = Cuirass(Main).Part("M-20 -54H26V-30L3 -12L-20 -30Z", Iron).Rim(Trim, 5).Jewel(3, -33, 6, Ember),
        Shoulder = Sleeve(Iron).Slab(Main).Rim(Trim, 5).Runes(-7, 0, 1, Ember),
        Forearm = Vambrace(Iron, Main),
        Hand = Gauntlet(Iron),
        Belt = Skirt(Iron).Mail().Part(Box(-35, -2, 23, 22) + Box(17, -2, 21, 22), Main).Rim(Trim, 4.5f).Girdle(Strap)
            .Part(Box(-8, -10, 22, 20, 2), Gold).Runes(3, 0, 1, Ember),
        Leg = Hose(Iron),
        Foot = Stomper(Main, Trim),
    };

    /// <summary>
    /// The gold disc has a radius of 12 and the gem on the same centre 7.5, which leaves a gold
    /// ring 4.5 wide. Bricks is called before Border on the skirt, and the sash goes over both.
    /// </summary>
    private static Suit Lamellar() => new()
    {
        Helmet = new Cutout().Part("M2 -104L-40 -100L-26 -94L-38 -86L2 -88Z", Accent).Solid(Nape, Main).Bricks(9, 12).Border(Trim)
            .Solid("M-54 -24C-62 -60 -14 -64 -3 -86L2 -108L7 -86C18 -64 62 -60 53 -26Z", Steel)
            .Etch("M0 -84Q-34 -52 -30 -26M3 -84V-26M5 -84Q38 -52 32 -26").Band(Gold, -26, 12).Gem(10, -31, 6, Accent),
        Chest = Cuirass(Main).Bricks(8, 11).Gorget(Trim).Part(Circle(3, -26, 12), Gold).Gem(3, -26, 7.5f, Silver),
        Shoulder = Sleeve(Accent).Solid("M-14 -11Q0 -16 11 -6L8 18L-24 20Z", Main).Bricks(8, 10).Border(Trim, 6),
        Forearm = Vambrace(Accent, Steel),
        Hand = Glove(Strap),
        Belt = Skirt(Main, Hem.Split, 26).Bricks(8, 10).Border(Trim, 6).Sashed(Accent),
        Leg = Hose(Accent),
        Foot = Slipper(Steel),
    };

    /// <summary>
    /// The grille is worked out from the eye holes, which have a radius of 15 around (-9, 1) and
    /// (30, 1). Bars sit 5 either side of a centre and run 13 from it: for the left eye, x -14 and
    /// -4, from y -12 to 14. At that offset the hole reaches about 14.1, so the bars end just
    /// inside the edge.
    /// </summary>
    private static Suit Gladiator() => new()
    {
        Helmet = Cut("M-40 -50Q-50 -96 0 -100Q34 -102 40 -76Q24 -84 22 -56Z", Main).Pleats(9).Solid(FullHelm, Bronze).Gleam()
            .Mark(Circle(-9, 1, 15) + Circle(30, 1, 15), Pitch)
            .Line("M-14 -12V14M-4 -12V14M-22 -4H4M-22 6H4M25 -12V14M35 -12V14M17 -4H43M17 6H43", Gold, 2.4f).Crease("M11 -16V44")
            .Solid("M-78 4Q-60 -34 10 -40Q58 -34 74 -2Q50 -20 10 -24Q-46 -20 -78 4Z", Gold).Gem(10, -46, 6, Accent),
        Chest = Cuirass(Strap).Part("M-26 -57L16 -56L24 -34L-30 -12Q-38 -44 -26 -57Z", Bronze).Scales(9).Baldric(Main)
            .Rivets("M-14 -50L24 -11", 11),
        Shoulder = Sleeve(Bronze).Lames(6).Part("M-4 -6L-14 -28Q-32 -22 -28 4Z", Gold).Pauldron(Bronze).Border(Main, 6),
        Forearm = Cuff(Bronze).Lames(6),
        Hand = Glove(Strap),
        Belt = Skirt(Main, Hem.Pointed, 13).Border(Trim, 6).Part(Box(-31, -12, 62, 17, 4), Strap).Lion(3, -3, 12),
        Leg = Hose(Linen).Quilt(),
        Foot = Boot(Strap).Part("M-10 -12Q2 -26 13 -12L10 1H-8Z", Bronze),
    };

    /// <summary>
    /// The plume is rooted behind the helm, and the gem near the visor's rear corner reads as its
    /// hinge. The chevron on the chest runs from x -10 to 16, one unit past the shield on either
    /// side, so no strip of the shield's own colour is left at its ends.
    /// </summary>
    private static Suit Knight() => new()
    {
        Helmet = new Cutout().Plume(-6, -60, Main, 1.2f).Solid(CheekHelm, Steel).Border(Trim, 6)
            .Solid("M-44 -16Q-30 -58 22 -66L66 -46Q56 -26 48 -22Q0 -30 -44 -16Z", Silver)
            .Line("M4 -52L2 -36M16 -54L15 -37M28 -53V-37M40 -49V-36", weight: 4).Gem(-41, -18, 7, Gold),
        Cape = Cloak(Accent, Hem.Plain, 78).Border(Trim),
        Chest = Cuirass(Steel).Keel().Gorget(Steel).Part("M-9 -38H15V-24Q13 -15 3 -10Q-7 -15 -9 -24Z", Main)
            .Dip("M-10 -18L3 -32L16 -18V-12L3 -24L-10 -12Z", Trim),
        Shoulder = Sleeve(Iron).Tiers(Steel, Main).Rim(Trim, 4.5f),
        Forearm = Vambrace(Iron, Steel),
        Hand = Gauntlet(Steel),
        Belt = Skirt(Main, Hem.Plain, 21).Tassets(Steel).Lames(9).Buckled(Strap),
        Leg = Greave(Steel, Silver),
        Foot = Sabaton(Steel),
    };
}
