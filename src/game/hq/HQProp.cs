using Velmoria.Data;
using Velmoria.UI;

namespace Velmoria.HQ;

/// <summary>One placed decoration. <see cref="PropDB"/> makes them.</summary>
public sealed class HQProp : Component, Backend.IStandingDecoration
{
    public const int Limit = 100;

    /// <summary>Decorations closer than this stand on the same spot.</summary>
    private const float SameSpot = 0.25f;

    public static readonly List<HQProp> props = [], friendProps = [];

    /// <summary>
    /// Set once every loaded decoration stands in <see cref="props"/>, and cleared before the scene goes. While it is set, the save
    /// holds exactly the decorations of that list.
    /// </summary>
    public static bool allBuilt;

    public int id;
    public int variance_id;
    public int shapeId;
    public string guid = "";
    public bool modified;
    public bool isNew;

    // Drawn at the village's own scale a small decoration was a speck of twenty pixels, far from the piece the shop shows.
    private const float ArtScale = 1.5f;

    private readonly Image image = new(), overlay = new();
    private readonly Animator animator = Bounce.NewAnimator();
    private readonly Shape cover = new(Layers.Prop, []);

    /// <summary>The decoration picked up in move mode.</summary>
    public static HQProp? selected
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                (value is null ? UIHQ.OnPropDeselected : (Action)UIHQ.OnPropSelected)();
            }
        }
    }

    public PropDB.Decoration Kind => PropDB.props[id];

    public bool HasShapes => Kind.shapes.Length > 1;

    public Vector2 TopOnScreen => image.Node.ToScreen(new Vector2(0, image.Node.Rect.Max.Y));

    /// <summary>Where it stands; while it is being dragged, where it stood.</summary>
    public Vector2 Place => Node.Get<Pickable>()?.CarriedFrom ?? Node.LocalPosition;

    /// <summary>Whether the decoration that is picked up stands on another's spot.</summary>
    public static bool CantPlace()
    {
        var taken = selected is not null && IsTaken(selected.Node.LocalPosition, selected);
        HQManager.updateNavmesh |= !taken;
        return taken;
    }

    /// <summary>A spot for a new decoration in the middle of the window, or next to it; null when all are taken.</summary>
    public static Vector2? FindFreeSpot(PropDB.Decoration kind)
    {
        var middle = HQManager.GetGridFocusPos().RoundToGrid(kind.gridSize);
        var isSmall = kind.gridSize < 1;
        var step = Village.Cell * kind.gridSize * (isSmall ? 1 : 2);
        Vector2[] offsets = [default, new(0, step.Y), new(0, -step.Y), new(step.X, 0), new(-step.X, 0)];
        return offsets.Skip(isSmall ? 1 : 0).Select(offset => middle + offset).Where(spot => !IsTaken(spot)).Cast<Vector2?>().FirstOrDefault();
    }

    string Backend.IStandingDecoration.Guid => guid;

    bool Backend.IStandingDecoration.IsNew { get => isNew; set => isNew = value; }

    bool Backend.IStandingDecoration.Modified { get => modified; set => modified = value; }

    public PropData ToRecord() => new()
    {
        guid = guid,
        posX = Place.X,
        posY = Place.Y,
        id = id,
        varianceId = variance_id,
        shapeId = shapeId,
    };

    /// <summary>Gives it its own colour. One that the catalogue does not have leaves it undyed.</summary>
    public void SetVariance() =>
        (image.Color, overlay.Color) = ((uint)variance_id < Kind.variances.Length ? Kind.variances[variance_id] : Color.White, Color.White);

    public void ShowNextShape()
    {
        shapeId = (shapeId + 1) % Kind.shapes.Length;
        ShowShape();
    }

    public void SelectProp()
    {
        selected = this;
        image.Color = overlay.Color = Village.PickedUp;
        animator.Play(Bounce.Clicked);
    }

    /// <summary>Picks it up as a press would, so that it can be dragged.</summary>
    public void PickableSelect()
    {
        HQManager.instance?.touchCamera.Select(Node.Require<Pickable>());
        SelectProp();
    }

    /// <summary>The same, once the shop has had time to close.</summary>
    public void DelayedSelectProp() => RestartRoutine(SelectSoon());

    /// <summary>Takes it off the ground and out of the next save.</summary>
    public void Remove()
    {
        if (selected == this)
        {
            ClickHandler.PutDown();
        }

        props.Remove(this);
        friendProps.Remove(this);
        Node.Active = false;
        Node.Destroy();
        HQManager.updateNavmesh = true;
    }

    internal static HQProp Create(PropDB.Decoration kind, int varianceId, int shapeId)
    {
        var prop = new HQProp { id = kind.id, variance_id = varianceId, shapeId = shapeId };
        var reach = Village.Cell * kind.gridSize;
        var node = new Node($"Prop_{kind.id}", new Node("Art") { Scale = new Vector2(ArtScale) }.With(prop.image, prop.overlay, prop.animator))
            .With(prop.cover, new Pickable { Snap = point => Village.Snap(point, kind.gridSize, reach) }, prop);
        node.Add<Component>(kind.flat ? new Depth { Level = Depth.Flat } : new Shape(Layers.PropBase, Polygon.Diamond(reach * 0.7f)));
        prop.ShowShape();
        prop.SetVariance();
        return prop;
    }

    protected override void OnDestroyed()
    {
        props.Remove(this);
        friendProps.Remove(this);
        if (selected == this)
        {
            selected = null;
        }
    }

    private static bool IsTaken(Vector2 spot, HQProp? except = null) =>
        props.Exists(prop => prop != except && Vector2.Distance(prop.Node.LocalPosition, spot) < SameSpot);

    private void ShowShape()
    {
        var layers = Kind.shapes.ElementAtOrDefault(shapeId) ?? Kind.layers;
        (image.Sprite, overlay.Sprite) = (layers[0], layers[1]);
        overlay.SetNativeSize(Village.PixelsPerUnit);
        var drawn = overlay.Node.Rect.Inflate(-0.5f);
        cover.Corners = Polygon.Box(new Rect(drawn.Min * ArtScale, drawn.Size * ArtScale));
    }

    private IEnumerator<Wait> SelectSoon()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (HQManager.inMoveMode)
        {
            PickableSelect();
        }
    }
}
