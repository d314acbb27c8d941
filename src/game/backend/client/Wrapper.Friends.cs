/*
 * Forwards the friends screen's requests to BCWrapper, which turns them into service scripts and
 * reports back through callbacks. Accepting, declining, ignoring and unfriending all run the same
 * script and differ in the state word they send. The null check sits here because BCWrapper reads
 * the friend's id and name without testing for null.
 */
using Velmoria.Backend.BC;
using static Velmoria.Friends.FriendsData;

namespace Velmoria.Backend;

// Each operation on a friend does nothing, and calls nothing back, without one.
public static partial class Wrapper
{
    /// <summary>
    /// Runs without the loading overlay. The reply goes to Functions.OnUpdateFriendsSuccess first,
    /// so the game has handled it by the time onSuccess receives the same data.
    /// </summary>
    public static void UpdateFriends(Action<JsonData>? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.UpdateFriends(onSuccess, onFail);

    /// <summary>
    /// Sends "accepted". On success the friend-add event goes out, then onSuccess runs, and the
    /// headquarters notifications are refreshed last.
    /// </summary>
    public static void AcceptFriendInvite(Friend? friend, Action<Friend>? onSuccess, Action<string>? onFail)
    {
        if (friend is not null)
        {
            BCWrapper.AcceptFriendInvite(friend, onSuccess, onFail);
        }
    }

    public static void DeclineFriendInvite(Friend? friend, Action<Friend>? onSuccess, Action<string>? onFail)
    {
        if (friend is not null)
        {
            BCWrapper.DeclineFriendInvite(friend, onSuccess, onFail);
        }
    }

    public static void IgnoreFriendInvite(Friend? friend, Action<Friend>? onSuccess, Action<string>? onFail)
    {
        if (friend is not null)
        {
            BCWrapper.IgnoreFriendInvite(friend, onSuccess, onFail);
        }
    }

    /// <summary>
    /// Sends "removed". Unlike the three answers to an invitation, success here does not refresh
    /// the headquarters notifications, so a caller that needs that must do it in onSuccess.
    /// </summary>
    public static void UnfriendPlayer(Friend? friend, Action<Friend>? onSuccess, Action<string>? onFail)
    {
        if (friend is not null)
        {
            BCWrapper.UnfriendPlayer(friend, onSuccess, onFail);
        }
    }

    /// <summary>Fails with "ALREADY", "INVITED", "PENDING", "IGNORED" or "NOTFOUND", or with the reason code of a failed request.</summary>
    public static void InvitePlayer(string displayName, Action? onSuccess, Action<string>? onFail) =>
        BCWrapper.InvitePlayer(displayName, onSuccess, onFail);

    /// <summary>
    /// Reaches connected friends live; for a friend who is away, use SendOfflineChat, which takes a
    /// single id.
    /// </summary>
    public static void SendChatMessage(IReadOnlyList<string> friendIds, string message, Action? onSuccess, Action<string>? onFail) =>
        BCWrapper.SendChatMessage(friendIds, message, onSuccess, onFail);

    public static void SendOfflineChat(string friendId, string message, Action? onSuccess, Action<string>? onFail) =>
        BCWrapper.SendOfflineChat(friendId, message, onSuccess, onFail);

    /// <summary>
    /// The service hands out each waiting line once, so a second call does not bring the same lines
    /// back.
    /// </summary>
    public static void LoadOfflineMessages() => BCWrapper.LoadOfflineMessages();
}
