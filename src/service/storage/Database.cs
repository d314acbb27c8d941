using Dapper;
using Microsoft.Data.Sqlite;

namespace Velmoria.Service;

/// <summary>The SQLite file. Transactions take turns on one connection, since SQLite has one writer anyway.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "velmoria.db";

    private readonly SemaphoreSlim turn = new(1);
    private readonly SqliteConnection connection;

    private Database(SqliteConnection connection) => this.connection = connection;

    public static Database Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON; PRAGMA cache_size = -32768");
            Schema.Upgrade(connection);
            return new Database(connection);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            connection.Dispose();
            throw new InvalidDataException($"{path}: {e.Message}", e);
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

    public void Dispose()
    {
        turn.Wait();
        connection.Dispose();
        turn.Release();
    }
}
