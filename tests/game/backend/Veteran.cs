using System.Text.Json;
using System.Text.Json.Nodes;
using Velmoria.Achievements;
using Velmoria.Backend;
using Velmoria.DailyRewards;
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.Quests;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.Buildings.BuildingType;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;

namespace Velmoria.Tests;

/// <summary>Turns the local player into a late-game one, by the game's own generators. tests/fixtures/veteran.json is made from it.</summary>
internal static class Veteran
{
    private const int CommonDecorations = 37;
    private const int PartySize = 3;
    private const double Minute = 60_000;
    private const int FixtureSeed = 1;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private static readonly Vector2 Cell = new(8.68f, 6.14f);
    private static readonly (int Column, int Row) Pond = (12, 4);

    // Lattice cells. Two footprints are apart when the columns and rows between them add up to four or more.
    private static readonly Dictionary<Buildings.BuildingType, (int Column, int Row)> Places = new()
    {
        [Tavern] = (-2, 2),
        [WarRoom] = (4, 2),
        [MedicalBay] = (1, -5),
        [MerchantGuildEmbassy] = (10, -2),
        [Forge] = (-6, 8),
        [MercenaryQuarters] = (12, -8),
        [GuildHall] = (7, -11),
        [Armory] = (-6, -4),
        [Caravan] = (8, 6),
        [Hut0] = (2, 8),
        [Hut1] = (-2, 12),
        [Hut2] = (6, 12),
        [Hut3] = (-10, 2),
        [Hut4] = (12, 10),
    };

    private static SummonerProfile Player => Players.localPlayer;

    private static Players.Player World => Player.data;

    private static double Now => Backend.Variables.timeOnServer;

    public static void Generate()
    {
        Cache.Ensure();
        AchievementDB.Ensure();
        GrowOstrel();
        Build();
        Decorate();
        Hire();
        FillInventory();
        Dispatch();
        CollectDailyRewards();
        Cache.UpdateAll();
    }

    /// <summary>
    /// The text of tests/fixtures/veteran.json: the same draws and the same ids every time, so that the file can be made again and the
    /// figures measured on it stay comparable.
    /// </summary>
    public static string WriteFixture()
    {
        Rng.Seed(FixtureSeed);
        ShortId.Use(new Random(FixtureSeed));
        Generate();
        return JsonNode.Parse(Json.Write(ToFixture()))!.ToJsonString(Indented) + "\n";
    }

    /// <summary>The full upload, with what the server holds beside it and the time at which its clocks stood.</summary>
    private static JsonData ToFixture()
    {
        // No arena token, all spent: the tour meets the arena as a player does who has none, and buys one there.
        var goods = new JsonData { ["ResurrectionScroll"] = 5, ["AffinityBook"] = 8, ["SkillBook"] = 8, ["PassiveBook"] = 8, ["pvpToken"] = 0 };
        for (var shard = 0; shard < Player.shards.Length; shard++)
        {
            goods[$"Shard{shard}"] = 150;
        }

        return new JsonData(Serialize.SerializeAllData())
        {
            ["gems"] = 5000,
            ["goods"] = goods,
            ["variables"] = new JsonData { ["lastOstrelRewardCollected"] = 20 },
            ["savedAt"] = Now,
        };
    }

    public static Gear AnyItem(Quality quality, int level) => DataShop.GenerateItem(
        (GearType)Rng.Range(0, 5), (ArmorWeight)Rng.Range(0, 3), Rng.Pick(WeaponTypes), quality, level);

    public static void SendOut(QuestStructure.GeneratedQuest quest, IEnumerable<Adventurer> party, double startedAt)
    {
        foreach (var (slot, member) in party.Index())
        {
            (member.state, member.questData) = (State.OnQuest, new Quest { guid = quest.guid, loadoutIndex = slot });
        }

        World.availableQuests.Remove(quest);
        World.activeQuests.Add(quest);
        (quest.newQuest, quest.timeStarted, quest.savedSuccessRate) = (true, startedAt, quest.successRate);
        quest.GetAdventurers().ForEach(member => member.savedSuccessRate = quest.savedSuccessRate / PartySize);
    }

    /// <summary>Today's among them, or the calendar would open by itself over every journey.</summary>
    private static void CollectDailyRewards()
    {
        const int days = 12;
        (RewardDB.monthStart, RewardDB.lastCollectedDay, RewardDB.lastCollectedDayStamp) = (Now - (days - 1) * 24 * 60 * Minute, days, Now);
    }

    private static void GrowOstrel()
    {
        (Player.versionID, Player._level, Player._xp) = (1, 24, 431_000);
        (Player._gold, Player.goldLifetime) = (2_450_000, 9_800_000);
        (Player.inventorySize, Player.runes) = (Player.maxInventorySize, [4, 3, 5, 2, 6, 3]);
        (Player.stats.accountCreation, Player.stats.lastLogin) = (Now - 120 * 1440 * Minute, Now);
        (Player.stats.questsComplete, Player.stats.questsFailed, Player.stats.minutesPlayed) = (640, 41, 5200);
        EntitiesData.factions.ForEach(faction => faction.reputation = Rng.Range(-15_000, 35_000));
        AchievementDB.SetCurrent("ACHIEVEMENT_COMPLETEQUESTS", Player.stats.questsComplete);
        AchievementDB.SetCurrent("ACHIEVEMENT_FAILQUESTS", Player.stats.questsFailed);
        AchievementDB.SetCurrent("ACHIEVEMENT_OSTRELLEVEL", Player.level);
    }

    // The medical bay is left one level short, so that there is still something to upgrade.
    private static void Build()
    {
        foreach (var building in World.HQ.buildings.Concat(World.HQ.huts))
        {
            building.owned = true;
            building.level = Buildings.MaxLevel(building.type) - (building.type == MedicalBay ? 1 : 0);
            (building.posX, building.posY) = (Places[building.type].Column * Cell.X, Places[building.type].Row * Cell.Y);
        }
    }

    private static void Decorate()
    {
        var catalogue = Wrapper.GetObjectList(Json.Read(File.ReadAllText(Assets.PathOf("tables/decorations.json"))));
        var cells = FreeCells().ToList();
        cells.Shuffle();
        foreach (var (index, cell) in cells.Take(Tools.PROP_LIMIT).Index())
        {
            var kind = Wrapper.GetDataFromKey(catalogue[index % CommonDecorations]);
            World.HQ.props.Add(new PropData
            {
                guid = ShortId.Generate(),
                id = index % CommonDecorations,
                varianceId = Rng.Range(0, Wrapper.GetObjectList(kind["variances"]).Count),
                shapeId = Rng.Range(0, Wrapper.GetObjectList(kind["shapes"]).Count),
                posX = cell.Column * Cell.X,
                posY = cell.Row * Cell.Y,
            });
        }
    }

    // Inside the palisade, which runs along the south-west, and clear of every yard.
    private static IEnumerable<(int Column, int Row)> FreeCells() =>
        from column in Enumerable.Range(-11, 27)
        from row in Enumerable.Range(-15, 30)
        where (column + row) % 2 == 0 && column + row >= -10
        where Places.Values.Append(Pond).All(place => Math.Abs(place.Column - column) + Math.Abs(place.Row - row) >= 4)
        select (column, row);

    private static void Hire()
    {
        for (var index = 0; index < Buildings.GetAdventurerCapacity(); index++)
        {
            var adventurer = GetRandom(Rng.Pick([Quality.Green, Quality.Blue, Quality.Blue, Quality.Purple, Quality.Purple]));
            adventurer.newHire = true;
            World.adventurers.Add(adventurer);

            // The last few are young, with an evolution and attribute points still to come.
            var seasoned = index < 16;
            var level = seasoned ? Math.Min(Rng.Range(15, 25), Tools.MAX_LEVEL) : Rng.Range(5, 12);
            while (adventurer.level < level)
            {
                adventurer.GiveXP(adventurer.xpRequiredToLevelUp + Rng.Range(0, 60));
            }

            if (seasoned)
            {
                Evolve(adventurer);
            }

            Equip(adventurer);
        }

        var fallen = World.adventurers[15];
        (fallen.state, fallen.timeDied) = (State.Dead, Now - 5 * Minute);
    }

    private static void Evolve(Adventurer adventurer)
    {
        var evolved = Rng.Pick(Roles.GetEvolvedRoles(adventurer.role)!).Clone();
        evolved.passives = [.. adventurer.role.passives.Union(evolved.passives)];
        evolved.abilities = [.. adventurer.role.abilities.Union(evolved.abilities).Take(3)];
        adventurer.role = evolved;
        SetAttributesFactors(adventurer.stats.factors, evolved.type);
        adventurer.ChangeMainStat(adventurer.unspentAttributes);
        adventurer.unspentAttributes = 0;
    }

    private static void Equip(Adventurer adventurer)
    {
        var weapon = Rng.Pick(GetPossibleWeaponType(adventurer).FindAll(type => type != WeaponType.Shield));
        foreach (var type in new[] { GearType.Head, GearType.Chest, GearType.Legs, GearType.Trinket, GearType.Weapon })
        {
            var weight = type is GearType.Trinket or GearType.Weapon ? ArmorWeight.Light : adventurer.role.armorType;
            var item = DataShop.GenerateItem(type, weight, weapon, (Quality)Rng.Range(1, 4), adventurer.level - Rng.Range(0, 3));
            (item.adventurerGUID, item.slotIndex) = (adventurer.guid, GearSlot.For(type));
            World.gear.Add(item);
        }
    }

    private static void FillInventory()
    {
        World.gear.AddRange(LegendaryGear.GetBiomold((int)StatType.Strength).gear);
        while (!World.inventoryFull)
        {
            World.gear.Add(AnyItem((Quality)Rng.Range(0, 4), Rng.Range(5, Tools.MAX_LEVEL + 1)));
        }
    }

    // One quest is waiting for its report and one is under way, each a victory for certain where the board offers one, so that what
    // follows them does not hang on the dice; the legendary quest is under way too.
    private static void Dispatch()
    {
        QuestGenerator.FillAvailableQuests();
        var quests = World.availableQuests
            .Where(quest => quest.duration >= Duration.OneHour && quest.loot.type != QuestStructure.LootType.Gems)
            .OrderBy(quest => quest.duration)
            .ToList();
        (double Minutes, Func<QuestStructure.GeneratedQuest, List<Adventurer>, bool> Fits)[] outings =
            [(721, WinsFor), (20, WinsFor), (5, (quest, _) => quest.quality == Quality.Red)];
        foreach (var (index, (minutes, fits)) in outings.Index())
        {
            var party = World.adventurers.Skip(index * PartySize).Take(PartySize).ToList();
            var quest = quests.Find(quest => fits(quest, party)) ?? quests[0];
            quests.Remove(quest);
            SendOut(quest, party, Now - minutes * Minute);
        }
    }

    private static bool WinsFor(QuestStructure.GeneratedQuest quest, List<Adventurer> party) =>
        QuestStructure.GetSuccessRate(quest, party, quest.enemyAbilities, quest.enemyDamage, quest.enemySurvival, quest.antagonists) >= 1;
}
