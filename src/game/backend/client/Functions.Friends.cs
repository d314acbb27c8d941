using Velmoria.Data;
using Velmoria.Friends;

namespace Velmoria.Backend;

public static partial class Functions
{
    /// <summary>Rebuilds the friends and the invitations from a reply that carries "friendsList"; leaves them as they are otherwise.</summary>
    public static void OnUpdateFriendsSuccess(JsonData reply)
    {
        if (reply.ContainsKey("friendsList"))
        {
            FriendsList.UpdateFriendsLocal(reply.Section("friendsList"));
        }
    }

    /// <summary>Rebuilds the friends and the invitations from the load reply's "friendsList".</summary>
    public static void TakeFriendsFromLoad(JsonData friendsList) => FriendsList.UpdateFriendsLocal(friendsList);

    /// <summary>Adds the lines that friends left while the player was away to the chat log, unread and undrawn.</summary>
    public static void ParseOfflineMessages(List<object?> messages)
    {
        var count = FriendChat.entries.Count;
        foreach (var message in messages.Select(Wrapper.GetDataFromKey))
        {
            var sender = message.Section("from").Text("name");
            var text = message.Section("content").Text("body");
            if (sender != "" && text != "")
            {
                FriendChat.entries.Add(new FriendChat.Entry(false, text, sender, Players.localPlayer.user.displayName));
            }
        }

        if (FriendChat.entries.Count > count)
        {
            FriendChat.Keep();
        }
    }
}
