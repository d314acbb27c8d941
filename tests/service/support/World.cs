using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using Dapper;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Velmoria.Server;

namespace Velmoria.Service.Tests;

/// <summary>
/// A service in a folder of its own, with a clock that stands still until moved (or until <see cref="LetTimePass"/>) and an outbox
/// for its mail.
/// </summary>
internal sealed class World : TimeProvider, IMailer, IAsyncDisposable
{
    private readonly ConcurrentQueue<Exception> faults = new();
    private readonly ConcurrentQueue<string> logged = new();
    private BackendService? service;
    private WebApplication? host;
    private ServerProgram? program;
    private readonly List<IRealtimeTransport> connections = [];

    public string Folder { get; } = Directory.CreateTempSubdirectory("velmoria-").FullName;

    private DateTimeOffset still = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);
    private long passingSince;

    public DateTimeOffset Now
    {
        get => passingSince == 0 ? still : still + Stopwatch.GetElapsedTime(passingSince);
        set => (still, passingSince) = (value, passingSince == 0 ? 0 : Stopwatch.GetTimestamp());
    }

    public List<(string To, string Text)> Outbox { get; } = [];

    public ITransport Transport { get; private set; } = null!;

    /// <summary>The service's echo, over the same way as the requests.</summary>
    public IWebHook WebHook { get; private set; } = null!;

    /// <summary>The server's address, over HTTP.</summary>
    public Uri? Address { get; private set; }

    /// <summary>Every line that the server logged as a warning or worse.</summary>
    public IEnumerable<string> Logged => logged;

    /// <param name="settings">The settings file. Unless it says otherwise, one address may make many accounts: a test's all come from one.</param>
    public static async Task<World> StartAsync(Via via, string? settings = null, bool withMail = true)
    {
        var world = new World();
        var file = JsonNode.Parse(settings ?? "{}")!.AsObject();
        file["newAccountsPerOrigin"] ??= 1000;
        await File.WriteAllTextAsync(Path.Combine(world.Folder, ServiceSettings.FileName), file.ToJsonString());

        await world.OpenAsync(via, withMail);
        return world;
    }

    public override DateTimeOffset GetUtcNow() => Now;

    /// <summary>From now on the clock goes on as the machine's does, for what the service makes wait, such as a spent share.</summary>
    public void LetTimePass() => (still, passingSince) = (Now, Stopwatch.GetTimestamp());

    public Task SendAsync(string to, string subject, string text)
    {
        Outbox.Add((to, text));
        return Task.CompletedTask;
    }

    public Device NewDevice() => new(this);

    /// <summary>A live connection of the kind that the world's transport goes with. The caller disposes it.</summary>
    public IRealtimeTransport NewRealtime()
    {
        IRealtimeTransport live = service is not null && host is null
            ? new EmbeddedRealtime(service)
            : new SignalRRealtime(Address!, [TimeSpan.Zero, TimeSpan.FromMilliseconds(200)]);
        connections.Add(live);
        return live;
    }

    /// <summary>The service's own state, for a test that gives it friendships or channels of its own.</summary>
    internal Backend Backend =>
        service?.Backend ?? throw new InvalidOperationException("A server in a process of its own keeps its state to itself.");

    public Device NewPlayer()
    {
        var device = NewDevice();
        device.Ask(device.Client.SignInAnonymously).Data();
        return device;
    }

    public async Task RestartAsync()
    {
        var via = program is not null ? Via.Process : host is null ? Via.Embedded : Via.Http;
        await CloseAsync();
        await OpenAsync(via, withMail: true);
    }

    public async Task<Reply> SendRawAsync(string request) => Reply.Parse(await Transport.SendAsync(request, CancellationToken.None))!;

    /// <summary>
    /// Every row of the account in every table, as text. Pending password resets are left out: anyone may ask for a token to be mailed
    /// to the account's own address.
    /// </summary>
    public string RowsOf(string account)
    {
        using var db = Open();
        var rows = new StringBuilder();
        foreach (var table in db.Query<string>("SELECT name FROM sqlite_schema WHERE type = 'table' AND name != 'password_resets'"))
        {
            var columns = db.Query<string>("SELECT name FROM pragma_table_info(@table)", new { table }).ToList();
            var condition = table switch
            {
                "accounts" => "id = @account",
                "guilds" => "id IN (SELECT guild FROM guild_members WHERE account = @account)",
                "guild_quests" => "guild IN (SELECT guild FROM guild_members WHERE account = @account)",
                _ when columns.Contains("account") => "account = @account",
                _ => throw new InvalidOperationException(
                    $"The table {table} has no account column: say here how to find an account's rows in it."),
            };
            var order = string.Join(", ", Enumerable.Range(1, columns.Count));
            foreach (IDictionary<string, object?> row in db.Query($"SELECT * FROM {table} WHERE {condition} ORDER BY {order}", new { account }))
            {
                rows.AppendLine($"{table}: {string.Join(", ", row.Select(pair => $"{pair.Key}={pair.Value}"))}");
            }
        }

        return rows.ToString();
    }

    /// <summary>Changes the database behind the service's back, for a state that would take long to reach by playing.</summary>
    public void Execute(string sql, object parameters)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "velmoria.db")};Pooling=False");
        db.Execute(sql, parameters);
    }

    /// <summary>
    /// The database's own check of itself, and a count of what is wrong in it: counters below zero, which no account may hold, and
    /// accounts whose kept size (on which their limit rests) is not that of their saved state.
    /// </summary>
    public (string Integrity, long Wrong) Check()
    {
        using var db = Open();
        const string WrongSizes = """
            SELECT count(*) FROM (
                SELECT account, sum(bytes) AS bytes FROM (
                    SELECT account, octet_length(body) AS bytes FROM save_records
                    UNION ALL SELECT account, octet_length(body) FROM save_sections)
                GROUP BY account) AS saved
            FULL JOIN save_sizes AS kept USING (account)
            WHERE coalesce(saved.bytes, 0) != coalesce(kept.bytes, 0)
            """;
        return (db.QuerySingle<string>("PRAGMA integrity_check"),
            db.QuerySingle<long>("SELECT count(*) FROM counters WHERE value < 0") + db.QuerySingle<long>(WrongSizes));
    }

    /// <summary>Also fails the test if anything made the service fault.</summary>
    public async ValueTask DisposeAsync()
    {
        foreach (var live in connections)
        {
            await live.DisposeAsync();
        }

        await CloseAsync();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(faults);
        Assert.Empty(logged);
    }

    /// <summary>Changes the database behind the service's back, as another program could.</summary>
    public void Write(string sql, object parameters)
    {
        using var db = Open(readOnly: false);
        db.Execute(sql, parameters);
    }

    private SqliteConnection Open(bool readOnly = true)
    {
        var mode = readOnly ? "Mode=ReadOnly;" : "";
        var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "velmoria.db")};{mode}Pooling=False");
        db.Open();
        return db;
    }

    private async Task OpenAsync(Via via, bool withMail)
    {
        if (via == Via.Process)
        {
            program = await ServerProgram.StartAsync(Folder, Address, logged);
            Address = program.Address;
            Transport = new HttpTransport(Address);
            WebHook = new HttpWebHook(Address);
            return;
        }

        service = BackendService.Open(Folder, this, mailer: withMail ? this : null);
        service.Faulted += (_, cause) => faults.Enqueue(cause);
        if (via == Via.Embedded)
        {
            Transport = new EmbeddedTransport(service);
            WebHook = new EmbeddedWebHook(service);
            return;
        }

        // A restarted server comes back where it was, so that live connections can find it again.
        host = ServerHost.Build(service, Address?.ToString().TrimEnd('/') ?? "http://127.0.0.1:0");
        host.Services.GetRequiredService<ILoggerFactory>().AddProvider(new LogCapture(logged));
        await host.StartAsync();
        Address = new Uri(host.Urls.Single());
        Transport = new HttpTransport(Address);
        WebHook = new HttpWebHook(Address);
    }

    private async Task CloseAsync()
    {
        (Transport as IDisposable)?.Dispose();
        (WebHook as IDisposable)?.Dispose();
        if (host is not null)
        {
            // As a killed server does, it leaves its live connections to find out for themselves.
            await host.StopAsync(new CancellationToken(canceled: true));
            await host.DisposeAsync();
        }

        service?.Dispose();
        if (program is not null)
        {
            await program.DisposeAsync();
        }
    }
}

/// <summary>Keeps what the host would log at the level that reaches an operator.</summary>
internal sealed class LogCapture(ConcurrentQueue<string> lines) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            lines.Enqueue($"{logLevel}: {formatter(state, exception)} {exception}");
        }
    }

    public void Dispose()
    {
    }
}
