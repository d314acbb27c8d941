using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>One open live connection, as the service sees it.</summary>
public interface IPushSink
{
    /// <summary>Must not block; called on any thread, one push at a time, in the order of delivery.</summary>
    void Push(Push push);

    /// <summary>
    /// The session that opened the connection has ended, by signing out or otherwise: the connection closes, and hears nothing more.
    /// Must not block; called on any thread.
    /// </summary>
    void End();
}
