/*
 * Reads the headquarters: buildings, props and the armour colours the player owns. Buildings
 * overwrite or update entries already in the player's lists, while props replace their list
 * outright, with a friend's kept in a list of their own. Colours are matched to the colour table
 * by position alone. ListOrNumbered chooses between the list key and the older numbered records.
 */
using Velmoria.Art;
using Velmoria.Data;
using static Velmoria.Data.Buildings;

namespace Velmoria.Backend;

public static partial class Deserialize
{
    public static Building DeserializeBuilding(JsonData source)
    {
        var building = new Building();
        // Without bsc the building keeps its defaults, apart from the type below.
        if (source.Packed("bsc", '_') is { } fields)
        {
            // The older text had the type as a fifth field in front.
            var first = fields.Count >= 5 ? 1 : 0;
            // Shifts the later fields by one: "Bedroom_2_1_5_7" and "2_1_5_7" both give level 2
            // and a place made from 5 and 7, but only the first names a type.
            if (first == 1)
            {
                building.type = fields[0] == "Bedroom" ? BuildingType.Hut0 : (BuildingType)fields.Int(0);
            }

            building.level = fields.Int(first);
            building.owned = fields.Flag(first + 1);
            var place = new Vector2(fields.Float(first + 2), fields.Float(first + 3)).RoundToGrid();
            (building.posX, building.posY) = (place.X, place.Y);
        }

        // A type under id wins over the one in the packed text.
        building.type = source.Enum("id", building.type);
        building.level = Math.Max(building.level, 1);
        building.modified = false;
        return building;
    }

    /// <summary>Records are matched by type. A visited friend's only fill the friend fields of the player's own.</summary>
    public static void DeserializeBuildings(JsonData source, Players.Player player, bool friendHQ)
    {
        foreach (var building in ListOrNumbered(source, "bld", "Building").Select(DeserializeBuilding))
        {
            // The record is offered to both lists, and a list without that type ignores it. A type
            // found in neither is dropped.
            PlaceBuilding(player.HQ.buildings, building, friendHQ);
            PlaceBuilding(player.HQ.huts, building, friendHQ);
        }
    }

    public static PropData DeserializeProp(JsonData source)
    {
        // Only the older layout has varianceId as a key of its own; here it is the fourth packed
        // field.
        if (source.ContainsKey("varianceId"))
        {
            return DeserializeProp_OLD(source);
        }

        var fields = new Packed(source.Text("d"), '_');
        return new PropData
        {
            guid = IdOrNew(source.Text("id")),
            posX = fields.Float(0),
            posY = fields.Float(1),
            id = fields.Int(2),
            varianceId = fields.Int(3),
            shapeId = fields.Int(4),
        };
    }

    public static void DeserializeProps(JsonData source, Players.Player player) => Replace(player.HQ.props, ReadProps(source));

    public static void DeserializeFriendProps(JsonData source, Players.Player player) => Replace(player.HQ.friendProps, ReadProps(source));

    /// <summary>The colour table lasts the whole run, so it is there when the load arrives.</summary>
    public static void DeserializeColors(JsonData source)
    {
        // Flags pair with colours by position, so reordering the armour table would hand ownership
        // to the wrong colours. Colours beyond the end of the text keep their present state.
        foreach (var (color, flag) in ArtColors.instance.armor.Zip(source.Text("colors").Split(',', StringSplitOptions.RemoveEmptyEntries)))
        {
            // A colour that is always owned stays so even where the text says otherwise.
            color.owned = flag == "1" || color.ownage == ArtData.ColorOwnage.AlwaysOwned;
        }
    }

    private static IEnumerable<PropData> ReadProps(JsonData source) => ListOrNumbered(source, "prp", "Prop").Select(DeserializeProp);

    /// <summary>
    /// The list key wins even when its list is empty. The two sources are never joined, unlike for
    /// adventurers and gear.
    /// </summary>
    private static IEnumerable<JsonData> ListOrNumbered(JsonData source, string listKey, string olderName) =>
        source.ContainsKey(listKey) ? source.Records(listKey) : source.Numbered(olderName);

    private static void PlaceBuilding(List<Building> list, Building read, bool friendHQ)
    {
        var index = list.FindIndex(each => each.type == read.type);
        if (index >= 0 && friendHQ)
        {
            (list[index].friendX, list[index].friendY, list[index].friendOwned) = (read.posX, read.posY, read.owned);
        }
        else if (index >= 0)
        {
            // Swaps in the whole object, so friend fields filled earlier are lost; read a friend's
            // buildings after the player's own.
            list[index] = read;
        }
    }
}
