/*
 * Sets up the loadout, adventurer picker and report panels, along with dialogs and a sample quest,
 * for the quest screen tests that derive from it. Derived tests adjust Job, fill its party with
 * adventurers from Hire, and read the outcome through Popup and Shown.
 */
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.UI;
using static Velmoria.Data.Adventurers;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Tests.QuestScreens;

/// <summary>The quest panels over the real service, with an hour's quest for the Thaisen Kingdom against the Buccaneers.</summary>
public abstract class QuestScreenTest : BackendTest
{
    protected QuestScreenTest()
    {
        var panels = Stage.Add(new Node()).Add(new Panels());
        Dialogs.AddTo(Scenes.Current);
        Stage.Add(panels.Register(PanelId.QuestLoadout, UIQuestLoadout.Create()));
        Stage.Add(panels.Register(PanelId.AdventurerPicker, UIQuestAdventurerSelection.Create()));
        Stage.Add(panels.Register(PanelId.QuestReport, UIActionReport.Create()));
        Player._level = 10;
    }

    protected static string Popup => UIPopup.instance!.currentEntry.text;

    /// <summary>
    /// Built anew for each test case, as xUnit creates a new instance each time, so tests may
    /// change it freely. The initializer runs before the base constructor and cannot rely on
    /// anything set up there.
    /// </summary>
    protected GeneratedQuest Job { get; } = new()
    {
        guid = "job",
        level = 5,
        quality = General.Quality.Blue,
        duration = General.Duration.OneHour,
        protagonist = EntitiesData.GetFaction(EntitiesData.FactionType.ThaisenKingdom)!,
        antagonists = [Pirate(EntitiesData.Type.Human), Pirate(EntitiesData.Type.Orc)],
        loot = new(LootType.Gold, 1000),
        xp = 350,
        enemyDamage = 1000,
        enemySurvival = 1000,
    };

    protected static string Text(string key) => Localization.LocalizationManager.GetText(key);

    /// <summary>A level 1 adventurer without traits.</summary>
    protected static Adventurer Hire(General.Quality quality = General.Quality.White, List<Adventurer>? into = null)
    {
        // Goes to the player's own adventurers unless another list, such as the borrowed ones, is
        // passed.
        var hired = new Adventurer { guid = ShortId.Generate(), quality = quality, colors = "0,0,0,0,0,0" };
        (into ?? World.adventurers).Add(hired);
        return hired;
    }

    /// <summary>
    /// Gives null both for a missing node and for one hidden by itself or a parent, so Assert.Null
    /// covers either case.
    /// </summary>
    protected static Node? Shown(PanelId panel, string name) =>
        Panels.ToggleOf(panel)!.toToggle.FindBelow(name) is { ActiveInScene: true } node ? node : null;

    private static EntitiesData.Entity Pirate(EntitiesData.Type type) =>
        new(type, EntitiesData.FactionType.TheBuccaneers, true, General.Quality.White);
}
