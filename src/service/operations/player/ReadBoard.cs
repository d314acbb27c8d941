using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// The rows of a leaderboard, highest first, each with its rank from 1, the player's name and the data posted with the score. Every
/// board is read through here, whichever screen shows it: a page, the rows around the player, or those of one group's members.
/// </summary>
internal static class Board
{
    public const int MostRows = 100;

    /// <summary>The accounts that belong to a group: a guild's members.</summary>
    public const string MembersOfGroup = "SELECT account FROM guild_members WHERE guild = @group";

    // Equal scores keep the order in which they were reached: who got there first stays ahead.
    private const string Ranked =
        """
        SELECT s.account AS Account, coalesce(a.name, '') AS Name, s.score AS Score, s.data AS Data,
               row_number() OVER (ORDER BY s.score DESC, s.posted, s.account) AS Rank
        FROM scores s JOIN accounts a ON a.id = s.account
        WHERE s.board = @board AND (@group = '' OR s.account IN (
        """ + MembersOfGroup + "))";

    public static string ReadCode(JsonObject arguments) => arguments.OneOf("board", Boards.All);

    /// <summary>Rows by rank, both ends included.</summary>
    public static JsonObject Page(Transaction db, string board, string group, long first, long last) => Reply(
        db.Rows<Row>($"SELECT * FROM ({Ranked}) WHERE Rank BETWEEN @first AND @last ORDER BY Rank", new { board, group, first, last }),
        db.Row<long>($"SELECT count(*) FROM ({Ranked})", new { board, group }));

    /// <summary>The player's row with some before and after it; the top of the board while the player has no score on it.</summary>
    public static JsonObject Around(Transaction db, string board, string group, string account, int before, int after)
    {
        var rank = db.Row<long?>($"SELECT Rank FROM ({Ranked}) WHERE Account = @account", new { board, group, account });
        var first = rank is { } own ? Math.Max(1, own - before) : 1;
        var last = rank is { } mine ? mine + after : before + after + 1;
        return Page(db, board, group, first, last);
    }

    private static JsonObject Reply(IEnumerable<Row> rows, long total) => new()
    {
        ["leaderboard"] = new JsonArray([.. rows.Select(row => (JsonNode)new JsonObject
        {
            ["playerId"] = row.Account,
            ["name"] = row.Name,
            ["score"] = row.Score,
            ["rank"] = row.Rank,
            ["data"] = JsonNode.Parse(row.Data.Length == 0 ? "{}" : row.Data),
        })]),
        ["total"] = total,
    };

    // Settable, not positional: an empty result reports no column types for Dapper to match a constructor by.
    private sealed class Row
    {
        public string Account { get; set; } = "";

        public string Name { get; set; } = "";

        public long Score { get; set; }

        public string Data { get; set; } = "";

        public long Rank { get; set; }
    }
}

/// <summary>The boards that exist.</summary>
internal static class Boards
{
    public const string Minigame = "MG_ALLTIME_LB";

    public static readonly string[] All = [Minigame, "OSTRELS", "GUILDS", "PVP_RPS", "ACHIEVEMENTS"];
}

/// <summary>A page of a board or of a group's board, by rank from 1, both ends included.</summary>
internal sealed class ReadBoardPage : PlayerOperation
{
    public override string Name => Operations.ReadBoardPage;

    protected override bool ReadOnly => true;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        var first = arguments.Integer("first", 1);
        var last = arguments.Integer("last", first, int.MaxValue);
        return Board.Page(player.Db, Board.ReadCode(arguments), arguments.Text("group", 64), first, Math.Min(last, first + Board.MostRows - 1));
    }
}

/// <summary>The player's row on a board, or on a group's board, with the rows before and after it.</summary>
internal sealed class ReadBoardAround : PlayerOperation
{
    public override string Name => Operations.ReadBoardAround;

    protected override bool ReadOnly => true;

    protected override JsonObject Handle(Player player, JsonObject arguments) => Board.Around(
        player.Db,
        Board.ReadCode(arguments),
        arguments.Text("group", 64),
        player.Id,
        (int)arguments.Integer("before", 0, Board.MostRows / 2),
        (int)arguments.Integer("after", 0, Board.MostRows / 2));
}
