namespace Velmoria.Service;

/// <summary>What all requests to one running service share.</summary>
internal sealed class Backend
{
    private readonly TimeProvider time;

    public Backend(Database database, TimeProvider time, ServiceSettings settings, IMailer? mailer)
    {
        (Database, this.time, Settings, Mailer) = (database, time, settings, mailer);
        Throttle = new(time, settings);
        Allowance = new(time, settings);
        Realtime = new(time);
        database.SessionEnded += Realtime.EndSession;
        Attendance = new(Realtime, database, time);
        Arena = new(time);
    }

    public Database Database { get; }

    public ServiceSettings Settings { get; }

    public IMailer? Mailer { get; }

    public Throttle Throttle { get; }

    public Allowance Allowance { get; }

    /// <summary>The live connections, and what travels over them.</summary>
    public Realtime Realtime { get; }

    /// <summary>When each player was last there, kept while they are connected.</summary>
    public Attendance Attendance { get; }

    public IFriendships Friendships { get; set; } = new FriendshipTable();

    public IChannelMembership Channels { get; set; } = new GuildChannels();

    /// <summary>The arena's queue, duels and challenges.</summary>
    public Arena Arena { get; }

    /// <summary>Milliseconds since 1970, the unit of every stored time.</summary>
    public long Now => time.GetUtcNow().ToUnixTimeMilliseconds();
}
