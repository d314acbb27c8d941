/*
 * Adds three overlays to the adventurer's card: an away mark, an upgrade mark and a developer's
 * button that raises the level. Build creates them over the base card, and Show switches them on
 * or off each time a row is given an adventurer.
 */
using Velmoria.Data;
using static Velmoria.Data.Adventurers;

namespace Velmoria.UI;

/// <summary>A row of the roster: an adventurer's card, marked when it is away or has something to improve.</summary>
public sealed class UIAdventurerEntry(Action<AdventurerCard> onTap) : AdventurerCard(onTap)
{
    private Node needsUpgrade = null!;
    private Node away = null!;
    private Node levelUp = null!;

    public override void Show(Adventurer adv, float bestRating)
    {
        base.Show(adv, bestRating);
        away.Active = adv.state == State.OnQuest;
        // An ability upgrade is marked even on a quest; evolving and unspent points count only at
        // home. Someone away with 3 points to spend gets no mark from them. This reads the away
        // mark, so that must be set first.
        needsUpgrade.Active = adv.canUpgradeAbility || (!away.Active && (UIEvolving.IsReady(adv) || adv.unspentAttributes > 0));
        // The membership test leaves out adventurers who are not the player's own.
        levelUp.Active = Device.IsDeveloper && adv.level < Tools.MAX_LEVEL && Players.localPlayer.data.adventurers.Contains(adv);
    }

    protected override Node Build() =>
        base.Build().Holding(
            Kit.Icon("icons/ui/away", 44).Named("Away").At(Anchor.BottomLeft, 82, 8).Ref(out away),
            Kit.Icon("icons/ui/upgrade", 42).Named("Needs Upgrade").At(Anchor.TopLeft, 6, -2).Ref(out needsUpgrade),
            Kit.RoundButton("icons/ui/plus", LevelUp, ButtonLook.Cool, 44).Named("Level Up").At(Anchor.TopRight).Ref(out levelUp));

    private void LevelUp()
    {
        Adventurer?.level += 1;
        UIAdventurers.notTavern?.Populate();
    }
}
