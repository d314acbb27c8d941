namespace Velmoria.Backend;

/// <summary>
/// Knows what the server holds of one list of records, and keeps that list's change marks true to it. This is what lets the game go on
/// changing records while an upload is under way, and what saves a change that nobody marked.
/// </summary>
/// <param name="kind">The cached section whose records this ledger follows.</param>
/// <param name="listKey">The key of the record list in that section.</param>
/// <param name="deleted">Where removals are listed; null for a list whose records are never removed.</param>
/// <param name="marks">The change marks of the live records.</param>
internal sealed class Ledger(Cache.Type kind, string listKey, List<string>? deleted, Func<IEnumerable<Ledger.Marks>> marks)
{
    /// <summary>The records that the server is sure to hold, as last accepted.</summary>
    private Dictionary<string, JsonData> accepted = [];

    /// <summary>The ids that it may hold: an upload reported as failed can have arrived all the same.</summary>
    private HashSet<string> perhapsHeld = [];

    /// <summary>Takes the cached records for what the server holds, and clears every mark.</summary>
    public void StartAfresh()
    {
        accepted = CachedRecords();
        perhapsHeld = [.. accepted.Keys];
        deleted?.Clear();
        foreach (var record in marks())
        {
            record.SetWhole(false);
            record.Changes?.Clear();
        }
    }

    /// <summary>The cached section whose records this ledger follows.</summary>
    public Cache.Type Kind => kind;

    /// <summary>
    /// Marks whatever a delta needs to bring the server level with the cached records. Returns whether it marked anything, and so
    /// whether the section's snapshots of changes must be made again.
    /// </summary>
    public bool CompleteMarks()
    {
        var current = CachedRecords();
        var marked = false;
        foreach (var record in marks())
        {
            if (current.TryGetValue(record.Id, out var now)
                && !ChangesSuffice(accepted.GetValueOrDefault(record.Id), now, record.Changes, ref marked))
            {
                record.SetWhole(true);
                marked = true;
            }
        }

        if (deleted is null)
        {
            return marked;
        }

        var gone = perhapsHeld.Except(current.Keys).Except(deleted).ToArray();
        deleted.AddRange(gone);
        return deleted.RemoveAll(current.ContainsKey) + gone.Length > 0 || marked;
    }

    /// <summary>Notes that a payload leaves with the cached records. Returns what to do when the server has accepted it.</summary>
    public Action Send()
    {
        var sent = CachedRecords();
        var sentDeletions = deleted?.ToHashSet() ?? [];
        perhapsHeld.UnionWith(sent.Keys);
        foreach (var id in sentDeletions)
        {
            accepted.Remove(id);
        }

        return () => Accept(sent, sentDeletions);
    }

    // Also brings the marked values up to date, in case a field was set again behind its setter's back, and tells when it did.
    private static bool ChangesSuffice(JsonData? before, JsonData now, JsonData? changes, ref bool marked)
    {
        changes ??= [];
        foreach (var key in changes.Keys.Where(now.ContainsKey).ToArray())
        {
            marked |= !Equals(changes[key], now[key]);
            changes[key] = now[key];
        }

        return before is not null
            && before.Keys.Union(now.Keys).All(key => changes.ContainsKey(key) || Same(before, now, key))
            && changes.All(change => now.ContainsKey(change.Key) || ReadsAsAbsent(change.Key, change.Value));
    }

    // A change record cannot remove a key; it can only set the value that the readers take for a missing one.
    private static bool ReadsAsAbsent(string key, object? value) =>
        Wrapper.GetString(value) == key switch
        {
            "m" or "pvp" or "si" => "-1",
            "qid" or "ag" => "",
            _ => "0",
        };

    private static bool Same(JsonData a, JsonData b, string key) => Equals(a.GetValueOrDefault(key), b.GetValueOrDefault(key));

    private void Accept(Dictionary<string, JsonData> sent, HashSet<string> sentDeletions)
    {
        accepted = sent;
        perhapsHeld = [.. sent.Keys];
        deleted?.RemoveAll(sentDeletions.Contains);

        var current = CachedRecords();
        foreach (var record in marks())
        {
            if (sent.TryGetValue(record.Id, out var then) && current.TryGetValue(record.Id, out var now))
            {
                record.SetWhole(false);
                foreach (var key in record.Changes?.Keys.Where(key => Same(then, now, key)).ToArray() ?? [])
                {
                    record.Changes?.Remove(key);
                }
            }
        }

        CompleteMarks();
    }

    private Dictionary<string, JsonData> CachedRecords()
    {
        var records = new Dictionary<string, JsonData>();
        foreach (var record in Cache.GetDictionary(kind).Records(listKey))
        {
            records[record.Text("id")] = record;
        }

        return records;
    }

    /// <summary>One record's marks: the flag that sends it whole, and its changed keys when it keeps any.</summary>
    internal sealed record Marks(string Id, Action<bool> SetWhole, JsonData? Changes = null);
}
