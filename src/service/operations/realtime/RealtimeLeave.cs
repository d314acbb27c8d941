using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Ends the player's subscription to a channel. Anyone may leave, also a channel that has since thrown the player out.</summary>
internal sealed class RealtimeLeave : PlayerOperation
{
    public override string Name => Operations.RealtimeLeave;

    protected override bool ReadOnly => true;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        player.Backend.Realtime.Leave(player.Id, arguments.Text("channel", 128));
        return [];
    }
}
