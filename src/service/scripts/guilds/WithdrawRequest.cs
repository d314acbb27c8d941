using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>Takes back the player's own application; whose it is comes from the session.</summary>
internal sealed class WithdrawRequest : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments) => new JsonObject
    {
        ["message"] = Guilds.Drop(player.Db, player.Id, arguments.Text("guildId", 64), Guilds.Applied) ? "SUCCESS" : "NOTAPPLIED",
    };
}
