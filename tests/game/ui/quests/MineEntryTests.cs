using Velmoria.Quests;
using Velmoria.UI;
using static Velmoria.Data.Adventurers;

namespace Velmoria.Tests.QuestScreens;

/// <summary>The way into the mine from a running quest's orders.</summary>
public sealed class MineEntryTests : QuestScreenTest
{
    /// <summary>
    /// A party of the player's own adventurers, dead or alive, and of borrowed ones: a party that can't go says why, and one of the
    /// borrowed alone, whose own members count none, is told so too.
    /// </summary>
    [Theory]
    [InlineData("borrowed", "UI_CANTPLAYWITHBORROWED")]
    [InlineData("borrowed borrowed", "UI_CANTPLAYWITHBORROWED")]
    [InlineData("dead", "UI_MINIGAME_ALLDEAD")]
    [InlineData("dead dead-borrowed", "UI_MINIGAME_ALLDEAD")]
    public void A_party_that_cannot_run_the_mine_is_told_why(string party, string told)
    {
        Stage.Add(Panels.instance!.Register(PanelId.ActiveQuests, UIActiveQuests.Create()));
        foreach (var (slot, member) in party.Split(' ').Index())
        {
            var adventurer = Hire(into: member.EndsWith("borrowed", StringComparison.Ordinal) ? World.borrowedAdventurers : null);
            adventurer.TakeSlot(Job, slot);
            adventurer.SetOut();
            if (member.StartsWith("dead", StringComparison.Ordinal))
            {
                adventurer.state = State.Dead;
            }
        }

        (World.availableQuests, UIQuestLoadout.quest, Job.timeStarted) = ([], Job, Backend.Variables.timeOnServer);
        World.activeQuests.Add(Job);
        Panels.Open(PanelId.ActiveQuests);
        var orders = UIActiveQuests.instance!;
        orders.OnQuestClicked(Job);

        orders.StartMinigame();

        Assert.Equal(Text(told), Popup);
        Assert.True(Panels.IsOpen(PanelId.ActiveQuests));
    }
}
