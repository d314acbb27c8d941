using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>The fighter of the player's duel opponent: the adventurer in the slot the match named, its gear, reputations and name.</summary>
internal sealed class GetPvPAdventurer : Script
{
    protected override bool ReadOnly => true;

    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var enemy = arguments.Text("enemyId", 64);
        var slot = arguments.Integer("slotIndex", -1, ArenaRecords.LineUp - 1);
        if (!player.Backend.Arena.Duels.ArePaired(player.Id, enemy, player.Now))
        {
            throw new Refusal(403, Online.Reason.NotAllowed, "That player is not your opponent.");
        }

        var reply = new JsonObject
        {
            ["fr"] = ArenaRecords.ReputationsOf(player.Db, enemy),
            ["displayName"] = ArenaRecords.NameOf(player.Db, enemy),
        };
        if (ArenaRecords.Fighter(player.Db, enemy, slot) is var (adventurer, gear))
        {
            (reply["adventurer"], reply["gear"]) = (adventurer, gear);
        }

        return reply;
    }
}
