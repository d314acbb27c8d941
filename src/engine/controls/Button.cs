namespace Velmoria.Engine;

/// <summary>A control that does something when clicked.</summary>
public class Button : Control
{
    public Button(Action? onClick = null) => Clicked = onClick;

    public event Action? Pressed;

    public event Action? Clicked;

    /// <summary>Escape for a close control, Enter for a form's main button. The key clicks the topmost such button within reach.</summary>
    public Key? Shortcut { get; set; }

    public override bool TakesFocus => true;

    /// <summary>Acts as a press and release would.</summary>
    public void Click()
    {
        Pressed?.Invoke();
        OnClick();
    }

    protected internal override void OnPress(Touch touch) => Pressed?.Invoke();

    protected internal override void OnClick() => Clicked?.Invoke();

    protected internal override bool OnKey(Key key, bool shift)
    {
        if (key is Key.Enter or Key.Space)
        {
            Click();
        }

        return key is Key.Enter or Key.Space;
    }
}
