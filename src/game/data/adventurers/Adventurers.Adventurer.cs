using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Data.Passives;

namespace Velmoria.Data;

public static partial class Adventurers
{
    public enum State { OnStandBy, InLoadout, OnQuest, Dead }

    /// <summary>An adventurer's link to its quest and its place in the party.</summary>
    public sealed class Quest
    {
        public string guid = "";
        public int loadoutIndex;
    }

    /// <summary>Adventurers together with the items they wear.</summary>
    public sealed class AdventurerAndGearList
    {
        public List<Adventurer> adventurers = [];
        public List<Gear> gear = [];
    }

    /// <summary>
    /// One adventurer, whether hired, for hire, borrowed, a friend's or an opponent's. Setters note their change for the next upload;
    /// save readers write the underscored fields, which note nothing.
    /// </summary>
    public sealed partial class Adventurer
    {
        /// <summary>The save key and newest value of each field changed since the last accepted upload.</summary>
        public JsonData modified = [];

        /// <summary>Not uploaded yet, so it goes up whole.</summary>
        public bool newHire;

        public string adventurerName = "";
        public string guid = "";
        public Races.Race race;
        public Roles.Role role = new();
        public Quality quality;
        public General.Stats stats = new();
        public string colors = "";

        public State state;
        public Quest questData = new();
        public float savedSuccessRate;
        public bool hasDiedButGotRevived;
        public GuildAssociation guildAssociation;

        /// <summary>A <see cref="DataRankings.RankType"/>, or -1 until rated.</summary>
        public int ranking = -1;

        public bool affinitySelected;
        public int lastLevelProcessed = -1;
        public bool friendHQ;

        /// <summary>The account that lends this mercenary; empty for the player's own.</summary>
        public string borrowedFrom = "";

        // Its record as a mercenary, kept by the server.
        public int timesUsed;
        public int goldMade;

        public bool _hideHead;
        public WeaponType _weaponAffinity;
        public int _level = 1;
        public int _xp;
        public int _mercenarySlot = -1;
        public int _pvpSlot = -1;
        public int _unspentAttributes;
        public bool _male;
        public double _timeDied;
        public string _avatar = "";

        public Adventurer()
        {
        }

        public Adventurer(string name, string avatar, string colors, string guid, Races.Race race, bool male)
        {
            adventurerName = name;
            _avatar = avatar;
            this.colors = colors;
            this.guid = guid;
            this.race = race;
            _male = male;
        }

        public bool hideHead
        {
            get => _hideHead;
            set => modified.Track(ref _hideHead, value, "hh", value ? 1 : 0);
        }

        public WeaponType weaponAffinity
        {
            get => _weaponAffinity;
            set => modified.Track(ref _weaponAffinity, value, "af", (int)value);
        }

        public int mercenarySlot
        {
            get => _mercenarySlot;
            set => modified.Track(ref _mercenarySlot, value, "m", value);
        }

        public int pvpSlot
        {
            get => _pvpSlot;
            set => modified.Track(ref _pvpSlot, value, "pvp", value);
        }

        /// <summary>In server milliseconds.</summary>
        public double timeDied
        {
            get => _timeDied;
            set => modified.Track(ref _timeDied, value, "d", Backend.Wrapper.ToTime(value));
        }

        /// <summary>Reads 0 while the points cannot be assigned: on a quest, or on a mercenary.</summary>
        public int unspentAttributes
        {
            get => isBorrowed || state == State.OnQuest ? 0 : _unspentAttributes;
            set
            {
                _unspentAttributes = value;
                modified.SafeAdd("u", value);
            }
        }

        public bool male
        {
            get => _male && race != Races.Race.Dryad;
            set => _male = value;
        }

        /// <summary>The look, rolled at the first reading.</summary>
        public string avatar
        {
            get => _avatar.Length > 0 ? _avatar : _avatar = DataAvatar.GenerateAvatar(this);
            set => _avatar = value;
        }

        public Vector2 raceScale => new(race is Races.Race.Halfling or Races.Race.Dwarf or Races.Race.Gnome ? 0.82f : 1f);

        public bool isBorrowed => World.borrowedAdventurers.Contains(this);

        public bool isEnemy => World.enemyAdventurers.Contains(this);

        public Ownage ownage => isBorrowed ? Ownage.Borrowed : World.friendAdventurers.Contains(this) ? Ownage.Viewed : Ownage.Owned;

        public bool onQuest => state == State.OnQuest || !string.IsNullOrEmpty(questData.guid);

        /// <summary>The list in which this adventurer's items are kept, among other people's.</summary>
        public List<Gear> gear => this switch
        {
            { guildAssociation: GuildAssociation.Nominated } => World.guild.availableQuests.gear,
            { guildAssociation: GuildAssociation.Active } => World.guild.activeQuests.gear,
            { ownage: Ownage.Viewed } => World.friendGear,
            { isBorrowed: true } => World.borrowedGear,
            { isEnemy: true } => World.enemyGear,
            _ => World.gear,
        };

        /// <summary>The items this adventurer wears.</summary>
        public IEnumerable<Gear> Equipped => gear.Where(item => item.IsWornBy(guid));

        /// <summary>The share of a quest's gold that the adventurer keeps.</summary>
        public float commission => quality switch
        {
            Quality.Green => 0.05f,
            Quality.Blue => 0.075f,
            Quality.Purple => 0.1f,
            _ => 0.02f,
        };

        /// <summary>The gold that hiring costs.</summary>
        public int initialCost => quality switch
        {
            Quality.Green => 500,
            Quality.Blue => 2000,
            Quality.Purple => 10000,
            _ => 100,
        };

        /// <summary>Seconds until the medical bay has brought the adventurer back.</summary>
        public double remainingDeadTime =>
            isBorrowed ? 0 : Math.Max(0, Buildings.GetMedicalBayLimit(quality) * 3600 - (Backend.Variables.timeOnServer - timeDied) / 1000);

        private static Players.Player World => Players.localPlayer.data;

        public bool HasPassive(Passive passive) => Array.IndexOf(role.passives, passive) >= 0;

        /// <summary>The passive's bonus when the adventurer has it, else 0.</summary>
        public float BonusOf(Passive passive) => HasPassive(passive) ? GetBonus(passive, this) : 0;
    }
}
