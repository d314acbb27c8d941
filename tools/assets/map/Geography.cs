/*
 * Holds the hand-plotted shapes of the world map as static data, worked out once when Geography is
 * first used. Strings of points are parsed and roughened, then kept as point arrays for measuring
 * distances or as path strings for painting and inside tests. GroundTiles paints from this data
 * and Scatter sets stamps by it, so moving a coast, river or road affects both. The initialisers
 * run from top to bottom: Coasts must stand before Land, and Places before Roads. The first of the
 * Countries spans the sheet, which gives Scatter a country for land that no later entry covers.
 */
using System.Text.Json;
using static Velmoria.AssetTools.Map.Curves;

namespace Velmoria.AssetTools.Map;

/// <summary>One kind of country.</summary>
/// <param name="Cover">The share of it on which the <paramref name="Thick"/> stamps crowd, <paramref name="Spacing"/> apart.</param>
/// <param name="Open">The stamps that are strewn over the rest.</param>
internal sealed record Country(string Outline, string Colour, float Cover, float Spacing, string Thick, string Open)
{
    /// <summary>
    /// Least distance for a stamp taken from Open, the same in each country. Spacing counts only
    /// where a Thick stamp is being placed.
    /// </summary>
    public const float OpenSpacing = 34;

    /// <summary>
    /// Worked out once, when the record is built, so that painting and inside tests share one edge.
    /// A copy made by a with expression that changes Outline would keep the old Shape, because
    /// initialisers do not run for copies.
    /// </summary>
    public string Shape { get; } = Blob(Points(Outline).Roughen(2, 0.22f, closed: true));
}

/// <summary>The lie of the land, on a sheet of 1920 by 1080.</summary>
internal static class Geography
{
    /// <summary>
    /// GroundTiles divides these as whole numbers by 6 columns and 4 rows, which gives tiles of 320
    /// by 270. A size that does not divide evenly would lose its remainder at the right or bottom
    /// edge.
    /// </summary>
    public const int Width = 1920, Height = 1080;

    /// <summary>
    /// Each name in the table maps to an array whose first two numbers become x and y. A missing
    /// file or a shorter array makes the initialiser throw, and later uses of these fields then
    /// fail as well. Scatter picks a place's stamp by this name.
    /// </summary>
    public static readonly Dictionary<string, Vector2> Places =
        JsonSerializer.Deserialize<Dictionary<string, float[]>>(File.ReadAllText(Path.Combine(Repository.Assets, "tables/map-places.json")))!
            .ToDictionary(place => place.Key, place => new Vector2(place.Value));

    /// <summary>The continent first, then the islands.</summary>
    public static readonly Vector2[][] Coasts =
    [
        .. new[]
        {
            Points("""
                105,255 135,175 215,128 300,148 352,192 420,168 500,178 562,208 615,188 655,132 750,108 830,135 900,108 1000,115 1080,100
                1180,122 1260,112 1332,158 1352,215 1305,262 1318,308 1285,350 1243,385 1262,425 1330,434 1392,400 1438,342 1488,285
                1570,250 1660,266 1742,318 1795,400 1772,470 1805,545 1772,615 1728,652 1752,715 1738,795 1670,852 1590,885 1515,928
                1420,912 1360,868 1295,884 1222,930 1120,938 1030,902 975,850 932,790 872,772 832,808 808,868 732,908 650,884 598,835
                575,775 522,768 478,812 402,858 310,858 245,802 225,738 160,692 122,615 158,545 218,512 212,458 172,412 186,355 135,318
                """),
            Oval(888, 945, 62, 36), Oval(520, 945, 66, 36), Oval(1492, 160, 66, 42), Oval(1578, 128, 24, 15), Oval(812, 990, 22, 13),
            Oval(1838, 800, 32, 40), Oval(1800, 868, 18, 12), Oval(78, 368, 24, 17), Oval(590, 1000, 17, 10), Oval(490, 112, 34, 17),
        }.Select(coast => coast.Roughen(2, 0.24f, closed: true)),
    ];

    /// <summary>
    /// Continent and islands in one path, so that a single Intersect or Inside call answers for the
    /// lot.
    /// </summary>
    public static readonly string Land = string.Concat(Coasts.Select(Blob));

    /// <summary>Later countries lie over earlier ones.</summary>
    public static readonly Country[] Countries =
    [
        new("0,0 960,-200 1920,0 2100,540 1920,1080 960,1300 0,1080 -200,540",
            "#a3cf5e", 0.3f, 15, "oak oaks oaks", "field field meadow hill hill sheep oak"),
        new("490,470 620,400 740,470 770,600 720,690 560,760 470,640",
            "#c9cf68", 0.2f, 26, "hill", "tuft tuft hill stones oak"),
        new("1270,640 1400,610 1600,640 1800,640 1930,780 1800,960 1500,1000 1320,920 1280,780",
            "#c6c25c", 0.62f, 14, "maple birch maples maples", "meadow stones birch"),
        new("1400,330 1490,190 1660,190 1820,250 1880,480 1800,640 1620,650 1480,620 1330,640 1340,530 1410,460",
            "#62ab55", 0.86f, 13, "elder elder elders elders elders oaks blossom", "blossom"),
        new("40,560 200,490 380,480 500,520 530,640 540,790 440,900 200,900 60,740",
            "#dc9c5c", 0.3f, 25, "mesa mesa butte", "acacia acacia tuft tuft"),
        new("560,720 660,680 790,680 880,740 860,880 720,940 570,880",
            "#86b274", 0.42f, 17, "willow willow reeds", "pool pool reeds"),
        new("410,880 600,885 700,990 830,880 980,900 980,1060 440,1070",
            "#ecd795", 1f, 13, "palm", "palm"),
        new("900,720 980,660 1110,645 1230,680 1290,790 1330,900 1200,990 1010,940 920,830",
            "#f0d48c", 0.7f, 33, "dune", "dune dune dune dune dune dune cactus bones"),
        new("150,380 300,280 340,130 520,50 640,180 700,330 640,420 520,490 360,500 200,510",
            "#a5a888", 0.8f, 22, "mountain peak peak pines", "pines"),
        new("10,430 40,180 200,80 340,130 365,230 300,310 230,360 110,420",
            "#8a7478", 0.5f, 22, "crag crag snag", "vent snag stones"),
        new("600,230 590,80 900,0 1300,0 1640,40 1640,190 1420,230 1320,300 1180,305 1040,310 900,300 770,310 660,300",
            "#eaf3f6", 0.42f, 16, "fir firs firs", "ice-peak ice-peak drift"),
    ];

    /// <summary>From spring to mouth.</summary>
    public static readonly Vector2[][] Rivers =
    [
        .. new[]
        {
            "640,352 700,378 770,375 850,385 930,375 1000,388 1075,385 1140,365 1205,352 1272,378",
            "490,452 468,520 498,590 478,680 505,730 520,785",
            "1555,455 1520,500 1485,560 1505,640 1530,715 1522,815 1548,918",
            "790,610 770,650 705,690 700,760 680,820 668,900",
        }.Select(course => Points(course).Roughen(1, 0.2f, closed: false).Soften(closed: false)),
    ];

    /// <summary>
    /// The first lake lies on the third river, at its point 1485,560, and the second on the spring
    /// of the fourth, at 790,610. Move a river there and its lake has to follow.
    /// </summary>
    public static readonly string Lakes =
        string.Concat(new[] { Oval(1485, 562, 42, 28), Oval(792, 610, 44, 24), Oval(1098, 700, 20, 10) }
            .Select(lake => Blob(lake.Roughen(1, 0.25f, closed: true))));

    /// <summary>
    /// Stops are keys of Places, so a misspelt name throws while the class is being initialised. As
    /// the points come from the table, moving a place also moves its roads and the bridges on them.
    /// A stop named in several lists, such as EldenKeep in three, is what joins those roads.
    /// </summary>
    public static readonly Vector2[][] Roads =
    [
        .. new[]
        {
            "Hoofpike BPVillage4 MGCaravan1 MGTradingpost1 TKVillage2 EldenKeep TKVillage8 MGCaravan2 BelfiraCity",
            "Hoofpike BPVillage2 HMMine4 HMVillage2 RagtharnsPeak HMVillage3 MGCaravan3 MGTradingpost1",
            "EldenKeep TKVillage3 MGCaravan4 Gadonberg FFVillage4 MGCaravan5 Sterling TKVillage7 BelfiraCity",
            "BelfiraCity TKVillage13 TKVillage14 NGVillage9 NGVillage6 Viridess NGVillage5 Lorelai LCLumberyard3 Crimwood MGCaravan6 Hammersage",
            "BelfiraCity TKVillage11 TKFarm2 MGCaravan7 LCVillage1 LCVillage2 Hammersage MGCaravan8 MGTradingpost2",
            "EldenKeep TKVillage16 MGCaravan9 BuccaneersBay",
            "TKVillage8 TKVillage18 MGCaravan10 MGTradingpost3 MGCaravan11 MGTradingpost2",
        }.Select(stops => stops.Split(' ').Select(stop => Places[stop]).ToArray().Roughen(1, 0.16f, closed: false).Soften(closed: false)),
    ];
}
