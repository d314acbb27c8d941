using Velmoria.Backend.BC;

namespace Velmoria.Backend;

// Messages to other players. The service decides who may send what to whom, and tells the receiver who sent it.
public static partial class Wrapper
{
    /// <param name="rich">The JSON text of an object, written with the JSON writer, for the message's "rich"; empty for none.</param>
    public static void SendFriendMessage(
        string[] friendIDs, string code, string message, string rich, Action? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.SendFriendMessage(friendIDs, code, message, rich, onSuccess, onFail);

    /// <summary>A line of guild chat, kept in the channel's history for those who come later.</summary>
    public static void SendGuildChat(string message, Action? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.SendGuildMessage(false, true, "guildChat", message, null, onSuccess, onFail);
}
