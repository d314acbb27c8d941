namespace Velmoria.Engine;

/// <summary>Something that takes the input on its node's rectangle. It has no look of its own.</summary>
public abstract class Control : Component
{
    /// <summary>Raised when <see cref="Interactable"/>, hover, press or focus changes.</summary>
    public event Action? StateChanged;

    /// <summary>When false the control ignores input, but still keeps it from what lies behind.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    public bool IsHovered { get; private set => Change(ref field, value); }

    public bool IsPressed { get; private set => Change(ref field, value); }

    public bool HasFocus => Input.Focused == this;

    public bool IsUsable => IsShown && Interactable;

    /// <summary>The Tab key stops here.</summary>
    public virtual bool TakesFocus => false;

    protected internal virtual void OnPress(Touch touch) { }

    /// <summary>Pressed and released without a drag in between.</summary>
    protected internal virtual void OnClick() { }

    /// <summary>Asked of the pressed control and then of those above it, when a touch begins to travel.</summary>
    protected internal virtual bool WantsDrag(Touch touch) => false;

    protected internal virtual void OnDragBegin(Touch touch) { }

    protected internal virtual void OnDrag(Touch touch) { }

    protected internal virtual void OnDragEnd(Touch touch) { }

    /// <returns>True when the control used the wheel, so that those above it do not get it.</returns>
    protected internal virtual bool OnWheel(float notches) => false;

    /// <returns>True when the control used the key.</returns>
    protected internal virtual bool OnKey(Key key, bool shift) => false;

    protected virtual void OnFocusChanged() { }

    internal void SetHovered(bool hovered) => IsHovered = hovered;

    internal void SetPressed(bool pressed) => IsPressed = pressed;

    internal void FocusChanged()
    {
        OnFocusChanged();
        StateChanged?.Invoke();
    }

    private void Change(ref bool state, bool value)
    {
        if (state != value)
        {
            state = value;
            StateChanged?.Invoke();
        }
    }
}

/// <summary>Keeps input from whatever lies behind: the body of a panel, the veil behind a dialog.</summary>
public sealed class InputBlocker : Control;
