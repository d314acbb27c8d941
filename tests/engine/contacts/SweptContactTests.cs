/*
 * Checks that a shape with Sweeps set meets what passed through it between two steps, and not only
 * what overlaps it at a step. Scroll lays out the strip, runs it past the runner and returns the
 * names met, in order. The other tests place a single rock by hand, to settle which movements
 * count as a path: a jump announced by Teleported does not, nor does anything that happened while
 * the runner was inactive.
 */
namespace Velmoria.Engine.Tests;

/// <summary>A runner stands still while a strip of thin obstacles scrolls past it, as the mine does at its fastest.</summary>
public sealed class SweptContactTests : StageTest
{
    private const int Obstacles = 200;
    private const float Spacing = 7;

    [Theory]
    [InlineData(10, 12f)]
    [InlineData(10, 96f)]
    [InlineData(10, 240f)]
    [InlineData(60, 12f)]
    [InlineData(60, 96f)]
    [InlineData(60, 240f)]
    public void ASweepingRunnerMeetsEveryObstacleOnceAtAnySpeedAndFrameRate(int framesASecond, float speed)
    {
        var met = Scroll(framesASecond, speed, sweeps: true, obstacleHeight: 1);
        // Comparing the whole sequence catches a rock that is missed, met twice or met out of
        // order. At 10 frames a second and a speed of 240 the strip moves 24 units a frame, which
        // is more than three spacings.
        Assert.Equal(Enumerable.Range(0, Obstacles).Select(i => $"rock {i}"), met);
    }

    [Fact]
    public void WithoutSweepingALongFrameLetsThinObstaclesSlipThrough()
    {
        // The strip jumps 9.6 units a frame, while a rock overlaps the runner along only 1.4 units
        // (twice 0.5 plus 0.2), so most rocks are never seen overlapping.
        var met = Scroll(10, 96f, sweeps: false, obstacleHeight: 1);
        Assert.InRange(met.Count, 0, Obstacles / 2);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void ARunnerAboveTheObstaclesTouchesNoneOfThem(int framesASecond)
    {
        // The runner reaches from 3 to 5 and the rocks only up to 0.5, so a sweep must not widen
        // the runner's height.
        var met = Scroll(framesASecond, 96f, sweeps: true, obstacleHeight: 1, runnerHeight: 4);
        Assert.Empty(met);
    }

    [Fact]
    public void AJumpTakesNoPathFromTheOldPlace()
    {
        var runner = Stage.Add(new Node("runner").At(0, 0)).Add(Box("Runner", ["Rock"], sweeps: true));
        Stage.Add(new Node("rock").At(5, 0)).Add(Box("Rock"));
        var met = new List<string>();
        runner.ContactBegan += other => met.Add(other.Node.Name);
        // Gives the runner a known earlier place; without it there would be no path to leave out.
        Run(1, Time.PhysicsStep);

        runner.Node.Position = new Vector2(10, 0);
        // Called after the move and before the next step, so the way from 0 to 10 across the rock
        // is dropped.
        runner.Teleported();
        Run(1, Time.PhysicsStep);
        Assert.Empty(met);

        // The same way back, this time without Teleported, so the rock in the middle is met.
        runner.Node.Position = new Vector2(0, 0);
        Run(1, Time.PhysicsStep);
        Assert.Equal(["rock"], met);
    }

    [Fact]
    public void ARunnerThatComesBackSweepsNoWayThatAnObstacleTookWhileItWasAway()
    {
        var runner = Stage.Add(new Node("runner").At(0, 0)).Add(Box("Runner", ["Rock"], sweeps: true));
        var rock = Stage.Add(new Node("rock").At(5, 0)).Add(Box("Rock"));
        var met = new List<string>();
        runner.ContactBegan += other => met.Add(other.Node.Name);
        Run(1, Time.PhysicsStep);

        // Across the runner's place and beyond while it is away, so a stale place of the rock would sweep a way through it.
        runner.Node.Active = false;
        Run(1, Time.PhysicsStep);
        rock.Node.Position = new Vector2(-5, 0);
        Run(2, Time.PhysicsStep);
        runner.Node.Active = true;
        Run(2, Time.PhysicsStep);
        Assert.Empty(met);

        // The runner stands still here: the rock's own movement from -5 to 5 is swept as well.
        rock.Node.Position = new Vector2(5, 0);
        Run(1, Time.PhysicsStep);
        Assert.Equal(["rock"], met);
    }

    private List<string> Scroll(int framesASecond, float speed, bool sweeps, float obstacleHeight, float runnerHeight = 0)
    {
        var runner = Stage.Add(new Node("runner").At(0, runnerHeight)).Add(Box("Runner", ["Rock"], sweeps, new Vector2(0.5f, 1)));
        // Starts right of the runner, so that no rock overlaps it before the strip moves.
        var strip = Stage.Add(new Node("strip").At(10, 0));
        for (var i = 0; i < Obstacles; i++)
        {
            strip.Add(new Node($"rock {i}").At(i * Spacing, 0)).Add(Box("Rock", half: new Vector2(0.2f, obstacleHeight / 2)));
        }

        strip.Add(new Scroller(speed));
        var met = new List<string>();
        runner.ContactBegan += other => met.Add(other.Node.Name);
        // The strip's 1400 units plus 20 cover the gap of 10 at the start and carry the last rock
        // well past. At a speed of 96 that is about 14.8 s, or 148 frames at 10 a second.
        var seconds = ((Obstacles * Spacing) + 20) / speed;
        Run((int)MathF.Ceiling(seconds * framesASecond), 1f / framesASecond);
        return met;
    }

    private static Shape Box(string layer, string[]? touches = null, bool sweeps = false, Vector2? half = null)
    {
        var reach = half ?? new Vector2(0.5f, 1);
        return new Shape(layer, Polygon.Box(Rect.Between(-reach, reach))) { Touches = touches ?? [], Sweeps = sweeps };
    }

    /// <summary>Moves its node left once a frame, as the mine's ground does.</summary>
    private sealed class Scroller(float speed) : Component
    {
        protected override void OnFrame() => Node.Position -= new Vector2(speed * Time.Delta, 0);
    }
}
