using System.Security.Cryptography;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Mails a one-time token. An address without an account gets the same answer, and no mail.</summary>
internal sealed class RequestPasswordReset : Operation
{
    // The player types the token, so it leaves out the characters that look alike.
    private const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const int TokenLength = 12;
    private const int LifetimeMinutes = 30;

    public override string Name => Operations.RequestPasswordReset;

    public override async Task<string> HandleAsync(Call call)
    {
        var mailer = call.Backend.Mailer
            ?? throw new Refusal(501, Reason.NoMailServer, "This server has no mail server to send a token with.");
        var email = call.Arguments.NewEmail();

        // Never forgiven: this is what keeps a stranger from flooding someone's inbox.
        call.Backend.Throttle.Attempt(call.Origin, "mail:" + Credentials.EmailKey(email));
        var token = RandomNumberGenerator.GetString(Alphabet, TokenLength);
        if (await call.Backend.Database.RunAsync(db => Issue(db, email, token, call.Now)).ConfigureAwait(false) is { } address)
        {
            await SendAsync(mailer, address, token).ConfigureAwait(false);
        }

        return "{}";
    }

    /// <summary>Returns the account's own spelling of the address, or null when there is no account.</summary>
    private static string? Issue(Transaction db, string email, string token, long now)
    {
        var account = Account.WithEmail(db, email);
        if (account is not null)
        {
            db.Execute(
                "INSERT OR REPLACE INTO password_resets (account, token_hash, expires) VALUES (@Id, @hash, @expires)",
                new { account.Id, hash = Secrets.HashToken(token), expires = now + (LifetimeMinutes * TimeSpan.MillisecondsPerMinute) });
        }

        return account?.Email;
    }

    private static async Task SendAsync(IMailer mailer, string address, string token)
    {
        var text = $"""
            Enter this code in Velmoria within {LifetimeMinutes} minutes to choose a new password.
            If you did not ask for it, ignore this message.

            {token}

            أدخل هذا الرمز في فيلموريا خلال {LifetimeMinutes} دقيقة لاختيار كلمة مرور جديدة.
            إن لم تطلبه فتجاهل هذه الرسالة.
            """;
        try
        {
            await mailer.SendAsync(address, "Your Velmoria password", text).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            throw new Refusal(502, Reason.MailNotSent, "The mail server did not take the message.", e);
        }
    }
}
