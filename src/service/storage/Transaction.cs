using Microsoft.Data.Sqlite;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>The database during one transaction. Values go in as parameters, never into the SQL.</summary>
internal sealed class Transaction(SqliteTransaction transaction, Statements statements, SessionCache sessions)
{
    private const string Savepoint = "work";

    private List<Action>? afterCommit;

    /// <summary>The path of the database file.</summary>
    public string DataSource => transaction.Connection!.DataSource;

    /// <summary>The sessions lately seen, which the database keeps true.</summary>
    public SessionCache Sessions => sessions;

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
        return statements.Query<T>(sql, parameters, transaction, most: 1) is [var row] ? row : default;
    }

    /// <summary>Like the other, for SQL whose parameters are counted out at run time.</summary>
    public T? Row<T>(string sql, IEnumerable<(string Name, object? Value)> parameters)
    {
        Count(1);
        return statements.Query<T>(sql, parameters, transaction, most: 1) is [var row] ? row : default;
    }

    /// <summary>The first row's columns as whole numbers, SQL's null as zero; all of them zero when there is no row.</summary>
    public long[] Numbers(string sql, IEnumerable<(string Name, object? Value)> parameters, int columns)
    {
        Count(1);
        return statements.Numbers(sql, parameters, columns);
    }

    public IEnumerable<T> Rows<T>(string sql, object parameters)
    {
        var rows = statements.Query<T>(sql, parameters, transaction);
        Count(Math.Max(1, rows.Count));
        return rows;
    }

    /// <summary>Whether a caller's work is running, whose actions after the commit can be queued.</summary>
    public bool IsWorking => afterCommit is not null;

    /// <summary>Queues an action for when the work that is running now has been committed.</summary>
    public void AfterCommit(Action action) =>
        (afterCommit ?? throw new InvalidOperationException("No work is running on this transaction.")).Add(action);

    /// <summary>
    /// Starts a new caller's work, behind a savepoint of its own, so that it can be undone alone: its count begins, and the actions it
    /// queues for after the commit go into the list.
    /// </summary>
    internal void BeginWork(List<Action> actions)
    {
        statements.Execute($"SAVEPOINT {Savepoint}", []);
        (Work, WorkLimit, afterCommit) = (0, long.MaxValue, actions);
    }

    /// <summary>Undoes what the current work wrote, and nothing that came before it.</summary>
    internal void UndoWork() => statements.Execute($"ROLLBACK TO {Savepoint}", []);

    /// <summary>Ends the current work, whether kept or undone.</summary>
    internal void EndWork()
    {
        afterCommit = null;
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
