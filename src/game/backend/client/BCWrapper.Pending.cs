namespace Velmoria.Backend.BC;

public static partial class BCWrapper
{
    public static void SendFriendMessage(
        IReadOnlyList<string> friendIDs, string code, string message, string rich, Action? onSuccess, Action<string>? onFail)
    {
    }

    public static void InsureRTTIsOn()
    {
    }
}
