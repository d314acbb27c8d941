namespace Velmoria.UI;

public static class UIPopup
{
    // TODO: show the text in a popup.
    public static void ShowText(string text) => Log.Info(text);

    public static void ShowIconAndTitleAndText(Sprite? icon, string title, string description) => ShowText($"{title}: {description}");

    public static void ShowKey(string key) => Log.Info(key);
}
