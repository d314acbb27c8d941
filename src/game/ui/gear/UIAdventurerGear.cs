/*
 * Runs the gear changes of the selected adventurer. SelectSlot stores the tapped slot and its
 * item, then opens whatever suits them; the slot stays chosen while other panels are up, and
 * Equip, ColorGear and Unequip act on it. Equip therefore does nothing until a slot has been
 * selected. An item is moved by writing its adventurerGUID and slotIndex, followed by a gear cache
 * update and a refresh of avatar, ranking and roster.
 */
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using static Velmoria.Data.Adventurers;

namespace Velmoria.UI;

/// <summary>The six gear slots of the adventurer selected on the roster, and the putting on and taking off of items.</summary>
public sealed partial class UIAdventurerGear : Singleton<UIAdventurerGear>
{
    /// <summary>The adventurer selected on the roster.</summary>
    public static Adventurer? Wearer => UIAdventurers.notTavern?.m_adventurer;

    public static int ChosenSlot => instance?.slot ?? GearSlot.None;

    /// <summary>The slot last chosen.</summary>
    public int slot { get; private set; } = GearSlot.None;

    /// <summary>What that slot held when it was chosen.</summary>
    public Gear? currentGear { get; private set; }

    private static SummonerProfile Player => Players.localPlayer;

    public static void DisplayGear() => instance?.DrawSlots();

    /// <summary>Puts the item into the chosen slot, unless the inventory has no room for what must come off.</summary>
    public static void Equip(Gear gear)
    {
        if (instance is not { slot: >= 0 } slots || Wearer is not { } wearer || WhyUnchangeable(wearer) is not null)
        {
            return;
        }

        // Unequip takes off currentGear, so it is read afresh in case the slot has changed since
        // it was tapped.
        slots.currentGear = Equipment.In(wearer, slots.slot);
        // The old items come off first: the weapons together when both hands must be clear,
        // otherwise the chosen slot's item. If there is no room, the new item stays where it was.
        if (!(Equipment.ClearsBothHands(gear, wearer) ? UnequipWeapons(wearer) : slots.Unequip(replacing: true)))
        {
            return;
        }

        SFX.PlaySFX("Equip");
        (gear.adventurerGUID, gear.slotIndex) = (wearer.guid, slots.slot);
        UIInventory.instance?.Node.Active = false;
        RefreshAdventurer(updateRanking: true);
        Cache.UpdateData(Cache.Type.gear);
        Equipment.ReportWorn(gear, wearer);
    }

    /// <summary>Dyes one part of the chosen slot's item. The first of an item's colours belongs to its outline.</summary>
    public static void ColorGear(int newColorIndex, int colorType)
    {
        // Entry 0 is the outline, so colorType 1 on "3,7,1" changes the entry at index 2. A
        // colorType of 2 would need index 3, which is out of range, and changes nothing.
        if (instance?.currentGear is { } gear && gear.colors.Split(',') is var colors && colorType + 1 < colors.Length)
        {
            colors[colorType + 1] = $"{newColorIndex}";
            gear.colors = string.Join(',', colors);
            RefreshAdventurer(updateRanking: false);
        }
    }

    public static void RefreshAdventurer(bool updateRanking)
    {
        if (UIAdventurers.notTavern is not { m_adventurer: { } wearer } roster)
        {
            return;
        }

        Characters.AvatarSpawner.MarkAvatarForVisualUpdate(wearer.guid);
        if (updateRanking)
        {
            DataRankings.UpdateRank(wearer);
        }

        roster.PopulateWithAdventurers(roster.m_viewIndex);
    }

    public void SelectSlot(int slotIndex)
    {
        if (Wearer is not { } wearer)
        {
            return;
        }

        (slot, currentGear) = (slotIndex, Equipment.In(wearer, slotIndex));
        // The pair is the worn item and the reason it can't be changed, null when there is none.
        // An empty slot leads to the inventory or to the refusal; a filled one leads to the slot
        // panel or, when refused, to the tooltip, so the item can still be read.
        switch (currentGear, WhyUnchangeable(wearer))
        {
            case (null, null):
                ReplaceItem();
                break;
            case (null, { } refusal):
                UIPopup.ShowKey(refusal);
                break;
            case (_, null):
                Panels.Open(PanelId.GearSlot);
                break;
            default:
                ShowTooltip();
                break;
        }
    }

    public void ShowTooltip()
    {
        HideSlotPopup();
        if (currentGear is not null)
        {
            UIItemTooltip.Show(currentGear);
        }
    }

    public void ReplaceItem()
    {
        HideSlotPopup();
        // The inventory lists its items by slot and adventurer when it is shown, so these are set
        // before it is opened.
        if (Panels.Get<UIInventory>(PanelId.Inventory) is { } miniInventory)
        {
            (miniInventory.currentGear, miniInventory.slotIndex, miniInventory.adventurer) = (currentGear, slot, Wearer);
            Panels.Open(PanelId.Inventory);
        }
    }

    public void ShowColorPicker()
    {
        if (slot == GearSlot.Trinket)
        {
            UIPopup.ShowKey("UI_TRINKET_CANNOTBECOLORED");
            return;
        }

        HideSlotPopup();
        Panels.Open(PanelId.ArmorColors);
    }

    /// <param name="replacing">Another item is about to leave the inventory, which makes room for this one.</param>
    public bool Unequip(bool replacing)
    {
        // An empty slot counts as success, so Equip can go on.
        if (currentGear is null)
        {
            return true;
        }

        if (!TakeOff([currentGear], replacing))
        {
            return false;
        }

        HideSlotPopup();
        RefreshAdventurer(updateRanking: true);
        return true;
    }

    protected override void OnShown() => DrawSlots();

    /// <summary>
    /// Returns a text key, or null when the gear may be changed. The first match wins, so a
    /// borrowed adventurer on a quest gives the friend message. onlyDead is read from the roster,
    /// not from the wearer.
    /// </summary>
    private static string? WhyUnchangeable(Adventurer wearer) => wearer switch
    {
        { isBorrowed: true } => "UI_CANTEQUIP_ADV_FRIEND",
        { onQuest: true } => "UI_CANTEQUIP_ADV_ONQUEST",
        _ => UIAdventurers.onlyDead ? "NOTIFICATION_CANNOTCHANGEINMEDBAY" : null,
    };

    private static bool UnequipWeapons(Adventurer wearer) => TakeOff(Equipment.WeaponsOf(wearer), replacing: true);

    private static bool TakeOff(List<Gear> items, bool replacing)
    {
        // With 30 places and 29 items unworn, taking off two weapons for a replacement gives 29 +
        // 2 - 1 = 30, which fits; with 30 unworn it gives 31 and is refused. The whole list is
        // tested before an item is touched, so either all come off or none.
        if (Player.data.unusedGearCount + items.Count - (replacing ? 1 : 0) > Player.inventorySize)
        {
            UIPopup.ShowKey("UI_INVENTORYFULL");
            return false;
        }

        items.ForEach(item => (item.adventurerGUID, item.slotIndex) = ("", GearSlot.None));
        Cache.UpdateData(Cache.Type.gear);
        return true;
    }

    private static void HideSlotPopup() => UISlotPopup.instance?.Node.Active = false;

    private void DrawSlots()
    {
        if (Wearer is not { } wearer)
        {
            return;
        }

        Equipment.RepairSlots(wearer);
        // The result is compared with each cell's index, so at most one cell gets the marker. A
        // borrowed adventurer gets none.
        var improvable = wearer.isBorrowed ? GearSlot.None : HasGearUpgrade(wearer);
        foreach (var (index, cell) in cells.Index())
        {
            cell.Show(Equipment.In(wearer, index), index == improvable);
        }
    }
}
