/*
 * Runs the life of the quest panel, from opening to closing. The caller sets quest and viewing
 * first; OnShown then settles dispatchType, which steers how candidates are gathered, how slots
 * are emptied and what closing does. UpdateAdvList gathers the candidates into advList, and
 * Occupant works out from them who stands in a slot. ShowSelection and OnHidden both empty slots
 * through ClearAtIndex. Closing resets viewing and borrowSlot, so they must be set again for each
 * opening.
 */
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Quests;
using Velmoria.UI.Confirmation;
using static Velmoria.Data.Adventurers;
using static Velmoria.Quests.QuestStructure;
using static Velmoria.UI.Confirmation.ConfirmationData;

namespace Velmoria.UI;

/// <summary>
/// The panel in which the player picks a party for a quest, or looks in on a running one. It keeps no party of its own: a slot belongs
/// to the adventurer whose quest link names it.
/// </summary>
public sealed partial class UIQuestLoadout : Screen<UIQuestLoadout>
{
    public const int PartySize = 4;

    /// <summary>
    /// Holds the same objects as the player's and the guild's lists, so a change made to a member
    /// here is seen there too.
    /// </summary>
    private readonly List<Adventurer> advList = [];
    /// <summary>
    /// While true, closing leaves the party in its slots. Each opening sets it back to false.
    /// </summary>
    private bool dontClearAdventurers;

    /// <summary>What the main button does.</summary>
    public enum DispatchType
    {
        Dispatch,
        SelectQuest,
        Nominate,
        GuildDispatch,
    }

    /// <summary>Set before the panel is opened.</summary>
    public static GeneratedQuest? quest { get; set; }

    /// <summary>Set before the panel is opened, to show a running quest and change nothing.</summary>
    public static bool viewing { get; set; }

    /// <summary>The slot that waits for a mercenary, or -1.</summary>
    public static int borrowSlot { get; private set; } = -1;

    /// <summary>
    /// UIMap neither pans nor zooms while this is true.
    /// </summary>
    public static bool IsOpen => instance is { IsShown: true };

    public DispatchType dispatchType { get; private set; }

    private static Players.Player World => Players.localPlayer.data;

    private static string OwnId => Players.localPlayer.user.id;

    public static void ShowAdventurerGear(Adventurer? adv)
    {
        if (adv is not null)
        {
            var gear = GearData.GetAdventurerGear(adv);
            var desc = gear.Count == 0 ? Localization.LocalizationManager.GetText("QUEST_NOGEAR") : "";
            UIConfirmation.ShowConfirmation(
                new Entry { title = adv.adventurerName, desc = desc, gear = gear, buttons = [ButtonType.Of("UI_EXIT")] });
        }
    }

    /// <summary>A tap on a slot: empties a filled one, and offers the adventurers for an empty one.</summary>
    public void ShowSelection(int index)
    {
        if (viewing)
        {
            return;
        }

        SFX.PlaySFX("Select");
        if (!ClearAtIndex(index, updateAfterClear: true))
        {
            UIQuestAdventurerSelection.Open(index, dispatchType);
        }
    }

    public void Borrow(int slot)
    {
        borrowSlot = slot;
        Panels.Flip(PanelId.Friends);
    }

    protected override void OnShown()
    {
        QuestGenerator.choosingParty = true;
        dontClearAdventurers = false;
        dispatchType = ChooseDispatchType();
        letter.Root.Active = false;
        // Only an ordinary quest about to be sent takes on the player's present boosts; a quest
        // that is merely viewed keeps the flags it has.
        if (quest is not null && dispatchType == DispatchType.Dispatch && !viewing)
        {
            quest.xpBoosted = !quest.isGuild && Players.localPlayer.xpBoostRemaining > 0;
            quest.timeBoosted = !quest.isGuild && Players.localPlayer.timeBoostRemaining > 0;
        }

        UpdateInfo();
    }

    protected override void OnHidden()
    {
        QuestGenerator.choosingParty = false;
        // Nominate is left out because ClearAtIndex would withdraw the nomination, and closing the
        // panel must not do that. The loop has to run before viewing is reset, since Occupant
        // reads it.
        if (!viewing && !dontClearAdventurers && dispatchType != DispatchType.Nominate)
        {
            for (var slot = 0; slot < PartySize; slot++)
            {
                ClearAtIndex(slot, updateAfterClear: false);
            }
        }

        (borrowSlot, viewing) = (-1, false);

        // The board may have been renewed behind this panel.
        if (UIQuestGenerator.instance is { IsShown: true } map)
        {
            map.ShowQuests();
        }
    }

    /// <summary>
    /// The order decides: the map's guild mode wins over whatever the quest says, then a missing or
    /// ordinary quest gives Dispatch. Of the guild's quests, a viewer or the guild's owner gets
    /// GuildDispatch, and other members get Nominate.
    /// </summary>
    private static DispatchType ChooseDispatchType()
    {
        if (UIQuestGenerator.isGuild)
        {
            return DispatchType.SelectQuest;
        }

        if (quest is not { isGuild: true })
        {
            return DispatchType.Dispatch;
        }

        return viewing || World.guild.rank == Players.GuildRank.Owner ? DispatchType.GuildDispatch : DispatchType.Nominate;
    }

    /// <summary>
    /// Finds the adventurer by quest, slot number and state together; without a quest there is
    /// none. A running quest counts those on it and the dead, while a party being picked counts
    /// only those in the loadout. If two entries match, the one added to advList first wins.
    /// </summary>
    private Adventurer? Occupant(int slot) => advList.Find(adv =>
        quest?.HasMember(adv) == true
        && adv.questData.loadoutIndex == slot
        && (viewing ? adv.state is State.OnQuest or State.Dead : adv.state == State.InLoadout));

    private void UpdateAdvList(GeneratedQuest shown)
    {
        advList.Clear();
        advList.AddRange([.. World.adventurers, .. World.borrowedAdventurers]);
        if (dispatchType == DispatchType.GuildDispatch)
        {
            advList.AddRange(World.guild.availableQuests.adventurers);
        }

        if (shown.isGuild)
        {
            advList.AddRange(World.guild.activeQuests.adventurers);
        }

        if (dispatchType == DispatchType.Nominate)
        {
            AddLastNominatedAdventurer(shown);
        }
    }

    /// <summary>
    /// Nominate mode does not add the guild's other available adventurers, so the player's nominee
    /// is looked up by borrowedFrom and put in slot 0, where Occupant can find it.
    /// </summary>
    private void AddLastNominatedAdventurer(GeneratedQuest shown)
    {
        if (World.guild.availableQuests.adventurers.Find(adv => adv.borrowedFrom == OwnId) is { } nominee)
        {
            nominee.TakeSlot(shown, 0);
            advList.Add(nominee);
        }
    }

    /// <summary>
    /// Returns whether the slot was filled; on false, ShowSelection opens the picker instead.
    /// </summary>
    private bool ClearAtIndex(int index, bool updateAfterClear)
    {
        if (Occupant(index) is not { } leaving)
        {
            return false;
        }

        leaving.LeaveSlot();
        if (dispatchType == DispatchType.Nominate)
        {
            // Without this, AddLastNominatedAdventurer could find the adventurer again and put it
            // back in slot 0. The refresh waits for the service's answer, whatever
            // updateAfterClear says.
            leaving.borrowedFrom = "";
            Wrapper.GuildQuest_Unnominate(leaving.guid, UpdateInfo, OnUnnominateFail);
        }
        else if (updateAfterClear)
        {
            UpdateInfo();
        }

        return true;
    }

    private void OnUnnominateFail(string message)
    {
        UIPopup.ShowText(message);
        UpdateInfo();
    }
}
