using System.Runtime.InteropServices;
using System.Text;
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
    /// are run, and called by it straight: a save calls it for every record it writes over, in the one writer that every player shares,
    /// and the library's registration made objects of its own for the call, its arguments and its answer at every call.
    /// </summary>
    public void Register(sqlite3 connection)
    {
        // SQLite lets go of the object through the last callback, once the connection closes, or at once should this fail.
        var self = GCHandle.ToIntPtr(GCHandle.Alloc(this));
        var result = sqlite3_create_function_v2(
            connection.DangerousGetHandle(), FunctionName, 1, raw.SQLITE_UTF8, self, CountPointer, IntPtr.Zero, IntPtr.Zero, FreePointer);
        if (result != raw.SQLITE_OK)
        {
            throw new InvalidOperationException($"The database could not take its function {Function} ({raw.sqlite3_errstr(result).utf8_to_string()}).");
        }
    }

    private static readonly byte[] FunctionName = Encoding.UTF8.GetBytes(Function + "\0");

    // Kept for as long as the process runs, since SQLite holds on to their addresses.
    private static readonly Scalar CountOne = (context, _, arguments) =>
    {
        var replaced = (Replaced)GCHandle.FromIntPtr(sqlite3_user_data(context)).Target!;
        sqlite3_result_int(context, replaced.Count(sqlite3_value_int64(Marshal.ReadIntPtr(arguments))) ? 1 : 0);
    };

    private static readonly Release Free = data => GCHandle.FromIntPtr(data).Free();

    private static readonly IntPtr CountPointer = Marshal.GetFunctionPointerForDelegate(CountOne), FreePointer = Marshal.GetFunctionPointerForDelegate(Free);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Scalar(IntPtr context, int count, IntPtr arguments);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Release(IntPtr data);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern int sqlite3_create_function_v2(
        IntPtr connection, byte[] name, int arguments, int encoding, IntPtr data, IntPtr function, IntPtr step, IntPtr final, IntPtr release);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr sqlite3_user_data(IntPtr context);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern long sqlite3_value_int64(IntPtr value);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void sqlite3_result_int(IntPtr context, int result);

    /// <summary>The SQLite that the library brings, and that every connection of the service runs on.</summary>
    private const string Library = "e_sqlite3";
}
