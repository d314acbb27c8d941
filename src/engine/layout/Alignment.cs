namespace Velmoria.Engine;

/// <summary>A place along one axis. Start is the top, or the side where reading begins.</summary>
public enum Align
{
    Start,
    Center,
    End,
}

/// <summary>Margins on the four sides. Left and right change places in a right-to-left subtree.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}

/// <summary>A component that knows how much room its content wants.</summary>
public interface IMeasurable
{
    /// <summary>The preferred size when no wider than <paramref name="width"/>, which may be infinite.</summary>
    Vector2 Measure(float width);
}

internal readonly record struct Measurement(int Pass, float Width, Vector2 Size);
