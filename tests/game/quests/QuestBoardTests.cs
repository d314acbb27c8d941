/*
 * Checks how QuestGenerator fills the quest board: the quotas of a refill, the levels and rewards
 * of its quests, and the rules for gemlin, legendary and guild quests. Each test sets the war
 * room, the player's level, the server's time or the guild, calls the generator and then reads
 * World.availableQuests, the one list to which the quests are added. Order matters, since a refill
 * replaces ordinary quests but keeps guild quests. FixDice holds the random draws still where
 * exact figures are compared.
 */
using Velmoria.Data;
using Velmoria.Quests;
using Velmoria.UI;
using static Velmoria.Data.General;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Quests.QuestStructure;
using Type = Velmoria.Entities.EntitiesData.Type;

namespace Velmoria.Tests.Quests;

public class QuestBoardTests : QuestTest
{
    private static List<GeneratedQuest> Board => World.availableQuests;

    private static IEnumerable<GeneratedQuest> Gemlins => Board.Where(quest => quest.loot.type == LootType.Gems);

    /// <summary>
    /// The strings count quests by enum value, so "6 4 0 0" is six of quality 0 and four of quality
    /// 1. Both strings of a row add up to the same number of ordinary quests; the specials come on
    /// top.
    /// </summary>
    [Theory]
    [InlineData(1, 20, "6 0 0 0", "3 3 0 0 0 0 0 0", 0)]
    [InlineData(3, 2, "6 0 0 0", "3 3 0 0 0 0 0 0", 1)]
    [InlineData(2, 3, "6 4 0 0", "4 3 2 1 0 0 0 0", 0)]
    [InlineData(3, 5, "6 4 2 0", "4 4 2 1 1 0 0 0", 1)]
    [InlineData(5, 9, "6 3 3 2", "4 4 2 1 1 1 1 0", 2)]
    [InlineData(5, 10, "5 4 4 3", "4 4 3 1 1 1 1 1", 2)]
    public void A_refill_meets_the_quotas_of_its_tier(int warRoom, int level, string qualities, string durations, int specials)
    {
        SetLevels(warRoom, level);

        // High dice keep a raid off the cities, which would turn it Purple.
        FixDice(0.9);
        QuestGenerator.FillAvailableQuests();

        // The special quests stand at the end of the board and follow no quota, so they are cut
        // off before counting.
        var ordinary = Board[..^specials];
        Assert.Equal(qualities, Tally(ordinary, 4, quest => (int)quest.quality));
        Assert.Equal(durations, Tally(ordinary, 8, quest => (int)quest.duration));
        Assert.Equal(Math.Min(ordinary.Count, 8), ordinary.DistinctBy(quest => quest.protagonist.type).Count());
        Assert.Equal(Noon, Player.timeQuestsGenerated);
    }

    [Fact]
    public void Every_refill_is_full_of_playable_quests_near_the_adventurers_level()
    {
        SetLevels(5, 14);
        // The levels expected below, 17 to 20, lie around this adventurer's 19 and not around the
        // player's 14.
        Join()._level = 19;
        var levels = new SortedSet<int>();
        for (var refill = 0; refill < 100; refill++)
        {
            QuestGenerator.FillAvailableQuests();
            levels.UnionWith(Board.Select(quest => quest.level));
            // Sixteen ordinary quests and two specials make 18. Later refills have one fewer: no
            // server time passes between them, and a new gemlin quest needs twenty hours.
            Assert.Equal(refill == 0 ? 18 : 17, Board.DistinctBy(quest => quest.guid).Count());
            Assert.All(Board, quest => Assert.True(quest.antagonists.Length > 0 && quest.totalGold > 0 && quest.enemyDamage > 0));
            // Ordinary rewards may stray about five per cent from the table. Red and gemlin quests
            // are left out because they pay by other rules.
            Assert.All(Board.Where(quest => quest.quality != Quality.Red).Except(Gemlins), quest =>
                Assert.InRange(quest.xp / (double)DataXP.QuestXp(quest.level, quest.quality, quest.duration), 0.95, 1.052));
        }

        Assert.Equal([17, 18, 19, 20], levels);
    }

    [Fact]
    public void The_board_stays_while_the_player_picks_a_party()
    {
        Board.Add(Running);
        var loadout = Stage.Add(UIQuestLoadout.Create());
        // While the loadout screen is active a refresh must do nothing, not even stamp the time,
        // or the quest being prepared would vanish from the board.
        UIQuestGenerator.ActualQuestRefresh();
        Assert.Equal((Running, 0), (Assert.Single(Board), Player.timeQuestsGenerated));

        loadout.Active = false;
        UIQuestGenerator.ActualQuestRefresh();
        Assert.DoesNotContain(Running, Board);
    }

    [Fact]
    public void The_gemlin_quest_pays_as_blue_and_fights_as_white()
    {
        FixDice(0.5);
        QuestGenerator.AddGemlinQuest();
        var quest = Assert.Single(Board);
        Assert.Equal((Quality.Blue, 10, 25, 4 * 4809, 550), (quest.quality, quest.level, quest.loot.value, quest.xp, quest._gold));
        // 302 * 0.8 gives 241.6, the enemy damage expected although the quest itself is Blue.
        Assert.Equal(302 * 0.8f, quest.enemyDamage, 0.001f);
    }

    [Theory]
    [InlineData(false, 30, 1)]
    [InlineData(true, 19.9, 0)]
    [InlineData(true, 20.1, 1)]
    public void Gemlins_come_one_at_a_time_and_twenty_hours_apart(bool dispatched, double hours, int count)
    {
        QuestGenerator.AddGemlinQuest();
        // Removes every quest when dispatched is true and none when it is false. A quest still on
        // the board blocks the next one even after 30 hours.
        Board.RemoveAll(_ => dispatched);
        // Server time is in milliseconds, so an hour is 3,600,000.
        Backend.Variables.timeOnServer += hours * 3_600_000;
        QuestGenerator.AddGemlinQuest();
        Assert.Equal(count, Gemlins.Count());
    }

    [Theory]
    [InlineData(-1, Type.BoneDragon, FactionType.ThaisenKingdom)]
    [InlineData(1, Type.CryptLord, FactionType.NaturesGrasp)]
    [InlineData(10, Type.CaveDwellerDragon, FactionType.Bloodpride)]
    [InlineData(17, Type.GreatSnowDragon, FactionType.FrozenFist)]
    [InlineData(18, Type.BoneDragon, FactionType.ThaisenKingdom)]
    public void The_day_picks_the_one_legendary_quest(int day, Type boss, FactionType giver)
    {
        Backend.Variables.legendaryType = day;
        // A guild quest already on the board must not keep the legendary one away, whereas the
        // second legendary call must add nothing.
        QuestGenerator.AddGuildQuestByLevel(5);
        QuestGenerator.AddLegendaryQuest();
        QuestGenerator.AddLegendaryQuest();

        var quest = Assert.Single(Board, candidate => !candidate.isGuild);
        Assert.Equal((boss, giver), (Assert.Single(quest.antagonists).type, quest.protagonist.type));
        Assert.Equal((Quality.Red, 20, 20_000, 2000), (quest.quality, quest.level, quest.xp, quest.loot.bonusGold));
        Assert.Contains(boss, QuestGenerator.GetLegendaryEnemies(quest.legendaryType));
    }

    [Fact]
    public void Only_the_owner_of_an_idle_guild_is_offered_guild_quests_and_they_outlast_a_refill()
    {
        // An admin is offered nothing, nor is an owner whose guild has a quest running; the single
        // check for an empty board covers both.
        World.guild.ParseGuild("Wardens", "admin");
        QuestGenerator.AddGuildQuest();
        World.guild.ParseGuild("Wardens", "owner");
        World.guild.activeQuests.quests.Add(Running);
        QuestGenerator.AddGuildQuest();
        Assert.Empty(Board);

        World.guild.activeQuests.quests.Clear();
        QuestGenerator.AddGuildQuest();
        // The second call must not double the four quests.
        QuestGenerator.AddGuildQuest();
        QuestGenerator.FillAvailableQuests();
        Assert.Equal([5, 10, 15, 20], Board.Where(quest => quest.guildCode == "GM").Select(quest => quest.level));
        Assert.Equal([(Type.BrinTooth, false), (Type.Gnoll, true)], Board[3].antagonists.Select(enemy => (enemy.type, enemy.plural)));
        // The four guild quests are not part of this count, which covers the refill's six.
        Assert.Equal(6, World.availableQuestCount);
    }

    private static void SetLevels(int warRoom, int ostrel)
    {
        World.HQ.GetBuilding(Buildings.BuildingType.WarRoom)!.level = warRoom;
        Player._level = ostrel;
    }

    /// <summary>
    /// With four kinds, the values 0, 0 and 2 give "2 0 1 0". A value outside the range is not
    /// counted, so it shows up as a total that is too low.
    /// </summary>
    private static string Tally(List<GeneratedQuest> quests, int kinds, Func<GeneratedQuest, int> kindOf) =>
        string.Join(' ', Enumerable.Range(0, kinds).Select(kind => quests.Count(quest => kindOf(quest) == kind)));
}
