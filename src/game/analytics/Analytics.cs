using Velmoria.Backend;

namespace Velmoria.Stats;

/// <summary>
/// The three analytics services, each absent until it has been started. They write to the data folder; nothing leaves the machine.
/// </summary>
public static class Analytics
{
    public static AnalyticsSink? Mobile => Variables.analyticsInitialized ? Variables.analyticsApp as AnalyticsSink : null;

    public static AnalyticsSink? SocialNetwork { get; private set; }

    public static AnalyticsSink? Engine { get; private set; }

    /// <summary>Starts the mobile and the engine's service. <see cref="InitSocialNetwork"/> starts the third.</summary>
    public static void Start()
    {
        Engine = Open("engine");
        Variables.analyticsApp = Open("mobile");
        Variables.analyticsInitialized = true;
    }

    public static void StartSocialNetwork() => SocialNetwork ??= Open("social");

    /// <summary>Closes every service and forgets the hourly budget.</summary>
    public static void Stop()
    {
        (Engine, SocialNetwork) = (null, null);
        (SendEvent.requestsInHour, SendEvent.timeInHour) = (0, 0);
        (Variables.analyticsApp, Variables.analyticsInitialized) = (null, false);
    }

    /// <summary>Names the signed-in account in the events that follow.</summary>
    public static void SetUserId(string id)
    {
        Engine?.UserId = id;
        Mobile?.UserId = id;
    }

    private static AnalyticsSink Open(string service) => new(Path.Combine(Device.DataFolder, "Analytics", service + ".jsonl"));
}
