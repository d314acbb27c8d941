/*
 * Turns backend replies into the cached pages that LBUI draws. ParseLeaderboard hands a guild's
 * reply to ParseGuildView, which cuts the whole list into pages, and puts any other reply into a
 * single page. Both paths make their rows through Row and FillRow, with Format turning raw values
 * into text. Nothing is returned: the results lie in the Leaderboard passed in, so a caller parses
 * first and then looks the page up there.
 */
using System.Globalization;
using Velmoria.Backend;
using static Velmoria.Leaderboards.LBData;

namespace Velmoria.Leaderboards;

/// <summary>Reads a leaderboard reply into a board's cache of pages, each value already written as it will show.</summary>
public static class LBCore
{
    /// <summary>
    /// The page view fills the page of <paramref name="pageIndex"/>, the one that was asked for, and a short one is the board's last.
    /// The rows around the player say nothing of where the board ends.
    /// </summary>
    public static void ParseLeaderboard(Leaderboard board, JsonData data, bool playerView, bool isGuildScope, int pageIndex)
    {
        // A reply without this key leaves the cached pages as they were.
        if (!data.ContainsKey("leaderboard"))
        {
            return;
        }

        var entries = Wrapper.GetObjectList(data["leaderboard"]).Select(Wrapper.GetDataFromKey).ToList();
        if (isGuildScope)
        {
            ParseGuildView(board, entries);
            return;
        }

        var page = playerView ? new CachedPage() : PageOf(board, pageIndex);
        if (playerView)
        {
            board.cachedPlayerPage = page;
        }

        page.timeCached = (float)Time.Real;
        // Takes the smaller of page size and reply, so a longer reply is cut and each slot has an
        // entry to read.
        page.rows = new CachedRow?[Math.Min(board.pageSize, entries.Count)];
        // With ten rows a page, seven entries for page index 2 make 2 the last page; a full page
        // leaves the limit alone.
        if (!playerView && entries.Count < board.pageSize)
        {
            board.maxPageCount = page.pageIndex;
        }

        if (board.values.Count == 0)
        {
            return;
        }

        for (var i = 0; i < page.rows.Length; i++)
        {
            page.rows[i] = Row(board, entries[i], i);
        }
    }

    public static void FillRow(CachedRow row, Leaderboard board, JsonData entry)
    {
        row.id = entry.Has("playerId") ? entry.Text("playerId") : entry.Text("groupId");
        // Without a rank of its own, the entry keeps the one Row set from its place in the reply.
        if (entry.Has("rank"))
        {
            row.rank = entry.Int("rank");
        }

        // The board's own key is tried first, unless empty; the first key the entry has gives the
        // name.
        row.name = new[] { board.name.backendKey, "name", "playerName", "groupName" }
            .Where(key => key != "" && entry.Has(key)).Select(key => entry.Text(key)).FirstOrDefault() ?? "";
        row.values = new string?[board.values.Count];
        var source = entry;
        for (var k = 0; k < board.values.Count; k++)
        {
            // The switch happens once and holds for the later columns too; without the data
            // section their values stay null.
            if (k == 1)
            {
                if (!entry.Has("data"))
                {
                    return;
                }

                source = entry.Section("data");
            }

            var column = board.values[k];
            if (source.TryGetValue(column.backendKey, out var value) && value is not null)
            {
                row.values[k] = Format(column, value);
            }
        }
    }

    private static void ParseGuildView(Leaderboard board, List<JsonData> entries)
    {
        board.cachegGuildPags.Clear();
        // Rounds up: 23 entries at ten a page give (23 + 9) / 10 = 3 pages. An empty reply still
        // gives one page, so the screen has something to show as empty.
        var count = Math.Max(1, (entries.Count + board.pageSize - 1) / board.pageSize);
        for (var index = 0; index < count; index++)
        {
            board.cachegGuildPags.Add(new CachedPage { pageIndex = index, timeCached = (float)Time.Real, rows = new CachedRow?[board.pageSize] });
        }

        if (board.values.Count == 0)
        {
            return;
        }

        for (var i = 0; i < entries.Count; i++)
        {
            var page = board.cachegGuildPags[i / board.pageSize];
            // Entry 22 at ten a page goes to page 2, slot 2; the slots after the last entry stay
            // null.
            page.rows[i % board.pageSize] = Row(board, entries[i], i);
            board.maxGuildPageCount = page.pageIndex;
        }
    }

    /// <summary>The cached page of that index, refilled in place; a new one drops the oldest beyond the limit.</summary>
    private static CachedPage PageOf(Leaderboard board, int pageIndex)
    {
        if (board.cachedPages.Find(page => page.pageIndex == pageIndex) is { } kept)
        {
            return kept;
        }

        var page = new CachedPage { pageIndex = pageIndex };
        board.cachedPages.Add(page);
        // Pages leave in the order they were first added, for refilling one does not move it to
        // the end.
        if (board.cachedPages.Count > board.cacheLimit)
        {
            board.cachedPages.RemoveAt(0);
        }

        return page;
    }

    private static CachedRow Row(Leaderboard board, JsonData entry, int position)
    {
        var row = new CachedRow { rank = position + 1 };
        FillRow(row, board, entry);
        return row;
    }

    /// <summary>
    /// Fractional times are rounded up, so 61.2 reaches ToTime as 62.
    /// </summary>
    private static string Format(Column column, object value) => column.type switch
    {
        ValueKind.Int => Number(Wrapper.GetInt(value), column),
        ValueKind.Float => Number(Wrapper.GetFloat(value), column),
        ValueKind.Double => Number(Wrapper.GetDouble(value), column),
        ValueKind.Long => Number(Wrapper.GetLong(value), column),
        ValueKind.IntToTime => Tools.ToTime(Wrapper.GetInt(value), true),
        ValueKind.FloatToTime => Tools.ToTime((int)MathF.Ceiling(Wrapper.GetFloat(value)), true),
        ValueKind.DoubleToTime => Tools.ToTime((int)Math.Ceiling(Wrapper.GetDouble(value)), true),
        _ => Wrapper.GetString(value),
    };

    /// <summary>
    /// An empty formatter becomes null, which selects the type's default format.
    /// </summary>
    private static string Number<T>(T number, Column column)
        where T : IFormattable => number.ToString(column.stringFormatter.Length > 0 ? column.stringFormatter : null, CultureInfo.CurrentCulture);
}
