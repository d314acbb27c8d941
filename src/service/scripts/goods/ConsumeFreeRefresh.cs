using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>Uses up one free refresh of the quest board, the shop or the tavern.</summary>
internal sealed class ConsumeFreeRefresh : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments) => new JsonObject
    {
        ["message"] = player.Counters.TryAdd(Counters.FreeRefresh, -1) ? "SUCCESS" : "NOTENOUGH",
        ["remaining"] = player.Counters[Counters.FreeRefresh],
    };
}
