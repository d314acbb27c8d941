using Velmoria.Data;
using Parameter = (string Key, object Value);

namespace Velmoria.Stats;

/// <summary>
/// The game's analytics events. Each raises its statistics counters and then offers itself to up to three services.
/// The names and keys are what reports are built on: do not tidy them.
/// </summary>
public static partial class SendEvent
{
    public const int REGULAR_REQUEST_ALLOWED = 65;
    public const int IMPORTANT_REQUEST_ALLOLWED = 84;

    private const float WindowSeconds = 3600;

    /// <summary>Events given to the engine's service in the current window.</summary>
    public static int requestsInHour;

    /// <summary>When the current window began, in real seconds since the game started.</summary>
    public static float timeInHour;

    public static int playerLevel => Profile.level;

    private static SummonerProfile Profile => Players.localPlayer;

    private static int Days => Profile.stats.daysSinceAccountCreation;

    private static int Minutes => Profile.stats.minutesPlayed;

    private static int TotalGems => Profile.gems + Profile.stats.gemsSpent;

    private static float MoneySpent => Profile.stats.moneySpent;

    private static Parameter PlayerLevel => ("player_level", playerLevel);

    private static Parameter[] PlayTime => [("days", Days), ("minutes", Minutes)];

    private static Parameter[] Purse => [("current_gold", Profile.gold), ("current_gems", Profile.gems)];

    /// <summary>Counts requests against the engine service's hourly budget. Only a send can begin a new window.</summary>
    public static void EventSent(int requestCount)
    {
        var now = (float)Time.Real;
        if (now - timeInHour > WindowSeconds)
        {
            (timeInHour, requestsInHour) = (now, 0);
        }

        requestsInHour += requestCount;
    }

    private static int Round(double value) => (int)Math.Round(value);

    private static void ToMobile(string name, params Parameter[] parameters) => Analytics.Mobile?.Log(name, parameters);

    private static void ToSocial(string name, Parameter[] parameters, double? valueToSum = 1) =>
        Analytics.SocialNetwork?.Log(name, parameters, valueToSum);

    private static void ToMobileAndSocial(string name, Parameter[] parameters)
    {
        ToMobile(name, parameters);
        ToSocial(name, parameters);
    }

    private static void ToEngineRegular(string name, params Parameter[] parameters) => ToEngine(name, REGULAR_REQUEST_ALLOWED, parameters);

    private static void ToEngineImportant(string name, params Parameter[] parameters) =>
        ToEngine(name, IMPORTANT_REQUEST_ALLOLWED, parameters);

    private static void ToEngineAlways(string name, params Parameter[] parameters) => ToEngine(name, int.MaxValue, parameters);

    private static void ToEngine(string name, int budget, Parameter[] parameters)
    {
        if (requestsInHour <= budget)
        {
            Analytics.Engine?.Log(name, parameters);
            EventSent(1);
        }
    }
}
