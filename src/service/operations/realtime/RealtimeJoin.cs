using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Subscribes the player to a channel that the player belongs to, and hands out its last recorded messages.</summary>
internal sealed class RealtimeJoin : PlayerOperation
{
    public override string Name => Operations.RealtimeJoin;

    protected override bool ReadOnly => true;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        var history = (int)arguments.Integer("history", 0, 1000);
        var channel = RealtimePost.ChannelOf(player, arguments);
        var messages = player.Backend.Realtime.Join(player.Id, channel, Math.Min(history, Realtime.HistoryLength));
        return new() { ["messages"] = new JsonArray([.. messages]) };
    }
}
