/*
 * Reads profiles, adventurers, gear, quests and props saved under long keys, into the same objects
 * that the compact readers fill. Adventurers, gear and props arrive here when the main reader
 * finds a key that only the older layout has, and that reader finishes the first two afterwards.
 * Quests are built in layers, packed text first and long keys over it, so the order of those steps
 * decides which value wins. Profiles are filled in place, and most keys they lack leave the
 * present value alone.
 */
using Velmoria.Data;
using Velmoria.Entities;
using static Velmoria.Data.Adventurers;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Backend;

// The long-key layouts of earlier versions. They are still read, and never written.
public static partial class Deserialize
{
    /// <summary>
    /// Writes into the profile it is given. Passing the present value as the fallback means that a
    /// save without a key does not reset that field; versionID alone has no such fallback.
    /// </summary>
    private static void DeserializeSummonerProfile_OLD(JsonData source, SummonerProfile profile)
    {
        profile.versionID = source.Int("versionID");
        profile._level = source.Int("level", profile._level);
        profile._xp = source.Double("xp", profile._xp);
        profile._gold = source.Long("gold", profile._gold);
        profile.goldLifetime = source.Long("goldLifetime", profile.goldLifetime);
        profile.inventorySize = source.Int("inventorySize", profile.inventorySize);
        // ReadCounts may give null, and then the runes already held stay.
        profile.runes = ReadCounts(source, "runes", Serialize.RuneKinds) ?? profile.runes;
        profile.pvpReady = source.Bool("pvpReady", profile.pvpReady);
        profile.averageRank = source.Int("averageRank", profile.averageRank);
        profile.totalPower = source.Int("totalPower", profile.totalPower);
        profile.timeGearGenerated = source.Double("timeGearGenerated", profile.timeGearGenerated);
        profile.timeAdventurersGenerated = source.Double("timeAdventurersGenerated", profile.timeAdventurersGenerated);
        ReadOlderSettings(source, profile);
        ReadOlderStatistics(source, profile.stats);
    }

    /// <summary>
    /// Sound, notification and sorting choices missing from the save stay as they are.
    /// </summary>
    private static void ReadOlderSettings(JsonData source, SummonerProfile profile)
    {
        profile.muteMusic = source.Bool("muteMusic", profile.muteMusic);
        profile.muteSFX = source.Bool("muteSFX", profile.muteSFX);
        profile.muteAmbience = source.Bool("muteAmbience", profile.muteAmbience);
        profile.volumeMusic = source.Float("volumeMusic", profile.volumeMusic);
        profile.volumeSFX = source.Float("volumeSFX", profile.volumeSFX);
        profile.volumeAmbience = source.Float("volumeAmbience", profile.volumeAmbience);
        profile.notifications_0 = source.Bool("notifications_0", profile.notifications_0);
        profile.notifications_1 = source.Bool("notifications_1", profile.notifications_1);
        profile.notifications_2 = source.Bool("notifications_2", profile.notifications_2);
        profile.notifications_3 = source.Bool("notifications_3", profile.notifications_3);
        profile.adventurerSorting = source.Int("adventurerSorting", profile.adventurerSorting);
    }

    /// <summary>
    /// Fills the statistics object of the profile in place, with the same fallback to present
    /// values.
    /// </summary>
    private static void ReadOlderStatistics(JsonData source, Statistics stats)
    {
        stats.refreshAdventurers = source.Int("refreshAdventurers", stats.refreshAdventurers);
        stats.refreshShop = source.Int("refreshShop", stats.refreshShop);
        stats.refreshQuest = source.Int("refreshQuest", stats.refreshQuest);
        stats.accountCreation = source.Double("accountCreation", stats.accountCreation);
        stats.lastLogin = source.Double("lastLogin", stats.lastLogin);
        stats.minutesPlayed = source.Int("minutesPlayed", stats.minutesPlayed);
        stats.gemsSpent = source.Int("gemsSpent", stats.gemsSpent);
        stats.moneySpent = source.Float("moneySpent", stats.moneySpent);
    }

    /// <summary>
    /// Quest link, role and attributes sit in nested sections here, not in packed text. The level
    /// is not limited, and the id not yet copied to the stats: DeserializeAdventurer does both
    /// afterwards.
    /// </summary>
    private static Adventurer DeserializeAdventurer_OLD(JsonData source)
    {
        var link = source.Section("questData");
        // No PvP slot is read, so that field keeps the default of a new adventurer, whereas a
        // missing mercenary slot becomes -1.
        var adventurer = new Adventurer
        {
            _timeDied = source.Double("timeDied"),
            adventurerName = source.Text("adventurerName"),
            race = source.Enum<Races.Race>("race"),
            _level = source.Int("level", 1),
            _unspentAttributes = source.Int("unspentAttributes"),
            savedSuccessRate = source.Float("savedSuccessRate"),
            _xp = source.Int("xp"),
            _male = source.Bool("male"),
            _hideHead = source.Bool("hideHead"),
            quality = source.Enum<General.Quality>("quality"),
            state = source.Enum<State>("state"),
            _weaponAffinity = source.Enum<GearData.WeaponType>("weaponAffinity"),
            guid = source.Text("guid"),
            borrowedFrom = source.Text("borrowedFrom"),
            _avatar = source.Text("avatar"),
            colors = source.Text("colors"),
            questData = new Quest { guid = link.Text("guid"), loadoutIndex = link.Int("loadoutIndex") },
            timesUsed = source.Int("timesUsed"),
            goldMade = source.Int("goldMade"),
            _mercenarySlot = source.Int("mercenarySlot", -1),
            role = DeserializeRole(source.Section("role")),
        };
        var attributes = source.Section("stats");
        // The older texts go through the same parser as bs and us of the compact layout.
        ReadAttributes(adventurer.stats, attributes.Text("serverBaseStats"), attributes.Text("serverUserStats"));
        return adventurer;
    }

    /// <summary>
    /// Abilities and passives are real lists here, converted item by item, not text joined by
    /// underscores. The armour type is left out, as DeserializeAdventurer takes it from the role
    /// table.
    /// </summary>
    private static Roles.Role DeserializeRole(JsonData source) => new()
    {
        type = source.Enum<Roles.RoleType>("type"),
        abilities = [.. Wrapper.GetObjectList(source.GetValueOrDefault("abilities")).Select(Fields.ToEnum<Abilities.Ability>)],
        passives = [.. Wrapper.GetObjectList(source.GetValueOrDefault("passives")).Select(Fields.ToEnum<Passives.Passive>)],
    };

    private static Gear DeserializeGear_OLD(JsonData source)
    {
        // Colours have no random choice here: a record without them gets PlainColors later, in
        // DeserializeGear.
        var gear = new Gear { guid = source.Text("guid"), adventurerGUID = source.Text("adventurerGUID"), colors = source.Text("colors") };
        // Needs OlderLookup: with the compact layout, the legendary fields 7 and 8 would be read
        // as stat and bonus weapon.
        var fields = ReadLookup(gear, source.Text("lookup"), OlderLookup);
        // Slot and lock are part of the lookup text in this layout, while the compact one has keys
        // of its own for them, si and lk. A missing slot becomes -1.
        gear.slotIndex = fields.Int(10, -1);
        gear.locked = fields.Flag(11);
        return gear;
    }

    // One record may mix both older generations; the long keys win.
    private static GeneratedQuest DeserializeGeneratedQuest_OLD(JsonData source)
    {
        // The id may change twice more: a record with guid A and packed id B goes from A to B and
        // back to A, as the long key is applied last. Without the long key, B stays.
        var quest = new GeneratedQuest { guid = source.Text("guid"), antagonists = ReadEnemies(source.Text("ants")) };
        if (source.Packed("bsc", '_') is { } fields)
        {
            // The listed positions are those read below as numbers or as enums; text, the loot,
            // the faction and the raid flag are left out.
            ReadPackedQuest(quest, fields.RequireNumbers(0, 1, 2, 4, 6, 7, 9, 10, 12, 13, 16, 17, 19, 24));
        }

        // The long-key section replaces whatever was read from ants, even when it holds no
        // antagonists.
        if (source.ContainsKey("antagonists"))
        {
            quest.antagonists = [.. source.Section("antagonists").Numbered("Antagonist").Select(EntitiesData.DeserializeEntityFromCloud)];
        }

        // Must follow the packed text, since its fallbacks are the values read there. Run earlier,
        // the long keys would be overwritten.
        ReadLongKeyQuest(quest, source);
        ReadLongKeyQuestReward(quest, source);
        return quest;
    }

    /// <summary>
    /// Fields go by position, so the numbers must not be shifted. Where a fallback is given, a
    /// missing field keeps the value of the quest; gold, experience, rates and texts have none and
    /// are overwritten.
    /// </summary>
    private static void ReadPackedQuest(GeneratedQuest quest, Packed fields)
    {
        quest.duration = fields.Enum(0, quest.duration);
        quest._gold = fields.Int(1);
        quest.level = fields.Int(2, quest.level);
        // An empty reward field keeps the loot the quest already has.
        quest.loot = fields[3] is { Length: > 0 } reward ? ReadLoot(reward) : quest.loot;
        quest.pointOfInterest = fields.Enum(4, quest.pointOfInterest);
        // Type and reputation share field 5, split by a comma: "2,30" gives type 2 and reputation
        // 30. The protagonist is made anew even when the field is missing.
        var faction = new Packed(fields[5] ?? "", ',');
        quest.protagonist = new EntitiesData.Faction { type = faction.Enum<EntitiesData.FactionType>(0), reputation = faction.Int(1) };
        quest.quality = fields.Enum(6, quest.quality);
        // The type in field 24 wins, then the one in field 7, then the present type.
        quest.type = fields.Enum(24, fields.Enum(7, quest.type));
        quest.savedSuccessRate = fields.Float(9);
        quest._timeStarted = Wrapper.GetDouble(fields[10]);
        quest._enemyDamage = fields.Float(12);
        quest._enemySurvival = fields.Float(13);
        quest.title = fields[14] ?? "";
        quest.guid = fields[15] ?? quest.guid;
        quest._xp = fields.Int(16);
        quest._minigameBonusXP = fields.Float(17);
        quest.isARaid = fields.Flag(18);
        quest._deathRolls = fields.Int(19);
        quest.enemyAbilities = [.. ReadEnumList<Abilities.Ability>(fields[20] ?? "", ',')];
        quest.infoGreeting = fields[21] ?? "";
        quest.infoBody = fields[22] ?? "";
        quest.infoFarewell = fields[23] ?? "";
    }

    /// <summary>
    /// Lays the long keys over the quest: with a packed level of 12, an lvl of 15 gives 15, and no
    /// lvl leaves 12. The guild code is read from its long key alone.
    /// </summary>
    private static void ReadLongKeyQuest(GeneratedQuest quest, JsonData source)
    {
        quest.guid = source.Text("guid", quest.guid);
        quest.guildCode = source.Text("guildCode", quest.guildCode);
        quest.duration = source.Enum("duration", quest.duration);
        quest.level = source.Int("lvl", quest.level);
        quest.pointOfInterest = source.Enum("pointInterest", quest.pointOfInterest);
        quest.quality = source.Enum("quality", quest.quality);
        quest.type = source.Enum("type", quest.type);
        quest.savedSuccessRate = source.Float("success", quest.savedSuccessRate);
        quest._timeStarted = source.Double("timeStart", quest._timeStarted);
        quest._enemyDamage = source.Float("enemDmg", quest._enemyDamage);
        quest._enemySurvival = source.Float("enemSrv", quest._enemySurvival);
        quest._deathRolls = source.Int("deathRolls", quest._deathRolls);
        quest.isARaid = source.Bool("raid", quest.isARaid);
        quest.title = source.Text("title", quest.title);
        quest.infoGreeting = source.Text("greet", quest.infoGreeting);
        quest.infoBody = source.Text("body", quest.infoBody);
        quest.infoFarewell = source.Text("bye", quest.infoFarewell);
        // Blank text does not count as an empty list, so abilities from the packed text survive
        // it.
        if (!string.IsNullOrWhiteSpace(source.Text("enemAbilities")))
        {
            quest.enemyAbilities = [.. ReadEnumList<Abilities.Ability>(source.Text("enemAbilities"), ',')];
        }
    }

    private static void ReadLongKeyQuestReward(GeneratedQuest quest, JsonData source)
    {
        quest._gold = source.Int("gold", quest._gold);
        quest._xp = source.Int("xp", quest._xp);
        quest._minigameBonusXP = source.Float("miniGXp", quest._minigameBonusXP);

        // A record with ltType starts from fresh loot, so value and bonuses from the packed text
        // do not carry over to the new type. Without ltType, the keys below adjust the loot
        // already there.
        var loot = quest.loot = source.ContainsKey("ltType") ? new() { type = source.Enum<LootType>("ltType") } : quest.loot;
        loot.value = source.Int("ltValue", loot.value);
        loot.bonusItem = source.Bool("ltBonusItem", loot.bonusItem);
        loot.bonusGold = source.Int("ltBonusGold", loot.bonusGold);

        if (source.ContainsKey("proType"))
        {
            // The new faction drops the packed reputation too: after "2,30", a record with proType
            // but no rep ends with the default of a new faction, not 30.
            quest.protagonist = new EntitiesData.Faction { type = source.Enum<EntitiesData.FactionType>("proType") };
        }

        // Read after the protagonist may have been replaced, or the reputation would land on the
        // faction thrown away.
        quest.protagonist.reputation = source.Int("rep", quest.protagonist.reputation);
    }

    /// <summary>
    /// The key id holds the number of the prop here, whereas in the compact layout it holds the
    /// unique id. No unique id is read, so one is made at each reading, and the same record read
    /// twice gives two different ids.
    /// </summary>
    private static PropData DeserializeProp_OLD(JsonData source) => new()
    {
        guid = IdOrNew(null),
        posX = source.Float("posX"),
        posY = source.Float("posY"),
        id = source.Int("id"),
        varianceId = source.Int("varianceId"),
        shapeId = source.Int("shapeId"),
    };
}
