using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Signs devices in to accounts, and finds the account behind a session token.</summary>
internal static class Sessions
{
    private static readonly long Lifetime = (long)TimeSpan.FromHours(24).TotalMilliseconds;

    // Far more than one player's devices. Beyond it a new sign-in ends the oldest session, so that signing in again and again cannot
    // fill the disk; the game of that session signs in again when it is refused.
    private const int SessionsPerAccount = 64;

    // As many, and for the same reason: each new anonymous id that signs in binds one more device.
    private const int DevicesPerAccount = 64;

    /// <summary>Binds the device to the account, since it reconnects by its anonymous id, and returns the sign-in reply.</summary>
    public static string Start(Transaction db, Call call, string account)
    {
        var profile = Account.WithId(db, account)!;
        var device = call.Arguments.AnonymousHash();
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        db.Execute(
            """
            INSERT OR REPLACE INTO devices (anonymous_hash, account, used) VALUES (@device, @account, @Now);
            DELETE FROM devices WHERE account = @account AND anonymous_hash NOT IN
                (SELECT anonymous_hash FROM devices WHERE account = @account ORDER BY used DESC LIMIT @DevicesPerAccount);
            DELETE FROM sessions WHERE account = @account AND expires <= @Now;
            INSERT INTO sessions (token_hash, account, expires) VALUES (@hash, @account, @expires);
            DELETE FROM sessions WHERE account = @account AND token_hash NOT IN
                (SELECT token_hash FROM sessions WHERE account = @account ORDER BY expires DESC LIMIT @SessionsPerAccount);
            UPDATE accounts SET last_login = @Now, last_seen = @Now WHERE id = @account;
            """,
            new { device, account, call.Now, hash = Secrets.HashToken(token), expires = call.Now + Lifetime, SessionsPerAccount, DevicesPerAccount });
        Receipts.RemoveOld(db, account, call.Now);
        return new JsonObject
        {
            ["session"] = token,
            ["id"] = account,
            ["playerName"] = profile.Name ?? "",
            ["emailAddress"] = profile.Email ?? "",
            ["lastLogin"] = profile.LastLogin,
            ["currency"] = new JsonObject { [Counters.Gems] = new JsonObject { ["balance"] = new Counters(db, account)[Counters.Gems] } },
        }.ToJsonString();
    }

    public static string AccountOf(Transaction db, Call call) =>
        AccountOfHash(db, call.SessionHash, call.Now) ?? throw new Refusal(403, Reason.NoSession, "There is no valid session.");

    /// <summary>
    /// The account of the request's session when the service holds it in memory, as a request does that needs no database to find
    /// it; null when the database must be asked.
    /// </summary>
    public static string? KnownAccountOf(Database database, Call call) => database.Sessions.AccountOf(call.SessionHash, call.Now + Lifetime / 2);

    /// <summary>Null when no session has the token, or it has expired.</summary>
    public static string? AccountOfToken(Transaction db, string token, long now) => AccountOfHash(db, Secrets.HashToken(token), now);

    /// <summary>Shuts out whoever got in with the old password.</summary>
    public static void EndEverywhere(Transaction db, string account) =>
        db.Execute("DELETE FROM sessions WHERE account = @account; DELETE FROM devices WHERE account = @account", new { account });

    private static string? AccountOfHash(Transaction db, string hash, long now)
    {
        // Only a session with more than half its life ahead may skip the database, which would otherwise lengthen its life.
        if (db.Sessions.AccountOf(hash, now + Lifetime / 2) is { } known)
        {
            return known;
        }

        var session = db.Row<Session>("SELECT account, expires FROM sessions WHERE token_hash = @hash AND expires > @now", new { hash, now });
        if (session is null)
        {
            return null;
        }

        // Play keeps a session alive, at the price of one write in half a lifetime.
        if (session.Expires - now < Lifetime / 2)
        {
            db.Execute("UPDATE sessions SET expires = @expires WHERE token_hash = @hash", new { hash, expires = now + Lifetime });
        }

        // With the expiry it had before: should this request be undone, so is the new one, and the cache must not outlive it.
        db.Sessions.Remember(hash, session.Account, session.Expires);
        return session.Account;
    }

    private sealed record Session(string Account, long Expires);
}
