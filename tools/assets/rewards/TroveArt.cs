/*
 * Draws the treasure trove's backdrop, its plinth and three keyhole plates as five pictures. Draw
 * starts a new Drawing for each; Plate lays down the metal and Keyhole paints the dark hole over
 * it, handing the Drawing on so that calls chain. Vault works from back to front (bricks, alcoves,
 * floor, then torches and heaps), so a step moved earlier would be painted over.
 */
using Velmoria.AssetTools.Icons;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>The vault in which the treasure trove's chests stand, and their keyholes.</summary>
internal sealed class TroveArt : IArtFamily
{
    private const string Masonry = "#77708a";
    private const string Flame = "#ffc65e";

    public IEnumerable<Picture> Draw() =>
    [
        new("trove/vault", Vault(new Drawing(1700, 700, 4))),
        new("trove/plinth", new Drawing(380, 120, 5)
            .Solid(Box(24, 46, 332, 70, 8), Masonry).Solid("M44 6H336L374 40V54H6V40Z", "#a59db5").Line("M8 40H372", weight: 3, opacity: 0.4f)),
        new("trove/hole-wrong", Keyhole(Plate(Circle(50, 50, 40), "#8d8f9c"))),
        new("trove/hole-right", Keyhole(Plate(Star(50, 50, 47, 39, 12), Ink.Gold)).Sparkle(84, 16, 13)),
        new("trove/hole-filled", Keyhole(Plate(Circle(50, 50, 40), "#5b5866")).Put(Things.Key, 56, 42, 0.76f, 40)),
    ];

    private static Drawing Plate(string shape, string metal) => new Drawing(100, 100, 5).Solid(shape, metal);

    private static Drawing Keyhole(Drawing d) => d.Fill(Union(Circle(50, 41, 12), "M45 44H55L61 72H39Z"), Ink.Outline);

    private static Drawing Vault(Drawing d)
    {
        d.Fill(Box(0, 0, 1700, 700), d.Gradient("#3a3350", "#544a68", "#463d58"));
        for (var row = 0; row < 8; row++)
        {
            // Odd rows start at -60, half the pitch of 120, which staggers the joints.
            for (var x = row % 2 * -60; x < 1700; x += 120)
            {
                // x / 60 and row are both even or both odd, so the remainder is 1 or 3 and the
                // opacity is either 0.17 or 0.27.
                d.Fill(Box(x + 3, row * 54 + 3, 114, 48, 7), "#7c7294", 0.12f + (x / 60 + row * 5 + 1) % 4 * 0.05f);
            }
        }

        foreach (var (i, light) in ((string[])["#fff2d0", "#8be07a", "#7ab8ff", "#d38bff"]).Index())
        {
            // The centres 226, 642, 1058 and 1474 fall midway between the torches below.
            Alcove(d, 226 + i * 416, light);
        }

        d.Fill(Box(0, 430, 1700, 270), d.Gradient("#5d4f60", "#372d3e")).Line("M0 430H1700", weight: 6, opacity: 0.6f);
        foreach (var x in (int[])[18, 434, 850, 1266, 1682])
        {
            d.Fill(Circle(x, 150, 150), d.Glow(Flame, 0.5f)).Rod($"M{x} 172V226", Ink.Wood, 9).Put(Elements.Flame, x, 132, 0.66f)
                .Solid($"M{x - 24} 160H{x + 24}L{x + 13} 184H{x - 13}Z", Ink.Stone).Put(Treasures.Heap, x, 392, 0.9f);
        }

        return d;
    }

    private static void Alcove(Drawing d, int x, string light)
    {
        // Left open at the foot so that the rod follows only the sides and crown; the fill adds
        // the closing Z.
        var arch = $"M{x - 155} 432V200a155 155 0 0 1 310 0V432";
        d.Fill(arch + "Z", "#251f36").Fill(Ellipse(x, 270, 170, 200), d.Glow(light, 0.55f)).Rod(arch, Masonry, 22)
            .Solid($"M{x - 26} 22H{x + 26}L{x + 18} 68H{x - 18}Z", "#a59db5");
    }
}
