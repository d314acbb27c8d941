/*
 * Builds a new account on the service from a JSON save, by way of a client of its own. The public
 * Install parses the file and turns malformed data or a refused request into an
 * InvalidDataException that names the file. The private one signs in, moves the saved times
 * forward, uploads the state, and then sets gems, goods, variables, colors and name one after
 * another. Each request goes through Ask, which waits for its reply, so a step can rely on those
 * before it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Velmoria.Backend;
using Velmoria.Online;

namespace Velmoria.Pilot;

/// <summary>
/// Gives a new anonymous account the state in a file: the sections of a full upload, and beside them any of "gems", "goods" and
/// "variables" (counts by name), "colors" (the record) and "displayName". With "savedAt" (milliseconds since 1970), running quests,
/// recoveries and the daily rewards go on from where they stood at that time.
/// </summary>
internal sealed class SaveFile(ITransport backend)
{
    private const string DefaultName = "Iron Larks";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly BackendClient client = new(backend, new DeviceIdentity());

    /// <summary>Leaves the device set to sign in to that account by itself.</summary>
    public void Install(FileInfo file)
    {
        try
        {
            Install(JsonNode.Parse(File.ReadAllText(file.FullName))?.AsObject() ?? []);
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"{file.Name}: {problem.Message}", problem);
        }
    }

    /// <summary>
    /// A missing or null section becomes an empty object, so the loops over it do nothing.
    /// </summary>
    private static JsonObject Counts(JsonObject save, string key) => save[key]?.AsObject() ?? [];

    private void Install(JsonObject save)
    {
        // Must come before signing in, so that the sign-in does not reuse an account already
        // stored on the device.
        client.ResetStoredIds();
        var startingGems = (int)Ask(client.SignInAnonymously)["currency"]!["Gems"]!["balance"]!;
        // Changes the save in place, so it has to run before the upload below sends it.
        ResumeTimers(save);
        Run("UpdateData", save);
        // Taking away the starting gems first makes the credit the whole balance: with 50 at the
        // start and 200 in the save, it goes to 0 and then to 200. A save without "gems" gets its
        // 50 back.
        Run("DebitGems", new() { ["value"] = startingGems });
        Run("CreditGems", new() { ["value"] = (int?)save["gems"] ?? startingGems });
        foreach (var (good, amount) in Counts(save, "goods"))
        {
            // A plain value in reply counts as a refusal; an object or no response at all passes.
            if (Run("ChangeGoods", new() { ["good"] = good, ["amount"] = (int?)amount }) is JsonValue)
            {
                throw new InvalidOperationException($"The service will not stock {amount} of \"{good}\".");
            }
        }

        foreach (var (name, value) in Counts(save, "variables"))
        {
            Run("PrivateVariables", new() { ["operation"] = "set", ["variableName"] = name, ["variableValue"] = (int?)value });
        }

        if (save["colors"] is { } colors)
        {
            Ask((ok, fail) => client.SetEntity("colors", colors.ToJsonString(), ok, fail));
        }

        // FreeName makes its own requests and finishes them before the name is sent. It tries
        // "Iron Larks", then "Iron Larks 2" and so on, and fails if 999 names are taken.
        Ask((ok, fail) => client.SetPlayerName(FreeName((string?)save["displayName"] ?? DefaultName), ok, fail));
        Prefs.SetInt(Tools.PREFS.LOGIN_TYPE, (int)Variables.LoginType.Anonymous);
    }

    private void ResumeTimers(JsonObject save)
    {
        if ((double?)save["savedAt"] is not { } savedAt)
        {
            return;
        }

        // In milliseconds, hence the division by 1000 for the two values kept in seconds: when
        // 600000 have passed, those grow by 600. The times of quests and adventurers shift by the
        // full amount, so each stays as far from now as it was from "savedAt".
        var passed = (double)Ask(client.ReadServerTime)["server_time"]! - savedAt;
        foreach (var key in new[] { "drms", "drds" })
        {
            if ((double?)save["summonerProfile"]?[key] is > 0 and var seconds)
            {
                save["summonerProfile"]![key] = Math.Round(seconds + passed / 1000);
            }
        }

        foreach (var (section, list, key) in new[] { ("activeQuests", "quests", "ts"), ("adventurers", "advs", "d") })
        {
            foreach (var record in (save[section]?[list]?.AsArray() ?? []).OfType<JsonObject>().Where(record => record.ContainsKey(key)))
            {
                record[key] = Wrapper.ToTime(Wrapper.GetTime(record[key]?.ToString()) + passed);
            }
        }
    }

    /// <summary>Several pilots may bring the same file to one server.</summary>
    private string FreeName(string wanted) =>
        Enumerable.Range(1, 999).Select(number => number == 1 ? wanted : $"{wanted} {number}")
            .First(name => (int)Ask((ok, fail) => client.FindPlayerByName(name, ok, fail))["matchedCount"]! == 0);

    private JsonNode? Run(string script, JsonObject arguments) =>
        Ask((ok, fail) => client.RunScript(script, arguments.ToJsonString(), ok, fail))["response"];

    /// <summary>
    /// The callbacks fill the two locals, so these are read only after Drain and Pump. A reply
    /// without "data" counts as a failure too, and with no error from the service the default
    /// message is thrown.
    /// </summary>
    private JsonNode Ask(Action<SuccessCallback, FailureCallback> request)
    {
        JsonNode? data = null;
        var failure = "The service did not answer.";
        request(json => data = JsonNode.Parse(json)!["data"], (_, _, error) => failure = error);
        client.Drain(Patience);
        client.Pump();
        return data ?? throw new InvalidOperationException(failure);
    }
}
