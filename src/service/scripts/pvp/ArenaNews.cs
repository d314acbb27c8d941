using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>What the service tells players of the arena by itself, once the request that caused it is on disk.</summary>
internal static class ArenaNews
{
    public static void MatchFound(Player player, IReadOnlyList<string> players, JsonObject match)
    {
        var realtime = player.Backend.Realtime;
        var content = Arena.Content("MATCH_FOUND", "", match);
        player.AfterCommit(() => realtime.Send(Sender.Service, players, content));
    }
}
