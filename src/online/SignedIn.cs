using System.Text.Json;

namespace Velmoria.Online;

/// <summary>What the library itself needs from the reply to a sign-in.</summary>
internal sealed class SignedIn(string profileId, string session)
{
    public string ProfileId => profileId;

    public string Session => session;

    public static SignedIn? From(Reply reply) => From(reply.Json);

    public static SignedIn? From(string replyJson)
    {
        using var document = JsonDocument.Parse(replyJson);
        var data = document.RootElement.GetProperty("data");
        return Text(data, "id") is { } id && Text(data, "session") is { } token ? new SignedIn(id, token) : null;
    }

    private static string? Text(JsonElement data, string name) =>
        data.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String && PlainText(value) is { Length: > 0 } text
            ? text
            : null;

    // Ids and tokens never need escapes, and a broken escape would throw when read.
    private static string? PlainText(JsonElement value) => value.GetRawText().Contains('\\') ? null : value.GetString();
}
