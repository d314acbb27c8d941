/*
 * Opens the roster panel narrowed to the dead, or says in a popup that there are none.
 */
using Velmoria.Audio;
using Velmoria.Data;

namespace Velmoria.UI;

/// <summary>The way into the medical bay.</summary>
public static class OpenDeadAdventurers
{
    public static bool HasDead() => Players.localPlayer.data.adventurers.Exists(adv => adv.state == Adventurers.State.Dead);

    public static void OpenDead()
    {
        RaycastBlocker.StaticBlock();
        if (!HasDead())
        {
            UIPopup.ShowKey("NOTIFICATION_NODEAD");
            return;
        }

        SFX.PlaySFX("OpenAdventurerMenu");
        // Set before opening, since this flag is what makes the roster refuse changes as the
        // medical bay.
        UIAdventurers.onlyDead = true;
        Panels.Open(PanelId.Roster);
    }
}
