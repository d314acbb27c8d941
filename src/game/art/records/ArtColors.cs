using Velmoria.Data;
using static Velmoria.Art.ArtData;

namespace Velmoria.Art;

/// <summary>The colours of skin, hair, eyes and armour. Saves hold indices into these lists, so they may only grow at the end.</summary>
public sealed partial class ArtColors
{
    private static readonly int[] mainColors = [0, 1, 2, 3, 5, 14, 18, 22, 8, 7];
    private static readonly int[] trimColors = [0, 1, 2, 3, 9, 8];

    public List<ColorGroup> skin = SkinShades();

    /// <summary>Also colours eyebrows and facial hair.</summary>
    public List<ColorGroup> hair = HairShades();

    public List<ColorGroup> eyes = EyeShades();
    public List<ArmorColor> armor = Dyes();

    /// <summary>There for the whole run, because the colours a player owns arrive with the sign-in, before any figure is drawn.</summary>
    public static ArtColors instance { get; set; } = new();

    /// <summary>An armour colour for the large areas of a new item.</summary>
    public int randomMain => Rng.Pick(mainColors);

    /// <summary>An armour colour for the edges and straps of a new item.</summary>
    public int randomTrim => Rng.Pick(trimColors);

    /// <summary>The shade that a stored pair of indices names, or none when either is out of range.</summary>
    public static Color? Shade(List<ColorGroup> groups, int group, int shade) =>
        groups.ElementAtOrDefault(group)?.colors is { } colors && shade >= 0 && shade < colors.Count ? colors[shade] : null;

    /// <summary>The armour colour at a stored index, or none when it is out of range.</summary>
    public Color? ArmorColorAt(int index) => armor.ElementAtOrDefault(index)?.color;

    public int[] GetSkinColor(Races.Race race) => PickShade(skin, race);

    public int[] GetHairColor(Races.Race race) => PickShade(hair, race);

    public int[] GetEyeColor(Races.Race race) => PickShade(eyes, race);

    /// <summary>The last group that lists the race, and a random shade of it.</summary>
    private static int[] PickShade(List<ColorGroup> groups, Races.Race race)
    {
        var group = groups.FindLastIndex(candidate => candidate.races.Contains(race));
        return group < 0 || groups[group].colors.Count == 0 ? [0, 0] : [group, Rng.Range(0, groups[group].colors.Count)];
    }
}
