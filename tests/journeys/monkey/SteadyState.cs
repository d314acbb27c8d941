using System.Globalization;
using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

/// <summary>Compares two states of one player, taken either side of a restart.</summary>
internal static class SteadyState
{
    /// <summary>
    /// The state without what a start changes by right: the save's version, the counters kept only until an upload is accepted,
    /// the roster's power and average grade, which are summed afresh now and then, and the time of the last sign-in, at the end of "d".
    /// </summary>
    private static JsonNode Steady(JsonNode state)
    {
        var copy = state.DeepClone();
        var profile = copy["summonerProfile"]!.AsObject();
        foreach (var key in new[] { "versionID", "cstats", "tp", "ar" })
        {
            profile.Remove(key);
        }

        var details = (string)profile["d"]!;
        profile["d"] = details[..details.LastIndexOf('_')];

        return copy;
    }

    private const double CalendarCycleSeconds = 30 * 86_400;
    private const long MinutesARestartMayTake = 3;

    /// <summary>Where two states part, beyond what a start changes by right, with the value on each side.</summary>
    public static List<string> Differences(JsonNode before, JsonNode after)
    {
        var (steadyBefore, steadyAfter) = (Steady(before), Steady(after));

        // The daily calendar begins its next cycle only when the game starts, so a start after the end of one renews it.
        var signedIn = double.Parse(((string)after["summonerProfile"]!["d"]!).Split('_')[^1], CultureInfo.InvariantCulture);
        if (signedIn - (double)before["summonerProfile"]!["drms"]! >= CalendarCycleSeconds)
        {
            foreach (var (state, key) in new[] { steadyBefore, steadyAfter }.SelectMany(state => new[] { "drms", "drd", "drds" }, ValueTuple.Create))
            {
                state["summonerProfile"]!.AsObject().Remove(key);
            }
        }

        // The minutes played go on counting while the game starts again and finds its way home, which may take a few minutes of
        // the game's clock; they may only have grown.
        var minutes = new[] { steadyBefore, steadyAfter }.Select(state => (long?)state["summonerProfile"]!["stats"]?["mp"]).ToArray();
        if (minutes[1] - minutes[0] is >= 0 and <= MinutesARestartMayTake)
        {
            foreach (var state in new[] { steadyBefore, steadyAfter })
            {
                var profile = state["summonerProfile"]!;
                profile["stats"]!.AsObject().Remove("mp");
                var details = ((string)profile["d"]!).Split('_');
                profile["d"] = string.Join('_', details[..^1]);
            }
        }

        ForgiveTheContractorsNews(steadyBefore, steadyAfter);
        return [.. Differences(steadyBefore, steadyAfter, "")];
    }

    /// <summary>The achievement for adventurers that friends borrowed, whose count the service keeps until the next start.</summary>
    private const int ContractorAchievement = 6;

    /// <summary>
    /// The service tells a start how often friends borrowed the player's adventurers since the last one, so the contractor's count
    /// and tier may have grown then, and the tiers unlocked with them, by as many tiers as it gained; nothing else may.
    /// </summary>
    private static void ForgiveTheContractorsNews(JsonNode before, JsonNode after)
    {
        JsonObject? Contractor(JsonNode state) => state["achievements"]?["ach"]?.AsArray().OfType<JsonObject>()
            .FirstOrDefault(achievement => (int?)achievement["id"] == ContractorAchievement);
        int[] CountAndTier(JsonObject achievement) => [.. ((string)achievement["d"]!).Split('_').Take(2).Select(int.Parse)];
        long TiersUnlocked(JsonNode state) => (long?)state["summonerProfile"]!["stats"]?["atu"] ?? 0;
        if (Contractor(before) is not { } was || Contractor(after) is not { } now || JsonNode.DeepEquals(was, now))
        {
            return;
        }

        var (old, grown) = (CountAndTier(was), CountAndTier(now));
        var tiersGained = grown[1] - old[1];
        var tiersAgree = TiersUnlocked(after) - TiersUnlocked(before) == tiersGained;
        if (grown[0] >= old[0] && tiersGained >= 0 && tiersAgree && JsonNode.DeepEquals(was["c"], now["c"]))
        {
            now["d"] = was["d"]!.DeepClone();
            after["summonerProfile"]!["stats"]!["atu"] = TiersUnlocked(before);
        }
    }

    private static IEnumerable<string> Differences(JsonNode? before, JsonNode? after, string path)
    {
        if (before is JsonObject beforeObject && after is JsonObject afterObject)
        {
            return beforeObject.Select(pair => pair.Key).Union(afterObject.Select(pair => pair.Key))
                .SelectMany(key => Differences(beforeObject[key], afterObject[key], $"{path}.{key}"));
        }

        if (before is JsonArray beforeArray && after is JsonArray afterArray && beforeArray.Count == afterArray.Count)
        {
            return beforeArray.Index().SelectMany(item => Differences(item.Item, afterArray[item.Index], $"{path}[{item.Index}]"));
        }

        return JsonNode.DeepEquals(before, after) ? [] : [$"{path}: {before?.ToJsonString()} then {after?.ToJsonString()}"];
    }
}
