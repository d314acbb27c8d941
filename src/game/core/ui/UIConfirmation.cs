namespace Velmoria.UI.Confirmation;

public static class UIConfirmation
{
    public static void ShowMessage(string descKey, string title = "", bool isLocalized = false)
    {
        // TODO: show the message in a dialog with one button.
    }
}
