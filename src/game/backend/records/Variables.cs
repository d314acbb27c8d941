using Velmoria.Data;

namespace Velmoria.Backend;

/// <summary>The sign-in and server state that the whole game shares. It lives for the run; not even logging out resets it.</summary>
public static class Variables
{
    public const string IDENTITY_EMAIL = "Email";
    public const string IDENTITY_GOOGLE = "Google";
    public const string IDENTITY_GAMECENTER = "GameCenter";

    public enum LoginType
    {
        NotSet,
        Anonymous,
        GameCenter,
        GooglePlay,
        Email,
        Count,
    }

    /// <summary>The clock of every game timer, in milliseconds since 1970.</summary>
    public static double timeOnServer;

    public static LoginType loginType;
    public static bool loggedOut;

    // Requests in flight.
    public static int updateCalls;
    public static int loadCalls;

    /// <summary>Game time of the last upload. It starts in the past so that the first one is never held back.</summary>
    public static float lastTimeUpdated = -100;

    /// <summary>A load reply has been applied.</summary>
    public static bool serviceReady;

    /// <summary>That reply reported success. Without it nothing is uploaded.</summary>
    public static bool successfulLoad;

    // Sent with the load reply.
    public static int legendaryType;
    public static int freeRefreshes;
    public static int lastOstrelReward;
    public static int tokenMultiplier = 1;
    public static bool disablePVP;
    public static bool disableFairyShop;
    public static bool disableGuildQuests;
    public static string[]? disabledShopItems;

    // The daily-reward cycle, as the profile record gave it.
    public static double dailyRewardMonthStart;
    public static string? dailyRewardCollected;
    public static bool dailyRewardCycleInitialized;

    // The real-time connection and the guild.
    public static bool rttEnabled;
    public static bool subscribedToGuildChannel;
    public static string guildChannelSubscribedTo = "";
    public static float lastTimeGuildUpdated;

    public static bool analyticsInitialized;
    public static object? analyticsApp;

    /// <summary>Seconds until the quest board is refilled; negative once that is due.</summary>
    public static double questUpdateRemaining => Tools.DELAY_QUESTGENERATION - (timeOnServer - Players.localPlayer.timeQuestsGenerated) / 1000;

    public static bool isRegistered => Players.localPlayer.user.identities.isRegistered;

    public static bool IsFairyShopItemDisabled(string id) => disableFairyShop || (disabledShopItems?.Contains(id) ?? false);
}
