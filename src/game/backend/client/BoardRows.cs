namespace Velmoria.Backend;

/// <summary>Turns a board reply into the minigame's rows: "userName", "score", and "rank" and "playTime" where the entry has them.</summary>
public static class BoardRows
{
    public const int Before = 4;
    public const int After = 5;
    public const int Most = 10;

    /// <summary>As many rows as the service hands out at once, which is more than a guild holds.</summary>
    public const int WholeGroup = 100;

    /// <summary>None when the reply holds no board, so that the caller hears nothing.</summary>
    public static List<JsonData>? From(JsonData reply)
    {
        if (!reply.ContainsKey("leaderboard"))
        {
            return null;
        }

        var rows = new List<JsonData>();
        foreach (var item in Wrapper.GetObjectList(reply["leaderboard"]))
        {
            if (rows.Count == Most)
            {
                break;
            }

            var entry = Wrapper.GetDataFromKey(item);
            if (!entry.ContainsKey("score") || !entry.ContainsKey("name"))
            {
                continue;
            }

            var row = new JsonData { ["userName"] = Wrapper.GetString(entry["name"]), ["score"] = Wrapper.GetInt(entry["score"]) };
            if (entry.ContainsKey("rank"))
            {
                row["rank"] = Wrapper.GetInt(entry["rank"]);
            }

            if (entry.ContainsKey("data") && Wrapper.GetDataFromKey(entry["data"]) is var data && data.ContainsKey("playTime"))
            {
                row["playTime"] = Wrapper.GetInt(data["playTime"]);
            }

            rows.Add(row);
        }

        return rows;
    }
}
