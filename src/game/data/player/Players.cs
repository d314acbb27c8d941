using static Velmoria.Data.Adventurers;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Data;

/// <summary>Holds the local player's record.</summary>
public static partial class Players
{
    public enum GuildRank { Owner = 0, Admin = 1, Member = 10 }

    /// <summary>One record for the whole run: loading fills it in place. Only tests start afresh.</summary>
    public static SummonerProfile localPlayer { get; internal set; } = new();

    /// <summary>Guild quests together with their parties and what those wear.</summary>
    public sealed class GuildQuests
    {
        public List<GeneratedQuest> quests = [];
        public List<Adventurer> adventurers = [];
        public List<Gear> gear = [];
    }

    /// <summary>The player's world: guild, headquarters, and every list of adventurers, quests and gear.</summary>
    public sealed partial class Player
    {
        public Guild guild = new();
        public HQData HQ = new();

        public List<Adventurer> adventurers = [];
        public List<Adventurer> friendAdventurers = [];
        public List<Adventurer> borrowedAdventurers = [];
        public List<Adventurer> enemyAdventurers = [];

        /// <summary>The tavern's candidates.</summary>
        public List<Adventurer> availableAdventurers = [];

        public List<GeneratedQuest> availableQuests = [];
        public List<GeneratedQuest> activeQuests = [];

        /// <summary>The player's items, equipped ones included.</summary>
        public List<Gear> gear = [];

        public List<Gear> friendGear = [];
        public List<Gear> borrowedGear = [];
        public List<Gear> enemyGear = [];
        public List<Gear> shopStandardGear = [];
        public List<Gear> shopEpicGear = [];

        public int ownedAdventurerCount => localPlayer.data.adventurers.Count;

        public int availableQuestCount => availableQuests.Count(quest => !quest.isGuild);

        public int unusedGearCount => gear.Count(item => !item.isBorrowed && !item.isEquipped);

        public bool inventoryFull => unusedGearCount >= localPlayer.inventorySize;

        /// <summary>Empties the board of all but guild quests and the gemlin's.</summary>
        public void ClearAvailableQuests() => availableQuests.RemoveAll(quest => !quest.isGuild && quest.loot.type != LootType.Gems);

        /// <summary>Looks through every list of adventurers, the player's own first.</summary>
        public Adventurer? FindAdventurer(string guid)
        {
            if (string.IsNullOrEmpty(guid))
            {
                return null;
            }

            // The last of that id in the first list that has one, looked for without a closure: walkers ask several times a second.
            return LastIn(adventurers, guid) ?? LastIn(borrowedAdventurers, guid) ?? LastIn(enemyAdventurers, guid)
                ?? LastIn(availableAdventurers, guid) ?? LastIn(friendAdventurers, guid)
                ?? LastIn(guild.activeQuests.adventurers, guid) ?? LastIn(guild.availableQuests.adventurers, guid);
        }

        private static Adventurer? LastIn(List<Adventurer> list, string guid)
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].guid == guid)
                {
                    return list[i];
                }
            }

            return null;
        }
    }
}
