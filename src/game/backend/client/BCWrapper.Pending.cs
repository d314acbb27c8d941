namespace Velmoria.Backend.BC;

public static partial class BCWrapper
{
    public static void SendFriendMessage(
        IReadOnlyList<string> friendIDs, string code, string message, string rich, Action? onSuccess, Action<string>? onFail)
    {
        // TODO: send the message over the live connection.
        _ = (friendIDs, code, message, rich, onSuccess, onFail);
    }

    public static void InsureRTTIsOn()
    {
        // TODO: bring the live connection back if it has dropped.
    }
}
