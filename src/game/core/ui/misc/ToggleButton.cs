namespace Velmoria.Misc;

/// <summary>Lets the button on its node flip a toggle elsewhere.</summary>
public sealed class ToggleButton(Toggle toggle) : Component
{
    public void ChangeState() => toggle.IsOn = !toggle.IsOn;

    protected override void OnCreated() => Node.Get<Button>()?.Clicked += ChangeState;
}
