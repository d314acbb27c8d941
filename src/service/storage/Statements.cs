using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Dapper;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Velmoria.Service;

/// <summary>
/// Statements kept prepared on the connection: SQLite takes longer to prepare a statement than to run it, and a save runs a dozen.
/// Only the writer of the moment uses them. Values go in as parameters, never into the SQL, so there are only so many statements.
/// </summary>
/// <remarks>
/// Writes, and reads of plain values or tuples of them, go to SQLite itself: each parameter is found by its name once, when the
/// statement is prepared, and bound by its number after. The writer is shared by every player, and going through a command and a
/// data reader cost it more than SQLite's own work on most statements. Reads into records are made by Dapper.
/// </remarks>
internal sealed class Statements(SqliteConnection connection) : IDisposable
{
    private const int Row = raw.SQLITE_ROW, Done = raw.SQLITE_DONE;

    private static readonly ConcurrentDictionary<Type, Func<object, (string, object?)[]>> Members = new();

    private readonly Dictionary<string, Prepared> kept = [];
    private readonly Dictionary<string, SqliteCommand> commands = [];

    /// <summary>Where <see cref="BindText"/> writes a text out.</summary>
    private byte[] utf8 = new byte[1024];

    /// <summary>Binds each member of the parameters to the SQL's @name of the same name. Returns the number of rows changed.</summary>
    public int Execute(string sql, object parameters) => Execute(sql, Bindings(parameters));

    /// <summary>Binds each value to the SQL's @name that goes with it. Returns the number of rows changed.</summary>
    public int Execute(string sql, IEnumerable<(string Name, object? Value)> parameters)
    {
        // Counted as SQLite counts all that a connection changed, which a statement that changes none leaves as it was.
        var before = raw.sqlite3_total_changes(connection.Handle);
        Run<object>(sql, parameters, rows: null, parts: [], most: 0);
        return raw.sqlite3_total_changes(connection.Handle) - before;
    }

    /// <summary>The first rows that the query reads, up to so many, each made a <typeparamref name="T"/> as Dapper makes it.</summary>
    public List<T> Query<T>(string sql, object parameters, int most = int.MaxValue) => Query<T>(sql, Bindings(parameters), most);

    /// <summary>Like the other, for SQL whose parameters are counted out at run time.</summary>
    public List<T> Query<T>(string sql, IEnumerable<(string Name, object? Value)> parameters, int most = int.MaxValue)
    {
        if (Shape<T>.Parts is not { } parts)
        {
            return Made<T>(sql, parameters, most);
        }

        List<T> rows = [];
        Run(sql, parameters, rows, parts, most);
        return rows;
    }

    public void Dispose()
    {
        foreach (var prepared in kept.Values)
        {
            prepared.Dispose();
        }

        foreach (var command in commands.Values)
        {
            command.Dispose();
        }

        kept.Clear();
        commands.Clear();
    }

    /// <summary>
    /// Runs each statement of the SQL in turn with its values bound, and leaves it ready for the next run: to its end, or, given
    /// rows to read into, until it has read so many.
    /// </summary>
    private void Run<T>(string sql, IEnumerable<(string Name, object? Value)> parameters, List<T>? rows, Type[] parts, int most)
    {
        if (!kept.TryGetValue(sql, out var prepared))
        {
            prepared = new Prepared(connection.Handle!, sql);
            kept[sql] = prepared;
        }

        try
        {
            var values = parameters as IReadOnlyList<(string Name, object? Value)> ?? [.. parameters];
            foreach (var (statement, names) in prepared.Parts)
            {
                Bind(statement, names, values);
                try
                {
                    // A statement that writes does all of it at its first step, whatever is read after.
                    while ((rows is null || rows.Count < most) && Step(statement) == Row)
                    {
                        rows?.Add(Read<T>(statement, parts));
                    }
                }
                finally
                {
                    raw.sqlite3_reset(statement);
                }
            }
        }
        catch
        {
            // A statement that failed half way is prepared afresh rather than trusted again.
            kept.Remove(sql);
            prepared.Dispose();
            throw;
        }
    }

    private int Step(sqlite3_stmt statement)
    {
        var result = raw.sqlite3_step(statement);
        if (result is not (Row or Done))
        {
            SqliteException.ThrowExceptionForRC(result, connection.Handle);
        }

        return result;
    }

    /// <summary>Binds every parameter of the statement, and names one that has no value given, as a command would.</summary>
    private void Bind(sqlite3_stmt statement, string[] names, IReadOnlyList<(string Name, object? Value)> values)
    {
        for (var index = 0; index < names.Length; index++)
        {
            // Values mostly come in the order in which the SQL names them.
            var at = index < values.Count && values[index].Name == names[index] ? index : Find(values, names[index]);
            if (at < 0)
            {
                throw new InvalidOperationException($"Must add values for the following parameters: {names[index]}");
            }

            var result = values[at].Value is string { Length: > 0 } text
                ? BindText(statement, index + 1, text)
                : BindOne(statement, index + 1, values[at].Value);
            if (result != raw.SQLITE_OK)
            {
                SqliteException.ThrowExceptionForRC(result, connection.Handle);
            }
        }
    }

    private static int Find(IReadOnlyList<(string Name, object? Value)> values, string name)
    {
        for (var i = 0; i < values.Count; i++)
        {
            if (values[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Text in UTF-8 written into the one array that the writer keeps, which SQLite copies as it binds: the library's own binding of a
    /// string made an array for each, and a save binds dozens. An empty text goes the library's way, which binds it as text.
    /// </summary>
    private int BindText(sqlite3_stmt statement, int index, string text)
    {
        var most = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (most > utf8.Length)
        {
            utf8 = new byte[Math.Max(most, utf8.Length * 2)];
        }

        return raw.sqlite3_bind_text(statement, index, utf8.AsSpan(0, Encoding.UTF8.GetBytes(text, utf8)));
    }

    /// <summary>Each kind of value as a command binds it: text in UTF-8, bytes as a blob, whole numbers and truths as integers.</summary>
    private static int BindOne(sqlite3_stmt statement, int index, object? value) => value switch
    {
        null or DBNull => raw.sqlite3_bind_null(statement, index),
        string text => raw.sqlite3_bind_text(statement, index, text),
        byte[] bytes => raw.sqlite3_bind_blob(statement, index, bytes),
        ReadOnlyMemory<byte> bytes => raw.sqlite3_bind_blob(statement, index, bytes.Span),
        long number => raw.sqlite3_bind_int64(statement, index, number),
        int number => raw.sqlite3_bind_int64(statement, index, number),
        bool truth => raw.sqlite3_bind_int64(statement, index, truth ? 1 : 0),
        double real => raw.sqlite3_bind_double(statement, index, real),
        float real => raw.sqlite3_bind_double(statement, index, real),
        short or ushort or byte or sbyte or uint or ulong or Enum =>
            raw.sqlite3_bind_int64(statement, index, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)),
        _ => throw new NotSupportedException($"A parameter of type {value.GetType().Name} cannot be bound."),
    };

    private static T Read<T>(sqlite3_stmt statement, Type[] parts)
    {
        if (!Shape<T>.IsTuple)
        {
            return (T)Column(statement, 0, parts[0])!;
        }

        var values = new object?[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            values[i] = Column(statement, i, parts[i]);
        }

        return Shape<T>.Make(values);
    }

    /// <summary>The column as the type asks, as Dapper gives it: null, or the default of a value type, for SQL's null.</summary>
    private static object? Column(sqlite3_stmt statement, int index, Type type)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        object? value = raw.sqlite3_column_type(statement, index) switch
        {
            raw.SQLITE_INTEGER => raw.sqlite3_column_int64(statement, index),
            raw.SQLITE_FLOAT => raw.sqlite3_column_double(statement, index),
            raw.SQLITE_TEXT => Encoding.UTF8.GetString(raw.sqlite3_column_blob(statement, index)),
            raw.SQLITE_BLOB => raw.sqlite3_column_blob(statement, index).ToArray(),
            _ => null,
        };
        if (value is null)
        {
            return underlying is null && type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        var target = underlying ?? type;
        return target.IsInstanceOfType(value)
            ? value
            : Convert.ChangeType(value, target, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The types of the columns when the type read is a plain value or a tuple of them; null for what Dapper makes.</summary>
    private static Type[]? PlainParts(Type type)
    {
        Type[] parts = TupleOf(type)?.GetGenericArguments() ?? [type];
        return parts.All(part => IsPlain(Nullable.GetUnderlyingType(part) ?? part)) ? parts : null;
    }

    private static bool IsPlain(Type type) =>
        type == typeof(string) || type == typeof(long) || type == typeof(int) || type == typeof(double) || type == typeof(bool)
        || type == typeof(byte[]);

    /// <summary>The tuple type, of the type itself or of the nullable type; null for any other.</summary>
    private static Type? TupleOf(Type type)
    {
        var tuple = Nullable.GetUnderlyingType(type) ?? type;
        return tuple.IsGenericType && tuple.IsValueType && typeof(ITuple).IsAssignableFrom(tuple) && tuple.GetGenericArguments().Length < 8
            ? tuple
            : null;
    }

    /// <summary>Rows made into records by Dapper, through a command kept for the SQL.</summary>
    private List<T> Made<T>(string sql, IEnumerable<(string Name, object? Value)> parameters, int most)
    {
        if (!commands.TryGetValue(sql, out var command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
            commands[sql] = command;
        }

        command.Parameters.Clear();
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        try
        {
            using var reader = command.ExecuteReader();
            return reader.Parse<T>().Take(most).ToList();
        }
        catch
        {
            commands.Remove(sql);
            command.Dispose();
            throw;
        }
    }

    private static (string Name, object? Value)[] Bindings(object parameters) => Members.GetOrAdd(parameters.GetType(), Getters)(parameters);

    /// <summary>
    /// Reads each property of an object of the type, under the name of its parameter, through a delegate bound to each getter: no
    /// reflection at each call, and no code generated for each new type of parameters. Compiling an expression for each took a good
    /// share of a session's first save, which is often the one made as the player leaves the game.
    /// </summary>
    private static Func<object, (string, object?)[]> Getters(Type type)
    {
        var members = type.GetProperties()
            .Select(property => ("@" + property.Name, ReaderOf.MakeGenericMethod(type, property.PropertyType)
                .CreateDelegate<Func<MethodInfo, Func<object, object?>>>()(property.GetMethod!)))
            .ToArray();
        return parameters =>
        {
            var values = new (string, object?)[members.Length];
            for (var i = 0; i < members.Length; i++)
            {
                values[i] = (members[i].Item1, members[i].Item2(parameters));
            }

            return values;
        };
    }

    private static readonly MethodInfo ReaderOf = typeof(Statements).GetMethod(nameof(Reader), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static Func<object, object?> Reader<TOwner, TValue>(MethodInfo getter)
    {
        var read = getter.CreateDelegate<Func<TOwner, TValue>>();
        return owner => read((TOwner)owner);
    }

    /// <summary>What a read into the type makes of each row, worked out once for the type.</summary>
    private static class Shape<T>
    {
        /// <summary>The types of the columns when the read makes its values itself; null for a type that Dapper makes.</summary>
        public static readonly Type[]? Parts = PlainParts(typeof(T));

        public static readonly bool IsTuple = TupleOf(typeof(T)) is not null;

        /// <summary>Makes a tuple of the columns' values, without reflection at each row and without compiling code at run time.</summary>
        public static Func<object?[], T> Make => made ??= Maker();

        private static Func<object?[], T>? made;

        private static Func<object?[], T> Maker()
        {
            var parts = TupleOf(typeof(T))!.GetGenericArguments();
            var maker = parts.Length switch
            {
                2 => nameof(Two),
                3 => nameof(Three),
                4 => nameof(Four),
                _ => throw new NotSupportedException($"A row is read into a tuple of two to four values, not {parts.Length}."),
            };
            return typeof(Shape<T>).GetMethod(maker, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(parts)
                .CreateDelegate<Func<object?[], T>>();
        }

        private static T Two<T1, T2>(object?[] values) => (T)(object)((T1)values[0]!, (T2)values[1]!);

        private static T Three<T1, T2, T3>(object?[] values) => (T)(object)((T1)values[0]!, (T2)values[1]!, (T3)values[2]!);

        private static T Four<T1, T2, T3, T4>(object?[] values) =>
            (T)(object)((T1)values[0]!, (T2)values[1]!, (T3)values[2]!, (T4)values[3]!);
    }

    /// <summary>The statements of one SQL text, each with the names of its parameters by their numbers.</summary>
    private sealed class Prepared : IDisposable
    {
        public Prepared(sqlite3 database, string sql)
        {
            var rest = sql;
            try
            {
                while (rest.Trim().Length > 0)
                {
                    var result = raw.sqlite3_prepare_v3(database, rest, raw.SQLITE_PREPARE_PERSISTENT, out var statement, out var tail);
                    if (result != raw.SQLITE_OK)
                    {
                        SqliteException.ThrowExceptionForRC(result, database);
                    }

                    rest = tail;
                    if (statement.IsInvalid)
                    {
                        // Only a comment or a lone semicolon was left.
                        continue;
                    }

                    var names = Enumerable.Range(1, raw.sqlite3_bind_parameter_count(statement))
                        .Select(index => raw.sqlite3_bind_parameter_name(statement, index).utf8_to_string()).ToArray();
                    Parts.Add((statement, names));
                }
            }
            catch
            {
                Dispose();
                throw;
            }
        }

        public List<(sqlite3_stmt Statement, string[] Names)> Parts { get; } = [];

        public void Dispose()
        {
            foreach (var (statement, _) in Parts)
            {
                statement.Dispose();
            }

            Parts.Clear();
        }
    }
}
