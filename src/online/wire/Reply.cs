using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmoria.Online;

/// <summary>The answer to a request: {"status": 200, "data": {...}} or {"status", "reason", "error"}.</summary>
/// <param name="Json">The whole answer as it travels.</param>
public sealed record Reply(int Status, int ReasonCode, string Error, string Json)
{
    private const int Ok = 200;

    public static Reply NoConnection { get; } = Failure(900, Reason.NoConnection, "The server cannot be reached.");

    public bool Succeeded => Status == Ok;

    public static Reply Success(JsonObject data) => Success(data.ToJsonString());

    public static Reply Success(string dataJson) => new(Ok, 0, "", $$"""{"status":{{Ok}},"data":{{dataJson}}}""");

    public static Reply Failure(int status, int reason, string error) =>
        new(status, reason, error, new JsonObject { ["status"] = status, ["reason"] = reason, ["error"] = error }.ToJsonString());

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

            return new Reply(status, root.GetProperty("reason").GetInt32(), root.GetProperty("error").GetString() ?? "", json);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            return null;
        }
    }

    // The generated form would print the session token of a sign-in.
    public override string ToString() => Succeeded ? "ok" : $"{Status} {ReasonCode} {Error}";
}
