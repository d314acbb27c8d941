using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>The player's guild, always the session's own.</summary>
internal sealed class GetGuildInfo : Script
{
    protected override bool ReadOnly => true;

    protected override JsonNode Run(Player player, JsonObject arguments) => GuildReply.For(player);
}
