using Dapper;
using Microsoft.Data.Sqlite;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>The database during one transaction. Values go in as parameters, never into the SQL.</summary>
internal sealed class Transaction(SqliteConnection connection, SqliteTransaction transaction, Statements statements, SessionCache sessions)
{
    private List<Action>? afterCommit;

    /// <summary>The sessions lately seen, which the database keeps true.</summary>
    public SessionCache Sessions => sessions;

    /// <summary>
    /// Rows read and rows changed since the current work began, and at least one for each statement: what it has cost the one writer.
    /// </summary>
    public long Work { get; private set; }

    /// <summary>Beyond this, the work is refused and undone, so that no one request can hold the writer for long.</summary>
    public long WorkLimit { get; set; } = long.MaxValue;

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, object parameters) => Counted(statements.Execute(sql, parameters, transaction));

    /// <summary>Like the other, for SQL whose parameters are counted out at run time, such as the rows of one insert.</summary>
    public int Execute(string sql, IEnumerable<(string Name, object? Value)> parameters) =>
        Counted(statements.Execute(sql, parameters, transaction));

    /// <summary>The first row, or its first column for a plain type; the default when there is none.</summary>
    public T? Row<T>(string sql, object parameters)
    {
        Count(1);
        return connection.QueryFirstOrDefault<T>(sql, parameters, transaction);
    }

    public IEnumerable<T> Rows<T>(string sql, object parameters)
    {
        var rows = connection.Query<T>(sql, parameters, transaction).AsList();
        Count(Math.Max(1, rows.Count));
        return rows;
    }

    /// <summary>Starts the count of a new caller's work.</summary>
    public void BeginWork() => (Work, WorkLimit) = (0, long.MaxValue);

    /// <summary>Queues an action for when the work that is running now has been committed.</summary>
    public void AfterCommit(Action action) =>
        (afterCommit ?? throw new InvalidOperationException("No work is running on this transaction.")).Add(action);

    /// <summary>Collects the actions of one caller's work into the list, until the next call.</summary>
    internal void CollectInto(List<Action>? actions) => afterCommit = actions;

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
