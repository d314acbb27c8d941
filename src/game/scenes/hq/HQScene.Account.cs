/*
 * Adds the settings panel and the account canvas to the headquarters, and the widget gallery on a
 * developer's device.
 */
using Velmoria.Settings;
using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddAccount()
    {
        // AddPanel runs first, because the registration takes the canvas it returns.
        var registration = IngameRegistration.Assemble(new() { uiSettingsCanvas = AddPanel(PanelId.Settings, UISettings.Create()) });
        scene.Add(Kit.Canvas("Account Canvas", CanvasOrder.Account, registration, UIDisplayNameSelection.Create(), UIVersionCheck.Create()));
        if (Device.IsDeveloper)
        {
            AddPanel(PanelId.Gallery, KitGallery.Create());
        }
    }
}
