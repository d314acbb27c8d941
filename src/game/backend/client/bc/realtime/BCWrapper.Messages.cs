using Velmoria.Data;
using Velmoria.Online;

namespace Velmoria.Backend.BC;

// What players send each other: an envelope {"code", "body", "rich"?}, as a request that the service checks and delivers.
public static partial class BCWrapper
{
    /// <summary>Posts the envelope on the channel of the player's guild. A failure reaches <paramref name="onFail"/> once.</summary>
    /// <param name="recordInHistory">Keeps it for members who subscribe later: chat lines are kept, news is not.</param>
    public static void SendGuildMessage(
        bool showLoading, bool recordInHistory, string code, string message, Action? onComplete, Action? onSuccess, Action<string>? onFail)
    {
        var envelope = Json.Write(new JsonData { ["code"] = code, ["body"] = message });
        SetOverlay(LoadingIf(showLoading), shown: true);
        Client.PostToChannel(
            Players.localPlayer.data.guild.channelId,
            envelope,
            recordInHistory,
            _ =>
            {
                SetOverlay(LoadingIf(showLoading), shown: false);
                onComplete?.Invoke();
                onSuccess?.Invoke();
            },
            (status, reason, error) =>
            {
                SetOverlay(LoadingIf(showLoading), shown: false);
                onComplete?.Invoke();
                Wrapper.OnError(Operations.RealtimePost, error, reason, status, onFail);
            });
    }

    /// <param name="rich">The JSON text of an object, embedded as "rich"; empty for none.</param>
    public static void SendFriendMessage(
        IReadOnlyList<string> friendIDs, string code, string message, string rich, Action? onSuccess, Action<string>? onFail) =>
        Client.SendPlayerMessage(
            friendIDs,
            Envelope(code, message, rich),
            _ => onSuccess?.Invoke(),
            (status, reason, error) => Wrapper.OnError(Operations.RealtimeSend, error, reason, status, onFail));

    /// <summary>The envelope's text. A rich text that holds no object is left out, as if none had been given.</summary>
    public static string Envelope(string code, string message, string rich)
    {
        var envelope = new JsonData { ["code"] = code, ["body"] = message };
        if (rich != "" && Json.Read(rich) is JsonData members)
        {
            envelope["rich"] = members;
        }

        return Json.Write(envelope);
    }
}
