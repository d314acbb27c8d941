/*
 * Drives one Animator on a small figure, a body with an arm, through its parameters and through
 * Play, and steps the stage by hand so that each pose can be worked out exactly. The clips last
 * one second, and what they move or turn is added to the arm's rest pose, position (100, 50) and
 * rotation 10. The events raised are gathered by name in the order they come.
 */
namespace Velmoria.Engine.Tests;

public sealed class AnimatorTests
{
    /// <summary>
    /// The empty path means the animator's own node, whose scale the tests read.
    /// </summary>
    private static readonly AnimationClip idle = new AnimationClip(1, loop: true).Scale("", (0, 2));

    private static readonly AnimationClip walk = new AnimationClip(1, loop: true)
        .Move("arm", (0, 0, 0), (1, 8, 0, Ease.Linear))
        .Event(0.75f, "Right")
        .Event(0, "Left");

    private static readonly AnimationClip wave = new AnimationClip(1)
        .Rotate("body/arm", (0, 0), (1, 90, Ease.Linear))
        .Show("arm", (0, true), (0.5f, false))
        .Event(0.25f, "Raised")
        .Event(1, "Done");

    private readonly Node arm = new("arm") { Position = new(100, 50), Rotation = 10 };
    private readonly List<string> events = [];
    /// <summary>
    /// "wave" and "salute" share a clip, but "wave" goes on to "idle" while "salute" holds its end.
    /// "salute" and "settle" have no condition, so the tests reach them through Play.
    /// </summary>
    private readonly Animator animator = new(
        new AnimationState("idle", idle) { When = ("state", 0) },
        new AnimationState("walk", walk) { When = ("state", 1), SpeedParameter = "speed" },
        new AnimationState("wave", wave) { When = ("waving", 1), Then = "idle" },
        new AnimationState("salute", wave),
        new AnimationState("settle", idle) { BlendIn = 1 });

    public AnimatorTests()
    {
        Stage.Reset();
        animator.EventRaised += raised => events.Add(raised.Name);
        Stage.Add(new Node("figure", new Node("body", arm)).With(animator));
    }

    [Fact]
    public void Parameters_choose_clips_that_play_relative_to_the_rest_pose()
    {
        Assert.Equal(new Vector2(2), animator.Node.Scale);
        animator.SetInteger("state", 1);
        animator.SetFloat("speed", 2);
        Stage.Step(0.125f);
        // Setting the same value again must not restart the walk: two steps of 0.125 at speed 2
        // bring it to 0.5, and the arm to 100 + 8 * 0.5 = 104.
        animator.SetInteger("state", 1);
        Stage.Step(0.125f);
        Assert.Equal((new Vector2(104, 50), Vector2.One), (arm.Position, animator.Node.Scale));

        animator.SetBool("waving", true);
        Stage.Step(0.5f);
        Assert.Equal((new Vector2(100, 50), 55f, false), (arm.Position, arm.Rotation, arm.Active));

        Stage.Step(0.5f);
        // The finished wave goes to "idle" although both parameters are still 1, and the arm is
        // turned back and shown again.
        Assert.Equal(("idle", 10f, true), (animator.State, arm.Rotation, arm.Active));
    }

    [Fact]
    public void A_slow_frame_loses_no_event_and_a_held_clip_repeats_none()
    {
        animator.Play("walk");
        Stage.Step(2.5f);
        animator.Play("salute", 0.5f);
        Stage.Step(5);
        Stage.Step(5);

        // Two and a half rounds of the walk pass 0 three times and 0.75 twice. The salute starts
        // at 0.5, past "Raised", and its second long step must not repeat "Done".
        Assert.Equal(["Left", "Right", "Left", "Right", "Left", "Done"], events);
        Assert.Equal((true, 100f), (animator.IsFinished, arm.Rotation));
    }

    [Fact]
    public void A_handler_that_changes_the_state_ends_the_old_clip()
    {
        animator.EventRaised += _ => animator.Play("settle");
        animator.Play("wave");
        Stage.Step(3);

        Assert.Equal(["Raised"], events);
        // The switch at "Raised" keeps "Done" from coming, yet the blend starts from the wave's
        // end pose, 10 + 90 = 100. Half of the one-second blend later the arm is midway to its
        // rest: 55.
        Assert.Equal(("settle", 100f), (animator.State, arm.Rotation));
        Stage.Step(0.5f);
        Assert.Equal(55, arm.Rotation);
    }

    [Fact]
    public void Starts_afresh_when_shown_again()
    {
        animator.SetInteger("state", 1);
        animator.Play("salute");
        Stage.Step(1);
        animator.Node.Active = false;
        animator.Node.Active = true;
        // Showing the node again drops the played salute and lets the parameters choose, from the
        // clip's start.
        Assert.Equal(("walk", 0f, 10f), (animator.State, animator.Progress, arm.Rotation));

        animator.Node.Active = false;
        animator.Play("salute", 0.25f);
        animator.Node.Active = true;
        // A Play made while hidden is kept, and posed without a step: 10 + 90 * 0.25 = 32.5.
        Assert.Equal(32.5f, arm.Rotation);
    }
}
