/*
 * Puts a village on the stage and drives it by world points. OpenVillage comes first, as Figures
 * reads the spawner's singleton and the gestures need the main camera. Each gesture turns its
 * points into window points, sends pointer events and then lets frames run, so a test sees the
 * outcome when the call returns.
 */
using Velmoria.Characters;
using Velmoria.HQ;
using Velmoria.UI;
using static Velmoria.Data.Buildings;

namespace Velmoria.Tests;

/// <summary>A player's village on the stage, played through real input.</summary>
public abstract class VillageTest : GameTest
{
    protected static List<AvatarAI> Figures => AvatarSpawner.instance!.avatars;

    protected static HQBuilding Building(BuildingType type) => HQBuilding.Of(type)!;

    protected static void OpenVillage()
    {
        // Static fields outlive a test, so they are cleared before anything is built that could
        // read them.
        Viewport.Resize(1920, 1080);
        (RaycastBlocker.timeBlocked, AvatarSpawner.movedBuilding, UIBuildingPopup.building) = (0, false, null);
        Stage.Add(Village.Build());
        // The interface is here for its state, which SetMoveMode sets; taking no input, it leaves
        // taps to the village.
        Stage.Add(UIHQ.Create()).TakesInput = false;
        RunFor(0.5f);
    }

    protected static void SetMoveMode(bool on)
    {
        UIHQ.instance!.state = on ? UIHQ.State.Move : UIHQ.State.None;
        RunFor(0.5f);
    }

    protected static void Tap(Vector2 point) => Drag(point, point);

    protected static void Drag(Vector2 from, Vector2 to, bool release = true)
    {
        Input.PointerDown(Input.Mouse, InWindow(from));
        Input.PointerMove(Input.Mouse, InWindow(to));
        if (release)
        {
            Input.PointerUp(Input.Mouse, InWindow(to));
        }

        RunFor(0.3f);
    }

    protected static void RunUntil(Func<bool> done, float seconds)
    {
        // The condition is checked before the first step, so one that already holds passes without
        // running a frame.
        for (var end = Time.Now + seconds; !done(); RunFor(0.1f, 0.1f))
        {
            Assert.True(Time.Now < end, $"It has not happened within {seconds} seconds.");
        }
    }

    protected static void AssertAt(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.02f, $"{actual} is not {expected}");

    private static Vector2 InWindow(Vector2 world) => Viewport.Flip(Camera.Main!.WorldToScreen(world));
}
