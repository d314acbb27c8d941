namespace Velmoria.Optimization;

/// <summary>A control's hook on a toggler's held-back content.</summary>
public sealed class ToggleCanvas(GOToggler toToggle) : Component
{
    public void Toggle() => toToggle.Toggle(!toToggle.Node.ActiveInScene);

    public void NextFrameToggle() => StartRoutine(ToggleOnceDrawn());

    private IEnumerator<Wait> ToggleOnceDrawn()
    {
        yield return Wait.EndOfFrame;
        Toggle();
    }
}
