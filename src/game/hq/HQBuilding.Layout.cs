/*
 * Builds a building's node from its entry in the buildings table. Create fetches the plan, makes
 * the picture, fills the component's offsets and beds, then assembles cover, smoke, footprint and
 * pickable around them. The bed nodes kept in the component's arrays are the very ones hung under
 * the building, so they move with it.
 */
using Velmoria.UI;
using static Velmoria.Data.Buildings;

namespace Velmoria.HQ;

public sealed partial class HQBuilding
{
    /// <summary>Beds lie along the lattice, their heads to the upper right.</summary>
    private const float BedTurn = -55;

    /// <summary>
    /// Added to the table's point: a bed given at (5, 4) gets its node at (2.9, 2.5).
    /// </summary>
    private static readonly Vector2 bedMiddleToFoot = new(-2.1f, -1.5f);
    private static readonly Dictionary<string, Plan> plans = Assets.Table<Dictionary<string, Plan>>("buildings");

    public static Node Create(BuildingType type)
    {
        // Looked up by the type's name, so a type without an entry throws here.
        var plan = plans[$"{type}"];
        var picture = Village.Picture(plan.Sprite);
        var building = new HQBuilding
        {
            type = type,
            art = picture.Require<Image>(),
            animator = picture.Add(Bounce.NewAnimator()),
            pointsOfInterest = Points(plan.PointsOfInterest),
            spawnPoints = Points(plan.SpawnPoints),
            sleepTransforms = Array.ConvertAll(plan.Beds, Bed),
            recoveryTransforms = Array.ConvertAll(plan.RecoveryPlaces, place => Bed(place).Holding(RecoveryClock()).Hidden()),
        };
        // The footprint must share the component's node, where OnCreated requires it. The cover
        // sits on a child, so a hit on it has to climb to the building.
        return new Node($"Building_{type}", picture, new Node("Cover").With(new Shape(Layers.Cover, Points(plan.Cover))))
            .Holding([.. building.sleepTransforms, .. building.recoveryTransforms, .. Points(plan.Smoke).Select(Smoke)])
            .With(
                new Shape(Layers.Footprint, Polygon.Diamond(Village.Footprint)) { Touches = [Layers.Footprint] },
                new Pickable { Snap = type == BuildingType.Entrance ? null : point => Village.Snap(point, 1, Village.Footprint) },
                building);
    }

    /// <summary>
    /// Array.ConvertAll throws on null, so a plan without smoke, say, still needs an empty array.
    /// </summary>
    private static Vector2[] Points(float[][] pairs) => Array.ConvertAll(pairs, pair => new Vector2(pair));

    private static Node Bed(BedPlan bed) => new("Bed") { Position = new Vector2(bed.At) + bedMiddleToFoot, Rotation = BedTurn };

    private static Node RecoveryClock()
    {
        var left = new Image("hq/marks/clock-left") { FillMethod = FillMethod.Radial };
        // Hangs under a bed turned by -55, so its own turn of 55 keeps it upright.
        return new Node("Clock") { Rotation = -BedTurn }.Sized(2.6f).At(0, -1.2f).With(new Image("hq/marks/clock"), left, new UIFillTimer(left));
    }

    /// <summary>
    /// At 1.1 puffs a second, each lasting 3.2 to 4.2 seconds, about four are alive at once.
    /// </summary>
    private static Node Smoke(Vector2 chimney) => new Node("Smoke") { Position = chimney, SceneryPace = Village.SceneryPace }.With(
        new ParticleSystem(Sprite.Named("hq/ground/smoke"))
        {
            Color = Color.White.WithAlpha(0.75f),
            Rate = 1.1f,
            Lifetime = (3.2f, 4.2f),
            Speed = (2.2f, 2.9f),
            Angle = (78, 96),
            Gravity = new Vector2(0.5f, 0),
            Size = (1.7f, 2.3f),
            EndScale = 2.6f,
        });

    /// <summary>An entry of the buildings table. Points are pairs of world units from the middle of the footprint.</summary>
    private sealed record Plan(
        string Sprite, float[][] Cover, float[][] PointsOfInterest, float[][] SpawnPoints, BedPlan[] Beds, BedPlan[] RecoveryPlaces, float[][] Smoke);

    private sealed record BedPlan(float[] At);
}
