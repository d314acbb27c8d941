using Velmoria.Backend;
using Velmoria.Data;
using static Velmoria.Data.Abilities;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.General;
using static Velmoria.Data.Passives;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Locations.LocationsData;

namespace Velmoria.Quests;

public static partial class QuestStructure
{
    /// <summary>One quest, on the board or under way. It does not hold its party: each member's quest link names the quest.</summary>
    public sealed partial class GeneratedQuest
    {
        public const string OfferedToGuild = "GM";
        public const string SelectedByGuild = "SGM";
        public const string DispatchedByGuild = "AGM";

        private const int FirstNotificationId = 10;

        /// <summary>The fields changed since the last accepted upload, by their keys in the save record.</summary>
        public JsonData modified = [];

        /// <summary>Dispatched, and not yet known to the server.</summary>
        public bool newQuest;

        /// <summary>The template had no enemy for this quality.</summary>
        public bool cantUse;

        public QuestType type;
        public string guid = "";
        public string guildCode = "";
        public Faction protagonist = new();
        public Entity[] antagonists = [];
        public Ability[] enemyAbilities = [];
        public int level;
        public Quality quality;
        public Duration duration;
        public POI pointOfInterest;
        public Loot loot = new();
        public bool isARaid;
        public bool xpBoosted;
        public bool timeBoosted;

        /// <summary>The party's success rate at dispatch, which decides deaths and the outcome.</summary>
        public float savedSuccessRate;

        // Never saved: these are worded again, in the current language, whenever the quest is read.
        public string title = "";
        public string infoGreeting = "";
        public string infoBody = "";
        public string infoFarewell = "";

        // The values as they are saved. Their properties add bonuses on reading or record the change on writing.
        public int _xp;
        public int _gold;
        public float _minigameBonusXP;
        public double _timeStarted;
        public int _deathRolls;
        public float _enemyDamage;
        public float _enemySurvival;

        public GeneratedQuest()
        {
        }

        public bool isGuild => !string.IsNullOrEmpty(guildCode);

        public int notificationId => (int)duration + FirstNotificationId;

        public int xp
        {
            get => (int)((1f + _minigameBonusXP) * _xp * (xpBoosted ? Tools.XPBOOST_RATIO : 1f));
            set => _xp = value;
        }

        public float minigameBonusXP
        {
            get => _minigameBonusXP;
            set => modified.Track(ref _minigameBonusXP, value, "mx", value);
        }

        /// <summary>Milliseconds since 1970 on the server clock.</summary>
        public double timeStarted
        {
            get => _timeStarted;
            set => modified.Track(ref _timeStarted, value, "ts", Wrapper.ToTime(value));
        }

        public int deathRolls
        {
            get => _deathRolls;
            set => modified.Track(ref _deathRolls, value, "dr", value);
        }

        public float enemyDamage
        {
            get => _enemyDamage * (1f - GetCharacterPassiveBonus(SideMembers, Passive.BlockMaster));
            set => _enemyDamage = value;
        }

        public float enemySurvival
        {
            get => _enemySurvival * (1f - GetCharacterPassiveBonus(SideMembers, Passive.BuildContraption));
            set => _enemySurvival = value;
        }

        /// <summary>The list in which this quest's adventurers live, whether they are in its party or not.</summary>
        public List<Adventurer> questAdventurers => GuildSide?.adventurers ?? World.adventurers;

        public List<Gear> questGear => GuildSide?.gear ?? World.gear;

        /// <summary>The legendary set whose shards the quest yields.</summary>
        public int legendaryType =>
            isGuild ? LegendaryGear.GuildTrinketsIndex : antagonists is [var boss, ..] ? QuestGenerator.GetLegendarySet(boss.type) : 0;

        public float successRate => GetSuccessRate(this, GetAdventurers(), enemyAbilities, enemyDamage, enemySurvival, antagonists);

        public int adventurerCount => GetAdventererCount(this);

        /// <summary>Seconds left; negative once the quest is overdue.</summary>
        public double remainingDuration => GetQuestRemainingDuration(this);

        public bool isComplete => IsQuestComplete(this);

        /// <summary>The party without its borrowed members.</summary>
        internal IEnumerable<Adventurer> SideMembers => questAdventurers.Where(HasMember);

        private static Players.Player World => Players.localPlayer.data;

        private Players.GuildQuests? GuildSide =>
            !isGuild ? null : guildCode == SelectedByGuild ? World.guild.availableQuests : World.guild.activeQuests;

        /// <summary>The whole party. An adventurer that the guild's lists hold as well as the player's is returned once.</summary>
        public List<Adventurer> GetAdventurers()
        {
            var party = new List<Adventurer>();
            Gather(party, World.guild.activeQuests.adventurers);
            Gather(party, World.guild.availableQuests.adventurers);
            Gather(party, World.adventurers);
            Gather(party, World.borrowedAdventurers);
            return party;
        }

        /// <summary>An idle adventurer's link is empty, so a quest that has no id yet must match nobody.</summary>
        public bool HasMember(Adventurer adventurer) => !string.IsNullOrEmpty(guid) && adventurer.questData.guid == guid;

        private void Gather(List<Adventurer> party, List<Adventurer> candidates)
        {
            foreach (var candidate in candidates)
            {
                if (HasMember(candidate) && !Holds(party, candidate.guid))
                {
                    party.Add(candidate);
                }
            }

            static bool Holds(List<Adventurer> party, string id) => party.Exists(member => member.guid == id);
        }
    }
}
