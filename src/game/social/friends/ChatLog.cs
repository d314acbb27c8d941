namespace Velmoria.Friends;

/// <summary>
/// The friend chat's log as the device keeps it. The log and its lines belong to the chat, which answers here from the moment the
/// game is loaded; the save layer writes and restores the log through it.
/// </summary>
public static class ChatLog
{
    /// <summary>The saved form of the newest lines, at most the given count, oldest first.</summary>
    public static Func<int, List<JsonData>> saved = _ => [];

    /// <summary>Replaces the log with the saved lines, each marked read.</summary>
    public static Action<IEnumerable<JsonData>> restore = _ => { };
}
