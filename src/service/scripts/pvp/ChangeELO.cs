using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// Books the outcome of the player's latest rated match: once per player and match, and only a change that the rating formula could
/// give for it. The rating never goes below 0.
/// </summary>
internal sealed class ChangeELO : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var change = arguments.Integer("change", -1000, 1000);
        var match = player.Db.Row<(string Match, long Own, long Enemy, long Computer)?>(
            """
            SELECT match, own_rating, enemy_rating, computer FROM arena_matches WHERE account = @Id AND booked = 0
            ORDER BY created DESC LIMIT 1
            """,
            new { player.Id }) ?? throw Refused("There is no rated match to book.");
        if (Math.Abs(change) > ArenaRating.MostChange(match.Own, match.Enemy, match.Computer != 0))
        {
            throw Refused("That change is more than the match could give.");
        }

        player.Db.Execute("UPDATE arena_matches SET booked = 1 WHERE account = @Id AND match = @match", new { player.Id, match = match.Match });
        player.Db.Execute("UPDATE accounts SET rating = MAX(rating + @change, 0) WHERE id = @Id", new { player.Id, change });
        return new JsonObject { ["rating"] = ArenaRecords.RatingOf(player.Db, player.Id) };
    }

    private static Refusal Refused(string message) => new(403, Online.Reason.NotAllowed, message);
}
