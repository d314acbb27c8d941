/*
 * Builds the lists that fill the skin, hair, eyes and armor fields of ArtColors. Shades and Dye
 * turn the hex strings into records, and each call makes new lists. Position is the key
 * throughout: a shade is named by its group's place and its own place within the group, a dye by
 * its place alone. Inserting, removing or reordering rows or hex codes would therefore give
 * existing indices another colour.
 */
using static Velmoria.Art.ArtData;
using static Velmoria.Art.ArtData.ColorOwnage;
using static Velmoria.Data.Races;
using static Velmoria.Data.Races.Race;

namespace Velmoria.Art;

// The tables themselves. Append only.
public sealed partial class ArtColors
{
    /// <summary>
    /// Each race stands in one group here. The stored pair [1, 2] means the second group's third
    /// shade, #f3bb98.
    /// </summary>
    private static List<ColorGroup> SkinShades() =>
    [
        Shades([Human], "#ffe0c2 #fbd3ae #f6c79e #f8cda6 #e8b486 #d9a070 #c48958 #b57c52 #dba674 #9f6a49"),
        Shades([Dwarf, Gnome, Halfling], "#ffdcc0 #fbcba8 #f3bb98 #e5aa7e #fdd2b4 #d69c70 #bb835b"),
        Shades([Orc], "#9cc062 #84b05a #74a566 #8fb653 #a7b765 #6fa082"),
        Shades([Elf], "#fff0e2 #fde4d4 #efe2f5 #d9d3f2 #f7e3c3 #c6c9ee"),
        Shades([WoodElf], "#efc592 #e0b07a #d09c66 #dcab73 #c68f5b #b58254"),
        Shades([Dryad], "#d5e8a8 #bfe3b8 #e4d6a4 #cdb184 #b4dcc4 #e9ecc6"),
    ];

    /// <summary>
    /// Groups are numbered separately in each table: Gnome is group 1 for skin, 5 for hair and 2
    /// for eyes, so a group index only makes sense with its own list.
    /// </summary>
    private static List<ColorGroup> HairShades() =>
    [
        Shades([Human, Dwarf, Halfling], "#6d452b #453a40 #935b32 #b9552b #dc7a34 #c9994f #f3d27a #e9e6e0 #a9743c #a3a0a3 #7d3530"),
        Shades([Elf], "#f8f3e4 #f7e4a0 #d5dcee #b7a8e2 #454a78 #f1c76a #a6cfe6"),
        Shades([Orc], "#3f3842 #5a3b2e #8a3328 #d9d4c8 #44506a #b0532c"),
        Shades([WoodElf], "#7b4a29 #a8532a #cf7b30 #54402f #6c7a35 #96622f #d8ac52 #e4e0cf"),
        Shades([Dryad], "#63b04c #3f8f54 #a3c948 #e89a38 #d6583a #f2a3c0 #4fae96"),
        Shades([Gnome], "#f2f0ea #f28b3a #ee7fae #58b9d4 #7bc66a #a883dc #f5cf55 #dd5140"),
    ];

    /// <summary>
    /// PickShade takes the last group that lists a race, so appending a group that repeats a race
    /// sends all its new picks there, while stored pairs still find the old group.
    /// </summary>
    private static List<ColorGroup> EyeShades() =>
    [
        Shades([Human, Dwarf, Halfling], "#9a6234 #c58a3c #6f9ec9 #8a5a36 #7f9a4e #58a86a #8e9aa5 #4f8fdb #7cc4e8"),
        Shades([Orc], "#f2b632 #ee8a2c #e04a34 #c9d04a"),
        Shades([Elf, Gnome], "#6cc8f0 #a983ec #4fc9b4 #f0c24e #6f8df0 #ea86c0"),
        Shades([WoodElf, Dryad], "#6cc04e #e0a83a #9cc83f #3fb58a #d9772f"),
    ];

    /// <summary>
    /// The number after each row is its index, which mainColors and trimColors also use: 5 in
    /// mainColors is red, #cb4a35. Both arrays point only at AlwaysOwned rows, so changing the
    /// ownage of such a row would let new items roll a dye that does not start out owned.
    /// </summary>
    private static List<ArmorColor> Dyes() =>
    [
        Dye("#737d92", AlwaysOwned), // 0 iron
        Dye("#bfcad6", AlwaysOwned), // 1 steel
        Dye("#f1e6c9", AlwaysOwned), // 2 linen
        Dye("#b98049", AlwaysOwned), // 3 tan
        Dye("#8a2f45", UnlocksAtLevel, 3), // 4 wine
        Dye("#cb4a35", AlwaysOwned), // 5 red
        Dye("#b01f2b", BloodprideRed), // 6 blood
        Dye("#35797f", AlwaysOwned), // 7 teal
        Dye("#7c4f30", AlwaysOwned), // 8 leather
        Dye("#f2b843", AlwaysOwned), // 9 gold
        Dye("#ffd84f", MerchantsGold), // 10 coin
        Dye("#e8823a", UnlocksAtLevel, 5), // 11 orange
        Dye("#8b9440", UnlocksAtLevel, 7), // 12 olive
        Dye("#d3a263", LancorinLumber), // 13 lumber
        Dye("#579846", AlwaysOwned), // 14 green
        Dye("#4d5a66", UnlocksAtLevel, 9), // 15 slate
        Dye("#2e7140", NatureGreen), // 16 forest
        Dye("#39343e", BuccaneerBlack), // 17 black
        Dye("#4a80c6", AlwaysOwned), // 18 blue
        Dye("#a9e0f5", FrozenBlue), // 19 ice
        Dye("#34498f", UnlocksAtLevel, 11), // 20 navy
        Dye("#45bfb2", UnlocksAtLevel, 13), // 21 turquoise
        Dye("#8660b8", AlwaysOwned), // 22 violet
        Dye("#6a35a3", CrownPurple), // 23 royal purple
        Dye("#f098b5", UnlocksAtLevel, 15), // 24 rose
        Dye("#c3aee8", UnlocksAtLevel, 17), // 25 lilac
        Dye("#a8522f", Centaur), // 26 chestnut
        Dye("#5b3f5e", Tanvoc), // 27 nightshade
        Dye("#a9d861", UnlocksAtLevel, 19), // 28 lime
        Dye("#f8fbff", HjaldharDiamondWhite), // 29 diamond
        Dye("#7cf0a8", Gold), // 30 wisp
        Dye("#ddd6bd", Gold), // 31 bone
        Dye("#433a55", Gold), // 32 dusk
        Dye("#e23553", Gold), // 33 crimson
        Dye("#6c6483", Gold), // 34 smoke
        Dye("#b6f03c", Gold), // 35 venom
        Dye("#fff5dd", Gold), // 36 ivory
        Dye("#f5c65d", Gold), // 37 sunlight
        Dye("#3d5fb5", Gold), // 38 ink
        Dye("#f0d493", Gold), // 39 vellum
        Dye("#22b573", Gold), // 40 emerald
        Dye("#96392a", Gold), // 41 rust
        Dye("#dcc7a2", Gold), // 42 pelt
        Dye("#5a463c", Gold), // 43 peat
        Dye("#79d5f2", Gold), // 44 aether
        Dye("#7d86e8", Gold), // 45 periwinkle
        Dye("#f4602c", Gold), // 46 flame
        Dye("#ffc233", Gold), // 47 amber
    ];

    /// <summary>
    /// The codes must be parted by exactly one space, since a double space would pass an empty
    /// string to Color.Hex.
    /// </summary>
    private static ColorGroup Shades(List<Race> races, string colors) => new() { races = races, colors = [.. colors.Split(' ').Select(Color.Hex)] };

    /// <summary>
    /// Only AlwaysOwned dyes start as owned; one that unlocks at a level starts unowned whatever
    /// that level is. The level stays 1 where a row gives none, as with the Gold dyes.
    /// </summary>
    private static ArmorColor Dye(string color, ColorOwnage ownage, int level = 1) =>
        new() { color = Color.Hex(color), ownage = ownage, level = level, owned = ownage == AlwaysOwned };
}
