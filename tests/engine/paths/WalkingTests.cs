/*
 * Walks one agent over a grid from west to east, past walls that Obstruct puts up, and checks its
 * route, its arrival and what it can reach. Frames last an eighth of a second, so at speed 4 the
 * agent covers half a unit in each. The grid takes in a change of walls through Rebuild, which the
 * tests call after every such change.
 */
namespace Velmoria.Engine.Tests;

public sealed class WalkingTests : StageTest
{
    private static readonly Vector2 west = new(-20, 0), east = new(20, 0);

    private readonly WalkGrid grid = new(Rect.Between(new Vector2(-30), new Vector2(30)), 1);
    private readonly WalkAgent agent;

    public WalkingTests() => agent = Stage.Add(new Node { Position = west }).Add(new WalkAgent(grid) { Speed = 4 });

    [Fact]
    public void OnOpenGroundTheWayIsOneStraightLineWalkedAtTheAgentsSpeed()
    {
        // The offset (32, 24) is 40 long, so 40 frames cover half of it. A stepped route would be
        // longer and miss the midpoint.
        var goal = west + new Vector2(32, 24);
        agent.WalkTo(goal);
        Run(40);
        Assert.Equal(0, Vector2.Distance((west + goal) / 2, agent.Node.Position), 0.01);

        Run(41);
        Assert.Equal((goal, false), (agent.Node.Position, agent.IsWalking));
    }

    [Fact]
    public void AnObstacleBuiltInItsWayIsWalkedRoundByAShortWay()
    {
        agent.WalkTo(east);
        Run(4);
        Obstruct(Polygon.Box(Rect.Between(new Vector2(-2, -25), new Vector2(2, 10))));

        for (; agent.IsWalking; Run())
        {
            Assert.Null(Physics.TopmostAt(agent.Node.Position, "Wall"));
        }

        Assert.Equal(east, agent.Node.Position);
        // Touching the corners at y 10 takes about 45.2 units, while going round the end at y -25
        // takes over 65.
        Assert.InRange(Time.Now * agent.Speed, 45, 49);
    }

    [Fact]
    public void AThinSlantingWallPartsTheGroundUntilItIsTakenAway()
    {
        // The wall runs past the grid at both ends, so no way leads round it. West and (0, 20) lie
        // on one side, east on the other.
        var wall = Obstruct([new(-40, -40), new(-39.9f, -40), new(40, 40), new(39.9f, 40)]);
        agent.WalkTo(east);
        Assert.Equal((false, false, true), (agent.IsWalking, agent.CanReach(east), agent.CanReach(new Vector2(0, 20))));

        wall.Active = false;
        grid.Rebuild(Physics.On("Wall"), 0.75f);
        Assert.True(agent.CanReach(east));
    }

    [Fact]
    public void AWalkerGetsOutFromUnderAnObstacleButIsNeverSentIntoOne()
    {
        Obstruct(Polygon.Box(Rect.Between(west - new Vector2(6), west + new Vector2(6))));
        agent.WalkTo(east);
        Run(100);
        Assert.Equal((east, false, false), (agent.Node.Position, agent.CanReach(west), agent.CanReach(new Vector2(99, 0))));
    }

    private Node Obstruct(Vector2[] outline)
    {
        var wall = Stage.Add(new Node().With(new Shape("Wall", outline)));
        grid.Rebuild(Physics.On("Wall"), 0.75f);
        return wall;
    }
}
