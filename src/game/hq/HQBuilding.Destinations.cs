using Velmoria.Characters;

namespace Velmoria.HQ;

// Where adventurers appear, stroll, sleep and recover. Only buildings that are shown offer anything.
public sealed partial class HQBuilding
{
    private const float ShortestStroll = 10;
    private const float ElbowRoom = 2;

    /// <summary>Offsets from the building.</summary>
    public Vector2[] pointsOfInterest = [], spawnPoints = [];

    /// <summary>Beds, each placed and turned as a figure lying on it is.</summary>
    public Node[] sleepTransforms = [], recoveryTransforms = [];

    private static IEnumerable<HQBuilding> Shown => buildings.Where(building => building.IsShown);

    private static List<AvatarAI> Figures => AvatarSpawner.instance?.avatars ?? [];

    /// <summary>A point that the agent can walk to, if possible neither near it nor another figure's goal; zero when there is none.</summary>
    public static Vector2 GetRandomPointOfInterest(WalkAgent agent)
    {
        var all = PointsOf(building => building.pointsOfInterest);
        var free = all.FindAll(point => Vector2.Distance(point, agent.Node.WorldPosition) >= ShortestStroll
            && !Figures.Exists(figure => Vector2.Distance(figure.destination, point) < ElbowRoom));
        return OneOf((free.Count > 0 ? free : all).FindAll(agent.CanReach));
    }

    public static Vector2 GetRandomSpawnPoint() => OneOf(PointsOf(building => building.spawnPoints));

    public static Node? GetClosestSleepPoint(Vector2 center) => Shown
        .SelectMany(building => building.sleepTransforms)
        .Where(bed => !Figures.Exists(figure => figure.sleepPoint == bed))
        .MinBy(bed => Vector2.Distance(bed.WorldPosition, center));

    /// <summary>Any free bed of the medical bay: the fallen are carried there, so distance does not matter.</summary>
    public static Node? GetClosestRecoveryPoint() =>
        OneOf<Node?>([.. Shown.SelectMany(building => building.recoveryTransforms).Except(Figures.Select(figure => figure.recoveryPoint))]);

    private static List<Vector2> PointsOf(Func<HQBuilding, Vector2[]> offsets) =>
        [.. Shown.SelectMany(building => offsets(building).Select(offset => building.Node.WorldPosition + offset))];

    private static T? OneOf<T>(List<T> choices) => choices.Count == 0 ? default : Rng.Pick(choices);
}
