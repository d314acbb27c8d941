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

    // The guilds' board has a row for each guild: the latest post of any of its members, with the members it has now.
    private const string RankedGuilds =
        """
        SELECT p.guild AS Account, g.name AS Name, p.score AS Score, p.data AS Data,
               (SELECT count(*) FROM guild_members WHERE guild = p.guild) AS Members,
               row_number() OVER (ORDER BY p.score DESC, p.posted, p.guild) AS Rank
        FROM (SELECT m.guild, s.score, s.data, s.posted,
                     row_number() OVER (PARTITION BY m.guild ORDER BY s.posted DESC, s.score DESC, s.account) AS Latest
              FROM scores s JOIN guild_members m ON m.account = s.account AND m.guild = s.group_id
              WHERE s.board = @board) p
        JOIN guilds g ON g.id = p.guild
        WHERE p.Latest = 1 AND (@group = '' OR p.guild = @group)
        """;

    public static string ReadCode(JsonObject arguments) => arguments.OneOf("board", Boards.All);

    /// <summary>Rows by rank, both ends included.</summary>
    public static JsonObject Page(Transaction db, string board, string group, long first, long last) => Reply(
        board,
        db.Rows<Row>($"SELECT * FROM ({RankedOf(board)}) WHERE Rank BETWEEN @first AND @last ORDER BY Rank", new { board, group, first, last }),
        db.Row<long>($"SELECT count(*) FROM ({RankedOf(board)})", new { board, group }));

    /// <summary>
    /// The player's row with some before and after it; the top of the board while the player has no score on it. On the guilds' board
    /// the player's row is their guild's.
    /// </summary>
    public static JsonObject Around(Transaction db, string board, string group, string account, int before, int after)
    {
        var whose = board == Boards.Guilds ? Guilds.MembershipOf(db, account)?.Guild ?? "" : account;
        var rank = db.Row<long?>($"SELECT Rank FROM ({RankedOf(board)}) WHERE Account = @whose", new { board, group, whose });
        var first = rank is { } own ? Math.Max(1, own - before) : 1;
        var last = rank is { } mine ? mine + after : before + after + 1;
        return Page(db, board, group, first, last);
    }

    private static string RankedOf(string board) => board == Boards.Guilds ? RankedGuilds : Ranked;

    private static JsonObject Reply(string board, IEnumerable<Row> rows, long total) => new()
    {
        ["leaderboard"] = new JsonArray([.. rows.Select(row => (JsonNode)Entry(board, row))]),
        ["total"] = total,
    };

    private static JsonObject Entry(string board, Row row)
    {
        var data = JsonNode.Parse(row.Data.Length == 0 ? "{}" : row.Data)!.AsObject();
        if (board == Boards.Guilds)
        {
            data["members"] = row.Members;
        }

        return new JsonObject
        {
            [board == Boards.Guilds ? "groupId" : "playerId"] = row.Account,
            ["name"] = row.Name,
            ["score"] = row.Score,
            ["rank"] = row.Rank,
            ["data"] = data,
        };
    }

    // Settable, not positional: an empty result reports no column types for Dapper to match a constructor by.
    private sealed class Row
    {
        public string Account { get; set; } = "";

        public string Name { get; set; } = "";

        public long Score { get; set; }

        public string Data { get; set; } = "";

        public long Rank { get; set; }

        public long Members { get; set; }
    }
}

/// <summary>The boards that exist.</summary>
internal static class Boards
{
    public const string Minigame = "MG_ALLTIME_LB";
    public const string Ostrels = "OSTRELS";
    public const string Guilds = "GUILDS";
    public const string Arena = "PVP_RPS";
    public const string Achievements = "ACHIEVEMENTS";

    public static readonly string[] All = [Minigame, Ostrels, Guilds, Arena, Achievements];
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
