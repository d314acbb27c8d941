/*
 * Draws the furnishings of the forge and the shop's awning, each on a canvas sized for that one
 * picture. Draw creates the canvases and the helpers paint on them from back to front. Hearth is a
 * whole scene: it lays Bricks and Furnace first, then the floor, and places Hammer and Anvil again
 * at a smaller scale, so an edit to either tool also changes the scene.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>The forge's hearth and tools, and the awning over the merchant's shelves.</summary>
internal sealed class WorkshopArt : IArtFamily
{
    private const string Iron = "#6f7787";
    private const string Flame = "#f2704a";
    private const string WhiteHeat = "#fff1b8";

    public IEnumerable<Picture> Draw() =>
    [
        new("forge/hearth", Hearth(new Drawing(560, 630, 5))),
        new("forge/anvil", Anvil(new Drawing(480, 300, 7))),
        new("forge/hammer", Hammer(new Drawing(128, 128, 4.5f))),
        new("forge/ingot", Ingot(new Drawing(200, 100, 6))),
        new("shop/awning", Awning(new Drawing(1116, 76, 4))),
    ];

    private static Drawing Hearth(Drawing d)
    {
        // The frame stays 3 inside the 560 by 630 canvas because the closing line is 6 thick: half
        // of it, 3, falls outward and just reaches the edge. That line comes after Within, so the
        // clip does not cut it.
        var frame = Box(3, 3, 554, 624, 22);
        return d.Within(frame, room =>
        {
            // Order matters from here on: the floor starts at 480, where the bricks and the
            // furnace end, and the glow is laid over both wall and floor before the tools are
            // placed, so it does not tint them.
            Bricks(room.Fill(frame, "#35272b"));
            Furnace(room);
            room.Fill(Box(0, 480, 560, 150), room.Gradient("#7d5540", "#4a3330")).Line("M0 480H560")
                .Line("M0 528H560M0 586H560M120 480L70 630M280 480V630M440 480L490 630", weight: 3, opacity: 0.35f)
                .Fill(Ellipse(280, 420, 330, 260), room.Glow("#ffa63d", 0.42f))
                .Group("translate(8 190) rotate(180 32 32) scale(0.5)", hung => Hammer(hung))
                .Line("M508 180L524 290M532 180Q540 200 520 216L506 290", Iron, 7).Flat(Circle(520, 212, 6), Ink.Steel)
                .Group("translate(-26 440) scale(0.36)", corner => Anvil(corner))
                .Solid("M462 446H552L542 540H472Z", Ink.WoodLight).Line("M466 474H548M470 514H544", Iron, 8).Flat(Ellipse(507, 446, 45, 11), "#4f9fb0");
        }).Line(frame, weight: 6);
    }

    private static void Bricks(Drawing d)
    {
        string[] tones = ["#54403f", "#4b393b", "#5c4541"];
        for (var row = 0; row < 10; row++)
        {
            for (var column = 0; column < 7; column++)
            {
                // Bricks are 90 by 44 on a pitch of 96 by 50, leaving joints of 6. Odd rows shift
                // left by half a pitch, which is why a seventh column is needed: in row 1 the
                // sixth brick ends at 512 and the seventh covers 518 to 608. Row 9 ends at 436 +
                // 44 = 480, the top of the floor. Stepping the tone by 2 out of 3 keeps neighbours
                // in a row different.
                d.Fill(Box(column * 96 - row % 2 * 48 - 10, row * 50 - 14, 90, 44, 8), tones[(row * row + column * 2) % tones.Length]);
            }
        }
    }

    /// <summary>
    /// The flames are stacked from the largest and darkest to the smallest and palest. The mouth is
    /// outlined last, so its edge lies over the fire.
    /// </summary>
    private static void Furnace(Drawing d)
    {
        const string mouth = "M130 480V320Q130 170 280 170Q430 170 430 320V480Z";
        d.Solid("M84 480V320Q84 124 280 124Q476 124 476 320V480Z", "#8b7d76")
            .Line("M84 400H130M84 320H130M104 232L146 254M170 158L198 192M280 124V170M390 158L362 192M456 232L414 254M476 320H430M476 400H430", weight: 4)
            .Fill(mouth, d.Gradient("#2a1618", "#8f2f1e"))
            .Fill("M134 480Q122 390 166 340Q168 380 192 384Q188 300 246 250Q244 310 276 318Q290 270 326 246Q318 320 366 372Q386 352 386 326Q440 390 426 480Z", Flame)
            .Fill("M166 480Q160 430 190 404Q200 430 222 424Q222 370 256 340Q266 386 294 384Q304 358 322 346Q326 400 356 428Q372 416 376 400Q404 436 394 480Z", Ink.Gold)
            .Fill("M222 480Q226 440 262 414Q274 440 300 428Q336 450 338 480Z", WhiteHeat)
            .Line(mouth);
    }

    /// <summary>
    /// Waist, foot and top overlap, for instance the waist from 90 against a top reaching down to
    /// 108, so each later piece hides the seam of the one before.
    /// </summary>
    private static Drawing Anvil(Drawing d) => d
        .GroundShadow(250, 280, 190, 18)
        .Solid("M170 90H340Q300 160 340 214H150Q200 160 170 90Z", Iron)
        .Solid("M140 206H350L392 250V282H100V250Z", Iron)
        .Solid("M10 26H130V12H462V66Q400 70 372 108H150Q50 96 10 26Z", "#8992a3")
        .Line("M150 30H420", Ink.White, 6, 0.45f);

    private static Drawing Hammer(Drawing d) => d
        .Solid(Box(56, 30, 16, 92, 7), Ink.WoodLight).Line("M57 92L71 98M57 102L71 108", weight: 3)
        .Solid(Box(30, 12, 68, 34, 4), "#8992a3").Solid(Box(22, 8, 16, 42, 5), Ink.Steel).Solid(Box(90, 8, 16, 42, 5), Ink.Steel);

    private static Drawing Ingot(Drawing d) => d
        .Fill(Ellipse(100, 50, 100, 50), d.Glow(Flame))
        .Flat("M44 26H156L172 66H28Z", Ink.Gold).Fill("M52 33H148L153 46H47Z", WhiteHeat);

    private static Drawing Awning(Drawing d)
    {
        const int stripes = 17;
        // The 1116 wide canvas less a margin of 4 on both sides leaves 1108, about 65 for each
        // stripe. An odd number of stripes gives both ends the same colour.
        var width = (d.Width - 8) / stripes;
        for (var stripe = 0; stripe < stripes; stripe++)
        {
            // A flap hangs straight from 6 to 40 and its arc adds 26, ending at 66. The shadow is
            // moved down by 9 to 75, just inside the height of 76, and not sideways, so it does
            // not darken the flap already drawn next to it.
            var flap = $"M{N(4 + stripe * width)} 6h{N(width)}v34a{N(width / 2)} 26 0 0 1 {N(-width)} 0Z";
            d.Fill(Move(flap, 0, 9), "#1d120c", 0.4f).Solid(flap, stripe % 2 == 0 ? Ink.Danger : Ink.Cream);
        }

        // The rail covers 2 to 16 and is drawn last to hide the flat tops of the flaps at 6.
        return d.Solid(Box(2, 2, d.Width - 4, 14, 7), Ink.WoodLight);
    }
}
