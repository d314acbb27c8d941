using Dapper;
using Microsoft.Data.Sqlite;

namespace Velmoria.Service;

/// <summary>The database during one transaction. Values go in as parameters, never into the SQL.</summary>
internal sealed class Transaction(SqliteConnection connection, SqliteTransaction transaction, Statements statements, SessionCache sessions)
{
    /// <summary>The sessions lately seen, which the database keeps true.</summary>
    public SessionCache Sessions => sessions;

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, object parameters) => statements.Execute(sql, parameters, transaction);

    /// <summary>Like the other, for SQL whose parameters are counted out at run time, such as the rows of one insert.</summary>
    public int Execute(string sql, IEnumerable<(string Name, object? Value)> parameters) => statements.Execute(sql, parameters, transaction);

    /// <summary>The first row, or its first column for a plain type; the default when there is none.</summary>
    public T? Row<T>(string sql, object parameters) => connection.QueryFirstOrDefault<T>(sql, parameters, transaction);

    public IEnumerable<T> Rows<T>(string sql, object parameters) => connection.Query<T>(sql, parameters, transaction);
}
