/*
 * Feeds pointer and wheel input to a TouchCamera, runs frames, and checks the camera, the items
 * and the events. The constructor puts the camera and its controller on one node and writes each
 * event into the heard list as text, so a test can compare both what was raised and in which
 * order. Places are given in world units and turned into pixels by Pixel, which matches the world
 * only while the camera has its starting place and size.
 */
namespace Velmoria.Engine.Tests;

/// <summary>The camera starts at the origin with ten pixels to a unit.</summary>
public sealed class TouchCameraTests : StageTest
{
    private const float Frame = 1 / 60f;

    private readonly Camera camera = new() { Size = 54 };
    private readonly TouchCamera controller;
    private readonly List<string> heard = [];
    /// <summary>
    /// Read through CanPick whenever the controller asks, so a test can allow picking after the
    /// controller is built. While it is false, a drag that starts on an item pans the camera.
    /// </summary>
    private bool picking;

    public TouchCameraTests()
    {
        controller = new TouchCamera(camera)
        {
            Limits = Rect.Between(new Vector2(-200), new Vector2(200)),
            Zoom = (10, 100),
            TapLayers = ["Item"],
            PickLayers = ["Item"],
            CanPick = () => picking,
        };
        Stage.Add(new Node().With(camera, controller));
        controller.Tapped += shape => heard.Add($"tapped {shape.Node.Name}");
        controller.ItemSelected += item => heard.Add($"selected {item.Name}");
        controller.ItemDeselected += item => heard.Add($"deselected {item.Name}");
        controller.MoveEnded += (start, item) => heard.Add($"moved {item.Name} from {start.X}");
    }

    [Fact]
    public void ADragPansCoastsToRestAndStaysInTheLimits()
    {
        Item("hut", 0);
        // The finger goes 30 units left, so the camera goes 30 right and a little further if it
        // already coasts in the last frame.
        Drag(0, -30);
        var released = camera.Node.Position.X;
        Assert.InRange(released, 29.9f, 31);

        // Three seconds are enough to come to rest; the ten frames after that must not move the
        // camera at all.
        Run(180, Frame);
        var rested = camera.Node.Position.X;
        Run(10, Frame);
        Assert.True(rested > released + 10 && rested == camera.Node.Position.X);

        // The camera already stands beyond 39, and 180 units more would carry it past 200, so the
        // view's edge must stop exactly at the limit.
        Drag(90, -90);
        Assert.Equal(200, camera.View.Max.X, 0.01);
        Assert.Empty(heard);
    }

    [Fact]
    public void TheWheelAndAPinchKeepThePointUnderThePointer()
    {
        var point = new Vector2(20, 0);
        Input.Scroll(Pixel(20), 3);
        Run(1, Frame);
        var zoomed = camera.Size;
        Assert.True(zoomed < 40);
        Assert.Equal(Pixel(20).X, camera.WorldToScreen(point).X, 0.1);

        // The fingers start 20 units apart and end 40 apart, both times around 20. Twice the
        // spread halves the camera's size, and the middle stays where it was. The frame in between
        // lets the controller see where both fingers began.
        Input.PointerDown(1, Pixel(10));
        Input.PointerDown(2, Pixel(30));
        Run(1, Frame);
        Input.PointerMove(1, Pixel(0));
        Input.PointerMove(2, Pixel(40));
        Run(1, Frame);
        Assert.Equal(zoomed / 2, camera.Size, 0.01);
        Assert.Equal(Pixel(20).X, camera.WorldToScreen(point).X, 0.1);

        // Far more steps than needed, so the size must stop at 10, the lower end of Zoom.
        Input.Scroll(Pixel(20), 50);
        Run(1, Frame);
        Assert.Equal(10, camera.Size);
    }

    [Fact]
    public void WhatBeginsOnTheInterfaceNeverReachesIt()
    {
        Item("hut", 0);
        var panel = OnCanvas(new Node().Sized(100).With(new InputBlocker()));
        Drag(0, 0);
        // Begins on the panel and ends 400 pixels from its middle: where the press began decides
        // who owns the drag.
        Drag(0, 40);
        Input.Scroll(Pixel(0), 3);
        Run(1, Frame);
        Assert.Equal((Vector2.Zero, 54, 0), (camera.Node.Position, camera.Size, heard.Count));

        // The same tap now reaches the hut, which shows that the panel was what held it back.
        panel.Active = false;
        Drag(0, 0);
        Assert.Equal(["tapped hut"], heard);
    }

    [Fact]
    public void WhilePickingADragCarriesTheItemAndItsContactsAreKnownWhenTheMoveEnds()
    {
        var (hut, well) = (Item("hut", 0), Item("well", 40));
        (picking, var overlaps) = (true, false);
        hut.Require<Shape>().ContactStayed += _ => overlaps = true;
        // Added after the constructor's own handler, so this line is heard after "moved hut". It
        // records whether a contact had been reported by the time the move ended.
        controller.MoveEnded += (_, _) => heard.Add($"overlaps {overlaps}");

        // One step carries the hut straight onto the well, so no earlier frame could have found
        // the contact. Its place snaps to tens, which gives 40.
        Drag(2, 44, steps: 1);
        Run(10, Frame);
        Assert.Equal((40, Vector2.Zero), (hut.Position.X, camera.Node.Position));

        well.Position = new Vector2(-40, 0);
        // The well has been moved out from under the hut. Tapping it changes the selection, and
        // the tap on empty ground at 80 then clears it.
        Drag(-40, -40);
        Drag(80, 80);
        Assert.Equal(["selected hut", "moved hut from 0", "overlaps True", "deselected hut", "selected well", "tapped well", "deselected well"], heard);
    }

    [Theory]
    [InlineData("deselected")]
    [InlineData("disabled")]
    [InlineData("second finger")]
    [InlineData("app left")]
    public void AnInterruptedMoveIsUndone(string how)
    {
        var hut = Item("hut", 0);
        picking = true;
        Drag(0, 30, release: false);
        Assert.Equal(30, hut.Position.X);

        Action interrupt = how switch
        {
            "deselected" => controller.DeselectAll,
            "disabled" => () => controller.Enabled = false,
            "second finger" => () => Input.PointerDown(2, Pixel(-50)),
            _ => Stage.Leave,
        };
        interrupt();
        Stage.Return();
        Run(1, Frame);
        // The finger is lifted only after the interruption, and must not complete the move that
        // was undone.
        Input.PointerUp(Input.Mouse, Pixel(30));
        Run(10, Frame);
        Assert.Equal(Vector2.Zero, hut.Position);
        Assert.DoesNotContain("moved hut from 0", heard);
    }

    private static Vector2 Pixel(float x) => Viewport.Size / 2 + new Vector2(10 * x, 0);

    private static Node Item(string name, float x) => Stage.Add(new Node(name).At(x, 0).With(
        new Shape("Item", Polygon.Diamond(new Vector2(5))) { Touches = ["Item"] }, new Pickable { Snap = point => Vector2.Round(point / 10) * 10 }));

    /// <summary>
    /// The press gets a frame of its own before any movement, and the last step lands exactly on
    /// the target. Equal ends make a tap; without a release the finger stays down for the test to
    /// interrupt.
    /// </summary>
    private void Drag(float from, float to, int steps = 10, bool release = true)
    {
        Input.PointerDown(Input.Mouse, Pixel(from));
        Run(1, Frame);
        for (var step = 1; step <= steps; step++)
        {
            Input.PointerMove(Input.Mouse, Pixel(Maths.Lerp(from, to, (float)step / steps)));
            Run(1, Frame);
        }

        if (release)
        {
            Input.PointerUp(Input.Mouse, Pixel(to));
            Run(1, Frame);
        }
    }
}
