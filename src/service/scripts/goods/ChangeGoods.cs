using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>Grants or consumes one kind of goods. Answers the stock, "NOTENOUGH", or "NULL" for an unknown kind.</summary>
internal sealed class ChangeGoods : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var good = arguments.Text("good");
        if (!Counters.Goods.Contains(good))
        {
            return "NULL";
        }

        return player.Counters.TryAdd(good, arguments.Integer("amount")) ? player.Counters.Stock() : "NOTENOUGH";
    }
}
