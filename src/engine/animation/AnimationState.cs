namespace Velmoria.Engine;

/// <summary>A named clip of an animator, with the rules for entering and leaving it. It may be shared between animators.</summary>
public sealed record AnimationState(string Name, AnimationClip Clip)
{
    /// <summary>Entered when this parameter takes this value; true counts as 1 and false as 0.</summary>
    public (string Parameter, int Value)? When { get; init; }

    /// <summary>The state that follows a clip that does not loop. Without one, the last pose is held.</summary>
    public string? Then { get; init; }

    /// <summary>A float parameter that, once set, multiplies the playing speed.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>Seconds over which the pose before gives way to this clip.</summary>
    public float BlendIn { get; init; }
}
