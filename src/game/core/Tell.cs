using Velmoria.Data;

namespace Velmoria.Core;

/// <summary>
/// What the rules have to tell the player, in a popup, a toast or the village's badges. The rules say it here and never reach for a
/// window; the screens answer from the moment the game is loaded, and while no popup exists a message goes unseen.
/// </summary>
public static class Tell
{
    /// <summary>Shows a message in the popup: an optional icon and title over an already translated text.</summary>
    public static Action<Sprite?, string?, string>? popup;

    /// <summary>Explains a resource in the popup (with the kind of rune, for runes).</summary>
    public static Action<GearData.ResourceType, int>? resourceTip;

    /// <summary>Shows an already translated toast in a colour, after a delay in seconds.</summary>
    public static Action<string, Color, float>? toast;

    /// <summary>Counts the village's badges again, after a change to something that one of them counts.</summary>
    public static Action? badges;

    public static void Text(string text) => popup?.Invoke(null, null, text);

    public static void Key(string key) => Text(Localization.LocalizationManager.GetText(key));

    public static void TitleAndText(string title, string text) => popup?.Invoke(null, title, text);

    public static void IconTitleAndText(Sprite? icon, string title, string text) => popup?.Invoke(icon, title, text);

    public static void ResourceTip(GearData.ResourceType type, int runeType = 0) => resourceTip?.Invoke(type, runeType);

    public static void Toast(string text, Color colour, float delay = 0) => toast?.Invoke(text, colour, delay);

    public static void Badges() => badges?.Invoke();
}
