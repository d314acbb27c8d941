using System.Globalization;
using Velmoria.Backend;
using Velmoria.Localization;

namespace Velmoria.Friends;

/// <summary>When another player was last about, in the words a player uses: a while ago, not a time stamp.</summary>
public static class LastSeen
{
    private const double Minute = 60_000, Hour = 60 * Minute, Day = 24 * Hour;

    // The longest time each wording covers, and the unit it counts in.
    private static readonly (double Within, string Key, double Unit)[] Wordings =
    [
        (Minute, "FRIENDS_SEEN_NOW", Minute),
        (Hour, "FRIENDS_SEEN_MINUTES", Minute),
        (Day, "FRIENDS_SEEN_HOURS", Hour),
        (30 * Day, "FRIENDS_SEEN_DAYS", Day),
    ];

    /// <param name="lastSeen">Milliseconds since 1970, as the service tells it.</param>
    public static string Since(double lastSeen)
    {
        var ago = Math.Max(0, Variables.timeOnServer - lastSeen);
        foreach (var (within, key, unit) in Wordings)
        {
            if (ago < within)
            {
                var count = (int)(ago / unit);
                return LocalizationManager.GetText(key).Replace("[N]", count.ToString(CultureInfo.CurrentCulture));
            }
        }

        return lastSeen.FromUnixTime(local: true).ToString("d", CultureInfo.CurrentCulture);
    }
}
