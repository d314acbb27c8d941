/*
 * Tests what a quest knows of itself: the changes it records, the values it works out when read,
 * and what its constructor makes of a template. The first tests set fields of a quest and read its
 * properties; the later ones go through Make, which prepares a shared template and builds a
 * GeneratedQuest from it. The dice must be fixed before Make, since the constructor draws from
 * them.
 */
using Velmoria.Quests;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.General;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Locations.LocationsData;
using static Velmoria.Quests.QuestStructure;
using Type = Velmoria.Entities.EntitiesData.Type;

namespace Velmoria.Tests.Quests;

public class QuestRecordTests : QuestTest
{
    [Fact]
    public void Only_real_changes_are_recorded_and_the_latest_wins()
    {
        Running.timeStarted = Noon;
        // Setting xp leaves no record, and neither does a start time equal to the one held.
        Running.xp = 5;
        Assert.Empty(Running.modified);

        Running.timeStarted = 1999;
        Running.deathRolls = 1;
        Running.deathRolls = 2;
        Running.minigameBonusXP = 0.25f;
        // The start time is recorded as text in whole seconds, so 1999 milliseconds are cut down
        // to 1.
        Assert.Equal(new JsonData { ["ts"] = "1", ["dr"] = 2, ["mx"] = 0.25f }, Running.modified);
    }

    /// <summary>
    /// 1000 x 1.25 = 1250, and the boost multiplies that by 1.5.
    /// </summary>
    [Theory]
    [InlineData(false, 1250)]
    [InlineData(true, 1875)]
    public void Experience_is_read_with_its_multipliers(bool boosted, int expected) =>
        Assert.Equal(expected, new GeneratedQuest { xp = 1000, minigameBonusXP = 0.25f, xpBoosted = boosted }.xp);

    [Fact]
    public void The_party_is_gathered_from_every_list_once_and_a_quest_without_an_id_has_none()
    {
        var (own, borrowed, guildCopy) = (Join(), Join(World.borrowedAdventurers), Join(World.guild.activeQuests.adventurers));
        // Shares the guild copy's id, so only one of the two may appear, and the guild's copy is
        // the one kept.
        Join().guid = guildCopy.guid;
        Join().questData = new Quest();

        Assert.Equal([guildCopy, own, borrowed], Running.GetAdventurers());
        // The adventurer at home has a quest without an id too, and two missing ids must not count
        // as a match.
        Assert.Empty(new GeneratedQuest().GetAdventurers());
    }

    [Fact]
    public void The_guild_code_chooses_whose_adventurers_and_gear_count()
    {
        Assert.Same(World.adventurers, Running.questAdventurers);
        Running.guildCode = "SGM";
        Assert.Same(World.guild.availableQuests.adventurers, Running.questAdventurers);
        Running.guildCode = "AGM";
        Assert.Same(World.guild.activeQuests.gear, Running.questGear);
    }

    /// <summary>
    /// Scylla stands second in each row and must not affect the answer.
    /// </summary>
    [Theory]
    [InlineData(Type.Leviathan, "", 8)]
    [InlineData(Type.Leviathan, "GM", 9)]
    [InlineData(Type.Hydra, "", 2)]
    [InlineData(Type.CryptLord, "", 0)]
    [InlineData(Type.Gemlin, "", 0)]
    public void The_first_enemy_decides_the_set_of_the_shards(Type enemy, string guildCode, int set) =>
        Assert.Equal(set, new GeneratedQuest { antagonists = [Enemy(enemy), Enemy(Type.Scylla)], guildCode = guildCode }.legendaryType);

    // Middling dice give no spread and an even split; the highest give 5% more power, 60% of it as damage.
    [Theory]
    [InlineData(Quality.White, 1, 0.5, 35.2f, 35.2f, 75, 0)]
    [InlineData(Quality.Green, 15, 0.5, 690.2f, 690.2f, 600, 4)]
    [InlineData(Quality.Blue, 5, 0.5, 93.6f, 93.6f, 375, 2)]
    [InlineData(Quality.Purple, 10, 0.5, 414, 414, 650, 3)]
    [InlineData(Quality.Red, 20, 1, 3523, 2349, 1150, 4)]
    public void Power_gold_and_abilities_follow_quality_and_level(
        Quality quality, int level, double dice, float damage, float survival, int gold, int abilities)
    {
        FixDice(dice);
        var quest = Make(QuestData.quests[0], quality, level);

        Assert.Equal(damage, quest.enemyDamage, 0.001f);
        Assert.Equal(survival, quest.enemySurvival, 0.001f);
        // The raw field is read because gold itself shifts with reputation.
        Assert.Equal(gold, quest._gold);
        Assert.Equal(abilities, quest.enemyAbilities.Distinct().Count());
    }

    [Theory]
    [InlineData(Quality.Green, new[] { Type.Troglodyte })]
    [InlineData(Quality.Blue, new[] { Type.UmberHulk, Type.Troglodyte })]
    [InlineData(Quality.Purple, new[] { Type.HookHorror, Type.UmberHulk, Type.Troglodyte })]
    public void Enemies_above_the_quests_quality_stay_away(Quality quality, Type[] expected)
    {
        FixDice(1);
        Assert.Equal(expected, Make(QuestData.quests[2], quality, 5).antagonists.Select(enemy => enemy.type));
    }

    /// <summary>
    /// The constructor does not fail on such a template but marks the quest, so a caller has to
    /// look at cantUse.
    /// </summary>
    [Fact]
    public void A_template_without_an_enemy_weak_enough_cannot_be_used() =>
        Assert.True(Make(QuestData.quests[19], Quality.Blue, 5).cantUse);

    [Fact]
    public void A_raid_takes_its_enemies_and_reward_from_the_place_but_keeps_its_power()
    {
        var template = QuestData.quests.Single(candidate => candidate.IsRaid);
        FixDice(0);
        var city = Make(template, Quality.White, 1);
        Assert.Equal((true, Quality.Purple, POI.Hoofpike, 290), (city.isARaid, city.quality, city.pointOfInterest, city._gold));
        Assert.Equal([Type.Human, Type.Orc], city.antagonists.Select(enemy => enemy.type));
        // The constructor writes the reward into the template itself, so this has to be checked
        // before the second Make replaces it.
        Assert.Equal([LootType.Weapon], template.lootTypes);
        Assert.Equal(27.2f, city.enemyDamage, 0.001f);

        FixDice(1);
        var ship = Make(template, Quality.White, 1);
        Assert.Equal((Quality.White, POI.MGShips6), (ship.quality, ship.pointOfInterest));
        Assert.Equal(FactionType.MerchantsGuild, GetEnemyFaction(ship));
        Assert.Equal([LootType.Gold], template.lootTypes);
    }

    /// <summary>
    /// Leaves the template, which is shared through QuestData, with the quality and level given
    /// here. Taking the first protagonist keeps that choice out of the dice.
    /// </summary>
    private static GeneratedQuest Make(NewQuest template, Quality quality, int level)
    {
        (template.selectedQuality, template.level) = (quality, level);
        return new GeneratedQuest(template, template.potentialProtagonist[0]);
    }
}
