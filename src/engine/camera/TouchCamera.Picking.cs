namespace Velmoria.Engine;

// A press on an item selects it, and a drag from there carries it instead of panning.
public sealed partial class TouchCamera
{
    /// <summary>The selected item while the finger is on it.</summary>
    private Pickable? held;

    /// <summary>The item from its first move until the end of that move has been reported.</summary>
    private Pickable? carried;

    private Vector2 grip;

    public event Action<Node>? ItemSelected, ItemMoved, ItemDeselected;

    /// <summary>Carries the world position at which the move began. By then the item's contacts are those of its new place.</summary>
    public event Action<Vector2, Node>? MoveEnded;

    /// <summary>Asked at each press.</summary>
    public Func<bool> CanPick { get; init; } = () => false;

    public string[] PickLayers { get; init; } = [];

    public Pickable? Selection { get; private set; }

    public void Select(Pickable item)
    {
        if (item != Selection)
        {
            DeselectAll();
            Selection = item;
            ItemSelected?.Invoke(item.Node);
        }
    }

    /// <summary>An item still being carried goes back to where it was.</summary>
    public void DeselectAll()
    {
        PutBack();
        if (Selection is { } item)
        {
            Selection = null;
            ItemDeselected?.Invoke(item.Node);
        }
    }

    private Pickable? ItemAt(Vector2 point) => Physics.TopmostAt(point, PickLayers)?.Node.GetInParents<Pickable>();

    private void Grab(Vector2 point)
    {
        if (carried is null && CanPick() && ItemAt(point) is { } item)
        {
            Select(item);
            (held, grip) = (item.Snap is null ? null : item, item.Node.WorldPosition - point);
        }
    }

    private void Carry(Pickable item, Vector2 point)
    {
        var place = item.Snap!(point + grip);
        if (place != item.Node.WorldPosition)
        {
            carried = item;
            item.CarriedFrom ??= item.Node.WorldPosition;
            item.Node.WorldPosition = place;
            ItemMoved?.Invoke(item.Node);
        }
    }

    private void LetGo()
    {
        if (held is not null && carried is not null)
        {
            StartRoutine(ReportMove(carried));
        }

        held = null;
    }

    private IEnumerator<Wait> ReportMove(Pickable item)
    {
        // A contact stays from its second step on.
        yield return Wait.PhysicsStep;
        yield return Wait.PhysicsStep;
        if (item.CarriedFrom is { } start)
        {
            (carried, item.CarriedFrom) = (null, null);
            MoveEnded?.Invoke(start, item.Node);
        }
    }

    private void AbandonPress()
    {
        press = null;
        if (held is not null)
        {
            PutBack();
        }
    }

    private void PutBack()
    {
        if (carried is { CarriedFrom: { } start })
        {
            (carried.Node.WorldPosition, carried.CarriedFrom) = (start, null);
        }

        (held, carried) = (null, null);
    }
}
