/*
 * Checks the contacts that shapes report and the queries that look for shapes. Diamond builds
 * shapes on one layer, Listen writes their events into the heard list, and Step clears that list,
 * runs one physics step and returns it. Since Step hands back the same list each time, a result
 * must be compared before the next call.
 */
namespace Velmoria.Engine.Tests;

public sealed class PhysicsTests : StageTest
{
    private readonly List<string> heard = [];

    /// <summary>
    /// Two such diamonds overlap while the distances along x and y add up to less than 2. So 0.9
    /// and 0.9 touch, 1.1 and 1.1 do not although their bounds overlap, and corners that just meet
    /// at 2 do not count.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 0, true)]
    [InlineData(0.9f, 0.9f, true)]
    [InlineData(1.1f, 1.1f, false)]
    [InlineData(2, 0, false)]
    public void DiamondsOverlapByTheirOutlinesNotTheirBounds(float x, float y, bool touching)
    {
        Listen(Diamond("a", 0, touches: true));
        Diamond("b", x).Node.Position = new Vector2(x, y);
        Step();
        Assert.Equal(touching, heard.Count > 0);
    }

    [Fact]
    public void AContactBeginsStaysAndEndsOnceForEachShapeAndEndsComeFirst()
    {
        var (mover, left) = (Diamond("mover", 0, touches: true), Diamond("left", -1.5f, touches: true));
        // Touches nothing itself, so only the mover reports their contact. It is 3 away from the
        // left one, too far for those two to meet.
        Diamond("right", 1.5f);
        Stage.Add(new Node("other layer").With(new Shape("Water", Polygon.Diamond(Vector2.One))));
        Listen(mover);
        Listen(left);
        Assert.Equal(["mover began left", "left began mover", "mover began right"], Step());
        Assert.Equal(["mover stayed left", "left stayed mover", "mover stayed right"], Step());

        // Now 2.5 from the left diamond and 0.5 from the right one: the first contact ends and the
        // second goes on.
        mover.Node.Position = new Vector2(1, 0);
        Assert.Equal(["mover ended left", "left ended mover", "mover stayed right"], Step());
    }

    [Fact]
    public void HidingAShapeEndsItsContactsAtOnceEvenFromAHandler()
    {
        var (miner, coin, rock) = (Diamond("miner", 0, touches: true), Diamond("coin", 1), Diamond("rock", -1));
        Listen(miner);
        // Hides the coin from within its own event. Listen was called first, so "began" is noted
        // before this handler brings about "ended".
        miner.ContactBegan += other => other.Node.Active = other != coin;
        Assert.Equal(["miner began coin", "miner ended coin", "miner began rock"], Step());

        // Changed outside a step, yet the end is heard at once; the step that follows must not
        // report it again.
        rock.Enabled = false;
        Assert.Equal("miner ended rock", heard[^1]);
        Assert.Empty(Step());
    }

    [Fact]
    public void QueriesSeeMovesAtOnceAndPreferWhatIsDrawnLast()
    {
        var (back, front) = (Diamond("back", 0), Diamond("front", 0));
        // The back diamond comes after the group that holds the front one, so it is drawn last and
        // found first.
        var parent = Stage.Add(new Node("parent", new Node("group", front.Node), back.Node));
        Assert.Same(back, Physics.TopmostAt(Vector2.Zero, "Land"));

        back.Node.SiblingIndex = 0;
        Assert.Same(front, Physics.TopmostAt(Vector2.Zero, "Land"));
        Assert.Null(Physics.TopmostAt(Vector2.Zero, "Water"));

        // Both diamonds move with their parent, and no step is run before the queries.
        parent.Position = new Vector2(10, 0);
        Assert.Null(Physics.TopmostAt(Vector2.Zero, "Land"));
        Assert.NotNull(Physics.Along(Vector2.Zero, new Vector2(20, 0), "Land"));
        // The diamond now begins at 9, so this line stops just short. The next one passes its
        // corner along x + y = 1.2, inside the bounds but outside the outline.
        Assert.Null(Physics.Along(Vector2.Zero, new Vector2(8.9f, 0), "Land"));
        Assert.Null(Physics.Along(new Vector2(10, 1.2f), new Vector2(11.2f, 0), "Land"));
    }

    private static Shape Diamond(string name, float x, bool touches = false) =>
        Stage.Add(new Node(name).At(x, 0)).Add(new Shape("Land", Polygon.Diamond(Vector2.One)) { Touches = touches ? ["Land"] : [] });

    private void Listen(Shape shape)
    {
        shape.ContactBegan += other => heard.Add($"{shape.Node.Name} began {other.Node.Name}");
        shape.ContactStayed += other => heard.Add($"{shape.Node.Name} stayed {other.Node.Name}");
        shape.ContactEnded += other => heard.Add($"{shape.Node.Name} ended {other.Node.Name}");
    }

    private List<string> Step()
    {
        heard.Clear();
        Run(1, Time.PhysicsStep);
        return heard;
    }
}
