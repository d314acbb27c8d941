using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Turns down a guild's invitation to the player. One that is not there is already turned down.</summary>
internal sealed class DeclineGroupInvite : PlayerOperation
{
    public override string Name => Operations.DeclineGroupInvite;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        Guilds.Drop(player.Db, player.Id, arguments.Text("group", 64), Guilds.Invited);
        return [];
    }
}
