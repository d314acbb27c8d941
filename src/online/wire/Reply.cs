using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmoria.Online;

/// <summary>
/// The answer to a request: {"status": 200, "data": {...}} or {"status", "reason", "error"}, and for a refusal that may be
/// lifted by waiting, "pause": how many milliseconds from its sending until the same request would be let in.
/// </summary>
/// <param name="Json">The whole answer as it travels.</param>
public sealed record Reply(int Status, int ReasonCode, string Error, string Json)
{
    private const int Ok = 200;

    /// <summary>What the refusal named as "pause"; null where it named none, as a service of before did not.</summary>
    public TimeSpan? Pause { get; private init; }

    public static Reply NoConnection { get; } = Failure(900, Reason.NoConnection, "The server cannot be reached.");

    public bool Succeeded => Status == Ok;

    public static Reply Success(JsonObject data) => Success(data.ToJsonString());

    public static Reply Success(string dataJson) => new(Ok, 0, "", $$"""{"status":{{Ok}},"data":{{dataJson}}}""");

    public static Reply Failure(int status, int reason, string error, TimeSpan? pause = null)
    {
        var json = new JsonObject { ["status"] = status, ["reason"] = reason, ["error"] = error };
        long? milliseconds = pause is { } wait ? (long)Math.Ceiling(Math.Max(0, wait.TotalMilliseconds)) : null;
        if (milliseconds is { } named)
        {
            json["pause"] = named;
        }

        return new(status, reason, error, json.ToJsonString()) { Pause = Milliseconds(milliseconds) };
    }

    /// <summary>Null for anything that did not come from the service, such as a proxy's error page.</summary>
    public static Reply? Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            var status = root.GetProperty("status").GetInt32();
            if (status == Ok)
            {
                return root.GetProperty("data").ValueKind == JsonValueKind.Object ? new Reply(status, 0, "", json) : null;
            }

            return new Reply(status, root.GetProperty("reason").GetInt32(), root.GetProperty("error").GetString() ?? "", json)
            {
                Pause = Milliseconds(root.TryGetProperty("pause", out var pause) && pause.ValueKind == JsonValueKind.Number
                    && pause.TryGetInt64(out var milliseconds) ? milliseconds : null),
            };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            return null;
        }
    }

    // A pause beyond an hour is no pause the game would wait out, and one past what a span can hold would throw.
    private static TimeSpan? Milliseconds(long? count) =>
        count is { } whole ? TimeSpan.FromMilliseconds(Math.Clamp(whole, 0, (long)TimeSpan.FromHours(1).TotalMilliseconds)) : null;

    // The generated form would print the session token of a sign-in.
    public override string ToString() => Succeeded ? "ok" : $"{Status} {ReasonCode} {Error}";
}
