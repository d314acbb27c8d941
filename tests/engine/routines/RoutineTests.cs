/*
 * Checks when routines start, resume and stop, with one runner component and a counter that the
 * routines raise. StartRoutine runs a routine up to its first yield before it returns, so Count
 * has counted once before any frame passes. Each later Run then resumes whatever has finished
 * waiting.
 */
namespace Velmoria.Engine.Tests;

public sealed class RoutineTests : StageTest
{
    private readonly Runner runner = new();
    private int steps;

    public RoutineTests() => Stage.Add(new Node("Runner").With(runner));

    [Fact]
    public void ARoutineStartsAtOnceSurvivesDisablingAndEndsWithItsNode()
    {
        runner.StartRoutine(Count(Wait.Frame));
        Assert.Equal(1, steps);
        runner.Enabled = false;
        Run(2);
        Assert.Equal(3, steps);

        runner.Node.Active = false;
        // On an inactive node a routine does not even take its first step, and the one that was
        // running does not resume when the node comes back.
        runner.StartRoutine(Count(Wait.Frame));
        runner.Node.Active = true;
        Run(2);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void RoutinesAreStoppedByTheNameOfTheirMethod()
    {
        runner.StartRoutine(Count(Wait.Frame));
        // The restart ends the first routine and counts once itself, making 2. The frame adds one
        // for the survivor; two survivors would make 4.
        runner.RestartRoutine(Count(Wait.Frame));
        Run();
        Assert.Equal(3, steps);
        runner.StopRoutine(nameof(Count));
        Run();
        Assert.Equal(3, steps);
    }

    [Fact]
    public void GameSecondsStandStillWhileAwayAndRealSecondsDoNot()
    {
        var (game, real) = (runner.StartRoutine(Once(Wait.Seconds(1))), runner.StartRoutine(Once(Wait.RealSeconds(20))));
        // Only the real clock moves here. Seven frames then give 0.875 game seconds, and the
        // eighth completes the second.
        Wall.Advance(30);
        Run(7);
        Assert.Equal((false, true), (game.IsDone, real.IsDone));
        Run();
        Assert.True(game.IsDone);
    }

    [Fact]
    public void PhysicsStepsComeFiftyTimesASecondAndASlowFrameLosesNoGameTime()
    {
        runner.StartRoutine(Count(Wait.PhysicsStep));
        // Steps are 0.02 seconds apart, so 0.11 holds five, on top of the count made at the start.
        Run(frames: 1, seconds: 0.11f);
        Assert.Equal(1 + 5, steps);
        Run(frames: 1, seconds: 5);
        Assert.Equal(5.11, Time.Exact, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoutineCanRestartItselfForEverOnceAFrame(bool atFrameEnd)
    {
        runner.StartRoutine(Again(atFrameEnd ? Wait.EndOfFrame : Wait.Frame));
        Run(100_000);
        Assert.Equal(100_000, steps);
    }

    [Fact]
    public void AnExceptionEndsThatRoutineAlone()
    {
        runner.StartRoutine(Once(Wait.Until(() => throw new InvalidOperationException("boom"))));
        runner.StartRoutine(Count(Wait.Frame));
        Run(3);
        Assert.Equal(4, steps);
        Assert.Equal(["Runner (Runner): boom"], Thrown);
        Thrown.Clear();
    }

    private static IEnumerator<Wait> Once(Wait wait)
    {
        yield return wait;
    }

    private IEnumerator<Wait> Count(Wait wait)
    {
        while (true)
        {
            steps++;
            yield return wait;
        }
    }

    private IEnumerator<Wait> Again(Wait wait)
    {
        // Waiting first makes the nested start below return at once instead of recursing, and
        // keeps it to one step a frame.
        yield return wait;
        steps++;
        runner.StartRoutine(Again(wait));
    }

    private sealed class Runner : Component;
}
