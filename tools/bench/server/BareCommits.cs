using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Velmoria.Service;

namespace Velmoria.Bench;

/// <summary>
/// The floor of the server's rate: the rows that a save writes, and nothing else, in plain statements on SQLite alone, in the
/// service's own tables, durable as the service sets it (<see cref="Database.Pragmas"/>), and committed as many saves at a time as
/// the server's one writer puts into a commit when a crowd waits for it.
/// </summary>
internal static class BareCommits
{
    /// <summary>As many as the server's writer takes into one commit at most.</summary>
    public const int SavesInOneCommit = Database.MostInOneCommit;

    /// <summary>Saves a second, and the rows that each wrote.</summary>
    /// <param name="delta">What each player sends, by its version: every version must differ from the last, since SQLite leaves a
    /// page alone that would not change, and a commit that changes no page waits for no disk.</param>
    public static (double PerSecond, int Rows) PerSecond(string folder, Func<long, string> delta, int players, double seconds)
    {
        using var floor = Open(folder, delta, players);
        var clock = Stopwatch.StartNew();
        var timed = 0L;
        for (; clock.Elapsed.TotalSeconds < seconds; timed += SavesInOneCommit)
        {
            floor.Commit(SavesInOneCommit);
        }

        return (timed / clock.Elapsed.TotalSeconds, floor.Rows);
    }

    /// <summary>
    /// The milliseconds from when each save was due to when its commit was done, the saves coming at so many a second as the players'
    /// own rhythm brings them, and committed as the server's writer commits them: all that is due, up to a commit's worth, at once.
    /// </summary>
    public static List<double> Waits(string folder, Func<long, string> delta, int players, double perSecond, double seconds)
    {
        using var floor = Open(folder, delta, players);
        List<double> waits = [];
        var clock = Stopwatch.StartNew();
        for (long next = 0, last = (long)(perSecond * seconds); next < last;)
        {
            var due = (long)Math.Min(last, (clock.Elapsed.TotalSeconds * perSecond) + 1) - next;
            if (due <= 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds((next - (clock.Elapsed.TotalSeconds * perSecond)) / perSecond));
                continue;
            }

            var taken = (int)Math.Min(due, SavesInOneCommit);
            floor.Commit(taken);
            var done = clock.Elapsed.TotalMilliseconds;
            for (var save = next; save < next + taken; save++)
            {
                waits.Add(done - (save * 1000 / perSecond));
            }

            next += taken;
        }

        return waits;
    }

    private static Floor Open(string folder, Func<long, string> delta, int players)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, "bare.db");
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        Execute(connection, Database.Pragmas);
        Schema.Upgrade(connection);

        // Two versions by turns, read before: the server reads each delta before it waits for the writer.
        Save[] versions = [Save.Of(delta(1)), Save.Of(delta(2))];
        var writes = new Writes(connection, versions[0].Records.Length);
        SignUp(connection, players);

        // Every row is there once before the clock starts, as a crowd that has saved before finds its own.
        var floor = new Floor(connection, writes, versions, players);
        while (floor.Saves < players)
        {
            floor.Commit(SavesInOneCommit);
        }

        return floor;
    }

    private static void SignUp(SqliteConnection connection, int players)
    {
        using var transaction = connection.BeginTransaction();
        using var add = connection.CreateCommand();
        add.Transaction = transaction;
        add.CommandText = "INSERT INTO accounts (id, created, last_login) VALUES ($id, 0, 0)";
        var id = add.Parameters.Add("$id", SqliteType.Text);
        for (var player = 0; player < players; player++)
        {
            id.Value = $"account-{player}";
            add.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The floor's database, and the saves that it has committed so far, each player's in turn.</summary>
    private sealed class Floor(SqliteConnection connection, Writes writes, Save[] versions, int players) : IDisposable
    {
        public long Saves { get; private set; }

        public int Rows => versions[0].Rows;

        /// <summary>The next so many saves, in one commit.</summary>
        public void Commit(int saves)
        {
            using var transaction = connection.BeginTransaction();
            writes.Join(transaction);
            for (var save = Saves; save < Saves + saves; save++)
            {
                writes.Put($"account-{save % players}", versions[save / players % versions.Length], save);
            }

            transaction.Commit();
            Saves += saves;
        }

        public void Dispose()
        {
            writes.Dispose();
            connection.Dispose();
        }
    }

    /// <summary>A delta as its rows: the profile's text, and each record of its list with its id.</summary>
    private sealed record Save(string Profile, (string Id, string Body)[] Records)
    {
        /// <summary>
        /// The profile's row, one for each record and the request's receipt. A crowd's records keep their length from one version to
        /// the next, so the account's size stays as it was, and the server writes no row for it.
        /// </summary>
        public int Rows => Records.Length + 2;

        public static Save Of(string delta)
        {
            var parsed = JsonNode.Parse(delta)!.AsObject();
            var records = parsed["na"]!.AsArray().Select(record => ((string)record!["id"]!, record.ToJsonString())).ToArray();
            return new Save(parsed["sp"]!.ToJsonString(), records);
        }
    }

    /// <summary>The statements of a save, prepared once.</summary>
    private sealed class Writes : IDisposable
    {
        private readonly SqliteCommand profile, records, receipt;

        public Writes(SqliteConnection connection, int recordCount)
        {
            profile = Command(
                connection,
                $"INSERT INTO save_sections (account, section, body) VALUES ($account, '{Section.Profile.Name}', $body) ON CONFLICT DO UPDATE SET body = excluded.body",
                "$account",
                "$body");
            var rows = string.Join(", ", Enumerable.Range(0, recordCount).Select(i => $"($account, '{Section.Adventurers.Name}', $id{i}, $body{i})"));
            records = Command(
                connection,
                $"INSERT INTO save_records (account, section, id, body) VALUES {rows} ON CONFLICT DO UPDATE SET body = excluded.body",
                [
                    "$account", .. Enumerable.Range(0, recordCount).SelectMany(i => new[] { $"$id{i}", $"$body{i}" }),
                ]);
            receipt = Command(
                connection,
                """
                INSERT INTO receipts (account, client, number, reply, written) VALUES ($account, 'client', $number, '{"response":{}}', $number)
                ON CONFLICT DO UPDATE SET number = excluded.number, reply = excluded.reply, written = excluded.written
                """,
                "$account",
                "$number");
        }

        public void Join(SqliteTransaction transaction)
        {
            foreach (var command in new[] { profile, records, receipt })
            {
                command.Transaction = transaction;
            }
        }

        public void Put(string account, Save save, long number)
        {
            (profile.Parameters[0].Value, profile.Parameters[1].Value) = (account, save.Profile);
            profile.ExecuteNonQuery();
            records.Parameters[0].Value = account;
            for (var i = 0; i < save.Records.Length; i++)
            {
                (records.Parameters[1 + (2 * i)].Value, records.Parameters[2 + (2 * i)].Value) = save.Records[i];
            }

            records.ExecuteNonQuery();
            (receipt.Parameters[0].Value, receipt.Parameters[1].Value) = (account, number);
            receipt.ExecuteNonQuery();
        }

        public void Dispose()
        {
            foreach (var command in new[] { profile, records, receipt })
            {
                command.Dispose();
            }
        }

        private static SqliteCommand Command(SqliteConnection connection, string sql, params string[] parameters)
        {
            var command = connection.CreateCommand();
            command.CommandText = sql;
            foreach (var name in parameters)
            {
                command.Parameters.Add(name, name == "$number" ? SqliteType.Integer : SqliteType.Text);
            }

            command.Prepare();
            return command;
        }
    }
}
