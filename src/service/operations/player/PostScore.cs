using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// Stores the player's entry on a leaderboard: the best run on the minigame's, the latest figure on the others.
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
                score = arguments.Integer("score", long.MinValue, long.MaxValue),
                data = data.ToJsonString() is { Length: <= MaxDataLength } json
                    ? json
                    : throw Refusal.BadRequest($"\"data\" must be at most {MaxDataLength} characters long."),
                keepBest = board == Boards.Minigame,
            });
        return [];
    }
}
