/*
 * Builds one picture for each settlement on the map. Draw joins the village array to the city
 * array, and each entry pairs a name with a callback that paints into a fresh canvas. Hamlet and
 * City lay the ground first and hand the drawing on, so a callback begins on a painted yard. Later
 * calls cover earlier ones, so each chain must run from the back of the scene to the front.
 * Negative y is up, and no state is shared apart from the colour constants.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Map;

/// <summary>The eleven cities, each named after its place, and every faction's kind of village.</summary>
internal sealed class TownStamps : IArtFamily
{
    /// <summary>
    /// Some colours do two jobs: Plank is a house wall and also the trunk in GreatTree, and Sand is
    /// both the yard and the main tower of BuccaneersBay, so a change shows in both places.
    /// </summary>
    private const string Plaster = "#f6e7c4", Granite = "#b9b4b0", Frost = "#d3e3ee", Brick = "#c9825a", Plank = "#a9784a", Sand = "#e6cd94";
    /// <summary>
    /// Trodden has to remain a compile-time constant, because it is the default value of Hamlet's
    /// ground parameter.
    /// </summary>
    private const string Royal = "#3f6fc4", Tile = "#cf4d36", Copper = "#49b09a", Slate = "#5c6478", Thatch = "#d9b45a", Trodden = "#dcc48c";

    public IEnumerable<Picture> Draw() => [.. Villages(), .. Cities()];

    /// <summary>
    /// Five entries go through Hamlet, which adds two houses. The yurt and tree house villages have
    /// no such houses, so they call Stamp.Of themselves and must lay their own yard before anything
    /// else.
    /// </summary>
    private static Picture[] Villages() =>
    [
        Hamlet("TKVillage", Plaster, Tile, art => art.Tower(-4, -18, 18, 36, Plaster, Royal)),
        Hamlet("FFVillage", Plank, Stamp.Snow, art => art.House(0, -22, Plank, Stamp.Snow).Smoke(8, -56, "#9fb2c2"), "#c6d9e6"),
        Hamlet("HMVillage", Granite, Slate, art => art.Tower(0, -18, 26, 36, Granite)),
        Hamlet("LCVillage", Brick, Copper, art => art.Sided(Box(-7, -62, 13, 46), Brick, 2).Smoke(0, -58)),
        Hamlet("TBVillage", Plank, Thatch, art => art.Palm(-8, -20).Flag(30, -26, Stamp.Dark)),
        Stamp.Of("BPVillage", 130, 76, art => art.Yard(58, "#efc288").Yurt(0, -22, 0.95f).Yurt(-28, 0, 0.9f).Yurt(27, 4, 0.9f)),
        Stamp.Of("NGVillage", 130, 100, art => art.Yard(56, "#b5d878").At(-24, -4, 1, TreeHouse).At(26, 6, 0.8f, TreeHouse)),
    ];

    /// <summary>
    /// Corner towers sit close to half of the rampart's first number: 180 goes with -92 and 92, 200
    /// with -102 and 102, 170 with -88 and 88. Change them together, and keep the corner towers
    /// after the rampart so that they cover its ends.
    /// </summary>
    private static Picture[] Cities() =>
    [
        City("EldenKeep", Trodden, art => art.Tower(-44, -30, 32, 84, Granite, Tile).Tower(46, -30, 32, 74, Granite, Tile)
            .Tower(0, -30, 62, 122, Granite).Flag(0, -164, Ink.Gold).Flat("M-11 -112h22v36l-11 -9l-11 9Z", Royal)
            .Rampart(180, 48, Granite).Tower(-92, 4, 38, 64, Granite).Tower(92, 4, 38, 64, Granite)),
        City("BelfiraCity", Trodden, art => art.Tower(-36, -30, 26, 98, Plaster, Royal).Tower(38, -30, 26, 88, Plaster, Royal)
            .Flag(0, -190, Ink.Gold).Tower(0, -30, 38, 118, Plaster, Royal).House(-62, -34, Plaster, Tile).House(64, -32, Plaster, Tile)
            .Tower(0, -20, 58, 44, Plaster, Ink.Gold, dome: true).Rampart(200, 38, Plaster)
            .Tower(-102, 4, 30, 52, Plaster, Royal).Tower(102, 4, 30, 52, Plaster, Royal)),
        City("Gadonberg", "#c6d9e6", art => art.Pine(-92, -30, true, 1.2f).Pine(96, -28, true, 1.1f).Flag(-28, -122, "#4aa3df")
            .House(0, -28, Plank, Stamp.Snow, 2.5f).Smoke(26, -124, "#9fb2c2").Palisade(192, 24, Ink.WoodLight).Opening(0, 7, 26, 30)),
        City("Sterling", "#c6d9e6", art => art.Tower(-42, -24, 28, 76, Frost, "#7cc4ee").Tower(44, -24, 28, 90, Frost, "#7cc4ee")
            .Tower(0, -24, 40, 118, Frost, "#7cc4ee").Rampart(170, 40, Frost, Royal)
            .Sided("M-112 4L-104 -48L-92 -78L-78 -44L-72 6Z", "#a9dcf6", -92).Sided("M72 6L80 -50L94 -84L106 -46L112 4Z", "#a9dcf6", 94)),
        City("RagtharnsPeak", Trodden, art => art.Mount(0, -8, 2.1f, "#a8a3a3", Stamp.Snow)
            .Tower(-44, -40, 26, 44, Granite, Ink.Gold, dome: true)
            .Tower(46, -40, 26, 36, Granite, Ink.Gold, dome: true).Rampart(170, 40, Granite)
            .Sided("M-36 4V-58L-20 -78H20L36 -58V4Z", "#d6cfc4", 24)
            .Flat("M-19 4V-42L-9 -54H9L19 -42V4Z", "#ff9d3a").Line("M0 4V-54").Flat(Star(0, -66, 8, 5, 4), Ink.Gold)
            .Tower(-88, 4, 34, 48, Granite).Tower(88, 4, 34, 48, Granite)),
        City("Hoofpike", "#efc288", art => art.Flag(0, -128, Ink.Danger).Yurt(-70, -30, 1.1f).Yurt(72, -28, 1.1f).Yurt(0, -34, 2.4f)
            .Palisade(216, 24, Ink.Wood).Opening(0, 7, 30, 32)
            .Solid("M-30 8Q-48 -40 -8 -66Q-26 -34 -16 8Z", Ink.Cream).Solid("M30 8Q48 -40 8 -66Q26 -34 16 8Z", Ink.Cream)),
        City("Hammersage", Trodden, art => art.At(-48, -84, 1, Cog).Sided(Box(60, -128, 18, 100), Brick, 72).Smoke(69, -128)
            .Sided(Box(86, -98, 16, 80), Brick, 96).Tower(10, -16, 54, 112, Brick, Copper, dome: true).Flat(Circle(8, -102, 17), Ink.Cream)
            .Line("M8 -113v11l8 5").House(-76, -2, Brick, Copper, 1.35f).House(74, 0, Brick, Copper, 1.3f)
            .House(-4, 8, Plaster, Copper, 1.4f)),
        City("Crimwood", Trodden, art => art.Tree(-92, -24, "#c2482f", 1.4f).Tree(96, -18, "#c2482f", 1.3f).At(62, -128, 1, Airship)
            .Rod("M-32 -122L-64 -152", Ink.Gold, 10).Tower(-24, -20, 56, 82, Plaster, Copper, dome: true)
            .Tower(34, -16, 28, 54, Brick, Copper)
            .House(-62, 4, Brick, Copper, 1.25f).House(62, 6, Brick, Copper, 1.2f).House(0, 10, Plaster, Tile, 1.1f)),
        City("Viridess", "#b5d878", art => GreatTree(art, "#4fb45c").At(-88, 4, 0.95f, TreeHouse).At(88, 6, 0.95f, TreeHouse)),
        City("Lorelai", "#b5d878", art => GreatTree(art, "#f0a3c0").Tower(-74, 2, 24, 58, Plaster, "#8d6ad0")
            .Tower(76, 2, 24, 68, Plaster, "#8d6ad0")
            .Tower(-102, 6, 18, 34, Plaster, "#8d6ad0").Tower(104, 6, 18, 36, Plaster, "#8d6ad0")),
        City("BuccaneersBay", Sand, art => art.Palm(-98, -14, 1.3f).Line("M-14 -100v-76")
            .Flat("M-14 -176q24 -8 48 2v30q-24 -8 -48 -2Z", Stamp.Dark)
            .Fill(Circle(10, -164, 7) + Box(6, -160, 8, 7), Ink.Cream).Tower(-14, -24, 54, 72, Sand).Tower(70, -10, 24, 88, Ink.Cream, Tile)
            .Fill(Box(60, -64, 20, 13) + Box(60, -38, 20, 13), Tile).House(-60, 0, Plank, Tile, 1.25f).House(30, 2, Plank, Thatch, 1.3f)
            .Line("M76 6v14M100 6v14M122 6v14", Ink.WoodDark, 6).Flat(Box(62, -2, 68, 11), Ink.WoodLight).House(-14, 12, Plaster, Slate)),
    ];

    /// <summary>
    /// The landmark is painted straight after the yard and its result carries the chain on, so both
    /// houses stand in front of it. The right-hand house comes last because it stands nearer, at y
    /// 6 against 0.
    /// </summary>
    private static Picture Hamlet(string name, string wall, string roof, Func<Drawing, Drawing> behind, string ground = Trodden) =>
        Stamp.Of(name, 130, 100, art => behind(art.Yard(60, ground)).House(-26, 0, wall, roof, 0.95f).House(25, 6, wall, roof, 0.95f));

    /// <summary>
    /// The callback is an Action, so whatever its chain returns is dropped; the city appears
    /// because the calls change the one drawing in place.
    /// </summary>
    private static Picture City(string name, string ground, Action<Drawing> draw) =>
        Stamp.Of(name, 280, 224, art => draw(art.Yard(124, ground)));

    /// <summary>
    /// Drawn around its own foot at 0,0 so that At can place and scale it: at y 6 and scale 0.8 the
    /// crown's top, -82 here, lands at 6 - 65.6 = -59.6. The crown follows the trunk to hide its
    /// flat upper end.
    /// </summary>
    private static void TreeHouse(Drawing art) =>
        art.Sided("M-19 2Q-11 -10 -13 -44H13Q11 -10 19 2Q0 7 -19 2Z", "#b98a55", 5).Opening(-1, 4, 10, 17, Stamp.Lit)
            .Solid("M-31 -30Q-28 -58 -4 -66Q2 -72 0 -82Q12 -74 10 -64Q30 -54 31 -30Q20 -24 14 -31Q0 -22 -12 -31Q-20 -24 -31 -30Z", "#a4d651");

    /// <summary>
    /// Hands the drawing back so that a city can go on to set houses or towers before the trunk.
    /// The crown is one union, which keeps the edges of its five overlapping shapes from showing
    /// inside it. It reaches down to -78 and so covers the trunk's cut top at -104.
    /// </summary>
    private static Drawing GreatTree(Drawing art, string leaves) =>
        art.Sided("M-58 6Q-22 -8 -24 -60L-48 -104H48L24 -60Q22 -8 58 6Q0 14 -58 6Z", Plank, 10).Opening(-2, 9, 22, 36, Stamp.Lit)
            .Opening(-8, -48, 9, 14, Stamp.Lit).Flat("M-40 -44Q0 -32 40 -44V-36Q0 -24 -40 -36Z", Ink.Cream)
            .Solid(Union(Circle(-62, -116, 36), Circle(62, -116, 36), Circle(-32, -156, 40), Circle(30, -158, 40),
                Ellipse(0, -112, 56, 34)), leaves)
            .Detail("M-62 -126q14 12 28 0M4 -150q14 12 28 0M14 -110q14 12 28 0", 0.3f)
            .Fill(Circle(-44, -100, 4) + Circle(-18, -134, 4) + Circle(54, -128, 4) + Circle(-4, -98, 4) + Circle(-40, -160, 4), Stamp.Lit);

    /// <summary>
    /// Each bar runs right through the centre and makes two opposite teeth, so four bars at 10, 55,
    /// 100 and 145 degrees give eight. They reach 43 from the centre, 11 beyond the disc.
    /// </summary>
    private static void Cog(Drawing art) =>
        art.Solid(Union([Circle(0, 0, 32), .. Enumerable.Range(0, 4).Select(i =>
            Transform(Box(-8, -43, 16, 86), SkiaSharp.SKMatrix.CreateRotationDegrees(45 * i + 10)))]), Ink.Gold)
                .Flat(Circle(0, 0, 11), Ink.Wood);

    /// <summary>
    /// The struts and the tail fin come first because their inner ends lie under the hull and the
    /// gondola, which then hide the joins.
    /// </summary>
    private static void Airship(Drawing art) =>
        art.Detail("M-14 -14L-8 2M14 -14L8 2", 1).Flat("M28 -30L48 -46V-14Z", Tile).Solid(Ellipse(0, -30, 40, 19), Ink.Cream)
            .Line("M-36 -30H36", Tile, 5).Flat("M-14 0H14L9 10H-9Z", Ink.WoodLight);
}
