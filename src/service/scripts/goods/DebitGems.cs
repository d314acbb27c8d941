using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>Pays a price in gems. The key "ERROR" tells the game that there were too few.</summary>
internal sealed class DebitGems : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments) =>
        player.Counters.TryAdd(Counters.Gems, -arguments.Integer("value", min: 0))
            ? player.Counters.Stock()
            : new JsonObject { ["ERROR"] = "NOTENOUGH" };
}
