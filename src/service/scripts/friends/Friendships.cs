namespace Velmoria.Service;

/// <summary>
/// Who is whose friend. A pair has a row for each side: the one who invited holds "sent" and the other "pending" (or "ignored", once
/// they have set it aside), and both hold "accepted" once the invited one agrees. Declining or ending a friendship takes both rows away.
/// </summary>
internal static class Friendships
{
    public const string Sent = "sent";
    public const string Pending = "pending";
    public const string Accepted = "accepted";
    public const string Ignored = "ignored";

    /// <summary>So that no one fills the disk with invitations: friends and open invitations of one player, together.</summary>
    public const int MostPerPlayer = 200;

    /// <summary>The state on this player's side, or null when the two have nothing to do with each other.</summary>
    public static string? StatusOf(Transaction db, string account, string other) =>
        db.Row<string>("SELECT status FROM friendships WHERE account = @account AND friend = @other", new { account, other });

    public static bool AreFriends(Transaction db, string account, string other) => StatusOf(db, account, other) == Accepted;

    /// <summary>Every other player that this one has to do with, and the state on this player's side.</summary>
    public static IEnumerable<(string Friend, string Status)> Of(Transaction db, string account) =>
        db.Rows<(string, string)>("SELECT friend, status FROM friendships WHERE account = @account ORDER BY changed, friend", new { account });

    public static IReadOnlyList<string> FriendsOf(Transaction db, string account) =>
        [.. db.Rows<string>("SELECT friend FROM friendships WHERE account = @account AND status = 'accepted'", new { account })];

    public static int CountOf(Transaction db, string account) =>
        db.Row<int>("SELECT count(*) FROM friendships WHERE account = @account", new { account });

    public static void Set(Transaction db, string account, string other, string status, long now) => db.Execute(
        """
        INSERT INTO friendships (account, friend, status, changed) VALUES (@account, @other, @status, @now)
        ON CONFLICT DO UPDATE SET status = @status, changed = @now
        """,
        new { account, other, status, now });

    /// <summary>Takes away both sides, and the lines that wait for either of them.</summary>
    public static void Forget(Transaction db, string account, string other)
    {
        db.Execute("DELETE FROM friendships WHERE account = @account AND friend = @other", new { account, other });
        db.Execute("DELETE FROM friendships WHERE account = @other AND friend = @account", new { account, other });
        db.Execute("DELETE FROM offline_chat WHERE account = @account AND sender = @other", new { account, other });
        db.Execute("DELETE FROM offline_chat WHERE account = @other AND sender = @account", new { account, other });
    }

    /// <summary>Refuses the request unless the other player is a friend: what friends share, nobody else may read or write.</summary>
    public static void RefuseUnlessFriends(Transaction db, string account, string other)
    {
        if (!AreFriends(db, account, other))
        {
            throw NotFriends();
        }
    }

    public static Refusal NotFriends() => new(403, Online.Reason.NotFriends, "That player is not your friend.");
}
