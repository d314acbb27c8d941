using System.Collections.Concurrent;
using System.Reflection;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Velmoria.Service;

/// <summary>
/// Statements kept prepared on the connection: SQLite takes longer to prepare a statement than to run it, and a save runs a dozen.
/// Only the writer of the moment uses them. Values go in as parameters, never into the SQL, so there are only so many statements.
/// </summary>
internal sealed class Statements(SqliteConnection connection) : IDisposable
{
    private static readonly ConcurrentDictionary<Type, (string Name, PropertyInfo Property)[]> Members = new();

    private readonly Dictionary<string, SqliteCommand> commands = [];

    /// <summary>Binds each member of the parameters to the SQL's @name of the same name. Returns the number of rows changed.</summary>
    public int Execute(string sql, object parameters, SqliteTransaction transaction) =>
        Execute(sql, Bindings(parameters), transaction);

    /// <summary>Binds each value to the SQL's @name that goes with it. Returns the number of rows changed.</summary>
    public int Execute(string sql, IEnumerable<(string Name, object? Value)> parameters, SqliteTransaction transaction) =>
        Run(sql, parameters, transaction, command => command.ExecuteNonQuery());

    /// <summary>The first rows that the query reads, up to so many, each made a <typeparamref name="T"/> as Dapper makes it.</summary>
    public List<T> Query<T>(string sql, object parameters, SqliteTransaction transaction, int most = int.MaxValue) =>
        Run(sql, Bindings(parameters), transaction, command =>
        {
            using var reader = command.ExecuteReader();
            return reader.Parse<T>().Take(most).ToList();
        });

    private TResult Run<TResult>(
        string sql, IEnumerable<(string Name, object? Value)> parameters, SqliteTransaction transaction, Func<SqliteCommand, TResult> run)
    {
        if (!commands.TryGetValue(sql, out var command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
            commands[sql] = command;
        }

        command.Transaction = transaction;
        Bind(command.Parameters, parameters);

        try
        {
            return run(command);
        }
        catch
        {
            // A statement that failed half way is prepared afresh rather than trusted again.
            commands.Remove(sql);
            command.Dispose();
            throw;
        }
    }

    /// <summary>Gives the values to the parameters of the last run where their names are the same, and makes new ones for the rest.</summary>
    private static void Bind(SqliteParameterCollection bound, IEnumerable<(string Name, object? Value)> parameters)
    {
        var count = 0;
        foreach (var (name, value) in parameters)
        {
            if (count < bound.Count && bound[count].ParameterName == name)
            {
                bound[count].Value = value ?? DBNull.Value;
            }
            else
            {
                while (bound.Count > count)
                {
                    bound.RemoveAt(count);
                }

                bound.AddWithValue(name, value ?? DBNull.Value);
            }

            count++;
        }

        while (bound.Count > count)
        {
            bound.RemoveAt(count);
        }
    }

    private static IEnumerable<(string Name, object? Value)> Bindings(object parameters) =>
        Members.GetOrAdd(parameters.GetType(), Read).Select(member => (member.Name, member.Property.GetValue(parameters)));

    public void Dispose()
    {
        foreach (var command in commands.Values)
        {
            command.Dispose();
        }

        commands.Clear();
    }

    private static (string, PropertyInfo)[] Read(Type type) => [.. type.GetProperties().Select(property => ("@" + property.Name, property))];
}
