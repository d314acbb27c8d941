using System.Runtime.CompilerServices;
using Velmoria.UI;

namespace Velmoria.Friends;

/// <summary>The chat and the guild's roster answer what the friends' rules and the save layer ask, from the moment the game is loaded.</summary>
internal static class FriendsAnswers
{
    // The game's own assembly wires its layers as it loads, before any save is read or written.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Answer()
    {
        ChatLog.saved = SavedChat;
        ChatLog.restore = RestoreChat;
        FriendsData.inOwnGuild = id => UIGuild.members.Exists(member => member?.id == id);
    }

    private static List<JsonData> SavedChat(int count) => [.. FriendChat.entries.TakeLast(count).Select(entry => entry.Serialize())];

    private static void RestoreChat(IEnumerable<JsonData> lines)
    {
        FriendChat.entries.Clear();
        FriendChat.entries.AddRange(lines.Select(line => new FriendChat.Entry(line) { read = true }));
    }
}
