namespace Velmoria.UI.Confirmation;

public sealed class UIConfirmation : Singleton<UIConfirmation>
{
    public static void ShowMessage(string descKey, string title = "", bool isLocalized = false)
    {
        // TODO: show the message in a dialog with one button.
    }
}
