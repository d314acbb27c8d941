using Dapper;
using Microsoft.Data.Sqlite;

namespace Velmoria.Service;

/// <summary>The database during one transaction. Values go in as parameters, never into the SQL.</summary>
internal sealed class Transaction(SqliteConnection connection, SqliteTransaction transaction, Statements statements)
{
    private List<Action>? afterCommit;

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, object parameters) => statements.Execute(sql, parameters, transaction);

    /// <summary>The first row, or its first column for a plain type; the default when there is none.</summary>
    public T? Row<T>(string sql, object parameters) => connection.QueryFirstOrDefault<T>(sql, parameters, transaction);

    public IEnumerable<T> Rows<T>(string sql, object parameters) => connection.Query<T>(sql, parameters, transaction);

    /// <summary>Queues an action for when the work that is running now has been committed.</summary>
    public void AfterCommit(Action action) =>
        (afterCommit ?? throw new InvalidOperationException("No work is running on this transaction.")).Add(action);

    /// <summary>Collects the actions of one caller's work into the list, until the next call.</summary>
    internal void CollectInto(List<Action>? actions) => afterCommit = actions;
}
