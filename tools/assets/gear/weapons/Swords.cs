/*
 * Draws forty bladed weapons as cutouts, ten each of daggers, short swords, longswords and great
 * swords, and turns them into pictures. Draw hands the four private iterators to Weapon.Rack, and
 * they share no state. A weapon is one chain of calls: it opens with the blade, from Blade, Cut or
 * a new Cutout, and then adds grip, guard, pommel and ornament. The pieces line up only through
 * their numbers: x 0 is the middle of the weapon, the blade climbs into negative y from about -14,
 * and the handle runs down into positive y.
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

/// <summary>Daggers and the three lengths of sword.</summary>
internal sealed class Swords : IArtFamily
{
    /// <summary>
    /// Spreads four racks into one list, daggers first. The iterators run nothing until they are
    /// enumerated, but a collection expression copies what it spreads, so the finished pictures
    /// exist by the time Draw returns. Rack is given a rack name, the same 45 each time and a bare
    /// sequence. The name of a single weapon stands only in the comment above its yield and never
    /// reaches Rack, so a weapon inserted in the middle shifts the place of those after it, while
    /// one added at the end of its iterator leaves the others where they were.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
    [
        .. Weapon.Rack("Dagger", 45, Daggers()), .. Weapon.Rack("ShortSword", 45, ShortSwords()),
        .. Weapon.Rack("Longsword", 45, Longswords()), .. Weapon.Rack("GreatSword", 45, GreatSwords()),
    ];

    /// <summary>
    /// Shortest of the four groups: the outlines written out here end between y -62 and -76. Iron
    /// Dirk shows the frame, 16 units wide at y -14 and narrowing to a point at y -68, 54 units
    /// higher. Blades with one cutting side go through Edged, and Viper's Fang and Crystal Thorn
    /// build theirs from Solid and Crystal. Kitchen Knife has no Grip or Hilt call; its handle is a
    /// box from y -14 to 18, so the rivet line from -7 to 11 has to stay inside that span.
    /// </summary>
    private static IEnumerable<Cutout> Daggers()
    {
        // Kitchen Knife
        yield return new Cutout().Edged("M-5 -12V-64Q12 -50 11 -14Z", Steel, 6).Part(Box(-5.5f, -14, 11, 32, 5), Main)
            .Rivets("M0 -7V11", 9);

        // Iron Dirk
        yield return Blade("M-8 -14L0 -68L8 -14Z").Hilt(Main).Guard(11, Trim);

        // Stiletto
        yield return Blade("M-4.5 -14L0 -76L4.5 -14Z").Grip(Main).Rod("M-15 -16H15", 5, Trim).Gem(-16, -16, 4.5f, Main)
            .Gem(16, -16, 4.5f, Main).Gem(0, 16, 5, Trim);

        // Skinning Hook
        yield return new Cutout().Edged("M-6 -12Q-12 -58 10 -62Q26 -60 26 -42Q14 -52 8 -44Q4 -32 7 -12Z", Steel, 5).Grip(Main)
            .Part(Ring(0, 21, 7, 5), Trim).Collar(-14, Trim);

        // Kukri
        yield return new Cutout().Edged("M-5 -14L-6 -38Q0 -60 24 -70Q26 -44 8 -32L6 -14Z", Iron, 7).Part("M-5 -14H6L5 10L11 19H-7Z", Main)
            .Collar(-15, Trim, 9);

        // Wavy Kris
        yield return Blade(Wavy(72, 6, 4)).Rod("M0 -12V8Q0 16 -8 18", 9, Main).Part("M-10 -21H8L20 -27L14 -12H-8Z", Gold);

        // Parrying Dagger
        yield return Blade(Straight(68, 5.5f)).Part(Both(Taper(0, -14, 22, -12, 16, -50, 9)), Steel).Hilt(Trim)
            .Part(Ellipse(0, -16, 10, 7), Main);

        // Viper's Fang
        yield return new Cutout().Solid(Taper(0, -18, -6, -50, 16, -72, 18), Bone).Inlay(Circle(16, -70, 17), Venom)
            .Rod("M0 -12V12Q0 22 8 20", 9, Main).Scales(6).Part(Ellipse(0, -18, 13, 8), Main).Beads("M-6 -19H6", 12, 2.4f, Spark);

        // Crystal Thorn
        yield return new Cutout().Crystal(2, -16, 17, -42, 9, Amethyst).Crystal(-2, -16, -16, -38, 9, Amethyst)
            .Crystal(0, -14, 0, -76, 18, Amethyst).Grip(Main).Collar(-14, Trim, 11).Crystal(0, 13, 0, 28, 10, Amethyst);

        // Jewelled Dagger
        yield return Blade("M-6 -14Q-16 -40 0 -76Q16 -40 6 -14Z").Part("M-7 -16L0 -50L7 -16Z", Gold).Grip(Main).Quillons(20, -30, Gold)
            .Jewel(0, -17, 4.5f, Ruby).Jewel(0, 19, 3.5f, Sapphire);
    }

    /// <summary>
    /// Written-out blades here peak between about y -82 and -96. Beware of curved tips, since a
    /// quadratic curve stops short of its control point: Wooden Sword names y -92, but its top runs
    /// from -72 through that control back to -72 and so peaks halfway, at -82. Sawback Blade cuts
    /// teeth into the left side only, with the notches at y -28, -41, -54 and -67. Keep that step
    /// of 13 when moving them, or the teeth turn uneven.
    /// </summary>
    private static IEnumerable<Cutout> ShortSwords()
    {
        // Squire's Sword
        yield return Blade(Straight(88, 8.5f)).Hilt(Trim).Guard(18, Trim).Gem(0, -15.5f, 4.5f, Main);

        // Wooden Sword
        yield return Cut("M-8 -14V-72Q0 -92 8 -72V-14Z", Pine).Etch("M-2 -24V-44M3 -52V-72").Grip(Main, 19)
            .Part(Box(-18, -22, 36, 10, 1), Oak).Cord("M-6 -23L6 -11M6 -23L-6 -11");

        // Gladius
        yield return Blade("M-10 -14Q-7 -40 -10 -66L0 -88L10 -66Q7 -40 10 -14Z").Grip(Bone)
            .Part("M-14 -22H14Q14 -9 0 -9Q-14 -9 -14 -22Z", Main).Border(Gold, -5).Part(Ellipse(0, 18, 10, 7), Main);

        // Cleaver
        yield return new Cutout().Edged("M-7 -14V-78L24 -82Q28 -52 22 -24L6 -22V-14Z", Iron).Mark(Circle(2, -69, 3.5f), Pitch)
            .Part(Box(-6, -15, 12, 35, 4), Main).Rivets("M0 -8V13", 10);

        // Leaf Blade
        yield return Blade("M-5 -14C-4 -36 -26 -54 0 -92C26 -54 4 -36 5 -14Z", Bronze)
            .Crease("M0 -44L-8 -54M0 -44L8 -54M0 -58L-7 -67M0 -58L7 -67").Hilt(Trim).Feather(0, -13, -22, -26, 10, Main)
            .Feather(0, -13, 22, -26, 10, Main);

        // Sailor's Cutlass
        yield return new Cutout().Edged("M-5 -14Q-2 -50 -10 -70L-14 -92Q26 -66 8 -14Z", Steel, 7).Grip(Main)
            .Rod("M-12 -16H10Q26 0 2 18", 7, Gold);

        // Sickle Sword
        yield return new Cutout().Edged("M-4 -14V-42Q14 -50 10 -68Q6 -82 -10 -84L-2 -94C34 -86 34 -44 5 -34V-14Z", Bronze, 6).Grip(Main)
            .Collar(-15, Trim, 9).Part(Taper(2, 15, -4, 23, -13, 20, 10), Trim);

        // Sawback Blade
        yield return new Cutout()
            .Edged("M-6 -14V-28L-15 -32L-6 -41L-15 -45L-6 -54L-15 -58L-6 -67L-14 -71L-4 -92Q12 -78 10 -60V-14Z", Iron, 7).Hilt(Main)
            .Part("M-15 -23L17 -20L21 -6L11 -12H-13Z", Main);

        // Runed Shortsword
        yield return Blade("M-8 -14L-13 -70L0 -92L13 -70L8 -14Z", Iron).Runes(0, -66, 3, Frost).Grip(Strap)
            .Part("M-20 -26L0 -21L20 -26L14 -11H-14Z", Main).Gem(0, -16, 4, Frost).Part(Diamond(0, 19, 8, 8), Main);

        // Falcon Blade
        yield return Blade("M-7 -14Q-14 -60 0 -96Q14 -60 7 -14Z").Mark(Leaf(0, -20, 0, -72, 7), Main, 1.6f).Hilt(Gold)
            .Wings(0, -14, 3, 25, Gold, 12).Gem(0, -16, 6.5f, Sapphire);
    }

    /// <summary>
    /// Grip or Hilt takes a length of 18 or 19 in several of these, and the pommel is placed by
    /// hand to suit: Soldier's Sword has a grip of 18 and its gem at y 20, so a longer grip means
    /// moving the gem too. Sabre adds its tassel before the grip, and Rapier's Rim follows the Part
    /// it belongs with, because Rim is given no outline of its own. Symmetrical blades such as Rune
    /// Blade spell out both sides, so a barb moved at x -13 needs its twin at 13 moved as well.
    /// Knight's Sword gives Both just the right half of its guard, 25 units, for a span of 50.
    /// </summary>
    private static IEnumerable<Cutout> Longswords()
    {
        // Soldier's Sword
        yield return Blade(Straight(112, 7), Steel).Grip(Main, 18).Gem(0, 20, 6, Iron).Guard(20, Iron);

        // Broadsword
        yield return Blade("M-11 -14L-10 -98Q0 -120 10 -98L11 -14Z").Mark(Box(-2.5f, -92, 5, 72, 2.5f), Iron, 1.2f).Grip(Strap)
            .Guard(16, Main).Part(Union(Puffs(5, -6, 18, 6, 18), Circle(0, 21, 6)), Main);

        // Sabre
        yield return new Cutout().Edged("M-4 -14Q2 -70 -16 -116Q18 -80 7 -14Z", Steel, 5).Tassel(-5, 20, 14, Main).Grip(Main)
            .Rod("M-14 -19Q0 -12 15 -17Q18 12 0 17", 5, Gold);

        // Rapier
        yield return Blade("M-4 -14L-2.5 -108L0 -124L2.5 -108L4 -14Z").Hilt(Gold).Cord("M-20 -11H14Q22 6 3 16", Gold, 3)
            .Part("M-14 -13C-14 -34 14 -34 14 -13Z", Main).Rim(Gold, 4);

        // Knight's Sword
        yield return Blade("M-9 -14L-6 -100L0 -118L6 -100L9 -14Z").Hilt(Main, 19).Part(Both("M0 -20H14L25 -24V-7L14 -11H0Z"), Trim)
            .Part("M-7 -25H7V-14L0 -7L-7 -14Z", Main);

        // Scimitar
        yield return new Cutout().Edged("M-4 -14Q4 -50 -4 -82L-12 -84L-18 -114C30 -94 24 -50 7 -14Z", Steel)
            .Rod("M0 -12V10Q0 20 8 20", 9, Main).Rod("M-16 -10Q-14 -17 0 -16Q14 -15 17 -23", 6, Gold).Gem(0, -16, 4.5f, Jade);

        // Eastern Blade
        yield return new Cutout().Edged("M-4 -14Q-2 -70 -12 -120L-1 -110Q9 -66 6 -14Z", Iron, 6).Part(Box(-5, -14, 11, 42, 3), Main)
            .Beads("M0.5 -6V21", 7, 2, Snow).Collar(-21, Gold, 6).Part(Ellipse(0.5f, -15, 13, 4.5f), Coal);

        // Wavy Sword
        yield return Blade(Wavy(118, 6.5f, 6)).Hilt(Main, 18).Quillons(23, 0, Main).Gem(0, -16, 5, Ember);

        // Rune Blade
        yield return Blade("M-9 -14V-28L-13 -34L-9 -40V-94L-12 -98L0 -120L12 -98L9 -94V-40L13 -34L9 -28V-14Z", Coal).Runes(0, -92, 5, Wisp)
            .Grip(Strap, 18).Quillons(24, -32, Main).Gem(0, -16, 5, Wisp).Part(Ring(0, 24, 6, 5), Main);

        // King's Blade
        yield return Blade(Straight(124, 10)).Mark("M-4 -20V-84L0 -96L4 -84V-20Z", Main, 1.6f).Grip(Main, 18)
            .Part("M-26 -30L-15 -23L-11 -35L-5 -26L0 -42L5 -26L11 -35L15 -23L26 -30L20 -11H-20Z", Gold).Gem(0, -19, 5.5f, Ruby)
            .Jewel(0, 23, 4, Ruby);
    }

    /// <summary>
    /// Grips are 26 to 32 long, and whatever ends the handle moves down with them: Claymore pairs a
    /// grip of 28 with a gem at y 30, Executioner's Sword a grip of 30 with a collar at 30. Forked
    /// Greatsword draws one prong and mirrors it with Both. Its tips stand at x 9 and -9, y -136,
    /// and the gap between them closes at y -52, so the gem at -38 still lies on solid steel.
    /// Two-Hander joins its side hooks to the blade with Union before Blade sees the outline, so
    /// blade and hooks are treated as one shape. Iron Slab's two notches sit at different heights,
    /// which rules out mirroring half of it.
    /// </summary>
    private static IEnumerable<Cutout> GreatSwords()
    {
        // Iron Slab
        yield return Cut("M-15 -16V-70L-10 -75L-15 -80V-116L15 -126V-56L11 -51L15 -46V-16Z", Iron).Rivets("M-6 -26H6")
            .Etch("M-4 -96L5 -104M-5 -88L6 -98").Grip(Main, 32).Collar(-15, Strap, 11);

        // Claymore
        yield return Blade(Straight(134, 10)).Grip(Main, 28).Gem(0, 30, 6.5f, Trim).Rod("M-24 -28L0 -15L24 -28", 7, Trim)
            .Flower(-25, -29, 6.5f, Main).Flower(25, -29, 6.5f, Main);

        // Two-Hander
        yield return Blade(Union(Straight(136, 9), Both(Taper(0, -46, 14, -46, 20, -58, 11)))).Part(Box(-9, -41, 18, 24), Main).Lames(7)
            .Hilt(Trim, 30).Quillons(29, -2, Trim);

        // Executioner's Sword
        yield return Blade("M-11 -14L-17 -122Q0 -130 17 -122L11 -14Z", Steel).Mark(Puffs(3, -7, -108, 7, -108, 0, -97), Pitch)
            .Grip(Main, 30).Guard(22, Coal).Skull(0, -17, 9).Collar(30, Coal);

        // Great Falchion
        yield return new Cutout().Edged("M-8 -14V-98Q-2 -116 -10 -134C40 -112 24 -70 10 -14Z", Iron, 10)
            .Cord(Circle(-10, -84, 5) + Circle(-10, -66, 5) + Circle(-10, -48, 5), Gold).Hilt(Gold, 28)
            .Part(Ellipse(1, -16, 19, 6.5f), Main);

        // Flamberge
        yield return Blade(Wavy(136, 10.5f, 7)).Flame(0, -34, 9).Hilt(Main, 28).Rod("M-22 -8Q-32 -18 -18 -17H18Q32 -18 22 -28", 7, Main);

        // Bone Greatsword
        yield return Cut("M-8 -14L-9 -36L-20 -46L-10 -54L-22 -68L-11 -74L-22 -92L-10 -95Q-12 -118 6 -136Q24 -84 10 -14Z", Bone)
            .Etch("M0 -24Q6 -70 4 -112M-10 -54H2M-11 -74H4M-10 -95H4").Grip(Main, 26).Part(Puffs(6, -4, 29, 4, 29), Bone)
            .Part(Both(Taper(0, -16, 22, -14, 26, -32, 11)), Bone).Skull(0, -19, 10);

        // Forked Greatsword
        yield return Blade(Both("M0 -14H11L18 -104L9 -136L5 -62L0 -52Z"), Steel).Gem(0, -38, 5, Spark).Hilt(Main, 28)
            .Part(Both("M0 -24H16L28 -38L24 -12L0 -9Z"), Main).Rim(Trim, 4.5f);

        // Crystal Greatsword
        yield return new Cutout().Crystal(4, -18, 27, -58, 14, Frost).Crystal(-4, -18, -26, -52, 14, Frost)
            .Crystal(0, -14, 0, -138, 32, Frost).Grip(Strap, 26).Quillons(24, -24, Main).Jewel(0, -17, 5, Sapphire)
            .Crystal(0, 24, 0, 42, 13, Frost);

        // Dragon Greatsword
        yield return Cut(Both("M0 -14H12L18 -50L12 -54L19 -82L12 -85L17 -108L0 -138Z"), Main).Scales(9).Rim(Silver, 7).Grip(Strap, 28)
            .BatWings(0, -14, 3, 26, Gold, 8).Eye(0, -20, 11, Ember).Part(Spike(0, 27, 0, 44, 14), Gold);
    }
}
