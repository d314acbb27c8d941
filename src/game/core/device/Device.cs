using Velmoria.Online;

namespace Velmoria;

/// <summary>What the game needs from the machine it runs on. The desktop and the pilot each fill this in before the game starts.</summary>
public static class Device
{
    /// <summary>The folder for this player's files.</summary>
    public static string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "Velmoria");

    /// <summary>The system's language as a two-letter code.</summary>
    public static string SystemLanguage { get; set; } = "en";

    /// <summary>A new ostrel meets no guide: for journeys that test something else.</summary>
    public static bool SkipsTutorial { get; set; }

    /// <summary>Developer-only screens may open.</summary>
    public static bool IsDeveloper { get; set; }

    public static ICredentialStore Credentials { get; set; } = new MemoryCredentials();

    public static INotifications? Notifications { get; set; }

    public static ILinks? Links { get; set; }

    /// <summary>Left null, the game plays a show of its own.</summary>
    public static IAdvertService? Adverts { get; set; }

    /// <summary>
    /// When the spare copy was made that this computer's own service went on from, its database having been damaged or missing; null
    /// when it did not. The player hears of it once, in the headquarters.
    /// </summary>
    public static DateTimeOffset? RestoredFromSpare { get; set; }

    /// <summary>The way to the backend, be that a server or a service in this process.</summary>
    public static ITransport? Backend { get; set; }

    /// <summary>The live connection over which the backend pushes messages; null leaves the game deaf to them.</summary>
    public static IRealtimeTransport? Realtime { get; set; }

    /// <summary>The service's echo, which the developer's network tester posts to.</summary>
    public static IWebHook? WebHook { get; set; }

    /// <summary>Where the game plays, and the way to change that; null where there is no choice.</summary>
    public static IPlaces? Places { get; set; }

    /// <summary>Null where the platform is not available, as on every desktop.</summary>
    public static IPlatformSignIn? GooglePlay { get; set; }

    /// <inheritdoc cref="GooglePlay"/>
    public static IPlatformSignIn? GameCenter { get; set; }
}

/// <summary>Keeps secrets out of the preferences.</summary>
public interface ICredentialStore
{
    string? Get(string name);

    void Set(string name, string secret);

    void Delete(string name);
}

/// <summary>Messages shown by the system at a later time.</summary>
public interface INotifications
{
    /// <summary>Replaces any waiting notification with the same id.</summary>
    void Schedule(int id, double secondsAhead, string title, string text);

    void Cancel(int id);
}

/// <summary>Opens web pages in the player's browser.</summary>
public interface ILinks
{
    void Open(string url);
}

/// <summary>Where the game plays: the service of this computer, or a server that one of the players runs.</summary>
public interface IPlaces
{
    /// <summary>The server of this run; null for this computer.</summary>
    Uri? Server { get; }

    /// <summary>Remembers the choice, closes the game and starts it again there, with that place's own identity and saves.</summary>
    void PlayOn(Uri? server);
}
