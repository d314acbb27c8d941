using System.Net;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmoria.Service;

/// <summary>What the operator can set, in "service.json" beside the database. Every member is optional.</summary>
public sealed record ServiceSettings
{
    public const string FileName = "service.json";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public int StartingGems { get; init; } = 50;

    /// <summary>Games with a lower version number show the update notice.</summary>
    public int RequiredVersion { get; init; }

    /// <summary>The https page that the notice's button opens. Without one the notice has no such button.</summary>
    public string StorePage { get; init; } = "";

    public int TokenMultiplier { get; init; } = 1;

    public bool DisablePvp { get; init; }

    public bool DisableGuildQuests { get; init; }

    /// <summary>Ids of gem-shop items to switch off, or just "all".</summary>
    public IReadOnlyList<string> DisabledShopItems { get; init; } = [];

    public ServerMessage? Message { get; init; }

    public GuildSettings Guilds { get; init; } = new();

    /// <summary>
    /// The rows a second that each account may have the one writer read and write, after a first burst of a full upload's worth; 0
    /// for no limit, as for a game's own service, which has one player. The default is a dozen times what a game asks at its busiest.
    /// </summary>
    public int AccountShare { get; init; } = 400;

    /// <summary>How many accounts may be made from one address in a day: a household's devices, with room for a few new starts.</summary>
    public int NewAccountsPerOrigin { get; init; } = 10;

    /// <summary>
    /// How many live connections one address may hold open before they sign in: far more than the games of a household or an office
    /// that open at once, each of which signs in within moments.
    /// </summary>
    public int UnsignedLivePerOrigin { get; init; } = 20;

    /// <summary>
    /// The addresses of the reverse proxies whose "X-Forwarded-For" names the player's address. That of anyone else is ignored, lest
    /// a stranger choose the address that their failed sign-ins count against.
    /// </summary>
    public IReadOnlyList<string> TrustedProxies { get; init; } = [];

    /// <summary>Without one, passwords cannot be reset.</summary>
    public MailSettings? Mail { get; init; }

    /// <summary>The echo with which a developer tests the way to the service. Without a secret it answers nobody.</summary>
    public WebHookSettings WebHook { get; init; } = new();

    /// <exception cref="InvalidDataException">The file is there but wrong; the message says where.</exception>
    public static ServiceSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var settings = File.Exists(path) ? JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), Format) ?? new() : new();
            return settings.StartingGems < 0 ? throw new JsonException("startingGems cannot be negative.")
                : settings.Guilds.Problem() is { } problem ? throw new JsonException(problem)
                : settings.AccountShare < 0 ? throw new JsonException("accountShare cannot be negative.")
                : settings.NewAccountsPerOrigin < 1 ? throw new JsonException("newAccountsPerOrigin must be at least 1.")
                : settings.UnsignedLivePerOrigin < 1 ? throw new JsonException("unsignedLivePerOrigin must be at least 1.")
                : settings.TrustedProxies.FirstOrDefault(proxy => !IPAddress.TryParse(proxy, out _)) is { } wrong
                    ? throw new JsonException($"trustedProxies: '{wrong}' is not an IP address.")
                : settings;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }
}

/// <summary>Shown to players when their headquarters opens.</summary>
public sealed record ServerMessage
{
    public string Title { get; init; } = "";

    public required string Text { get; init; }

    public string? ArabicTitle { get; init; }

    public string? ArabicText { get; init; }

    /// <summary>The accounts that see it; everyone when absent.</summary>
    public IReadOnlyList<string>? AccountIds { get; init; }
}

/// <summary>The echo's address below the server, and the secret that a request must carry in its header.</summary>
public sealed record WebHookSettings
{
    public string AppId { get; init; } = "velmoria";

    /// <summary>Five groups of hexadecimal digits, 8-4-4-4-12. Never logged.</summary>
    public string Secret { get; init; } = "";

    // The generated form would print the secret.
    public override string ToString() => $"WebHookSettings {{ AppId = {AppId} }}";
}

/// <summary>The SMTP server. Its password is no setting: it comes from the environment variable VELMORIA_SMTP_PASSWORD.</summary>
public sealed record MailSettings
{
    public required string Host { get; init; }

    public int Port { get; init; } = 587;

    public required string From { get; init; }

    public string? User { get; init; }
}

/// <summary>How large guilds grow and how many open requests a player or a guild may hold.</summary>
public sealed record GuildSettings
{
    /// <summary>Members of a full guild, its owner included.</summary>
    public int MaxMembers { get; init; } = 30;

    /// <summary>Applications that one player may have waiting at once.</summary>
    public int MaxApplications { get; init; } = 5;

    /// <summary>Applications that one guild may have waiting at once; as many invitations may wait beside them.</summary>
    public int MaxApplicants { get; init; } = 20;

    /// <summary>Adventurers that one member may have nominated for the guild's quests at once.</summary>
    public int MaxNominations { get; init; } = 4;

    internal string? Problem() =>
        MaxMembers < 1 || MaxApplications < 1 || MaxApplicants < 1 || MaxNominations < 1
            ? "every limit of guilds must be at least 1."
            : null;
}
