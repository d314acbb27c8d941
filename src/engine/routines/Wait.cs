namespace Velmoria.Engine;

/// <summary>The points in a frame at which routines are resumed.</summary>
internal enum RoutinePhase
{
    Frame,
    EndOfFrame,
    Physics,
}

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    public static Wait Frame => default;

    public static Wait EndOfFrame => new() { Phase = RoutinePhase.EndOfFrame };

    public static Wait PhysicsStep => new() { Phase = RoutinePhase.Physics };

    internal RoutinePhase Phase { get; private init; }

    internal double GameSeconds { get; private init; }

    internal double RealTimeSeconds { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { GameSeconds = seconds };

    public static Wait RealSeconds(float seconds) => new() { RealTimeSeconds = seconds };

    /// <summary>Tests the condition once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine other) => Until(() => other.IsDone);
}
