namespace Velmoria.UI;

public static class UIPopup
{
    // TODO: show the text in a popup.
    public static void ShowText(string text) => Log.Info(text);

    public static void ShowKey(string key) => Log.Info(key);
}
