using Velmoria.Animations;
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Backend.BC;
using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.Localization;
using Velmoria.Quests;
using Velmoria.Stats;
using Velmoria.UI.Confirmation;
using static Velmoria.Data.Adventurers;
using static Velmoria.UI.Confirmation.ConfirmationData;

namespace Velmoria.UI;

/// <summary>
/// The mercenary quarters: the player's own four slots, in which adventurers are offered to friends, and the gold they earn; or,
/// opened from a friend, that friend's mercenaries, one of which the player may borrow, straight into a quest's waiting slot.
/// </summary>
public sealed partial class UIMercenary : Screen<UIMercenary>
{
    public const int SlotCount = 4;
    private const float LoadDelay = 0.3f;

    private int borrowIndex = -1;
    private bool didBorrow;

    /// <summary>The friend whose quarters are shown; empty for the player's own. Forgotten when the quarters close.</summary>
    public static string userId { get; set; } = "";

    public static string displayName { get; set; } = "";

    public static bool isFriend => userId != "";

    private static Players.Player World => Players.localPlayer.data;

    private static bool Built => World.HQ.IsOwned(Buildings.BuildingType.MercenaryQuarters);

    private bool AnyOffered => Enumerable.Range(0, SlotCount).Any(slot => GetAdventurer(slot) is not null);

    /// <summary>The level of the player's own quarters; 0 while they are not built.</summary>
    private static int QuartersLevel =>
        World.HQ.IsOwned(Buildings.BuildingType.MercenaryQuarters) ? World.HQ.GetBuildingLevel(Buildings.BuildingType.MercenaryQuarters) : 0;

    /// <summary>The level of the player's quarters that a slot needs.</summary>
    public static int RequiredLevel(int slot) => slot is >= 1 and <= 3 ? slot + 1 : 1;

    /// <summary>Two ids name the same lent adventurer when they agree but for their last five characters.</summary>
    public static bool SameLent(string a, string b) => a.Length > 5 && b.Length > 5 && a[..^5] == b[..^5];

    public Adventurer? GetAdventurer(int slot) =>
        (isFriend ? World.friendAdventurers : World.adventurers).Find(adv => adv.mercenarySlot == slot && !(adv.friendHQ && !isFriend));

    public bool IsBorrowed(int slot) =>
        isFriend && GetAdventurer(slot) is { } offered && World.borrowedAdventurers.Exists(held => SameLent(held.guid, offered.guid));

    /// <summary>Saves a change of what the player offers, and sends it at once, since friends borrow only what the service holds.</summary>
    public static void OfferChanged()
    {
        Cache.UpdateData(Cache.Type.adventurers);
        Wrapper.UpdateModifiedData(force: true);
        instance?.UpdateInfo();
    }

    public void UpdateInfo()
    {
        var any = false;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var adv = GetAdventurer(slot);
            any |= adv is not null;
            slots[slot].Show(adv, isFriend, IsBorrowed(slot), QuartersLevel >= RequiredLevel(slot), RequiredLevel(slot), Built);
        }

        menuTip.Active = !any;
        menuTipText.SetKey(isFriend || Built ? "UI_MERCENARY_HINT" : "UI_MERCENARY_UNBUILT_HINT");
        withdrawAll.Refuses(!any);
        UpdateGold();
    }

    public void UpdateGold()
    {
        var gold = Players.localPlayer.mercenaryGold;
        goldRow.Active = withdrawAll.Node.Active = !isFriend && Built;
        build.Active = !isFriend && !Built;
        goldWaiting.Text = $"{gold:n0}";
        collect.Interactable = gold > 0 && !BCWrapper.IsCollectingMercenaryGold;
    }

    /// <summary>A slot's tap: in a friend's quarters, borrow; in the player's own, withdraw the adventurer or offer one.</summary>
    public void ShowSelection(int index)
    {
        if (isFriend)
        {
            if (GetAdventurer(index) is { } offered)
            {
                borrowIndex = World.friendAdventurers.IndexOf(offered);
                UIConfirmation.ShowConfirmationBasic("UI_MERCENARY_BORROWCONFIRM", ButtonColor.Green, "UI_MERCENARY_BORROW", ConfirmBorrow);
            }

            return;
        }

        if (ClearAtIndex(index, updateServer: true))
        {
            UpdateInfo();
        }
        else if (QuartersLevel >= RequiredLevel(index))
        {
            UIQuestAdventurerSelection.Open(index);
        }
        else
        {
            GoToWhatOpens();
        }
    }

    /// <summary>
    /// A place that cannot be used yet leads to what opens it: the builder's yard while the quarters are not built, else their upgrade.
    /// </summary>
    public void GoToWhatOpens()
    {
        Close();
        if (Built && HQBuilding.Of(Buildings.BuildingType.MercenaryQuarters) is { } quarters)
        {
            HQManager.Focus(quarters.Node);
            HQManager.TogglePopup(quarters);
        }
        else
        {
            Panels.Open(PanelId.BuildingShop);
        }
    }

    public bool ClearAtIndex(int index, bool updateServer)
    {
        if (isFriend || World.adventurers.Find(adv => adv.mercenarySlot == index && !adv.friendHQ) is not { } lent)
        {
            return false;
        }

        lent.mercenarySlot = -1;
        if (updateServer)
        {
            OfferChanged();
        }

        return true;
    }

    public void ClearAllAdventurers()
    {
        if (isFriend)
        {
            return;
        }

        if (!AnyOffered)
        {
            UIPopup.ShowKey("UI_MERCENARY_NOBODYOUT");
            return;
        }

        var any = false;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            any |= ClearAtIndex(slot, updateServer: false);
        }

        if (any)
        {
            OfferChanged();
        }
    }

    /// <summary>Collects the gold that the player's mercenaries earned. Presses while a collection is on its way do nothing.</summary>
    public void LootGold()
    {
        if (Players.localPlayer.mercenaryGold > 0 && !BCWrapper.IsCollectingMercenaryGold)
        {
            Wrapper.LootMercenaryGold();
            UpdateGold();
        }
    }

    /// <summary>Borrows the chosen mercenary in place of any borrowed before, unless that one is still on a quest.</summary>
    public void ConfirmBorrow()
    {
        if (World.borrowedAdventurers.Exists(held => held.onQuest))
        {
            UIPopup.ShowKey("UI_BORROWFAILED_ADVENTURERONQUEST");
            return;
        }

        if (World.friendAdventurers.ElementAtOrDefault(borrowIndex) is not { } chosen)
        {
            return;
        }

        World.borrowedAdventurers.Clear();
        World.borrowedGear.Clear();
        chosen.borrowedFrom = userId;
        chosen.questData = new Quest();
        chosen.timeDied = 0;
        chosen.newHire = true;
        chosen.state = State.OnStandBy;
        foreach (var item in World.friendGear.Where(item => item.adventurerGUID == chosen.guid))
        {
            item.newGear = true;
            World.borrowedGear.Add(item);
        }

        SendEvent.AdventurerBorrowed(chosen);
        World.borrowedAdventurers.Add(chosen);
        Wrapper.UpdateBorrowedData(showLoading: true);
        SFX.PlaySFX("BorrowAdventurer");
        if (UIQuestLoadout.instance is { } loadout && UIQuestLoadout.borrowSlot >= 0 && UIQuestLoadout.quest is { } quest)
        {
            chosen.TakeSlot(quest, UIQuestLoadout.borrowSlot);
            loadout.UpdateInfo();
            didBorrow = true;
            Close();
            return;
        }

        HQManager.instance?.Node.Active = true;
        Close();
    }

    protected override void OnShown()
    {
        EyeBlink.forceOpen = true;
        didBorrow = false;
        if (isFriend)
        {
            title.Text = LocalizationManager.WithName(LocalizationManager.GetText("UI_MERCENARY_FRIENDTITLE"), "[FRIEND]", displayName);
            (loading.Active, mainCanvas.Active) = (true, false);
            RestartRoutine(DelayedLoad());
        }
        else
        {
            title.SetKey("UI_MERCENARY_TITLE");
            DisplayLoadedData();
        }
    }

    protected override void OnHidden()
    {
        EyeBlink.forceOpen = false;
        if (!didBorrow && UIQuestLoadout.instance is { IsShown: true } loadout)
        {
            loadout.UpdateInfo();
        }

        didBorrow = false;
        World.friendAdventurers = [];
        World.friendGear = [];
        userId = displayName = "";
    }

    private IEnumerator<Wait> DelayedLoad()
    {
        yield return Wait.Seconds(LoadDelay);
        var asked = userId;
        Wrapper.LoadFriendsMercenaries(asked, _ =>
        {
            if (asked == userId && IsShown)
            {
                DisplayLoadedData();
            }
        });
    }

    private void DisplayLoadedData()
    {
        (loading.Active, mainCanvas.Active) = (false, true);
        UpdateInfo();
    }
}
