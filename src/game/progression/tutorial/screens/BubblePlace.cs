namespace Velmoria.Tutorials;

/// <summary>
/// Finds where the guide's bubble hides least of what the player needs: nothing of the control that the step is about, and as little
/// as can be of the windows' controls, titles and words, each counted by the share of it hidden. Of equally good places, the nearest
/// to where the step would have it. In screen pixels.
/// </summary>
public static class BubblePlace
{
    private const float Step = 12;

    /// <summary>Covering the step's own control, or its arrow, is far worse than covering any other.</summary>
    private const float TargetWeight = 1000;

    /// <summary>A control whose middle is hidden cannot be aimed at, however little of it is hidden.</summary>
    private const float MiddleWeight = 20;

    /// <param name="needed">What the player needs, each with how much it matters.</param>
    /// <returns>The place, and how much it hides: 0 for nothing.</returns>
    public static (Rect Room, float Cost) Best(Rect screen, Rect preferred, IReadOnlyList<(Rect Room, float Weight)> needed, IReadOnlyList<Rect> target)
    {
        var best = (Cost: Cost(preferred, needed, target), Distance: 0f, Room: preferred);
        if (best.Cost == 0)
        {
            return (preferred, 0);
        }

        foreach (var y in Along(screen.Min.Y, screen.Max.Y - preferred.Height))
        {
            foreach (var x in Along(screen.Min.X, screen.Max.X - preferred.Width))
            {
                var room = preferred with { Min = new Vector2(x, y) };
                var cost = Cost(room, needed, target);
                var distance = Vector2.Distance(room.Min, preferred.Min);
                if (cost < best.Cost || (cost == best.Cost && distance < best.Distance))
                {
                    best = (cost, distance, room);
                }
            }
        }

        return (best.Room, best.Cost);
    }

    /// <summary>The places from one end to the other a step apart, and the far end itself: a band as high as the bubble is found.</summary>
    private static IEnumerable<float> Along(float first, float last)
    {
        var at = first;
        for (; at < last; at += Step)
        {
            yield return at;
        }

        if (at - Step < last && first <= last)
        {
            yield return last;
        }
    }

    /// <summary>How much the room hides, as <see cref="Best"/> counts it.</summary>
    public static float Cost(Rect room, IReadOnlyList<(Rect Room, float Weight)> needed, IReadOnlyList<Rect> target)
    {
        var cost = 0f;
        foreach (var (rect, weight) in needed)
        {
            cost += weight * (Hidden(room, rect) + (room.Contains(rect.Center) ? MiddleWeight : 0));
        }

        foreach (var rect in target)
        {
            cost += TargetWeight * Hidden(room, rect);
        }

        return cost;
    }

    /// <summary>The share of a rectangle that the room hides.</summary>
    private static float Hidden(Rect room, Rect rect)
    {
        if (!room.Overlaps(rect) || rect.IsEmpty)
        {
            return 0;
        }

        var common = room.Intersect(rect);
        return common.Width * common.Height / (rect.Width * rect.Height);
    }
}
