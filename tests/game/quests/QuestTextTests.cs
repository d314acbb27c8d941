/*
 * Tests the letter and title that a quest is given, using a small table of texts in place of the
 * game's. SetQuestText picks entries by giver, quest type and raid, and fills [ENEMY], [LOCATION],
 * [HELPVERB] and [PRONOUN] from the quest's antagonists and place. The constructor swaps the table
 * in and Dispose reloads the game's own, so each test words its quest in between.
 */
using Velmoria.Data;
using Velmoria.Localization;
using Velmoria.Quests;
using static Velmoria.Data.General;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Locations.LocationsData;
using static Velmoria.Quests.QuestStructure;
using Type = Velmoria.Entities.EntitiesData.Type;

namespace Velmoria.Tests.Quests;

public class QuestTextTests : QuestTest
{
    // Texts of the test's own, so that the writers are free to change the game's.
    private const string Texts = """
        {
          "COMMON_AND": "and", "HELPVERB_IS": "is", "HELPVERB_ARE": "are", "PRONOUN_IT": "it", "PRONOUN_THEM": "them",
          "ENTITY_IMP": "Imps", "ENTITY_DIRERAT": "Rats", "ENTITY_MINOTAUR": "Minotaur",
          "ENTITY_BRINTOOTH": "Brin", "ENTITY_GNOLL": "Gnolls",
          "FACTION_BANDITS": "Bandits", "FACTION_LANCORIN": "Lancorin", "FACTION_TANVOCSLEGION": "The Legion",
          "LOCATION_VILLAGE": "our village", "LOCATION_LANCORIN_CITY0": "Hammersage",
          "THEBUCCANEERS_GREETING": "Ahoy,", "THEBUCCANEERS_INTRO": "Listen.", "THEBUCCANEERS_REQUEST": "Stop [PRONOUN].",
          "THEBUCCANEERS_FAREWELL": "Fair winds",
          "THEBUCCANEERS_QUESTTYPE_DEFEND": "[ENEMY] [HELPVERB] at [LOCATION]!", "THEBUCCANEERS_QUESTTYPE_ATTACK_RAID": "Raid [LOCATION]!",
          "GUILDQUEST_0_GREETING": "Guildmates,", "GUILDQUEST_0_QUESTTYPE_ATTACK": "[ENEMY] sent [LOCATION]."
        }
        """;

    public QuestTextTests()
    {
        var table = new LocalizationData();
        table.AddJson(Texts);
        // Both languages share one table, so a difference between them comes from the way lists
        // are joined and not from the words.
        LocalizationManager.tables[Language.English] = LocalizationManager.tables[Language.Arabic] = table;
        (Running.protagonist, Running.pointOfInterest) = (new Faction(FactionType.TheBuccaneers), POI.TBVillage1);
    }

    public override void Dispose()
    {
        // The tables outlive this object, and without a reload later tests would read these texts.
        LocalizationManager.Reload();
        base.Dispose();
    }

    /// <summary>
    /// One singular creature takes "is" and "it", two or more take "are" and "them". English puts
    /// in commas only from three on; Arabic uses none and joins the "and" to the name that follows.
    /// </summary>
    [Theory]
    [InlineData(Language.English, 1, "Listen. Minotaur is at our village! Stop it.")]
    [InlineData(Language.English, 2, "Listen. Minotaur and Imps are at our village! Stop them.")]
    [InlineData(Language.English, 3, "Listen. Minotaur, Imps, and Rats are at our village! Stop them.")]
    [InlineData(Language.Arabic, 3, "Listen. Minotaur andImps andRats are at our village! Stop them.")]
    public void The_letter_lists_the_creatures_in_reading_order(Language language, int enemies, string body)
    {
        Variables.language = language;
        Running.antagonists = new[] { Enemy(Type.Minotaur, plural: false), Enemy(Type.Imp), Enemy(Type.DireRat) }[..enemies];
        SetQuestText(Running);
        Assert.Equal(("Ahoy,", body, "Fair winds"), (Running.infoGreeting, Running.infoBody, Running.infoFarewell));
    }

    /// <summary>
    /// One enemy with a faction is enough for the faction's name to replace the creatures.
    /// HydraCamp1 is then called after the creatures instead, while a raid names the city, or the
    /// faction when the target is LCVillage1.
    /// </summary>
    [Theory]
    [InlineData(FactionType.Bandits, false, POI.TBVillage1, "Bandits are at our village!")]
    [InlineData(FactionType.Lancorin, false, POI.HydraCamp1, "Lancorin is at Imps and Gnolls!")]
    [InlineData(FactionType.Lancorin, true, POI.LCVillage1, "Raid Lancorin!")]
    [InlineData(FactionType.Lancorin, true, POI.Hammersage, "Raid Hammersage!")]
    public void Factions_and_places_go_by_their_names(FactionType faction, bool raid, POI place, string title)
    {
        Running.antagonists = [Enemy(Type.Imp), Enemy(Type.Gnoll, faction)];
        (Running.isARaid, Running.type, Running.pointOfInterest) = (raid, raid ? QuestType.Attack : QuestType.Defend, place);
        SetQuestText(Running);
        Assert.Equal(title, Running.title);
    }

    [Fact]
    public void A_posted_quest_reads_the_same_each_time_it_is_worded_again()
    {
        // Replaces the single text with three to choose from.
        LocalizationManager.tables[Language.English].AddJson("""
            { "THEBUCCANEERS_QUESTTYPE_DEFEND": ["Help [LOCATION]!", "Save [LOCATION]!", "Rescue [LOCATION]!"] }
            """);
        Running.antagonists = [Enemy(Type.Imp)];
        var titles = new HashSet<string>();
        foreach (var id in new[] { "a1", "b2", "c3", "d4", "e5", "f6", "g7", "h8" })
        {
            Running.guid = id;
            SetQuestText(Running);
            var first = Running.title;
            for (var load = 0; load < 4; load++)
            {
                // The seed differs each time, so a title drawn from Rng could change between
                // loads; the choice has to hang on the id.
                Rng.Seed(load);
                SetQuestText(Running);
                Assert.Equal(first, Running.title);
            }

            titles.Add(first);
        }

        // Each quest keeps its own words, but not all quests the same ones.
        Assert.True(titles.Count > 1, string.Join(", ", titles));
    }

    [Fact]
    public void A_new_guild_quest_speaks_for_the_guild_and_of_its_final_enemies()
    {
        // The title can only name Brin and the Gnolls if the text is written after the enemies
        // have been settled.
        QuestGenerator.AddGuildQuestByLevel(20);
        var quest = Assert.Single(World.availableQuests);
        Assert.Equal(("Guildmates,", "The Legion sent Brin and Gnolls."), (quest.infoGreeting, quest.title));
    }
}
