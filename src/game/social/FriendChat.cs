using Velmoria.Backend;

namespace Velmoria.Friends;

// TODO: show the chat and send messages.
/// <summary>The log of messages exchanged with friends.</summary>
public static class FriendChat
{
    /// <summary>Oldest first.</summary>
    public static readonly List<Entry> entries = [];

    /// <summary>One message.</summary>
    public sealed class Entry(JsonData source)
    {
        public bool sent = source.Bool("sent");
        public string message = source.Text("message");
        public string sender = source.Text("sender");
        public string receiver = source.Text("receiver");
        public bool read;

        public JsonData Serialize() => new() { ["sent"] = sent, ["message"] = message, ["sender"] = sender, ["receiver"] = receiver };
    }
}
