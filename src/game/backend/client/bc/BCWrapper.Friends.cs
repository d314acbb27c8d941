using Velmoria.Data;
using Velmoria.Friends;
using Velmoria.Online;
using Velmoria.Stats;
using Velmoria.UI;
using static Velmoria.Friends.FriendsData;

namespace Velmoria.Backend.BC;

// Friendships live on the service, which also tells the other player of each change: the game sends only the new state.
public static partial class BCWrapper
{
    public const string AlreadyFriends = "ALREADY", AlreadyInvited = "INVITED", HasInvitation = "PENDING", Ignored = "IGNORED";
    public const string NotFound = "NOTFOUND";

    /// <summary>On a service on this computer there is nobody to befriend: the friends screen says so instead of searching.</summary>
    public static bool PlaysAlone => Device.Places?.Server is null;

    private static SummonerProfile Own => Players.localPlayer;

    public static void UpdateFriends(Action<JsonData>? onSuccess, Action<string>? onFail) =>
        RunScript("GetFriends", null, Overlay.None, onFail: onFail, onData: data =>
        {
            Functions.OnUpdateFriendsSuccess(Inner(data));
            onSuccess?.Invoke(Inner(data));
        });

    public static void AcceptFriendInvite(Friend friend, Action<Friend>? onSuccess, Action<string>? onFail) =>
        SetFriendshipState(friend, "accepted", onFail, () =>
        {
            SendEvent.FriendAdd(friend.level);
            onSuccess?.Invoke(friend);
            UIHQ.UpdateNotifications();
        });

    public static void DeclineFriendInvite(Friend friend, Action<Friend>? onSuccess, Action<string>? onFail) =>
        SetFriendshipState(friend, "declined", onFail, () =>
        {
            onSuccess?.Invoke(friend);
            UIHQ.UpdateNotifications();
        });

    public static void IgnoreFriendInvite(Friend friend, Action<Friend>? onSuccess, Action<string>? onFail) =>
        SetFriendshipState(friend, "ignored", onFail, () =>
        {
            onSuccess?.Invoke(friend);
            UIHQ.UpdateNotifications();
        });

    public static void UnfriendPlayer(Friend friend, Action<Friend>? onSuccess, Action<string>? onFail) =>
        SetFriendshipState(friend, "removed", onFail, () => onSuccess?.Invoke(friend));

    /// <summary>Invites a player by display name, after making sure that the player is not already a friend or invited either way.</summary>
    public static void InvitePlayer(string displayName, Action? onSuccess, Action<string>? onFail)
    {
        if (RelationTo(displayName) is { } known)
        {
            onFail?.Invoke(known);
            return;
        }

        Functions.OnLoadingStarted();
        Client.FindPlayerByName(
            displayName,
            json =>
            {
                Functions.OnLoadingEnded();
                var reply = GetPureResponse(json, includeResponse: true);
                if (FirstMatch(reply) is not { } match)
                {
                    onFail?.Invoke(NotFound);
                    return;
                }

                var summary = match.Section("summaryFriendData");
                InvitePlayerById(match.Text("profileId"), displayName, summary.Has("level") ? summary.Int("level") : 1, onSuccess, onFail);
            },
            (status, reason, error) =>
            {
                Functions.OnLoadingEnded();
                Wrapper.OnError(Operations.FindPlayerByName, error, reason, status, onFail);
            });
    }

    /// <summary>
    /// Invites a player whose id is known. The service takes the names and levels from its own records; they are sent only as
    /// the game knows them.
    /// </summary>
    public static void InvitePlayerById(string playerId, string friendName, int friendLevel, Action? onSuccess, Action<string>? onFail)
    {
        var request = new JsonData
        {
            ["myId"] = Own.user.id,
            ["friendId"] = playerId,
            ["flevel"] = friendLevel,
            ["friendName"] = friendName,
            ["state"] = "pending",
            ["myName"] = Own.user.displayName,
            ["level"] = Own.level,
        };
        RunScript("SetFriendshipState", request, Overlay.Loading, onFail: onFail, onData: _ =>
        {
            onSuccess?.Invoke();
            Own.Count(stats => stats.friendsAdded++);
        });
    }

    /// <summary>Sends a chat line live to friends who are connected.</summary>
    public static void SendChatMessage(IReadOnlyList<string> friendIds, string message, Action? onSuccess, Action<string>? onFail) =>
        SendFriendMessage(friendIds, "chatMessage", message, "", onSuccess, onFail);

    /// <summary>Leaves a chat line with the service for a friend who is not connected.</summary>
    public static void SendOfflineChat(string friendId, string message, Action? onSuccess, Action<string>? onFail)
    {
        var request = new JsonData
        {
            ["operation"] = "update",
            ["senderId"] = Own.user.id,
            ["senderName"] = Own.user.displayName,
            ["receiverId"] = friendId,
            ["messageBody"] = message,
            ["messageDate"] = Variables.timeOnServer,
        };
        RunScript("OfflineChat", request, Overlay.None, _ => onSuccess?.Invoke(), onFail);
    }

    /// <summary>Asks for the lines that friends left while the player was away; each is handed out once.</summary>
    public static void LoadOfflineMessages() => Client.RunScript(
        "OfflineChat",
        Json.Write(new JsonData { ["operation"] = "get" }),
        json =>
        {
            var reply = GetPureResponse(json, includeResponse: false);
            if (reply.ContainsKey("messages") && reply.ContainsKey("messageData"))
            {
                Functions.ParseOfflineMessages(Wrapper.GetObjectList(reply["messageData"]));
            }
        });

    /// <summary>The word for a player already known by that name, ignoring letter case; null for a stranger.</summary>
    private static string? RelationTo(string displayName)
    {
        (IEnumerable<Friend?> List, string Word)[] lists =
        [
            (FriendsList.friends, AlreadyFriends), (Invitations.sent, AlreadyInvited), (Invitations.received, HasInvitation),
            (Invitations.ignored, Ignored),
        ];
        var name = displayName.ToLowerInvariant();
        return lists.FirstOrDefault(list => list.List.Any(friend => friend?.displayName.ToLowerInvariant() == name)).Word;
    }

    private static JsonData? FirstMatch(JsonData reply)
    {
        if (!reply.ContainsKey("matches") || !reply.ContainsKey("matchedCount") || reply.Int("matchedCount") <= 0)
        {
            return null;
        }

        var first = Wrapper.GetObjectList(reply["matches"]).FirstOrDefault();
        return first is null ? null : Wrapper.GetDataFromKey(first) is var match && match.ContainsKey("profileId") ? match : null;
    }

    private static void SetFriendshipState(Friend friend, string state, Action<string>? onFail, Action onSuccess)
    {
        var request = new JsonData
        {
            ["myId"] = Own.user.id,
            ["friendId"] = friend.id,
            ["friendName"] = friend.displayName,
            ["state"] = state,
        };
        RunScript("SetFriendshipState", request, Overlay.Loading, _ => onSuccess(), onFail);
    }
}
