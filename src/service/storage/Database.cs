using Dapper;
using Microsoft.Data.Sqlite;

namespace Velmoria.Service;

/// <summary>The SQLite file. Transactions take turns on one connection, since SQLite has one writer anyway.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "velmoria.db";

    // SQLite's codes for a file that it cannot make sense of, as against one that it cannot reach.
    private const int Corrupt = 11, NotADatabase = 26;
    private const string DamageMark = "damaged";

    private readonly SemaphoreSlim turn = new(1);
    private readonly SqliteConnection connection;
    private string? spare;

    private Database(SqliteConnection connection) => this.connection = connection;

    /// <exception cref="InvalidDataException">The file is damaged, or from a newer version; it is left as it is.</exception>
    public static Database Open(string path)
    {
        // SQLite would take an emptied file for a new database, and the accounts it held would be quietly gone.
        if (File.Exists(path) && new FileInfo(path).Length == 0)
        {
            throw Damaged(path, "it is empty");
        }

        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON; PRAGMA cache_size = -32768");

            // A damaged page would otherwise fail the requests that touch it, one by one and in mid-play.
            if (connection.ExecuteScalar<string>("PRAGMA quick_check") is not "ok" and var problem)
            {
                throw Damaged(path, problem ?? "");
            }

            Schema.Upgrade(connection);
            return new Database(connection);
        }
        catch (InvalidDataException e) when (IsDamage(e))
        {
            connection.Dispose();
            throw;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase)
        {
            connection.Dispose();
            throw Damaged(path, e.Message, e);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            connection.Dispose();
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Opens the file as <see cref="Open"/> does, but where it is damaged puts it aside and goes on from the spare copy that the last
    /// run left; then makes a new spare, and another when it closes. This is for a game's own service, whose device copy of the state
    /// brings back what happened after the spare was made, and whose few commits can each go into the file at once.
    /// </summary>
    public static Database OpenWithSpare(string path)
    {
        var spare = path + ".spare";
        Database database;
        try
        {
            database = Open(path);
        }
        catch (InvalidDataException damaged) when (IsDamage(damaged) && IsWhole(spare))
        {
            foreach (var part in new[] { "", "-wal", "-shm" }.Select(suffix => path + suffix).Where(File.Exists))
            {
                File.Move(part, part + ".damaged", overwrite: true);
            }

            File.Copy(spare, path);
            database = Open(path);
        }

        // Each commit goes on into the file itself at once, so that a damaged log after a crash takes nothing with it.
        database.connection.Execute("PRAGMA wal_autocheckpoint = 1");
        database.spare = spare;
        database.SaveSpare();
        return database;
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
        if (spare is not null)
        {
            SaveSpare();
        }

        connection.Dispose();
        turn.Release();
    }

    private static bool IsWhole(string file)
    {
        if (!File.Exists(file) || new FileInfo(file).Length == 0)
        {
            return false;
        }

        try
        {
            using var copy = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
            copy.Open();
            return copy.ExecuteScalar<string>("PRAGMA quick_check") == "ok";
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>A spare is a second chance, not a duty: one that cannot be written is left for the next try.</summary>
    private void SaveSpare()
    {
        var temporary = spare + ".tmp";
        try
        {
            File.Delete(temporary);
            connection.Execute("VACUUM INTO @temporary", new { temporary });

            // SQLite writes the copy without waiting for the disk.
            using (var written = new FileStream(temporary, FileMode.Open, FileAccess.ReadWrite))
            {
                written.Flush(flushToDisk: true);
            }

            File.Move(temporary, spare!, overwrite: true);
        }
        catch (Exception problem) when (problem is SqliteException or IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Tells of a database file that SQLite cannot make sense of, as against one that is newer or out of reach.</summary>
    private static InvalidDataException Damaged(string path, string problem, Exception? cause = null) => new(
        $"{path}: the file is damaged ({problem.Split('\n')[0].TrimEnd('.')}). "
            + "Move it elsewhere to start afresh, but keep it: it holds the saves.",
        cause)
    {
        Data = { [DamageMark] = true },
    };

    private static bool IsDamage(InvalidDataException problem) => problem.Data.Contains(DamageMark);
}
