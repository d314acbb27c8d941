namespace Velmoria;

// Unix times are milliseconds since 1970, like the server clock, and days turn at UTC midnight.
public static partial class ExtendedFunctions
{
    private const double DayEndMarginMs = 10000;
    private const long EarliestUnixMs = -62135596800000;

    // A day short of the calendar's end, so that the end of that day can still be computed.
    private const long LatestUnixMs = 253402214399999;

    public static DateTime FromUnixTime(this double unixTime, bool local = false)
    {
        var utc = FromWholeMilliseconds(Math.Truncate(unixTime));
        return local ? utc.ToLocalTime() : utc;
    }

    public static DateTime ToUTCDate(this double milliseconds) =>
        FromWholeMilliseconds(Math.Round(milliseconds, MidpointRounding.AwayFromZero));

    public static double UnixMilliseconds(this DateTime time) => (time.ToUniversalTime() - DateTime.UnixEpoch).TotalMilliseconds;

    public static DateTime StartOfDay(this DateTime time) => time.Date;

    public static DateTime EndOfDay(this DateTime time) => time.Date.AddDays(1).AddTicks(-1);

    /// <summary>Whether <paramref name="milli"/> lies on the server's current day or on a later one.</summary>
    public static bool IsInDay(this double milli, double serverTime) =>
        milli.ToUTCDate().EndOfDay().UnixMilliseconds() - DayEndMarginMs >= serverTime.ToUTCDate().StartOfDay().UnixMilliseconds();

    /// <summary>Whole periods of 24 hours between two times, whichever is earlier.</summary>
    public static int DaysInBetween(this double startDate, double endDat) => Math.Abs((endDat.ToUTCDate() - startDate.ToUTCDate()).Days);

    // Times arrive from save records and other players, so one outside the calendar must not throw.
    private static DateTime FromWholeMilliseconds(double milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp((long)milliseconds, EarliestUnixMs, LatestUnixMs)).UtcDateTime;

    /// <summary>
    /// A span of minutes as the game writes it everywhere, on a pin as in the muster: "20m", "2h", "1h 26m". A lone spare minute is
    /// dropped, so that a boosted hour still reads as an hour.
    /// </summary>
    public static string DurationText(int minutes)
    {
        var (hours, rest) = Math.DivRem(minutes, 60);
        var hoursText = $"{hours}{Localization.LocalizationManager.GetText("COMMON_TIME_HOUR")}";
        var restText = $"{rest}{Localization.LocalizationManager.GetText("COMMON_TIME_MINUTES")}";
        return hours == 0 ? restText : rest < 2 ? hoursText : $"{hoursText} {restText}";
    }
}
