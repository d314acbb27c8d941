/*
 * Shows one board at a time and decides whether a page comes from the cache or the backend.
 * OnShown opens the starting board; tabs and page buttons lead to DisplayLeaderboard, which draws
 * a fresh cached page or asks for a new one. LBCore first parses a reply into its board, and
 * DisplayCachedPage then draws the page from there if that board is still on show. Row clicks and
 * page buttons act on shownBoard and shownPage, while guildScope chooses between the two sets of
 * pages.
 */
using Velmoria.Localization;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.UI;
using static Velmoria.Leaderboards.LBData;

namespace Velmoria.Leaderboards;

/// <summary>
/// The leaderboards, page by page, with the rows around the player's own. Opened from the guild screen it shows only the guild's
/// members. Fetched pages are kept for half an hour.
/// </summary>
public sealed partial class LBUI : Screen<LBUI>
{
    /// <summary>The screen shows the guild's own rows; set by the guild screen as it opens this one, and cleared whenever it closes.</summary>
    public static bool guildScope;

    /// <summary>
    /// Seconds a page stays fresh; at zero or less pages do not expire.
    /// </summary>
    public float cacheRefresh = 1800;

    /// <summary>
    /// When empty, opening the screen displays no board by itself.
    /// </summary>
    public string startingLeaderboard = Tools.LEADERBOARD_OSTRELS;

    /// <summary>
    /// Set as soon as a board is chosen, before its reply comes, so that replies for other boards
    /// can be told apart.
    /// </summary>
    private Leaderboard? shownBoard;

    /// <summary>
    /// The page last drawn, in which a clicked row's index is looked up.
    /// </summary>
    private CachedPage? shownPage;

    private static Players.Player.Guild Guild => Players.localPlayer.data.guild;

    public void DisplayLeaderboard(string boardKey) => DisplayLeaderboard(boardKey, true);

    /// <summary>
    /// An unknown key finds no board, and the call then does nothing.
    /// </summary>
    public void DisplayLeaderboard(string boardKey, bool resetPage) => DisplayLeaderboard(leaderboards.Find(board => board.backendKey == boardKey), resetPage);

    public void DisplayLeaderboard(Leaderboard? board, bool resetPage)
    {
        if (board is null)
        {
            return;
        }

        shownBoard = board;
        if (resetPage || board.pageIndex < 0)
        {
            board.pageIndex = 0;
        }

        var pages = guildScope ? board.cachegGuildPags : board.cachedPages;
        if (pages.Find(page => page.pageIndex == board.pageIndex && IsFresh(page)) is { } cached)
        {
            DisplayCachedPage(cached);
        }
        else if (guildScope)
        {
            // One reply is cut into all the guild's pages, so turning to another needs no new
            // request while they are fresh.
            Wrapper.GetGenericLeaderboard_GuildView(board.backendKey, Guild.guildId, reply => OnLeaderboardSuccess_GuildView(board, reply), OnLeaderboardFail);
        }
        else
        {
            // Copied, because the player may have turned the page before the reply comes, and the
            // rows belong to the page asked for.
            var asked = board.pageIndex;
            Wrapper.GetGenericLeaderboard(board.backendKey, board.startIndex, board.endIndex, reply => OnLeaderboardSuccess(board, asked, reply), OnLeaderboardFail);
        }
    }

    public void NextPage()
    {
        if (shownBoard is not { } board)
        {
            return;
        }

        board.pageIndex++;
        var last = guildScope ? board.maxGuildPageCount : board.maxPageCount;
        // A last page of -1 means the end is not known yet, so the step stands. With a last page
        // of 2, stepping from 2 to 3 falls back to 2.
        if (last >= 0 && last < board.pageIndex)
        {
            board.pageIndex = last;
        }

        DisplayLeaderboard(board, false);
    }

    public void PreviousPage()
    {
        if (shownBoard is { } board)
        {
            board.pageIndex = Math.Max(0, board.pageIndex - 1);
            DisplayLeaderboard(board, false);
        }
    }

    /// <summary>The rows around the player's own, or their guild's; fetched once while the screen lives.</summary>
    public void ShowMe()
    {
        if (shownBoard is not { } board)
        {
            return;
        }

        // An empty result does not count as kept, so the next press asks again. The board's
        // pageIndex is not moved, so the page buttons carry on from where they were.
        if (board.cachedPlayerPage is { rows.Length: > 0 } kept)
        {
            DisplayCachedPage(kept);
        }
        else if (board.isAGuildBoard && !Guild.hasGuild)
        {
            UIPopup.ShowKey("LB_GUILDS_NOTINGUILD");
        }
        else
        {
            // At ten rows a page this asks with 4 and 5, which together with the own row make up
            // the ten.
            Wrapper.GetGenericLeaderboard_PlayerView(
                board.backendKey, (board.pageSize / 2) - 1, board.pageSize / 2, board.isAGuildBoard ? Guild.guildId : "",
                reply => OnLeaderboardSuccess_PlayerView(board, reply), OnLeaderboardFail);
        }
    }

    /// <summary>Each reply goes to the board and page that asked for it, whatever is on show when it comes.</summary>
    public void OnLeaderboardSuccess(Leaderboard board, int pageIndex, JsonData reply)
    {
        LBCore.ParseLeaderboard(board, reply, playerView: false, isGuildScope: false, pageIndex);
        // The page is cached either way, but drawn only if the player has not moved to another
        // board or page.
        if (board == shownBoard && board.pageIndex == pageIndex)
        {
            DisplayCurrentPage(board);
        }
    }

    public void OnLeaderboardSuccess_GuildView(Leaderboard board, JsonData reply)
    {
        LBCore.ParseLeaderboard(board, reply, playerView: false, isGuildScope: true, board.pageIndex);
        // The page need not be compared, because the reply filled them all and the current one is
        // drawn.
        if (board == shownBoard)
        {
            DisplayCurrentGuildPage(board);
        }
    }

    public void OnLeaderboardSuccess_PlayerView(Leaderboard board, JsonData reply)
    {
        LBCore.ParseLeaderboard(board, reply, playerView: true, isGuildScope: false, board.pageIndex);
        if (board == shownBoard)
        {
            DisplayCachedPage(board.cachedPlayerPage);
        }
    }

    public void OnLeaderboardFail(string error) => UIPopup.ShowText($"{LocalizationManager.GetText("LB_ERROR_GENERIC")} {error}");

    public void DisplayCurrentPage(Leaderboard board) => DisplayCachedPage(board.cachedPages.Find(page => page.pageIndex == board.pageIndex));

    public void DisplayCurrentGuildPage(Leaderboard board) => DisplayCachedPage(board.cachegGuildPags.Find(page => page.pageIndex == board.pageIndex));

    public void DisplayCachedPage(CachedPage? page)
    {
        // A page that was not found leaves the rows already drawn in place.
        if (page is null || shownBoard is not { } board)
        {
            return;
        }

        shownPage = page;
        foreach (var (key, tab) in boardButtons)
        {
            tab.SetSelected(key == board.backendKey);
        }

        headerName.SetKey(board.name.headerKey);
        pageNumber.Text = $"{page.pageIndex + 1}";
        for (var k = 0; k < headerValues.Length; k++)
        {
            headerValues[k].Node.Active = k < board.values.Count;
            if (k < board.values.Count)
            {
                headerValues[k].SetKey(board.values[k].headerKey);
            }
        }

        emptyNote.Active = !page.rows.Any(row => row is not null);
        // Goes through all the row slots, so that those beyond a short page are given null instead
        // of keeping the previous page's entry.
        for (var a = 0; a < rows.Length; a++)
        {
            rows[a].Show(board, a < page.rows.Length ? page.rows[a] : null, IsOwn(board, a < page.rows.Length ? page.rows[a] : null));
        }
    }

    /// <summary>Opens the detail of the row at that place on the page shown.</summary>
    public void ViewPlayer(int index)
    {
        if (shownBoard is { } board && shownPage is { } page)
        {
            view.Toggle(board, page, index);
        }
    }

    protected override void OnShown()
    {
        // The detail may still be open from an earlier visit.
        view.Root.Active = false;
        foreach (var node in nonGuildGOs)
        {
            node.Active = !guildScope;
        }

        ShowTitle();

        if (startingLeaderboard != "")
        {
            DisplayLeaderboard(startingLeaderboard, true);
        }
    }

    protected override void OnHidden() => guildScope = false;

    /// <summary>The guild's own boards say whose they are, for they look like the boards of everyone.</summary>
    private void ShowTitle()
    {
        if (guildScope)
        {
            title.Text = LocalizationManager.WithName(LocalizationManager.GetText("LB_GUILDTITLE"), "[GUILD]", Guild.guildName);
        }
        else
        {
            title.SetKey("LB_TITLE");
        }
    }

    /// <summary>
    /// The own row is known by name: on a guild board the guild's, and only for a player who has
    /// one; elsewhere the player's display name.
    /// </summary>
    private static bool IsOwn(Leaderboard board, CachedRow? row) =>
        row is not null && (board.isAGuildBoard ? Guild.hasGuild && row.name == Guild.guildName : row.name == Players.localPlayer.user.displayName);

    /// <summary>
    /// With a refresh of 1800, a page filled at time 100 is fresh until 1900.
    /// </summary>
    private bool IsFresh(CachedPage page) => cacheRefresh <= 0 || Time.Real - page.timeCached < cacheRefresh;
}
