using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>Founds a guild with the player as its owner. The game takes the price in gold once this has answered with the guild.</summary>
internal sealed class CreateGuild : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var name = GuildName.Clean(arguments.Text("guildName"));
        var refusal = name is null ? "INVALIDNAME"
            : Guilds.MembershipOf(player.Db, player.Id) is not null ? "INGUILD"
            : Guilds.NameTaken(player.Db, name) ? "EXISTS"
            : null;
        if (refusal is not null)
        {
            return new JsonObject { ["FAIL"] = refusal };
        }

        Guilds.Found(player.Db, player.Id, name!, player.Now);
        return GuildReply.For(player);
    }
}
