using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>One open live connection, as the service sees it.</summary>
public interface IPushSink
{
    /// <summary>Must not block; called on any thread, one push at a time, in the order of delivery.</summary>
    void Push(Push push);
}
