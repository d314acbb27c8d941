/*
 * Builds the roster's small marks, most of them on a 96 by 96 canvas through Icon, which also puts
 * them under icons/ui; the seal and the spark go under adventurers instead. Short marks are drawn
 * in place and longer ones by a method each. Sword and Shield are shared, so changing either
 * alters two icons.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>The marks that tell an adventurer's ratings and condition.</summary>
internal sealed class RosterIcons : IArtFamily
{
    private const string Blue = "#4a92ee";
    private const string Shield = "M48 8Q64 18 84 17Q88 68 48 90Q8 68 12 17Q32 18 48 8Z";

    /// <summary>
    /// Shifting by -4.8 before scaling by 1.1 keeps the centre in place, since 48 * 1.1 - 4.8 = 48.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
    [
        Icon("damage", d => d.Group("rotate(45 48 48) translate(-4.8 -4.8) scale(1.1)", Sword)),
        Icon("survival", d => d.Solid(Shield, Blue).Fill("M48 68Q24 50 31 38Q40 28 48 41Q56 28 65 38Q72 50 48 68Z", Ink.Cream)),
        Icon("power", d => d.Solid(Shield, Blue).Group("rotate(45 48 48)", Sword)),
        Icon("upgrade", d => d.Solid("M48 7L87 50H65V88H31V50H9Z", "#76c94f")),
        Icon("fallen", Skull),
        Icon("bed", Bed),
        Icon("away", Map),
        Icon("borrowed", Contract),
        Icon("sort", d => d.Rod("M16 22H80", Ink.Cream, 10).Rod("M16 48H62", Ink.Cream, 10).Rod("M16 74H42", Ink.Cream, 10)),
        new("adventurers/seal", Seal(new Drawing(96, 96, 4))),
        new("adventurers/spark", new Drawing(48, 48).Fill(Star(24, 24, 23, 6, 4), Ink.White)),
    ];

    private static Picture Icon(string name, Func<Drawing, Drawing> draw) => new($"icons/ui/{name}", draw(new Drawing(96, 96, 5)));

    /// <summary>
    /// Stands upright with its tip at y = -2, off the canvas, so it must be drawn turned: at 45
    /// degrees the tip comes to about (83, 13), or (87, 9) when enlarged.
    /// </summary>
    private static void Sword(Drawing d) => d.Rod("M48 70V88", Ink.WoodLight, 8).Solid("M48 -2L61 15V66H35V15Z", Ink.Steel)
        .Line("M48 20V60", Ink.Stone, 3).Solid(Box(25, 63, 46, 12, 6), "#f2704a").Flat(Circle(48, 91, 6), Ink.Gold);

    /// <summary>
    /// The union of cranium and jaw keeps an outline from running between them.
    /// </summary>
    private static Drawing Skull(Drawing d) => d.Solid(Union(Ellipse(48, 41, 37, 33), Box(29, 56, 38, 32, 9)), Ink.Cream)
        .Fill(Circle(33, 46, 10) + Circle(63, 46, 10) + "M48 55L54 66H42Z", Ink.Outline).Line("M42 76V87M54 76V87", weight: 4);

    private static Drawing Bed(Drawing d) => d.Flat(Box(10, 56, 76, 16, 3), Ink.Wood).Solid(Ellipse(31, 46, 16, 11), Ink.Cream)
        .Solid("M38 62V44Q38 37 47 37H70Q82 37 82 50V62Z", Ink.Danger)
        .Solid(Box(5, 18, 14, 66, 6), Ink.WoodLight).Solid(Box(78, 44, 13, 40, 6), Ink.WoodLight);

    private static Drawing Map(Drawing d) => d.Flat("M8 22L35 13L61 22L88 13V74L61 83L35 74L8 83Z", Ink.Parchment)
        .Flat("M35 13L61 22V83L35 74Z", Ink.ParchmentDark).Line("M18 66Q30 40 44 54T62 46", Ink.Wood, 4)
        .Line("M67 32L80 47M80 32L67 47", Ink.Danger, 6);

    /// <summary>
    /// The third line of writing stops at 44, short of the gold disc, which begins at 48.
    /// </summary>
    private static Drawing Contract(Drawing d) => d.Solid(Box(16, 8, 58, 76, 6), Ink.Parchment).Line("M29 27H61M29 41H61M29 55H44", weight: 4)
        .Solid(Circle(68, 70, 20), Ink.Gold).Fill(Star(68, 70, 11, 5), Ink.WoodLight);

    /// <summary>White, for the game to tint.</summary>
    private static Drawing Seal(Drawing d)
    {
        // Twelve circles, 30 degrees apart. Neighbours' centres are about 18 apart, less than
        // their width of 20, so they join into one scalloped edge. It reaches 45 from the centre,
        // or 47 with the outline, of the 48 available.
        var petals = Enumerable.Range(0, 12).Select(i => MathF.SinCos(i * MathF.PI / 6)).Select(at => Circle(48 + 35 * at.Cos, 48 + 35 * at.Sin, 10));
        return d.Flat(Union([Circle(48, 48, 38), .. petals]), "#d2d2d2").Fill(Circle(48, 48, 33), Ink.White);
    }
}
