namespace Velmoria.Service;

/// <summary>
/// Keeps each account's last_seen close to the truth, so that friends and guild-mates are told when the player left, not when the
/// player signed in: it is stamped when the player's first live connection opens and when the last one closes, every
/// <see cref="Every"/> for each player connected, and for those still connected as the service stops in order. A service that is
/// killed leaves its connected players' stamps at most <see cref="Every"/> old.
/// </summary>
internal sealed class Attendance : IDisposable
{
    public static readonly TimeSpan Every = TimeSpan.FromMinutes(2);

    private readonly Realtime realtime;
    private readonly Database database;
    private readonly TimeProvider time;
    private readonly ITimer timer;

    /// <param name="every">How often the connected are stamped; <see cref="Every"/> unless a test needs it sooner.</param>
    public Attendance(Realtime realtime, Database database, TimeProvider time, TimeSpan? every = null)
    {
        (this.realtime, this.database, this.time) = (realtime, database, time);
        realtime.OnlineChanged += OnOnlineChanged;
        var period = every ?? Every;
        timer = time.CreateTimer(_ => _ = StampConnectedAsync(), null, period, period);
    }

    /// <summary>Stamps every player connected now, in one commit.</summary>
    public Task StampConnectedAsync() => StampAsync(realtime.Connected);

    /// <summary>The orderly stop: those still connected are stamped before the database closes.</summary>
    public void Dispose()
    {
        timer.Dispose();
        realtime.OnlineChanged -= OnOnlineChanged;
        StampConnectedAsync().GetAwaiter().GetResult();
    }

    private void OnOnlineChanged(string account, bool online) => _ = StampAsync([account]);

    private async Task StampAsync(IReadOnlyCollection<string> accounts)
    {
        if (accounts.Count == 0)
        {
            return;
        }

        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        try
        {
            await database.RunAsync(
                db =>
                {
                    foreach (var account in accounts)
                    {
                        Account.Seen(db, account, now);
                    }

                    return 0;
                },
                isHeavy: accounts.Count > 1).ConfigureAwait(false);
        }
        catch (ObjectDisposedException)
        {
            // The service has closed, and the stamp of its orderly stop stands.
        }
    }
}
