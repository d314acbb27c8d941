/*
 * Draws the Legendary sets, where light, flame, crystal and creature parts are built around the
 * same garment pieces as plainer armour. A method per set returns a Suit whose slots are chains of
 * shape calls, and Draw numbers the suits and gathers their pictures. Layers build up from back to
 * front: halos, wings and flames meant to sit behind the wearer come before the helm or cloak,
 * while glows meant to light a face or chest come after the dark shape they fall on. Some sets
 * fill Hat and others Helmet. Paired details are placed at equal distances from a centre line,
 * usually x = 3 on the torso and 10 or 11 on the face.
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

/// <summary>The forge's sets, drawn for the dyes that each is given. Number 9 is the guild's trinkets, which have no armour.</summary>
internal sealed class LegendaryArmor : IArtFamily
{
    /// <summary>
    /// A light blue written as a literal colour, so it does not follow the dyes. Ethereal uses it
    /// for the glows and flames on its helmet, cape, chest, shoulder and feet, and sharing the
    /// constant keeps those lights alike.
    /// </summary>
    private const string Aether = "#79d5f2";

    /// <summary>
    /// The nine suits in the array get the numbers 0 to 8 from their position, from Deathvale at 0
    /// to Elementalist at 8. Prodigy is joined on separately with a fixed 10, because as the tenth
    /// entry it would get 9, the number kept for the trinkets. A tenth suit in the array would take
    /// that number too, so further sets need a number of their own, as Prodigy has.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
        new[] { Deathvale(), Mirebloom(), LastWhisper(), Immaculate(), Loremaster(), Emerald(), Berserker(), Ethereal(), Elementalist() }
            .SelectMany((suit, order) => suit.Pictures("Legendary", order)).Concat(Prodigy().Pictures("Legendary", 10));

    /// <summary>
    /// The face is built inwards: a dark ellipse for the hollow of the hood, a skull in the same
    /// dark colour, then a weak glow of 0.4 over it and the gems as eyes. The eyes are at x -3 and
    /// 23, 13 either side of the skull's centre at 10. On the chest the vest follows the ribs, so
    /// they show only where it is open.
    /// </summary>
    private static Suit Deathvale() => new()
    {
        Helmet = new Cutout().Glow(0, -70, 44, Wisp).Flame(-34, -68, 12, Wisp, -20).Flame(38, -66, 12, Wisp, 20).Flame(2, -76, 15, Wisp)
            .Solid("M-58 46L-60 28L-72 26Q-60 0 -62 -20Q-54 -68 4 -68Q62 -64 60 0L64 34L50 32L44 50Q0 58 -58 46Z", Coal)
            .Inlay(Ellipse(10, 4, 43, 40), Pitch)
            .Skull(10, -1, 33, Pitch).Glow(10, 0, 36, Wisp, 0.4f).Gem(-3, -1, 5, Trim).Gem(23, -1, 5, Trim)
            .Part("M-52 -28L-54 -56L-36 -46L-26 -68L-12 -50L4 -74L20 -50L34 -68L40 -46L56 -54L52 -30Q0 -46 -52 -28Z", Strap)
            .Gem(4, -47, 5.5f, Trim),
        Cape = new Cutout().Glow(-6, 70, 66, Wisp, 0.5f).Cloak(Coal, Hem.Tattered, 90).Border(Trim, 9),
        Chest = Tunic(Pitch).Glow(3, -28, 24, Wisp, 0.9f).Ribs().Vest(Main, 19),
        Shoulder = Sleeve(Main).Flame(-16, -12, 9, Wisp, -30).Capelet(Coal, Hem.Tattered).Skull(-9, -2, 12, Wisp),
        Forearm = BellSleeve(Coal).Border(Trim, 6),
        Hand = Glove(Strap),
        Belt = Robe(Coal, Hem.Tattered).Border(Trim, 7).Overskirt(Main, Hem.Tattered).Chain("M-27 -4Q0 4 27 -4").Skull(3, 1, 9, Wisp),
        Leg = Hose(Coal),
        Foot = Wrapped(Coal),
    };

    /// <summary>
    /// Two toadstools come before the helm and grow from behind it, while the large one comes after
    /// the moss and sits on top. The moss is a Union of the skullcap and a fleece edge, which gives
    /// Tufts one outline to work on. The outer eyes at x -9 and 29 lie 19 either side of the third
    /// at 10. A bent rod takes the place of the girdle and covers the top of the tassets.
    /// </summary>
    private static Suit Mirebloom() => new()
    {
        Helmet = new Cutout().Toadstool(38, -48, 17, Ember, 30).Toadstool(-46, -36, 14, Ember, -52).Solid(FullHelm, Trim).Pleats(18)
            .Mark("M-28 -12Q10 -22 50 -12Q50 16 30 14L24 32L16 16L8 36L0 16L-8 30L-14 14Q-30 12 -28 -12Z", Pitch)
            .Glow(10, 0, 38, Wisp, 0.5f).Gem(-9, 0, 7, Accent).Gem(29, 0, 7, Accent).Gem(10, -6, 3.6f, Accent)
            .Solid(Union(Skullcap, Fleece("M-50 10Q-54 -30 -20 -28Q10 -20 48 -28", 9)), Strap).Tufts().Toadstool(-6, -54, 26, Ember, -8)
            .Gem(-34, -38, 4, Accent).Gem(30, -40, 5, Accent),
        Cape = Cloak(Strap, Hem.Tattered, 84).Pleats(9).Rod("M-40 40Q-74 40 -66 14Q-58 6 -56 18", 6, Strap).Gem(-48, 66, 4, Accent),
        Chest = Cuirass(Trim).Lames(12).Inlay(Puffs(15, -26, -46, -12, -54, 28, -12, 18, -2), Strap).Glow(3, -29, 24, Wisp)
            .Flower(3, -29, 14, Accent),
        Shoulder = Sleeve(Trim).Toadstool(-12, -4, 13, Ember, -40).Pauldron(Main).Inlay(Puffs(10, -20, -4, -8, -10, 4, -8), Strap),
        Forearm = FurCuff(Trim, Strap),
        Hand = Gauntlet(Main),
        Belt = Skirt(Strap, Hem.Tattered, 26).Pleats(7).Tassets(Trim).Rim(Main, 5).Rod("M-29 -4Q-14 4 0 -3Q14 -8 29 -2", 7, Walnut)
            .Gem(3, -3, 6, Accent).Toadstool(-24, 16, 8, Ember, -20),
        Leg = Greave(Trim, Strap),
        Foot = Stomper(Trim, Strap).Talons(),
    };

    /// <summary>
    /// The scarf tails start the cape, so the cloak hangs over them. Vambrace begins a new Cutout
    /// and can't be chained onto the blade; the forearm therefore draws the blade first and adds
    /// the finished vambrace through With, which hides the blade's root. Both mirrors the mask
    /// pieces around x = 11, the line on which the forehead diamond also sits.
    /// </summary>
    private static Suit LastWhisper() => new()
    {
        Helmet = new Cutout().Part(Taper(-22, -98, 4, -108, 14, -84, 15), Accent).Beads("M-46 -30Q-82 -84 -24 -97", 14, 10, Trim)
            .Solid("M-54 42Q-68 0 -52 -36Q-34 -68 8 -68Q50 -58 58 -14Q60 22 44 42Q0 54 -54 42Z", Main).Inlay(Ellipse(11, 4, 43, 42), Pitch)
            .Solid(Both("M11 -22L-10 -34Q-26 -44 -26 -70Q-48 -36 -28 -8Q-30 26 11 46Z", 11), Strap)
            .Inlay(Both("M-26 6L4 14L11 44L-6 30Z", 11), Trim).Glow(11, -4, 38, Venom, 0.35f).Glare(Venom, -4)
            .Mark(Diamond(11, -18, 4, 8), Trim),
        Cape = Cut("M-10 -2Q-50 -18 -84 4L-68 8L-80 24Q-44 8 -10 16Z", Trim)
            .Solid("M-10 8Q-50 20 -72 62L-56 54L-56 76Q-36 34 -6 28Z", Trim).Cloak(Main, Hem.Split, 70),
        Chest = Tunic(Main).Cord("M-24 -36L3 -24L28 -36M-24 -22L3 -10L28 -22", Venom, 1.6f).Harness(Strap).Scarf(Trim)
            .Jewel(-2, -29, 4, Accent),
        Shoulder = Sleeve(Main).Part(Taper(-8, -2, -32, -4, -36, -28, 12), Accent).Upswept(Strap).Border(Trim, 6),
        Forearm = new Cutout().Part(Taper(-4, 12, -22, 8, -24, -14, 10), Accent).With(Vambrace(Main, Trim)),
        Hand = Glove(Main),
        Belt = Breeches(Main).Apron(Trim, Hem.Pointed, 25, 9).PointedTassets(Strap).Border(Trim, 6).Girdle(Main).Flask(-16, 9, 6, Venom)
            .Jewel(3, -1, 4, Accent),
        Leg = Greave(Main, Trim),
        Foot = Sabaton(Main).Mark(Spike(-10, -2, -22, -14, 8), Accent),
    };

    /// <summary>
    /// Halo and right wing come before the helm and stay behind it; the left wing comes after, with
    /// a gem over its root at almost the same point. Rim is repeated after the tassets and again
    /// after the apron, since a call can't edge a piece that has not been added yet. The cape's
    /// wings also come first, so the cloak covers where they join.
    /// </summary>
    private static Suit Immaculate() => new()
    {
        Helmet = new Cutout().Glow(0, -78, 40, Spark).Cord(Ellipse(0, -88, 36, 10), Spark, 6).Wing(46, -10, 40, Main, -18)
            .Solid(FullHelm, Main).Rim(Trim, 6)
            .Part("M-34 -18L-6 -24L11 -74L28 -24L54 -18L50 12L24 16L11 48L-2 16L-30 12Z", Trim)
            .Mark("M-24 -9L11 -4L45 -9L42 5L16 8L11 28L6 8L-21 5Z", Strap).Glare(Frost, -1).Jewel(11, -30, 6, Frost)
            .Wing(-44, 2, -48, Main, 14).Gem(-44, 4, 7, Trim),
        Cape = new Cutout().Wings(0, 46, 18, 72, Main, 20).Cloak(Main, Hem.Pointed, 80).Rim(Trim),
        Chest = Cuirass(Main).Rim(Trim, 6).Gorget(Trim).Mark(Star(3, -26, 19, 6, 4), Trim).Gem(3, -26, 5.5f, Frost),
        Shoulder = Sleeve(Strap).Plumage(Main, Main).Pauldron(Main).Rim(Trim, 5.5f).Gem(-6, 0, 4.5f, Frost),
        Forearm = Vambrace(Main, Trim),
        Hand = Gauntlet(Main),
        Belt = Skirt(Strap).PointedTassets(Main).Rim(Trim, 5).Apron(Main, Hem.Pointed, 26, 11).Rim(Trim, 4.5f).Girdle(Trim)
            .Jewel(3, -1, 5, Frost),
        Leg = Greave(Main, Trim),
        Foot = Sabaton(Main).Collar(-9, Trim, 13),
    };

    /// <summary>
    /// An open book lies on the cap: Both mirrors one cover and one page around x = 0, with the
    /// linen pages laid over the larger covers. The eyeglass chain starts at (42, 6), which is on
    /// the rim of the ring of radius 14 around (29, 0). On the shoulder, the upper book's cover and
    /// pages share the same Place values, -7, -5, 1, -18; change them together or the pages slip
    /// out of the cover. The belt's runes, at x -10 and 16, are 13 either side of 3.
    /// </summary>
    private static Suit Loremaster() => new()
    {
        Hat = new Cutout().Feather(-40, -36, -80, -98, 18, Snow, -6).Solid("M-53 -26L-46 -66H46L52 -30Q0 -42 -53 -26Z", Main)
            .Band(Gold, -31, 10, 53).Part(Box(-58, -72, 116, 15, 4), Ruby).Inlay(Box(-50, -68, 112, 7), Strap)
            .Glow(0, -88, 36, Frost).Part(Both("M0 -70L50 -74L54 -92L0 -80Z"), Trim)
            .Part(Both("M0 -74Q20 -84 46 -79L48 -100Q18 -108 0 -92Z"), Linen)
            .Etch("M0 -92V-74M10 -92Q24 -99 40 -95M10 -85Q24 -91 40 -87M-10 -92Q-24 -99 -40 -95M-10 -85Q-24 -91 -40 -87")
            .Part("M50 -70H59V-34L54.5 -40L50 -34Z", Gold).Eye(8, -47, 12, Gold).Cord(Circle(29, 0, 14) + "M42 6Q52 24 44 36", Gold, 2.2f),
        Cape = new Cutout().Scroll(-52, 2, 26, 62).Scroll(50, 4, 24, -62).Cloak(Main, Hem.Plain, 88).Rim(Gold),
        Chest = Tunic(Main).Stole(Strap).Runes(-10, -36, 2, Sapphire, 15).Runes(16, -36, 2, Sapphire, 15).Gorget(Gold)
            .Gem(3, -42, 5, Frost),
        Shoulder = Sleeve(Main).Part(Place(Box(-17, -7, 32, 14, 2), -6, 6, 1, -12), Trim)
            .Part(Place(Box(-17, -7, 32, 14, 2), -7, -5, 1, -18), Ruby).Inlay(Place(Box(-20, -3, 30, 6), -7, -5, 1, -18), Linen),
        Forearm = BellSleeve(Main).Border(Strap, 7),
        Belt = Robe(Main).Border(Gold).Part(Both("M-15 -4H-4V28H-17Z", 3), Strap).Runes(-10, 9, 2, Sapphire, 11)
            .Runes(16, 9, 2, Sapphire, 11).Scroll(-11, 30, 8).Scroll(17, 30, 8).Buckled(Trim),
        Leg = Hose(Trim),
        Foot = Slipper(Main).Gem(24, -6, 3.4f, Gold),
    };

    /// <summary>
    /// The crystals go from the outside in, which leaves the tallest, central one in front. Their
    /// roots lie between y -36 and -50, below the helm's top edge at -58, so the helm covers them.
    /// The belt works the same way: crystals start at y = -4, inside the band that Girdle draws
    /// over them, and would show bare ends if the girdle came earlier.
    /// </summary>
    private static Suit Emerald() => new()
    {
        Helmet = new Cutout().Crystal(-36, -36, -72, -78, 22, Main).Crystal(36, -38, 68, -80, 22, Main)
            .Crystal(-18, -48, -34, -100, 24, Main).Crystal(22, -48, 38, -100, 24, Main).Crystal(2, -50, 2, -112, 28, Main)
            .Solid("M-58 24L-60 -22L-34 -58H36L58 -24L56 22L38 42L36 18L45 8V-14H-24V10L-10 20L-8 44L-40 42Z", Main)
            .Etch("M-34 -58L-38 -14L-58 24M-38 -14L-30 26L-40 42M-60 -22L-38 -14M36 -58L30 -26M-34 -58L-10 -28", 2.4f)
            .Shine("M-50 -22L-34 -46")
            .Part("M-60 -30L-10 -34L10 -50L30 -34L58 -32V-18L24 -18L10 -4L-4 -18L-60 -16Z", Gold).Jewel(10, -28, 8, Jade)
            .Twinkle(-30, -84, 9, Snow),
        Cape = Cloak(Strap, Hem.Dagged, 84).Border(Main, 13),
        Chest = Cuirass(Main).Etch("M-22 -58L-12 -40L-33 -26M28 -58L18 -40L33 -26M-12 -18L-28 -6M18 -18L28 -6", 2.4f).Rim(Gold, 5)
            .Part("M-7 -46H13L20 -38V-22L13 -14H-7L-14 -22V-38Z", Jade).Rim(Gold, 4.5f).Twinkle(-1, -35, 7, Snow),
        Shoulder = Sleeve(Trim).Crystal(-10, 2, -40, -8, 14, Main).Crystal(-8, -2, -28, -32, 16, Main)
            .Solid("M-24 12L-22 -6L-6 -15L11 -10L13 6Z", Main).Rim(Gold, 5),
        Forearm = Vambrace(Trim, Main),
        Hand = Gauntlet(Gold),
        Belt = Skirt(Strap, Hem.Plain, 18).Crystal(-20, -4, -34, 28, 19, Main).Crystal(22, -4, 36, 28, 19, Main)
            .Crystal(2, -4, 2, 34, 22, Main).Girdle(Gold).Jewel(2, -1, 6, Jade),
        Leg = Greave(Trim, Main),
        Foot = Sabaton(Main).Collar(-9, Gold, 13),
    };

    /// <summary>
    /// The bear's ears and teeth come before its head, which hides where they join. The teeth start
    /// at y -24 and the middle of the hood's lower edge is near -22, so only a little of each root
    /// is covered; raising that edge would show gaps. The bear's glowing eyes are at y = -57, and
    /// the red lines further down are paint on the wearer's own face. At the belt, the skull on x =
    /// 3 covers the space between the mirrored tusks.
    /// </summary>
    private static Suit Berserker() => new()
    {
        Helmet = Cut(Shag("M-44 -24Q-54 4 -46 26", 15), Accent).Solid(Shag("M50 -20V10", 8), Accent).Part(Circle(-38, -66, 17), Accent)
            .Mark(Circle(-38, -67, 8), Trim).Part(Circle(42, -68, 15), Accent).Mark(Circle(42, -69, 7), Trim)
            .Mark(Spike(-16, -24, -13, -2, 12) + Spike(38, -24, 36, -2, 12) + Spike(3, -24, 3, -13, 9) + Spike(19, -24, 19, -13, 9), Snow)
            .Solid("M-60 -12C-72 -96 70 -96 58 -16Q10 -30 -60 -12Z", Accent).Tufts()
            .Inlay("M-44 -72L-36 -74L-18 -24H-24ZM-56 -62L-49 -66L-33 -22H-39Z", Main)
            .Part("M-14 -22Q-14 -52 12 -52Q38 -52 38 -22Z", Trim).Mark("M1 -46H23Q22 -35 12 -33Q2 -35 1 -46Z", Pitch)
            .Glow(11, -58, 32, Ember, 0.4f).Glare(Ember, -57).Line("M-20 14L-6 17M-20 21L-8 23M30 17L42 14", Ruby, 3),
        Cape = Cloak(Accent, Hem.Tattered, 82).Tufts(),
        Chest = Cuirass(Main).Harness(Strap).FurCollar(Trim).Fangs().Gem(3, -20, 6, Ember),
        Shoulder = Sleeve(Main).Part(Taper(-10, 0, -36, -2, -36, -28, 13), Bone).Part(Taper(-4, -4, -20, -12, -18, -32, 11), Bone)
            .Part(Shag("M-18 3Q-10 -8 5 -4", 10), Trim),
        Forearm = FurCuff(Main, Trim),
        Hand = Gauntlet(Strap),
        Belt = Skirt(Trim, Hem.Tattered, 22).Tufts().Apron(Main, Hem.Tattered, 27).Part(Box(-31, -11, 62, 14, 4), Strap)
            .Part(Both(Taper(8, -2, 24, 4, 26, -14, 8), 3), Bone).Skull(3, -2, 10, Ember),
        Leg = Baggy(Strap),
        Foot = FurBoot(Accent, Trim).Talons(),
    };

    /// <summary>
    /// Face and chest are first filled with a dark blue, and the glow is laid over it, so the light
    /// seems to come from inside. The cape has its own wavy outline instead of a Cloak, with tails
    /// ending at different heights. Sabaton starts a new Cutout, so the foot draws its flame first
    /// and takes the boot in through With, leaving the flame behind the heel.
    /// </summary>
    private static Suit Ethereal() => new()
    {
        Helmet = new Cutout().Glow(-8, -60, 52, Aether).Flame(-6, -54, 27, Aether, -22)
            .Solid("M-56 26Q-60 -10 -68 -52L-42 -40Q0 -70 44 -42L66 -56Q56 -10 56 12Q46 40 12 52Q-30 46 -56 26Z", Trim).Rim(Strap, 6)
            .Mark("M-30 -14Q-8 -22 11 -8Q30 -22 48 -14Q46 22 11 38Q-28 22 -30 -14Z", "#27306b", 3).Glow(11, 4, 34, Aether, 0.55f)
            .Glare(Snow, 1).Twinkle(11, 24, 4, Frost).Part(Star(11, -34, 19, 6.5f, 4), Strap).Gem(11, -34, 4.5f, Main),
        Cape = new Cutout().Glow(-6, 50, 72, Aether, 0.6f)
            .Solid("M-24 -2Q-50 20 -54 50Q-60 70 -76 72Q-56 86 -42 72Q-40 92 -52 98Q-22 98 -12 80Q10 98 34 78Q46 88 60 80Q42 60 24 -2Z",
            Main).Rim(Strap, 5).Twinkle(-48, 56, 6, Snow),
        Chest = Cuirass(Trim).Rim(Strap, 5).Mark(Circle(3, -28, 14), "#27306b").Glow(3, -28, 26, Aether).Flame(3, -24, 8, Aether)
            .Gorget(Main),
        Shoulder = Sleeve(Main).Flame(-16, -8, 12, Aether, -42).Upswept(Trim).Rim(Strap, 5).Twinkle(-6, 0, 6, Snow),
        Forearm = Vambrace(Main, Trim),
        Hand = Gauntlet(Strap),
        Belt = Skirt(Main, Hem.Tattered, 27).Border(Strap, 6).PointedTassets(Trim).Rim(Strap, 4.5f).Girdle(Strap)
            .Part(Star(3, 0, 14, 5, 4), Main),
        Leg = Greave(Main, Strap),
        Foot = new Cutout().Flame(-12, 2, 7, Aether, -50).With(Sabaton(Trim)),
    };

    /// <summary>
    /// The set is split down the middle, with fire and Trim on the left, frost and Accent on the
    /// right. The Dip boxes set the border: x = 0 on the cape and x = 3 on the tunic, each reaching
    /// only to the right. Gems follow the same rule, as on the belt, where Trim is at x -12 and
    /// Accent at 18, 15 either side of 3. A new detail should keep to its side, while the bolts and
    /// amethysts mark the middle.
    /// </summary>
    private static Suit Elementalist() => new()
    {
        Hat = new Cutout().Glow(-34, -62, 38, Ember).Glow(38, -62, 38, Frost).Flame(-50, -42, 13, Ember, -35)
            .Flame(-28, -54, 19, Ember, -14).Crystal(42, -34, 72, -68, 17, Frost).Crystal(30, -36, 46, -96, 23, Frost)
            .Part(Bolt(6, -80, 28), Spark).Solid("M-56 -20L-56 -42L-34 -38L-18 -48L6 -62L28 -48L38 -40L55 -44L54 -24Q0 -36 -56 -20Z", Main)
            .Rim(Strap, 6).Gem(-30, -33, 5, Trim).Gem(36, -35, 5, Accent).Jewel(6, -42, 7, Amethyst),
        Cape = new Cutout().Flame(-50, 76, 14, Ember, -35).Crystal(36, 84, 62, 58, 16, Frost).HighCollar(Main).Rim(Strap)
            .Cloak(Trim, Hem.Dagged, 86).Dip(Box(0, -10, 80, 120), Accent),
        Chest = Tunic(Trim).Dip(Box(3, -70, 40, 80), Accent).Vest(Main, 13).Rim(Strap, 4.5f).Part(Circle(3, -31, 12), Main).Rim(Strap, 4)
            .Mark(Bolt(3, -31, 10), Spark, 1.6f),
        Shoulder = Sleeve(Main).Flame(-15, -8, 10, Ember, -35).Crystal(-10, 6, -36, 6, 12, Frost).Pad(Main).Rim(Strap, 5),
        Forearm = BellSleeve(Main).Border(Strap, 6),
        Hand = Glove(Accent),
        Belt = Robe(Main).Inlay(Union(Blaze(-26, 30, 11), Blaze(-10, 33, 10)), Trim)
            .Inlay("M2 44L9 14L16 30L23 8L30 28L36 16L42 44Z", Accent).Girdle(Strap).Gem(-12, -2, 5, Trim).Gem(18, -2, 5, Accent)
            .Jewel(3, -1, 4, Amethyst),
        Leg = Hose(Main),
        Foot = Slipper(Strap),
    };

    /// <summary>
    /// Along gives points on the left of the brow, and Aggregate adds two feathers at each, one
    /// upright and one lying along the wreath. A point at (-30, -30) gets tips at (-34, -59) and
    /// (-10, -22). The glow, knot and rod are the starting value, so they lie beneath the feathers
    /// and remain even if there are no points. The right side has three feathers set by hand. On
    /// the belt, the sun covers the shared root of both feathers at (3, 2).
    /// </summary>
    private static Suit Prodigy() => new()
    {
        Hat = Along("M-50 -22Q-30 -34 -6 -36", 14).Aggregate(new Cutout().Glow(8, -46, 36, Spark).Knot(Ruby)
            .Rod("M-54 -22Q0 -46 52 -28", 6, Accent),
                (wreath, at) => wreath.Feather(at.X, at.Y, at.X - 4, at.Y - 29, 14, Trim)
                    .Feather(at.X, at.Y, at.X + 20, at.Y + 8, 10, Trim))
            .Feather(50, -28, 58, -56, 13, Trim).Feather(38, -32, 44, -62, 14, Trim).Feather(24, -35, 28, -65, 14, Trim)
            .Part(Star(9, -42, 18, 9), Snow).Gem(9, -41, 5, Ruby),
        Cape = Cloak(Ruby, Hem.Plain, 72).Rim(Trim),
        Chest = Tunic(Snow).Vest(Main, 13).Rim(Trim, 4.5f).Baldric(Ruby).Part(Star(5, -28, 13, 6.5f), Trim),
        Shoulder = Sleeve(Snow).Plumage(Trim, Trim).Gem(0, -2, 6, Ruby),
        Forearm = Bracer(Trim),
        Hand = Glove(Strap),
        Belt = Skirt(Snow, Hem.Plain, 21).Border(Trim, 6).Strips(Main).Girdle(Strap).Feather(3, 2, -16, -8, 8, Accent)
            .Feather(3, 2, 22, -8, 8, Accent).Sun(3, -1, 9, Ruby),
        Leg = Hose(Main),
        Foot = Boot(Strap, Trim).Wing(-8, -6, -20, Snow),
    };
}
