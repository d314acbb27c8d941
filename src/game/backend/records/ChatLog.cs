namespace Velmoria.Backend;

/// <summary>
/// The friends' chat log as the device's copy keeps it. The chat holds the log and answers: it gives its newest lines as records,
/// oldest first, and takes back the lines read from the device, every one of them as seen.
/// </summary>
public static class ChatLog
{
    /// <summary>The newest lines of the log, at most that many, oldest first.</summary>
    public static Func<int, IEnumerable<JsonData>> newest = _ => [];

    /// <summary>Replaces the log with these lines.</summary>
    public static Action<IEnumerable<JsonData>> restore = _ => { };
}
