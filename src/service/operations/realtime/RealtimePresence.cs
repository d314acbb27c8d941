using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Links the player's presence with that of each accepted friend, both ways, in place of the friends it had before.</summary>
internal sealed class RealtimePresence : PlayerOperation
{
    public override string Name => Operations.RealtimePresence;

    protected override bool ReadOnly => true;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        player.AdmitPush();
        var realtime = player.Backend.Realtime;
        var friends = player.Backend.Friendships.FriendsOf(player.Db, player.Id);
        realtime.Know(player.AsSender());
        player.AfterCommit(() => realtime.WatchPresence(player.Id, friends));
        return [];
    }
}
