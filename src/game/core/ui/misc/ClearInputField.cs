namespace Velmoria.Misc;

/// <summary>Empties a text field each time it is shown.</summary>
public sealed class ClearInputField(TextField inputField) : Component
{
    protected override void OnShown() => inputField.Text = "";
}
