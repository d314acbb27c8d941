using Dapper;
using Microsoft.Data.Sqlite;

namespace Velmoria.Service;

/// <summary>The SQLite file. Transactions take turns on one connection, since SQLite has one writer anyway.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "velmoria.db";

    // SQLite's codes for a file that it cannot make sense of, as against one that it cannot reach.
    private const int Corrupt = 11, NotADatabase = 26;

    private readonly SemaphoreSlim turn = new(1);
    private readonly SqliteConnection connection;

    private Database(SqliteConnection connection) => this.connection = connection;

    /// <exception cref="InvalidDataException">The file is damaged, or from a newer version; it is left as it is.</exception>
    public static Database Open(string path)
    {
        // SQLite would take an emptied file for a new database, and the accounts it held would be quietly gone.
        if (File.Exists(path) && new FileInfo(path).Length == 0)
        {
            throw new InvalidDataException($"{path}: {Damaged("it is empty")}");
        }

        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON; PRAGMA cache_size = -32768");

            // A damaged page would otherwise fail the requests that touch it, one by one and in mid-play.
            if (connection.ExecuteScalar<string>("PRAGMA quick_check") is not "ok" and var problem)
            {
                throw new InvalidDataException(Damaged(problem ?? ""));
            }

            Schema.Upgrade(connection);
            return new Database(connection);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            connection.Dispose();
            var damaged = e is SqliteException { SqliteErrorCode: Corrupt or NotADatabase };
            throw new InvalidDataException($"{path}: {(damaged ? Damaged(e.Message) : e.Message)}", e);
        }
    }

    /// <summary>Commits what the work did, or nothing if it throws. Everyone else waits meanwhile: do slow things before.</summary>
    public async Task<T> RunAsync<T>(Func<Transaction, T> work)
    {
        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            using var transaction = connection.BeginTransaction();
            var result = work(new Transaction(connection, transaction));
            transaction.Commit();
            return result;
        }
        finally
        {
            turn.Release();
        }
    }

    private static string Damaged(string problem) =>
        $"the file is damaged ({problem.Split('\n')[0].TrimEnd('.')}). Move it elsewhere to start afresh, but keep it: it holds the saves.";

    public void Dispose()
    {
        turn.Wait();
        connection.Dispose();
        turn.Release();
    }
}
