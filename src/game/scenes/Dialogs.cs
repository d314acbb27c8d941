using Velmoria.UI;
using Velmoria.UI.Confirmation;

namespace Velmoria;

/// <summary>What any scene needs in order to speak to the player.</summary>
public static class Dialogs
{
    /// <summary>Adds the popup, the confirmation dialog, the toasts, the blocker, the two waiting overlays and the choice of place.</summary>
    public static void AddTo(Scene scene)
    {
        scene.Add(Kit.Canvas("Places Canvas", CanvasOrder.Places, UIWhereToPlay.Create()));
        scene.Add(Kit.Canvas("Blocker Canvas", CanvasOrder.Blocker, UIBlocker.Create()));
        scene.Add(Kit.Canvas("Confirmation Canvas", CanvasOrder.Confirmation, UIConfirmation.Create()));
        scene.Add(Kit.Canvas("Popup Canvas", CanvasOrder.Popup, UIPopup.Create()));
        scene.Add(Kit.Canvas("Toast Canvas", CanvasOrder.Toasts, Notifications.Create()));
        scene.Add(Kit.Canvas("Waiting Canvas", CanvasOrder.Waiting, new UILoading(isPurchasing: false), new UILoading(isPurchasing: true)));
    }
}
