using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.UI;

namespace Velmoria.Friends;

/// <summary>
/// The log of messages exchanged with all friends, and the view of the conversation with the friend chosen in the friend popup.
/// Lines are kept as they were written; the label shapes and orders right-to-left text itself.
/// </summary>
public sealed partial class FriendChat : Widget
{
    /// <summary>Oldest first. Players are named in it by display name, never by id.</summary>
    public static readonly List<Entry> entries = [];

    private double lastTimeSent = -Tools.CHAT_TIMEOUT;

    public static FriendChat? instance { get; private set; }

    private static SummonerProfile Own => Players.localPlayer;

    private static string OwnName => Own.user.displayName;

    /// <summary>Adds a line to the log, unread, and shows it when its conversation is open. Blank lines are not kept.</summary>
    public static void AddEntry(string sender, string receiver, string message, bool sent)
    {
        if (string.IsNullOrWhiteSpace(message))
        {
            return;
        }

        entries.Add(new Entry(sent, message, sender, receiver));
        Keep();
        if (instance is { Root.ActiveInScene: true } view)
        {
            view.Populate();
        }
    }

    /// <summary>
    /// Writes the log to the device at once. The service hands a line out only once, so a line that has arrived must outlast the
    /// game's end, whenever that comes.
    /// </summary>
    public static void Keep() => Backend.Offline.SaveLoad.UpdateLocalData(Backend.Cache.Type.ChatMessages);

    /// <summary>Whether a line belongs to the conversation between the player and the friend of that name.</summary>
    public static bool IsBetween(Entry entry, string friendName) =>
        (entry.sender == OwnName && entry.receiver == friendName) || (entry.sender == friendName && entry.receiver == OwnName);

    /// <summary>Lines from the friend that the player has not seen.</summary>
    public static bool HasUnreadFrom(string friendName) => entries.Exists(entry => !entry.read && entry.sender == friendName);

    /// <summary>Lines from anyone but the player that the player has not seen, for the headquarters' badge.</summary>
    public static int UnreadCount => entries.Count(entry => !entry.read && entry.sender != OwnName);

    /// <summary>Draws the newest lines of the open conversation and marks the whole conversation read.</summary>
    public void Populate()
    {
        if (Friend is not { } friend)
        {
            lines.Clear();
            return;
        }

        var conversation = entries.Where(entry => IsBetween(entry, friend.displayName)).ToList();
        conversation.ForEach(entry => entry.read = true);
        lines.Show(conversation.TakeLast(Tools.LIMIT_CHAT - 1), (line, entry) => line.Show(entry));
        scroll.Progress = 1;
        UIHQ.UpdateNotifications();
        FriendsList.instance?.PopulateList();
    }

    /// <summary>Sends the typed line to the friend: live while the friend is connected, through the service's store otherwise.</summary>
    public void Send()
    {
        var text = input.Text;
        if (text.Trim().Length == 0 || Friend is not { } friend)
        {
            return;
        }

        if (Time.Now - lastTimeSent < Tools.CHAT_TIMEOUT)
        {
            UIPopup.ShowKey("NOTIFICATION_CHATTIMEOUT");
            return;
        }

        if (friend.id == Own.user.id || friend.displayName == OwnName)
        {
            UIPopup.ShowKey("NOTIFICATION_SELFMESSAGE");
            return;
        }

        SFX.PlaySFX("MessageSend");
        lastTimeSent = Time.Now;
        sendButton.Node.Active = false;

        // What is logged is what was sent, to whom it was sent, whatever the field or the popup shows by the time the reply comes.
        var receiver = friend.displayName;
        Action onSent = () => OnSendSuccess(text, receiver);
        if (IsOffline(friend.id))
        {
            Wrapper.SendOfflineChat(friend.id, text, onSent, OnSendFailed);
        }
        else
        {
            Wrapper.SendChatMessage([friend.id], text, onSent, OnSendFailed);
        }

        Own.Count(stats => stats.friendChatSent++);
    }

    protected override void OnShown()
    {
        instance = this;
        sendButton.Node.Active = true;
        Populate();
    }

    private static FriendsData.Friend? Friend => InfoPopup.instance?.friend;

    /// <summary>A friend who is not in the list counts as online: the line goes live, and the service refuses it if need be.</summary>
    private static bool IsOffline(string id) => FriendsList.friends.Exists(friend => friend?.id == id && !friend.isOnline);

    private void OnSendSuccess(string text, string receiver)
    {
        AddEntry(OwnName, receiver, text, sent: true);
        sendButton.Node.Active = true;
        input.Text = "";
    }

    /// <summary>A line that did not get through stays in the field, so that trying again needs no retyping.</summary>
    private void OnSendFailed(string reason)
    {
        UIPopup.ShowKey(reason == Online.Reason.NotFriends.ToString(System.Globalization.CultureInfo.InvariantCulture)
            ? "FRIENDS_NOTAFRIEND"
            : "FRIENDS_SENDFAILED");
        sendButton.Node.Active = true;
    }

    /// <summary>One message.</summary>
    public sealed class Entry
    {
        public bool sent;
        public string message = "";
        public string sender = "";
        public string receiver = "";

        /// <summary>The player has seen it. Set by drawing it and by loading the log from the device.</summary>
        public bool read;

        public Entry(bool sent, string message, string sender, string receiver) =>
            (this.sent, this.message, this.sender, this.receiver) = (sent, message, sender, receiver);

        public Entry(JsonData source) => Deserialize(source);

        public void Deserialize(JsonData? source)
        {
            if (source is null)
            {
                return;
            }

            sent = source.Bool("sent", sent);
            message = source.Text("message", message);
            sender = source.Text("sender", sender);
            receiver = source.Text("receiver", receiver);
        }

        public JsonData Serialize() => new() { ["sent"] = sent, ["message"] = message, ["sender"] = sender, ["receiver"] = receiver };
    }
}
