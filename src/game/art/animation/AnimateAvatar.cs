namespace Velmoria.Animations;

/// <summary>Tells a rig's animator which <see cref="FigureState"/> to play, and moves the rig's parts with its bones.</summary>
public sealed class AnimateAvatar : Component
{
    public required Animator animator;
    public required Bone[] bones;

    /// <summary>The state last asked for. It takes effect when the figure is shown.</summary>
    public int state { get; private set; }

    public void SetState(int next)
    {
        state = next;
        UpdateState();
    }

    public void UpdateState() => animator.SetInteger(FigureClips.StateParameter, state);

    /// <summary>How fast the running and airborne states play; 1 is their own pace.</summary>
    public void SetSpeed(float speed) => animator.SetFloat(FigureClips.SpeedParameter, speed);

    protected override void OnShown() => FollowBones();

    protected override void OnAfterFrames() => FollowBones();

    // Parts and skeleton share the rig's space, so whatever scales or mirrors the rig needs no undoing here.
    private void FollowBones()
    {
        foreach (var (bone, images) in bones)
        {
            var (position, rotation) = (bone.Position, bone.Rotation);
            for (var above = bone.Parent; above is not null && above != animator.Node; above = above.Parent)
            {
                position = Vector2.Transform(position, Matrix3x2.CreateRotation(float.DegreesToRadians(above.Rotation))) + above.Position;
                rotation += above.Rotation;
            }

            foreach (var image in images)
            {
                (image.Position, image.Rotation) = (position, rotation);
            }
        }
    }

    /// <summary>A bone of the skeleton and the parts that follow it.</summary>
    public sealed record Bone(Node bone, Node[] images);
}
