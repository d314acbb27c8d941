using Dapper;
using Microsoft.Data.Sqlite;

namespace Velmoria.Service;

/// <summary>The database during one transaction. Values go in as parameters, never into the SQL.</summary>
internal sealed class Transaction(SqliteConnection connection, SqliteTransaction transaction, Statements statements)
{
    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, object parameters) => statements.Execute(sql, parameters, transaction);

    /// <summary>The first row, or its first column for a plain type; the default when there is none.</summary>
    public T? Row<T>(string sql, object parameters) => connection.QueryFirstOrDefault<T>(sql, parameters, transaction);

    public IEnumerable<T> Rows<T>(string sql, object parameters) => connection.Query<T>(sql, parameters, transaction);
}
