/*
 * Draws the backdrops for a party's journey. Road and Trail take their colours from a Weather, so
 * one set of shapes serves both moods: homecoming is the fair road with Bunting added on top, and
 * retreat is the same road under foul colours. Rain is a separate layer of streaks the size of
 * Road, with no background. Cloud and Tree are shared by the outdoor scenes, and Hall stands
 * alone.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>The places in which a party is shown: setting out, being written to, and coming home in either mood.</summary>
internal sealed class QuestScenery : IArtFamily
{
    private const float Width = 1720;
    private const float Height = 620;

    private static readonly Weather fair = new("#6fc0e6", "#fdf0c4", Ink.White, "#93b4cf", Ink.Grass, Ink.Leaf, Ink.Path);
    private static readonly Weather foul = new("#343a55", "#8d8497", "#565a74", "#575d7a", "#5f7a5c", "#3d5a48", "#867a6c");

    public IEnumerable<Picture> Draw() =>
    [
        new("quests/homecoming", Bunting(Road(fair))),
        new("quests/retreat", Road(foul)),
        new("quests/rain", Rain()),
        new("quests/trail", Trail(fair)),
        new("quests/hall", Hall()),
    ];

    private static Drawing Road(Weather weather)
    {
        var d = new Drawing(Width, Height);
        // The horizon colour is given twice so that the lower stretch of the sky stays even
        // instead of fading to the very bottom.
        d.Fill(Box(0, 0, Width, Height), d.Gradient(weather.Zenith, weather.Horizon, weather.Horizon));
        foreach (var (x, y, size) in ((float, float, float)[])[(170, 170, 1.2f), (470, 175, 0.7f), (1290, 165, 0.8f), (1560, 150, 1.1f)])
        {
            Cloud(d, x, y, size, weather);
        }

        d.Fill("M0 280L130 186L240 250L390 172L560 280L720 218L880 290L1050 206L1190 270L1370 176L1520 256L1620 202L1720 260V620H0Z",
                weather.Far)
            .Flat("M-10 285Q240 225 520 300T1100 295T1730 265V630H-10Z", Ink.Mix(weather.Grass, weather.Leaves, 0.45f))
            .Flat("M-10 341Q420 295 860 329T1730 325V630H-10Z", weather.Grass)
            .Fill("M0 400Q420 350 860 362T1720 378V560Q1300 600 860 580T0 590Z", weather.Path);
        // A fixed seed, created anew on each call, gives both roads the same tufts and pebbles.
        // Each turn takes four numbers in a set order, so adding, removing or moving a Next call
        // shifts what follows.
        var chance = new Random(7);
        for (var tuft = 0; tuft < 26; tuft++)
        {
            // The last tuft starts at 25 * 67 = 1675 and moves by at most 39, to 1714, which keeps
            // its root inside the width of 1720.
            var (x, y) = (tuft * 67 + chance.Next(40), 596 + chance.Next(20));
            d.Line($"M{x - 7} {y - 9}l4 9M{x} {y - 13}v13M{x + 7} {y - 9}l-4 9", weather.Leaves, 3)
                .Fill(Ellipse(x + chance.Next(30), 450 + chance.Next(110), 9, 4), Ink.Shade(weather.Path, 0.14f));
        }

        // On each side the small far tree comes before the large near one, so the near one covers
        // it.
        foreach (var (x, y, size) in ((float, float, float)[])[(215, 340, 0.7f), (60, 385, 1.25f), (1500, 338, 0.65f), (1665, 372, 1.2f)])
        {
            Tree(d, x, y, size, weather);
        }

        return d;
    }

    private static Drawing Bunting(Drawing d)
    {
        string[] dyes = [Ink.Danger, Ink.Gold, Ink.Cool, Ink.Cream];
        // The second transform maps x to 1720 - x, so the same string of flags hangs mirrored from
        // the right edge.
        foreach (var side in (string[])["scale(1 1)", $"translate({N(Width)} 0) scale(-1 1)"])
        {
            d.Group(side, line =>
            {
                for (var flag = 0; flag < 7; flag++)
                {
                    // Each flag takes the middle 76 percent of its seventh of the string, leaving
                    // a gap to its neighbours. Its point hangs 52 below the midpoint of its top
                    // edge.
                    var (from, to) = (Along((flag + 0.12f) / 7), Along((flag + 0.88f) / 7));
                    line.Flat(Polygon(from, to, (from + to) / 2 + new Vector2(8, 52)), dyes[flag % dyes.Length]);
                }

                line.Line("M0 96Q250 110 430 -6");
            });
        }

        return d;

        // Follows the same quadratic curve as the string drawn above, so the three points here and
        // in that path must change together. Halfway, at 0.5, it gives 232.5, 77.5.
        static Vector2 Along(float t) =>
            (1 - t) * (1 - t) * new Vector2(0, 96) + 2 * t * (1 - t) * new Vector2(250, 110) + t * t * new Vector2(430, -6);
    }

    private static Drawing Rain()
    {
        var chance = new Random(3);
        // Evaluated lazily and read once, by Concat; reading it again would draw new numbers and
        // give other streaks. Starts range from 20 above the canvas to 599, so some streaks enter
        // from the top edge.
        var streaks = Enumerable.Range(0, 170)
            .Select(_ => $"M{chance.Next((int)Width)} {chance.Next((int)Height) - 20}l-10 {26 + chance.Next(16)}");
        return new Drawing(Width, Height).Line(string.Concat(streaks), "#d5e2f5", 2.5f, 0.4f);
    }

    private static Drawing Trail(Weather weather)
    {
        var d = new Drawing(280, 280, 3);
        d.Fill(Box(0, 0, 280, 280), d.Gradient(weather.Zenith, weather.Horizon, weather.Horizon));
        Cloud(d, 220, 84, 0.45f, weather);
        d.Fill("M0 150L50 108L110 150L190 118L280 160V280H0Z", weather.Far).Flat("M-5 176Q120 150 285 180V285H-5Z", weather.Grass)
            .Fill("M0 222Q130 190 280 204V256Q140 250 0 274Z", weather.Path);
        Tree(d, 22, 190, 0.42f, weather);
        return d;
    }

    private static Drawing Hall()
    {
        const string Arch = "M8 572V200Q8 8 210 8Q412 8 412 200V572Z";
        var d = new Drawing(420, 580, 5);
        return d.Fill(Arch, d.Gradient("#5d5560", "#a0968c")).Within(Arch, room =>
        {
            for (var row = 0; row < 9; row++)
            {
                // Odd courses shift their joints by 50, half a stone. Nine courses of 54 reach
                // 486, past the floor at 470, so no bare strip is left.
                var joints = Enumerable.Range(0, 5).Select(stone => $"M{stone * 100 + row % 2 * 50} {row * 54}v54");
                room.Line($"M0 {row * 54}H420{string.Concat(joints)}", Ink.Outline, 3, 0.22f);
            }

            // The last two strokes in the room follow the arch but are clipped to its inside, so
            // half of each shows: 21 dark under 16 of wood, leaving a dark rim of 5. The line
            // after Within adds the outer edge.
            room.Fill(Circle(210, 340, 220), room.Glow("#ffe9a8", 0.55f)).Flat(Box(0, 470, 420, 120), Ink.Wood)
                .Flat("M120 470H300L360 590H60Z", Ink.Danger).Line("M136 474L84 584M284 474L336 584", Ink.Gold, 5)
                .Line(Arch, Ink.Outline, 42).Line(Arch, Ink.WoodLight, 32);
        }).Line(Arch);
    }

    /// <summary>
    /// The puffs are merged before the translucent fill, so their overlaps do not show. They are
    /// drawn around 0, 0 and the group moves them into place.
    /// </summary>
    private static void Cloud(Drawing d, float x, float y, float size, Weather weather) =>
        d.Group($"translate({N(x)} {N(y)}) scale({N(size)})", puff =>
            puff.Fill(Union(Box(-110, -10, 220, 44, 22), Circle(-36, -14, 40), Circle(28, -24, 50)), weather.Clouds, 0.9f));

    private static void Tree(Drawing d, float x, float y, float size, Weather weather)
    {
        // The point x, y is the foot of the tree. Lengths are multiplied by size here instead of
        // scaling a group, so the outline width and the trunk's corner radius stay the same at any
        // size. The crown reaches down to 50 above the foot and hides the trunk's top at 70.
        var crown = Union(Circle(x, y - 150 * size, 52 * size), Circle(x - 42 * size, y - 104 * size, 44 * size),
            Circle(x + 42 * size, y - 104 * size, 44 * size), Circle(x, y - 92 * size, 42 * size));
        d.GroundShadow(x + 12 * size, y, 56 * size, 12 * size).Solid(Box(x - 13 * size, y - 70 * size, 26 * size, 72 * size, 6), Ink.Wood)
            .Solid(crown, weather.Leaves);
    }

    /// <summary>
    /// Seven strings in a row: two swapped arguments still compile and just paint the wrong
    /// colours.
    /// </summary>
    private sealed record Weather(string Zenith, string Horizon, string Clouds, string Far, string Grass, string Leaves, string Path);
}
