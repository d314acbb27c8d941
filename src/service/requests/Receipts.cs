using Microsoft.Data.Sqlite;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// Applies each request once. A client has one request out at a time, so its last number and reply are all there is to keep:
/// that number again is a retry, and a lower one is a straggler that the client has given up on.
/// </summary>
internal static class Receipts
{
    private static readonly long Lifetime = (long)TimeSpan.FromDays(30).TotalMilliseconds;

    // Each run of the game is a client, and a receipt may hold a whole load: without a limit, a player who makes up client ids would
    // fill the disk with copies of one save. Should a player run the game on more devices than this at once, the oldest's retry may
    // be applied twice.
    private const int ClientsPerAccount = 16;

    /// <summary>
    /// With <see cref="ClientsPerAccount"/>, what bounds an account's receipts. An operation whose reply is longer reads it again at
    /// a retry (<see cref="PlayerOperation.Complete"/>).
    /// </summary>
    public const int MaxKeptLength = 64 * 1024;

    public static string Once(Transaction db, string account, Call call, Func<string> apply)
    {
        var last = db.Row<(long Number, string Reply)?>(
            "SELECT number, reply FROM receipts WHERE account = @account AND client = @Client", new { account, call.Client });
        if (last?.Number == call.Number)
        {
            return last.Value.Reply;
        }

        if (last?.Number > call.Number)
        {
            throw new Refusal(409, Reason.Overtaken, "A later request has been applied already.");
        }

        var reply = apply();
        if (reply.Length > MaxKeptLength)
        {
            throw new InvalidOperationException(
                $"{call.Operation} answered {reply.Length} characters, too many to keep: let it read its reply again at a retry.");
        }

        if (last is null)
        {
            db.Execute(
                """
                DELETE FROM receipts WHERE account = @account AND client NOT IN
                    (SELECT client FROM receipts WHERE account = @account ORDER BY written DESC, number DESC LIMIT @kept)
                """,
                new { account, kept = ClientsPerAccount - 1 });
        }

        db.Execute(
            """
            INSERT INTO receipts (account, client, number, reply, written) VALUES (@account, @Client, @Number, @reply, @Now)
            ON CONFLICT DO UPDATE SET number = @Number, reply = @reply, written = @Now
            """,
            new { account, call.Client, call.Number, reply, call.Now });
        return reply;
    }

    /// <summary>
    /// Whether the request may be one that its client has not sent before, by what is on disk already: neither it nor a later one of
    /// the client has a receipt there. One that may not goes to the writer, which answers it as <see cref="Once"/> does.
    /// </summary>
    public static bool MayBeNew(Database database, string account, Call call)
    {
        try
        {
            var last = database.ReadCommitted<long?>(
                "SELECT number FROM receipts WHERE account = @account AND client = @client",
                [("@account", account), ("@client", call.Client)], most: 1) is [var number] ? number : null;
            return last is null || last < call.Number;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    public static void RemoveOld(Transaction db, string account, long now) =>
        db.Execute("DELETE FROM receipts WHERE account = @account AND written < @before", new { account, before = now - Lifetime });
}
