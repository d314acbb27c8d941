using System.Buffers;
using System.Text.Json;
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
        var sent = Checked(arguments);
        var content = new JsonObject { ["code"] = (string)sent["code"]!, ["body"] = (string?)sent["body"] ?? "" };
        if (sent["rich"] is JsonObject rich)
        {
            content["rich"] = rich.DeepClone();
        }

        return content;
    }

    /// <summary>
    /// The content as the client sent it, checked as <see cref="Read"/> checks it but not rebuilt: only to read from, for whatever goes
    /// on to a recipient must be rebuilt.
    /// </summary>
    public static JsonObject Checked(JsonObject arguments)
    {
        var sent = arguments.Object("content");
        if (WrittenLength(sent) > MaxLength)
        {
            throw Refusal.BadRequest($"\"content\" must be at most {MaxLength} characters long.");
        }

        var code = sent.Text("code", 64);
        _ = sent["body"] is null ? "" : sent.Text("body", LongestBody.GetValueOrDefault(code, MaxLength));
        return sent["rich"] is null or JsonObject ? sent : throw Refusal.BadRequest("\"rich\" must be an object.");
    }

    /// <summary>
    /// How many characters the content is as text, counted without the text: it is written out in UTF-8 with everything beyond ASCII
    /// escaped, so that each character is a byte.
    /// </summary>
    private static long WrittenLength(JsonObject content)
    {
        var buffer = written ??= new ArrayBufferWriter<byte>();
        var writer = writing ??= new Utf8JsonWriter(buffer);
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        content.WriteTo(writer);
        writer.Flush();
        return writer.BytesCommitted;
    }

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? written;

    [ThreadStatic]
    private static Utf8JsonWriter? writing;

    public static string Code(this JsonObject content) => (string)content["code"]!;
}
