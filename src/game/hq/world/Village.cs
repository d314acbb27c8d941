using Velmoria.Characters;
using Velmoria.Data;
using Velmoria.References;
using static Velmoria.Data.Buildings;

namespace Velmoria.HQ;

/// <summary>Builds the world of the headquarters, and holds its measures. It is flat: a saved place is a position in the world.</summary>
public static class Village
{
    /// <summary>The scale at which its art is drawn.</summary>
    public const float PixelsPerUnit = 20;

    /// <summary>Walkers, smoke and signs move about a pixel in a fifteenth of a second here, so fifteen pictures a second show them smoothly.</summary>
    public const float SceneryPace = 15;

    /// <summary>
    /// A figure that stands, sleeps or recovers sways its arms about a pixel in an eighth of a second at the village's scale. At this
    /// pace a round of its sway takes no more poses than a flattened figure keeps, so that it is drawn once and then only shown.
    /// </summary>
    public const float SwayPace = 8;

    /// <summary>One column and one row of the diamond lattice.</summary>
    public static readonly Vector2 Cell = new(8.68f, 6.14f);

    /// <summary>How far a building's diamond reaches: just short of two cells, so that neighbours on the lattice do not touch.</summary>
    public static readonly Vector2 Footprint = Cell * 1.95f;

    /// <summary>Where things may stand. It holds every place that the search for a free one tries.</summary>
    public static readonly Rect Ground = Rect.Between(new Vector2(-125, -205), new Vector2(170, 110));

    /// <summary>What the camera may see: the ground, and enough woods to bring its edge out from under the HUD.</summary>
    public static readonly Rect Surroundings = Ground.Inflate(24);

    public static readonly Vector2 Entrance = Cell * new Vector2(-5, -9);

    /// <summary>Brighter than white, so that a green building still stands out from the grass.</summary>
    public static readonly Color PickedUp = new(0.95f, 1.55f, 0.9f), Overlapping = new(1.5f, 0.45f, 0.4f);

    // The first view holds all that a new player owns.
    private const float FirstSize = 82;

    private static readonly Vector2 firstMiddle = new(18, -11);

    public static Node Build()
    {
        var camera = new Camera { Size = FirstSize, Background = Landscape.Grass };
        var controller = new TouchCamera(camera)
        {
            Limits = Surroundings,
            Zoom = (20, 100),
            TapLayers = [Layers.Cover, Layers.Figure],
            PickLayers = [Layers.Cover, Layers.Prop],
            CanPick = () => ClickHandler.canPick,
        };
        var landscape = new Landscape();
        var plane = new Node("Plane", landscape.Standing.Concat(AllBuildings()).OrderByDescending(node => node.Position.Y))
            .With(new HQSorter(), new PropDB(), new NavmeshGenerator(), new AvatarSpawner());
        return new Node(
                "Headquarters",
                new Node("Camera") { Position = firstMiddle }.With(camera, controller, new ClickHandler(), new ReferenceMe(DB.Type.HQCamera)),
                landscape.Floor,
                new Node("Grid").With(new PlacementGrid()),
                plane,
                NamePlates(plane))
            .With(new HQManager
            {
                hqCamera = camera,
                touchCamera = controller,
                caravanReady = [plane.Find($"Building_{BuildingType.Caravan}")!.Add(CaravanSign())],
            });
    }

    /// <summary>Brings buildings, decorations and figures in line with a player record that has been replaced.</summary>
    public static void Rebuild()
    {
        ClickHandler.PutDown();
        HQBuilding.UpdateAllBuildings(friendHQ: false);
        PropDB.instance?.BuildPlayerProps();
        AvatarSpawner.instance?.RetireStrangers();
    }

    /// <summary>The lattice point for something dragged to a point, with all of its <paramref name="reach"/> on the ground.</summary>
    public static Vector2 Snap(Vector2 point, float gridSize, Vector2 reach) =>
        Vector2.Clamp(point, Ground.Min + reach, Ground.Max - reach).RoundToGrid(gridSize);

    /// <summary>A sprite at the village's scale, with its foot on the node's position.</summary>
    public static Node Picture(string sprite) => new Node("Art").With(new Image(sprite) { KeptOnceStill = true }).Do<Image>(image => image.SetNativeSize(PixelsPerUnit));

    /// <summary>Each places itself from its record, and hides when it is not owned. The entrance has no record.</summary>
    private static IEnumerable<Node> AllBuildings()
    {
        var hq = Players.localPlayer.data.HQ;
        return hq.buildings.Concat(hq.huts).Select(record => HQBuilding.Create(record.type))
            .Append(HQBuilding.Create(BuildingType.Entrance).At(Entrance.X, Entrance.Y));
    }

    private static Node NamePlates(Node plane) => new(
        "Name Plates",
        plane.AllInChildren<HQBuilding>()
            .Where(building => building.type != BuildingType.Entrance)
            .Select(building => building.clickableIcon = NamePlate.Create(building)));

    private static Node CaravanSign()
    {
        var bob = new AnimationClip(1.2f, loop: true).Move("", (0, 0, 0), (0.6f, 0, 1.6f, Ease.Out), (1.2f, 0, 0, Ease.In));
        // Raised when a gift waits, once its picture is made, rather than holding the village's frames back for it.
        var sign = Picture("hq/marks/gift").Named("Caravan Sign").At(-8, 2)
            .With(new Animator(new AnimationState("bob", bob)), new DrawnWhole { ComesWhenMade = true }).Hidden();
        sign.SceneryPace = SceneryPace;
        return sign;
    }
}
