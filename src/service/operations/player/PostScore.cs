using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// Stores the player's entry on a leaderboard: the best run on the minigame's, the latest figure on the others, each only where the
/// game could have come to it (<see cref="BoardBounds"/>).
/// A guild's score is kept under the player who posted it, so whoever reads that board can count only members' posts. Every entry
/// carries the guild that the service knows the player to be in, whatever the request names.
/// </summary>
internal sealed class PostScore : PlayerOperation
{
    private const int MaxDataLength = 1024;

    public override string Name => Operations.PostScore;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        var board = arguments.OneOf("board", Boards.All);
        var data = arguments.Object("data").DeepClone().AsObject();
        var named = arguments.Text("group", 64);
        var guild = Guilds.MembershipOf(player.Db, player.Id)?.Guild ?? "";
        if (board == Boards.Guilds)
        {
            if (guild == "" || named != guild)
            {
                throw Refusal.Forbidden("Only a member posts for a guild, and only for their own.");
            }

            data["members"] = Guilds.MemberCount(player.Db, guild);
        }

        var score = arguments.Integer("score", long.MinValue, long.MaxValue);
        BoardBounds.RefuseImpossible(player, board, score, data, guild);
        var best = board == Boards.Minigame ? player.Db.Row<long?>("SELECT score FROM scores WHERE board = @board AND account = @Id", new { board, player.Id }) : null;
        player.Db.Execute(
            """
            INSERT INTO scores (board, account, group_id, score, data, posted) VALUES (@board, @Id, @guild, @score, @data, @Now)
            ON CONFLICT DO UPDATE SET group_id = @guild, score = @score, data = @data, posted = @Now WHERE NOT @keepBest OR @score > score
            """,
            new
            {
                board,
                player.Id,
                player.Now,
                guild,
                score,
                data = data.ToJsonString() is { Length: <= MaxDataLength } json
                    ? json
                    : throw Refusal.BadRequest($"\"data\" must be at most {MaxDataLength} characters long."),
                keepBest = board == Boards.Minigame,
            });
        if (board == Boards.Minigame && (best is null || score > best))
        {
            TellOfANewBest(player, board, score, best);
        }

        return [];
    }

    /// <summary>
    /// Tells the player of a new best run in the mine, and those whose best it has just passed that it has, within the player's share
    /// of messages; each hears once the score is on disk.
    /// </summary>
    private static void TellOfANewBest(Player player, string board, long score, long? best)
    {
        const int MostTold = 10;
        var passed = player.Db.Rows<string>(
            """
            SELECT account FROM scores WHERE board = @board AND account != @Id AND score < @score AND score >= @best
            ORDER BY score DESC LIMIT @MostTold
            """,
            new { board, player.Id, score, best = best ?? long.MinValue, MostTold }).ToList();
        var realtime = player.Backend.Realtime;
        var rich = new JsonObject { ["score"] = score };
        var tellPassed = passed.Count > 0 && player.MayPush();
        player.AfterCommit(() =>
        {
            realtime.Send(Sender.Service, [player.Id], Content("scorePersonalBest", rich));
            if (tellPassed)
            {
                realtime.Send(Sender.Service, passed, Content("bestScoreBeaten", rich));
            }
        });
    }

    private static JsonObject Content(string code, JsonObject rich) => new() { ["code"] = code, ["body"] = "", ["rich"] = rich.DeepClone() };
}
