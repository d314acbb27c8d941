/*
 * Looks the address up once, then either registers it or checks the password against the account
 * found. Both paths work outside the database first, so each checks again, in the transaction that
 * starts the session, that what it relied on still holds. The throttled attempt is cleared only
 * after a session has started.
 */
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Signs in by address and password. With "create", an address that has no account gets one.</summary>
internal sealed class SignInEmail : Operation
{
    public override string Name => Operations.SignInEmail;

    public override async Task<string> HandleAsync(Call call)
    {
        var email = call.Arguments.Text("email");
        var succeeded = call.Backend.Throttle.Attempt(call.Origin, "email:" + Credentials.EmailKey(email));
        var known = await call.Backend.Database.RunAsync(db => Account.WithEmail(db, email)).ConfigureAwait(false);
        var reply = await (known is null && call.Arguments.Flag("create") ? RegisterAsync(call) : SignInAsync(call, known))
            .ConfigureAwait(false);
        succeeded();
        return reply;
    }

    private static Task<string> SignInAsync(Call call, Account? known)
    {
        // An unknown address passes a null hash and gets the same refusal as a wrong password. The
        // code below relies on null never matching, as it uses the account without a check.
        if (!Secrets.PasswordMatches(call.Arguments.Password(), known?.PasswordHash))
        {
            throw Refusal.WrongCredentials();
        }

        // The password may have been reset while it was being checked.
        return call.Backend.Database.RunAsync(db => Account.WithId(db, known!.Id)?.PasswordHash == known.PasswordHash
            ? Sessions.Start(db, call, known.Id)
            : throw Refusal.WrongCredentials());
    }

    private static Task<string> RegisterAsync(Call call)
    {
        var email = call.Arguments.NewEmail();
        var passwordHash = Secrets.HashPassword(call.Arguments.NewPassword());
        return call.Backend.Database.RunAsync(db =>
        {
            // The earlier lookup was another transaction, so a second request may have registered
            // the address since.
            if (Account.WithEmail(db, email) is not null)
            {
                throw Refusal.WrongCredentials();
            }

            var id = Account.Create(db, call);
            Account.SetEmail(db, id, email, passwordHash);
            return Sessions.Start(db, call, id);
        });
    }
}
