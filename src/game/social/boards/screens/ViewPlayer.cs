/*
 * Shows one leaderboard entry in a window, with up to three pairs of heading and value. Toggle
 * fills the window from a page and remembers the entry in shownRow, which ViewHQ later uses to
 * visit that player. Closing the window only hides it, so shownRow outlives the closing.
 */
using Velmoria.Data;
using Velmoria.UI;
using static Velmoria.Leaderboards.LBData;

namespace Velmoria.Leaderboards;

/// <summary>One row of a board at length.</summary>
public sealed class ViewPlayer : Widget
{
    private readonly Label[] headers = new Label[3], values = new Label[3];
    private Label displayName = null!, rank = null!;
    private Node visit = null!;

    public CachedRow? shownRow { get; private set; }

    /// <summary>
    /// Despite its name this never closes the window. An index past the end, or an empty place in
    /// the page, leaves the window as it was; a negative index is not caught and must not be
    /// passed.
    /// </summary>
    public void Toggle(Leaderboard board, CachedPage page, int index)
    {
        if (index >= page.rows.Length || page.rows[index] is not { } row)
        {
            return;
        }

        shownRow = row;
        (displayName.Text, rank.Text) = (row.name, $"#{row.rank}");
        for (var k = 0; k < headers.Length; k++)
        {
            var shown = k < board.values.Count;
            // The heading's parent is the row made by Fact, so this switches heading and value
            // together. With one board column, the second and third rows vanish and keep their old
            // texts unseen.
            headers[k].Node.Parent!.Active = shown;
            if (shown)
            {
                headers[k].SetKey(board.values[k].headerKey);
                values[k].Text = k < row.values.Length ? row.values[k] ?? "" : "";
            }
        }

        // There is no headquarters to visit for a guild, for an entry without an id, or for the
        // player's own entry.
        visit.Active = !board.isAGuildBoard && row.id != "" && row.id != Players.localPlayer.user.id;
        Root.Active = true;
    }

    /// <summary>Visits the shown row's headquarters; the boards and the guild's hall make way for it.</summary>
    public void ViewHQ()
    {
        if (shownRow is not { } row)
        {
            return;
        }

        // Hides this window and closes the screens first, so that the visit starts with them out
        // of the way.
        Root.Active = false;
        UIGuild.instance?.Close();
        Panels.Close(PanelId.Leaderboards);
        UIFriendHQ.Visit(row.id, row.name);
    }

    protected override Node Build() => Kit.Window(
            "LB_DETAIL_TITLE",
            () => Root.Active = false,
            Kit.Column(
                Kit.Label("", TextStyle.Heading.Centered).OneLine().Ref(out displayName),
                Kit.Label("", TextStyle.Title.In(Theme.Gold).Sized(48)).OneLine().Ref(out rank),
                Fact(0),
                Fact(1),
                Fact(2),
                Kit.IconButton("icons/menu/Map", "LB_VISIT", ViewHQ, ButtonLook.Cool).Named("LB_VISIT").Ref(out visit))
                .Aligned(Align.Center, Align.Start).Spaced(12),
            700)
        .Named("Row View").Hidden();

    /// <summary>
    /// Stores both labels under the same k, which must be below the arrays' length of 3. A fourth
    /// fact needs longer arrays as well as another call in Build.
    /// </summary>
    private Node Fact(int k) => Kit.Row(
        Kit.Label("", TextStyle.Body).OneLine().Grow().Do<Label>(label => headers[k] = label),
        Kit.Label("", TextStyle.Strong.AtEnd).OneLine().Do<Label>(label => values[k] = label));
}
