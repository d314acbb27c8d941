/*
 * Sets up one running quest in the world for the quest tests to build on. The constructor puts
 * Running among the active quests, Join adds adventurers who carry its id, and Wear gives them
 * gear with a single bonus.
 */
using Velmoria.Data;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Data.Passives;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Quests.QuestStructure;
using Type = Velmoria.Entities.EntitiesData.Type;

namespace Velmoria.Tests.Quests;

/// <summary>One running quest, and a way to put blank adventurers on it whose every number is the test's own.</summary>
public abstract class QuestTest : GameTest
{
    protected QuestTest() => World.activeQuests.Add(Running);

    /// <summary>
    /// Starts through the raw field, so that modified is still empty when a test begins.
    /// </summary>
    protected GeneratedQuest Running { get; } = new() { guid = "quest", level = 10, _timeStarted = Noon };

    protected static Entity Enemy(Type type, FactionType faction = FactionType.None, bool plural = true) =>
        new(type, faction, plural, Quality.White);

    /// <summary>
    /// Returns the item so that a test can still add an ability or an enemy to its bonus.
    /// </summary>
    protected static Gear Wear(Adventurer wearer, GearBonus kind, float value, bool percent = true)
    {
        var item = new Gear { adventurerGUID = wearer.guid, bonus = new BonusData { type = kind, value = value, isPercentage = percent } };
        wearer.gear.Add(item);
        return item;
    }

    protected static void SetReputation(FactionType faction, int reputation) => GetFaction(faction)!.reputation = reputation;

    protected Adventurer Join(params Passive[] passives) => Join(World.adventurers, passives);

    protected Adventurer Join(List<Adventurer> list, params Passive[] passives)
    {
        // The id is copied here, so a later change of Running.guid leaves the member off the
        // quest.
        var member = new Adventurer { guid = ShortId.Generate(), state = State.OnQuest, questData = new Quest { guid = Running.guid } };
        member.role.passives = passives;
        list.Add(member);
        return member;
    }
}
