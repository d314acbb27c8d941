namespace Velmoria.Minigame;

/// <summary>
/// The stretches of mine that a run is made of. Each is fourteen tiles of ground with its hazards and powerup spots; hazards that
/// must be jumped one by one stand at least a jump's length apart, and no stalactite hangs where a jump over its neighbour would
/// meet it, so that every chunk can be cleared at any speed.
/// </summary>
public static class ChunkLibrary
{
    public const float TileWidth = 3.12f;
    public const int Tiles = 14;

    /// <summary>The top of the ground, where the runner's feet are.</summary>
    public const float Ground = -0.68f;

    public const float RockWidth = 1.8f, RockHeight = 1.5f;
    public const float StalactiteWidth = 1.3f, StalactiteTip = 3.4f, StalactiteLength = 7;

    /// <summary>
    /// A pit swallows the runner only once the middle of its body, where its feet are, is over the gap: a runner whose toes are past
    /// the edge still stands, and one that lands with its heels short of the far edge does too.
    /// </summary>
    public const float PitRim = 1.05f, PitReach = 0.45f;

    private const float Low = 1.6f, High = 5.6f;

    public static readonly Plan[] Plans =
    [
        new(1, [Rock(12), Rock(32)], [new(PowerupRules.Kind.AllGreen, 22, Low), new(PowerupRules.Kind.All, 32, High)]),
        new(2, [Pit(3, PitSize.Small), Stalactite(30)], [new(PowerupRules.Kind.AllBlue, 10.9f, High), new(PowerupRules.Kind.AllGreen, 20, Low)]),
        new(3, [Pit(4, PitSize.Medium), Rock(36)], [new(PowerupRules.Kind.AllGreenAndBlue, 15.6f, High), new(PowerupRules.Kind.AllGreen, 26, Low)]),
        new(4, [Pit(5, PitSize.Large)], [new(PowerupRules.Kind.AllPurple, 20.3f, High + 0.4f), new(PowerupRules.Kind.All, 34, Low)]),
        new(5, [Stalactite(8), Rock(26), Rock(29.5f)], [new(PowerupRules.Kind.All, 17, Low), new(PowerupRules.Kind.AllBlue, 27.8f, High)]),
        new(6, [Rock(6), Pit(7, PitSize.Small), Stalactite(41)], [new(PowerupRules.Kind.AllGreen, 15, Low), new(PowerupRules.Kind.All, 23.4f, High)]),
    ];

    public enum Kind
    {
        Rock,
        Stalactite,
        Pit,
    }

    /// <summary>A pit's size, from one tile missing to three.</summary>
    public enum PitSize
    {
        Small,
        Medium,
        Large,
    }

    /// <summary>The tiles a pit of each size leaves out.</summary>
    public static int TilesOf(PitSize size) => (int)size + 1;

    private static Hazard Rock(float x) => new(Kind.Rock, x);

    private static Hazard Stalactite(float x) => new(Kind.Stalactite, x);

    private static Hazard Pit(int tile, PitSize size) => new(Kind.Pit, tile * TileWidth, size);

    /// <param name="X">Along the chunk from its start: the middle of a rock or stalactite, the first missing tile's edge for a pit.</param>
    public sealed record Hazard(Kind Kind, float X, PitSize Size = PitSize.Small);

    public sealed record Spot(PowerupRules.Kind Type, float X, float Y);

    public sealed record Plan(int Id, Hazard[] Hazards, Spot[] Spots)
    {
        public bool IsGround(int tile) => !Array.Exists(
            Hazards, hazard => hazard.Kind == Kind.Pit && tile >= (int)MathF.Round(hazard.X / TileWidth) && tile < (int)MathF.Round(hazard.X / TileWidth) + TilesOf(hazard.Size));
    }
}
