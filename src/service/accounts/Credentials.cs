using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velmoria.Service;

/// <summary>The rules for the addresses, passwords and anonymous ids in a request.</summary>
internal static partial class Credentials
{
    public const int MaxPasswordLength = 256;

    private const int MinPasswordLength = 8;
    private const int MinAnonymousIdLength = 32;

    /// <summary>The form in which addresses are compared.</summary>
    public static string EmailKey(string email) => email.Trim().ToLowerInvariant();

    public static string NewEmail(this JsonObject arguments) =>
        arguments.Text("email").Trim() is var email && EmailPattern().IsMatch(email)
            ? email
            : throw Refusal.BadRequest("That is not an e-mail address.");

    public static string NewPassword(this JsonObject arguments) =>
        arguments.Text("password", MaxPasswordLength) is { Length: >= MinPasswordLength } password
            ? password
            : throw Refusal.BadRequest($"A password has at least {MinPasswordLength} characters.");

    public static string AnonymousHash(this JsonObject arguments) =>
        arguments.Text("anonymousId") is { Length: >= MinAnonymousIdLength } id
            ? Secrets.HashToken(id)
            : throw Refusal.BadRequest("The anonymous id is too short to be a secret.");

    [GeneratedRegex("""\A[^\s\p{C}@<>,;:"()\\\[\]]+@[^\s\p{C}@<>,;:"()\\\[\]]+\z""")]
    private static partial Regex EmailPattern();
}
