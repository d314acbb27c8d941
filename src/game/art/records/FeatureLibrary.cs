/*
 * Turns compact tables of style names into the groups of head features. Each row goes through the
 * helper for its feature, which hands Group a function that makes an Entry from one style name;
 * Dyed and Art then build the picture names and look them up. Every call to Groups repeats this
 * and returns new objects. The prefixes in picture names matter beyond the lookup, because
 * ArtData.GetSortingIndex picks the head container by the first known word it finds: a marking
 * style called "EyePatch" would land with the eyes, as "Eye" is tried before "Marking".
 */
using static Velmoria.Art.ArtData;
using static Velmoria.Data.Races;
using static Velmoria.Data.Races.Race;

namespace Velmoria.Art;

/// <summary>
/// Which races wear which head features. Looks store a group's id and a style's place in it, so styles may only be appended.
/// A style named twice in a group is rolled twice as often.
/// </summary>
public static class FeatureLibrary
{
    /// <summary>
    /// Thirteen steps of 0.2 starting at -1 run up to 1.4, with step 5 at 0. Looks store a
    /// placement's index, so a smaller count would leave some stored ears without a place, and
    /// another start or step size would move them.
    /// </summary>
    private const int EarHeights = 13;

    /// <summary>
    /// No id occurs twice across the six tables. The numbers have gaps, such as 106 to 109, so an
    /// id cannot be worked out from a row's position.
    /// </summary>
    public static List<ArtGroup> Groups() => [.. HairGroups(), .. EyeGroups(), .. EarGroups(), .. FaceGroups(), .. BrowGroups(), .. BeardGroups()];

    /// <summary>
    /// Repeats hold places of their own. In group 103 Circlet is at 0 and 5, and Bun at 7; dropping
    /// the second Circlet would shift Bun to 6 and change stored looks.
    /// </summary>
    private static ArtGroup[] HairGroups() =>
    [
        Hair(101, [Dwarf], "Crop Tousled Mohawk Tonsure Topknot Quiff Locks Mane"),
        Hair(102, [Dwarf], "CrownBraid Bun Braids SideBraid Waves"),
        Hair(103, [Elf], "Circlet Long HighTail Regal SideBraid Circlet HighTail Bun"),
        Hair(104, [Halfling], "Curls BigCurls Ringlets DaisyCurls Curls Tousled Pigtails"),
        Hair(105, [Gnome], "Flame Spiky Swirl TwinBuns Tufts Goggles Pigtails Flame Swirl Goggles"),
        Hair(106, [Dryad], "Antlers Blossom Sapling Toadstool"),
        Hair(109, [Human], "Mane Swept Tousled Crop Quiff Bowl Regal Spiky Swept Curls"),
        Hair(110, [Human], "Waves Bob Long Ponytail Bun SideBraid Pigtails Locks"),
        Hair(111, [Orc], "Topknot BoneKnot Locks Mohawk Mane Topknot Mohawk Braids"),
        Hair(113, [WoodElf], "Feathers Laurel WildLaurel Ponytail WildLaurel Feathers Mane"),
    ];

    /// <summary>
    /// A race may stand in several groups: Human is in 205, 206 and 213, each with its own
    /// numbering, so the same style can have different stored values.
    /// </summary>
    private static ArtGroup[] EyeGroups() =>
    [
        Eyes(201, [Elf], "Almond Winged Keen Almond"),
        Eyes(202, [Halfling], "Bright Merry Button Lashes Round"),
        Eyes(203, [Gnome], "Wonder Round Bright Merry Button Wonder Lashes"),
        Eyes(204, [Dryad], "Doe Doe Lashes"),
        Eyes(205, [WoodElf, Human], "Almond Keen Bright Lashes Winged Steady Bright Almond Steady"),
        Eyes(206, [Human], "Bright Round Lashes Merry Sleepy Bright"),
        Eyes(210, [Dwarf], "Bright Button Merry Steady Sleepy Button Round Lashes"),
        Eyes(211, [Orc], "Fierce Keen Fierce Sleepy Steady"),
        Eyes(213, [Dwarf, Human], "Button Bright Steady"),
    ];

    /// <summary>
    /// Here each race has one group. An ear with a ring is a style of its own: group 301 has plain
    /// Lobed at 0, 1 and 4, and Lobed+Hoop at 3.
    /// </summary>
    private static ArtGroup[] EarGroups() =>
    [
        Ears(301, [Dwarf], "Lobed Lobed Round Lobed+Hoop Lobed Round+Hoop"),
        Ears(302, [Elf], "Tall Tall+Drop Swept Tall"),
        Ears(303, [Gnome], "Jug Sail Jug Jug Sail+Hoop"),
        Ears(304, [Halfling], "Peaked Peaked Peaked+Hoop Peaked"),
        Ears(305, [Human], "Round Round Small Round Small Lobed Round Round+Hoop Small+Drop"),
        Ears(306, [Orc], "Blunt Ragged Blunt+Hoop Ragged Blunt+Fang Blunt Ragged+Hoop"),
        Ears(307, [WoodElf], "Level Drooping Level+Fang Drooping Level"),
        Ears(308, [Dryad], "Leaf"),
    ];

    /// <summary>
    /// Mouths and markings share this table, but the helper called, not the id, sets a group's
    /// type.
    /// </summary>
    private static ArtGroup[] FaceGroups() =>
    [
        Mouths(400, [Dwarf, WoodElf], "Smile Smirk Smile Level Grin Cheer Small Small"),
        Mouths(401, [Elf, Dryad], "Small Smile Rouge Smirk Small Cheer"),
        Mouths(402, [Human, Halfling], "Smile Laugh Small Cheer Wide Rouge"),
        Mouths(403, [Gnome, Human, Halfling], "Wide Laugh Buck Smile Cat Grin Cheer Smirk Smile Laugh"),
        Mouths(404, [Dwarf], "Grump Level Laugh Grin Smile Wide Smirk Laugh Level"),
        Mouths(405, [Human], "Smile Level Smirk Grin"),
        Mouths(406, [Orc], "Tusks TuskGrin TuskGrump TuskBroken Tusks"),
        Markings(501, [Dwarf], "Blush Freckles CheekScar Soot Woad Lines Rune Slash Flush"),
        Markings(502, [Elf], "Star Moon Blush Mole Blush"),
        Markings(503, [Gnome, Halfling], "Freckles Blush Lines Soot Flush Plaster Dimples Glasses"),
        Markings(504, [WoodElf, Dryad], "Vine Fern Freckles Fern Chalk"),
        Markings(505, [Human], "Lines Blush Mole Freckles Blush Plaster CheekScar Flush Slash"),
        Markings(506, [Orc], "Claws Slash Chalk CheekScar Ash Stripe Fangs Woad Soot Plaster Claws Lines Mask"),
    ];

    private static ArtGroup[] BrowGroups() =>
    [
        Brows(601, [Dwarf], "Bushy Thick Tufted Bushy Scowl Thick Bushy Notched Thick"),
        Brows(602, [Elf, Dryad], "Sweeping Arched Soft Dots"),
        Brows(603, [Gnome], "Tufted Arched Bushy Dots Worried"),
        Brows(604, [Halfling], "Soft Dots Arched Worried Thick"),
        Brows(605, [Human], "Arched Level Soft Thick Worried Soft Stern Level Notched"),
        Brows(606, [Orc], "Scowl Notched Thick Stern Scowl"),
        Brows(607, [WoodElf], "Sweeping Soft Arched Level Stern Sweeping"),
    ];

    /// <summary>
    /// Dryad is in none of these groups, so code that looks for a race's beards must cope with
    /// finding none.
    /// </summary>
    private static ArtGroup[] BeardGroups() =>
    [
        Beards(700, [Dwarf], "Great Plaited Square Woolly Forked Great Full"),
        Beards(701, [Human], "Short Goatee Moustache Strap Tuft Chops Handlebar Short Walrus Dashing"),
        Beards(702, [Gnome], "Handlebar Goatee Woolly Walrus Pointed"),
        Beards(703, [Halfling], "Sidecurls Chops Sidecurls"),
        Beards(704, [Human], "Strap Moustache Full"),
        Beards(705, [Orc], "Knot Chops Strap Goatee Tuft Knot Shaggy"),
        Beards(706, [WoodElf, Elf], "Sidelocks Beads Sidelocks Goatee Beads Sidelocks"),
    ];

    private static ArtGroup Hair(int id, List<Race> races, string styles) =>
        Group(id, GroupType.Hair, races, styles, Hairstyle);

    /// <summary>
    /// A new hairstyle needs four pictures: an outline and a Layer0 fill for the full style, and
    /// the same pair under hair/capped.
    /// </summary>
    private static Entry Hairstyle(string style)
    {
        var hair = Dyed($"hair/Hair_{style}");
        hair.capped = Dyed($"hair/capped/Hair_{style}");
        return hair;
    }

    private static ArtGroup Eyes(int id, List<Race> races, string styles) =>
        Group(id, GroupType.Eyes, races, styles, style => Dyed($"eyes/Eye_{style}"));

    private static ArtGroup Brows(int id, List<Race> races, string styles) =>
        Group(id, GroupType.Eyebrows, races, styles, style => Dyed($"brows/Brow_{style}"));

    private static ArtGroup Beards(int id, List<Race> races, string styles) =>
        Group(id, GroupType.FacialHair, races, styles, style => Dyed($"beards/Facial_{style}"));

    /// <summary>
    /// Mouths have no fill sprite, so there is nothing to take a colour, and their picture names
    /// carry no "_Outline" ending.
    /// </summary>
    private static ArtGroup Mouths(int id, List<Race> races, string styles) =>
        Group(id, GroupType.Mouths, races, styles, style => new() { sprite = Art($"mouths/Mouth_{style}"), placements = [new()] });

    /// <summary>
    /// Placement 0 leaves the marking where it is and placement 1 moves it by one unit along y.
    /// Looks store that index, so the order must stay.
    /// </summary>
    private static ArtGroup Markings(int id, List<Race> races, string styles) =>
        Group(id, GroupType.Markings, races, styles, style => new()
        {
            sprite = Art($"markings/Marking_{style}"),
            placements = [new(), new() { position = new Vector2(0, 1) }],
        });

    // "Round+Hoop" is a round ear with a hoop behind it. Ears tell the races apart, so they always show through the hair.
    private static ArtGroup Ears(int id, List<Race> races, string styles) =>
        Group(id, GroupType.Ears, races, styles, style => new()
        {
            sprite = Art($"ears/Skin_Ear_{style.Split('+')[0]}"),
            childSprite = style.Split('+') is [_, var ring] ? Art($"ears/Earring_{ring}") : null,
            placements = [.. Enumerable.Range(0, EarHeights).Select(step => new Placement { position = new(0, step * 0.2f - 1), aboveHair = true })],
        });

    /// <summary>
    /// Entries keep the order of the names, which makes a name's position its stored place. Names
    /// are split at single spaces, so a stray extra space would add an entry with an empty style
    /// name.
    /// </summary>
    private static ArtGroup Group(int id, GroupType type, List<Race> races, string styles, Func<string, Entry> entry) =>
        new() { id = id, type = type, races = races, entries = [.. styles.Split(' ').Select(entry)] };

    /// <summary>
    /// The single default placement sits at the origin, suits any hair and is not marked aboveHair.
    /// </summary>
    private static Entry Dyed(string name) => new() { sprite = Art($"{name}_Outline"), childSprite = Art($"{name}_Layer0"), placements = [new()] };

    /// <summary>
    /// The name "hair/Hair_Crop_Outline" becomes "figures/hair/Hair_Crop_Outline". The result may
    /// be null, yet the entry is still added, so the styles after it keep their places.
    /// </summary>
    private static Sprite? Art(string name) => Sprite.Named($"figures/{name}");
}
