using SQLitePCL;

namespace Velmoria.Service;

/// <summary>
/// What the rows that a write went over held. A statement calls <c>replaced(octet_length(body))</c> in its upsert's condition for
/// each row that it is about to write over, so that one statement both writes the rows and weighs those it replaced, with no read of
/// them before. Only the writer of the moment uses it.
/// </summary>
internal sealed class Replaced
{
    /// <summary>The name under which the connection knows <see cref="Count"/>.</summary>
    public const string Function = "replaced";

    public long Rows { get; private set; }

    public long Bytes { get; private set; }

    /// <summary>Counts a row about to be written over, and lets the write go on.</summary>
    public bool Count(long bytes)
    {
        Rows++;
        Bytes += bytes;
        return true;
    }

    public void Clear() => (Rows, Bytes) = (0, 0);

    /// <summary>
    /// Makes <see cref="Count"/> the connection's <see cref="Function"/>. Registered on SQLite itself, as the statements kept prepared
    /// are run: a save calls it for every record it writes over, in the one writer that every player shares, and the general
    /// registration read each argument and bound each answer through objects of its own at every call.
    /// </summary>
    public void Register(sqlite3 connection)
    {
        var result = raw.sqlite3_create_function(connection, Function, 1, raw.SQLITE_UTF8, null, (context, _, arguments) =>
            raw.sqlite3_result_int(context, Count(raw.sqlite3_value_int64(arguments[0])) ? 1 : 0));
        if (result != raw.SQLITE_OK)
        {
            throw new InvalidOperationException($"The database could not take its function {Function} ({raw.sqlite3_errstr(result).utf8_to_string()}).");
        }
    }
}
