/*
 * Adds the requested amount, at least 0, to the gem counter and answers the stock afterwards.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>Adds gems to the balance.</summary>
internal sealed class CreditGems : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        player.Counters.TryAdd(Counters.Gems, arguments.Integer("value", min: 0));
        return player.Counters.Stock();
    }
}
