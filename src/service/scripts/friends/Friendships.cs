namespace Velmoria.Service;

/// <summary>
/// Who is whose friend. A pair has one row, which belongs to the player who invited ("account") and names the invited one ("friend"):
/// "sent" while the invitation is open, "ignored" once the invited player has set it aside, "accepted" once they agreed. So inviting
/// someone writes only to the inviter's own rows. Declining or ending a friendship takes the row away.
/// </summary>
internal static class Friendships
{
    public const string Sent = "sent";
    public const string Pending = "pending";
    public const string Accepted = "accepted";
    public const string Ignored = "ignored";

    /// <summary>So that no one fills the disk with invitations: the friends and open invitations that one player has made.</summary>
    public const int MostPerPlayer = 200;

    /// <summary>
    /// The state as this player sees it: "sent" for an invitation the player made (also one the other has ignored), "pending" or
    /// "ignored" for one made to the player, "accepted", or null when the two have nothing to do with each other.
    /// </summary>
    public static string? StatusOf(Transaction db, string account, string other) =>
        db.Row<string>(
            """
            SELECT CASE WHEN status = 'accepted' THEN 'accepted' ELSE 'sent' END FROM friendships WHERE account = @account AND friend = @other
            UNION ALL
            SELECT CASE status WHEN 'sent' THEN 'pending' ELSE status END FROM friendships WHERE account = @other AND friend = @account
            """,
            new { account, other });

    public static bool AreFriends(Transaction db, string account, string other) => StatusOf(db, account, other) == Accepted;

    /// <summary>Every other player that this one has to do with, and the state as this player sees it, oldest first.</summary>
    public static IEnumerable<(string Friend, string Status)> Of(Transaction db, string account) =>
        db.Rows<(string, string)>(
            """
            SELECT other, shown FROM (
                SELECT friend AS other, CASE WHEN status = 'accepted' THEN 'accepted' ELSE 'sent' END AS shown, changed
                FROM friendships WHERE account = @account
                UNION ALL
                SELECT account, CASE status WHEN 'sent' THEN 'pending' ELSE status END, changed FROM friendships WHERE friend = @account)
            ORDER BY changed, other
            """,
            new { account });

    public static IReadOnlyList<string> FriendsOf(Transaction db, string account) =>
        [.. Of(db, account).Where(pair => pair.Status == Accepted).Select(pair => pair.Friend)];

    /// <summary>The invitations this player has made, answered or not.</summary>
    public static int MadeBy(Transaction db, string account) =>
        db.Row<int>("SELECT count(*) FROM friendships WHERE account = @account", new { account });

    public static void Invite(Transaction db, string account, string other, long now) => db.Execute(
        "INSERT INTO friendships (account, friend, status, changed) VALUES (@account, @other, 'sent', @now)", new { account, other, now });

    /// <summary>The invited player's answer, on the row of whoever invited.</summary>
    public static void Answer(Transaction db, string invited, string inviter, string status, long now) => db.Execute(
        "UPDATE friendships SET status = @status, changed = @now WHERE account = @inviter AND friend = @invited",
        new { invited, inviter, status, now });

    /// <summary>Takes the pair's row away, and the lines that wait for either of them.</summary>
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
