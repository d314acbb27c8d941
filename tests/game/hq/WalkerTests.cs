/*
 * Follows the village's figures from their first appearance through walking, sleeping, recovering,
 * being pressed and making way for a move or a visit. Most tests call Hire, which prepares the
 * adventurers and opens the village itself; those that want a full roster call Veteran.Generate
 * and then OpenVillage. StopAt then puts a figure at a chosen point without waiting for it to walk
 * there. Figures come out over time, so the length of each RunFor decides how many there are when
 * a test looks.
 */
using Velmoria.Animations;
using Velmoria.Characters;
using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.UI;
using static Velmoria.Characters.AvatarAI.State;
using static Velmoria.Data.Buildings.BuildingType;

namespace Velmoria.Tests;

public sealed class WalkerTests : VillageTest
{
    [Fact]
    public void InAFullVillageAdventurersGetAboutWithoutWalkingThroughAnythingOrSharingABed()
    {
        Veteran.Generate();
        OpenVillage();
        var goalsReached = new HashSet<Vector2>();
        // 1200 ticks of 0.2 seconds make 240 seconds of village life.
        for (var tick = 0; tick < 1200; tick++)
        {
            RunFor(0.2f, 0.2f);
            foreach (var figure in Figures.Where(figure => figure.state == Walking))
            {
                // The check is for walking figures, so one that lies in a bed may be inside a
                // building's footprint.
                Assert.Null(Physics.TopmostAt(figure.Node.Position, Layers.Footprint));
                // Coming within 2.5 units counts as reaching the goal. The set holds positions, so
                // a goal reached by several figures, or over many ticks, counts once.
                goalsReached.UnionWith(Vector2.Distance(figure.Node.Position, figure.destination) < 2.5f ? [figure.destination] : []);
            }

            // OfType drops the nulls of figures without a bed, which would otherwise count as
            // duplicates.
            Assert.Distinct(Figures.Select(figure => figure.sleepPoint).OfType<Node>());
        }

        Assert.Equal(10, Figures.Count);
        Assert.True(goalsReached.Count >= 15, $"Only {goalsReached.Count} places were reached.");
    }

    [Fact]
    public void EveryPlaceOfANewVillageCanBeReachedFromEveryDoor()
    {
        OpenVillage();
        // Points of interest and spawn points are stored as offsets from their building, so its
        // place is added to get village positions.
        var points = HQBuilding.buildings.Where(building => building.IsShown)
            .SelectMany(building => building.pointsOfInterest.Concat(building.spawnPoints).Select(offset => building.Place + offset)).ToList();
        // Trying each point from the first one covers every pair as long as reach works both ways:
        // what the first can reach can then reach the others through it.
        Assert.All(points, point => Assert.True(NavmeshGenerator.instance!.surface.CanReach(points[0], point)));
    }

    [Fact]
    public void FiguresComeOneAPassUpToTenAndAPlaceFreedInAnyWayIsFilledAgain()
    {
        // Thirteen leave three waiting once ten are out, just enough to fill the three places
        // freed below.
        var hired = Hire(13);
        Assert.Single(Figures);
        RunFor(40, 0.2f);
        Assert.Equal(hired.Take(10), Figures.Select(figure => figure.adventurer));

        // The places are freed by a quest, by leaving the world, and by leaving it while the
        // figure's node is destroyed too. The seven who stay keep their order and the three who
        // waited follow, which is hired without its first three.
        hired[0].questData.guid = "away";
        World.adventurers.Remove(hired[1]);
        World.adventurers.Remove(hired[2]);
        Figures[2].Node.Destroy();
        RunFor(15, 0.2f);
        Assert.Equal(hired.Skip(3), Figures.Select(figure => figure.adventurer));
        // Searching the scene as well would show a figure that had left the spawner's list but not
        // the stage.
        Assert.Equal(10, Scenes.FindAll<AvatarAI>().Count);
    }

    /// <summary>
    /// A new walker is dressed a part a frame while it stays hidden, so that no frame makes all its pictures' nodes, and comes out
    /// looking just as one dressed at once.
    /// </summary>
    [Fact]
    public void ANewWalkerIsDressedOverSeveralFramesUnseenAndComesOutAsIfDressedAtOnce()
    {
        Hire(2);
        RunUntil(() => Figures.Count == 2, 5);
        var hiddenFrames = 0;
        // Counts 0.02-second frames until the walker shows; the limit of 100 turns an endless wait
        // into a failure.
        for (; !Figures[1].IsShown; hiddenFrames++)
        {
            Assert.True(hiddenFrames < 100, "The walker never came out.");
            RunFor(0.02f, 0.02f);
        }

        Assert.True(hiddenFrames > 3, $"Dressed in {hiddenFrames} frames.");
        var walker = Figures[1];
        // The look is taken before Redraw, which dresses the walker again, so the two ways of
        // dressing can be compared part by part, in drawing order and colour.
        var dressed = Look(walker.Node);
        Assert.Contains(dressed, part => part.Contains("figures/body/Torso", StringComparison.Ordinal));
        walker.Redraw();
        Assert.Equal(Look(walker.Node), dressed);

        static List<string> Look(Node node) => [.. Shown(node).Select(each => $"{each.Node.Path} {each.Sprite?.Path} {each.Color}")];

        // An inactive node hides its whole branch, and OfType drops nodes that carry no image.
        static IEnumerable<Image> Shown(Node node) => node.Active
            ? node.Children.SelectMany(Shown).Prepend(node.Get<Image>()).OfType<Image>()
            : [];
    }

    /// <summary>
    /// Every few seconds the spawner looks over the figures and their adventurers, and each walker that sets off or stops looks for
    /// a place to go or a bed: in a full village none of that allocates, as it goes on for as long as the game is open.
    /// </summary>
    [Fact]
    public void AFullVillagesWalkersLookForAdventurersPlacesAndBedsWithoutAllocating()
    {
        Veteran.Generate();
        OpenVillage();
        RunFor(40, 0.2f);
        var (spawner, walker) = (AvatarSpawner.instance!, Figures[0].Node);
        var (active, goal, bed) = (0, Vector2.Zero, (Node?)null);
        // The delegates are made before anything is measured, and they store their results
        // outside, so the checks at the end can tell that the looks found something and did not
        // stay free by doing nothing.
        Action[] looks =
        [
            spawner.RetireStrangers,
            () => active = spawner.totalActive,
            () => goal = HQBuilding.GetRandomPointOfInterest(walker.Require<WalkAgent>()),
            () => bed = HQBuilding.GetClosestSleepPoint(walker.WorldPosition),
        ];
        foreach (var look in looks)
        {
            // The first call takes the one-time costs, such as compiling the method; the second is
            // the one measured.
            look();
            var before = GC.GetAllocatedBytesForCurrentThread();
            look();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal((10, 10), (active, Figures.Count));
        Assert.NotEqual(Vector2.Zero, goal);
        Assert.NotNull(bed);
    }

    [Fact]
    public void OneWhoStopsAtAHutSleepsTwoMinutesEvenIfTappedAndThenStaysUp()
    {
        Hire(1);
        var (figure, door) = (Figures[0], Building(Hut0).Place + Building(Hut0).pointsOfInterest[0]);
        StopAt(figure, door);
        Assert.Contains(figure.sleepPoint, Building(Hut0).sleepTransforms);
        AssertAt(figure.sleepPoint!.WorldPosition, figure.Node.Position);
        Assert.True(figure.Node.IsDrawnAfter(Building(Hut0).Node));

        // A press in bed must neither wake the sleeper nor change its time: it still sleeps after
        // 118 seconds and is up within three more, which brackets the two minutes.
        figure.Pressed();
        RunFor(118, 0.5f);
        Assert.Equal(Sleeping, figure.state);
        RunUntil(() => figure.state == Idle, 3);
        AssertAt(door, figure.Node.Position);

        // Stopping at the same door again finds no bed, as the figure has just slept.
        StopAt(figure, door);
        Assert.Null(figure.sleepPoint);
    }

    [Fact]
    public void TheFallenTakeTheEightBedsBeforeAnyoneElseIsShownAndGetUpWhenWell()
    {
        // Ten are out after 32 seconds, so the ten made to fall are those still waiting. With
        // eight beds, two of them stay without one.
        var hired = Hire(20);
        RunFor(32, 0.2f);
        foreach (var fallen in hired.Skip(10))
        {
            (fallen.state, fallen.timeDied) = (Adventurers.State.Dead, Backend.Variables.timeOnServer - 600_000);
        }

        RunFor(7, 0.2f);
        var lying = Figures.FindAll(figure => figure is { IsShown: true, state: Recovering });
        Assert.Equal(8, lying.Count);
        Assert.Equal(Building(MedicalBay).recoveryTransforms.ToHashSet(), lying.Select(figure => figure.recoveryPoint!).ToHashSet());
        var (patient, bed) = (lying[0], lying[0].recoveryPoint!);
        var clock = bed.GetInChildren<UIFillTimer>()!;
        // Total less timer is the time already served: the 600,000 milliseconds since the fall
        // give 600 seconds, and the seven run since then stay within the margin of ten.
        Assert.InRange(clock.total - clock.timer, 600, 610);

        (patient.adventurer!.state, patient.adventurer.timeDied) = (Adventurers.State.OnStandBy, 0);
        RunFor(0.1f);
        Assert.Equal((false, null), (bed.Active, Physics.TopmostAt(patient.Node.Position, Layers.Footprint)));
    }

    [Fact]
    public void ATapStopsAWalkerForAMomentAndDoesNotReachTheBuildingBehind()
    {
        Hire(1);
        var figure = Figures[0];
        // This spot is by the tavern, which has no beds beside it, so the figure walks on instead
        // of going to sleep.
        StopAt(figure, Building(Tavern).Place + new Vector2(-5, -11));
        RunUntil(() => figure.state == Walking, 1);
        Tap(figure.Node.Position + new Vector2(1, 6));
        // Taken after Tap has run its 0.3 seconds, so the figure must already stand still here.
        var place = figure.Node.Position;
        RunFor(0.1f);
        Assert.Equal((Pressed, FigureState.Pressed), (figure.state, figure.Node.GetInChildren<AnimateAvatar>()!.state));
        Assert.Equal((place, null), (figure.Node.Position, UIBuildingPopup.building));

        RunFor(0.5f);
        Assert.Equal(Walking, figure.state);
    }

    [Fact]
    public void MoveModeClearsTheVillageAndAMovedBuildingWakesTheSleepers()
    {
        Hire(1);
        var figure = Figures[0];
        StopAt(figure, Building(Hut0).Place + Building(Hut0).pointsOfInterest[0]);
        SetMoveMode(true);
        Assert.False(figure.IsShown);
        SetMoveMode(false);
        Assert.Equal((true, Sleeping), (figure.IsShown, figure.state));

        SetMoveMode(true);
        // Moving the hut takes the bed from under the sleeper, who must then be walking and clear
        // of every footprint, the hut's new one included.
        Drag(Building(Hut0).Place, Village.Cell * new Vector2(-6, 6));
        SetMoveMode(false);
        Assert.Equal((Walking, null), (figure.state, Physics.TopmostAt(figure.Node.Position, Layers.Footprint)));
    }

    [Fact]
    public void AVisitedVillageShowsTheFriendsAdventurersAtOnceAndHomeShowsTheOwnAgain()
    {
        var hired = Hire(5);
        var (own, visitors) = (hired[..2], hired[2..]);
        World.adventurers.RemoveAll(visitors.Contains);
        RunFor(10, 0.2f);
        // Visitors are told from the own adventurers by friendHQ, and get new guids before they
        // return to the world.
        visitors.ForEach(each => (each.guid, each.friendHQ) = ("friend-" + each.guid, true));
        World.adventurers.AddRange(visitors);

        AvatarSpawner.isFriend = true;
        // One pass of 0.2 seconds must show all three, where own adventurers come one at a time.
        // The 12 seconds after that would let the own two slip in among them.
        RunFor(0.2f);
        Assert.Equal(visitors, Figures.Select(figure => figure.adventurer));
        Assert.All(Figures, figure => Assert.True(figure.IsShown));
        RunFor(12, 0.2f);
        Assert.Equal(visitors, Figures.Select(figure => figure.adventurer));

        World.adventurers.RemoveAll(each => each.friendHQ);
        AvatarSpawner.isFriend = false;
        RunFor(4, 0.2f);
        Assert.Equal(own, Figures.Where(figure => figure.IsShown).Select(figure => figure.adventurer));
    }

    /// <summary>
    /// Opens a village whose adventurers are the first of a generated roster, all on standby, with
    /// no quest and no death, so that each may appear. The chosen are copied to a list before the
    /// profile is replaced. The returned objects are those in the world, so a test changes the
    /// village through them.
    /// </summary>
    private static List<Adventurers.Adventurer> Hire(int count)
    {
        Veteran.Generate();
        var hired = World.adventurers.Take(count).ToList();
        Players.localPlayer = new SummonerProfile();
        World.adventurers.AddRange(hired);
        hired.ForEach(each => (each.state, each.questData.guid, each.timeDied) = (Adventurers.State.OnStandBy, "", 0));

        // The first door is the tavern's, which has no beds beside it.
        FixDice(0);
        OpenVillage();
        // Seeding waits until the village is open, because the fixed dice must hold while the
        // first figure picks its door.
        Rng.Seed(1);
        return hired;
    }

    /// <summary>
    /// The position is set before the state turns Idle, so whatever the figure looks for on
    /// stopping is sought from the new point. Going through Pressed makes Idle a real change even
    /// for a figure that was idle.
    /// </summary>
    private static void StopAt(AvatarAI figure, Vector2 point)
    {
        figure.state = Pressed;
        figure.Node.Position = point;
        figure.state = Idle;
        RunFor(0.05f);
    }
}
