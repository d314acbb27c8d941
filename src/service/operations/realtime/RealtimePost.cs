using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>A message on a channel that the sender belongs to, pushed to every subscriber, the sender too.</summary>
internal sealed class RealtimePost : PlayerOperation
{
    public override string Name => Operations.RealtimePost;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        var content = Envelope.Read(arguments);
        var record = arguments.Flag("record");
        var channel = ChannelOf(player, arguments);
        MessageRules.AuthorizePost(content.Code());
        var realtime = player.Backend.Realtime;
        player.AdmitPush();
        var sender = player.AsSender();
        player.AfterCommit(() => realtime.Post(channel, sender, content, record));
        return [];
    }

    /// <summary>The channel named in the arguments, when the player belongs to it.</summary>
    public static string ChannelOf(Player player, JsonObject arguments)
    {
        var channel = arguments.Text("channel", 128);
        return player.Backend.Channels.Belongs(player.Db, player.Id, channel)
            ? channel
            : throw new Refusal(403, Reason.NotAllowed, "Only its members may use that channel.");
    }
}
