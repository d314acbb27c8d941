namespace Velmoria.HQ;

/// <summary>The squash and stretch with which a building or a decoration answers a touch.</summary>
internal static class Bounce
{
    public const string Clicked = "clicked";

    private static readonly AnimationState[] states =
    [
        new("idle", new AnimationClip(0.01f)),
        new(Clicked, new AnimationClip(0.3f).Scale("", (0, 1, 1), (0.08f, 1.04f, 0.93f), (0.19f, 0.98f, 1.04f), (0.3f, 1, 1))) { Then = "idle" },
    ];

    public static Animator NewAnimator() => new(states);
}
