/*
 * Builds twelve medium suits, many of them modelled on animals, with one private static method per
 * suit. The methods don't call one another, take no arguments and touch no shared state; each
 * returns a fresh Suit with either Hat or Helmet filled, and slots it doesn't name keep Suit's
 * defaults. Most of the work lies in the order of the chained calls: far ears, wings and horns
 * come before the head shape, near ones after it, and a gem often ends the chain to cover a joint.
 * Many coordinates are therefore tied to another call in the same chain, and must be moved along
 * with it.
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

internal sealed partial class MediumArmor
{
    /// <summary>
    /// The plume starts at 0, -94 and is added before the helmet, whose spike peaks at 0, -98. The
    /// gold ball at 0, -96 then covers the joint between them, so these three points belong
    /// together. The fur brim comes after the striped dome to hide its lower edge.
    /// </summary>
    private static Suit Steppe() => new()
    {
        Helmet = new Cutout().Part(Leaf(0, -94, -50, -70, 14, 14), Accent).Solid(Nape, Main).Border(Trim)
            .Solid("M-48 -36Q-40 -66 -10 -76L0 -98L10 -76Q40 -66 48 -38Z", Main).Stripes(Trim, 12).Gem(0, -96, 6, Gold)
            .Solid(Shag("M-48 -30Q0 -44 45 -35", 11), Hide).Tufts(),
        Chest = Tunic(Main).Bricks(9, 11).Cord("M-8 -52Q0 -36 20 -36V0", Gold, 4).Gem(0, -22, 9, Steel),
        Shoulder = Sleeve(Accent).Tiers(Main, Strap),
        Forearm = FurCuff(Accent, Hide),
        Belt = Skirt(Accent, Hem.Plain, 22).Border(Hide).Tassets(Main).Bricks(9, 9).Girdle(Strap).Beads("M-20 -3Q0 1 22 -3", 14, 4, Gold),
        Leg = Baggy(Trim),
        Foot = Slipper(Strap).Part(Box(-12, -14, 24, 10, 3), Accent),
    };

    /// <summary>
    /// The far ear and the three teeth are added before the wolf's head, so its outline hides their
    /// roots and only the tips of the teeth hang below the muzzle. The near ear follows the head,
    /// with a smaller rose leaf laid inside it. The belt begins with the tail and then takes in a
    /// finished skirt through With, because a chain started by Skirt would put the tail in front.
    /// Tufts is called inside the brackets, on the skirt before the two are joined.
    /// </summary>
    private static Suit Wolfskin() => new()
    {
        Helmet = Cut(Shag("M-44 -20Q-50 6 -44 24", 14), Main).Part(Leaf(28, -50, 38, -96, 26), Main)
            .Mark(Spike(24, -26, 26, -9, 9) + Spike(44, -28, 45, -11, 9) + Spike(-8, -24, -8, -11, 8), Snow)
            .Solid("M-56 -12C-62 -50 -34 -72 4 -70Q30 -70 42 -54L68 -48Q76 -28 54 -24Q0 -26 -56 -12Z", Main)
            .Dip("M10 -20Q20 -46 80 -44V-20Z", Trim).Tufts()
            .Part(Leaf(-28, -48, -36, -100, 30), Main).Mark(Leaf(-29, -56, -34, -86, 11), Rose, 1.4f).Gem(68, -45, 7, Coal)
            .Mark("M0 -56L22 -47Q4 -40 0 -56Z", Spark),
        Cape = Cloak(Main, Hem.Tattered, 68).Tufts(),
        Chest = Tunic(Strap).Harness(Hide).FurCollar(Main).Fangs(),
        Shoulder = Sleeve(Strap).Pelt(Main),
        Forearm = FurCuff(Strap, Main),
        Belt = new Cutout().Part(Leaf(-22, 0, -52, 30, 18, 6), Main).With(Skirt(Main, Hem.Tattered, 17).Tufts()).Buckled(Strap, Bone),
        Leg = Hose(Accent),
        Foot = FurBoot(Strap, Main).Talons(),
    };

    /// <summary>
    /// The three knives are one shape repeated: handle to tip is always 12 right and 16 up, a
    /// length of 20, and each knife starts 9 right and 9 down from the last. Keep both offsets when
    /// adding another, so that the row stays parallel along the baldric. On the forearm the blade
    /// goes in first and With lays the vambrace over its root.
    /// </summary>
    private static Suit Assassin() => new()
    {
        Helmet = Cut(Muffler, Accent).Etch("M12 14L14 50")
            .Hood("M-52 42Q-68 0 -50 -38Q-30 -68 6 -70Q46 -60 56 -18Q60 20 46 40Q0 52 -52 42Z", Main,
            "M-14 60L-14 38Q-40 16 -26 -18Q-4 -26 11 -9Q28 -26 46 -18Q52 18 32 36L30 60Z").Etch("M6 -68L11 -12")
                .Inlay(Diamond(10, -34, 7, 14), Trim),
        Cape = Cut("M-10 -2Q-50 -10 -78 18L-62 18L-70 38Q-44 14 -10 16Z", Accent),
        Chest = Tunic(Main).Wrap(Coal).Baldric(Strap)
            .Mark(Leaf(-12, -34, 0, -50, 6) + Leaf(-3, -25, 9, -41, 6) + Leaf(6, -16, 18, -32, 6), Silver),
        Shoulder = Sleeve(Coal).Upswept(Main).Border(Trim, 5),
        Forearm = new Cutout().Part(Spike(-6, 10, -22, -8, 9), Silver).With(Vambrace(Coal, Main)),
        Hand = Glove(Coal),
        Belt = Breeches(Coal).PointedTassets(Main).Apron(Accent, Hem.Pointed, 22, 8).Girdle(Strap).Mark(Star(3, -1, 11, 4, 4), Silver),
        Leg = Hose(Coal),
        Foot = Wrapped(Main),
    };

    /// <summary>
    /// The crest is added before the band, which covers the feet of its spikes. The stud at 8, -33
    /// is the exact middle of the brow plate, whose corners span x -8 to 24 and y -52 to -14. The
    /// belt stacks strap, bronze disc and gold star from large to small, disc and star sharing the
    /// centre 3, -3; the chest disc and its gem share 2, -31 in the same way.
    /// </summary>
    private static Suit PitFighter() => new()
    {
        Hat = Cut(Place(Fan("M-9 -10L0 -66L9 -10Z", 5, -44, 28), 6, -34), Main).Band(Strap, -28, 13).Rivets("M-46 -26Q0 -35 46 -30")
            .Part("M-48 -20L-30 -23L-28 16L-42 8Z", Bronze).Part("M-8 -42L8 -52L24 -42L20 -22L8 -14L-4 -22Z", Bronze)
            .Gem(8, -33, 6, Accent),
        Chest = Tunic(Main).Crease("M3 -46V-8M-18 -30Q-6 -24 3 -31Q12 -24 23 -30").Harness(Strap).Part(Circle(2, -31, 10), Bronze)
            .Gem(2, -31, 4, Accent),
        Shoulder = Sleeve(Trim).Part(Spike(-10, -4, -26, -20, 11), Bone).Pad(Bronze),
        Forearm = Bracer(Strap).Rivets("M-5 9H5", 10),
        Hand = Glove(Linen),
        Belt = Breeches(Main).Strips(Strap).Part(Box(-31, -11, 62, 15, 5), Trim).Part(Ellipse(3, -3, 13, 10), Bronze)
            .Mark(Star(3, -3, 6, 3), Gold, 1.4f),
        Leg = Greave(Main, Bronze),
        Foot = Wrapped(Strap),
    };

    /// <summary>
    /// The hat buckle is a box with a smaller one subtracted. The frame is 7 thick on all sides,
    /// since 7 + 12 + 7 = 26 across and 7 + 10 + 7 = 24 down, so resizing one box means resizing
    /// the other. The chest buckles are 10 high and start 1 above straps that are 8 high, at -33
    /// against -32 and -20 against -19, which leaves 1 showing at top and bottom.
    /// </summary>
    private static Suit WitchHunter() => new()
    {
        Hat = new Cutout().Brim(Main, 80, -34).Solid("M-46 -38L-32 -98Q0 -106 30 -98L46 -40Q0 -30 -46 -38Z", Main).Border(Strap, 19)
            .Mark(Subtract(Box(-6, -58, 26, 24, 3), Box(1, -51, 12, 10)), Silver, 2.8f),
        Cape = Cloak(Main, Hem.Tattered, 84),
        Chest = Tunic(Main).Part(Box(-28, -32, 57, 8), Strap).Part(Box(-28, -19, 57, 8), Strap)
            .Mark(Box(-1, -33, 9, 10, 2) + Box(-1, -20, 9, 10, 2), Silver)
            .Part(Both("M3 -52L-24 -58L-24 -42L-4 -36Z", 3), Snow),
        Shoulder = Sleeve(Main).Tiers(Strap, Accent),
        Forearm = Cuff(Main, Snow),
        Hand = Glove(Strap),
        Belt = Skirt(Main, Hem.Split, 28).Border(Accent, 6).Mark(Spike(-24, 0, -26, 24, 7) + Spike(-15, 0, -16, 25, 7), Pine)
            .Buckled(Strap, Silver).Flask(21, 14, 6, Sapphire),
        Leg = Hose(Trim),
        Foot = Boot(Coal, Strap).Mark(Box(4, -3, 8, 7, 1), Silver),
    };

    /// <summary>
    /// The horns go in before the skull mask, which covers their roots. The mask's lower edge
    /// zigzags to form five teeth: the path dips to y 27 to 29 at x 36, 23, 10, -3 and -15, and
    /// returns to 19 or 20 between them. Brow mark and nose hole both point along x 10, so shift
    /// them together with the middle tooth.
    /// </summary>
    private static Suit Boneclad() => new()
    {
        Helmet = Cut(Shag("M-42 24Q-54 -50 30 -52", 15), Main).Horn(Taper(-26, -40, -58, -56, -48, -92, 17))
            .Horn(Taper(34, -42, 64, -56, 56, -90, 16))
            .Mask("M-36 -6C-42 -66 58 -66 54 -6Q56 14 38 17L36 29L28 19L23 27L17 20L10 28L4 20L-3 27L-8 19L-15 29L-18 17Q-38 14 -36 -6Z",
            Bone)
            .Inlay("M2 -60H18L10 -20Z", Accent).Fill("M10 5L5 15H15Z", Ink.Outline).Crease("M-22 -40L-14 -30L-20 -22"),
        Chest = Tunic(Main).Ribs(),
        Shoulder = Sleeve(Main).Skull(-7, -1, 13),
        Forearm = Cuff(Strap).Cord("M-8 4H8M-8 11H8", Bone, 3),
        Belt = Skirt(Main, Hem.Tattered).Cord("M-20 2L-23 19M23 2L26 19", Bone, 4.5f).Girdle(Strap).Skull(3, 1, 10),
        Leg = Hose(Accent),
        Foot = Wrapped(Strap).Talons(),
    };

    /// <summary>
    /// Ears are written once and given to Both with 10, the x that the inner ears and the forehead
    /// drop also use. The white inlays are drawn larger than what they colour, so only their inner
    /// edge matters: the muzzle patch runs down to y 30 while the mask's path stays above 25 or on
    /// it, and the tail patch runs out to x -100 while no point of the tail's path passes -90. The
    /// zigzag from -50, 20 to -78, 42 is the visible border between red and white fur.
    /// </summary>
    private static Suit Fox() => new()
    {
        Hat = new Cutout().Band(Accent, -18, 6, 53).Tassel(-54, -12, 24, Accent).Solid(Both(Leaf(-16, -30, -36, -92, 32), 10), Main)
            .Mark(Both(Leaf(-20, -44, -32, -78, 12), 10), Snow, 1.5f)
            .Mask("M-44 10L-34 -2C-38 -62 58 -62 54 -2L62 10Q36 22 14 25Q-18 22 -44 10Z", Main)
            .Inlay("M-50 4Q-10 20 2 8L11 -6L20 8Q34 18 66 4V30H-50Z", Snow)
            .Gem(13, 20, 5.5f, Coal).Mark(Drop(10, -28, 6), Snow, 1.5f),
        Cape = Cut("M-10 66C-50 92 -90 60 -76 10Q-62 26 -48 30Q-28 40 -10 50Z", Main)
            .Inlay("M-100 0L-50 20L-58 42L-66 36L-70 50L-78 42L-100 56Z", Snow),
        Chest = Tunic(Main).Part(Shag("M-6 -48H12L3 -32", 9), Snow).Cord("M-18 -52Q3 -36 23 -52", Ruby, 3).Gem(3, -41, 5.5f, Gold),
        Shoulder = Sleeve(Main).Capelet(Trim, Hem.Pointed),
        Forearm = Cuff(Coal),
        Hand = Glove(Coal),
        Belt = Skirt(Main, Hem.Dagged, 16).Border(Snow, 8).Sashed(Accent),
        Leg = Baggy(Trim),
        Foot = Boot(Coal).Inlay(Circle(18, 10, 10), Snow),
    };

    /// <summary>
    /// Two Accent feathers come before the helm and show behind it; the five after it lie on top,
    /// most of them rooted near 10, -26, and the ember at 10, -28 covers that cluster. The mirrored
    /// pair differ in the sign of their last argument, 8 and -8, to bend opposite ways. The cape is
    /// a single leaf from 0, -10 to -34, 96, and its etched midrib repeats these end points, so
    /// edit both.
    /// </summary>
    private static Suit LeafWarden() => new()
    {
        Helmet = new Cutout().Feather(-30, -20, -80, -72, 26, Accent).Feather(30, -30, 66, -80, 22, Accent).Solid(OpenHelm, Oak).Pleats(14)
            .Feather(-34, -30, -40, 42, 28, Main).Feather(10, -26, -60, -34, 26, Main, 8).Feather(10, -26, 60, -34, 22, Main, -8)
            .Feather(10, -22, -30, -84, 28, Main).Feather(10, -10, 14, -98, 32, Moss).Gem(10, -28, 7, Ember),
        Cape = Cut(Leaf(0, -10, -34, 96, 76), Accent).Etch("M0 -10L-34 96M-14 30L-50 40M-20 52L-52 64"),
        Chest = Tunic(Oak).Pleats(9).Feather(3, -4, -26, -48, 22, Main).Feather(3, -4, 30, -48, 22, Main).Feather(3, -2, 3, -52, 17, Moss),
        Shoulder = Sleeve(Strap).Plumage(Main, Moss),
        Forearm = Cuff(Strap).Feather(0, 17, -8, -10, 14, Main),
        Belt = Breeches(Strap).Fronds(Main, Moss).Girdle(Oak).Flower(3, -1, 9, Trim),
        Leg = Hose(Strap),
        Foot = Slipper(Oak).Feather(4, 0, -16, -18, 11, Main),
    };

    /// <summary>
    /// The three crest feathers turn gradually from up and back to almost level, with tips at y
    /// -84, -48 and -8. They precede the hood, which hides their roots, and the beak follows it.
    /// The cape puts the wings before the cloak for the same reason. Shoulder and belt both pass
    /// Coal then Main, which keeps plumage and fronds matching.
    /// </summary>
    private static Suit Raven() => new()
    {
        Helmet = new Cutout().Feather(-20, -44, -66, -84, 22, Main).Feather(-30, -30, -84, -48, 22, Main)
            .Feather(-34, -10, -82, -8, 22, Main)
            .Hood(RoundHood, Coal).Scales(16).Solid("M-6 -26Q4 -56 36 -50Q68 -42 76 -10Q44 -30 -6 -26Z", Trim)
            .Crease("M14 -34Q48 -36 70 -18").Gem(-18, -42, 7, Ruby),
        Cape = new Cutout().Wings(0, 14, 18, 62, Coal, 82).Cloak(Main, Hem.Dagged, 74).Scales(15),
        Chest = Tunic(Main).Scales().Part(Shag("M-22 -52Q3 -34 26 -52", 9), Coal).Jewel(3, -36, 5, Amethyst),
        Shoulder = Sleeve(Main).Plumage(Coal, Main),
        Forearm = Vambrace(Coal, Main),
        Hand = Glove(Coal),
        Belt = Breeches(Coal).Fronds(Coal, Main).Girdle(Strap).Mark(Drop(3, 0, 7), Silver),
        Leg = Hose(Accent),
        Foot = Boot(Trim).Lames(6).Talons(),
    };

    /// <summary>
    /// The fangs start at y -34 and are added before the upper head, which covers their roots.
    /// Lowercase v in a path is relative: v1 after 5, -34 is a stroke 1 long that reads as a
    /// nostril dot at weight 3, and v7 gives the slit pupils, drawn after the glare so they stay
    /// visible. The weight is passed by name because the colour argument before it is left at its
    /// default. On the belt, the coiled rod ends at 2, 20 and the head at 3, 23 closes it.
    /// </summary>
    private static Suit Serpent() => new()
    {
        Helmet = new Cutout().Hood("M-36 48C-100 10 -84 -72 2 -72C84 -72 92 10 40 48Z", Main).Scales(14).Inlay(Ellipse(8, 0, 58, 48), Trim)
            .Line("M-46 -10H-30M-46 6H-31M-40 22H-28M48 -10H62M48 6H62", weight: 2)
            .Mark(Spike(-6, -34, -4, -10, 10) + Spike(26, -34, 24, -10, 10), Snow)
            .Solid("M-28 -52C-28 -92 46 -92 46 -52Q40 -26 10 -24Q-20 -26 -28 -52Z", Main).Glare(Spark, -54)
            .Line("M5 -34v1M16 -34v1M-10 -56v7M32 -56v7", weight: 3),
        Chest = Tunic(Main).Scales(9).Part("M-10 -56H16L12 3H-6Z", Trim).Lames(8).Gorget(Gold).Gem(3, -44, 4.5f, Jade),
        Shoulder = Sleeve(Main).Upswept(Main).Scales(9),
        Forearm = Cuff(Main).Cord("M-9 2L9 6M-9 10L9 14", Gold, 3),
        Belt = Skirt(Main, Hem.Pointed, 18).Scales(9).Rod("M-28 -4Q0 4 26 -4Q30 10 10 10Q-2 12 2 20", 8, Accent)
            .Part(Ellipse(3, 23, 7, 6), Accent),
        Leg = Hose(Accent),
        Foot = Slipper(Main).Scales(7),
    };

    /// <summary>
    /// The far wing is added before the helm and the near one last, with sizes of opposite sign, 44
    /// and -56, to sweep them to opposite sides. The gold stud at -41, -6 hides the near wing's
    /// root at -40, -10, and the shoulder repeats the same pairing. The beak comes after the band
    /// so that it overlaps it, and on the belt the feather fronds come before the tassets that
    /// cover their tops.
    /// </summary>
    private static Suit Falcon() => new()
    {
        Helmet = new Cutout().Wing(36, -36, 44, Snow, -24).Solid(OpenHelm, Main).Scales(15).Band(Trim, -23, 9, 54)
            .Part("M-6 -40Q12 -56 30 -40Q28 -16 13 -6Q0 -18 -6 -40Z", Gold).Gem(-16, -42, 5, Spark).Gem(38, -42, 4.5f, Spark)
            .Wing(-40, -10, -56, Snow, 18).Gem(-41, -6, 8, Gold),
        Cape = Cloak(Accent, Hem.Scalloped, 76).Scales(18).Border(Snow, 12),
        Chest = Tunic(Main).Lames(13).Gorget(Trim).Wings(3, -26, 2, 24, Gold, 14).Gem(3, -27, 5.5f, Sapphire),
        Shoulder = Sleeve(Main).Wing(4, 6, -38, Snow, -14).Gem(0, 2, 6, Gold),
        Forearm = Vambrace(Main, Strap),
        Hand = Gauntlet(Strap),
        Belt = Breeches(Main).Fronds(Snow, Accent).Tassets(Main).Rim(Trim, 4.5f).Girdle(Strap).Jewel(3, -1, 5, Sapphire),
        Leg = Hose(Trim),
        Foot = Boot(Strap, Gold).Wing(-8, -4, -18, Snow),
    };

    /// <summary>
    /// The first horn and the bat wing sit behind the helm, while the second horn is added after
    /// the helm's scales so that it stands in front of them. The cape adds the wings, then a tail
    /// that curls round to -70, 62, then a bone spike from -68, 68 to -75, 48 that caps its tip;
    /// move tail end and spike together. Venom jewels at x 3 on chest and belt line up on the same
    /// vertical.
    /// </summary>
    private static Suit Wyvern() => new()
    {
        Helmet = new Cutout().Horn(Taper(22, -52, 20, -92, -14, -102, 17)).BatWing(-44, 8, -42, Accent, -10).Solid(CheekHelm, Main)
            .Scales(14)
            .Horn(Taper(-18, -46, -34, -84, -74, -84, 21)).Part("M-30 -20L-18 -40L10 -30L40 -42L54 -20L24 -18L11 0L-2 -18Z", Trim)
            .Jewel(10, -32, 6, Venom),
        Cape = new Cutout().BatWings(0, 34, 20, 62, Accent, 14).Solid(Taper(-10, 60, -60, 98, -70, 62, 18), Main)
            .Part(Spike(-68, 68, -75, 48, 15), Bone),
        Chest = Cuirass(Main).Scales(11).Part("M-14 -54H20L14 -22L3 -10L-8 -22Z", Trim).Lames(9).Jewel(3, -36, 5, Venom),
        Shoulder = Sleeve(Strap).Spines(Bone).Pad(Main).Scales(8),
        Forearm = Vambrace(Strap, Main),
        Hand = Glove(Main),
        Belt = Breeches(Strap).Apron(Accent, Hem.Dagged, 23).PointedTassets(Main).Scales(9).Girdle(Trim).Jewel(3, -1, 5, Venom),
        Leg = Hose(Strap),
        Foot = Boot(Main).Scales(8).Talons(),
    };
}
