using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Quests;
using Velmoria.UI.Confirmation;
using static Velmoria.Data.Adventurers;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

// The guild's quest: chosen by its owner, staffed by its members, and kept by the service.
public sealed partial class UIQuestLoadout
{
    private const string GuildQuestsDisabled = "NOTIFICATION_DISABLED_GUILDQUESTS";

    private static List<Gear> GearOf(List<Adventurer> party) => [.. party.SelectMany(GearData.GetAdventurerGear)];

    private const string GuildRefused = "GUILD_ERROR";
    private const string OnlyOneOwn = "GUILD_ONLYONEADVENTURER";

    private static void ShowFailure(string error) => UIPopup.ShowKey(GuildRefused);

    /// <summary>The guild works on copies, so the player's own adventurers are free again as soon as they have been sent.</summary>
    private static void HandToGuild(List<Adventurer> party, List<Gear> gear, Action? onSuccess = null, Action<string>? onFail = null)
    {
        foreach (var own in World.adventurers.Where(own => party.Exists(member => member.guid == own.guid)))
        {
            own.ComeHome();
        }

        Cache.UpdateData(Cache.Type.adventurers);
        Wrapper.GuildQuest_Nominate(party, gear, onSuccess, onFail);
    }

    /// <summary>
    /// Why the adventurer may not join the party on show, or null: a guild's quest takes one of the player's own adventurers at most,
    /// which the picker tells as the second is chosen rather than at Dispatch.
    /// </summary>
    public string? RefusalToSeat(Adventurer joining) =>
        quest is { isGuild: true } shown && IsOwnOnGuildQuest(joining)
        && advList.Exists(member => member.guid != joining.guid && shown.HasMember(member) && IsOwnOnGuildQuest(member))
            ? OnlyOneOwn
            : null;

    /// <summary>The player's own adventurer, from the roster or as the guild holds it after a nomination.</summary>
    private static bool IsOwnOnGuildQuest(Adventurer adventurer) => adventurer.borrowedFrom.Length == 0 || adventurer.borrowedFrom == OwnId;

    private string? GuildRefusal(GeneratedQuest leaving)
    {
        if (Backend.Variables.disableGuildQuests)
        {
            return GuildQuestsDisabled;
        }

        var party = advList.FindAll(leaving.HasMember);
        foreach (var member in party.Where(member => member.borrowedFrom.Length == 0))
        {
            member.borrowedFrom = OwnId;
        }

        return party.Count(member => member.borrowedFrom == OwnId) > 1 ? OnlyOneOwn : null;
    }

    /// <summary>
    /// The guild sends out only adventurers it holds, so the owner's own member of the party is nominated first, and the party leaves
    /// once the guild has it. The other members were nominated by their owners.
    /// </summary>
    private void DispatchGuildQuest(GeneratedQuest leaving, List<Adventurer> party)
    {
        var gear = GearOf(party);
        leaving.guildCode = GeneratedQuest.DispatchedByGuild;
        var own = party.FindAll(member => World.adventurers.Exists(mine => mine.guid == member.guid));
        void Send() => Wrapper.GuildQuest_Dispatch([leaving], party, gear, OnDispatchGuildQuestComplete, OnDispatchGuildQuestFail);
        if (own.Count == 0)
        {
            Send();
        }
        else
        {
            HandToGuild(own, GearOf(own), Send, OnDispatchGuildQuestFail);
        }
    }

    private void OnDispatchGuildQuestComplete()
    {
        Wrapper.GuildQuestDispatched();
        Node.Active = false;
    }

    private void OnDispatchGuildQuestFail(string error)
    {
        ShowFailure(error);
        Node.Active = false;
    }

    /// <summary>Puts the adventurer in the slot forward, and tells the player once the guild has them; an empty slot is asked to be filled.</summary>
    private void Nominate(GeneratedQuest chosen)
    {
        var nominees = advList.FindAll(chosen.HasMember);
        if (nominees.Count == 0)
        {
            UIPopup.ShowKey("GUILD_NOMINATE_CHOOSE");
            return;
        }

        foreach (var own in nominees.Where(nominee => nominee.ownage == General.Ownage.Owned))
        {
            own.borrowedFrom = OwnId;
        }

        var named = string.Join(", ", nominees.Select(nominee => nominee.adventurerName));
        HandToGuild(nominees, GearOf(nominees), () => UIPopup.ShowText(Localization.LocalizationManager.GetText("GUILD_NOMINATED").Replace("[NAME]", named)), ShowFailure);
        Node.Active = false;
    }

    private void SelectGuildQuest(GeneratedQuest chosen)
    {
        if (Backend.Variables.disableGuildQuests)
        {
            UIPopup.ShowKey(GuildQuestsDisabled);
        }
        else if (World.guild.activeQuests.quests.Count > 0)
        {
            UIPopup.ShowKey("GUILD_ALREADYHAVEQUEST");
        }
        else
        {
            chosen.guildCode = GeneratedQuest.SelectedByGuild;
            Wrapper.GuildQuest_Select([chosen], OnSelectGuildQuestSuccess, ShowFailure);
        }
    }

    private void OnSelectGuildQuestSuccess()
    {
        World.availableQuests.RemoveAll(offered => offered.isGuild);
        Wrapper.NotifyOfSelectedGuildQuest();
        Node.Active = false;
        Panels.Close(PanelId.QuestMap);
    }

    private void ShowAbandonGuildQuestConfirm() =>
        UIConfirmation.ShowConfirmationBasic("UI_ABANDON_GUILDDESC", ConfirmationData.ButtonColor.Red, "UI_ABANDON", ConfirmDeselectAllQuests);

    private void ConfirmDeselectAllQuests() => Wrapper.GuildQuest_DeselectAllQuests(() => Node.Active = false, ShowFailure);
}
