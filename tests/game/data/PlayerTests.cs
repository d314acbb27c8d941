/*
 * Checks the player's own progress and estate: ostrel levels, boosted gold, guild membership,
 * buildings, recovery times, faction reputation and the numbers that saves depend on. Setting
 * Player.xp or Player.gold is what triggers levels, boosts and messages, so the tests assign a
 * value and read the results afterwards. Times are compared with Noon, the moment the tests take
 * as now, in milliseconds. The last two tests pin enum numbers and serialized texts, which must
 * stay as they are for stored data to be read back correctly.
 */
using Velmoria.Data;
using Velmoria.Entities;
using static Velmoria.Data.Buildings;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Entities.EntitiesData;

namespace Velmoria.Tests.Data;

public class PlayerTests : GameTest
{
    /// <summary>
    /// The first levels cost 500, 1000 and 1500, and a level is gained only when more than its cost
    /// is there: 500 is not enough, and 3001 buys three levels and leaves 1. One assignment gives
    /// at most 20 levels, so from level 1 it stops at 21 and keeps the large remainder.
    /// </summary>
    [Theory]
    [InlineData(1, 500, 1, 500)]
    [InlineData(1, 600, 2, 100)]
    [InlineData(1, 3001, 4, 1)]
    [InlineData(19, 1_250_001, 21, 1)]
    [InlineData(1, 10_000_000, 21, 7_452_000)]
    public void TheOstrelLevelsOnMoreThanItRequiresAndAtMostTwentyTimesAtOnce(int from, double xp, int level, double left)
    {
        // Written to the field, so that only the next line can trigger level-ups.
        Player._level = from;
        Player.xp = xp;
        Assert.Equal((level, left), (Player.level, Player.xp));
    }

    [Fact]
    public void EveryLevelPassedOnTheWayIsAnnounced()
    {
        Art.ArtColors.instance.armor = [new() { ownage = Art.ArtData.ColorOwnage.UnlocksAtLevel, level = 5 }];
        Player.xp += 1501;
        Assert.Equal((3, false, false), (Player.level, UI.UIHQ.showPleaseReview, UI.UIHQ.showColorUnlocked));

        // This jumps from 3 to 6. The colour unlocks at 5, so its flag is set only if the levels
        // passed on the way are looked at, not just the final one.
        Player.xp += 9000;
        Assert.Equal((6, true, true), (Player.level, UI.UIHQ.showPleaseReview, UI.UIHQ.showColorUnlocked));
    }

    /// <summary>
    /// The starting gold is 1000. With 60 boosted seconds a gain of 100 counts as 200, for the
    /// lifetime total too, while a loss of 300 stays 300 and does not lower that total.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1100, 100)]
    [InlineData(60, 100, 1200, 200)]
    [InlineData(60, -300, 700, 0)]
    public void TheGoldBoostDoublesGainsOnly(int boostSeconds, long change, long gold, long lifetime)
    {
        (Player.goldBoostStamp, Player.goldBoostSeconds) = (Noon / 1000, boostSeconds);
        Player.gold += change;
        Assert.Equal((gold, lifetime), (Player.gold, Player.goldLifetime));
    }

    [Fact]
    public void TheGoldBoostIsToastedOutsideTheMineOnly()
    {
        var toasts = new List<string>();
        // Replaces the toast output with a list; the other two arguments do not matter here.
        Velmoria.Core.Tell.toast = (text, _, _) => toasts.Add(text);
        (Player.goldBoostStamp, Player.goldBoostSeconds) = (Noon / 1000, 60);
        var mine = Stage.Add(new Node().With(new Minigame.MinigameManager()));
        // Some frames have to pass before the mine counts as present, and again after its removal.
        RunFor(0.1f);
        Player.gold += 100;

        mine.Destroy();
        RunFor(0.1f);
        Player.gold += 50;

        // A single entry shows that the gain of 100 in the mine stayed silent.
        Assert.Equal([Localization.LocalizationManager.GetText("NOTIFICATION_GOLDBOOST_RESULT").Replace("[VAL]", "50")], toasts);
    }

    [Fact]
    public void AnInvitationOrAnEmptyNameMeansNoGuild()
    {
        World.guild.ParseGuild("Ravens", "admin");
        Assert.True(World.guild.hasGuild);

        // The null entry must be skipped without an error; the open invitation alone then hides
        // the guild, although its name is still set.
        Guilds.GuildSearch.entries.AddRange([null, new() { invitedTo = true }]);
        Assert.False(World.guild.hasGuild);

        World.guild.ParseGuild("", "owner");
        // An empty name also discards the rank text "owner", while the rank itself reads Admin.
        Assert.Equal(("", "", Players.GuildRank.Admin), (World.guild.guildName, World.guild.playerRank, World.guild.rank));
    }

    /// <summary>
    /// The level is the one before the purchase, so 0 asks for the first step. The tavern's first
    /// level is free.
    /// </summary>
    [Theory]
    [InlineData(BuildingType.Hut0, 0, 2500, 1)]
    [InlineData(BuildingType.Tavern, 0, 0, 1)]
    [InlineData(BuildingType.Tavern, 4, 20000, 5)]
    [InlineData(BuildingType.TrainingYard, 0, 1000, 1)]
    [InlineData(BuildingType.WarRoom, 3, 15000, 10)]
    [InlineData(BuildingType.WarRoom, 4, 25000, 14)]
    [InlineData(BuildingType.MerchantGuildEmbassy, 2, 6000, 8)]
    [InlineData(BuildingType.MercenaryQuarters, 0, 2000, 5)]
    [InlineData(BuildingType.MedicalBay, 5, 50000, 1)]
    [InlineData(BuildingType.Forge, 0, 80000, 15)]
    public void BuildingPricesAndRequirements(BuildingType type, int level, int gold, int ostrelLevel) =>
        Assert.Equal((gold, ostrelLevel), (Cost(type, level), RequiredOstrelLevel(new Building(type), level)));

    /// <summary>
    /// valueType picks one of the things a level offers; asking for one the level does not have
    /// gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(BuildingType.Tavern, 3, 1, "10")]
    [InlineData(BuildingType.Tavern, 4, 2, "Rare")]
    [InlineData(BuildingType.Tavern, 6, 1, "6")]
    [InlineData(BuildingType.Tavern, 3, 3, "")]
    [InlineData(BuildingType.Hut3, -1, 1, "4")]
    [InlineData(BuildingType.MedicalBay, 3, 1, "25% shorter")]
    [InlineData(BuildingType.MerchantGuildEmbassy, 5, 1, "Epic shop")]
    public void WhatALevelOffers(BuildingType type, int level, int valueType, string text) =>
        Assert.Equal(text, Offers(new Building(type), level, valueType));

    [Fact]
    public void BuyingAHutMarksItAndMakesRoom()
    {
        var hut = World.HQ.huts[1];
        hut.level = 1;
        // Changing the level alone neither marks the hut nor adds room, since only owned huts
        // count. Owning it brings 4 more places and doubles the price of the next hut from 2500 to
        // 5000.
        Assert.Equal((false, 4), (hut.modified, GetAdventurerCapacity()));

        hut.owned = true;
        Assert.Equal((true, 8, 5000), (hut.modified, GetAdventurerCapacity(), Cost(BuildingType.Hut0, 0)));
    }

    /// <summary>
    /// Eighths are exact in binary, so these inputs are true halves at the third decimal and not
    /// values slightly off to one side.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.375f, 0.38f)]
    [InlineData(-0.125f, -0.12f)]
    public void PositionsReadToHundredthsWithHalvesToEven(float stored, float read) =>
        Assert.Equal(read, new Building { posX = stored }.posX, 0.0001f);

    /// <summary>
    /// One hour has already passed, so Blue needs 12600 + 3600 = 16200 seconds in total, three
    /// quarters of 21600; that matches the 25% shorter recovery offered by a level 3 bay. The
    /// boosted White adventurer is already well, and the time left stops at 0.
    /// </summary>
    [Theory]
    [InlineData(Quality.White, 1, false, 3600)]
    [InlineData(Quality.Blue, 3, false, 12600)]
    [InlineData(Quality.Purple, 5, true, 3600)]
    [InlineData(Quality.White, 5, true, 0)]
    [InlineData(Quality.Red, 5, true, 3600)]
    public void RecoveryLeftAnHourAfterDeath(Quality quality, int bayLevel, bool boosted, double seconds)
    {
        World.HQ.GetBuilding(BuildingType.MedicalBay)!.level = bayLevel;
        Player.timeBoostPermanent = boosted;
        var adv = Make.Hired(quality: quality);
        adv.timeDied = Noon - 3_600_000;
        Assert.Equal(seconds, adv.remainingDeadTime);
    }

    /// <summary>
    /// Neutral runs from -3999 to 3999, which puts 0 in the middle of the bar. Honored begins at
    /// 20000 and its bar spans another 20000, so 25000 gives 5000 raw and 0.25. Beyond the outer
    /// tiers the raw value stops at 20000 either way.
    /// </summary>
    [Theory]
    [InlineData(-50000, RepTier.Loathed, 1, -20000, 0)]
    [InlineData(-9999, RepTier.Disliked, 1, -5999, 0)]
    [InlineData(-4000, RepTier.Disliked, 0, 0, 0)]
    [InlineData(-3999, RepTier.Neutral, 0, -3999, 0)]
    [InlineData(0, RepTier.Neutral, 0.5f, 0, 0)]
    [InlineData(3999, RepTier.Neutral, 1, 3999, 0)]
    [InlineData(4000, RepTier.Liked, 0, 0, 0.1f)]
    [InlineData(10000, RepTier.Respected, 0, 0, 0.2f)]
    [InlineData(25000, RepTier.Honored, 0.25f, 5000, 0.3f)]
    [InlineData(50000, RepTier.Honored, 1, 20000, 0.3f)]
    public void ReputationSetsTheTierTheBarAndTheBonusOfItsOwnSide(int reputation, RepTier tier, float bar, int raw, float discount)
    {
        var merchants = GetFaction(FactionType.MerchantsGuild)!;
        merchants.reputation = reputation;

        Assert.Equal((tier, bar, raw), (merchants.tier, merchants.sliderValue, merchants.sliderValueRaw));
        // The player's reputation must leave the other side's bonus, asked for with true, at 0.
        Assert.Equal((discount, 0f), (GetFactionBonusIfAny(GearBonus.ShopDiscount), GetFactionBonusIfAny(GearBonus.ShopDiscount, true)));
    }

    [Fact]
    public void TheNumbersAndOrdersThatSavesRelyOnHold()
    {
        Assert.Equal([1, 3, 4, 5, 6, 7, 9, 8, 2, 10, 11], factions.Select(faction => (int)faction.type));
        Assert.Equal("0,1,2,34", SerializeEntityForCloud_String(new Entity { type = EntitiesData.Type.FireDemon }));
        // These values come late in their enums, so a member inserted before them shifts the
        // number and fails here.
        Assert.Equal((79, 19, 26), ((int)EntitiesData.Type.None, (int)EnemyCategory.None, (int)BuildingType.Hut9));
        Assert.Equal((58, 35, 18), ((int)Passives.Passive.ZenKnowledge, (int)GearBonus.BonusShards, (int)WeaponType.Shield));
        // The two enums must agree by name and position for the first 42 members.
        Assert.Equal(Enum.GetNames<Passives.CharacterPassive>()[..42], Enum.GetNames<Passives.Passive>()[..42]);

        var assassin = Roles.GetRole(Roles.RoleType.Assassin)!;
        Assert.Equal(("19_7_8_9", "42"), (assassin.serializedAbilities, assassin.serializedPassives));
    }

    [Fact]
    public void AnOlderEnemyRecordKeepsDefaultsForWhatItLacks()
    {
        // Reading a record and writing it again shows which defaults were filled in.
        static string Reread(JsonData record) => SerializeEntityForCloud_String(DeserializeEntityFromCloud(record));

        // The record has only a type, given by name. The 0, 1 and 2 are the same as for a new
        // entity in the test above.
        Assert.Equal("0,1,2,0", Reread(new() { ["type"] = "dragon" }));
        // Faction and plural are taken from the record, the type is accepted as a number, and the
        // missing third value keeps its default of 2.
        Assert.Equal("3,0,2,8", Reread(new() { ["faction"] = 3L, ["plural"] = false, ["type"] = 8 }));
    }
}
