using System.Text;
using System.Text.Unicode;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>A request being handled.</summary>
internal sealed class Call
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = 32 };

    private Call(Envelope envelope, string origin, Backend backend, int length)
    {
        Length = length;
        Client = envelope.Client;
        Number = envelope.Number;
        Session = envelope.Session;
        SessionHash = Secrets.HashToken(Session);
        Operation = envelope.Operation;
        Arguments = envelope.Arguments ?? throw Refusal.BadRequest("\"arguments\" must be an object.");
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

    /// <summary>
    /// The envelope's members read straight from the bytes, and only the arguments made a tree: a tree of the whole request, read
    /// once for its four plain members, was most of what a small request gave the collector. Null for what is not one JSON object,
    /// with no member twice, at most 32 deep.
    /// </summary>
    private static Envelope? ParseObject(byte[] json)
    {
        try
        {
            DecodeEscapes(json);
            var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = Strict.MaxDepth });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return null;
            }

            var envelope = new Envelope();
            HashSet<string>? others = null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var member = Member(ref reader);
                if ((member is null && !(others ??= []).Add(reader.GetString()!))
                    || !reader.Read() || (member is { } known && !envelope.Take(known, ref reader, json)))
                {
                    return null;
                }

                reader.Skip();
            }

            return reader.TokenType == JsonTokenType.EndObject && !reader.Read() ? envelope : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static readonly byte[][] Members =
        ["client"u8.ToArray(), "number"u8.ToArray(), "session"u8.ToArray(), "operation"u8.ToArray(), "arguments"u8.ToArray()];

    /// <summary>Which of the envelope's members the reader is at the name of; null for any other.</summary>
    private static int? Member(ref Utf8JsonReader reader)
    {
        for (var i = 0; i < Members.Length; i++)
        {
            if (reader.ValueTextEquals(Members[i]))
            {
                return i;
            }
        }

        return null;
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

    /// <summary>
    /// The envelope's members as they came, refused in the words that the readers of arguments use when missing or of the wrong kind,
    /// and the arguments, when they are an object, as a tree.
    /// </summary>
    private sealed class Envelope
    {
        private readonly object?[] values = new object?[4];
        private int seen;

        public string Client => Text(0, "client", 64);

        public long Number => values[1] is long number and >= 0
            ? number
            : throw Refusal.BadRequest($"\"number\" must be a whole number from 0 to {long.MaxValue}.");

        public string Session => Text(2, "session");

        public string Operation => Text(3, "operation");

        public JsonObject? Arguments { get; private set; }

        /// <summary>Takes the member's value, at which the reader stands; false for a member that came before.</summary>
        public bool Take(int member, ref Utf8JsonReader reader, byte[] json)
        {
            if ((seen & (1 << member)) != 0)
            {
                return false;
            }

            seen |= 1 << member;
            if (member == values.Length)
            {
                Arguments = reader.TokenType == JsonTokenType.StartObject ? ObjectAt(ref reader, json) : null;
            }
            else
            {
                values[member] = reader.TokenType switch
                {
                    JsonTokenType.String => reader.GetString(),
                    JsonTokenType.Number when reader.TryGetInt64(out var number) => number,
                    _ => null,
                };
            }

            return true;
        }

        private string Text(int member, string name, int maxLength = 256) =>
            values[member] is string { } text && text.Length <= maxLength
                ? text
                : throw Refusal.BadRequest($"\"{name}\" must be a text of at most {maxLength} characters.");

        private static JsonObject? ObjectAt(ref Utf8JsonReader reader, byte[] json)
        {
            var start = (int)reader.TokenStartIndex;
            var end = reader;
            end.Skip();
            return JsonNode.Parse(json.AsSpan(start, (int)end.TokenStartIndex + 1 - start), documentOptions: Strict) as JsonObject;
        }
    }
}
