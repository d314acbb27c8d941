using Velmoria.Audio;
using Velmoria.Debugging;
using Velmoria.HQ;
using Velmoria.Minigame;
using static Velmoria.Data.Adventurers;

namespace Velmoria.UI;

// The way into the mine, where the party of a running quest can run it shorter.
public sealed partial class UIActiveQuests
{
    public void StartMinigame()
    {
        if (UIQuestLoadout.quest is not { adventurerCount: > 0 } quest)
        {
            return;
        }

        var party = quest.GetAdventurers();
        if (party.TrueForAll(adventurer => adventurer.state == State.Dead))
        {
            UIPopup.ShowKey("UI_MINIGAME_ALLDEAD");
            return;
        }

        if (!quest.isGuild && party.TrueForAll(adventurer => adventurer.isBorrowed))
        {
            UIPopup.ShowKey("UI_CANTPLAYWITHBORROWED");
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
}
