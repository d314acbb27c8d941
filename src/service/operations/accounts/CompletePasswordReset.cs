/*
 * Looks up the account by the hash of the token, since only that hash is stored, then replaces the
 * password and ends the account's sessions in one transaction. A refusal leaves the throttled
 * attempt standing.
 */
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Trades a mailed token for a new password, and signs the account out everywhere.</summary>
internal sealed class CompletePasswordReset : Operation
{
    public override string Name => Operations.CompletePasswordReset;

    public override async Task<string> HandleAsync(Call call)
    {
        // Tokens are issued in capitals and typed by hand, so " abcd2345efgh " must hash like
        // "ABCD2345EFGH".
        var tokenHash = Secrets.HashToken(call.Arguments.Text("token").Trim().ToUpperInvariant());
        var password = call.Arguments.NewPassword();
        // Keyed by origin, not by token, or each new guess would count under a key of its own.
        var succeeded = call.Backend.Throttle.Attempt(call.Origin, "token:" + call.Origin);
        var passwordHash = Secrets.HashPassword(password);
        var reply = await call.Backend.Database.RunAsync(db => Complete(db, call, tokenHash, passwordHash)).ConfigureAwait(false);
        succeeded();
        return reply;
    }

    private static string Complete(Transaction db, Call call, string tokenHash, string passwordHash)
    {
        var id = db.Row<string>(
            "SELECT account FROM password_resets WHERE token_hash = @tokenHash AND expires > @Now", new { tokenHash, call.Now })
            ?? throw new Refusal(403, Reason.WrongResetToken, "The token is wrong, used or expired.");
        // SetEmail writes address and password together, so the present address is passed back to
        // keep it.
        Account.SetEmail(db, id, Account.WithId(db, id)!.Email, passwordHash);
        Sessions.EndEverywhere(db, id);
        return "{}";
    }
}
