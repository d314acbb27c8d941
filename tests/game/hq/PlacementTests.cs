/*
 * Checks how buildings and decorations are placed, moved, drawn and saved in the village. A test
 * opens the village, usually turns on move mode, drags or taps at world positions, and then
 * compares places, tints and what Serialize would send. Drags pick up whatever stands at their
 * starting point, so they depend on the starting layout and on where the drag before ended. Other
 * tests cover the repainting of the picture, the camera's limits and the loading of a damaged list
 * of decorations.
 */
using SkiaSharp;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.UI;
using static Velmoria.Data.Buildings.BuildingType;

namespace Velmoria.Tests;

public sealed class PlacementTests : VillageTest
{
    /// <summary>
    /// These ids also serve as indices into PropDB.props, so an id has to match its position there.
    /// </summary>
    private const int Paving = 0, Scarecrow = 36, Fence = 1, Well = 28;

    /// <summary>
    /// Tavern is where that building stands when the village opens, and the drags below rely on it.
    /// </summary>
    private static readonly Vector2 tavern = Village.Cell * new Vector2(-2, 2), besideTavern = Village.Cell * new Vector2(-6, 2);

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheFirstViewShowsAllThatANewPlayerOwnsOnTheLatticeAndNothingOverlaps(int width, int height)
    {
        OpenVillage();
        // The window is resized after the village has opened, and the short run lets the view
        // follow before anything is measured.
        Viewport.Resize(width, height);
        RunFor(0.1f);
        var shown = HQBuilding.buildings.FindAll(building => building.IsShown);
        Assert.Equal(9, shown.Count);

        // A load puts each building on the lattice, and one that started off it would move at the first.
        Assert.All(shown, building => AssertAt(building.Place.RoundToGrid(), building.Place));
        Assert.All(Physics.On(Layers.Cover), cover => Assert.All(cover.InWorld().ToArray(), corner => Assert.True(corner.IsInCameraView())));
        Assert.False(HQBuilding.CantPlace());
    }

    /// <summary>
    /// In move mode the lattice's slanted lines lie over all the ground, and a building that changes on it repaints its own place,
    /// whose edges cut them: the lines there must come out as in the picture painted whole, within the window's check of 2 levels
    /// (up to 10 apart when each line was smoothed on its own).
    /// </summary>
    [Fact]
    public void TheLatticeRepaintedAroundABuildingThatChangesEqualsThePicturePaintedWhole()
    {
        OpenVillage();
        SetMoveMode(true);
        // The surface has the viewport's own size in pixels and is kept between draws, so it
        // gathers the partial repaints that are to be compared with a whole picture.
        using var kept = SKSurface.Create(new SKImageInfo((int)Viewport.Size.X, (int)Viewport.Size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        repainter.Draw(kept);
        // The tavern is tinted and then cleared, so that both putting a colour on and taking it
        // off are repainted. The war room repeats this in another place.
        foreach (var (building, tint) in new[] { (Tavern, Village.PickedUp), (Tavern, Color.White), (WarRoom, Village.Overlapping) })
        {
            Building(building).art.Color = tint;
            RunFor(0.05f);
            Assert.True(repainter.Draw(kept));
            DrawUntilThePicturesAreIn(repainter, kept);
            Assert.True(repainter.TryCompareWithWhole(kept, 2, out var difference) && difference is null, $"{building}: {difference}");
        }
    }

    /// <summary>
    /// A picture that the workers were making comes in with the next frame, and one that came in the middle of the comparison
    /// would make it an unfair one: on a loaded machine they come late.
    /// </summary>
    private static void DrawUntilThePicturesAreIn(Repainter repainter, SKSurface kept)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Pictures still being made and pictures finished but not yet drawn both count as
        // outstanding. The draw in the loop takes in the finished ones, and without it the wait
        // would run to its limit.
        while (Repainter.IsAwaitingPictures || Repainter.HasPicturesToTakeIn)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The pictures never came.");
            Thread.Sleep(5);
            repainter.Draw(kept);
        }
    }

    [Fact]
    public void EscapeEndsMoveModeAsDoneDoesButNeverBeginsIt()
    {
        OpenVillage();
        UIHQ.instance!.Node.TakesInput = true;
        // The first pass presses Escape outside move mode, which must not begin it. The second
        // presses it inside, which must end it.
        foreach (var moving in new[] { false, true })
        {
            SetMoveMode(moving);
            Input.KeyDown(Key.Escape);
            RunFor(0.5f);
            Assert.False(HQManager.inMoveMode);
        }
    }

    [Fact]
    public void ATapAsksForThePopupExceptInMoveModeOrJustAfterAButton()
    {
        OpenVillage();
        // The block stands for a button just pressed, so the first tap must be ignored. The second
        // is ignored because of move mode, and one check after both finds that neither asked for a
        // popup.
        RaycastBlocker.StaticBlock();
        Tap(tavern);
        SetMoveMode(true);
        Tap(tavern);
        Assert.Equal((null, false), (UIBuildingPopup.building, Building(Tavern).clickableIcon!.Active));

        SetMoveMode(false);
        Tap(tavern + new Vector2(-3, 18));
        Assert.Equal((Building(Tavern), true), (UIBuildingPopup.building, Building(Tavern).clickableIcon!.Active));
    }

    [Fact]
    public void ADropOnAnotherBuildingIsUndoneAndOneOnFreeGroundIsSaved()
    {
        OpenVillage();
        SetMoveMode(true);
        var (moved, other) = (Building(Tavern), Building(WarRoom));
        // The building is still held here, as the overlap tints show only until it is let go.
        Drag(tavern, other.Place, release: false);
        Assert.Equal((Village.Overlapping, Village.Overlapping), (moved.art.Color, other.art.Color));
        Serialize.SerializeBuildings(World);
        // A save in the middle of a drag must keep the old place, not the spot under the finger.
        Assert.Equal(tavern.X, World.HQ.GetBuilding(Tavern)!.posX, 0.01);

        // This tap lets the building go over the war room, and it returns to its old place but
        // stays picked up.
        Tap(other.Place);
        AssertAt(tavern, moved.Place);
        Assert.Equal((Village.PickedUp, Color.White), (moved.art.Color, other.art.Color));
        Assert.Empty(Serialize.SerializeModifiedBuildings(World));

        // The drop is one unit off the lattice both ways, so the saved place also shows the
        // rounding.
        Drag(tavern, besideTavern + Vector2.One);
        var saved = Deserialize.DeserializeBuilding(Assert.Single(Serialize.SerializeModifiedBuildings(World)));
        AssertAt(besideTavern, new Vector2(saved.posX, saved.posY));

        // The entrance cannot be moved, and trying to do so also puts down the tavern that was
        // still selected.
        Drag(Village.Entrance, Village.Entrance + new Vector2(0, -20));
        Assert.Equal((Village.Entrance, Color.White, null), (Building(Entrance).Place, moved.art.Color, HQBuilding.selected));
    }

    [Fact]
    public void EveryBuildingFindsAFreePlaceThatGoesUpWithTheNextDelta()
    {
        OpenVillage();
        foreach (var building in HQBuilding.buildings.Where(building => !building.IsShown))
        {
            building.Node.Active = true;
            building.AutoReposition();
            // The building moves to its free place over several frames, so the checks wait for the
            // flag to clear, for six seconds at the longest.
            RunUntil(() => !building.repositioning, 6);
            Assert.False(HQBuilding.CantPlace());
            Assert.True(building.Node.IsInCameraView() && building.GetBuildingData()!.modified);
            AssertAt(building.Place.RoundToGrid(), building.Place);
        }

        Assert.Equal(6, Serialize.SerializeModifiedBuildings(World).Count);
    }

    [Fact]
    public void ThePalisadeAndTheTreesMakeRoomAndComeBack()
    {
        OpenVillage();
        // The walls are collected while they all stand, so the same objects can be checked after
        // some have fallen and come back.
        var standing = Scenes.FindAll<HQWall>();
        SetMoveMode(true);
        var onWall = Village.Cell * new Vector2(-10, -4);
        Drag(tavern, onWall);
        RunFor(0.5f);
        Assert.Contains(standing, wall => wall is { IsShown: false, Node.Name: "wall-falling" });

        Drag(onWall, tavern);
        RunFor(0.5f);
        Assert.All(standing, wall => Assert.True(wall.IsShown));
    }

    [Fact]
    public void LowerThingsAreDrawnOverHigherOnesPavingUnderAllAndWhatIsPickedUpOnTop()
    {
        OpenVillage();
        // One scarecrow stands 3 units higher than the tavern and the other 9 lower, so the tavern
        // must be drawn between them.
        var (behind, inFront) = (Place(Scarecrow, tavern + new Vector2(22, 3)), Place(Scarecrow, tavern - new Vector2(0, 9)));
        // The paving lies lowest of all and by height alone would be drawn last, so finding it
        // first shows that it has a rule of its own.
        var paving = Place(Paving, new Vector2(0, -60));
        RunFor(0.1f);
        Node[] order = [paving.Node, behind.Node, Building(Tavern).Node, inFront.Node];
        Assert.Equal(order, order.OrderBy(node => node.SiblingIndex));

        SetMoveMode(true);
        behind.PickableSelect();
        RunFor(0.1f);
        // The last child is drawn on top. The picked up scarecrow would otherwise be behind the
        // tavern.
        Assert.Same(behind.Node, behind.Node.Parent!.Children[^1]);

        ClickHandler.PutDown();
        RunFor(0.1f);
        Assert.Equal(order, order.OrderBy(node => node.SiblingIndex));
    }

    [Theory]
    [InlineData(Scarecrow, new[] { 0, 0.5f, 0, -0.5f, 0.5f, 0, -0.5f, 0 })]
    [InlineData(Well, new float[] { 0, 0, 0, 2, 0, -2, 2, 0, -2, 0 })]
    public void NewDecorationsFillTheSpotsAroundTheMiddleAndThenAreRefused(int id, float[] cells)
    {
        OpenVillage();
        // The view looks one unit beside the middle, so the expected spots also show that the
        // search keeps to the lattice.
        HQManager.instance!.touchCamera.LookAt(Vector2.One);
        // The numbers are read in pairs of x and y, counted in cells. The order matters, because a
        // decoration placed earlier keeps its spot taken for the next.
        foreach (var spot in cells.Chunk(2))
        {
            AssertAt(Village.Cell * new Vector2(spot), PropDB.InstantiateProp(id, 0, null, reposition: true, 0, 0, 0, false)!.Place);
        }

        // With the listed spots full, four for the scarecrow and five for the well, both the
        // search and the creation answer with null.
        Assert.Null(HQProp.FindFreeSpot(PropDB.props[id]));
        Assert.Null(PropDB.InstantiateProp(id, 0, null, reposition: true, 0, 0, 0, false));
    }

    [Fact]
    public void ADecorationCannotBeDroppedOnAnothersSpot()
    {
        OpenVillage();
        var (moved, other) = (Place(Scarecrow, besideTavern), Place(Fence, besideTavern + Village.Cell));
        SetMoveMode(true);
        // The grip and the drop are both raised by one unit, so the decoration itself moves by
        // exactly the distance between the two places.
        Drag(moved.Place + Vector2.UnitY, other.Place + Vector2.UnitY);
        Assert.Equal((besideTavern, false), (moved.Place, moved.modified));

        // Half a cell is a valid step for a decoration, so this drop is kept where it falls.
        Drag(moved.Place + Vector2.UnitY, besideTavern - Village.Cell / 2 + Vector2.UnitY);
        AssertAt(besideTavern - Village.Cell / 2, moved.Place);
        Assert.True(moved.modified);
    }

    [Fact]
    public void ADamagedListLoadsAsFarAsItCanAndOutlivesTheScene()
    {
        World.HQ.props.Add(new PropData { guid = "unknown", id = 999 });
        World.HQ.props.AddRange(
            Enumerable.Range(0, 102).Select(i => new PropData { guid = $"p{i}", id = Fence, posX = i, varianceId = -1, shapeId = 77 }));
        OpenVillage();
        // The entry with the unknown id is dropped and takes none of the 100 places: p0 to p99
        // load, and p100 and p101 are left out.
        Assert.Equal(Enumerable.Range(0, 100).Select(i => $"p{i}"), HQProp.props.Select(prop => prop.guid));

        Stage.Reset();
        Serialize.SerializeProps(World);
        // The scene's decorations are gone by now, and a save that copied them blindly would empty
        // the player's list.
        Assert.True(World.HQ.props.Count >= 100);
    }

    [Fact]
    public void ThePlainInputPansAlongTheLatticeWithinItsLimitsAndReturnsToTheBuildings()
    {
        OpenVillage();
        var camera = HQManager.instance!.hqCamera;
        (HQManager.instance.touchCamera.Enabled, camera.Node.Position) = (false, Vector2.Zero);
        // The touch camera is switched off first, so that only this input moves the view.
        var input = camera.Node.Add(new InputGrid(camera));
        input.Zoom(5);
        input.Pan(100, 0);
        Assert.Equal((40, new Vector2(-25)), (camera.Size, camera.Node.Position));

        input.MobilePan(-999, 999);
        // The pan goes far past the limits and is held at the corner. The mark for being out of
        // bounds lasts until the next frames clear it.
        Assert.Equal((new Vector2(200, -125), true), (camera.Node.Position, input.isOutOfBounds));
        RunFor(0.05f);
        Assert.False(input.isOutOfBounds);
    }

    /// <summary>
    /// With reposition off the decoration goes to the given spot without a search for a free one,
    /// so the caller has to choose a sensible place.
    /// </summary>
    private static HQProp Place(int id, Vector2 spot) => PropDB.InstantiateProp(id, 0, null, reposition: false, spot.X, spot.Y, 0, false)!;
}
