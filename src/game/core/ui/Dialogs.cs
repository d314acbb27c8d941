namespace Velmoria.UI;

public static class Dialogs
{
    public static void AddTo(Scene scene)
    {
        // TODO: add the popup, the confirmation dialog, the toasts and the overlays.
    }
}
