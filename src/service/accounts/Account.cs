using System.Security.Cryptography;

namespace Velmoria.Service;

/// <summary>An account's row.</summary>
internal sealed class Account
{
    private const string Select = "SELECT id, name, email, password AS PasswordHash, last_login AS LastLogin, last_seen AS LastSeen, rating FROM accounts";

    public string Id { get; init; } = "";

    public string? Name { get; init; }

    public string? Email { get; init; }

    public string? PasswordHash { get; init; }

    public long LastLogin { get; init; }

    /// <summary>When the player was last there, which friends and guild-mates are shown while the player is away.</summary>
    public long LastSeen { get; init; }

    public long Rating { get; init; }

    public static Account? WithId(Transaction db, string id) => db.Row<Account>($"{Select} WHERE id = @id", new { id });

    public static Account? WithEmail(Transaction db, string email) =>
        db.Row<Account>($"{Select} WHERE email_key = @key", new { key = Credentials.EmailKey(email) });

    public static Account? WithName(Transaction db, string name) => db.Row<Account>($"{Select} WHERE name = @name", new { name });

    /// <summary>Returns the id, which the game uses in file names and in lists joined by "_" or ",".</summary>
    /// <exception cref="Refusal">The request's origin has made its share of accounts for the day.</exception>
    public static string Create(Transaction db, Call call)
    {
        call.Backend.Throttle.NewAccount(call.Origin);
        var id = RandomNumberGenerator.GetHexString(24, lowercase: true);
        db.Execute("INSERT INTO accounts (id, created, last_login, last_seen) VALUES (@id, @Now, @Now, @Now)", new { id, call.Now });
        new Counters(db, id).Set(Counters.Gems, call.Backend.Settings.StartingGems);
        return id;
    }

    /// <summary>The player is there now.</summary>
    public static void Seen(Transaction db, string id, long now) =>
        db.Execute("UPDATE accounts SET last_seen = @now WHERE id = @id", new { id, now });

    /// <summary>Nulls take the address off the account.</summary>
    public static void SetEmail(Transaction db, string id, string? email, string? passwordHash)
    {
        db.Execute(
            "UPDATE accounts SET email = @email, email_key = @key, password = @passwordHash WHERE id = @id",
            new { id, email, key = email is null ? null : Credentials.EmailKey(email), passwordHash });
        db.Execute("DELETE FROM password_resets WHERE account = @id", new { id });
    }
}
