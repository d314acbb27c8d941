namespace Velmoria.Backend.BC;

public sealed partial class BCRTT
{
    /// <summary>
    /// One pushed message, read leniently: every member is optional, and one that is missing or of another kind leaves its field
    /// empty, false or 0, so that a malformed message is handled as an empty one and never fails.
    /// </summary>
    public sealed class Message
    {
        public readonly MessageType type;
        public readonly string operation = "";
        public readonly string id = "";
        public readonly string senderId = "";
        public readonly string senderName = "";
        public readonly string code = "";
        public readonly string body = "";
        public readonly bool isOnline;
        public readonly double timeSent;
        public readonly JsonData rich = [];

        public Message(string json, MessageType type)
        {
            this.type = type;
            var top = Wrapper.GetDataFromKey(json);
            operation = top.Text("operation");
            var data = top.Has("data") ? top.Section("data") : top;
            id = data.Text("msgId");
            JsonData envelope, from;
            switch (type)
            {
                case MessageType.Message when data.Has("message"):
                    var message = data.Section("message");
                    (envelope, from, timeSent) = (message.Section("content"), message.Section("from"), message.Double("sentAt"));
                    break;
                case MessageType.Chat:
                    (envelope, from, timeSent) = (data.Section("content"), data.Section("from"), data.Double("date"));
                    break;
                case MessageType.Presence:
                    (envelope, from, isOnline) = (new JsonData(), data.Section("from"), data.Bool("online"));
                    break;
                default:
                    return;
            }

            (senderId, senderName) = (from.Text("id"), from.Text("name"));
            (code, body, rich) = (envelope.Text("code"), envelope.Text("body"), envelope.Section("rich"));
        }
    }
}
