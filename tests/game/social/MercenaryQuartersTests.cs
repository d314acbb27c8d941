/*
 * Opens the mercenary screen at a chosen building level, presses places and buttons through real
 * pointer input, and checks which panel or popup follows. Open sets up the building before the
 * village and registers the panels a press may lead to. Tap then presses the middle of a node and
 * gives the screen half a second to react.
 */
using Velmoria.Tests.Data;
using Velmoria.UI;
using static Velmoria.Data.Buildings.BuildingType;

namespace Velmoria.Tests.Social;

/// <summary>The player's own mercenary quarters, pressed as the player presses them, before and after they are built.</summary>
public sealed class MercenaryQuartersTests : VillageTest
{
    private static Node Quarters => UIMercenary.instance!.Node;

    /// <summary>
    /// Unbuilt quarters lead to the shop from the first and the last place tried. At level 1 slot 3
    /// is still locked and leads to the upgrade popup; at level 4 it is open and leads to the
    /// picker.
    /// </summary>
    [Theory]
    [InlineData(0, 0, PanelId.BuildingShop)]
    [InlineData(0, 3, PanelId.BuildingShop)]
    [InlineData(1, 3, PanelId.BuildingPopup)]
    [InlineData(4, 3, PanelId.AdventurerPicker)]
    public void A_place_not_open_yet_says_what_opens_it_and_a_press_leads_there(int level, int slot, PanelId leadsTo)
    {
        Open(level);
        var place = Quarters.Subtree().Where(node => node.Name == "Mercenary place").ElementAt(slot);
        // The keys are copied before the press, since the press may close or change the screen
        // they are read from.
        var says = place.AllInChildren<Label>().Select(label => label.Key).ToList();

        Tap(place);

        Assert.Contains(level switch { 0 => "UI_MERCENARY_UNBUILT", 1 => "UI_MERCENARY_LOCKED", _ => "UI_MERCENARY_OFFER" }, says);
        Assert.True(Panels.IsOpen(leadsTo), $"{leadsTo} is not open.");
        // The picker opens over the mercenary screen, whereas the shop and the building popup take
        // its place.
        Assert.Equal(leadsTo == PanelId.AdventurerPicker, Panels.IsOpen(PanelId.Mercenaries));
        Assert.Equal(leadsTo == PanelId.BuildingPopup ? MercenaryQuarters : null, UIBuildingPopup.building?.type);
    }

    [Fact]
    public void Unbuilt_quarters_offer_the_way_to_the_builders_yard_and_no_gold_or_calling_back()
    {
        Open(0);

        Assert.Equal(
            (true, false, false),
            (Shows("UI_MERCENARY_BUILD"), Shows("UI_MERCENARY_COLLECT"), Shows("UI_MERCENARY_CLEARALL")));
        Assert.Contains(Quarters.AllInChildren<Label>(), label => label.Key == "UI_MERCENARY_UNBUILT_HINT");
        Tap(Quarters.FindBelow("UI_MERCENARY_BUILD")!);
        Assert.True(Panels.IsOpen(PanelId.BuildingShop));
    }

    [Fact]
    public void Calling_them_all_back_with_nobody_on_offer_says_so_and_with_one_calls_it_back()
    {
        Open(1);
        Tap(Quarters.FindBelow("UI_MERCENARY_CLEARALL")!);
        var nobody = Localization.LocalizationManager.GetText("UI_MERCENARY_NOBODYOUT");
        Assert.Equal(nobody, UIPopup.instance!.currentEntry.text);
        UIPopup.instance.Close();
        RunFor(0.5f);

        var offered = Make.Hired();
        // A slot of 0 puts the adventurer on offer in the first place, and -1 means it is in none.
        // The field is set directly, so UpdateInfo has to refresh the screen before the press.
        offered.mercenarySlot = 0;
        UIMercenary.instance!.UpdateInfo();
        Tap(Quarters.FindBelow("UI_MERCENARY_CLEARALL")!);

        Assert.Equal(-1, offered.mercenarySlot);
        Assert.NotEqual(nobody, UIPopup.instance.currentEntry.text);
    }

    private static void Open(int level)
    {
        // Level 0 stands for unbuilt: the building is marked as not owned, while its stored level
        // is kept at 1 or more.
        var quarters = World.HQ.GetBuilding(MercenaryQuarters)!;
        (quarters._owned, quarters._level, quarters._posX, quarters._posY) = (level > 0, Math.Max(level, 1), -40, 45);
        OpenVillage();
        Dialogs.AddTo(Scenes.Current);
        var panels = new Panels();
        Stage.Add(new Node(
            "Panels",
            panels.Register(PanelId.Mercenaries, UIMercenary.Create()),
            panels.Register(PanelId.BuildingPopup, UIBuildingPopup.Create()),
            panels.Register(PanelId.BuildingShop, new Node("Builder's Yard")),
            panels.Register(PanelId.AdventurerPicker, new Node("Picker"))).With(panels));
        Panels.Open(PanelId.Mercenaries);
        RunFor(0.5f);
    }

    /// <summary>
    /// A node that is missing and one that is hidden both count as not shown.
    /// </summary>
    private static bool Shows(string name) => Quarters.FindBelow(name)?.ActiveInScene == true;

    private static void Tap(Node node)
    {
        // The node's centre on screen is flipped into the coordinates that pointer input expects.
        var at = Viewport.Flip(Uncovered.OnScreen(node).Center);
        Input.PointerDown(Input.Mouse, at);
        Input.PointerUp(Input.Mouse, at);
        RunFor(0.5f);
    }
}
