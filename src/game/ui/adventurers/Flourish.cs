namespace Velmoria.UI;

/// <summary>An effect of light and sparks around an adventurer to whom something good has happened.</summary>
/// <param name="Rises">The sparks float up from the ground instead of bursting outwards.</param>
public sealed record Flourish(Color Light, int Sparks, float Seconds, bool Rises = false)
{
    public static readonly Flourish Revive = new(Color.Hex("#a5f58a"), 50, 1.5f, Rises: true);

    public static readonly Flourish Evolve = new(Color.Hex("#ffd45e"), 70, 1.5f);

    /// <summary>Grander with each ability known.</summary>
    public static Flourish Learn(int abilities) => abilities switch
    {
        <= 2 => new(Color.Hex("#8fdcff"), 30, 2),
        3 => new(Color.Hex("#d9a2ff"), 50, 2),
        _ => new(Color.Hex("#ffab5e"), 80, 2),
    };
}
