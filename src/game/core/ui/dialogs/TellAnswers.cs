using System.Runtime.CompilerServices;

namespace Velmoria.UI;

/// <summary>The popup, the toasts and the village's badges answer what the rules tell the player, from the moment the game is loaded.</summary>
internal static class TellAnswers
{
    // The game's own assembly wires its layers as it loads, before any rule can speak.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Answer()
    {
        Tell.popup = ShowInPopup;
        Tell.resourceTip = UIPopup.ShowResourceTip;
        Tell.toast = Notifications.ShowNofitication;
        Tell.badges = UIHQ.UpdateNotifications;
    }

    private static void ShowInPopup(Sprite? icon, string? title, string text)
    {
        if (icon is not null)
        {
            UIPopup.ShowIconAndTitleAndText(icon, title ?? "", text);
        }
        else if (title is not null)
        {
            UIPopup.ShowTitleAndText(title, text);
        }
        else
        {
            UIPopup.ShowText(text);
        }
    }
}
