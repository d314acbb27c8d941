using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>A page of the guilds with room whose name holds the text, beside the player's own invitations and applications.</summary>
internal sealed class GetGuilds : Script
{
    protected override bool ReadOnly => true;

    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var reply = GuildReply.Invites(player);
        reply["available"] = GuildReply.Available(player, arguments.Integer("page", 1, 100_000), arguments.Text("guildName", GuildName.MaxLength).Trim());
        return reply;
    }
}
