using System.Text;
using System.Text.Unicode;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>A request being handled.</summary>
internal sealed class Call
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = 32 };

    private Call(JsonObject envelope, string origin, Backend backend, int length)
    {
        Length = length;
        Client = envelope.Text("client", 64);
        Number = envelope.Integer("number", 0, long.MaxValue);
        Session = envelope.Text("session");
        SessionHash = Secrets.HashToken(Session);
        Operation = envelope.Text("operation");
        Arguments = envelope.Object("arguments");
        Origin = origin;
        Backend = backend;
        Now = backend.Now;
    }

    public string Client { get; }

    /// <summary>The characters of the whole request.</summary>
    public int Length { get; }

    public long Number { get; }

    public string Session { get; }

    /// <summary>The form in which the session is stored, worked out before the request waits for the database.</summary>
    public string SessionHash { get; }

    public string Operation { get; }

    public JsonObject Arguments { get; private set; }

    public string Origin { get; }

    /// <summary>
    /// Takes the arguments, which the call then no longer holds: an operation that reads them before it waits for the writer leaves
    /// waiting only what it read, and a crowd of waiting saves holds no more memory than it must.
    /// </summary>
    public JsonObject TakeArguments()
    {
        var taken = Arguments;
        Arguments = [];
        return taken;
    }

    public Backend Backend { get; }

    /// <summary>When it arrived, in milliseconds since 1970.</summary>
    public long Now { get; }

    /// <summary>
    /// The session of a request in the game's own layout, where it comes before the arguments, without reading the rest; null
    /// otherwise. Only for turning away early what the account may not send now: whatever it names is checked as the request is read.
    /// </summary>
    public static string? PeekSession(ReadOnlySpan<byte> request)
    {
        var key = "\"session\":\""u8;
        const int Within = 256;
        var start = request[..Math.Min(request.Length, Within)].IndexOf(key);
        var end = start < 0 ? -1 : request[(start + key.Length)..].IndexOf((byte)'"');
        return end < 0 ? null : Encoding.UTF8.GetString(request.Slice(start + key.Length, end));
    }

    /// <summary>The request in UTF-8. Bytes that are not UTF-8 are read as the replacement character, as a text decoded from them has.</summary>
    public static Call Parse(byte[] request, string origin, Backend backend)
    {
        var (json, length) = Utf8.IsValid(request)
            ? (request, Encoding.UTF8.GetCharCount(request))
            : Repaired(request);
        return new(ParseObject(json) ?? throw Refusal.BadRequest("The request is not a JSON object."), origin, backend, length);
    }

    private static (byte[] Json, int Length) Repaired(byte[] request)
    {
        var text = Encoding.UTF8.GetString(request);
        return (Encoding.UTF8.GetBytes(text), text.Length);
    }

    private static JsonObject? ParseObject(byte[] json)
    {
        try
        {
            DecodeEscapes(json);
            return JsonNode.Parse(json, documentOptions: Strict) as JsonObject;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    // The parser lets half a surrogate pair through and throws only when the text is read, which would look like our fault.
    private static void DecodeEscapes(byte[] json)
    {
        var reader = new Utf8JsonReader(json);
        while (reader.Read())
        {
            if (reader.ValueIsEscaped)
            {
                reader.GetString();
            }
        }
    }
}
