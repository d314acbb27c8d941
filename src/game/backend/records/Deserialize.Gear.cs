/*
 * Turns saved records into gear for the player, a visited friend, the shops and the borrowed list.
 * DeserializeGear picks the compact or older reader, and both pass their lookup text through
 * ReadLookup with a layout saying where the moved fields lie. It then settles bonus, legendary
 * piece, id and colours alike for both. Owned and borrowed gear goes through ReadStoredGear, which
 * also takes off the new flag.
 */
using Velmoria.Data;

namespace Velmoria.Backend;

public static partial class Deserialize
{
    private const string PlainColors = "0,0,0,0,0";

    /// <summary>
    /// Bonus targets take fields 8 to 10 here, and the legendary set and index 11 and 12.
    /// </summary>
    private static readonly LookupLayout CompactLookup = new(Stat: 7, BonusTarget: 8, Legendary: 11);
    /// <summary>
    /// Here the legendary pair is 7 and 8 and the targets 13 to 15; fields 10 and 11 hold the slot
    /// and the lock, which DeserializeGear_OLD reads.
    /// </summary>
    private static readonly LookupLayout OlderLookup = new(Stat: 9, BonusTarget: 13, Legendary: 7);

    /// <summary>Ids of the records that the server flagged as deprecated and the readers dropped.</summary>
    public static readonly List<string> deprecatedGear = [];

    /// <summary>The item comes back flagged as new, like any freshly made one.</summary>
    public static Gear DeserializeGear(JsonData source)
    {
        // The key lookup marks the older layout; the compact one keeps the same kind of text under
        // l.
        var gear = source.ContainsKey("lookup") ? DeserializeGear_OLD(source) : ReadCompactGear(source);
        gear.ConvertDetailedBonusToRegular();
        // Read after the conversion, so an ability stored under ba wins over what the conversion
        // left.
        gear.bonus.ability = source.Enum("ba", gear.bonus.ability);
        if (gear.quality == General.Quality.Red)
        {
            MatchLegendaryPiece(gear);
        }

        gear.guid = IdOrNew(gear.guid);
        gear.colors = gear.colors == "" ? PlainColors : gear.colors;
        // Cleared last, so the item starts with no change marked, whatever the steps above did.
        gear.modified.Clear();
        return gear;
    }

    /// <summary>Replaces the player's own gear, or with <paramref name="friendHQ"/> only the visited friend's.</summary>
    public static void DeserializePlayerGear(JsonData source, Players.Player player, bool friendHQ)
    {
        // Without friendHQ all gear goes, a friend's included, so the player's own must be read
        // first.
        player.gear.RemoveAll(item => !friendHQ || item.friendHQ);
        var current = DropDeprecated(source.Records("gear"), "lookup", friendHQ ? [] : deprecatedGear);
        foreach (var item in current.Concat(source.Numbered("Gear")).Select(ReadStoredGear))
        {
            item.friendHQ = friendHQ;
            player.gear.Add(item);
        }
    }

    private static Gear ReadStoredGear(JsonData source)
    {
        var gear = DeserializeGear(source);
        gear.newGear = false;
        return gear;
    }

    private static Gear ReadCompactGear(JsonData source)
    {
        // A record without c gets a random colour, while one with an empty c ends up with
        // PlainColors in DeserializeGear.
        var gear = new Gear
        {
            guid = source.Text("id"),
            adventurerGUID = source.Text("ag"),
            colors = source.ContainsKey("c") ? source.Text("c") : GearData.GetRandomGearColor(),
            slotIndex = source.Int("si", -1),
            locked = source.Int("lk") == 1,
        };
        ReadLookup(gear, source.Text("l", gear.lookup), CompactLookup);
        return gear;
    }

    /// <summary>
    /// Returns the split fields so that the older reader can take more from them. A missing field
    /// keeps the value the item has.
    /// </summary>
    private static Packed ReadLookup(Gear gear, string lookup, LookupLayout layout)
    {
        // Only the part before the first underscore is parsed, though the whole text is kept in
        // gear.lookup.
        var fields = new Packed(lookup.Split('_')[0], ',');
        gear.lookup = lookup;
        gear.type = fields.Enum(0, gear.type);
        gear.weaponType = fields.Enum(1, gear.weaponType);
        gear.armorWeight = fields.Enum(2, gear.armorWeight);
        gear.level = fields.Int(3, gear.level);
        gear.quality = fields.Enum(4, gear.quality);
        gear.iconOrder = fields.Int(6, gear.iconOrder);
        gear.statType = fields.Enum(layout.Stat, gear.statType);
        gear.legendarySet = fields.Int(layout.Legendary, gear.legendarySet);
        gear.legendaryIndex = fields.Int(layout.Legendary + 1, gear.legendaryIndex);

        var bonus = gear.bonus;
        bonus.detailedBonus = fields.Enum(5, bonus.detailedBonus);
        bonus.weapon = fields.Enum(layout.BonusTarget, bonus.weapon);
        bonus.enemyCategory = fields.Enum(layout.BonusTarget + 1, bonus.enemyCategory);
        bonus.enemy = fields.Enum(layout.BonusTarget + 2, bonus.enemy);
        return fields;
    }

    // What a legendary piece is follows from its set, whatever the record says.
    private static void MatchLegendaryPiece(Gear gear)
    {
        // A stat beyond Charisma has its set looked up under Strength; the item's own statType
        // stays as it was.
        var favoured = gear.statType > StatType.Charisma ? StatType.Strength : gear.statType;
        // An index outside the set finds no piece, and the item keeps the types from its lookup
        // text.
        if (LegendaryGear.GetLengedarySet(gear.legendarySet, (int)favoured).gear.ElementAtOrDefault(gear.legendaryIndex) is { } piece)
        {
            (gear.type, gear.armorWeight, gear.weaponType) = (piece.type, piece.armorWeight, piece.weaponType);
        }
    }

    /// <summary>Where the fields that moved between the two layouts of the lookup text begin.</summary>
    private sealed record LookupLayout(int Stat, int BonusTarget, int Legendary);
}
