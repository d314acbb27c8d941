/*
 * Tests what a quest pays out: experience, gold, the kind and number of rewards, and the items
 * made from them. SetQuestLoot draws a loot entry from a template and puts it on Running; gold and
 * totalGold then add bonuses and today's reputation, and LootData.GenerateItems turns the same
 * entry into gear. Several tests start in the middle of that path by setting loot themselves.
 * Where the outcome hangs on a draw, FixDice has to come first.
 */
using Velmoria.Data;
using Velmoria.Loot;
using Velmoria.Quests;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Data.Passives;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Locations.LocationsData;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Tests.Quests;

public class QuestRewardTests : QuestTest
{
    /// <summary>
    /// A Red quest is paid on a lower scale: 576 for four hours at level 5, against 1083 for one
    /// hour at Green. Duration.Count still yields a value and no error.
    /// </summary>
    [Theory]
    [InlineData(1, Quality.White, Duration.Ten, 32)]
    [InlineData(3, Quality.Green, Duration.Fourty, 343)]
    [InlineData(5, Quality.Green, Duration.OneHour, 1083)]
    [InlineData(10, Quality.Blue, Duration.TwoHours, 4809)]
    [InlineData(15, Quality.White, Duration.SixHours, 13053)]
    [InlineData(20, Quality.Purple, Duration.TwelveHours, 81994)]
    [InlineData(1, Quality.Red, Duration.Twenty, 150)]
    [InlineData(5, Quality.Red, Duration.FourHours, 576)]
    [InlineData(21, Quality.White, Duration.Count, 60)]
    public void Experience(int level, Quality quality, Duration duration, int expected) =>
        Assert.Equal(expected, DataXP.QuestXp(level, quality, duration));

    /// <summary>
    /// The kind of reward weighs heavily: two hours at level 10 bring 1123 with Gold, six hours at
    /// level 13 only 901 with Armor.
    /// </summary>
    [Theory]
    [InlineData(1, Quality.White, Duration.Ten, LootType.Gold, 17)]
    [InlineData(5, Quality.Green, Duration.Twenty, LootType.Armor, 61)]
    [InlineData(7, Quality.Green, Duration.Fourty, LootType.Gold, 382)]
    [InlineData(9, Quality.Blue, Duration.OneHour, LootType.Trinket, 201)]
    [InlineData(10, Quality.Blue, Duration.TwoHours, LootType.Gold, 1123)]
    [InlineData(11, Quality.White, Duration.FourHours, LootType.Gold, 981)]
    [InlineData(13, Quality.Purple, Duration.SixHours, LootType.Armor, 901)]
    [InlineData(19, Quality.Purple, Duration.TwelveHours, LootType.Weapon, 1976)]
    [InlineData(1, Quality.Red, Duration.Ten, LootType.Legendary, 16)]
    public void Reward_gold(int level, Quality quality, Duration duration, LootType type, int expected)
    {
        var quest = new GeneratedQuest { level = level, quality = quality, duration = duration, loot = new(type) };
        Assert.Equal(expected, QuestGenerator.GetRewardGold(quest));
    }

    // A White quest of level 10.
    [Theory]
    [InlineData(LootType.Weapon, Duration.OneHour, 0.9, LootType.Gold, 446, 0, false)]
    [InlineData(LootType.Standard, Duration.Fourty, 0.7, LootType.Gold, 372, 0, false)]
    [InlineData(LootType.Standard, Duration.Ten, 0.29, LootType.Armor, 1, 47, false)]
    [InlineData(LootType.Standard, Duration.Ten, 0.31, LootType.Armor, 0, 47, false)]
    [InlineData(LootType.Standard, Duration.TwelveHours, 0.8, LootType.Trinket, 6, 446, true)]
    [InlineData(LootType.Weapon, Duration.FourHours, 0.59, LootType.Weapon, 2, 248, true)]
    [InlineData(LootType.Gems, Duration.TwoHours, 0.9, LootType.Gems, 25, 174, false)]
    [InlineData(LootType.Legendary, Duration.TwoHours, 0.9, LootType.Legendary, 4, 174, false)]
    [InlineData(LootType.Legendary, Duration.TwoHours, 0.1, LootType.Legendary, 0, 870, true)]
    public void The_drawn_reward(LootType offered, Duration duration, double dice, LootType type, int value, int bonusGold, bool bonusItem)
    {
        // The same number answers the draws for kind, count and bonus item, so these move
        // together. With Standard for Ten, 0.29 gives one piece and 0.31 none, while the 47 gold
        // stays. A missed Legendary is made up for with 870 gold, five times 174.
        FixDice(dice);
        Running.duration = duration;
        QuestGenerator.SetQuestLoot(Running, Offering(offered));
        var loot = Running.loot;
        Assert.Equal((type, value, bonusGold, bonusItem), (loot.type, loot.value, loot.bonusGold, loot.bonusItem));
    }

    [Theory]
    [InlineData(POI.LibraryCamp1, 7)]
    [InlineData(POI.LabyrinthCamp1, 6)]
    public void Friends_of_the_forest_find_more_in_the_library(POI place, int pieces)
    {
        // No giver is set on the quest: the place alone decides whether this friendship brings the
        // seventh piece.
        SetReputation(FactionType.NaturesGrasp, 20_000);
        (Running.duration, Running.pointOfInterest) = (Duration.TwelveHours, place);
        QuestGenerator.SetQuestLoot(Running, Offering(LootType.Armor));
        Assert.Equal(pieces, Running.loot.value);
    }

    /// <summary>
    /// Worked from the stored 450 and cut to whole coins: 450 x 0.75 = 337.5 gives 337, and 450 x
    /// 1.25 = 562.5 gives 562. A reputation of -30,000 pays no less than 0 does, and the 12,345
    /// saved with the giver has no effect.
    /// </summary>
    [Theory]
    [InlineData(FactionType.Lancorin, -30_000, 337)]
    [InlineData(FactionType.Lancorin, 0, 337)]
    [InlineData(FactionType.Lancorin, 4000, 450)]
    [InlineData(FactionType.Lancorin, 10_000, 562)]
    [InlineData(FactionType.Lancorin, 20_000, 675)]
    [InlineData(FactionType.HjaldahrMountains, 4001, 495)]
    public void Gold_follows_todays_reputation_and_not_the_saved_one(FactionType giver, int reputation, int gold)
    {
        (Running.gold, Running.protagonist) = (450, new Faction(giver, 12_345));
        SetReputation(giver, reputation);
        Assert.Equal(gold, Running.gold);
    }

    [Fact]
    public void Gold_bonuses_stack_and_fortune_counts_twice()
    {
        (Running.gold, Running.type, Running.loot) = (100, QuestType.Attack, new(LootType.Gold, 200) { bonusGold = 10 });
        var member = Join(Passive.Fortunate, Passive.Lockpicking);
        Wear(member, GearBonus.QuestGoldIncrease, 0.25f);
        // A flat bonus loses its fraction, so 10.9 adds 10.
        Wear(member, GearBonus.QuestGoldIncrease, 10.9f, percent: false);
        var atHome = Join();
        // Without the quest's id this adventurer is outside the party: the 5 is ignored, but the
        // 0.1 for attacking counts from home too.
        atHome.questData = new Quest();
        Wear(atHome, GearBonus.QuestGoldIncrease, 5f);
        Wear(atHome, GearBonus.GoldWhenAttacking, 0.1f);

        // (100 + 10) x 1.35 = 148; (148 + 10 + 200) x (1 + 0.1 + 0.15 + 0.1) = 483.
        Assert.Equal((148, 483), (Running.gold, Running.totalGold));

        Running.type = QuestType.Defend;
        Assert.Equal(1.25f, Running.goldFactor, 0.0001f);

        Running.isARaid = true;
        SetReputation(FactionType.TheBuccaneers, 20_000);
        // The raid and the high standing with TheBuccaneers together add 0.2.
        Assert.Equal(1.45f, Running.goldFactor, 0.0001f);
    }

    [Fact]
    public void Mercenaries_take_no_commission_here_and_their_gear_finds_no_shards()
    {
        Wear(Join(), GearBonus.BonusShards, 0.5f);
        Join().quality = Quality.Purple;
        Wear(Join(World.borrowedAdventurers), GearBonus.BonusShards, 3f);
        Assert.Equal(0.12f, Running.commission, 0.0001f);
        // The 0.5 of the player's own adventurer counts, and the 3 of the mercenary does not.
        Assert.Equal(1.5f, Running.craftingDropFactor);
    }

    [Fact]
    public void Items_come_from_the_bonus_the_weapon_bond_and_the_reward()
    {
        FixDice(0.2);
        Running.loot = new(LootType.Trinket, 2) { bonusItem = true };
        Join(Passive.WeaponBond);
        // The bonus item comes first, then the bond's weapon, then the two pieces of the reward.
        Assert.Equal(
            [GearType.Head, GearType.Weapon, GearType.Trinket, GearType.Trinket],
            LootData.GenerateItems(Running).Select(item => item.type));

        Running.loot = new(LootType.Gold, 500);
        // With Gold the value is an amount of coins, not a number of pieces, so just the bond's
        // weapon is left.
        Assert.Equal(GearType.Weapon, Assert.Single(LootData.GenerateItems(Running)).type);
    }

    /// <summary>
    /// A dice of 0.04 raises the quality, while 0.9 leaves it but puts the level up by 2, with 20
    /// as the limit: 19 gives 20.
    /// </summary>
    [Theory]
    [InlineData(Quality.Blue, 10, 0.04, Quality.Purple, 10)]
    [InlineData(Quality.Purple, 10, 0.04, Quality.Purple, 10)]
    [InlineData(Quality.Blue, 10, 0.9, Quality.Blue, 12)]
    [InlineData(Quality.White, 19, 0.9, Quality.White, 20)]
    public void An_appraiser_may_raise_an_items_quality_up_to_purple(Quality quality, int level, double dice, Quality found, int foundLevel)
    {
        Join(Passive.Appraiser);
        FixDice(dice);
        (Running.quality, Running.level, Running.loot) = (quality, level, new(LootType.Armor, 1));
        var item = Assert.Single(LootData.GenerateItems(Running));
        Assert.Equal((found, foundLevel), (item.quality, item.level));
    }

    [Fact]
    public void A_boss_drops_the_best_epic_items_and_a_guild_quest_none()
    {
        (Running.quality, Running.loot) = (Quality.Red, new(LootType.Standard, 4) { bonusItem = true });
        var items = LootData.GenerateItems(Running);
        // Four pieces and the bonus item. Counting by id also shows that no two share one.
        Assert.Equal(5, items.DistinctBy(item => item.guid).Count());
        Assert.All(items, item => Assert.Equal((Quality.Purple, 20), (item.quality, item.level)));

        Running.guildCode = "AGM";
        Assert.Empty(LootData.GenerateItems(Running));
    }

    /// <summary>
    /// Names nothing but the reward, so that is all SetQuestLoot has to draw from.
    /// </summary>
    private static NewQuest Offering(LootType reward) => new("", QuestType.Attack, [], [], [], [], [reward]);
}
