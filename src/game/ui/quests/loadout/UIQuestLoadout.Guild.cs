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

    private static void ShowFailure(string error) => UIPopup.ShowText(error);

    /// <summary>The guild works on copies, so the player's own adventurers are free again as soon as they have been sent.</summary>
    private static void HandToGuild(List<Adventurer> party, List<Gear> gear)
    {
        foreach (var own in World.adventurers.Where(own => party.Exists(member => member.guid == own.guid)))
        {
            own.ComeHome();
        }

        Cache.UpdateData(Cache.Type.adventurers);
        Wrapper.GuildQuest_Nominate(party, gear);
    }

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

        return party.Count(member => member.borrowedFrom == OwnId) > 1 ? "GUILD_ONLYONEADVENTURER" : null;
    }

    private void DispatchGuildQuest(GeneratedQuest leaving, List<Adventurer> party)
    {
        var gear = GearOf(party);
        leaving.guildCode = GeneratedQuest.DispatchedByGuild;
        Wrapper.GuildQuest_Dispatch([leaving], party, gear, OnDispatchGuildQuestComplete, OnDispatchGuildQuestFail);
        HandToGuild(party, gear);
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

    private void Nominate(GeneratedQuest chosen)
    {
        var nominees = advList.FindAll(chosen.HasMember);
        foreach (var own in nominees.Where(nominee => nominee.ownage == General.Ownage.Owned))
        {
            own.borrowedFrom = OwnId;
        }

        if (nominees.Count > 0)
        {
            HandToGuild(nominees, GearOf(nominees));
        }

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
