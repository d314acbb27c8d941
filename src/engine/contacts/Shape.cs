namespace Velmoria.Engine;

/// <summary>A convex polygon on a named layer. It moves with its node, and counts for <see cref="Physics"/> while it is shown.</summary>
public sealed class Shape(string layer, Vector2[] corners) : Component
{
    private Vector2[] inWorld = [];
    private Vector2[] atLastStep = [];

    /// <summary>The physics step at the end of which <see cref="atLastStep"/> was taken; one taken earlier is out of date.</summary>
    private long placedAt = -1;

    /// <summary>The physics step in which <see cref="inWorld"/> was found for <see cref="InWorldThisStep"/>.</summary>
    private long placedInStep = -1;

    /// <summary>Each carries the other shape. Both shapes of a contact are told.</summary>
    public event Action<Shape>? ContactBegan, ContactStayed, ContactEnded;

    public string Layer => layer;

    /// <summary>In the node's own space.</summary>
    public Vector2[] Corners { get; set; } = corners;

    /// <summary>The layers that this shape makes contact with. It is enough that one of two shapes names the other's layer.</summary>
    public string[] Touches { get; init; } = [];

    /// <summary>
    /// Makes contact with whatever this shape passed on its way since the last physics step, not only where it stands now, so that
    /// neither speed nor a long frame lets it slip past something thin. Shapes are taken to move without turning.
    /// </summary>
    public bool Sweeps { get; init; }

    /// <summary>The corners where the node stands now. The next call overwrites them.</summary>
    public ReadOnlySpan<Vector2> InWorld()
    {
        placedInStep = -1;
        Array.Resize(ref inWorld, Corners.Length);
        var toWorld = Node.LocalToWorld;
        for (var i = 0; i < inWorld.Length; i++)
        {
            inWorld[i] = Vector2.Transform(Corners[i], toWorld);
        }

        return inWorld;
    }

    /// <summary>The bounds of the corners that <see cref="InWorldThisStep"/> gave last.</summary>
    internal Rect BoundsThisStep { get; private set; }

    /// <summary>
    /// The corners where the node stands, found once in a physics step however many sensors ask: nothing moves while contacts are
    /// looked for. Any other call of <see cref="InWorld"/> places it again.
    /// </summary>
    internal ReadOnlySpan<Vector2> InWorldThisStep(long step)
    {
        if (placedInStep != step || inWorld.Length != Corners.Length)
        {
            BoundsThisStep = InWorld().Length > 0 ? Polygon.Bounds(inWorld) : default;
            placedInStep = step;
        }

        return inWorld;
    }

    /// <summary>The node jumped to where it stands: the next physics step sees no way from its old place.</summary>
    public void Teleported() => placedAt = -1;

    protected override void OnShown()
    {
        placedAt = -1;
        Physics.Add(this);
    }

    protected override void OnHidden() => Physics.Remove(this);

    /// <summary>How far the shape has moved since the last physics step; zero when it has just come or jumped.</summary>
    internal Vector2 MovedSinceLastStep(ReadOnlySpan<Vector2> now) =>
        WasPlaced(now) ? Centre(now) - Centre(atLastStep) : Vector2.Zero;

    /// <summary>Where the shape stood at the last physics step, or where it stands when it has just come or jumped.</summary>
    internal ReadOnlySpan<Vector2> PlaceAtLastStep(ReadOnlySpan<Vector2> now) => WasPlaced(now) ? atLastStep : now;

    // Asked during a step, of the place remembered at the end of the one before.
    private bool WasPlaced(ReadOnlySpan<Vector2> now) => placedAt == Physics.Steps - 1 && now.Length == atLastStep.Length;

    private static Vector2 Centre(ReadOnlySpan<Vector2> corners)
    {
        var sum = Vector2.Zero;
        foreach (var corner in corners)
        {
            sum += corner;
        }

        return sum / corners.Length;
    }

    internal void RememberPlace()
    {
        var now = InWorld();
        Array.Resize(ref atLastStep, now.Length);
        now.CopyTo(atLastStep);
        placedAt = Physics.Steps;
    }

    internal void Raise(ContactPhase phase, Shape other)
    {
        try
        {
            (phase switch { ContactPhase.Began => ContactBegan, ContactPhase.Stayed => ContactStayed, _ => ContactEnded })?.Invoke(other);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }
}

internal enum ContactPhase
{
    Began,
    Stayed,
    Ended,
}
