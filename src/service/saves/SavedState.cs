using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// A player's saved state. Each record of a list has a row of its own, so a delta costs what it carries, not what the player owns.
/// The service reads nothing of a record but its id, and numbers keep the very digits they came with.
/// </summary>
internal sealed class SavedState(Transaction db, string account)
{
    /// <summary>Many times a late-game player's whole state: a limit only for those who would fill the disk.</summary>
    public const long MaxBytes = 4L * Request.MaxBytes;

    private const string ThisRecord = "account = @account AND section = @Name AND id = @id";

    /// <summary>Records written by one statement: a save sends a few dozen, and each statement costs far more than each row.</summary>
    private const int RowsInOneWrite = 64;

    /// <summary>The statement that writes so many records, at that place, made when first needed.</summary>
    private static readonly string?[] Writes = new string?[RowsInOneWrite + 1];

    /// <summary>The names of the parameters of a statement of many records, by the record's place in it.</summary>
    private static readonly string[] IdNames = [.. Enumerable.Range(0, RowsInOneWrite).Select(i => $"@id{i}")],
        BodyNames = [.. Enumerable.Range(0, RowsInOneWrite).Select(i => $"@body{i}")];

    /// <summary>The lists that records have been added to through this object.</summary>
    private readonly HashSet<Section> grown = [];

    /// <summary>What the state has grown by through this object, in bytes: a save that left it no larger cannot have made it too large.</summary>
    private long grewBy;

    /// <summary>The sections that have ever been written, by name.</summary>
    public JsonObject Read()
    {
        var state = new JsonObject();
        var sections = db.Rows<(string, string)>("SELECT section, body FROM save_sections WHERE account = @account", new { account });
        foreach (var (name, body) in sections)
        {
            state[name] = JsonNode.Parse(body);
        }

        var records = db.Rows<(string Section, string Body)>(
            "SELECT section, body FROM save_records WHERE account = @account ORDER BY position", new { account });
        foreach (var list in records.GroupBy(record => record.Section, record => JsonNode.Parse(record.Body)))
        {
            var section = Section.All.First(known => known.Name == list.Key);
            (state[section.Name] ??= new JsonObject())[section.List!] = new JsonArray([.. list]);
        }

        return state;
    }

    public void Replace(Section section, JsonObject content) => Replace(SavedSection.Of(section, content));

    /// <summary>Replaces the section's text, and the whole of its list when it has one.</summary>
    public void Replace(SavedSection content)
    {
        if (content.Records is { } records)
        {
            var removed = db.Rows<long>(
                "DELETE FROM save_records WHERE account = @account AND section = @Name RETURNING octet_length(body)",
                new { account, content.Section.Name });
            Grow(-removed.Sum());
            PutAll(content.Section, records);
        }

        db.Replaced.Clear();
        var after = db.Row<long>(
            $"""
            INSERT INTO save_sections (account, section, body) VALUES (@account, @Name, @body)
            ON CONFLICT DO UPDATE SET body = @body WHERE {Replaced.Function}(octet_length(body))
            RETURNING octet_length(body)
            """,
            new { account, content.Section.Name, body = content.Body });
        Grow(after - db.Replaced.Bytes);
        if (content.Section == Section.Borrowed)
        {
            Borrowings.Keep(db, account, content.Body);
        }
    }

    /// <summary>Replaces the record with the same id where it stands, or appends it.</summary>
    public void Put(Section section, JsonNode? record) => PutAll(section, [SavedRecord.Of(record)]);

    /// <summary>Puts each record in turn, as <see cref="Put"/> does, but in a few statements.</summary>
    /// <remarks>In plain loops over arrays, which the code compiled ahead of time covers, as it does not the library's over records.</remarks>
    public void PutAll(Section section, SavedRecord[] records)
    {
        var distinct = new SavedRecord[records.Length];
        var count = Distinct(records, distinct);
        for (var first = 0; first < count; first += RowsInOneWrite)
        {
            var length = Math.Min(RowsInOneWrite, count - first);
            var rows = new (string, object?)[2 + (2 * length)];
            rows[0] = ("@account", account);
            rows[1] = ("@Name", section.Name);
            long bytes = 0;
            for (var i = 0; i < length; i++)
            {
                var record = distinct[first + i];
                rows[2 + (2 * i)] = (IdNames[i], record.Id);
                rows[3 + (2 * i)] = (BodyNames[i], record.Body);
                bytes += record.Body.Length;
            }

            db.Replaced.Clear();
            db.Execute(Writes[length] ??= WriteOf(length), rows);
            Grow(bytes - db.Replaced.Bytes);
            if (db.Replaced.Rows < length)
            {
                grown.Add(section);
            }
        }
    }

    /// <summary>Writes the members of the changes over those of the record with the same id, if there is one.</summary>
    public void Overlay(Section section, JsonObject changes)
    {
        var id = IdOf(changes);
        if (db.Row<string>($"SELECT body FROM save_records WHERE {ThisRecord}", new { account, section.Name, id }) is not { } body)
        {
            return;
        }

        var record = JsonNode.Parse(body)!;
        foreach (var (key, value) in changes)
        {
            record[key] = value?.DeepClone();
        }

        Put(section, record);
    }

    public void Remove(Section section, string? id) =>
        Grow(-db.Row<long>($"DELETE FROM save_records WHERE {ThisRecord} RETURNING octet_length(body)", new { account, section.Name, id }));

    /// <summary>
    /// Refuses the request, and so undoes what it wrote, when the state has grown beyond <see cref="MaxBytes"/> or a list beyond
    /// what the game can hold. Only what was written through this object counts, so the request asks it of the object it wrote with.
    /// </summary>
    public void RefuseIfTooLarge()
    {
        // Most saves write over records with others as long, and the writer, shared by every player, is spared the size's reading.
        if (grewBy > 0 && db.Row<long>("SELECT bytes FROM save_sizes WHERE account = @account", new { account }) > MaxBytes)
        {
            throw new Refusal(413, Reason.TooLarge, "The saved state would be too large.");
        }

        // Only the lists that this state has added records to can have grown, and their ids' index counts them without reading one.
        foreach (var section in grown)
        {
            if (db.Row<long>("SELECT count(*) FROM save_records WHERE account = @account AND section = @Name", new { account, section.Name })
                > section.MostRecords)
            {
                throw TooMany(section);
            }
        }
    }

    internal static Refusal TooMany(Section section) =>
        new(413, Reason.TooLarge, $"The list \"{section.List}\" would hold more than {section.MostRecords} records.");

    public static string? IdOf(JsonNode? record) => Key((record as JsonObject)?["id"]);

    /// <summary>
    /// Keeps the account's size (<c>save_sizes</c>) in step with what was written, in one statement for many records: the writer,
    /// shared by every player, would otherwise spend a statement on each record that a save puts.
    /// </summary>
    private void Grow(long bytes)
    {
        grewBy += bytes;
        if (bytes != 0)
        {
            db.Execute(
                "INSERT INTO save_sizes (account, bytes) VALUES (@account, @bytes) ON CONFLICT DO UPDATE SET bytes = bytes + excluded.bytes",
                new { account, bytes });
        }
    }

    /// <summary>
    /// Each id once, where it first came, with the body that it came with last: what putting them in turn would leave, but each
    /// record weighed only once. Records without an id are each a record of their own. Returns how many it left in the array.
    /// </summary>
    private static int Distinct(SavedRecord[] records, SavedRecord[] distinct)
    {
        var count = 0;
        Dictionary<string, int> placeOf = [];
        foreach (var record in records)
        {
            if (record.Id is not { } id)
            {
                distinct[count++] = record;
            }
            else if (placeOf.TryGetValue(id, out var place))
            {
                distinct[place] = record;
            }
            else
            {
                placeOf[id] = count;
                distinct[count++] = record;
            }
        }

        return count;
    }

    // Rows that meet an id already written replace that record's body and keep its place, and are weighed as they go; a missing id,
    // or none, meets no row. A body comes as the bytes of its text, which SQLite takes as they are.
    private static string WriteOf(int rows) =>
        $"INSERT INTO save_records (account, section, id, body) VALUES {string.Join(", ", Enumerable.Range(0, rows).Select(i => $"(@account, @Name, @id{i}, CAST(@body{i} AS TEXT))"))} ON CONFLICT DO UPDATE SET body = excluded.body WHERE {Replaced.Function}(octet_length(body))";

    // Buildings have numbers for ids, everything else texts.
    public static string? Key(JsonNode? id) => (id as JsonValue)?.ToString();
}

/// <summary>A record of a list as it is stored: its id, and its text in UTF-8, which is half the size of a string while it waits.</summary>
internal readonly record struct SavedRecord(string? Id, ReadOnlyMemory<byte> Body)
{
    private static readonly byte[] Null = "null"u8.ToArray();

    /// <summary>
    /// Writes the record out first and reads its id off the text, as <see cref="SavedState.IdOf"/> would: a record that has not been
    /// looked into is copied as it came, without a node made for each of its members, which a crowd of saves would give the collector.
    /// </summary>
    public static SavedRecord Of(JsonNode? record)
    {
        var body = record is null ? Null : Utf8Of(record);
        return new(IdIn(body), body);
    }

    // Straight through a writer: the general serialiser would first build its knowledge of node types by reflection.
    private static byte[] Utf8Of(JsonNode record)
    {
        var text = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(text))
        {
            record.WriteTo(writer);
        }

        return text.WrittenSpan.ToArray();
    }

    internal static string? IdIn(ReadOnlySpan<byte> body)
    {
        var reader = new Utf8JsonReader(body);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            return null;
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isId = reader.ValueTextEquals("id");
            reader.Read();
            if (isId)
            {
                return reader.TokenType switch
                {
                    JsonTokenType.String => reader.GetString(),
                    JsonTokenType.Number => Encoding.UTF8.GetString(reader.ValueSpan),
                    JsonTokenType.True or JsonTokenType.False => reader.GetBoolean() ? "true" : "false",
                    _ => null,
                };
            }

            reader.Skip();
        }

        return null;
    }
}

/// <summary>
/// The records of one save written out one after the other into one array lent by a pool of the service's own, which takes it back
/// once the writer is done with them. A crowd of saves waiting for the writer then leaves the collector no text of theirs to carry
/// from one generation to the next; the shared pool keeps too few arrays for such a crowd.
/// </summary>
internal sealed class RecordText : IBufferWriter<byte>, IDisposable
{
    private static readonly ArrayPool<byte> Pool = ArrayPool<byte>.Create(maxArrayLength: 1024 * 1024, maxArraysPerBucket: 1024);

    private byte[]? buffer = Pool.Rent(8 * 1024);
    private int written;

    /// <summary>Each record as <see cref="SavedRecord.Of"/> makes it, but written into this text, which must outlive them.</summary>
    public SavedRecord[] Write(List<JsonNode?> records)
    {
        var (starts, lengths) = (new int[records.Count], new int[records.Count]);
        using (var writer = new Utf8JsonWriter(this))
        {
            for (var i = 0; i < records.Count; i++)
            {
                starts[i] = written + (int)writer.BytesPending;
                if (records[i] is { } record)
                {
                    record.WriteTo(writer);
                }
                else
                {
                    writer.WriteNullValue();
                }

                writer.Flush();
                writer.Reset();
                lengths[i] = written - starts[i];
            }
        }

        // Only now, when the array grows no more.
        var made = new SavedRecord[records.Count];
        for (var i = 0; i < made.Length; i++)
        {
            var body = Body(starts[i], lengths[i]);
            made[i] = new SavedRecord(SavedRecord.IdIn(body.Span), body);
        }

        return made;
    }

    public void Advance(int count) => written += count;

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Grow(sizeHint);
        return buffer.AsMemory(written);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Grow(sizeHint);
        return buffer.AsSpan(written);
    }

    /// <summary>Gives the array back; the records written into it must not be read after.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref buffer, null) is { } lent)
        {
            Pool.Return(lent);
        }
    }

    private ReadOnlyMemory<byte> Body(int start, int length) =>
        (buffer ?? throw new ObjectDisposedException(nameof(RecordText))).AsMemory(start, length);

    private void Grow(int sizeHint)
    {
        ObjectDisposedException.ThrowIf(buffer is null, this);
        if (buffer.Length - written >= Math.Max(sizeHint, 1))
        {
            return;
        }

        var larger = Pool.Rent(Math.Max(buffer.Length * 2, written + sizeHint));
        buffer.AsSpan(0, written).CopyTo(larger);
        Pool.Return(buffer);
        buffer = larger;
    }
}

/// <summary>
/// A section as it is stored: its text without its list, and the records of the list when it has one. Made before the request waits
/// for the writer, which is shared by every player, so that the writer spends its time on the database alone.
/// </summary>
internal sealed record SavedSection(Section Section, string Body, SavedRecord[]? Records)
{
    /// <summary>Takes the list out of the content, which is the request's own.</summary>
    /// <exception cref="Refusal">The list holds more records than the game could ever send.</exception>
    public static SavedSection Of(Section section, JsonObject content)
    {
        if (section.List is not { } list)
        {
            return new(section, content.ToJsonString(), null);
        }

        var records = content[list] as JsonArray ?? [];
        if (records.Count > section.MostRecords)
        {
            throw SavedState.TooMany(section);
        }

        var rows = new SavedRecord[records.Count];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = SavedRecord.Of(records[i]);
        }

        records.Clear();
        return new(section, content.ToJsonString(), rows);
    }
}
