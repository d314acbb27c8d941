using Dapper;
using Microsoft.Data.Sqlite;

namespace Velmoria.Service;

/// <summary>The database during one transaction. Values go in as parameters, never into the SQL.</summary>
internal sealed class Transaction(SqliteConnection connection, SqliteTransaction transaction, Statements statements, SessionCache sessions)
{
    private List<Action>? afterCommit;

    /// <summary>The sessions lately seen, which the database keeps true.</summary>
    public SessionCache Sessions => sessions;

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, object parameters) => statements.Execute(sql, parameters, transaction);

    /// <summary>Like the other, for SQL whose parameters are counted out at run time, such as the rows of one insert.</summary>
    public int Execute(string sql, IEnumerable<(string Name, object? Value)> parameters) => statements.Execute(sql, parameters, transaction);

    /// <summary>The first row, or its first column for a plain type; the default when there is none.</summary>
    public T? Row<T>(string sql, object parameters) => connection.QueryFirstOrDefault<T>(sql, parameters, transaction);

    public IEnumerable<T> Rows<T>(string sql, object parameters) => connection.Query<T>(sql, parameters, transaction);

    /// <summary>Queues an action for when the work that is running now has been committed.</summary>
    public void AfterCommit(Action action) =>
        (afterCommit ?? throw new InvalidOperationException("No work is running on this transaction.")).Add(action);

    /// <summary>Collects the actions of one caller's work into the list, until the next call.</summary>
    internal void CollectInto(List<Action>? actions) => afterCommit = actions;
}
