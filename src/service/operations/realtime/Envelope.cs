using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// The message that a player sends, {"code", "body", "rich"?}, rebuilt from what the client sent so that nothing else rides along:
/// the sender and the time are the service's to add.
/// </summary>
internal static class Envelope
{
    /// <summary>Room for a duel's fighter with all its gear, and far more than any chat line.</summary>
    public const int MaxLength = 32 * 1024;

    /// <summary>The chats' bodies are lines that a person typed, held to the length that the game's fields stop at.</summary>
    private static readonly Dictionary<string, int> LongestBody = new()
    {
        ["chatMessage"] = ChatLimits.FriendLine,
        ["guildChat"] = ChatLimits.GuildLine,
    };

    public static JsonObject Read(JsonObject arguments)
    {
        var sent = arguments.Object("content");
        if (sent.ToJsonString().Length > MaxLength)
        {
            throw Refusal.BadRequest($"\"content\" must be at most {MaxLength} characters long.");
        }

        var code = sent.Text("code", 64);
        var body = sent["body"] is null ? "" : sent.Text("body", LongestBody.GetValueOrDefault(code, MaxLength));
        var content = new JsonObject { ["code"] = code, ["body"] = body };
        if (sent["rich"] is { } rich)
        {
            content["rich"] = rich is JsonObject members ? members.DeepClone() : throw Refusal.BadRequest("\"rich\" must be an object.");
        }

        return content;
    }

    public static string Code(this JsonObject content) => (string)content["code"]!;
}
