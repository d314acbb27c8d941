using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.UI;
using static Velmoria.Data.Buildings;

namespace Velmoria.HQ;

/// <summary>One building of the headquarters. The save takes its place from here, not from its record.</summary>
public sealed partial class HQBuilding : Component
{
    /// <summary>Every building, owned or not.</summary>
    public static readonly List<HQBuilding> buildings = [];

    /// <summary>The building picked up in move mode.</summary>
    public static HQBuilding? selected;

    public required BuildingType type;

    /// <summary>The picture. Its tint is the only record of an overlap.</summary>
    public required Image art;

    public required Animator animator;

    /// <summary>The name plate that invites a tap.</summary>
    public Node? clickableIcon;

    private static readonly Vector2[] searchAnchors =
    [
        new(0, 0), new(80, 40), new(-100, 40), new(80, -20), new(-100, -20), new(0, -80), new(80, -80), new(-100, -80),
        new(0, -140), new(80, -140), new(-100, -140),
    ];

    public Sprite? icon => art.Sprite;

    /// <summary>Where it stands; while it is being dragged, where it stood.</summary>
    public Vector2 Place => Node.Get<Pickable>()?.CarriedFrom ?? Node.LocalPosition;

    /// <summary>A search for a free place is running.</summary>
    public bool repositioning { get; private set; }

    private Color noCollisionColor => selected == this ? Village.PickedUp : Color.White;

    public static HQBuilding? Of(BuildingType type) => buildings.Find(building => building.type == type);

    public static void UpdateAllBuildings(bool friendHQ) => buildings.ForEach(building => building.UpdateBuilding(friendHQ));

    /// <summary>Whether the building on that node overlaps another; without a node, whether any building does.</summary>
    public static bool CantPlace(Node? item = null)
    {
        var overlaps = buildings.Exists(building => building.art.Color == Village.Overlapping && (item is null || item == building.Node));
        HQManager.updateNavmesh |= !overlaps;
        return overlaps;
    }

    /// <summary>The entrance has no record.</summary>
    public Building? GetBuildingData() => Players.localPlayer.data.HQ.GetBuilding(type);

    public void UpdateBuilding(bool friendHQ)
    {
        if (GetBuildingData() is { } record)
        {
            Node.LocalPosition = friendHQ ? new Vector2(record.friendX, record.friendY) : new Vector2(record.posX, record.posY);
        }

        var hq = Players.localPlayer.data.HQ;
        art.Color = Color.White;
        Node.Active = friendHQ ? hq.IsOwnedByFriend(type) : hq.IsOwned(type);
        HQManager.updateNavmesh = true;
    }

    public void Clicked()
    {
        animator.Play(Bounce.Clicked);
        SFX.PlaySFX("Select");

        // A friend's building, visited, is only looked at: its popup and the caravan's advert would be the visitor's own.
        if (UIFriendHQ.isShown)
        {
            return;
        }

        if (type == BuildingType.Caravan)
        {
            Panels.Open(PanelId.Caravan);
        }
        else
        {
            HQManager.TogglePopup(this);
        }
    }

    public void SelectBuilding()
    {
        if (type != BuildingType.Entrance)
        {
            animator.Play(Bounce.Clicked);
            selected = this;
            art.Color = Village.PickedUp;
        }
    }

    /// <summary>Moves the building, which must be shown, to the first free place and saves it there.</summary>
    public void AutoReposition()
    {
        repositioning = Node.ActiveInScene;
        RestartRoutine(FindFreePlace());
    }

    /// <summary>Sends the building's place with the next upload.</summary>
    public void SavePlace()
    {
        GetBuildingData()?.modified = true;
        Cache.UpdateData(Cache.Type.buildings);
    }

    protected override void OnCreated()
    {
        var footprint = Node.Require<Shape>();
        footprint.ContactStayed += _ => art.Color = Village.Overlapping;
        footprint.ContactEnded += _ => art.Color = noCollisionColor;
        buildings.Add(this);
        UpdateBuilding(friendHQ: false);
    }

    // The world was put away in the middle of a search, so it starts again.
    protected override void OnShown()
    {
        if (repositioning)
        {
            AutoReposition();
        }
    }

    protected override void OnDestroyed()
    {
        buildings.Remove(this);
        selected = null;
    }

    /// <summary>From each anchor four steps up, four back down and four to the right. Each step starts from the last, once snapped.</summary>
    private static IEnumerable<Vector2> Probes()
    {
        var (up, right) = (new Vector2(0, 2 * Village.Cell.Y), new Vector2(2 * Village.Cell.X, 0));
        foreach (var anchor in searchAnchors)
        {
            var place = anchor;
            foreach (var step in new[] { up, -up, right })
            {
                for (var i = 0; i < 4; i++)
                {
                    yield return place = (place + step).RoundToGrid();
                }

                place -= 4 * step;
            }
        }
    }

    private IEnumerator<Wait> FindFreePlace()
    {
        foreach (var probe in Probes())
        {
            Node.LocalPosition = probe;
            yield return Wait.PhysicsStep;
            yield return Wait.PhysicsStep;
            if (!CantPlace())
            {
                break;
            }
        }

        repositioning = false;
        SavePlace();
        animator.Play(Bounce.Clicked);
        if (!HQManager.instance?.hqCamera.View.Inflate(-Village.Footprint.X).Contains(Node.WorldPosition) ?? false)
        {
            HQManager.Focus(Node);
        }
    }
}
