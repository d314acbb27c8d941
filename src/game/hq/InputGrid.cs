/*
 * Turns each frame's touches into zooming, panning, taps on buildings or, in move mode, the
 * dragging of one building. OnFrame moves the camera first, then brings it back if no building is
 * in view, and only then handles a lone touch, so taps and drags see the camera's final position.
 * Times kept between frames hold back pans and taps that closely follow another gesture. The
 * building being dragged is held in HQBuilding.selected.
 */
using Velmoria.Characters;
using Velmoria.UI;

namespace Velmoria.HQ;

/// <summary>
/// A plainer way to steer the headquarters' camera, without coasting, the wheel or decorations, for a view that looks along the lattice.
/// The village uses a <see cref="TouchCamera"/> instead; the two must never be in one scene.
/// </summary>
public sealed class InputGrid(Camera camera) : Component
{
    private const float SnapStep = 10;
    private const float PanPauseAfterPinch = 0.1f;
    private const float TapPauseAfterPan = 0.2f;
    private const float PanPixelsThatCancelATap = 7.5f;

    public static readonly Rect cameraLimits = Rect.Between(new Vector2(-50, -125), new Vector2(200, 75));

    /// <summary>While this is shown the component does nothing.</summary>
    public Node? buyShop;

    public float minZoom = 10, maxZoom = 40;
    public float zoomStrength = 0.5f, mobileZoomFactor = 0.1f;
    public float panStrength = 1, panSpeedLimit = 50;

    /// <summary>
    /// Moments, not flags: the latest pinch, and the latest pinch or long pan. The lowest float
    /// makes both pauses count as over at the start.
    /// </summary>
    private float canPan = float.MinValue, draggedOrZoom = float.MinValue;
    private float totalPan;
    private float lastTouchDistance;
    private Vector2 cameraLastPos, cameraInitialPosition, movedFrom;

    public bool isOutOfBounds => !HQBuilding.buildings.Exists(building => building.Node.IsInCameraView(camera));

    public static Vector2 GetSnappedPosition(Vector2 point) => Vector2.Round(point / SnapStep) * SnapStep;

    public void Zoom(float change) => camera.Size = Math.Clamp(camera.Size + change, minZoom, maxZoom);

    /// <summary>Follows a movement in pixels, with the screen's axes turned by 45 degrees.</summary>
    public void Pan(float x, float y)
    {
        // A movement of (20, 0) becomes (10, 10); one of (80, 0) is first cut to 50 and becomes
        // (25, 25).
        var half = Vector2.Clamp(new Vector2(x, y), new Vector2(-panSpeedLimit), new Vector2(panSpeedLimit)) / 2;
        MobilePan(half.X - half.Y, half.X + half.Y);
    }

    public void MobilePan(float x, float y)
    {
        // At size 20 with a maximum of 40 the camera moves half as far as when fully zoomed out.
        // The shift is subtracted so that the ground follows the finger.
        var shift = new Vector2(x, y) * panStrength * camera.Size / maxZoom;
        camera.Node.WorldPosition = Vector2.Clamp(camera.Node.WorldPosition - shift, cameraLimits.Min, cameraLimits.Max);
    }

    protected override void OnShown() => cameraInitialPosition = camera.Node.WorldPosition;

    protected override void OnFrame()
    {
        if (buyShop is { ActiveInScene: true } || Panels.IsOpen(PanelId.BuildingPopup))
        {
            return;
        }

        ZoomAndPan();
        ReturnIntoView();
        if (Input.Touches is [{ BeganOnInterface: false } touch])
        {
            (HQManager.inMoveMode ? MoveBuilding : (Action<Touch>)WatchForTap)(touch);
        }
    }

    private void ZoomAndPan()
    {
        switch (Input.Touches)
        {
            case [{ Phase: TouchPhase.Moved } first, { Phase: TouchPhase.Moved } second, ..]:
                Pinch(first, second);
                break;
            // A lone finger pans only while no building is held, since it would be dragging that,
            // and not just after a pinch, when one finger may lift before the other.
            case [{ Phase: TouchPhase.Moved } touch] when Time.Now - canPan > PanPauseAfterPinch && HQBuilding.selected is null:
                Pan(touch.Delta.X, touch.Delta.Y);
                totalPan += touch.Delta.Length();
                // Three moves of 3 pixels add up to 9, so the third marks the touch as a pan.
                draggedOrZoom = totalPan > PanPixelsThatCancelATap ? Time.Now : draggedOrZoom;
                break;
            default:
                totalPan = 0;
                break;
        }
    }

    private void Pinch(Touch first, Touch second)
    {
        var distance = Vector2.Distance(first.Position, second.Position);
        canPan = Time.Now;
        if (lastTouchDistance != 0)
        {
            draggedOrZoom = Time.Now;
            // The distance gives only the direction, closing fingers enlarging the view. The
            // amount is the first finger's travel: 20 pixels change the size by 1.
            Zoom((distance < lastTouchDistance ? 1 : -1) * first.Delta.Length() * zoomStrength * mobileZoomFactor);
        }

        lastTouchDistance = distance;
    }

    private void ReturnIntoView()
    {
        // The steps run within one frame until a building shows. With a delta of 0.1, a distance
        // of 100 shrinks to 90, 72, then 50.4. The least step of 0.001 ends the loop even when the
        // delta is zero or there are no buildings.
        for (var share = 0f; share <= 1 && isOutOfBounds;)
        {
            share += Math.Max(Time.Delta, 0.001f);
            camera.Node.WorldPosition = Maths.Lerp(camera.Node.WorldPosition, cameraInitialPosition, share);
        }
    }

    /// <summary>
    /// Comparing camera positions also refuses a pan that rested longer than the tap pause before
    /// the finger lifted.
    /// </summary>
    private void WatchForTap(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            cameraLastPos = camera.Node.WorldPosition;
        }
        else if (touch.Phase == TouchPhase.Ended && Time.Now - draggedOrZoom >= TapPauseAfterPan && !RaycastBlocker.isBlocking
            && Vector2.Distance(cameraLastPos, camera.Node.WorldPosition) <= 1)
        {
            BuildingUnder(touch)?.Clicked();
        }
    }

    private void MoveBuilding(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began && BuildingUnder(touch) is { } pressed)
        {
            pressed.SelectBuilding();
            movedFrom = pressed.Node.WorldPosition;
        }
        else if (HQBuilding.selected is { } dropped && touch.IsOver)
        {
            // Tested before the drag, so the touch's last frame does not move the building.
            Drop(dropped);
        }
        else if (HQBuilding.selected is { } dragged && camera.ScreenToWorld(touch.Position) is var point && Village.Ground.Contains(point))
        {
            // Beyond the ground the building stays where it last snapped. A point of (14, 26)
            // snaps to (10, 30).
            dragged.Node.WorldPosition = GetSnappedPosition(point);
            AvatarSpawner.movedBuilding = true;
        }
    }

    private void Drop(HQBuilding building)
    {
        // Without a node this asks about any building's overlap; when there is none it also
        // requests an update of walls and walking grid.
        if (HQBuilding.CantPlace())
        {
            building.Node.WorldPosition = movedFrom;
        }

        HQBuilding.selected = null;
    }

    private HQBuilding? BuildingUnder(Touch touch) =>
        Physics.TopmostAt(camera.ScreenToWorld(touch.Position), Layers.Cover)?.Node.GetInParents<HQBuilding>();
}
