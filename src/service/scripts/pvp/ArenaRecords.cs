using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>What the arena reads and writes of the players: their arena attribute, their tokens, their matches and their fighters.</summary>
internal static class ArenaRecords
{
    public const string StateAttribute = "PVP_STATE";
    public const string InMatch = "IN_MATCH";
    public const string Token = "pvpToken";
    public const int LineUp = 4;

    public static string Attribute(Transaction db, string account, string name) =>
        db.Row<string>("SELECT value FROM attributes WHERE account = @account AND name = @name", new { account, name }) ?? "";

    public static void SetAttribute(Transaction db, string account, string name, string value) => db.Execute(
        "INSERT INTO attributes (account, name, value) VALUES (@account, @name, @value) ON CONFLICT DO UPDATE SET value = @value",
        new { account, name, value });

    public static long RatingOf(Transaction db, string account) =>
        db.Row<long>("SELECT rating FROM accounts WHERE id = @account", new { account });

    /// <summary>Notes a match for each of its players, whose rating it may change once. A player's older matches lapse unbooked.</summary>
    public static void Record(Transaction db, string match, long now, params (string Account, long Own, long Enemy, bool Computer)[] sides)
    {
        foreach (var (account, own, enemy, computer) in sides)
        {
            db.Execute("UPDATE arena_matches SET booked = 1 WHERE account = @account AND booked = 0", new { account });
            db.Execute(
                """
                INSERT INTO arena_matches (account, match, own_rating, enemy_rating, computer, created)
                VALUES (@account, @match, @own, @enemy, @computer, @now)
                """,
                new { account, match, own, enemy, computer = computer ? 1 : 0, now });
        }
    }

    /// <summary>
    /// Lets lapse every duel between two players that a service which stopped was running and that neither had booked: its rounds
    /// lived only in the service's memory, so neither game can finish it, and each would otherwise book it as its own loss. A duel
    /// that one side booked before the stop stays open for the other, so that it ends once for both.
    /// </summary>
    public static void VoidInterrupted(Transaction db) => db.Execute(
        """
        UPDATE arena_matches SET booked = 1
        WHERE booked = 0 AND computer = 0 AND NOT EXISTS (
            SELECT 1 FROM arena_matches AS other WHERE other.match = arena_matches.match AND other.booked = 1)
        """,
        new { });

    /// <summary>The player's adventurer in that slot of the line-up, with what it wears; null when the slot is empty.</summary>
    public static (JsonObject Adventurer, JsonArray Gear)? Fighter(Transaction db, string account, long slot)
    {
        var body = db.Row<string>(
            """
            SELECT body FROM save_records WHERE account = @account AND section = 'adventurers' AND json_extract(body, '$.pvp') = @slot
            ORDER BY position LIMIT 1
            """,
            new { account, slot });
        return JsonNode.Parse(body ?? "null") is JsonObject adventurer ? (adventurer, GearOf(db, account, IdOf(adventurer))) : null;
    }

    /// <summary>The four of the player's line-up in slot order, with what they wear; null without a full line-up.</summary>
    public static (JsonArray Adventurers, JsonArray Gear)? Team(Transaction db, string account)
    {
        var bodies = db.Rows<string>(
            """
            SELECT body FROM save_records WHERE account = @account AND section = 'adventurers'
            AND json_extract(body, '$.pvp') BETWEEN 0 AND 3 ORDER BY json_extract(body, '$.pvp'), position
            """,
            new { account }).Select(body => JsonNode.Parse(body) as JsonObject).OfType<JsonObject>()
            .DistinctBy(record => (long?)record["pvp"]).ToList();
        if (bodies.Count < LineUp)
        {
            return null;
        }

        var gear = new JsonArray();
        foreach (var worn in bodies.SelectMany(adventurer => GearOf(db, account, IdOf(adventurer))).ToList())
        {
            gear.Add(worn?.DeepClone());
        }

        return (new JsonArray([.. bodies]), gear);
    }

    /// <summary>The faction reputations of the player's profile, as the game wrote them.</summary>
    public static string ReputationsOf(Transaction db, string account)
    {
        var body = db.Row<string>("SELECT body FROM save_sections WHERE account = @account AND section = 'summonerProfile'", new { account });
        return JsonNode.Parse(body ?? "null") is JsonObject profile && profile["fr"] is JsonValue value && value.TryGetValue(out string? text)
            ? text
            : "";
    }

    public static string NameOf(Transaction db, string account) =>
        db.Row<string>("SELECT name FROM accounts WHERE id = @account", new { account }) ?? "";

    private static JsonArray GearOf(Transaction db, string account, string adventurer) => new([
        .. db.Rows<string>(
            "SELECT body FROM save_records WHERE account = @account AND section = 'gear' AND json_extract(body, '$.ag') = @adventurer ORDER BY position",
            new { account, adventurer }).Select(body => JsonNode.Parse(body))]);

    private static string IdOf(JsonObject record) => record["id"] is JsonValue value && value.TryGetValue(out string? id) ? id : "";
}
