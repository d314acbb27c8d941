/*
 * Works out the position of each stamp on the world map and writes the list as a JSON table when
 * the map command runs. Table first puts down the fixed sites, then lets Grow cover the land and
 * Ripple the sea, and sorts the result. Both of these try random points and drop those that crowd
 * what already stands, so the sites must come first. They also share one Dice, so an extra roll
 * anywhere changes all that follows it.
 */
using System.CommandLine;
using static Velmoria.AssetTools.Map.Curves;

namespace Velmoria.AssetTools.Map;

/// <summary>Decides where the stamps stand: one on every place, then woods, mountains and waves in the room that is left.</summary>
internal sealed class Scatter
{
    /// <summary>
    /// The number of points tried, not of stamps placed: points at sea, on roads or too near
    /// another stamp come to nothing.
    /// </summary>
    private const int Tries = 26_000;
    private const float ShoreRoom = 11, RoadRoom = 11, RiverRoom = 15;

    /// <summary>By a place's name without its number. A place that is not listed has a stamp of its own name.</summary>
    private static readonly Dictionary<string, string> StampsOfPlaces = new (string Stamp, string Places)[]
    {
        ("mine", "FFMine HMMine"), ("lumberyard", "LCLumberyard"), ("farm", "TKFarm"), ("trading-post", "MGTradingpost"),
        ("caravan", "MGCaravan"),
        ("merchantman", "MGShips"), ("raider", "TBShips"), ("fishing-boat", "BPFishermen"), ("legion-camp", "TanvocCamp"),
        ("bandit-camp", "BanditCamp"), ("centaur-camp", "CentaurCamp"), ("outpost", "NGCamp LCCamp"), ("legion-fort", "Guild"),
        ("volcano", "Brintooth"), ("cave", "BehemothCamp CyclopsCamp IntellectDevourerCamp"), ("ice-cave", "TrollCamp GiantCamp"),
        ("red-cave", "TrogCamp DireBatCamp CaveDwellerDragonCamp"), ("gem-cave", "GemlinCamp"), ("grove", "NGForest"),
        ("nest", "HarpyCamp CarrionCamp FeatheredSerpentCamp"), ("toadstools", "ForestCreatureCamp"), ("stilt-hut", "MarshCamp"),
        ("mermaid-rock", "MermaidCamp"), ("serpent", "SeaSerpentCamp"), ("hydra", "HydraCamp"), ("leviathan", "LeviathanCamp"),
        ("skeleton", "BoneDesert"), ("library", "LibraryCamp"), ("labyrinth", "LabyrinthCamp"),
    }.SelectMany(row => row.Places.Split(' ').Select(place => (place, row.Stamp))).ToDictionary();

    private static readonly (string Stamp, string Spots)[] Landmarks =
    [
        ("compass", "108,965"), ("whale", "330,85 1850,520"), ("iceberg", "600,105 1385,130 1410,185 1290,75 1625,165 700,80"),
        ("skerry", "70,600 560,850 1790,270 1075,965 1620,925 420,120"), ("palm", "1075,695 1082,715 1118,712"),
    ];

    private readonly Dice dice = new(11);
    private readonly Predicate<Vector2> isLand = Inside(Geography.Land), isLake = Inside(Geography.Lakes);
    /// <summary>
    /// Draws each stamp just to measure it, keyed by the last part of its name, so
    /// "map/stamps/mine" is found as "mine". Two stamps of one name make ToDictionary throw, and a
    /// stand whose stamp is not among them throws when its size is looked up.
    /// </summary>
    private readonly Dictionary<string, Vector2> sizes = new IArtFamily[] { new WildStamps(), new TownStamps(), new SiteStamps() }
        .SelectMany(family => family.Draw()).ToDictionary(picture => Path.GetFileName(picture.Name), picture => Stamp.SizeOnMap(picture.Svg));

    private readonly List<Stand> sites = [], growth = [];

    public static Command CreateCommand()
    {
        var command = new Command("map", "Writes where the world map's stamps stand. Run it, and draw map/, after moving a place or a coast.");
        command.SetAction(_ => File.WriteAllText(Path.Combine(Repository.Assets, "tables/map-scenery.json"), new Scatter().Table()));
        return command;
    }

    /// <summary>
    /// HMMine4 is cut to HMMine, which is listed under mine. BPVillage4 is cut to BPVillage, which
    /// is not listed, so a stamp of that very name must exist.
    /// </summary>
    private static string StampOf(string place) =>
        StampsOfPlaces.GetValueOrDefault(KindOf(place), KindOf(place));

    private static string KindOf(string place) => string.Concat(place.Where(char.IsLetter));

    /// <summary>Rises and falls over a few dozen units, so that trees gather into woods with clearings between them.</summary>
    private static float Lushness(Vector2 at) =>
        (MathF.Sin(at.X / 31 + 2 * MathF.Sin(at.Y / 47)) + MathF.Sin(at.Y / 23 + 2 * MathF.Sin(at.X / 59))) / 4 + 0.5f;

    /// <summary>From back to front.</summary>
    private string Table()
    {
        // The lists are only ever added to, so Table is meant to run once for each Scatter.
        sites.AddRange(Geography.Places.Select(place => new Stand(StampOf(place.Key), place.Value)));
        sites.AddRange(Landmarks.SelectMany(row => Points(row.Spots).Select(spot => new Stand(row.Stamp, spot))));
        Grow();
        Ripple();
        // A stand lower on the sheet is nearer the viewer and must come later in the table to be
        // drawn over those behind it.
        var rows = sites.Concat(growth).OrderBy(stand => stand.At.Y).ThenBy(stand => stand.At.X)
            .Select(stand => $"  {{ \"sprite\": \"map/stamps/{stand.Stamp}\", \"x\": {stand.At.X:0}, \"y\": {stand.At.Y:0} }}");
        return $"[\n{string.Join(",\n", rows)}\n]\n";
    }

    private void Grow()
    {
        // Reversed, so that the first match is the country painted on top. First throws if no
        // country holds the point, which is why one must lie under all the land.
        var countries = Geography.Countries.Reverse().Select(country => (Country: country, Holds: Inside(country.Shape))).ToList();
        foreach (var at in Spots(Tries, beyond: 0).Where(at => isLand(at)))
        {
            var country = countries.First(candidate => candidate.Holds(at)).Country;
            // Lushness runs from 0 to 1. At 0,0 it is 0.5, which is thick under a Cover of 0.62
            // and open under one of 0.3.
            var isThick = Lushness(at) < country.Cover;
            // A name repeated in the list takes up more of the entries to pick from. The roll is
            // made before the room is checked, so a rejected stand uses one up too.
            var stand = new Stand(dice.Pick((isThick ? country.Thick : country.Open).Split(' ')), at);
            if (HasRoom(stand, isThick ? country.Spacing : Country.OpenSpacing) && IsOnFreeGround(stand))
            {
                growth.Add(stand);
            }
        }
    }

    private void Ripple()
    {
        foreach (var stand in Spots(2400, beyond: 320).Select(at => new Stand("wave", at)))
        {
            // Spots here reach 320 units beyond the sheet on each side, so waves go on past its
            // edges.
            if (!isLand(stand.At) && Geography.Coasts.All(coast => Distance(stand.At, coast) > 46) && HasRoom(stand, 72))
            {
                growth.Add(stand);
            }
        }
    }

    private IEnumerable<Vector2> Spots(int count, float beyond) =>
        Enumerable.Range(0, count).Select(_ => new Vector2(dice.Between(-beyond, Geography.Width + beyond),
            dice.Between(-beyond, Geography.Height + beyond)));

    /// <summary>
    /// Distances up and down count 1.35 times, so with a spacing of 34 two stamps may stand about
    /// 25 apart vertically. Only the newcomer's spacing counts, not that of its neighbour.
    /// </summary>
    private bool HasRoom(Stand stand, float spacing) =>
        !growth.Exists(other => ((other.At - stand.At) * new Vector2(1, 1.35f)).Length() < spacing)
            && !sites.Exists(site => Hides(stand, site));

    /// <summary>What stands behind a site may be overlapped by it; what stands before it must be low enough to leave it in view.</summary>
    private bool Hides(Stand stand, Stand site)
    {
        // Positive way.Y means in front of the site. For a mine, 40 by 26.7 on the map, and a
        // stand of 20 by 16, the stand is refused when it is less than 16 + 5.6 = 21.6 to either
        // side and between 13.3 behind and 12 + 3 = 15 in front.
        var (own, its, way) = (sizes[stand.Stamp], sizes[site.Stamp], stand.At - site.At);
        return Math.Abs(way.X) < its.X * 0.4f + own.X * 0.28f && way.Y > -its.Y * 0.5f && way.Y < own.Y * 0.75f + 3;
    }

    private bool IsOnFreeGround(Stand stand)
    {
        var size = sizes[stand.Stamp];
        // Tests both ends of the foot and a point a quarter of the way up. Wide stamps need more
        // room than the fixed minimum: at 40 wide, half is 18, which asks for 14.4 from a road and
        // 18 from a river.
        var (middle, half) = (stand.At - new Vector2(0, size.Y * 0.25f), new Vector2(size.X * 0.45f, 0));
        return new[] { stand.At - half, stand.At + half, middle }.All(point => isLand(point) && !isLake(point))
            && Geography.Roads.All(road => Distance(middle, road) > Math.Max(RoadRoom, half.X * 0.8f))
            && Geography.Rivers.All(river => Distance(middle, river) > Math.Max(RiverRoom, half.X))
            && Geography.Coasts.All(coast => Distance(stand.At, coast) > ShoreRoom);
    }

    private sealed record Stand(string Stamp, Vector2 At);
}
