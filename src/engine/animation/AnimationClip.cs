namespace Velmoria.Engine;

/// <summary>Something that a clip announces at a moment of its run.</summary>
public readonly record struct AnimationEvent(float Time, string Name, string Argument);

/// <summary>
/// Keyframes for the nodes at and below an animator. A clip holds no nodes, so one serves any number of animators.
/// A target is "" for the animator's own node, a path such as "body/arm", or the name of any node below.
/// <code>
/// new AnimationClip(0.6f, loop: true)
///     .Rotate("leg", (0, -20), (0.3f, 20), (0.6f, -20))
///     .Move("body", (0, 0, 0), (0.3f, 0, 8, Ease.Out), (0.6f, 0, 0, Ease.In))
///     .Event(0.3f, "Step");
/// </code>
/// </summary>
public sealed class AnimationClip(float length, bool loop = false)
{
    public float Length { get; } = length > 0 ? length : throw new ArgumentOutOfRangeException(nameof(length));

    public bool Loop { get; } = loop;

    internal List<(string Target, Channel Channel, Keyframe[] Keys)> Tracks { get; } = [];

    internal List<AnimationEvent> Events { get; } = [];

    /// <summary>Keys (seconds, x, y) are offsets from the position at rest.</summary>
    public AnimationClip Move(string target, params Keyframe[] keys) => Add(target, Channel.Position, keys);

    /// <summary>Keys (seconds, degrees) are added to the rotation at rest.</summary>
    public AnimationClip Rotate(string target, params Keyframe[] keys) => Add(target, Channel.Rotation, keys);

    /// <summary>Keys (seconds, factor) or (seconds, x, y) multiply the scale at rest.</summary>
    public AnimationClip Scale(string target, params Keyframe[] keys) => Add(target, Channel.Scale, keys);

    /// <summary>Keys (seconds, opacity).</summary>
    public AnimationClip Fade(string target, params Keyframe[] keys) => Add(target, Channel.Opacity, keys);

    /// <summary>Keys (seconds, true or false) show and hide the node.</summary>
    public AnimationClip Show(string target, params Keyframe[] keys) => Add(target, Channel.Active, keys);

    /// <summary>Hands the keyed value to a component of the target each frame; true and false arrive as 1 and 0.</summary>
    public AnimationClip Drive<T>(string target, Action<T, float> write, params Keyframe[] keys)
        where T : Component => Add(target, Channel.Custom((node, value) => write(node.Require<T>(), value)), keys);

    /// <summary>Raises <see cref="Animator.EventRaised"/> whenever the clip passes that moment.</summary>
    public AnimationClip Event(float time, string name, string argument = "")
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(time, Length);
        Events.Insert(Events.FindLastIndex(earlier => earlier.Time <= time) + 1, new AnimationEvent(time, name, argument));
        return this;
    }

    private AnimationClip Add(string target, Channel channel, Keyframe[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        Tracks.Add((target, channel, [.. keys.OrderBy(key => key.Time)]));
        return this;
    }
}
