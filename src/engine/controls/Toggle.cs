namespace Velmoria.Engine;

/// <summary>A button that is on or off.</summary>
public class Toggle : Button
{
    private bool isOn;

    public Toggle(Action<bool>? onChanged = null) => Changed = onChanged;

    public event Action<bool>? Changed;

    /// <summary>Raised at every change, quiet ones too: for the look to follow.</summary>
    public event Action? Refreshed;

    /// <summary>Of the toggles in a group one is on at a time, and a click never turns it off.</summary>
    public ToggleGroup? Group
    {
        get;
        init
        {
            field = value;
            value?.Members.Add(this);
        }
    }

    public bool IsOn { get => isOn; set => Set(value, quietly: false); }

    public void SetQuietly(bool on) => Set(on, quietly: true);

    protected internal override void OnClick()
    {
        IsOn = !IsOn || Group is not null;
        base.OnClick();
    }

    private void Set(bool on, bool quietly)
    {
        if (isOn == on)
        {
            return;
        }

        isOn = on;
        if (on)
        {
            Group?.Members.Find(other => other != this && other.isOn)?.Set(false, quietly);
        }

        Refreshed?.Invoke();
        if (!quietly)
        {
            Changed?.Invoke(on);
        }
    }
}

public sealed class ToggleGroup
{
    internal List<Toggle> Members { get; } = [];
}
