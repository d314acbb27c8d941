/*
 * Names the bones and builds their tree from a default pose, the same one that the clips measure
 * their offsets from.
 */
namespace Velmoria.Animations;

/// <summary>The invisible bones that clips move and that a figure's parts follow.</summary>
internal static class Skeleton
{
    public const string Body = "Body", Hips = "Hips", Torso = "Torso", Neck = "Neck", Head = "Head", Cape = "Cape";
    public const string ArmRight = "ArmRight", ForearmRight = "ForearmRight", HandRight = "HandRight";
    public const string ArmLeft = "ArmLeft", ForearmLeft = "ForearmLeft", HandLeft = "HandLeft";
    public const string LegRight = "LegRight", FootRight = "FootRight", LegLeft = "LegLeft", FootLeft = "FootLeft";

    /// <summary>The bones at rest.</summary>
    public static Node Build()
    {
        var skeleton = new Node("Skeleton");
        foreach (var (bone, parent, position, rotation) in new Pose().Joints())
        {
            // Relies on Joints listing parents first. A parent that is not found yields the root,
            // so a bone listed too early would hang from the root without an error.
            var node = (skeleton.FindBelow(parent) ?? skeleton).Add(new Node(bone));
            (node.Position, node.Rotation) = (position, rotation);
        }

        return skeleton;
    }
}
