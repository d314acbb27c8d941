using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// A team for the armory to fight on the device: the line-up of another player with a full one, drawn among the twenty nearest in
/// rating, with what its adventurers wear. The result is null when nobody has a team.
/// </summary>
internal sealed class GetPvPMatch : Script
{
    private const int Nearest = 20;

    protected override bool ReadOnly => true;

    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var rating = ArenaRecords.RatingOf(player.Db, player.Id);
        var candidates = player.Db.Rows<string>(
            """
            SELECT a.id FROM accounts a WHERE a.id <> @Id AND (
                SELECT COUNT(DISTINCT json_extract(r.body, '$.pvp')) FROM save_records r
                WHERE r.account = a.id AND r.section = 'adventurers' AND json_extract(r.body, '$.pvp') BETWEEN 0 AND 3) = 4
            ORDER BY ABS(a.rating - @rating) LIMIT @Nearest
            """,
            new { player.Id, rating, Nearest }).ToList();
        if (candidates.Count == 0 || ArenaRecords.Team(player.Db, candidates[RandomNumberGenerator.GetInt32(candidates.Count)]) is not var (advs, gear))
        {
            return new JsonObject { ["result"] = null };
        }

        return new JsonObject { ["result"] = new JsonObject { ["adventurers"] = advs, ["gear"] = gear } };
    }
}
