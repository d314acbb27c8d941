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
}
