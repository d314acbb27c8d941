using Microsoft.Data.Sqlite;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>The database during one transaction. Values go in as parameters, never into the SQL.</summary>
internal sealed class Transaction(SqliteConnection connection, Statements statements, SessionCache sessions, Replaced replaced)
{
    private const string Savepoint = "work";

    private List<Action>? afterCommit;
    private List<Action>? onceKept;

    /// <summary>The path of the database file.</summary>
    public string DataSource => connection.DataSource;

    /// <summary>The sessions lately seen, which the database keeps true.</summary>
    public SessionCache Sessions => sessions;

    /// <summary>What the rows written over since it was last cleared held, as SQL that calls it tells.</summary>
    public Replaced Replaced => replaced;

    /// <summary>
    /// Rows read and rows changed since the current work began, and at least one for each statement: what it has cost the one writer.
    /// </summary>
    public long Work { get; private set; }

    /// <summary>Beyond this, the work is refused and undone, so that no one request can hold the writer for long.</summary>
    public long WorkLimit { get; set; } = long.MaxValue;

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, object parameters) => Counted(statements.Execute(sql, parameters));

    /// <summary>Like the other, for SQL whose parameters are counted out at run time, such as the rows of one insert.</summary>
    public int Execute(string sql, IEnumerable<(string Name, object? Value)> parameters) =>
        Counted(statements.Execute(sql, parameters));

    /// <summary>The first row, or its first column for a plain type; the default when there is none.</summary>
    public T? Row<T>(string sql, object parameters)
    {
        Count(1);
        return statements.Query<T>(sql, parameters, most: 1) is [var row] ? row : default;
    }

    /// <summary>Like the other, for SQL whose parameters are counted out at run time.</summary>
    public T? Row<T>(string sql, IEnumerable<(string Name, object? Value)> parameters)
    {
        Count(1);
        return statements.Query<T>(sql, parameters, most: 1) is [var row] ? row : default;
    }

    public IEnumerable<T> Rows<T>(string sql, object parameters)
    {
        var rows = statements.Query<T>(sql, parameters);
        Count(Math.Max(1, rows.Count));
        return rows;
    }

    /// <summary>Whether a caller's work is running, whose actions after the commit can be queued.</summary>
    public bool IsWorking => afterCommit is not null;

    /// <summary>Queues an action for when the work that is running now has been committed.</summary>
    public void AfterCommit(Action action) =>
        (afterCommit ?? throw new InvalidOperationException("No work is running on this transaction.")).Add(action);

    /// <summary>
    /// Queues an action for as soon as the work that is running now has ended and is kept, before its commit reaches the disk: only
    /// for news of what the service holds in memory alone, which a commit that fails would not undo, and which nothing acknowledged
    /// depends on (the caller still hears of its own work only once it is on disk).
    /// </summary>
    public void OnceKept(Action action) =>
        (onceKept ?? throw new InvalidOperationException("No work is running on this transaction.")).Add(action);

    /// <summary>
    /// Starts a new caller's work, behind a savepoint of its own, so that it can be undone alone: its count begins, and the actions it
    /// queues for after the commit, and for once it is kept, go into the lists.
    /// </summary>
    internal void BeginWork(List<Action> actions, List<Action> whenKept)
    {
        statements.Execute($"SAVEPOINT {Savepoint}", []);
        (Work, WorkLimit, afterCommit, onceKept) = (0, long.MaxValue, actions, whenKept);
    }

    /// <summary>Undoes what the current work wrote, and nothing that came before it.</summary>
    internal void UndoWork() => statements.Execute($"ROLLBACK TO {Savepoint}", []);

    /// <summary>Ends the current work, whether kept or undone.</summary>
    internal void EndWork()
    {
        (afterCommit, onceKept) = (null, null);
        statements.Execute($"RELEASE {Savepoint}", []);
    }

    private int Counted(int changed)
    {
        Count(Math.Max(1, changed));
        return changed;
    }

    private void Count(int rows)
    {
        Work += rows;
        if (Work > WorkLimit)
        {
            throw new Refusal(413, Reason.TooMuchWork, "The request asks for more work than the service does for one request.");
        }
    }
}
