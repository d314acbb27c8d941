using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>The complete stock of goods, and the gems.</summary>
internal sealed class GetGoods : Script
{
    protected override bool ReadOnly => true;

    protected override JsonNode Run(Player player, JsonObject arguments) => player.Counters.Stock();
}
