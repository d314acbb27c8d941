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
    internal const int MostInOneCommit = 100;

    // SQLite's codes for a file that it cannot make sense of, as against one that it cannot reach, and for a full disk.
    private const int IoError = 10, Corrupt = 11, NotADatabase = 26, Full = 13;

    /// <summary>Less room than this on the disk makes an input or output error that of a full disk, as it is on some file systems.</summary>
    private const long LeastRoom = 1024 * 1024;
    private const string DamageMark = "damaged";

    /// <summary>
    /// How long the file itself may lag behind its log. A log damaged after a crash then costs at most this much of the latest play,
    /// and a copy of the file alone is never far behind.
    /// </summary>
    private const long CheckpointMilliseconds = 1000;

    /// <summary>
    /// How the file is written: each commit is on the disk before it is acknowledged, through a log that is copied into the file
    /// every <see cref="CheckpointMilliseconds"/>, or sooner once it holds 16 MB. Copied after every commit, as at 1 MB, the same
    /// busy pages went into the file again and again, at the cost of an eighth of each save's time at the peak. The floor of the
    /// server's bench commits with these too.
    /// </summary>
    internal const string Pragmas = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON; "
        + "PRAGMA cache_size = -32768; PRAGMA wal_autocheckpoint = 4096";

    private static readonly string[] Parts = ["", "-wal", "-shm"];

    private readonly SqliteConnection connection;
    private readonly Statements statements;
    private readonly SessionCache sessions = new();
    private readonly Replaced replaced = new();
    private readonly Lock gate = new();

    // A second connection, which only reads what is on disk already, beside the writer: see ReadCommitted.
    private readonly Lock readerGate = new();
    private SqliteConnection? reader;
    private Statements? readings;
    private readonly Queue<IWork> waiting = new();
    private readonly Queue<IWork> heavy = new();
    private bool heavyTurn;
    private readonly ManualResetEventSlim idle = new(initialState: true);

    // Wakes the writer's own thread each time a commit leaves more waiting: it writes until nothing waits, then sleeps again.
    private readonly SemaphoreSlim handedOn = new(0);
    private Thread? writer;
    private bool closed;
    private string? spare;
    private long spareAccounts = -1;
    private long lastCheckpoint = Environment.TickCount64;

    /// <summary>Raised with what went wrong in an action queued for after a commit, which cannot undo what is on disk.</summary>
    public event Action<Exception>? AfterCommitFailed;

    /// <summary>Raised with the token hash of each session that a committed work deleted, in the order of the work.</summary>
    public event Action<string>? SessionEnded;

    // The transaction of the batch being written, whose works a deleted session is told after; between works it takes nothing.
    private Transaction? running;

    private Database(SqliteConnection connection)
    {
        this.connection = connection;
        statements = new Statements(connection);

        // The statements kept prepared run on SQLite itself, which waits as long as a command would for another program's lock.
        SQLitePCL.raw.sqlite3_busy_timeout(connection.Handle, 30_000);

        // Whatever ends or changes a session, now or in code to come, passes through these; they live only on this connection.
        connection.CreateFunction("forget_session", (string hash) => Forget(hash));
        connection.CreateFunction("end_session", (string hash) => End(hash));
        replaced.Register(connection.Handle!);
        connection.Execute(
            """
            CREATE TEMP TRIGGER session_ended AFTER DELETE ON main.sessions BEGIN SELECT end_session(OLD.token_hash); END;
            CREATE TEMP TRIGGER session_changed AFTER UPDATE ON main.sessions BEGIN SELECT forget_session(OLD.token_hash); END;
            """);
    }

    private interface IWork
    {
        void Run(Transaction db);

        void Fail(Exception cause);

        /// <summary>Runs what the work queued for once it was kept, unless it was undone.</summary>
        void Kept();

        /// <summary>Runs what the work queued for after the commit, unless it failed.</summary>
        void Committed();

        void Finish();
    }

    /// <summary>What happened to the files as they were opened that their owner should hear of, or null.</summary>
    public string? Notice { get; private set; }

    /// <summary>When the spare copy that the database was put back from had been made, where it was; else null.</summary>
    public DateTimeOffset? RestoredFromSpare { get; private set; }

    /// <exception cref="InvalidDataException">
    /// The file is damaged, from a newer version, or the disk is full; it is left as it is, and the message says which.
    /// </exception>
    public static Database Open(string path)
    {
        // SQLite would take an emptied file for a new database, and the accounts it held would be quietly gone.
        if (File.Exists(path) && new FileInfo(path).Length == 0)
        {
            throw Damaged(path, "it is empty");
        }

        // Once SQLite has opened the file, what a damaged log held past its last sound frame is gone from it.
        var logNotice = LogCheck.SetAsideIfDamaged(path);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();

            // SQLite gives the log and its index the file's own permissions when it makes them.
            OwnerOnly(path);
            connection.Execute(Pragmas);
            Array.ForEach(Parts[1..], part => OwnerOnly(path + part));

            // A damaged page would otherwise fail the requests that touch it, one by one and in mid-play.
            if (connection.ExecuteScalar<string>("PRAGMA quick_check") is not "ok" and var problem)
            {
                throw Damaged(path, problem ?? "");
            }

            Schema.Upgrade(connection);
            return new Database(connection) { Notice = logNotice };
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
        catch (SqliteException e) when (IsDiskFull(e, path))
        {
            connection.Dispose();
            throw new InvalidDataException($"{path}: the disk is full. Make room on it and start again.", e);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            connection.Dispose();
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Opens the file as <see cref="Open"/> does, but where it is damaged or missing puts it aside and goes on from the spare copy that
    /// the last run left; then makes a new spare, another whenever an account appears that the spare lacks, and another when it
    /// closes. This is for a game's own service, whose device copy of the state brings back what happened after the spare was made,
    /// and whose few commits can each go into the file at once.
    /// </summary>
    public static Database OpenWithSpare(string path)
    {
        var spare = path + ".spare";
        Database database;
        string? notice = null;
        try
        {
            // A database deleted by hand is as lost as a damaged one, and SQLite would quietly begin a new one.
            database = File.Exists(path) || !IsWhole(spare) ? Open(path) : throw Damaged(path, "it is missing");
        }
        catch (InvalidDataException damaged) when (IsDamage(damaged) && IsWhole(spare))
        {
            foreach (var part in Parts.Select(suffix => path + suffix).Where(File.Exists))
            {
                File.Move(part, part + ".damaged", overwrite: true);
            }

            var made = new DateTimeOffset(File.GetLastWriteTimeUtc(spare), TimeSpan.Zero);
            File.Copy(spare, path);
            database = Open(path);
            database.RestoredFromSpare = made;
            notice = damaged.Message.Contains("(it is missing)", StringComparison.Ordinal)
                ? $"{path} was missing, and the game goes on from its spare copy."
                : $"{damaged.Message.Split(". ")[0]}. It is set aside, and the game goes on from its spare copy.";
        }

        // Each commit goes on into the file itself at once, so that a damaged log after a crash takes nothing with it.
        database.connection.Execute("PRAGMA wal_autocheckpoint = 1");
        database.spare = spare;
        database.Notice = notice is null ? database.Notice : $"{database.Notice} {notice}".TrimStart();
        database.SaveSpare();
        return database;
    }

    /// <summary>
    /// Commits what the work did, or nothing of it if it throws, and only then completes. Work takes turns: do slow things before.
    /// When nothing else is being written, the work runs on the caller's thread and the task is complete on return.
    /// </summary>
    /// <param name="isHeavy">
    /// The work may take long. It is committed alone, and takes its turn between the commits of the others, so that none of them
    /// waits for more than one heavy work.
    /// </param>
    public Task<T> RunAsync<T>(Func<Transaction, T> work, bool isHeavy = false)
    {
        var job = new Work<T>(work);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(closed, this);
            (isHeavy ? heavy : waiting).Enqueue(job);
            if (!idle.IsSet)
            {
                return job.Task;
            }

            idle.Reset();
        }

        WriteNext();
        return job.Task;
    }

    /// <summary>The sessions lately seen, which the database keeps true: see <see cref="Transaction.Sessions"/>.</summary>
    public SessionCache Sessions => sessions;

    /// <summary>
    /// Reads what is on disk already, on a connection of its own, without waiting for the writer: what the writer has not committed
    /// yet is not seen. For a request that can be answered ahead of the writer, and goes to it whenever what it reads says otherwise.
    /// </summary>
    /// <remarks>
    /// The first rows of a query of plain values, through statements kept prepared on that connection as the writer keeps its own:
    /// a command and a data reader for each reading were garbage by the kilobyte for a request that comes a thousand times a second.
    /// </remarks>
    public List<T> ReadCommitted<T>(string sql, IEnumerable<(string Name, object? Value)> parameters, int most = int.MaxValue)
    {
        lock (readerGate)
        {
            ObjectDisposedException.ThrowIf(closed, this);
            if (readings is null)
            {
                reader = OpenReader();
                readings = new Statements(reader);
            }

            return readings.Query<T>(sql, parameters, most);
        }
    }

    private SqliteConnection OpenReader()
    {
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = connection.DataSource, Pooling = false }.ToString());
        opened.Open();
        SQLitePCL.raw.sqlite3_busy_timeout(opened.Handle, 1000);
        opened.Execute("PRAGMA query_only = ON");
        return opened;
    }

    /// <summary>Waits for what has been handed in to be written.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
        }

        lock (readerGate)
        {
            readings?.Dispose();
            reader?.Dispose();
        }

        idle.Wait();
        if (spare is not null)
        {
            SaveSpare();
        }

        // Woken while nothing waits, the writer's thread finds the database closed and ends.
        handedOn.Release();
        writer?.Join();
        statements.Dispose();
        connection.Dispose();
        idle.Dispose();
        handedOn.Dispose();
    }

    /// <summary>Commits what waits, and leaves what arrived meanwhile to the writer's thread, so that no caller writes for others for long.</summary>
    private void WriteNext()
    {
        if (WriteBatch())
        {
            HandOn();
        }
    }

    /// <summary>
    /// Wakes the writer's own thread, made at the first need, to write what waits. A crowd keeps it writing commit after commit, and
    /// it never waits in the thread pool's queue behind the very requests whose work it is to commit.
    /// </summary>
    private void HandOn()
    {
        lock (gate)
        {
            if (writer is null)
            {
                writer = new Thread(WriteWhileWaiting) { IsBackground = true, Name = "database writer" };
                writer.Start();
            }
        }

        handedOn.Release();
    }

    private void WriteWhileWaiting()
    {
        while (true)
        {
            handedOn.Wait();
            lock (gate)
            {
                if (closed && waiting.Count == 0 && heavy.Count == 0)
                {
                    return;
                }
            }

            while (WriteBatch())
            {
            }
        }
    }

    /// <summary>One commit of what waits; true when more arrived meanwhile, false when the database is idle again.</summary>
    private bool WriteBatch()
    {
        List<IWork> batch = [];
        lock (gate)
        {
            if ((heavyTurn || waiting.Count == 0) && heavy.TryDequeue(out var alone))
            {
                batch.Add(alone);
                heavyTurn = false;
            }
            else
            {
                while (batch.Count < MostInOneCommit && waiting.TryDequeue(out var next))
                {
                    batch.Add(next);
                }

                heavyTurn = true;
            }
        }

        Commit(batch);
        AfterCommit();
        lock (gate)
        {
            if (waiting.Count == 0 && heavy.Count == 0)
            {
                idle.Set();
                return false;
            }
        }

        return true;
    }

    private void Commit(List<IWork> batch)
    {
        try
        {
            // Begun and committed through statements kept prepared, as a transaction object would, without a command for each.
            statements.Execute("BEGIN IMMEDIATE", []);
            var db = running = new Transaction(connection, statements, sessions, replaced);
            foreach (var work in batch)
            {
                work.Run(db);
                Reported(work.Kept);
            }

            statements.Execute("COMMIT", []);
        }
        catch (Exception e)
        {
            // Nothing of the batch reached the disk, and no caller may hear otherwise.
            RollBack();
            batch.ForEach(work => work.Fail(Translated(e, connection.DataSource)));
        }

        // In the order of the work, and before any caller hears of its own: what the service pushes keeps the order it accepted.
        foreach (var work in batch)
        {
            Reported(work.Committed);
        }

        batch.ForEach(work => work.Finish());
    }

    /// <summary>
    /// Undoes the transaction that a failure left open, if any: a commit that failed can leave it so. Where even that fails, SQLite
    /// has undone it itself or the file cannot be written at all, and the next commit says which.
    /// </summary>
    private void RollBack()
    {
        try
        {
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
            {
                statements.Execute("ROLLBACK", []);
            }
        }
        catch (SqliteException)
        {
        }
    }

    /// <summary>Runs what a work queued, whose failure cannot undo the work.</summary>
    private void Reported(Action actions)
    {
        try
        {
            actions();
        }
        catch (Exception e)
        {
            AfterCommitFailed?.Invoke(e);
        }
    }

    private bool Forget(string tokenHash)
    {
        sessions.Forget(tokenHash);
        return true;
    }

    /// <summary>A session deleted: it is told once the work that deleted it is on disk, and not at all if that work is undone.</summary>
    private bool End(string tokenHash)
    {
        sessions.Forget(tokenHash);
        if (running is { IsWorking: true } db)
        {
            db.AfterCommit(() => SessionEnded?.Invoke(tokenHash));
        }

        return true;
    }

    /// <summary>One caller's work, undone alone if it throws.</summary>
    private sealed class Work<T>(Func<Transaction, T> work) : IWork
    {
        private readonly TaskCompletionSource<T> outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly List<Action> afterCommit = [];
        private readonly List<Action> onceKept = [];
        private T result = default!;
        private Exception? failure;

        public Task<T> Task => outcome.Task;

        public void Run(Transaction db)
        {
            db.BeginWork(afterCommit, onceKept);
            try
            {
                result = work(db);
            }
            catch (Exception e)
            {
                failure = Translated(e, db.DataSource);
                db.UndoWork();
            }

            db.EndWork();
        }

        public void Fail(Exception cause) => failure ??= cause;

        public void Kept()
        {
            var actions = failure is null ? onceKept.ToList() : [];
            onceKept.Clear();
            actions.ForEach(action => action());
        }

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

    /// <summary>A full disk is the one failure of the database that the player can mend, and is named as such.</summary>
    private static Exception Translated(Exception e, string path) => e is SqliteException problem && IsDiskFull(problem, path)
        ? new Refusal(507, Online.Reason.DiskFull, "The disk is full, so nothing of the request was kept.", e)
        : e;

    private static bool IsDiskFull(SqliteException problem, string path)
    {
        if (problem.SqliteErrorCode == Full)
        {
            return true;
        }

        try
        {
            return problem.SqliteErrorCode == IoError
                && new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(path))!).AvailableFreeSpace < LeastRoom;
        }
        catch (Exception unknown) when (unknown is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Keeps the file close behind its log, and the spare up with the accounts.</summary>
    private void AfterCommit()
    {
        if (Environment.TickCount64 - lastCheckpoint >= CheckpointMilliseconds)
        {
            lastCheckpoint = Environment.TickCount64;
            Try(() => connection.Execute("PRAGMA wal_checkpoint(PASSIVE)"));
        }

        if (spare is not null && Try(() => connection.ExecuteScalar<long>("SELECT count(*) FROM accounts")) > spareAccounts)
        {
            SaveSpare();
        }
    }

    /// <summary>
    /// A spare is a second chance, not a duty: one that cannot be written is left for the next try. A spare that holds an account
    /// which the database lacks is never written over: it is kept beside, under the time at which it was written.
    /// </summary>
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

            OwnerOnly(temporary);
            if (File.Exists(spare) && HoldsAccountsBeyond(spare!))
            {
                File.Move(spare!, $"{spare}-{File.GetLastWriteTimeUtc(spare!):yyyyMMdd-HHmmss}", overwrite: true);
            }

            File.Move(temporary, spare!, overwrite: true);
            spareAccounts = connection.ExecuteScalar<long>("SELECT count(*) FROM accounts");
        }
        catch (Exception problem) when (problem is SqliteException or IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Whether the other file names an account that this database has not; a file that cannot be read names none.</summary>
    private bool HoldsAccountsBeyond(string other)
    {
        try
        {
            connection.Execute("ATTACH DATABASE @other AS other", new { other });
            try
            {
                return connection.ExecuteScalar<long>("SELECT count(*) FROM other.accounts WHERE id NOT IN (SELECT id FROM main.accounts)") > 0;
            }
            finally
            {
                connection.Execute("DETACH DATABASE other");
            }
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private static T? Try<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (SqliteException)
        {
            return default;
        }
    }

    /// <summary>Keeps the saves and the hashes of secrets from the other users of the machine.</summary>
    internal static void OwnerOnly(string file)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(file))
        {
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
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
