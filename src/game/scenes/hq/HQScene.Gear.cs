/*
 * Adds the panels for forging, holding, buying and colouring gear, each under its own PanelId; the
 * resources panel is built by InWindow, the others by Create.
 */
using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddGear()
    {
        AddPanel(PanelId.Forge, UIForge.Create());
        AddPanel(PanelId.GearSlot, UISlotPopup.Create());
        AddPanel(PanelId.Inventory, UIMiniInventory.Create());
        AddPanel(PanelId.GearShop, UIShop.Create());
        AddPanel(PanelId.ArmorColors, UIColorPicker.Create());
        AddPanel(PanelId.Resources, UIResources.InWindow());
        AddPanel(PanelId.ItemTooltip, UIItemTooltip.Create());
    }
}
