using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>What the friends' scripts ask of the live connection.</summary>
internal static class PlayerNotices
{
    public static bool IsOnline(this Player player, string account)
    {
        // TODO: ask the live connection whether the player is connected.
        _ = (player, account);
        return false;
    }

    /// <summary>Once the transaction is on disk, pushes a message from this player to another, if that one is connected.</summary>
    public static void TellAfterCommit(this Player player, string to, string code, string body, JsonObject? rich = null)
    {
        // TODO: push the message over the live connection once the request has committed.
        _ = (player, to, code, body, rich);
    }
}
