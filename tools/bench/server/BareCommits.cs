using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Velmoria.Service;

namespace Velmoria.Bench;

/// <summary>
/// The floor of the server's rate: SQLite alone, durable as the service sets it (<see cref="Database.Pragmas"/>), with nothing around it.
/// </summary>
internal static class BareCommits
{
    /// <summary>
    /// Transactions a second on one connection, each writing the body of its number over one of so many rows. Each body must differ
    /// from the last: SQLite leaves a page that would not change alone, and a commit that changes no page waits for no disk.
    /// </summary>
    public static double PerSecond(string folder, Func<long, string> body, int rows, double seconds)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, "bare.db");
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using (var setUp = connection.CreateCommand())
        {
            setUp.CommandText = $"{Database.Pragmas}; CREATE TABLE rows (id INTEGER PRIMARY KEY, body TEXT NOT NULL)";
            setUp.ExecuteNonQuery();
        }

        using var write = connection.CreateCommand();
        write.CommandText = "INSERT INTO rows (id, body) VALUES ($id, $body) ON CONFLICT DO UPDATE SET body = excluded.body";
        var id = write.Parameters.Add("$id", SqliteType.Integer);
        var text = write.Parameters.Add("$body", SqliteType.Text);
        var clock = Stopwatch.StartNew();
        var commits = 0;
        for (; clock.Elapsed.TotalSeconds < seconds; commits++)
        {
            using var transaction = connection.BeginTransaction();
            write.Transaction = transaction;
            id.Value = commits % rows;
            text.Value = body(commits);
            write.ExecuteNonQuery();
            transaction.Commit();
        }

        return commits / clock.Elapsed.TotalSeconds;
    }
}
