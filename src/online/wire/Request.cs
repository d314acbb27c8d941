using System.Text.Json;

namespace Velmoria.Online;

/// <summary>One request as it travels, over either transport.</summary>
/// <param name="Client">Random, and the same for all requests of one run of the game.</param>
/// <param name="Number">Rises with each request and stays the same when one is retried. With the client, it is the request's id.</param>
/// <param name="Session">The token from the last sign-in; empty before it.</param>
/// <param name="Arguments">The text of a JSON object.</param>
public sealed record Request(string Client, long Number, string Session, string Operation, string Arguments)
{
    /// <summary>Where a server takes requests, below its address.</summary>
    public const string Path = "v1/request";

    /// <summary>Several times the full upload of a late-game player.</summary>
    public const int MaxBytes = 2 * 1024 * 1024;

    /// <summary>The longest password that the service takes. It hashes every character of it, and refuses a longer one.</summary>
    public const int MaxPasswordLength = 256;

    public string ToJson() =>
        $$"""{"client":{{Quote(Client)}},"number":{{Number}},"session":{{Quote(Session)}},"""
        + $$""" "operation":{{Quote(Operation)}},"arguments":{{Arguments}}}""";

    // The generated form would print the session and any password.
    public override string ToString() => $"{Operation} #{Number}";

    private static string Quote(string text) => $"\"{JsonEncodedText.Encode(text)}\"";
}
