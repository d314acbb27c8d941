using Velmoria.UI;
using Velmoria.UI.Confirmation;

namespace Velmoria.Tests.QuestScreens;

/// <summary>The orders for a quest under way.</summary>
public sealed class ActiveQuestsTests : QuestScreenTest
{
    [Fact]
    public void The_rolls_for_the_running_quests_rebuild_the_open_list()
    {
        Stage.Add(Panels.instance!.Register(PanelId.ActiveQuests, UIActiveQuests.Create()));
        Panels.Open(PanelId.ActiveQuests);
        RunFor(0.1f);
        var list = Panels.Get<UIActiveQuests>(PanelId.ActiveQuests)!;
        Job.timeStarted = Noon;
        World.activeQuests.Add(Job);

        Velmoria.Quests.QuestGenerator.DeathRollViableQuests();
        RunFor(0.2f);

        Assert.Single(list.Node.AllInChildren<UIActiveQuestEntry>(), entry => entry.Node.ActiveInScene);
    }

    // The cards that cost gems name the price that the question then asks, for a long wait and for one nearly over, where giving
    // up costs at most fifteen.
    [Theory]
    [InlineData(0)]
    [InlineData(3000)]
    public void FinishingNowAndAbandoningSayOnTheirCardsWhatTheyCost(double secondsGone)
    {
        Stage.Add(Panels.instance!.Register(PanelId.ActiveQuests, UIActiveQuests.Create()));
        Job.timeStarted = Noon - (secondsGone * 1000);
        World.activeQuests.Add(Job);
        Panels.Open(PanelId.ActiveQuests);
        var quests = Panels.Get<UIActiveQuests>(PanelId.ActiveQuests)!;
        quests.OnQuestClicked(Job);
        RunFor(0.5f);

        foreach (var (card, ask) in new (string, Action)[] { ("QUEST_FASTFORWARD", quests.FastForward_ShowConfirm), ("UI_ABANDON", quests.Abandon_ShowConfirm) })
        {
            var shown = quests.Node.FindBelow(card)!.FindBelow("Cost")!.AllInChildren<Label>().Single().Text;
            ask();
            Assert.Equal($"{UIConfirmation.instance!.m_entry!.costGems:n0}", shown);
            UIConfirmation.instance.Node.Active = false;
            quests.OnQuestClicked(Job);
        }
    }
}
