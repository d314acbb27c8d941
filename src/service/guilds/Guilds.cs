using System.Security.Cryptography;

namespace Velmoria.Service;

/// <summary>A player's place in a guild, as stored.</summary>
internal sealed record Membership(string Guild, string Rank)
{
    public const string Owner = "owner";
    public const string Admin = "admin";
    public const string Member = "member";

    public bool IsOwner => Rank == Owner;

    /// <summary>The owner and the captains, who take players in.</summary>
    public bool IsStaff => Rank is Owner or Admin;
}

/// <summary>The guilds' tables: who belongs where, and who has applied or been invited.</summary>
internal static class Guilds
{
    public const string Applied = "applied";
    public const string Invited = "invited";

    public static Membership? MembershipOf(Transaction db, string account) =>
        db.Row<Membership>("SELECT guild AS Guild, rank AS Rank FROM guild_members WHERE account = @account", new { account });

    public static string? NameOf(Transaction db, string guild) => db.Row<string>("SELECT name FROM guilds WHERE id = @guild", new { guild });

    public static bool NameTaken(Transaction db, string name, string exceptGuild = "") =>
        db.Row<long>("SELECT count(*) FROM guilds WHERE name = @name AND id != @exceptGuild", new { name, exceptGuild }) > 0;

    public static long MemberCount(Transaction db, string guild) =>
        db.Row<long>("SELECT count(*) FROM guild_members WHERE guild = @guild", new { guild });

    public static bool IsFull(Player player, string guild) => MemberCount(player.Db, guild) >= player.Settings.Guilds.MaxMembers;

    public static IEnumerable<string> MembersOf(Transaction db, string guild) =>
        db.Rows<string>("SELECT account FROM guild_members WHERE guild = @guild ORDER BY joined, rowid", new { guild });

    /// <summary>"applied", "invited", or null when the player has asked nothing of the guild and been asked nothing by it.</summary>
    public static string? RequestOf(Transaction db, string account, string guild) =>
        db.Row<string>("SELECT kind FROM guild_requests WHERE account = @account AND guild = @guild", new { account, guild });

    public static long Requests(Transaction db, string kind, string? account = null, string? guild = null) => db.Row<long>(
        """
        SELECT count(*) FROM guild_requests
        WHERE kind = @kind AND (@account IS NULL OR account = @account) AND (@guild IS NULL OR guild = @guild)
        """,
        new { kind, account, guild });

    public static void Ask(Transaction db, string account, string guild, string kind, long now) => db.Execute(
        "INSERT OR REPLACE INTO guild_requests (account, guild, kind, made) VALUES (@account, @guild, @kind, @now)",
        new { account, guild, kind, now });

    public static bool Drop(Transaction db, string account, string guild, string kind) => db.Execute(
        "DELETE FROM guild_requests WHERE account = @account AND guild = @guild AND kind = @kind", new { account, guild, kind }) > 0;

    /// <summary>Founds a guild with the player as its owner, and returns its id.</summary>
    public static string Found(Transaction db, string account, string name, long now)
    {
        var guild = RandomNumberGenerator.GetHexString(16, lowercase: true);
        db.Execute("INSERT INTO guilds (id, name, created) VALUES (@guild, @name, @now)", new { guild, name, now });
        Join(db, account, guild, Membership.Owner, now);
        return guild;
    }

    /// <summary>A member of one guild has no business with any other, so their other invitations and applications go.</summary>
    public static void Join(Transaction db, string account, string guild, string rank, long now)
    {
        db.Execute(
            "INSERT INTO guild_members (account, guild, rank, joined) VALUES (@account, @guild, @rank, @now)",
            new { account, guild, rank, now });
        db.Execute("DELETE FROM guild_requests WHERE account = @account", new { account });
    }

    public static void SetRank(Transaction db, string account, string rank) =>
        db.Execute("UPDATE guild_members SET rank = @rank WHERE account = @account", new { account, rank });

    /// <summary>
    /// Takes the player out of their guild with the adventurers they nominated. An owner hands the guild to the longest-standing captain,
    /// or else to the longest-standing member; the last one out ends it.
    /// </summary>
    public static void Leave(Transaction db, string account)
    {
        if (MembershipOf(db, account) is not { } membership)
        {
            return;
        }

        db.Execute("DELETE FROM guild_members WHERE account = @account", new { account });
        db.Execute("DELETE FROM guild_adventurers WHERE account = @account AND quest = ''", new { account });
        var guild = membership.Guild;
        if (MemberCount(db, guild) == 0)
        {
            End(db, guild);
        }
        else if (membership.IsOwner)
        {
            var heir = db.Row<string>(
                """
                SELECT account FROM guild_members WHERE guild = @guild
                ORDER BY rank != 'admin', joined, rowid LIMIT 1
                """,
                new { guild })!;
            SetRank(db, heir, Membership.Owner);
        }
    }

    private static void End(Transaction db, string guild)
    {
        foreach (var table in (string[])["guild_adventurers", "guild_quests", "guild_requests"])
        {
            db.Execute($"DELETE FROM {table} WHERE guild = @guild", new { guild });
        }

        db.Execute("DELETE FROM guilds WHERE id = @guild", new { guild });
    }
}
