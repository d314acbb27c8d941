/*
 * Turns saved records into adventurers and fills the player's roster and borrowed lists with them.
 * DeserializeAdventurer chooses a reader by the keys of the record, then settles level, id and
 * role in the same way for both layouts. Both readers leave the attribute texts to ReadAttributes.
 * SetAdvAndGearGUIDToConvention works on the local player's loaded lists instead, so roster and
 * gear must both have been read before it runs.
 */
using Velmoria.Data;
using static Velmoria.Data.Adventurers;

namespace Velmoria.Backend;

public static partial class Deserialize
{
    /// <summary>
    /// An id of 20 characters is kept; one of 21 or more is replaced.
    /// </summary>
    private const int LongestId = 20;

    /// <summary>Ids of the records that the server flagged as deprecated and the readers dropped.</summary>
    public static readonly List<string> deprecatedAdventurers = [];

    /// <summary>
    /// The key adventurerName marks the older long-key layout; a record without it is read as
    /// compact.
    /// </summary>
    public static Adventurer DeserializeAdventurer(JsonData source)
    {
        var adventurer = source.ContainsKey("adventurerName") ? DeserializeAdventurer_OLD(source) : ReadCompactAdventurer(source);
        // A saved level of 0 becomes 1, and one above the maximum becomes the maximum.
        adventurer._level = Math.Clamp(adventurer._level, 1, Tools.MAX_LEVEL);
        adventurer.guid = IdOrNew(adventurer.guid);
        adventurer.role.armorType = Roles.GetRole(adventurer.role.type)?.armorType ?? default;
        // Copied only after the id is settled, or the stats would name another adventurer.
        adventurer.stats.adventurerGUID = adventurer.guid;
        General.SetAttributesFactors(adventurer.stats.factors, adventurer.role.type);
        return adventurer;
    }

    /// <summary>Replaces the player's own roster, or with <paramref name="friendHQ"/> only the visited friend's.</summary>
    public static void DeserializeHiredAdventurers(JsonData source, Players.Player player, bool friendHQ)
    {
        // Without friendHQ this empties the whole list, a visited friend's adventurers included,
        // so a friend's roster has to be read after the player's own.
        player.adventurers.RemoveAll(adventurer => !friendHQ || adventurer.friendHQ);
        // A friend's deprecated ids go into a throwaway list, which keeps them out of the
        // player's.
        var current = DropDeprecated(source.Records("advs"), "adventurerName", friendHQ ? [] : deprecatedAdventurers);
        foreach (var adventurer in current.Concat(source.Numbered("Adventurer")).Select(DeserializeAdventurer))
        {
            adventurer.friendHQ = friendHQ;
            player.adventurers.Add(adventurer);
        }
    }

    public static void DeserializeBorrowed(JsonData source, Players.Player player)
    {
        // Borrowed adventurers and gear come from one record and are replaced together.
        Replace(player.borrowedAdventurers, source.Records("badvs").Select(DeserializeAdventurer));
        Replace(player.borrowedGear, source.Records("bgear").Select(ReadStoredGear));
    }

    /// <summary>Gives the long ids of older saves a short one. Returns whether any id changed.</summary>
    public static bool SetAdvAndGearGUIDToConvention()
    {
        var player = Players.localPlayer.data;
        var adventurers = player.adventurers.FindAll(adventurer => adventurer.guid.Length > LongestId);
        foreach (var adventurer in adventurers)
        {
            // Worn gear is looked up by the old id, so this must come before the id changes;
            // afterwards nothing would match and the gear would lose its wearer.
            var worn = player.gear.FindAll(item => item.adventurerGUID == adventurer.guid);
            adventurer.guid = adventurer.stats.adventurerGUID = ShortId.Generate();
            worn.ForEach(item => item._adventurerGUID = adventurer.guid);
        }

        var gear = player.gear.FindAll(item => item.guid.Length > LongestId);
        gear.ForEach(item => item.guid = ShortId.Generate());
        return adventurers.Count + gear.Count > 0;
    }

    /// <summary>
    /// Slots that are missing become -1. The lender is taken from bf, else from the second field of
    /// f, else left empty.
    /// </summary>
    private static Adventurer ReadCompactAdventurer(JsonData source)
    {
        // Holds race, quality, role type and the male flag in that order: in "1_2_3_1" the role
        // type is 3.
        var basics = new Packed(source.Text("b"), '_');
        var adventurer = new Adventurer
        {
            adventurerName = source.Text("n"),
            guid = source.Text("id"),
            _avatar = source.Text("a"),
            colors = source.Text("c"),
            _mercenarySlot = source.Int("m", -1),
            _pvpSlot = source.Int("pvp", -1),
            borrowedFrom = source.Text("bf", source.Packed("f", '_')?[1] ?? ""),
            _unspentAttributes = source.Int("u"),
            goldMade = source.Int("gm"),
            timesUsed = source.Int("ts"),
            savedSuccessRate = source.Float("ss"),
            state = source.Enum<State>("s"),
            _weaponAffinity = source.Enum<GearData.WeaponType>("af"),
            _timeDied = source.Time("d"),
            _level = source.Int("lv", 1),
            _xp = source.Int("x"),
            _hideHead = source.Int("hh") == 1,
            race = basics.Enum<Races.Race>(0),
            quality = basics.Enum<General.Quality>(1),
            _male = basics.Flag(3),
            questData = new Quest { guid = source.Text("qid"), loadoutIndex = source.Int("l") },
            role = new Roles.Role
            {
                type = basics.Enum<Roles.RoleType>(2),
                abilities = [.. ReadEnumList<Abilities.Ability>(source.Text("ab"), '_')],
                passives = [.. ReadEnumList<Passives.Passive>(source.Text("p"), '_')],
            },
        };
        ReadAttributes(adventurer.stats, source.Text("bs"), source.Text("us"));
        return adventurer;
    }

    private static void ReadAttributes(General.Stats stats, string baseValues, string userPoints)
    {
        // Both texts must yield at least AttributeCount values, as the loop indexes them without a
        // check.
        var (bases, points) = (General.ParseStatString(baseValues), General.ParseStatString(userPoints));
        for (var i = 0; i < General.AttributeCount; i++)
        {
            stats.Base(i) = bases[i];
            stats.Assigned(i) = points[i];
        }
    }
}
