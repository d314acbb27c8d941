using System.Runtime.CompilerServices;
using Velmoria.Backend;

namespace Velmoria.Friends;

/// <summary>The friends' chat answers for its log when the device's copy is written and read, from the moment the game is loaded.</summary>
internal static class ChatLogAnswers
{
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Answer()
    {
        ChatLog.newest = count => FriendChat.entries.TakeLast(count).Select(entry => entry.Serialize());
        ChatLog.restore = Restore;
    }

    private static void Restore(IEnumerable<JsonData> lines)
    {
        FriendChat.entries.Clear();
        FriendChat.entries.AddRange(lines.Select(line => new FriendChat.Entry(line) { read = true }));
    }
}
