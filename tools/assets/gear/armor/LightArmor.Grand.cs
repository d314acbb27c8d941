/*
 * Builds twelve light suits, each in a private static method that takes nothing, reads no shared
 * field and returns a new Suit. Draw calls these methods and turns the results into pictures, so a
 * change to one suit stays inside its method. A suit is a set of slots holding cutouts, and each
 * method fills either Hat or Helmet, not both; a slot that isn't named keeps Suit's own default.
 * Chains run left to right and are laid out from back to front, so moving a call can change which
 * piece covers another. Path strings use SVG commands, where a more negative y is higher.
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

internal sealed partial class LightArmor
{
    /// <summary>
    /// Both eyes are two gems on one centre: bronze 11 then ruby 7 at -10, -4, and bronze 10 then
    /// ruby 6 at 32, -7. The larger goes first so that a rim 4 wide stays visible round the ruby.
    /// Move both gems of a pair together.
    /// </summary>
    private static Suit Physician() => new()
    {
        Helmet = Cut(RoundHood, Coal).Solid(Ellipse(11, 2, 39, 34), Bone)
            .Solid("M4 10Q20 -2 44 8Q76 20 82 50Q48 32 10 34Q-2 24 4 10Z", Bone)
            .Crease("M10 24Q50 20 78 46").Gem(-10, -4, 11, Bronze).Gem(-10, -4, 7, Ruby).Gem(32, -7, 10, Bronze).Gem(32, -7, 6, Ruby)
            .Brim(Main, 74, -36).Solid("M-42 -40L-38 -74Q0 -82 38 -74L42 -40Q0 -32 -42 -40Z", Main).Border(Trim, 11),
        Chest = Tunic(Main).Buttons().Mantle(Coal, Hem.Scalloped, -40),
        Shoulder = Sleeve(Main).Capelet(Coal, Hem.Scalloped),
        Forearm = Vambrace(Main, Strap),
        Hand = Glove(Strap),
        Belt = Robe(Main).Crease("M3 0V37").Beads("M9 11V29", 9, 2.6f, Gold).Buckled(Strap, Steel).Pouch(-19),
        Leg = Hose(Coal),
        Foot = Boot(Coal),
    };

    /// <summary>
    /// The jewel at -24, -46 comes last because it hides the root of the feather at -26, -48. The
    /// brim is the first path and the crown the second, so the crown's foot, at y -40 to -42,
    /// overlaps the brim instead of being cut off by it.
    /// </summary>
    private static Suit Courtier() => new()
    {
        Hat = Cut("M-70 -48Q-56 -36 0 -44Q56 -38 68 -52Q70 -24 0 -27Q-70 -22 -70 -48Z", Main)
            .Solid("M-43 -40L-50 -98Q0 -110 48 -98L42 -42Q0 -34 -43 -40Z", Main).Border(Accent, 16).Shine("M-36 -90L-33 -62")
            .Feather(-26, -48, -66, -96, 15, Snow, -8).Jewel(-24, -46, 5, Sapphire),
        Cape = Cloak(Accent, Hem.Plain, 62).Rim(Gold),
        Chest = Tunic(Accent).Buttons().Vest(Main, 11).Rim(Gold, 4.5f).Part(Fleece("M3 -50V-38", 7), Snow),
        Shoulder = Sleeve(Main).Capelet(Gold, Hem.Scalloped).Pleats(5),
        Forearm = FurCuff(Main, Snow),
        Hand = Glove(Snow),
        Belt = Breeches(Trim).PointedTassets(Main).Rim(Gold, 4.5f).Sashed(Accent),
        Leg = Hose(Snow),
        Foot = Slipper(Coal).Gem(8, 1, 4, Gold),
    };

    /// <summary>
    /// Seven feathers are folded into one empty Cutout. Roots step by 13 and tips by 23, so the
    /// crown spreads outwards; the squared term lowers the outer tips. For i = 0 the feather runs
    /// from -39, -28 to -69, -68, for i = 3 from 0, -28 straight up to 0, -104, and i = 6 mirrors
    /// the first. Even i takes Main, odd i Snow, so both ends are Main. The Band at y -30 has to
    /// follow the fold, since it covers the roots at -28.
    /// </summary>
    private static Suit Shaman() => new()
    {
        Hat = Enumerable.Range(0, 7).Aggregate(new Cutout(), (crown, i) =>
                crown.Feather(i * 13 - 39, -28, i * 23 - 69, -104 + (i - 3) * (i - 3) * 4, 21, i % 2 == 0 ? Main : Snow))
            .Band(Accent, -30, 14).Stripes(Trim, 8).Skull(8, -36, 12).Feather(-54, -20, -62, 28, 12, Main),
        Chest = Tunic(Strap).Part("M-22 -58L24 -58L32 -32L3 -6L-32 -32Z", Main).Hoops(Trim).Fangs(),
        Shoulder = Sleeve(Strap).Pelt(Bone),
        Forearm = Bracer(Accent),
        Belt = Skirt(Straw, Hem.Tattered, 28).Pleats(5).Apron(Main, Hem.Pointed, 22).Hoops(Trim).Beads("M-28 -4Q0 2 28 -4", 9, 5, Accent),
        Leg = Hose(Strap),
        Foot = FurBoot(Strap, Bone),
    };

    /// <summary>
    /// Antlers and headband go down first, then three feathers fanning from about 8, -33: one to
    /// the left, one to the right and one straight up to -62. The gem at 8, -32 hides the point
    /// where they meet, so it must stay last and move with the roots. The 62 and -62 given to the
    /// antlers turn them to opposite sides.
    /// </summary>
    private static Suit Druid() => new()
    {
        Hat = new Cutout().Antler(24, -40, 62, Pine).Antler(-26, -38, -62, Pine).Band(Strap, -29, 9)
            .Feather(8, -33, -22, -48, 13, Main).Feather(8, -33, 36, -50, 13, Main).Feather(8, -32, 8, -62, 13, Moss).Gem(8, -32, 6, Ember),
        Cape = Cloak(Accent, Hem.Dagged).Scales(16),
        Chest = Tunic(Main).Wrap(Trim).Feather(3, -50, -24, -34, 12, Accent).Feather(3, -50, 30, -34, 12, Accent).Gem(3, -42, 6, Ember),
        Shoulder = Sleeve(Main).Plumage(Accent, Accent),
        Forearm = BellSleeve(Main).Border(Trim, 6),
        Belt = Robe(Main).Border(Trim).Feather(-14, -2, -26, 25, 14, Accent).Feather(18, -2, 28, 25, 14, Accent).Girdle(Strap)
            .Gem(3, -1, 7, Gold),
        Leg = Hose(Trim),
        Foot = Wrapped(Strap),
    };

    /// <summary>
    /// The mitre is stacked as hanging ribbon, back panel in Main, then front panel in Snow. The
    /// stripe starts at x -4 and is 20 wide, which puts its middle at 6, the x of the Sun; shift
    /// one and the other has to follow. On the belt, Both gets the outline of the left panel only,
    /// with 3, the x of the Sun on the chest.
    /// </summary>
    private static Suit Priest() => new()
    {
        Hat = new Cutout().Part("M-54 -26L-44 -26L-54 26L-68 22Z", Accent).Border(Gold).Solid("M-50 -36Q-62 -76 -22 -104L10 -60Z", Main)
            .Solid("M-52 -28Q-58 -74 6 -108Q62 -74 50 -32Q0 -42 -52 -28Z", Snow).Inlay(Box(-4, -110, 20, 90), Main).Band(Gold, -32, 11, 52)
            .Sun(6, -66, 15, Accent),
        Chest = Tunic(Snow).Stole(Main).Sun(3, -30, 10, Accent),
        Shoulder = Sleeve(Snow).Capelet(Main).Border(Gold, 5),
        Forearm = BellSleeve(Snow).Border(Gold, 6),
        Belt = Robe(Snow).Border(Gold).Part(Both("M-15 -4H-4V28H-17Z", 3), Main).Border(Gold, 6).Girdle(Trim),
        Leg = Hose(Snow),
        Foot = Shoe(Accent),
    };

    /// <summary>
    /// The three snowflakes are joined with + so that a single Dip colours them all. Fleece follows
    /// open paths: the 6 unit stroke at y -90 becomes the bobble over a cap whose top is at -84. On
    /// the belt, Union merges the front strip with the hem trim into one outline; the strip ends at
    /// y 28, and the hem curve sags from 26 to 29.5 at its middle, so the two meet.
    /// </summary>
    private static Suit Winter() => new()
    {
        Helmet = Cut("M-46 -40Q-40 -84 0 -84Q42 -84 46 -40Z", Main)
            .Dip(Star(-22, -62, 8, 4, 4) + Star(2, -66, 8, 4, 4) + Star(26, -62, 8, 4, 4), Trim)
            .Part(Fleece("M-3 -90H3", 10), Snow).Solid(Fleece("M-44 24Q-50 0 -46 -28Q0 -46 46 -32", 14), Snow).Tufts(),
        Cape = Cloak(Accent).Border(Snow, 11),
        Chest = Tunic(Main).Quilt().Inlay(Box(-3, -60, 12, 70), Snow).Scarf(Accent).Stripes(Trim, 6),
        Shoulder = Sleeve(Main).Puff(Main),
        Forearm = FurCuff(Main, Snow),
        Hand = Glove(Accent),
        Belt = Skirt(Main, Hem.Plain, 26).Quilt().Part(Union(Fleece("M-33 26Q0 33 33 26", 6.5f), Box(-3, 0, 12, 28)), Snow).Buckled(Strap),
        Leg = Hose(Trim),
        Foot = FurBoot(Strap, Snow),
    };

    /// <summary>
    /// The dark face, its glare and the horns come before the hood, which then covers the horn
    /// roots and leaves the face showing through its opening. That opening is written twice, as the
    /// last argument of Hood and as the path of Facing. The two strings must stay identical, or the
    /// trim no longer follows the edge of the hole.
    /// </summary>
    private static Suit Cultist() => new()
    {
        Helmet = Cut(Ellipse(10, 4, 42, 38), Pitch).Glare(Ember, 2)
            .Horn(Both(Taper(30, -48, 56, -62, 44, -88, 17), 2), Coal)
            .Hood("M-54 44Q-64 16 -58 -10Q-70 4 -76 20C-86 -40 -50 -72 2 -70Q66 -60 58 8L50 38Q10 60 -54 44Z", Main,
            "M12 42C-44 30 -34 -14 12 -32C54 -14 58 30 12 42Z")
            .Facing(Trim, "M12 42C-44 30 -34 -14 12 -32C54 -14 58 30 12 42Z").Eye(10, -52, 13, Ruby),
        Cape = Cloak(Coal, Hem.Tattered, 88),
        Chest = Tunic(Main).Mantle(Coal, Hem.Pointed, -34).Rim(Trim, 4.5f).Eye(2, -35, 9, Ruby),
        Shoulder = Sleeve(Main).Upswept(Coal),
        Forearm = BellSleeve(Main).Border(Coal, 7),
        Belt = Robe(Main, Hem.Dagged).Apron(Coal, Hem.Pointed, 30).Runes(3, 13, 2, Ember).Chain("M-27 -4Q0 4 27 -4"),
        Leg = Hose(Coal),
        Foot = Shoe(Coal),
    };

    /// <summary>
    /// The belt carries a constellation: the Line passes through -22, 22, then -8, 12, then 8, 24,
    /// then 22, 12, and the four Twinkles after it sit on just those corners. Change a corner in
    /// both places. The gold star at -4, -102 likewise caps the hat's peak at -4, -104.
    /// </summary>
    private static Suit Stargazer() => new()
    {
        Hat = Cut("M-53 -30Q-30 -70 -4 -104Q26 -70 51 -34Z", Main).Mark(Crescent(-4, -62, 12, -20), Spark).Twinkle(22, -50, 7)
            .Twinkle(-28, -46, 6)
            .Band(Trim, -32, 13).Part(Star(-4, -102, 11, 5.5f), Gold),
        Cape = Cloak(Accent, Hem.Scalloped).Twinkle(-46, 66, 6).Twinkle(-38, 40, 4),
        Chest = Tunic(Main).Twinkle(-9, -19, 6).Twinkle(17, -22, 5).Mantle(Accent, Hem.Dagged, -42).Part(Star(3, -37, 10, 5), Gold),
        Shoulder = Sleeve(Main).Capelet(Accent, Hem.Dagged),
        Forearm = BellSleeve(Main).Border(Trim, 6),
        Belt = Robe(Main).Border(Trim, 6).Line("M-22 22L-8 12L8 24L22 12", Spark, 1.4f).Twinkle(-22, 22, 6).Twinkle(-8, 12, 5)
            .Twinkle(8, 24, 6).Twinkle(22, 12, 5).Girdle(Strap),
        Leg = Hose(Accent),
        Foot = Slipper(Main),
    };

    /// <summary>
    /// The eye at 10, -41 sits on the gold drop at 10, -42 and is smaller, 11 against 15, so gold
    /// shows round it. The veil is filled in after the hood and before the cord and beads, which
    /// would otherwise lie beneath it. The chest and belt panels are deliberately uneven shapes, so
    /// they can't be built by mirroring one half.
    /// </summary>
    private static Suit Oracle() => new()
    {
        Helmet = new Cutout().Hood("M-68 48C-60 0 -66 -62 0 -62C60 -62 56 0 62 44Q0 58 -68 48Z", Main, ArchedHole).Pleats(20).Border(Trim)
            .Fill(Muffler, Snow, 0.72f).Cord("M-44 9Q-20 18 12 13Q34 16 48 10", Gold).Beads("M-52 -18Q0 -32 50 -20", 11, 4, Gold)
            .Band(Gold, -32, 8, 52)
            .Part(Drop(10, -42, 15), Gold).Eye(10, -41, 11, Accent),
        Chest = Tunic(Snow).Part("M-26 -56L-8 -58Q6 -24 29 -16L29 2L-28 -10Z", Main).Etch("M-20 -50Q-8 -14 24 -6").Gorget(Gold)
            .Beads("M-18 -43Q3 -28 22 -43", 9, 3, Accent),
        Shoulder = Sleeve(Snow).Pad(Gold),
        Forearm = Bracer(Gold),
        Belt = Robe(Snow).Pleats(8).Part("M-29 -7L29 -7L34 8Q6 14 -37 32Z", Main).Border(Trim, 6).Girdle(Gold)
            .Beads("M-26 4Q0 11 26 4", 10, 3.2f, Gold),
        Leg = Hose(Snow),
        Foot = Slipper(Gold),
    };

    /// <summary>
    /// The cord falls from -52, -22 to y 0, and the drop at -52, 7 hangs from its end, so they
    /// share an x. Rim is called twice on the cape, after the collar and again after the cloak, to
    /// edge both shapes. The small crescents on the belt go into one Mark, the second with 180 to
    /// face the other way.
    /// </summary>
    private static Suit Moonlit() => new()
    {
        Hat = new Cutout().Band(Main, -28, 9).Solid(Crescent(8, -66, 34, -90), Silver).Gem(8, -70, 10, Frost).Jewel(8, -31, 5, Accent)
            .Cord("M-52 -22V0", Silver).Mark(Drop(-52, 7, 6), Frost).Twinkle(-36, -32, 9, Silver).Twinkle(42, -35, 8, Silver),
        Cape = new Cutout().HighCollar(Accent).Rim(Silver).Cloak(Main, Hem.Pointed, 78).Rim(Silver),
        Chest = Tunic(Main).Lapels(Accent).Part(Crescent(3, -29, 13, -90), Silver).Gem(3, -33, 4.5f, Frost),
        Shoulder = Sleeve(Main).Part(Crescent(-10, -6, 17, -60), Silver),
        Forearm = BellSleeve(Accent).Border(Silver, 6),
        Belt = Robe(Accent).Overskirt(Main, Hem.Split, 29).Rim(Silver, 5).Girdle(Strap).Gem(3, -1, 8, Silver)
            .Mark(Crescent(-19, 17, 6) + Crescent(22, 17, 6, 180), Silver, 1.4f),
        Leg = Hose(Accent),
        Foot = Slipper(Silver),
    };

    /// <summary>
    /// Two fans of rays share the position 2, -22, which keeps them concentric; change it in both.
    /// The ember rays are 44 long, from -30 to -74, and the gold ones 60, from -26 to -86, so gold
    /// reaches beyond ember. The cap is added afterwards and hides the inner ends of both.
    /// </summary>
    private static Suit Sunlit() => new()
    {
        Hat = Cut(Place(Fan("M-7 -30L0 -74L7 -30Z", 6, -62, 62), 2, -22), Ember)
            .Solid(Place(Fan("M-10 -26L0 -86L10 -26Z", 5, -50, 50), 2, -22), Gold)
            .Solid("M-50 -28C-44 -78 48 -78 50 -32Z", Main).Rim(Gold).Band(Gold, -30).Sun(4, -48, 18, Ruby),
        Cape = Cloak(Accent, Hem.Dagged, 86).Border(Gold, 9),
        Chest = Tunic(Main).Mantle(Gold, Hem.Dagged, -40).Pleats(9).Sun(3, -29, 14, Ruby),
        Shoulder = Sleeve(Main).Part(Star(-7, -1, 21, 13, 9), Gold).Gem(-7, -1, 7, Accent),
        Forearm = BellSleeve(Main).Border(Gold, 7),
        Belt = Robe(Main).Inlay(Star(3, 48, 36, 20, 14), Gold).Girdle(Trim).Sun(3, -1, 11, Accent),
        Leg = Hose(Accent),
        Foot = Slipper(Gold),
    };

    /// <summary>
    /// The crown's tip curls over to the left at -62, -72, and the star at -63, -63 hangs from it.
    /// The hat band is drawn wider than the crown, x -60 to 60 against -48 to 46 at the foot, so
    /// its ends needn't trace the crown's edge. Wings at 8, -50 precede the jewel at 8, -52, which
    /// covers the place where they join.
    /// </summary>
    private static Suit Archmage() => new()
    {
        Hat = Cut("M-88 -22Q-70 -50 0 -48Q66 -52 86 -30Q50 -20 6 -26Q-50 -16 -88 -22Z", Main).Rim(Gold, 5.5f)
            .Solid("M-48 -40Q-34 -62 -30 -82Q-48 -90 -62 -72C-60 -118 4 -116 20 -88Q32 -62 46 -42Q0 -32 -48 -40Z", Main).Border(Gold, 6)
            .Inlay("M-60 -60Q0 -48 60 -62V-46Q0 -36 -60 -44Z", Accent).Wings(8, -50, 6, 24, Gold, 18).Jewel(8, -52, 9, Frost)
            .Part(Star(-63, -63, 10, 5), Spark),
        Cape = new Cutout().HighCollar(Main).Rim(Gold).Cloak(Accent, Hem.Plain, 90).Rim(Gold),
        Chest = Tunic(Accent).Vest(Main, 9).Rim(Gold, 5).Cord("M-14 -46Q3 -30 20 -46", Gold).Jewel(3, -32, 6, Frost),
        Shoulder = Sleeve(Main).Crystal(-12, -2, -25, -32, 11, Frost).Upswept(Main).Rim(Gold, 5),
        Forearm = BellSleeve(Main).Border(Gold, 7),
        Hand = Glove(Trim),
        Belt = Robe(Main).Border(Gold).Apron(Accent, Hem.Pointed, 31, 14).Rim(Gold, 4.5f).Runes(3, 15, 2, Frost, 13).Girdle(Strap)
            .Jewel(3, -2, 5, Frost),
        Leg = Hose(Accent),
        Foot = Slipper(Main),
    };
}
