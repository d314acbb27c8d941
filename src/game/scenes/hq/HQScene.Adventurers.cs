/*
 * Adds the panels for adventurers and their abilities; UIAdventurers serves as both roster and
 * tavern, told apart by isTavern, and only the roster asks for preloading.
 */
using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddAdventurers()
    {
        AddPanel(PanelId.Roster, new UIAdventurers(isTavern: false), preload: true);
        AddPanel(PanelId.Tavern, new UIAdventurers(isTavern: true));
        AddPanel(PanelId.AbilityTally, UISkillTalley.Create());
        AddPanel(PanelId.Evolution, UIEvolving.Create());
        AddPanel(PanelId.AbilityUpgrade, UIUpgradeAbilities.Create());
        AddPanel(PanelId.Reroll, UIReroll.Create());
    }
}
