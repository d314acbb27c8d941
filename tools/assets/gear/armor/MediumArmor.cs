/*
 * Builds the medium-weight suits as vector drawings, with one factory method for each suit. Draw
 * calls the factories and flattens the suits into one run of pictures. A factory fills the slots
 * of a Suit with cutouts, begun by calls such as Tunic, Sleeve or Cut and then extended by
 * chaining. A chain paints in call order, with y growing downwards, so a later shape covers an
 * earlier one; many pieces rely on that to hide roots, shafts and loose ends. Colours arrive as
 * Coat values, and constants from Materials stay the same however the item is dyed.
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

/// <summary>Leather and hide: short coats, straps and boots. The humble half is here, the grand half beside it.</summary>
internal sealed partial class MediumArmor : IArtFamily
{
    /// <summary>
    /// The array index becomes the order handed to Pictures, so Padded gets 0 and Dune gets 12;
    /// inserting or moving an entry renumbers those after it. The suits are built as soon as Draw
    /// is called, but SelectMany is lazy, so Pictures runs only while the result is enumerated, and
    /// again on a second enumeration.
    /// </summary>
    public IEnumerable<Picture> Draw() => new[]
    {
        Padded(), Scout(), Forester(), Trapper(), Bandit(), Ranger(), Sailor(), Miner(), Tinker(), Duellist(), Corsair(), Highwayman(),
            Dune(),
        Steppe(), Wolfskin(), Assassin(), PitFighter(), WitchHunter(), Boneclad(), Fox(), LeafWarden(), Raven(), Serpent(), Falcon(),
            Wyvern(),
    }.SelectMany((suit, order) => suit.Pictures("Medium", order));

    /// <summary>
    /// The chin cord comes first so that the cap, painted next, covers its upper end. Quilt and
    /// Border take no outline of their own, so they have to follow the shape they are meant to
    /// dress.
    /// </summary>
    private static Suit Padded() => new()
    {
        Helmet = new Cutout().Cord("M-32 30Q-26 44 -32 54")
            .Solid("M-54 18C-62 -30 -42 -61 0 -61C38 -61 58 -40 53 -16Q10 -38 -22 -20Q-30 6 -26 32Q-46 38 -54 18Z", Main).Quilt()
            .Border(Trim),
        Chest = Tunic(Main).Quilt().Gorget(Trim),
        Shoulder = Sleeve(Main).Lames(8),
        Forearm = Cuff(Main).Lames(8),
        Belt = Skirt(Main, Hem.Split, 17).Quilt().Buckled(Strap, Steel),
        Leg = Hose(Accent),
        Foot = Shoe(Strap),
    };

    /// <summary>
    /// The feather is painted before the knot and band so that they lie over its root at (-44,
    /// -24). The diamond is given by half-widths: centred on (8, -31), it runs from x -1 to 17 and
    /// from y -37 to -25.
    /// </summary>
    private static Suit Scout() => new()
    {
        Hat = new Cutout().Feather(-44, -24, -62, -74, 14, Accent).Knot(Main, -22).Band(Main, -27, 12).Dip(Diamond(8, -31, 9, 6), Trim),
        Chest = Tunic(Trim).Vest(Main).Baldric(Strap).Neckerchief(Accent),
        Shoulder = Sleeve(Trim),
        Forearm = Bracer(Strap),
        Belt = Breeches(Main).Buckled(Strap).Pouch(-19),
        Leg = Hose(Main),
        Foot = Boot(Strap, Trim),
    };

    /// <summary>
    /// The feather sits between crown and brim in the chain. Its root at (-18, -42) falls inside
    /// the brim, which spans roughly y -49 to -26 there, so the brim hides it. The bone taper
    /// starts at (-22, 6), is pulled down towards (-12, 22) and rises again to its tip at (2, 12).
    /// </summary>
    private static Suit Forester() => new()
    {
        Hat = Cut("M-54 -30Q-46 -70 -18 -82Q28 -72 56 -34Z", Main).Feather(-18, -42, -70, -96, 15, Accent, 8)
            .Solid("M-60 -22L-62 -54Q0 -50 74 -30Q10 -30 -60 -22Z", Main).Border(Trim, -6),
        Chest = Tunic(Main).Laces().Mantle(Accent, Hem.Dagged, -44),
        Shoulder = Sleeve(Trim).Capelet(Main, Hem.Dagged),
        Forearm = Bracer(Strap),
        Belt = Skirt(Main, Hem.Dagged, 15).Buckled(Strap).Part(Taper(-22, 6, -12, 22, 2, 12, 10), Bone),
        Leg = Hose(Trim),
        Foot = Slipper(Strap).Part("M-13 -13H13L10 -4H-10Z", Strap),
    };

    /// <summary>
    /// The tail is painted first so that the cap covers its root, and the shaggy band goes on last,
    /// over the cap's lower edge. The leaf on the skirt likewise precedes Buckled, which lets the
    /// belt lie over its upper end.
    /// </summary>
    private static Suit Trapper() => new()
    {
        Hat = Cut(Leaf(-50, -42, -72, 38, 26, 12), Strap).Hoops(Trim, 8).Solid("M-50 -36Q-52 -76 0 -76Q50 -76 48 -38Z", Main)
            .Crease("M0 -74V-44")
            .Solid(Shag("M-47 -36Q0 -48 44 -40", 11), Strap).Tufts(),
        Chest = Tunic(Main).Vest(Hide, 6).Tufts().Cord("M-5 -30H11M-5 -19H11", Bone, 3).FurCollar(Strap),
        Shoulder = Sleeve(Main),
        Forearm = FurCuff(Main, Strap),
        Belt = Skirt(Hide, Hem.Tattered, 16).Tufts().Part(Leaf(-20, -2, -24, 32, 13), Strap).Hoops(Trim, 5).Buckled(Main, Bone),
        Leg = Hose(Accent),
        Foot = FurBoot(Hide, Strap),
    };

    /// <summary>
    /// The two silver leaves are joined into one string and painted by a single Mark; the gem then
    /// sits between their roots at x 10 and -6. The drop's size is the radius of its round part: at
    /// 9 it reaches from y -3.4, up at the sash, down to 21.8.
    /// </summary>
    private static Suit Bandit() => new()
    {
        Hat = new Cutout().Knot(Main).Solid(Skullcap, Main).Etch("M-54 -22Q-20 -52 30 -60M-54 -22Q0 -44 50 -42").Solid(Muffler, Accent)
            .Etch("M-20 26Q10 36 38 24"),
        Chest = Tunic(Main).Harness(Strap).Mark(Leaf(10, -42, 20, -18, 7) + Leaf(-6, -42, -14, -18, 7), Silver).Gem(2, -32, 4.5f, Steel),
        Shoulder = Sleeve(Main).Pad(Strap),
        Forearm = Bracer(Linen),
        Hand = Glove(Coal),
        Belt = Breeches(Trim).Sashed(Accent).Part(Drop(-17, 11, 9), Straw),
        Leg = Baggy(Trim),
        Foot = Wrapped(Coal),
    };

    /// <summary>
    /// Both feathers have their roots inside the thick hide rod, which starts at (-48, 10) and is
    /// painted last, so only their outer ends show. Moving the rod means moving the feathers with
    /// it.
    /// </summary>
    private static Suit Ranger() => new()
    {
        Helmet = new Cutout().Hood(PeakedHood, Main).Facing(Trim).Etch("M-58 -42Q-44 -36 -40 -24"),
        Cape = new Cutout().Feather(-44, 12, -68, -16, 9, Snow).Feather(-42, 10, -58, -24, 9, Ruby).Cloak(Main, Hem.Tattered, 70)
            .Rod("M-48 10L-26 44", 17, Hide),
        Chest = Tunic(Strap).Lames(14).Baldric(Trim).Mantle(Main, Hem.Pointed, -46).Feather(-5, -35, 13, -45, 8, Moss),
        Shoulder = Sleeve(Accent).Capelet(Main),
        Forearm = Vambrace(Accent, Strap),
        Hand = Glove(Strap),
        Belt = Skirt(Main, Hem.Split).Buckled(Strap, Steel).Pouch(21),
        Leg = Hose(Accent),
        Foot = Boot(Strap, Strap),
    };

    /// <summary>
    /// The fleece line is 6 long, less than one spacing of 11.25, so it yields one gap and two
    /// circles, whose lower edge the cap then hides. Stripes are 6 high and start 12 apart on both
    /// chest and sleeve, and their boxes are wider than the sleeve so that they reach both its
    /// edges. The beads fall at y 7 and 14.
    /// </summary>
    private static Suit Sailor() => new()
    {
        Hat = new Cutout().Part(Fleece("M-6 -80H0", 9), Accent).Solid("M-52 -32C-54 -88 50 -88 50 -36Z", Main).Hoops(Trim, 8)
            .Band(Main, -33, 17).Pleats(8),
        Chest = Tunic(Snow).Inlay(Box(-40, -38, 80, 6) + Box(-40, -26, 80, 6) + Box(-40, -14, 80, 6), Main)
            .Part("M-26 -58L28 -58L28 -46L3 -36L-27 -46Z", Main)
            .Part(Both(Leaf(3, -38, -7, -20, 8), 3), Accent),
        Shoulder = Sleeve(Snow).Inlay(Box(-20, 2, 40, 6) + Box(-20, 14, 40, 6), Main),
        Belt = Breeches(Main).Beads("M-8 7V14", 7, 2.2f, Gold).Roped(),
        Leg = Cut("M-11 0A11 9 0 0 1 11 0L14 29L-14 29Z", Main).Border(Trim, 9),
        Foot = Shoe(Coal).Mark(Box(5, -1, 7, 6, 1), Steel),
    };

    /// <summary>
    /// The candle spans y -68 to -38, and the bronze holder, painted after it from -42, covers its
    /// foot. The flame's own foot ends near -69.7, just above the candle. On the chest, a 30-long
    /// line with spacing 30 gives exactly two beads, at x -12 and 18, the middles of the two
    /// straps.
    /// </summary>
    private static Suit Miner() => new()
    {
        Hat = Cut(Skullcap, Main).Etch("M-24 -28Q-26 -54 -10 -66").Solid("M-60 -16Q0 -38 70 -28L68 -19Q0 -27 -59 -8Z", Strap)
            .Part(Circle(14, -56, 17), Steel)
            .Part(Box(8, -68, 13, 30, 3), Linen).Part(Box(2, -42, 25, 8, 3), Bronze).Glow(14, -78, 24, Spark).Flame(14, -76, 7),
        Chest = Tunic(Accent).Part("M-16 -56H-8V-36H14V-56H22V-20L29 -14V2Q0 8 -29 2V-14L-16 -20Z", Main).Beads("M-12 -33H18", 30, 3, Gold)
            .Mark(Box(-4, -27, 15, 12, 2), Trim),
        Shoulder = Sleeve(Accent).Part(Box(-11, 13, 22, 9, 4), Trim),
        Hand = Gauntlet(Strap),
        Belt = Breeches(Main).Buckled(Strap, Iron).Rod("M-19 0L-21 24", 5, Oak).Part("M-33 9Q-19 -3 -6 11Q-19 6 -33 9Z", Steel),
        Leg = Greave(Main, Strap),
        Foot = Stomper(Strap, Steel),
    };

    /// <summary>
    /// The rod and its gem precede the helm, which hides the rod's lower end. Each gem on a cog
    /// repeats the cog's centre, so the two must move together. The crescent opens to the right by
    /// default; turned by 90 degrees it opens downwards, which makes a jaw at the end of the steel
    /// rod.
    /// </summary>
    private static Suit Tinker() => new()
    {
        Helmet = new Cutout().Rod("M-46 -10L-60 -66", 4, Bronze).Gem(-61, -70, 7, Spark).Solid(OpenHelm, Main)
            .Etch("M-4 -60Q-30 -48 -30 -20")
            .Band(Strap, -32).Goggles(-35, Frost).Part(Cog(-43, 8, 16), Bronze).Gem(-43, 8, 5, Steel),
        Chest = Tunic(Main).Baldric(Strap).Part(Cog(7, -25, 12), Bronze).Gem(7, -25, 4.5f, Frost).FurCollar(Bone),
        Shoulder = Sleeve(Main).Pad(Trim).Rivets("M-11 3L6 1", 8),
        Forearm = FurCuff(Main, Bone),
        Hand = Glove(Strap),
        Belt = Skirt(Main, Hem.Plain, 16).Border(Trim, 6).Girdle(Strap).Pouch(-20).Rod("M22 0V16", 5, Steel)
            .Part(Crescent(22, 21, 7, 90), Steel).Mark(Cog(3, -1, 9), Bronze),
        Leg = Hose(Accent),
        Foot = FurBoot(Strap, Bone),
    };

    /// <summary>
    /// The brim is painted after the plume so that it can cover what falls below the crown. Tabard
    /// and apron share the same coat and the same gold rim width, so change both together to keep
    /// them matching.
    /// </summary>
    private static Suit Duellist() => new()
    {
        Hat = Cut("M-46 -36Q-44 -78 0 -78Q42 -78 46 -40Z", Main).Border(Trim, 14).Plume(4, -62, Accent, 1.25f)
            .Solid("M-80 -20Q-50 -46 0 -42Q40 -46 62 -80Q84 -44 50 -28Q0 -24 -80 -20Z", Main).Border(Trim, 5).Gem(56, -48, 5, Gold),
        Cape = Cloak(Accent, Hem.Plain, 52).Border(Trim),
        Chest = Tunic(Trim).Tabard(Main, 20).Rim(Gold, 4.5f).Mark(Cross(3, -25, 11), Snow).Mantle(Snow, Hem.Scalloped, -48),
        Shoulder = Sleeve(Trim).Puff(Main).Pleats(8),
        Forearm = Vambrace(Trim, Strap),
        Hand = Glove(Strap),
        Belt = Breeches(Accent).Apron(Main, Hem.Plain, 19, 20).Rim(Gold, 4.5f).Buckled(Strap),
        Leg = Baggy(Accent),
        Foot = Boot(Strap).Part("M-17 -19H17L12 -6H-12Z", Strap).Border(Snow, -5),
    };

    /// <summary>
    /// The two cords cross at (6, -57). The skull is painted over them and spans about x -5 to 17,
    /// so the crossing is hidden and only the four ends stick out. The buckle is a square turned by
    /// 45 degrees about its own centre, then moved to (4, -30).
    /// </summary>
    private static Suit Corsair() => new()
    {
        Hat = new Cutout().Knot(Accent).Band(Accent, -26, 12)
            .Solid("M-78 -40Q-62 -74 -42 -66Q-22 -92 4 -92Q30 -92 46 -68Q64 -76 78 -44Q40 -44 10 -26Q-30 -42 -78 -40Z", Main)
            .Rim(Gold).Cord("M-12 -46L24 -68M-12 -68L24 -46", Bone, 4).Skull(6, -61, 11),
        Chest = Tunic(Linen).Vest(Main, 9).Lapels(Accent).Buttons(20).Baldric(Strap)
            .Mark(Place(Box(-5, -5, 10, 10, 2), 4, -30, 1, 45), Gold),
        Shoulder = Sleeve(Main).Capelet(Gold, Hem.Dagged).Pleats(5),
        Forearm = Cuff(Main).Part(Box(-13, 2, 26, 13, 3), Accent),
        Belt = Breeches(Trim).Overskirt(Main, Hem.Split, 27).Border(Gold, 6).Sashed(Accent).Skull(-2, -2, 7),
        Leg = Hose(Trim),
        Foot = Boot(Coal, Strap),
    };

    /// <summary>
    /// The mask goes first, then the crown, then the brim across the crown's foot. Tiers gets the
    /// same coat twice, so only the outline separates the two layers.
    /// </summary>
    private static Suit Highwayman() => new()
    {
        Hat = new Cutout().Mask("M-50 -12Q-10 -22 10 -12Q34 -22 51 -12L50 8Q30 22 10 9Q-14 22 -50 2Z", Coal)
            .Solid("M-44 -38L-38 -76Q-14 -84 2 -74Q20 -84 38 -76L44 -40Z", Main).Border(Accent, 14)
            .Solid("M-76 -52Q-50 -38 0 -42Q50 -40 74 -56Q72 -24 0 -28Q-72 -22 -76 -52Z", Main),
        Cape = new Cutout().HighCollar(Main).Cloak(Main, Hem.Split, 76),
        Chest = Tunic(Main).Buttons(-5).Buttons(12).Mantle(Main, Hem.Plain, -42).Neckerchief(Snow),
        Shoulder = Sleeve(Main).Tiers(Main, Main),
        Forearm = Cuff(Main, Trim),
        Hand = Glove(Coal),
        Belt = Skirt(Main, Hem.Split, 24).Pleats(20).Buckled(Coal, Silver).Gem(-19, 10, 6, Gold),
        Leg = Hose(Trim),
        Foot = Boot(Coal, Coal).Mark(Star(-15, 5, 6, 3), Silver),
    };

    /// <summary>
    /// The loose cloth end is painted before the hood, which covers where it begins. The gold taper
    /// drops straight from (-8, -6) towards (-8, 18) and then swings left to its tip at (-28, 16);
    /// it follows Girdle so that it lies over the sash.
    /// </summary>
    private static Suit Dune() => new()
    {
        Helmet = new Cutout().Part("M-50 -20Q-74 -10 -82 34L-64 26L-60 40Q-52 10 -44 0Z", Accent).Hood(FullHelm, Main, EyeSlit)
            .Etch("M-54 0Q-20 34 46 22M-50 24Q-10 44 30 36M-50 -30Q0 -60 40 -48").Band(Accent, -31, 14, 53).Stripes(Trim, 9),
        Cape = Cloak(Trim, Hem.Tattered, 64).Hoops(Accent, 9),
        Chest = Tunic(Trim).Wrap(Main).Part("M-28 -20Q0 -14 28 -20V2H-28Z", Strap).Lames(7).Scarf(Main),
        Shoulder = Sleeve(Trim).Pad(Bronze).Scales(8),
        Forearm = Bracer(Linen),
        Belt = Skirt(Main, Hem.Pointed, 15).Border(Trim, 6).Girdle(Accent).Part(Taper(-8, -6, -8, 18, -28, 16, 9), Gold),
        Leg = Baggy(Trim),
        Foot = Slipper(Strap).Cord("M-9 -4H9"),
    };
}
