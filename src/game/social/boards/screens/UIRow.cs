/*
 * Fills a pre-built table row from a cached board entry. Build creates the labels and badge and
 * stores them in fields, so it has to run before Show writes to them. Show then sets the texts,
 * colours and badge, or hides the row when there is no entry. A tap calls whatever Clicked holds
 * at that moment, and the listener can read id to learn which entry it was.
 */
using Velmoria.UI;
using static Velmoria.Leaderboards.LBData;

namespace Velmoria.Leaderboards;

/// <summary>One row of the table: rank, name and a value for each of the board's columns.</summary>
public sealed class UIRow : Widget
{
    public const float RankWidth = 80;
    public const float ValueWidth = 190;

    private static readonly Color Own = Color.Hex("#b0460f");

    private readonly Label[] values = new Label[3];
    private Label rank = null!, userName = null!;
    private Image badge = null!;

    public Action? Clicked { get; set; }

    /// <summary>The id of the entry shown.</summary>
    public string id { get; private set; } = "";

    public void Show(Leaderboard board, CachedRow? row, bool isOwn)
    {
        // A null entry only hides the row: id and the texts keep their previous contents.
        Root.Active = row is not null;
        if (row is null)
        {
            return;
        }

        (rank.Text, userName.Text, id) = ($"{row.rank}", row.name, row.id);
        // On the arena's board each rating wears its rank's badge.
        badge.Node.Active = board.backendKey == Tools.LEADERBOARD_PVP;
        // Reads back the flag set just before, so the two statements must stay in this order.
        badge.Sprite = badge.Node.Active ? Icons.IconsGeneric.GetPVPRank(RatingOf(row)) : null;
        userName.Color = isOwn ? Own : Theme.Ink;
        userName.Bold = isOwn;
        for (var k = 0; k < values.Length; k++)
        {
            // A column needs both a heading on the board and a value in the row: with 2 board
            // columns and 3 row values, the third label gets its text but stays hidden.
            values[k].Node.Active = k < board.values.Count && k < row.values.Length;
            values[k].Text = k < row.values.Length ? row.values[k] ?? "" : "";
            // White on the board's column means no colour of its own, and falls back to ink.
            values[k].Color = k < board.values.Count && board.values[k].color != Color.White ? board.values[k].color : Theme.Ink;
        }
    }

    protected override Node Build() =>
        Kit.Row(
                Kit.Label("", TextStyle.Strong.Centered).OneLine().Wide(RankWidth).Ref(out rank),
                Kit.Icon("icons/ranks/Copper", 44).Ref(out badge).Hidden(),
                Kit.Label("", TextStyle.Body).OneLine().Grow().Ref(out userName),
                Value(0),
                Value(1),
                Value(2))
            .Named("Row").OnCard().Tall(62).Padded(new Insets(20, 4)).Tappable(() => Clicked?.Invoke()).Hidden();

    /// <summary>
    /// Takes the first value without its commas, so "1,850" gives 1850; a missing, null or
    /// unparsable value gives 0.
    /// </summary>
    private static int RatingOf(CachedRow row) =>
        row.values is [{ } first, ..] && int.TryParse(first.Replace(",", ""), out var rating) ? rating : 0;

    private Node Value(int k) => Kit.Label("", TextStyle.Body.AtEnd).OneLine().Wide(ValueWidth).Do<Label>(label => values[k] = label);
}
