namespace Velmoria.UI;

/// <summary>Hands out room on the map, so that no pin covers another. All in screen units from the map's corner.</summary>
public sealed class PinSpacing
{
    private const int FarthestStep = 12;

    /// <summary>The directions in which a pin may step aside. Of two equally near, the earlier is taken.</summary>
    private static readonly Vector2[] offsets =
        [new(30, 30), new(-30, -30), new(30, -30), new(-30, 30), new(30, 0), new(0, 30), new(-30, 0), new(0, -30)];

    private static readonly Vector2[] nudges =
    [
        Vector2.Zero,
        .. Enumerable.Range(1, 2 * FarthestStep).SelectMany(halves => offsets.Select(offset => offset * halves / 2))
        .OrderBy(nudge => nudge.Length()),
    ];

    private Rect open;

    public List<Rect> Taken { get; } = [];

    /// <summary>While the map is zoomed in, the player pans to what the frame covers: every pin need only stand on the map.</summary>
    public void Begin(Vector2 sheetSize) => Begin(sheetSize, new Rect(Vector2.Zero, sheetSize), []);

    /// <param name="inView">Where a pin stands whole in view.</param>
    /// <param name="covered">What the frame's ribbon and buttons cover.</param>
    public void Begin(Vector2 sheetSize, Rect inView, IEnumerable<Rect> covered)
    {
        open = new Rect(Vector2.Zero, sheetSize).Intersect(inView);
        Taken.Clear();
        Taken.AddRange(covered);
    }

    /// <summary>Takes the room above a point, whatever else is there.</summary>
    public void Reserve(Vector2 point, Vector2 size) => Taken.Add(RoomAbove(point, size));

    /// <summary>Takes the free room nearest to a point, and returns how far from the point that is.</summary>
    public Vector2 Claim(Vector2 point, Vector2 size)
    {
        foreach (var nudge in nudges)
        {
            if (IsFree(RoomAbove(point + nudge, size)))
            {
                Reserve(point + nudge, size);
                return nudge;
            }
        }

        return Vector2.Zero;
    }

    private static Rect RoomAbove(Vector2 point, Vector2 size) => new(point - size * Anchor.Bottom, size);

    private bool IsFree(Rect room)
    {
        foreach (var other in Taken)
        {
            if (other.Overlaps(room))
            {
                return false;
            }
        }

        return open.Contains(room);
    }
}
