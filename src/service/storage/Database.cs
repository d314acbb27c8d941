using Dapper;
using Microsoft.Data.Sqlite;

namespace Velmoria.Service;

/// <summary>
/// The SQLite file, on one connection, since SQLite has one writer anyway. Work that arrives while a commit is on its way to the disk
/// waits for the next, and goes there together with all else that waited: one commit, and one flush to the disk, for a crowd.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "velmoria.db";

    /// <summary>Keeps the first in a crowd from waiting long for the last.</summary>
    private const int MostInOneCommit = 100;

    // SQLite's codes for a file that it cannot make sense of, as against one that it cannot reach.
    private const int Corrupt = 11, NotADatabase = 26;
    private const string DamageMark = "damaged";

    private readonly SqliteConnection connection;
    private readonly Statements statements;
    private readonly SessionCache sessions = new();
    private readonly Lock gate = new();
    private readonly Queue<IWork> waiting = new();
    private readonly ManualResetEventSlim idle = new(initialState: true);
    private bool closed;
    private string? spare;

    /// <summary>Raised with what went wrong in an action queued for after a commit, which cannot undo what is on disk.</summary>
    public event Action<Exception>? AfterCommitFailed;

    private Database(SqliteConnection connection)
    {
        this.connection = connection;
        statements = new Statements(connection);

        // Whatever ends or changes a session, now or in code to come, passes through these; they live only on this connection.
        connection.CreateFunction("forget_session", (string hash) => Forget(hash));
        connection.Execute(
            """
            CREATE TEMP TRIGGER session_ended AFTER DELETE ON main.sessions BEGIN SELECT forget_session(OLD.token_hash); END;
            CREATE TEMP TRIGGER session_changed AFTER UPDATE ON main.sessions BEGIN SELECT forget_session(OLD.token_hash); END;
            """);
    }

    private interface IWork
    {
        void Run(SqliteTransaction transaction, Transaction db);

        void Fail(Exception cause);

        /// <summary>Runs what the work queued for after the commit, unless it failed.</summary>
        void Committed();

        void Finish();
    }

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

    /// <summary>
    /// Commits what the work did, or nothing of it if it throws, and only then completes. Work takes turns: do slow things before.
    /// When nothing else is being written, the work runs on the caller's thread and the task is complete on return.
    /// </summary>
    public Task<T> RunAsync<T>(Func<Transaction, T> work)
    {
        var job = new Work<T>(work);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(closed, this);
            waiting.Enqueue(job);
            if (!idle.IsSet)
            {
                return job.Task;
            }

            idle.Reset();
        }

        WriteNext();
        return job.Task;
    }

    /// <summary>Waits for what has been handed in to be written.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
        }

        idle.Wait();
        if (spare is not null)
        {
            SaveSpare();
        }

        statements.Dispose();
        connection.Dispose();
        idle.Dispose();
    }

    /// <summary>Commits what waits, and leaves what arrived meanwhile to a worker, so that no caller writes for others for long.</summary>
    private void WriteNext()
    {
        List<IWork> batch = [];
        lock (gate)
        {
            while (batch.Count < MostInOneCommit && waiting.TryDequeue(out var next))
            {
                batch.Add(next);
            }
        }

        Commit(batch);
        lock (gate)
        {
            if (waiting.Count == 0)
            {
                idle.Set();
                return;
            }
        }

        ThreadPool.UnsafeQueueUserWorkItem(_ => WriteNext(), null);
    }

    private void Commit(List<IWork> batch)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            var db = new Transaction(connection, transaction, statements, sessions);
            foreach (var work in batch)
            {
                work.Run(transaction, db);
            }

            transaction.Commit();
        }
        catch (Exception e)
        {
            // Nothing of the batch reached the disk, and no caller may hear otherwise.
            batch.ForEach(work => work.Fail(e));
        }

        // In the order of the work, and before any caller hears of its own: what the service pushes keeps the order it accepted.
        foreach (var work in batch)
        {
            try
            {
                work.Committed();
            }
            catch (Exception e)
            {
                AfterCommitFailed?.Invoke(e);
            }
        }

        batch.ForEach(work => work.Finish());
    }

    private bool Forget(string tokenHash)
    {
        sessions.Forget(tokenHash);
        return true;
    }

    /// <summary>One caller's work, undone alone if it throws.</summary>
    private sealed class Work<T>(Func<Transaction, T> work) : IWork
    {
        private const string Savepoint = "work";

        private readonly TaskCompletionSource<T> outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly List<Action> afterCommit = [];
        private T result = default!;
        private Exception? failure;

        public Task<T> Task => outcome.Task;

        public void Run(SqliteTransaction transaction, Transaction db)
        {
            transaction.Save(Savepoint);
            db.CollectInto(afterCommit);
            try
            {
                result = work(db);
            }
            catch (Exception e)
            {
                failure = e;
                transaction.Rollback(Savepoint);
            }

            db.CollectInto(null);
            transaction.Release(Savepoint);
        }

        public void Fail(Exception cause) => failure ??= cause;

        public void Committed()
        {
            if (failure is null)
            {
                var actions = afterCommit.ToList();
                afterCommit.Clear();
                actions.ForEach(action => action());
            }
        }

        public void Finish()
        {
            if (failure is null)
            {
                outcome.SetResult(result);
            }
            else
            {
                outcome.SetException(failure);
            }
        }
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
