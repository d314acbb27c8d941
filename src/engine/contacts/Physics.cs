namespace Velmoria.Engine;

/// <summary>
/// Knows the shown shapes. Queries see a move at once. Contacts are reported at each physics step, those that ended first; hiding a
/// shape ends its contacts there and then. A sensor that <see cref="Shape.Sweeps"/> touches all that lay on its way since the step
/// before, as seen from each other shape, which may itself have moved.
/// </summary>
public static class Physics
{
    private static readonly Dictionary<string, List<Shape>> layers = [];
    private static readonly List<Shape> sensors = [];
    private static readonly List<Contact> contacts = [];
    private static readonly List<Contact> found = [];
    private static long steps;
    private static Vector2[] path = new Vector2[16];
    private static Vector2[] swept = new Vector2[16];

    public static IReadOnlyList<Shape> On(string layer) => ListOf(layer);

    /// <summary>Of the shapes under a point, the one whose node is drawn last.</summary>
    public static Shape? TopmostAt(Vector2 point, params ReadOnlySpan<string> layerNames)
    {
        Shape? topmost = null;
        foreach (var layer in layerNames)
        {
            foreach (var shape in ListOf(layer))
            {
                if (Polygon.Overlap(shape.InWorld(), [point]) && (topmost is null || shape.Node.IsDrawnAfter(topmost.Node)))
                {
                    topmost = shape;
                }
            }
        }

        return topmost;
    }

    /// <summary>Some shape that the segment crosses or lies in.</summary>
    public static Shape? Along(Vector2 from, Vector2 to, params ReadOnlySpan<string> layerNames)
    {
        foreach (var layer in layerNames)
        {
            foreach (var shape in ListOf(layer))
            {
                if (Polygon.Overlap(shape.InWorld(), [from, to]))
                {
                    return shape;
                }
            }
        }

        return null;
    }

    internal static void Add(Shape shape)
    {
        ListOf(shape.Layer).Add(shape);
        if (shape.Touches.Length > 0)
        {
            sensors.Add(shape);
        }
    }

    internal static void Remove(Shape shape)
    {
        ListOf(shape.Layer).Remove(shape);
        sensors.Remove(shape);
        foreach (var contact in contacts.FindAll(contact => contact.A == shape || contact.B == shape))
        {
            End(contact);
        }
    }

    /// <summary>The physics steps taken so far; a shape's place remembered in the latest one is its place at the last step.</summary>
    internal static long Steps => steps;

    internal static void Step()
    {
        steps++;
        FindOverlaps();

        // By index, and checked each time: a handler may hide any shape.
        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            if (i < contacts.Count && !found.Contains(contacts[i]))
            {
                End(contacts[i]);
            }
        }

        foreach (var contact in found)
        {
            if (contacts.Contains(contact))
            {
                contact.Raise(ContactPhase.Stayed);
            }
            else if (contact.IsShown)
            {
                contacts.Add(contact);
                contact.Raise(ContactPhase.Began);
            }
        }

        RememberPlaces();
    }

    /// <summary>
    /// Only a sweep asks where shapes stood at the last step, so only the sweeping sensors and what they touch remember it: the
    /// village's hundreds of trees and walls, which nothing sweeps, are not placed again at every step.
    /// </summary>
    private static void RememberPlaces()
    {
        foreach (var sensor in sensors)
        {
            if (!sensor.Sweeps)
            {
                continue;
            }

            sensor.RememberPlace();
            foreach (var layer in sensor.Touches)
            {
                foreach (var other in ListOf(layer))
                {
                    other.RememberPlace();
                }
            }
        }
    }

    private static void FindOverlaps()
    {
        found.Clear();
        foreach (var sensor in sensors)
        {
            var outline = sensor.InWorldThisStep(steps);
            foreach (var layer in sensor.Touches)
            {
                foreach (var other in ListOf(layer))
                {
                    if (other.Node != sensor.Node && Touch(sensor, outline, other) && !found.Contains(new(sensor, other)))
                    {
                        found.Add(new(sensor, other));
                    }
                }
            }
        }
    }

    private static bool Touch(Shape sensor, ReadOnlySpan<Vector2> outline, Shape other)
    {
        // Every sensor of the village's buildings looks at every footprint: each is placed once a step, and one whose bounds lie
        // apart from the sensor's is passed over at once.
        var there = other.InWorldThisStep(steps);
        if (!sensor.Sweeps && !sensor.BoundsThisStep.Overlaps(other.BoundsThisStep))
        {
            return false;
        }

        if (Polygon.Overlap(outline, there))
        {
            return true;
        }

        if (!sensor.Sweeps)
        {
            return false;
        }

        // Seen from the other shape the sensor went from its old place, carried by the other's own move, to where it stands now. Both
        // move without turning, so the ground it covered is the hull of those two places.
        var before = sensor.PlaceAtLastStep(outline);
        var carried = other.MovedSinceLastStep(there);
        var corners = before.Length + outline.Length;
        if (path.Length < corners)
        {
            (path, swept) = (new Vector2[corners * 2], new Vector2[corners * 2]);
        }

        for (var i = 0; i < before.Length; i++)
        {
            path[i] = before[i] + carried;
        }

        outline.CopyTo(path.AsSpan(before.Length));
        var hull = Polygon.Hull(path.AsSpan(0, corners), swept);
        return Polygon.Overlap(swept.AsSpan(0, hull), there);
    }

    private static void End(Contact contact)
    {
        if (contacts.Remove(contact))
        {
            contact.Raise(ContactPhase.Ended);
        }
    }

    private static List<Shape> ListOf(string layer) => layers.TryGetValue(layer, out var shapes) ? shapes : layers[layer] = [];

    /// <summary>Two shapes, in no order.</summary>
    private readonly record struct Contact(Shape A, Shape B)
    {
        public bool IsShown => A.IsShown && B.IsShown;

        public bool Equals(Contact other) => (A, B) == (other.A, other.B) || (A, B) == (other.B, other.A);

        public override int GetHashCode() => A.GetHashCode() ^ B.GetHashCode();

        public void Raise(ContactPhase phase)
        {
            A.Raise(phase, B);
            if (IsShown || phase == ContactPhase.Ended)
            {
                B.Raise(phase, A);
            }
        }
    }
}
