/*
 * Adds the profile and faction panels, each under its own PanelId.
 */
using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddProfile()
    {
        AddPanel(PanelId.Profile, UIOstrelStats.Create());
        AddPanel(PanelId.Factions, UIFactions.Create());
    }
}
