using Velmoria.Localization;
using Velmoria.Minigame;
using Velmoria.Optimization;
using Velmoria.UI;

namespace Velmoria.Backend;

/// <summary>The handlers of the backend's replies, and what they show the player.</summary>
public static partial class Functions
{
    // The overlays are plain switches: the first reply hides one even while other requests are still out.
    public static void OnLoadingStarted() => SetOverlay(UILoading.instance, shown: true);

    public static void OnLoadingEnded() => SetOverlay(UILoading.instance, shown: false);

    public static void OnPurchasingStarted() => SetOverlay(UILoading.purchasing, shown: true);

    public static void OnPurchasingEnded() => SetOverlay(UILoading.purchasing, shown: false);

    private static void ShowToast(string key, Color color, float delay) =>
        Notifications.ShowNofitication(LocalizationManager.GetText(key), color, delay);

    private static void SetOverlay(UILoading? overlay, bool shown)
    {
        if (!Initializer.isLoading && !(shown && MinigameManager.instance is not null))
        {
            overlay?.Node.Active = shown;
        }
    }
}
