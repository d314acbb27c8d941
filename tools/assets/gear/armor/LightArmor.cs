/*
 * Produces the pictures of the light armour family. Draw builds twenty-four suits, twelve from the
 * plain methods here and twelve from the grander ones, and hands each suit its position in the
 * list when asking it for pictures. The suit methods take no arguments and share no state; they
 * only fill the slots of a new Suit with chained cutouts, choosing either Hat or Helmet. Within a
 * chain, what lies behind is added before what lies in front.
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

/// <summary>Cloth: long robes, soft sleeves and tall hats. The humble half is here, the grand half beside it.</summary>
internal sealed partial class LightArmor : IArtFamily
{
    /// <summary>
    /// The position in this array is the order given to Pictures, counted from zero: Peasant is 0,
    /// Nomad 11, Physician 12 and Archmage 23. Append new suits at the end, because inserting or
    /// sorting renumbers those that follow. The array is filled as soon as Draw is called, but
    /// SelectMany is lazy, so Pictures runs only while the result is enumerated, and runs again on
    /// a second enumeration.
    /// </summary>
    public IEnumerable<Picture> Draw() => new[]
    {
        Peasant(), Apprentice(), Pilgrim(), Monk(), Herbalist(), Scholar(), Minstrel(), Jester(), HedgeWitch(), Alchemist(), Forager(),
            Nomad(),
        Physician(), Courtier(), Shaman(), Druid(), Priest(), Winter(), Cultist(), Stargazer(), Oracle(), Moonlit(), Sunlit(), Archmage(),
    }.SelectMany((suit, order) => suit.Pictures("Light", order));

    /// <summary>
    /// Patches are boxes made at 0, 0 and then moved by Place, here to 7, -29 on the chest and to
    /// -20, 7 on the skirt. After the leading 4, the numbers for Puffs are x, y pairs, giving six
    /// dots from -40, -36 to 36, -48, so add or remove them two at a time.
    /// </summary>
    private static Suit Peasant() => new()
    {
        Hat = new Cutout().Knot(Main, -14).Solid("M-58 -8C-64 -48 -36 -68 0 -68C34 -68 56 -52 53 -30Q-10 -44 -58 -8Z", Main)
            .Dip(Puffs(4, -40, -36, -22, -52, -12, -40, 6, -56, 18, -44, 36, -48), Trim),
        Chest = Tunic(Main).Crease("M-6 -54L3 -38L12 -54").Mark(Place(Box(0, 0, 13, 12), 7, -29, 1, 10), Trim),
        Shoulder = Sleeve(Main),
        Belt = Skirt(Main, Hem.Tattered).Mark(Place(Box(0, 0, 12, 10), -20, 7, 1, -8), Accent).Roped(),
        Leg = Hose(Trim),
        Foot = Wrapped(Strap),
    };

    /// <summary>
    /// The hat path flops over to the left and ends its tip at -68, -30, where the bobble at -69,
    /// -25 is attached. Both is given only the left collar flap, which starts on x 3, and that same
    /// 3 as its second argument; keep the two equal.
    /// </summary>
    private static Suit Apprentice() => new()
    {
        Hat = Cut("M-54 -26Q-58 -44 -54 -54Q-64 -48 -68 -30C-86 -76 -30 -88 10 -76Q52 -64 53 -30Z", Main).Crease("M-54 -54Q-46 -62 -34 -62")
            .Part(Circle(-69, -25, 9), Accent).Band(Trim, -31, 13),
        Chest = Tunic(Main).Buttons().Part(Both("M3 -52L-20 -58Q-22 -38 -6 -40Z", 3), Trim),
        Shoulder = Sleeve(Main),
        Forearm = Cuff(Main, Trim),
        Belt = Skirt(Main, Hem.Plain, 25).Crease("M3 4V28").Buckled(Strap).Scroll(-18, 8, 12, 70),
        Leg = Hose(Accent),
        Foot = Shoe(Strap),
    };

    /// <summary>
    /// The straw lines are four strokes in one path, each restarted at the peak 0, -82, so a moved
    /// peak means editing all four. The gourd is two circles 11 apart with radii 8 and 5. They
    /// overlap by 2, which lets Union give them one outline; at 13 or more apart they would
    /// separate.
    /// </summary>
    private static Suit Pilgrim() => new()
    {
        Hat = Cut("M-80 -24Q-40 -62 0 -82Q40 -62 80 -26Q0 -16 -80 -24Z", Straw)
            .Etch("M0 -82L-48 -20M0 -82L-16 -20M0 -82L18 -20M0 -82L50 -20")
            .Inlay("M-60 -62Q0 -52 60 -62V-52Q0 -42 -60 -52Z", Main),
        Cape = Cloak(Accent, Hem.Tattered, 58),
        Chest = Tunic(Main).Baldric(Strap).Mantle(Accent, Hem.Plain, -40).Shell(4, -31, 9, Bone),
        Shoulder = Sleeve(Main).Capelet(Accent),
        Forearm = Cuff(Main),
        Belt = Robe(Main, Hem.Tattered).Pleats(18).Girdle(Strap).Part(Union(Circle(-16, 15, 8), Circle(-16, 4, 5)), Pine),
        Leg = Hose(Trim),
        Foot = Wrapped(Strap),
    };

    /// <summary>
    /// Hood, mantle, sleeves, robe and hose all use Main, so the etched folds, the pleats and the
    /// Trim apron are what keep the layers apart to the eye.
    /// </summary>
    private static Suit Monk() => new()
    {
        Helmet = new Cutout().Hood(RoundHood, Main).Etch("M-30 -52Q-56 -10 -40 36M-8 -60Q10 -50 14 -32"),
        Chest = Tunic(Main).Mantle(Main, Hem.Pointed, -42).Necklace(Oak, 3.6f),
        Shoulder = Sleeve(Main),
        Forearm = BellSleeve(Main),
        Belt = Robe(Main).Pleats(16).Apron(Trim, Hem.Plain, 32, 11).Roped(),
        Leg = Hose(Main),
        Foot = Shoe(Strap),
    };

    /// <summary>
    /// The wreath is a fold over points along a curve. The twig is the seed, so it lies under the
    /// leaves, and every point adds two: one tip 12 right and 21 up, one 17 left and 12 down. A
    /// point at -46, -28 gives tips at -34, -49 and -63, -16. The four flowers follow the fold to
    /// sit on top of the leaves.
    /// </summary>
    private static Suit Herbalist() => new()
    {
        Hat = Along("M-46 -28Q0 -46 42 -36", 15).Aggregate(new Cutout().Rod("M-54 -24Q0 -46 50 -32", 7, Walnut),
                (wreath, at) => wreath.Feather(at.X, at.Y, at.X + 12, at.Y - 21, 11, Moss)
                    .Feather(at.X, at.Y, at.X - 17, at.Y + 12, 9, Moss))
            .Flower(-42, -30, 14, Main).Flower(-13, -39, 11, Snow).Flower(15, -40, 14, Accent).Flower(42, -35, 10, Rose),
        Chest = Tunic(Main).Part("M-13 -56L-8 -56L-7 -42L13 -42L14 -56L19 -56L21 3L-15 3Z", Linen).Feather(3, -14, -6, -32, 7, Moss)
            .Flower(7, -28, 8, Accent),
        Shoulder = Sleeve(Main).Puff(Main),
        Belt = Skirt(Main, Hem.Scalloped, 29).Apron(Linen, Hem.Scalloped, 22, 18).Feather(3, 14, 12, 0, 7, Moss)
            .Mark(Box(-5, 10, 16, 10, 3), Accent).Girdle(Strap),
        Leg = Hose(Trim),
        Foot = Boot(Strap),
    };

    /// <summary>
    /// The cap comes first and the flat board covers its top. The cord starts at 0, -67, where the
    /// gold button is added afterwards to hide its end, and it finishes at -58, -42, the point from
    /// which the tassel hangs. Move these matching points together.
    /// </summary>
    private static Suit Scholar() => new()
    {
        Hat = Cut("M-53 -26L-48 -64L46 -64L51 -30Q0 -42 -53 -26Z", Main).Border(Trim).Solid("M-72 -64L-4 -84L70 -66L4 -48Z", Main)
            .Cord("M0 -67L-56 -60L-58 -42", Gold).Tassel(-58, -42, 20, Accent).Mark(Circle(0, -67, 4), Gold),
        Chest = Tunic(Trim).Vest(Main).Part(Both("M3 -52L-5 -52L-8 -30L1 -30Z", 3), Snow),
        Shoulder = Sleeve(Main).Pleats(7),
        Forearm = BellSleeve(Main).Hoops(Accent, 5),
        Belt = Robe(Main).Pleats(9).Apron(Trim, Hem.Plain, 35, 8).Girdle(Strap).Part(Box(-27, 0, 17, 20, 2), Accent).Border(Linen, 5),
        Leg = Hose(Trim),
        Foot = Shoe(Coal).Mark(Box(5, -1, 7, 6, 1), Gold),
    };

    /// <summary>
    /// Plume and band precede the hat shape, which overlaps the plume's root. The puffed breeches
    /// are two ellipses of half-width 20 centred at x -16 and 17; their inner edges reach 4 and -3,
    /// so they overlap by 7 and Union makes them one shape for the stripes to cross.
    /// </summary>
    private static Suit Minstrel() => new()
    {
        Hat = new Cutout().Plume(-12, -62, Accent).Band(Trim, -34, 12, 52)
            .Solid("M-66 -36C-76 -66 -20 -78 20 -74C74 -72 74 -44 50 -40Q-10 -50 -66 -36Z", Main)
            .Etch("M-36 -42Q-36 -62 -16 -72M0 -44L4 -74M32 -42Q40 -60 26 -72").Gem(-24, -44, 6, Gold),
        Cape = Cloak(Accent, Hem.Scalloped, 46),
        Chest = Tunic(Main).Stripes(Accent, 8).Laces().Ruff(Snow),
        Shoulder = Sleeve(Trim).Puff(Main).Stripes(Accent, 5),
        Forearm = Cuff(Trim, Snow),
        Belt = Cut(Union(Ellipse(-16, 8, 20, 15), Ellipse(17, 8, 20, 15)), Main).Stripes(Accent, 6).Buckled(Strap),
        Leg = Hose(Trim),
        Foot = Slipper(Strap),
    };

    /// <summary>
    /// Three tapering horns go down first so that the hood hides their bases. Each bell sits at a
    /// horn's end: the horn ending at -80, -34 has its bell at -80, -30. The chest is quartered by
    /// two 40 unit squares touching only at 3, -26, since -37 + 40 = 3 and -66 + 40 = -26; change
    /// the size and both origins together.
    /// </summary>
    private static Suit Jester() => new()
    {
        Helmet = Cut(Taper(-26, -42, -72, -98, -80, -34, 38), Accent).Solid(Taper(24, -44, 66, -98, 76, -42, 36), Main)
            .Solid(Taper(0, -50, 4, -96, -18, -98, 32), Trim).Hood(RoundHood, Main).Dip(Box(4, -70, 70, 130), Accent)
            .Gem(-80, -30, 7, Gold).Gem(76, -38, 7, Gold).Gem(-21, -97, 7, Gold),
        Chest = Tunic(Main).Dip(Box(3, -26, 40, 40) + Box(-37, -66, 40, 40), Accent).Mantle(Trim, Hem.Dagged, -42)
            .Beads("M-19 -33Q0 -28 19 -33", 13, 3.2f, Gold),
        Shoulder = Sleeve(Accent),
        Forearm = Cuff(Main),
        Hand = Glove(Snow),
        Belt = Skirt(Main, Hem.Dagged, 14).Stripes(Accent, 14).Girdle(Strap).Beads("M-27 23Q0 28 27 23", 13.5f, 3.2f, Gold),
        Leg = Hose(Main).Hoops(Trim, 4),
        Foot = Slipper(Accent).Gem(24, -7, 3.6f, Gold),
    };

    /// <summary>
    /// The brim's outline breaks off at 44, -26 for a notch up to 38, -32 and back to 32, -24,
    /// which makes the torn edge. The crown's band is added before the patch and the toadstool, so
    /// both can overlap it.
    /// </summary>
    private static Suit HedgeWitch() => new()
    {
        Hat = Cut("M-82 -26Q-60 -48 0 -46Q56 -50 80 -36Q62 -22 44 -26L38 -32L32 -24Q-40 -28 -82 -26Z", Main)
            .Solid("M-48 -38Q-32 -62 -24 -84L-56 -80L-20 -108L12 -96Q26 -64 46 -40Q0 -30 -48 -38Z", Main).Border(Strap, 13)
            .Mark(Place(Box(0, 0, 15, 13), -6, -78, 1, 12), Accent).Toadstool(28, -42, 10, Ruby, 20),
        Chest = Tunic(Main).Part("M-24 -58L26 -58L30 -42L4 -18L-30 -42Z", Accent).Quilt().Gem(4, -42, 4.5f, Venom),
        Shoulder = Sleeve(Main).Capelet(Accent, Hem.Tattered),
        Forearm = BellSleeve(Main),
        Belt = Robe(Main, Hem.Tattered).Overskirt(Accent, Hem.Tattered).Girdle(Strap).Flask(14, 13, 7, Venom),
        Leg = Hose(Trim).Hoops(Main, 4),
        Foot = Slipper(Coal),
    };

    /// <summary>
    /// The three vials step by 12 in x and -2 in y, following the slant of the bandolier, which
    /// rises 8 over 52 units. If the strap's tilt changes, the step has to change too. They are
    /// separate Marks because each has its own colour.
    /// </summary>
    private static Suit Alchemist() => new()
    {
        Hat = new Cutout().Band(Main, -32, 13).Goggles(-38, Venom),
        Chest = Tunic(Main).Part("M-10 -48L16 -48L22 3L-16 3Z", Strap).Part("M-25 -32L27 -40L28 -30L-25 -22Z", Trim)
            .Mark(Box(-11, -39, 7, 18, 3), Ruby).Mark(Box(1, -41, 7, 18, 3), Venom).Mark(Box(13, -43, 7, 18, 3), Sapphire),
        Shoulder = Sleeve(Main),
        Forearm = Vambrace(Main, Strap),
        Hand = Glove(Strap),
        Belt = Robe(Main, Hem.Split).Apron(Strap, Hem.Plain, 24, 17).Girdle(Trim).Flask(-17, 14, 8, Amethyst).Flask(17, 12, 6, Ember),
        Leg = Hose(Accent),
        Foot = Boot(Strap),
    };

    /// <summary>
    /// The cape slot holds a basket: the toadstool comes first so that the basket's front covers
    /// its stem. The basket narrows from 50 wide at the rim to 38 at the base. The four pale spots
    /// on the cap are joined with + into one Fill.
    /// </summary>
    private static Suit Forager() => new()
    {
        Hat = new Cutout().Brim(Bone, 64, -31).Pleats(8).Solid("M-74 -34C-74 -104 72 -104 72 -36Q0 -46 -74 -34Z", Main)
            .Fill(Ellipse(-40, -58, 12, 8) + Ellipse(-4, -74, 11, 6) + Ellipse(38, -58, 12, 8) + Ellipse(2, -52, 7, 4.5f), Linen),
        Cape = new Cutout().Toadstool(-50, 6, 11, Ruby, -25).Solid("M-60 2L-10 2L-14 50L-52 50Z", Pine).Bricks(10, 8),
        Chest = Tunic(Main).Stole(Strap).Mantle(Bone, Hem.Scalloped, -44).Pleats(7),
        Shoulder = Sleeve(Main),
        Forearm = Cuff(Main, Bone),
        Belt = Skirt(Bone, Hem.Scalloped, 27).Pleats(7).Overskirt(Main, Hem.Plain, 17)
            .Fill(Puffs(4, -22, 12, -4, 15, 14, 11, 27, 13), Linen).Girdle(Strap),
        Leg = Hose(Trim),
        Foot = Boot(Strap, Accent),
    };

    /// <summary>
    /// The turban is two overlapping wraps, the second laid across the first, over a neck cloth and
    /// an under-cap that must both come earlier. The jewel at 10, -40 closes the chain because it
    /// pins the feather rooted at 10, -44.
    /// </summary>
    private static Suit Nomad() => new()
    {
        Helmet = Cut(Nape, Trim).Pleats().Solid(Ellipse(2, -64, 34, 22), Accent)
            .Solid("M-58 -14C-80 -50 -44 -74 -18 -70Q30 -60 58 -22Q0 -30 -58 -14Z", Main)
            .Solid("M-56 -14Q-10 -56 26 -72C62 -68 70 -40 54 -20Q20 -24 10 -32Q-20 -16 -56 -14Z", Main)
            .Etch("M-30 -20Q10 -46 44 -64M10 -32Q36 -40 58 -50")
            .Feather(10, -44, 20, -92, 13, Snow).Jewel(10, -40, 6, Ruby),
        Chest = Tunic(Linen).Vest(Main, 10).Rim(Trim, 4.5f).Baldric(Accent),
        Shoulder = Sleeve(Linen),
        Forearm = Cuff(Linen, Gold),
        Belt = Breeches(Main).Sashed(Accent),
        Leg = Baggy(Main).Pleats(9),
        Foot = Slipper(Trim),
    };
}
