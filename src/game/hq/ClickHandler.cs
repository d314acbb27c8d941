/*
 * Turns the camera controller's events into calls on whatever was touched. A tap counts only
 * outside move mode, while press, drag, end of drag and deselect carry a building or decoration
 * from one place to another. What is held between those events lives in HQBuilding.selected and
 * HQProp.selected, which ClearSelection empties before each new press.
 */
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Characters;
using Velmoria.Tutorials;
using Velmoria.UI;

namespace Velmoria.HQ;

/// <summary>Passes what the player does with the camera's controller on to buildings, decorations and adventurers.</summary>
public sealed class ClickHandler : Component
{
    public static bool canPick => HQManager.inMoveMode && !RaycastBlocker.isBlocking;

    /// <summary>Lets go of whatever is picked up. What is still being dragged goes back to where it stood.</summary>
    public static void PutDown()
    {
        HQManager.instance?.touchCamera.DeselectAll();
        ClearSelection();
    }

    protected override void OnCreated()
    {
        var controller = Node.Require<TouchCamera>();
        controller.Tapped += Click;
        controller.ItemSelected += OnPress;
        controller.ItemMoved += OnDrag;
        controller.MoveEnded += OnEndDrag;
        controller.ItemDeselected += OnDeselect;
    }

    private static void Click(Shape hit)
    {
        if (!HQManager.inMoveMode && !RaycastBlocker.isBlocking && !Guide.disableBuildingPopup)
        {
            hit.Node.GetInParents<HQBuilding>()?.Clicked();
            hit.Node.GetInParents<AvatarAI>()?.Pressed();
        }
    }

    private static void OnPress(Node item)
    {
        // Comes first because selecting overwrites the selected field without giving the former
        // holder its own colour back.
        ClearSelection();
        item.Get<HQProp>()?.SelectProp();
        item.Get<HQBuilding>()?.SelectBuilding();
        SFX.PlaySFX("MoveBuilding");
    }

    private static void OnDrag(Node item)
    {
        AvatarSpawner.movedBuilding = true;
        // Walls give way at each step of the drag instead of waiting for HQManager's next pass.
        HQWall.MakeRoom();
    }

    private static void OnEndDrag(Vector2 startingPosition, Node item)
    {
        // With a building picked up, only that item's overlap counts. Otherwise the decoration is
        // tested, which yields false when none is selected.
        if (HQBuilding.selected is not null ? HQBuilding.CantPlace(item) : HQProp.CantPlace())
        {
            item.WorldPosition = startingPosition;
        }
        else if (HQBuilding.selected is { } building)
        {
            building.SavePlace();
        }
        else if (HQProp.selected is { } prop)
        {
            prop.modified = true;
            Cache.UpdateData(Cache.Type.props);
        }

        // Raised after a return too, since walls hidden during the drag must come back.
        HQManager.updateNavmesh = true;
        SFX.PlaySFX("PlaceBuilding");
    }

    private static void OnDeselect(Node item)
    {
        ClearSelection();
        HQManager.updateNavmesh = true;
    }

    private static void ClearSelection()
    {
        // Colours go back before the references are dropped, as afterwards nothing tells which one
        // was tinted.
        HQBuilding.selected?.art.Color = Color.White;
        HQProp.selected?.SetVariance();
        (HQBuilding.selected, HQProp.selected) = (null, null);
    }
}
