using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// Sets some of the player's attributes, keeping the others. The arena's "PVP_STATE" says more: "IN_MATCH" from a player still
/// waiting in the queue begins a match against the computer, which spends a token; "" leaves the queue and the duel.
/// </summary>
internal sealed class SetAttributes : PlayerOperation
{
    private const int MostAttributes = 16;

    public override string Name => Operations.SetAttributes;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        var attributes = arguments.Object("attributes");
        if (attributes.Count > MostAttributes)
        {
            throw Refusal.BadRequest($"At most {MostAttributes} attributes may be set at once.");
        }

        var reply = new JsonObject();
        foreach (var (name, _) in attributes)
        {
            var value = attributes.Text(name);
            if (name.Length is 0 or > 64)
            {
                throw Refusal.BadRequest("An attribute's name must have from 1 to 64 characters.");
            }

            if (name == ArenaRecords.StateAttribute)
            {
                reply["computer"] = ChangeArenaState(player, value);
            }

            ArenaRecords.SetAttribute(player.Db, player.Id, name, value);
        }

        return reply;
    }

    /// <summary>Milliseconds after its start within which a match left without an outcome gives its token back.</summary>
    public const long RefundWithin = 15_000;

    // A match that the game turned down as it began, having left the queue meanwhile, costs nothing. One that was fought has its
    // outcome booked before the game says it is over.
    private static void RefundUnplayed(Player player)
    {
        var unplayed = player.Db.Execute(
            "DELETE FROM arena_matches WHERE account = @Id AND booked = 0 AND created > @since",
            new { player.Id, since = player.Now - RefundWithin });
        if (unplayed > 0)
        {
            player.Counters.TryAdd(ArenaRecords.Token, unplayed);
        }
    }

    // True when this began a match against the computer.
    private static bool ChangeArenaState(Player player, string state)
    {
        var arena = player.Backend.Arena;
        if (state != ArenaRecords.InMatch)
        {
            arena.Queue.Leave(player.Id, player.Now);
            arena.Duels.Leave(player.Id);
            RefundUnplayed(player);
            return false;
        }

        if (arena.Duels.Of(player.Id, player.Now) is not null)
        {
            return false;
        }

        if (!arena.Queue.IsWaiting(player.Id, player.Now))
        {
            throw new Refusal(403, Reason.NotAllowed, "Not waiting for a match.");
        }

        if (!player.Counters.TryAdd(ArenaRecords.Token, -1))
        {
            throw new Refusal(403, Reason.NotAllowed, "No token for a match.");
        }

        arena.Queue.Leave(player.Id, player.Now);
        var rating = ArenaRecords.RatingOf(player.Db, player.Id);
        ArenaRecords.Record(player.Db, Guid.NewGuid().ToString("N"), player.Now, (player.Id, rating, rating, true));
        return true;
    }
}
