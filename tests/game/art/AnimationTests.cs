/*
 * Plays a figure on the test stage and reads its pose and eyes back from the rig. Most tests show
 * an adventurer, change its state or pace, step frames and then compare the positions of parts or
 * the height of the eyes, where 1 is open and 0.1 shut. Game time moves only with these steps, so
 * the number of frames run decides what a test sees.
 */
using Velmoria.Animations;
using Velmoria.Data;

namespace Velmoria.Tests.Figures;

public sealed class AnimationTests : FigureTest
{
    private float EyeHeight => Rig.Node.Require<EyeBlink>().eyeParent!.Scale.Y;

    [Fact]
    public void EveryStateMovesTheFigureInItsOwnWay()
    {
        Figure.Show(Hero);
        int[] states = [.. Enumerable.Range(0, 9), 10, .. Enumerable.Range(100, 9)];
        // Deferred: the states are played, and the assertions inside run, only while the distinct
        // results are counted below, so the query must be gone through exactly once.
        var motions = states.Select(state =>
        {
            Figure.Animation!.SetState(state);
            RunFor(0.15f);
            var early = Rig.bodyArt.handRight.WorldPosition;
            RunFor(0.25f);
            Assert.Equal($"{state}", Figure.Animation.animator.State);
            Assert.NotEqual(early, Rig.bodyArt.handRight.WorldPosition);
            return Rig.bodyArt.handRight.WorldPosition;
        });

        Assert.Equal(states.Length, motions.Distinct().Count());
    }

    [Fact]
    public void AStateSetWhileHiddenPlaysOnceShownAndPartsFollowMirroredBones()
    {
        Figure.Show(Hero);
        (Figure.Node.Active, Figure.FacesLeft) = (false, true);
        Figure.Animation!.SetState(FigureState.Dead);
        Figure.Node.Active = true;
        RunFor(1);

        var (face, bone) = (Rig.face.WorldPosition, Figure.Animation.animator.Node.FindBelow("Head")!.WorldPosition);
        Assert.InRange(Vector2.Distance(face, bone), 0, 0.01f);
        Assert.True(face.X > 0 && face.Y < -50, $"The head lies at {face}.");
    }

    [Fact]
    public void EyesStayShutUntilRevivalAndThenBlinkEverySixToEightSeconds()
    {
        Hero.state = Adventurers.State.Dead;
        Figure.Show(Hero);
        RunFor(10);
        Assert.Equal(0.1f, EyeHeight);

        Hero.state = Adventurers.State.OnStandBy;
        RunFor(1.1f);
        Assert.All(Heights(4.5f), height => Assert.Equal(1, height));
        // This window runs from 5.6 to 10.1 seconds after the revival. A blink begins between 6
        // and 8 and the next not before 12, so the nine heights belong to a single blink.
        Assert.Equal([0.8f, 0.6f, 0.4f, 0.2f, 0.1f, 0.28f, 0.4f, 0.6f, 0.8f], Heights(4.5f).Where(height => height < 1));
    }

    /// <summary>
    /// Scenery is stepped a few times a second: there a blink's stages would each last a step, and each would make the flattened
    /// figure draw itself anew in whatever pose of its sway it stood.
    /// </summary>
    [Fact]
    public void AFigureAtTheSceneryPaceBlinksByShuttingItsEyesForABlinksLength()
    {
        Figure.Node.SceneryPace = 15;
        Figure.Show(Hero);
        // Listed at once, because each reading steps the stage and the heights are gone through
        // more than once; 300 steps make 20 seconds.
        var heights = Enumerable.Range(0, 15 * 20).Select(_ =>
        {
            Stage.Step(1 / 15f);
            return EyeHeight;
        }).ToList();

        Assert.Equal([0.1f, 1], heights.Distinct().Order());
        // Turns the steps into runs of shut eyes: "..xx...xxx" gives "xx" and "xxx", one for each
        // blink. Two to three steps at this pace are 0.13 to 0.2 seconds.
        var shut = string.Concat(heights.Select(height => height < 1 ? 'x' : '.')).Split('.', StringSplitOptions.RemoveEmptyEntries);
        Assert.InRange(shut.Length, 2, 4);
        Assert.All(shut, blink => Assert.InRange(blink.Length, 2, 3));
    }

    [Fact]
    public void ClipEventsReachTheAnimatorAndSubscribers()
    {
        var clip = new AnimationClip(1).Event(0.1f, "SetInteger", "lap=3").Event(0.2f, "Event_Commission").Event(0.3f, "CustomEvent", "done");
        var (animator, events, heard) = (new Animator(new AnimationState("run", clip)), new AnimationEvents(), new List<string>());
        events.OnCustomEvent += heard.Add;
        Stage.Add(new Node().With(animator, events));
        RunFor(1);

        Assert.Equal(3, animator.GetInteger("lap"));
        Assert.Equal(["done"], heard);
    }

    /// <summary>
    /// The list is filled before it is returned, so the frames have run by then, one height read
    /// after each.
    /// </summary>
    private List<float> Heights(float seconds) =>
    [
        .. Enumerable.Range(0, (int)(seconds / 0.05f)).Select(_ =>
        {
            Stage.Step(0.05f);
            return EyeHeight;
        }),
    ];
}
