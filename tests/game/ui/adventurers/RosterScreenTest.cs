/*
 * Builds the stage that the adventurer tests share: the dialogs, and a Panels node with the
 * roster, tavern, evolution, ability and reroll panels registered on it. A derived test opens a
 * panel with Open, presses buttons by node name with Tap, answers questions with Agree and reads
 * the outcome from Listed, Shows and AssertPopup.
 */
using Velmoria.Achievements;
using Velmoria.Backend;
using Velmoria.UI;
using Velmoria.UI.Confirmation;
using static Velmoria.Data.Adventurers;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.Tests;

/// <summary>The adventurer panels and the dialogs, in a game that is signed in.</summary>
public abstract class RosterScreenTest : BackendTest
{
    protected RosterScreenTest()
    {
        AchievementDB.Ensure();
        Dialogs.AddTo(Scenes.Current);
        var panels = Stage.Add(new Node()).Add(new Panels());
        Stage.Add(panels.Register(PanelId.Roster, Roster));
        Stage.Add(panels.Register(PanelId.Tavern, Tavern));
        Stage.Add(panels.Register(PanelId.Evolution, UIEvolving.Create()));
        Stage.Add(panels.Register(PanelId.AbilityUpgrade, UIUpgradeAbilities.Create()));
        Stage.Add(panels.Register(PanelId.Reroll, UIReroll.Create()));
    }

    /// <summary>
    /// Property initialisers run before the base constructor, so both panels are created before
    /// BackendTest has set anything up.
    /// </summary>
    protected UIAdventurers Roster { get; } = new(isTavern: false);

    protected UIAdventurers Tavern { get; } = new(isTavern: true);

    protected Adventurer?[] Listed => [.. Roster.Root.AllInChildren<UIAdventurerEntry>().Select(row => row.Adventurer)];

    protected static void Open(PanelId panel)
    {
        Panels.Open(panel);
        RunFor(2);
    }

    protected static void Agree() => UIConfirmation.instance!.ButtonPressed(0);

    protected static void GiveGems(int amount)
    {
        Wrapper.CreditGems(false, amount);
        Answer();
    }

    protected static void AssertPopup(string key, string value = "")
    {
        // The popup is closed after the check, so that a later check cannot pass on the same
        // message.
        Assert.Equal(GetText(key).Replace("[VAL]", value), UIPopup.instance!.currentEntry.text);
        UIPopup.instance.Close();
    }

    protected static Adventurer Kill(Adventurer adv)
    {
        (adv.state, adv.timeDied) = (State.Dead, Noon);
        return adv;
    }

    protected bool Shows(string name) => Roster.Root.FindBelow(name, includeHidden: false) is not null;

    /// <summary>
    /// A hidden button is not found and the call fails, so a tap also proves that the button was
    /// visible.
    /// </summary>
    protected void Tap(string name) => Roster.Root.FindBelow(name, includeHidden: false)!.Require<Button>().Click();
}
