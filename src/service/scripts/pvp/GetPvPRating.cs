/*
 * Takes the rating from the caller's own account, ignores the arguments and declares itself
 * read-only.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>The player's arena rating.</summary>
internal sealed class GetPvPRating : Script
{
    protected override bool ReadOnly => true;

    protected override JsonNode Run(Player player, JsonObject arguments) => new JsonObject { ["rating"] = player.ReadAccount().Rating };
}
