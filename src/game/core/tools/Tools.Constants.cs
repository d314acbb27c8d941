using Velmoria.Data;

namespace Velmoria;

public sealed partial class Tools
{
    public const int GRID_UNIT = 10;
    public const int MAX_LEVEL = 20;

    public const int GEMCOST_GUILD_CHANGENAME = 200;
    public const int GOLDCOST_GUILD_CREATEGUILD = 10000;
    public const int GOLDCOST_FORGE_LEGENDARYGEAR = 20000;
    public const int GOLDCOST_GUILD_MESSAGE = 10;
    public const int CHANGE_USERNAME_COST = 500;

    /// <summary>Gems for each started minute of waiting that is skipped.</summary>
    public const float TIME_TO_GEM_RATE = 1f;

    /// <summary>Gems for each piece of gold, when a gold price is paid in gems.</summary>
    public const float GOLD_TO_GEM_COST = 0.01f;

    public const int ACHIEVEMENT_POINT_TO_GOLD = 10;
    public const int REGISTER_REWARD_GOLD = 500;
    public const int REGISTER_REWARD_GEMS = 60;
    public const int XP_FROM_LEGENDARYCRAFT = 500000;
    public const float PVP_TOKEN_DROPRATE = 0.2f;

    public const int PROP_LIMIT = 100;
    public const int PVP_TOKEN_LIMIT = 20;
    public const int KEY_LIMIT = 20;
    public const int LIMIT_GUILD_CHAT = 50;
    public const int LIMIT_CHAT = 25;

    public const float GOLDBOOSTRATE_AT_LEVEL1 = 1f;
    public const float GOLDBOOSTRATE_MIN_LEVEL = 0.5f;
    public const float GOLDBOOSTRATE_MAX_LEVEL = 0.04f;
    public const float XPBOOST_RATIO = 1.5f;
    public const float TIMEBOOST_FACTOR = 0.5f;

    // Characters of pending changes that start an upload.
    public const int MODIFIED_PROFILE_SIZE_LIMIT_IOS = 6000;
    public const int MODIFIED_PROFILE_SIZE_LIMIT_ANDROID = 6000;

    // Waiting times, in seconds.
    public const double GEMLIN_TIMER = 72000;
    public const float CHAT_TIMEOUT = 3f;
    public const float GUILDSEARCH_TIMEOUT = 10f;

    public const string LEADERBOARD_MINIGAME = "MG_ALLTIME_LB";
    public const string LEADERBOARD_OSTRELS = "OSTRELS";
    public const string LEADERBOARD_ADVENTURERS = "ADVENTURERS";
    public const string LEADERBOARD_GUILDS = "GUILDS";
    public const string LEADERBOARD_PVP = "PVP_RPS";
    public const string LEADERBOARD_ACHIEVEMENTS = "ACHIEVEMENTS";

    public const string GAMECENTER_TESTID = "velmoria-test-player";
    public const string APP_ID_ANDROIND = "velmoria-adverts";
    public const string APP_ID_IOS = "velmoria-adverts-ios";

    /// <summary>The version shown to the player.</summary>
    public static readonly string DISPLAY_VERSION = "1.1.1";

    /// <summary>Chooses between the backend's production and development application ids.</summary>
    public static bool production = true;

    /// <summary>The version written into the device copy of the state.</summary>
    public static string VERSION => "1.0.0";

    /// <summary>The number that the version check compares with the one the server requires.</summary>
    public static int VERSION_COMPARE => 4;

    public static string APP_ID_BACKEND => production ? "velmoria" : "velmoria-dev";

    public static float DELAY_QUESTGENERATION => RefillSeconds;

    public static float DELAY_SHOPGENERATION => RefillSeconds;

    public static float DELAY_ADVENTURERGENERATION => RefillSeconds;

    private static float RefillSeconds => Players.localPlayer.timeBoostRemaining > 0 ? 3600f : 7200f;

    /// <summary>The names under which values are kept on the device.</summary>
    public static class PREFS
    {
        public const string REMEMBER_ME = "rememberMe";
        public const string USERNAME = "username";

        /// <summary>Names an entry of the credential store; it must never be written as a preference.</summary>
        public const string PASSWORD = "password";

        public const string LOGIN_TYPE = "loginType";
        public const string GAME_CENTER_ID = "gamecenterId";
        public const string GOOGLE_PLAY_ID = "googleplayId";
        public const string ANONYMOUS_PROFILE_ID = "anonProfileId";
        public const string ANONYMOUS_ID = "anonId";

        public const string TITLE_MUSIC_VOLUME = "titleMusicVolume";
        public const string MUTE_MUSIC = "muteMusic";
        public const string MUTE_SFX = "muteSFX";
        public const string MUTE_AMBIENCE = "muteAmbience";
        public const string VOLUME_MUSIC = "volumeMusic";
        public const string VOLUME_SFX = "volumeSFX";
        public const string VOLUME_AMBIENCE = "volumeAmbience";

        public const string NOTIFICATION_0 = "noti0";
        public const string NOTIFICATION_1 = "noti1";
        public const string NOTIFICATION_2 = "noti2";
        public const string NOTIFICATION_3 = "noti3";

        public const string LANGUAGE = "lang";
        public const string ADVENTURER_SORTING = "advSorting";
        public const string GEMLIN_TIME = "gemlinTimef";
        public const string PVP_STATE = "pvpState";
        public const string PERIODIC_LEADERBOARD_TIMER = "PLBTimer";
        public const string FIRSTKEY_LUCK = "firstKey";
        public const string FIRSTEPICCHEST = "firstEpicChest";

        /// <summary>Holds <see cref="ENABLED"/> or <see cref="DISABLED"/>.</summary>
        public const string REGISTRATION_REMINDER = "reminderStop";

        public const string ENABLED = "enabled";
        public const string DISABLED = "disabled";
    }
}
