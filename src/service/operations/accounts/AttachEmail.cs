/*
 * Resolves the session to its account first, then reads the new credentials, counts the attempt
 * and stores address and password hash together. The write runs through Receipts.Once, inside the
 * same transaction as the checks in Attach.
 */
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Gives the session's account an address and a password, with which other devices can reach it.</summary>
internal sealed class AttachEmail : Operation
{
    public override string Name => Operations.AttachEmail;

    public override async Task<string> HandleAsync(Call call)
    {
        var database = call.Backend.Database;
        var account = await database.RunAsync(db => Sessions.AccountOf(db, call)).ConfigureAwait(false);
        var email = call.Arguments.NewEmail();
        var password = call.Arguments.NewPassword();
        var succeeded = call.Backend.Throttle.Attempt(call.Origin, "attach:" + account);
        // Hashed before the transaction opens, so that the hashing takes up none of its time.
        var passwordHash = Secrets.HashPassword(password);
        var reply = await database.RunAsync(db => Receipts.Once(db, account, call, () => Attach(db, account, email, passwordHash)))
            .ConfigureAwait(false);
        // Reached only if nothing threw: a refused attach leaves its attempt standing.
        succeeded();
        return reply;
    }

    private static string Attach(Transaction db, string account, string email, string passwordHash)
    {
        if (Account.WithId(db, account)!.Email is not null)
        {
            throw new Refusal(409, Reason.IdentityKindPresent, "The account has an address already.");
        }

        // Checked in the transaction that writes, so an address found free here is still free at
        // SetEmail.
        if (Account.WithEmail(db, email) is not null)
        {
            throw new Refusal(409, Reason.IdentityTaken, "The address belongs to another account.");
        }

        Account.SetEmail(db, account, email, passwordHash);
        return "{}";
    }
}
