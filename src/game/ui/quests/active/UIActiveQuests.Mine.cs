using Velmoria.Audio;
using Velmoria.Debugging;
using Velmoria.HQ;
using Velmoria.Minigame;
using static Velmoria.Data.Adventurers;

namespace Velmoria.UI;

// The way into the mine, where the party of a running quest can run it shorter.
public sealed partial class UIActiveQuests
{
    /// <summary>Takes the party of the quest on show into the mine, or says why it cannot go.</summary>
    public void StartMinigame()
    {
        if (UIQuestLoadout.quest is not { } quest || WhyNotIntoTheMine(quest) is not { } refusal)
        {
            return;
        }

        if (refusal.Length > 0)
        {
            UIPopup.ShowKey(refusal);
            return;
        }

        popup.Active = false;
        DebugObjects.instance?.Node.Active = false;
        HQManager.instance?.Node.Active = false;
        UIGuild.instance?.Close();
        SFX.PlaySFX("JoinQuest");
        UILoading.instance?.Node.Active = true;
        Scenes.Load(MinigameScene.Name, LoadMode.Additive);
        Close();
    }

    /// <summary>
    /// The text that says why the party can't run the mine, empty when it can, or null for a quest with nobody in it. The borrowed are
    /// asked after before the player's own are counted, since a party of borrowed adventurers alone counts none of them.
    /// </summary>
    private static string? WhyNotIntoTheMine(Quests.QuestStructure.GeneratedQuest quest)
    {
        var party = quest.GetAdventurers();
        if (party.Count == 0)
        {
            return null;
        }

        if (party.TrueForAll(adventurer => adventurer.state == State.Dead))
        {
            return "UI_MINIGAME_ALLDEAD";
        }

        if (!quest.isGuild && party.TrueForAll(adventurer => adventurer.isBorrowed))
        {
            return "UI_CANTPLAYWITHBORROWED";
        }

        return quest.adventurerCount > 0 ? "" : null;
    }
}
