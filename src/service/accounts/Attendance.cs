namespace Velmoria.Service;

/// <summary>
/// Stamps an account as seen when its player's first live connection opens and when its last one closes, so that friends and
/// guild-mates are told when the player left, not when the player signed in.
/// </summary>
internal static class Attendance
{
    public static Realtime Stamping(this Realtime realtime, Database database, TimeProvider time)
    {
        realtime.OnlineChanged += (account, online) => _ = StampAsync(database, account, time.GetUtcNow().ToUnixTimeMilliseconds());
        return realtime;
    }

    private static async Task StampAsync(Database database, string account, long now)
    {
        try
        {
            await database.RunAsync(db =>
            {
                Account.Seen(db, account, now);
                return 0;
            }).ConfigureAwait(false);
        }
        catch (ObjectDisposedException)
        {
            // The service is closing, and its connections close with it: the sign-in or the last stamp stands.
        }
    }
}
