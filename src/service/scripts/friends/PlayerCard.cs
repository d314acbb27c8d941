using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// What other players are shown of a player: the name from the account, and the level, grade and power from the player's own last
/// save. Never what one player's request says of itself or of another.
/// </summary>
internal sealed record PlayerCard(string Id, string Name, int Level, int AverageRank, int TotalPower, bool PvpReady, long Rating, long LastSeen)
{
    public static PlayerCard? Of(Transaction db, string account)
    {
        if (Account.WithId(db, account) is not { } found)
        {
            return null;
        }

        var profile = ProfileOf(db, account);
        return new PlayerCard(
            found.Id,
            found.Name ?? "",
            Math.Max(Number(profile, "lv"), 1),
            Number(profile, "ar"),
            Number(profile, "tp"),
            Number(profile, "pr") != 0,
            found.Rating,
            found.LastSeen);
    }

    /// <summary>One entry of the friends list, keyed by the player's id.</summary>
    public JsonObject ToFriend(string status, bool online) => new()
    {
        ["displayName"] = Name,
        ["isOnline"] = online,
        ["level"] = Level,
        ["lastSeen"] = LastSeen,
        ["averageRank"] = AverageRank,
        ["pvpRating"] = Rating,
        ["pvpReady"] = PvpReady,
        ["totalPower"] = TotalPower,
        ["status"] = status,
    };

    private static JsonObject? ProfileOf(Transaction db, string account)
    {
        var body = db.Row<string>(
            "SELECT body FROM save_sections WHERE account = @account AND section = @Name", new { account, Section.Profile.Name });
        return body is null ? null : JsonNode.Parse(body) as JsonObject;
    }

    // The game writes its numbers as it likes, and a save is not to be trusted to hold what it should: anything odd counts as 0.
    private static int Number(JsonObject? record, string key) => record?[key] switch
    {
        JsonValue value when value.TryGetValue(out int number) => number,
        JsonValue value when value.TryGetValue(out double number) && double.IsFinite(number) => (int)Math.Clamp(number, int.MinValue, int.MaxValue),
        JsonValue value when value.TryGetValue(out bool flag) => flag ? 1 : 0,
        JsonValue value when value.TryGetValue(out string? text) && int.TryParse(text, out var number) => number,
        _ => 0,
    };
}
