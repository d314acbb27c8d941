using Velmoria.AssetTools.Icons;
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Guilds;

/// <summary>The guild's crest, and the small marks of the guild screen: presence, members, a request's seal and the refresh arrows.</summary>
internal sealed class GuildArt : IArtFamily
{
    public IEnumerable<Picture> Draw() =>
    [
        new("guild/crest", Crest(new Drawing(100, 100, 3))),
        .. IconsIn("guild", Presence, Members, Seal),
        Icon("ui/refresh", Refresh),
        Icon("menu/Guild", Banner),
        Icon("menu/Boards", Podium),
    ];

    /// <summary>A blue and gold heater shield over crossed swords, a crown above and a ribbon below.</summary>
    private static Drawing Crest(Drawing d) => d
        .Put(m => Arms.Crossed(m, Arms.Longsword), 50, 50, 0.98f)
        .Put(m => Arms.Heater(m, Hue.Navy), 50, 52, 0.76f)
        .Fill("M50 26Q40 31 31 31C31 50 36 64 50 72Z", Ink.Gold, 0.9f)
        .Fine(Whole("M50 26Q40 31 31 31C31 50 36 64 50 72"), Ink.Outline)
        .Bit(Star(50, 49, 11, 5), Ink.Cream)
        .Put(Treasures.Crown, 50, 14, 0.34f)
        .Solid("M14 80Q30 74 50 80Q70 74 86 80L82 92Q66 86 50 92Q34 86 18 92Z", Hue.Red)
        .Fine("M26 84Q38 80 50 85Q62 80 74 84", Hue.Wine);

    /// <summary>White, for the game to tint green or grey.</summary>
    private static Drawing Presence(Drawing d) => d.Solid(Circle(50, 50, 34), Ink.White).Shine("M30 40Q34 28 46 24");

    private static Drawing Members(Drawing d) => d
        .Put(m => Things.Hood(m, Hue.Teal), 24, 46, 0.5f, -10).Put(m => Things.Hood(m, Hue.Violet), 76, 46, 0.5f, 10)
        .Put(m => Things.Hood(m, Hue.Red), 50, 56, 0.62f);

    /// <summary>A wax seal, on the rows of guilds that have invited the player or that the player has applied to.</summary>
    private static Drawing Seal(Drawing d) => d
        .Solid(Puffs(50, 50, 42, 42, 12), Hue.Wine).Fine(Circle(50, 50, 28), Ink.Shade(Hue.Wine, 0.4f)).Bit(Star(50, 50, 17, 7), Ink.Gold);

    /// <summary>The guild hall's banner on its pole, for the headquarters' menu.</summary>
    private static Drawing Banner(Drawing d) => d
        .Rod("M20 8V94", Hue.Tan, 7).Bit(Circle(20, 8, 6), Ink.Gold)
        .Solid("M24 14H84V70L54 60L24 70Z", Hue.Navy).Fill("M24 14H84V24H24Z", Ink.Gold)
        .Put(m => Arms.Heater(m, Hue.Red), 54, 40, 0.36f).Bit(Star(54, 38, 7, 3), Ink.Cream);

    /// <summary>The leaderboards: a podium of three steps, the highest in the middle under a star.</summary>
    private static Drawing Podium(Drawing d) => d
        .Solid(Box(6, 58, 30, 36, 3), Ink.Steel).Solid(Box(64, 66, 30, 28, 3), Hue.Leather).Solid(Box(34, 44, 32, 50, 3), Ink.Gold)
        .Fine("M21 68V84M79 74V86M50 54V80", Ink.Outline).Bit(Star(50, 24, 16, 7), Hue.Yellow);

    private static Drawing Refresh(Drawing d) => d
        .Cord("M22 52A28 28 0 0 1 72 32", Ink.Cool, 9).Solid("M60 18L86 22L78 46Z", Ink.Cool)
        .Cord("M78 48A28 28 0 0 1 28 68", Ink.Go, 9).Solid("M40 82L14 78L22 54Z", Ink.Go);
}
