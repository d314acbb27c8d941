namespace Velmoria.Service;

/// <summary>
/// The session's account before its request waits for the writer, known from the service's memory alone: for a request whose work is
/// on what the service holds in memory, which need not wait behind a crowd's saves (<see cref="PlayerOperation.Early"/>).
/// </summary>
internal sealed class EarlyPlayer(Call call, string id)
{
    public string Id => id;

    public long Now => call.Now;

    public Backend Backend => call.Backend;

    /// <summary>Whether the request may be new to the service, by what is on disk already: not a repeat, nor overtaken by a later one.</summary>
    public bool MayBeNew() => Receipts.MayBeNew(call.Backend.Database, id, call);

    /// <summary>The session's account, if the service holds it in memory.</summary>
    public static EarlyPlayer? Of(Call call) => Sessions.KnownAccountOf(call.Backend.Database, call) is { } id ? new(call, id) : null;
}
