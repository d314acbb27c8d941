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

    private readonly SqliteConnection connection;
    private readonly Statements statements;
    private readonly Lock gate = new();
    private readonly Queue<IWork> waiting = new();
    private readonly ManualResetEventSlim idle = new(initialState: true);
    private bool closed;

    private Database(SqliteConnection connection)
    {
        this.connection = connection;
        statements = new Statements(connection);
    }

    private interface IWork
    {
        void Run(SqliteTransaction transaction, Transaction db);

        void Fail(Exception cause);

        void Finish();
    }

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
            var db = new Transaction(connection, transaction, statements);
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

        batch.ForEach(work => work.Finish());
    }

    /// <summary>One caller's work, undone alone if it throws.</summary>
    private sealed class Work<T>(Func<Transaction, T> work) : IWork
    {
        private const string Savepoint = "work";

        private readonly TaskCompletionSource<T> outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T result = default!;
        private Exception? failure;

        public Task<T> Task => outcome.Task;

        public void Run(SqliteTransaction transaction, Transaction db)
        {
            transaction.Save(Savepoint);
            try
            {
                result = work(db);
            }
            catch (Exception e)
            {
                failure = e;
                transaction.Rollback(Savepoint);
            }

            transaction.Release(Savepoint);
        }

        public void Fail(Exception cause) => failure ??= cause;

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
}
