using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>Takes the mercenary gold that friends' quests have earned and answers how much it was, so that nothing is paid twice.</summary>
internal sealed class CollectMercenaryGold : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments) =>
        new JsonObject { ["gold"] = player.Counters.Take(Counters.MercenaryGold) };
}
