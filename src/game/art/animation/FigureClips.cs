/*
 * Builds one animation state per motion when the class is first used, and gives the same set to
 * each new animator. Clips store offsets from the rest pose, which is also the pose that
 * Skeleton.Build gives the bones.
 */
namespace Velmoria.Animations;

/// <summary>Turns the figures' poses into the clips that every rig shares.</summary>
internal static partial class FigureClips
{
    public const string StateParameter = "state";
    public const string SpeedParameter = "speed";

    private const float BlendSeconds = 0.12f;

    /// <summary>
    /// Only running and flying name a speed parameter, so SetSpeed leaves the other states at their
    /// own pace.
    /// </summary>
    private static readonly AnimationState[] states =
    [
        .. Motions().Select(motion => new AnimationState($"{motion.Key}", Clip(motion.Value))
        {
            When = (StateParameter, motion.Key),
            BlendIn = BlendSeconds,
            SpeedParameter = motion.Key is FigureState.OnQuest or FigureState.Airborne ? SpeedParameter : null,
        }),
    ];

    public static Animator NewAnimator() => new(states);

    private static AnimationClip Clip(Motion motion)
    {
        var clip = new AnimationClip(motion.Keys[^1].Time, motion.Loops);
        // The index pairs a bone with itself across poses, which works because Joints lists the
        // same bones in the same order for every pose.
        foreach (var (index, rest) in Rest.Joints().Index())
        {
            var joints = Array.ConvertAll(motion.Keys, key => (key.Time, Joint: key.Pose.Joints()[index]));
            // A bone that never leaves its rest position gets no track.
            if (joints.Any(key => key.Joint.Position != rest.Position))
            {
                clip.Move(rest.Bone, [.. joints.Select(key => new Keyframe(key.Time, key.Joint.Position - rest.Position, motion.Easing))]);
            }

            if (joints.Any(key => key.Joint.Rotation != rest.Rotation))
            {
                clip.Rotate(rest.Bone, [.. joints.Select(key => new Keyframe(key.Time, new(key.Joint.Rotation - rest.Rotation), motion.Easing))]);
            }
        }

        return clip;
    }
}
