/*
 * Reads a friend's saved adventurer records, keeps those that hold a mercenary slot, and adds the
 * gear that names one of them as its wearer. MercenariesOf does the choosing and looks up no
 * friendship itself, so a caller must settle that first, as Run does. RecordsOf serves both lists,
 * in the order of their stored positions.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>A friend's adventurers that stand in the friend's mercenary quarters, with what they wear. For friends only.</summary>
internal sealed class GetMercenaries : Script
{
    protected override bool ReadOnly => true;

    /// <summary>The lender's records of its mercenaries, by id.</summary>
    public static Dictionary<string, JsonObject> MercenariesOf(Transaction db, string lender)
    {
        var mercenaries = new Dictionary<string, JsonObject>();
        foreach (var record in RecordsOf(db, lender, Section.Adventurers))
        {
            // Slot 0 counts as a mercenary; a record with a negative, missing or non-integer "m",
            // or without an id, is left out.
            if (record["m"] is JsonValue slot && slot.TryGetValue(out int index) && index >= 0 && SavedState.IdOf(record) is { } id)
            {
                mercenaries[id] = record;
            }
        }

        return mercenaries;
    }

    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var friend = arguments.Text("userId", 64);
        Friendships.RefuseUnlessFriends(player.Db, player.Id, friend);
        var mercenaries = MercenariesOf(player.Db, friend);
        // Gear is matched through its "ag" id, so the mercenaries must be gathered first.
        var gear = RecordsOf(player.Db, friend, Section.Gear)
            .Where(item => item["ag"] is JsonValue owner && owner.TryGetValue(out string? id) && mercenaries.ContainsKey(id));
        return new JsonObject
        {
            ["result"] = new JsonObject
            {
                ["adventurers"] = new JsonArray([.. mercenaries.Values]),
                ["gear"] = new JsonArray([.. gear]),
            },
        };
    }

    private static IEnumerable<JsonObject> RecordsOf(Transaction db, string account, Section section) =>
        db.Rows<string>("SELECT body FROM save_records WHERE account = @account AND section = @Name ORDER BY position", new { account, section.Name })
            .Select(body => JsonNode.Parse(body) as JsonObject)
            .OfType<JsonObject>();
}
