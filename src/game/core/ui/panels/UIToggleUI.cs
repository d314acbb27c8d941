using Velmoria.Audio;
using Velmoria.HQ;
using Velmoria.Optimization;
using Velmoria.Tutorials;

namespace Velmoria.UI;

/// <summary>Opens and closes one panel, with all that goes with it: the sound, the music and the headquarters behind.</summary>
public sealed class UIToggleUI(Node toToggle) : Component
{
    public const string PopupName = "Popup";
    public const string MapName = "Canvas - Map";

    public Node toToggle { get; } = toToggle;

    /// <summary>The panel covers the whole window, so the headquarters is put away while it is open.</summary>
    public bool hidesHQ { get; init; }

    /// <summary>Closing the panel brings the headquarters back even if another such panel is open.</summary>
    public bool hideRegardless { get; init; }

    public void Toggle(bool on)
    {
        // While the guide glides the camera onto a building, nothing opens or closes under it.
        if (FocusBuilding.doingTheThing)
        {
            return;
        }

        if (!on)
        {
            PlayCloseSound();
        }

        Switch(on);
    }

    /// <summary>Flips the panel. Unlike <see cref="Toggle(bool)"/>, this also ends the headquarters' move mode.</summary>
    public void Toggle()
    {
        if (FocusBuilding.doingTheThing)
        {
            return;
        }

        if (toToggle.ActiveInScene)
        {
            PlayCloseSound();
        }

        if (toToggle.Name != PopupName)
        {
            UIHQ.CancelMoveMode();
        }

        Switch(!GOToggler.IsVisible(toToggle));
    }

    /// <summary>Closes the panel without its sound.</summary>
    public void Dismiss() => Switch(false);

    public void NextFrameToggle() => StartRoutine(ToggleOnceDrawn());

    private IEnumerator<Wait> ToggleOnceDrawn()
    {
        yield return Wait.EndOfFrame;
        Toggle();
    }

    private void PlayCloseSound()
    {
        if (toToggle.Name != PopupName && Node.Get<PlaySFX>() is null)
        {
            SFX.PlaySFX("Close");
        }
    }

    private void Switch(bool on)
    {
        RaycastBlocker.StaticBlock();
        GOToggler.SetVisible(toToggle, on);

        // A panel may refuse to open, by hiding itself as it is shown.
        var open = on && GOToggler.IsVisible(toToggle);
        if (toToggle.Name == MapName)
        {
            Music.SetState(open ? Music.State.Map : Music.State.HeadQuarters);
        }

        if (hidesHQ && (open || hideRegardless || !Panels.IsWorldCovered))
        {
            HQManager.instance?.Node.Active = !open;
            Scheduler.ClearGC();
        }
    }
}
