using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>The rules for the addresses, passwords and anonymous ids in a request.</summary>
internal static partial class Credentials
{
    private const int MinPasswordLength = 8;
    private const int MinAnonymousIdLength = 32;

    /// <summary>The form in which addresses are compared.</summary>
    public static string EmailKey(string email) => email.Trim().ToLowerInvariant();

    public static string NewEmail(this JsonObject arguments) =>
        arguments.Text("email").Trim() is var email && EmailPattern().IsMatch(email)
            ? email
            : throw Refusal.BadRequest("That is not an e-mail address.");

    public static string NewPassword(this JsonObject arguments) =>
        arguments.Password() is { Length: >= MinPasswordLength } password
            ? password
            : throw Refusal.BadRequest($"A password has at least {MinPasswordLength} characters.");

    /// <summary>The whole password as it was typed, which is hashed whole: a longer one than the limit is refused, never cut.</summary>
    public static string Password(this JsonObject arguments) =>
        arguments.Text("password", int.MaxValue) is { Length: <= Request.MaxPasswordLength } password
            ? password
            : throw new Refusal(400, Reason.PasswordTooLong, $"A password has at most {Request.MaxPasswordLength} characters.");

    public static string AnonymousHash(this JsonObject arguments) =>
        arguments.Text("anonymousId") is { Length: >= MinAnonymousIdLength } id
            ? Secrets.HashToken(id)
            : throw Refusal.BadRequest("The anonymous id is too short to be a secret.");

    [GeneratedRegex("""\A[^\s\p{C}@<>,;:"()\\\[\]]+@[^\s\p{C}@<>,;:"()\\\[\]]+\z""")]
    private static partial Regex EmailPattern();
}
