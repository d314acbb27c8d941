/*
 * Draws the gear screen icons as vector paths and returns them from Draw as one finished list.
 * Each picture starts on a fresh 128 by 128 canvas from Sheet. Coloured icons chain calls on that
 * canvas or pass it through Feather, Palette or Bag, which draw on it and return it, while Slot
 * turns a bare shape into a faint silhouette.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>The small pictures of the gear screens: an item's values, the buttons of a slot, and the shapes in empty slots.</summary>
internal sealed class GearScreenIcons : IArtFamily
{
    /// <summary>
    /// Shared by the armor icon and the chest slot, so a change here alters both. The trim lines of
    /// the armor icon are placed to these coordinates and must follow it.
    /// </summary>
    private const string Cuirass = "M42 16Q64 32 86 16L114 30L106 58L94 54Q92 82 98 108Q64 122 30 108Q36 82 34 54L22 58L14 30Z";

    public IEnumerable<Picture> Draw() =>
    [
        new("icons/gear/armor", Sheet().Solid(Cuirass, Ink.Steel).Line("M64 28V112M35 86Q64 98 93 86", weight: 5)),
        new("icons/gear/agility", Feather(Sheet())),
        new("icons/gear/bonus", Sheet().Solid(Star(54, 70, 48, 17, 4), "#5cc8c4").Solid(Star(100, 30, 22, 9, 4), Ink.Gold)),
        new("icons/gear/worse", Sheet().Solid("M64 118L16 62H42V14H86V62H112Z", "#e8593c")),
        new("icons/gear/dye", Palette(Sheet())),
        new("icons/gear/bag", Bag(Sheet())),
        new("icons/gear/swap", Sheet().Solid("M16 26H78V8L116 38L78 66V48H16Z", Ink.Cream).Solid("M112 80H50V62L12 90L50 120V102H112Z", Ink.Gold)),
        Slot("head", Subtract("M22 112V62Q22 14 64 14Q106 14 106 62V112Z", "M36 56H92V72H74V114H54V72H36Z")),
        Slot("chest", Cuirass),
        Slot("legs", "M32 14H96L104 114H72L64 54L56 114H24Z"),
        Slot("trinket", Union(Subtract(Circle(64, 78, 38), Circle(64, 78, 24)), "M50 12H78L90 28L64 54L38 28Z")),
        Slot("main", Union("M64 4L78 22V84H50V22Z", Box(32, 80, 64, 14, 7), Box(57, 90, 14, 24), Circle(64, 115, 10))),
        Slot("off", "M64 10Q84 24 108 24Q112 90 64 118Q16 90 20 24Q44 24 64 10Z"),
    ];

    private static Drawing Sheet() => new(128, 128, 7);

    /// <summary>
    /// The shape goes down in a single translucent fill, so a slot made of several parts has to
    /// arrive merged by Union or Subtract; filled one by one, the overlaps would show darker.
    /// </summary>
    private static Picture Slot(string name, string shape) => new($"icons/gear/slot-{name}", Sheet().Fill(shape, Ink.Wood, 0.42f));

    private static Drawing Feather(Drawing d) => d
        .Solid("M114 12Q116 46 98 64L82 66L90 74Q66 100 32 96Q26 62 52 38L56 52L64 30Q84 14 114 12Z", "#9ad86a")
        .Line("M14 116Q50 72 92 34");

    private static Drawing Palette(Drawing d)
    {
        d.Solid("M64 12Q116 12 118 60Q118 84 92 80Q74 78 78 96Q80 118 56 116Q10 110 10 62Q14 14 64 12Z", Ink.Parchment);
        // Set between the board and the paints, so the board keeps the 7 from Sheet and just the
        // calls after this point see 4.
        d.OutlineWidth = 4;
        return d.Flat(Circle(38, 80, 12), "#4a92ee").Flat(Circle(38, 48, 12), Ink.Danger).Flat(Circle(66, 34, 12), Ink.Gold).Flat(Circle(94, 50, 12), Ink.Go);
    }

    private static Drawing Bag(Drawing d) => d
        .Solid("M48 42L36 12Q52 20 64 10Q76 20 92 12L80 42Z", Ink.WoodLight)
        .Solid("M46 42H82Q116 66 112 96Q110 118 64 118Q18 118 16 96Q12 66 46 42Z", Ink.WoodLight)
        .Flat(Box(40, 34, 48, 14, 7), Ink.Gold);
}
