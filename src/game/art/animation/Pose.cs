using static Velmoria.Animations.Skeleton;

namespace Velmoria.Animations;

/// <summary>
/// A whole figure at one moment; a new one stands at ease. Angles are degrees anticlockwise against the body, not against the bone
/// above: a limb at 0 hangs down and at 90 points ahead, and a hand at 0 holds its weapon upright.
/// </summary>
internal sealed record Pose
{
    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>Turns the whole body about its feet.</summary>
    public float Tilt { get; init; }

    public float Lean { get; init; }

    public float Nod { get; init; }

    /// <summary>Lifts chest, arms and head a little.</summary>
    public float Breath { get; init; }

    /// <summary>Brings the near shoulder forward and takes the far one back.</summary>
    public float Twist { get; init; }

    /// <summary>Swings the cape.</summary>
    public float Flutter { get; init; }

    /// <summary>Each hip's distance from the middle. It narrows as the figure turns side-on to walk.</summary>
    public float Stance { get; init; } = 13;

    public (float Arm, float Forearm, float Hand) Right { get; init; } = (30, 66, 0);

    public (float Arm, float Forearm, float Hand) Left { get; init; } = (-20, -6, 0);

    public (float Leg, float Foot, float Lift) StepRight { get; init; } = (3, 0, 0);

    public (float Leg, float Foot, float Lift) StepLeft { get; init; } = (-3, 0, 0);

    /// <summary>Every bone's place relative to its parent, parents first.</summary>
    public (string Bone, string Parent, Vector2 Position, float Rotation)[] Joints() =>
    [
        (Body, "", new(X, Y), Tilt),
        (Hips, Body, new(0, 48), Lean / 2),
        (Torso, Hips, new(0, Breath), Lean / 2),
        (Neck, Torso, new(2, 54 + Breath / 2), Nod - Lean),
        (Head, Neck, new(0, 36), 0),
        (Cape, Torso, new(0, 54), Flutter - Lean),
        (ArmRight, Torso, new(25 - Twist, 43), Right.Arm - Lean),
        (ForearmRight, ArmRight, new(0, -20), Right.Forearm - Right.Arm),
        (HandRight, ForearmRight, new(0, -21), Right.Hand - Right.Forearm),
        (ArmLeft, Torso, new(Twist - 27, 43), Left.Arm - Lean),
        (ForearmLeft, ArmLeft, new(0, -20), Left.Forearm - Left.Arm),
        (HandLeft, ForearmLeft, new(0, -21), Left.Hand - Left.Forearm),
        (LegRight, Body, new(Stance, 40 + StepRight.Lift), StepRight.Leg),
        (FootRight, LegRight, new(0, -29), StepRight.Foot - StepRight.Leg),
        (LegLeft, Body, new(-Stance, 40 + StepLeft.Lift), StepLeft.Leg),
        (FootLeft, LegLeft, new(0, -29), StepLeft.Foot - StepLeft.Leg),
    ];
}
