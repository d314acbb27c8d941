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

    // Gathered afresh in lists used again, since walkers set off several times a minute.
    private static readonly List<Vector2> points = [], unclaimed = [], reachable = [];

    /// <summary>A point that the agent can walk to, if possible neither near it nor another figure's goal; zero when there is none.</summary>
    public static Vector2 GetRandomPointOfInterest(WalkAgent agent)
    {
        PointsOf(static building => building.pointsOfInterest, points);
        unclaimed.Clear();
        foreach (var point in points)
        {
            if (Vector2.Distance(point, agent.Node.WorldPosition) >= ShortestStroll && !IsAGoal(point))
            {
                unclaimed.Add(point);
            }
        }

        reachable.Clear();
        foreach (var point in unclaimed.Count > 0 ? unclaimed : points)
        {
            if (agent.CanReach(point))
            {
                reachable.Add(point);
            }
        }

        return OneOf(reachable);
    }

    public static Vector2 GetRandomSpawnPoint() => OneOf(PointsOf(static building => building.spawnPoints, points));

    public static Node? GetClosestSleepPoint(Vector2 center)
    {
        (Node? closest, var least) = (null, float.MaxValue);
        foreach (var building in buildings)
        {
            foreach (var bed in building.IsShown ? building.sleepTransforms : [])
            {
                if (!IsTaken(bed) && Vector2.Distance(bed.WorldPosition, center) is var distance && (closest is null || distance < least))
                {
                    (closest, least) = (bed, distance);
                }
            }
        }

        return closest;
    }

    /// <summary>Any free bed of the medical bay: the fallen are carried there, so distance does not matter.</summary>
    public static Node? GetClosestRecoveryPoint() =>
        OneOf<Node?>([.. Shown.SelectMany(building => building.recoveryTransforms).Except(Figures.Select(figure => figure.recoveryPoint))]);

    private static List<Vector2> PointsOf(Func<HQBuilding, Vector2[]> offsets, List<Vector2> into)
    {
        into.Clear();
        foreach (var building in buildings)
        {
            foreach (var offset in building.IsShown ? offsets(building) : [])
            {
                into.Add(building.Node.WorldPosition + offset);
            }
        }

        return into;
    }

    /// <summary>Another figure is headed for somewhere near the point.</summary>
    private static bool IsAGoal(Vector2 point)
    {
        foreach (var figure in Figures)
        {
            if (Vector2.Distance(figure.destination, point) < ElbowRoom)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsTaken(Node bed)
    {
        foreach (var figure in Figures)
        {
            if (figure.sleepPoint == bed)
            {
                return true;
            }
        }

        return false;
    }

    private static T? OneOf<T>(List<T> choices) => choices.Count == 0 ? default : Rng.Pick(choices);
}
