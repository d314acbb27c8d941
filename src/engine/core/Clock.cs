namespace Velmoria.Engine;

/// <summary>The one source of the time of day. The pilot and tests replace it.</summary>
public static class Clock
{
    private static TimeProvider source = TimeProvider.System;

    public static TimeProvider Source
    {
        get => source;
        set
        {
            source = value;
            Time.RestartRealTime();
        }
    }

    public static DateTime UtcNow => source.GetUtcNow().UtcDateTime;

    public static double UnixMilliseconds => (UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
}
