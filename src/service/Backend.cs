namespace Velmoria.Service;

/// <summary>What all requests to one running service share.</summary>
internal sealed class Backend(Database database, TimeProvider time, ServiceSettings settings, IMailer? mailer)
{
    public Database Database => database;

    public ServiceSettings Settings => settings;

    public IMailer? Mailer => mailer;

    public Throttle Throttle { get; } = new(time, settings);

    public Allowance Allowance { get; } = new(time, settings);

    /// <summary>The live connections, and what travels over them.</summary>
    public Realtime Realtime { get; } = new Realtime(time).Stamping(database, time);

    public IFriendships Friendships { get; set; } = new FriendshipTable();

    public IChannelMembership Channels { get; set; } = new GuildChannels();

    /// <summary>The arena's queue, duels and challenges.</summary>
    public Arena Arena { get; } = new(time);

    /// <summary>Milliseconds since 1970, the unit of every stored time.</summary>
    public long Now => time.GetUtcNow().ToUnixTimeMilliseconds();
}
