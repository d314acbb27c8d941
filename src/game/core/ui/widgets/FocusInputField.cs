namespace Velmoria.UI;

/// <summary>A text field that notes when it was selected, so that a keyboard taking the focus is not mistaken for the player leaving.</summary>
public class FocusInputField(Label label, Node? placeholder = null) : TextField(label, placeholder)
{
    /// <summary>In game time.</summary>
    public static float lastTimeFocused { get; set; }

    protected override void OnSelected() => lastTimeFocused = Time.Now;
}
