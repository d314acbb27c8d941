using System.Runtime.CompilerServices;
using System.Text;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>The whole backend behind one entry point: a request's text in, a reply out. Safe to call from many threads.</summary>
public sealed partial class BackendService : IDisposable
{
    private static readonly Dictionary<string, Operation> Catalogue = typeof(Operation).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Operation)))
        .Select(type => (Operation)Activator.CreateInstance(type)!)
        .ToDictionary(operation => operation.Name);

    private readonly Backend backend;

    private BackendService(Backend backend)
    {
        this.backend = backend;
        backend.Database.AfterCommitFailed += cause => Faulted?.Invoke("A message after a commit failed.", cause);
    }

    /// <summary>For the tests, which give it friendships and channels of their own.</summary>
    internal Backend Backend => backend;

    public ServiceSettings Settings => backend.Settings;

    /// <summary>What happened to the database as it was opened that its owner should hear of, or null.</summary>
    public string? Notice => backend.Database.Notice;

    /// <inheritdoc cref="Database.RestoredFromSpare"/>
    public DateTimeOffset? RestoredFromSpare => backend.Database.RestoredFromSpare;

    /// <summary>Raised, on any thread, with a description and the cause when a request fails through no fault of its sender.</summary>
    public event Action<string, Exception>? Faulted;

    /// <summary>Opens the database in the folder, creating both when they are missing.</summary>
    /// <param name="settings">By default, the folder's settings file.</param>
    /// <param name="mailer">By default, the SMTP server of the settings.</param>
    /// <param name="withSpare">Keeps a spare copy of the database, and goes on from it when the database is damaged.</param>
    /// <exception cref="InvalidDataException">The settings or the database cannot be used; the message says why.</exception>
    public static BackendService Open(
        string folder, TimeProvider time, ServiceSettings? settings = null, IMailer? mailer = null, bool withSpare = false)
    {
        Directory.CreateDirectory(folder);
        settings ??= ServiceSettings.Load(folder);
        mailer ??= settings.Mail is { } mail ? new SmtpMailer(mail) : null;
        var path = Path.Combine(folder, Database.FileName);
        var database = withSpare ? Database.OpenWithSpare(path) : Database.Open(path);
        database.RunAsync(db =>
        {
            ArenaRecords.VoidInterrupted(db);
            return 0;
        }).GetAwaiter().GetResult();
        return new BackendService(new Backend(database, time, settings, mailer));
    }

    /// <summary>Never throws. Whatever the request changed is on disk before this returns.</summary>
    /// <param name="origin">Where the request came from, for throttling.</param>
    public Task<Reply> HandleAsync(string request, string origin) =>
        Encoding.UTF8.GetByteCount(request) > Request.MaxBytes
            ? Task.FromResult(TooLarge)
            : HandleAsync(Encoding.UTF8.GetBytes(request), origin);

    /// <summary>
    /// As the other, for the request's text in UTF-8 as it came: a host that hands the bytes on spares every request a copy of its
    /// text in UTF-16 and another in UTF-8 again, which a crowd of saves gives the collector by the megabyte. The array is the call's.
    /// </summary>
    public async Task<Reply> HandleAsync(byte[] request, string origin)
    {
        var name = "A request";
        try
        {
            if (request.Length > Request.MaxBytes)
            {
                return TooLarge;
            }

            if (await backend.Allowance.TurnAwayAsync(Call.PeekSession(request)).ConfigureAwait(false) is { } turnedAway)
            {
                return turnedAway;
            }

            var call = Call.Parse(request, origin, backend);

            // Whatever waits for the writer keeps only what was read from the request, not its text as well.
            request = [];
            var operation = Catalogue.GetValueOrDefault(call.Operation)
                ?? throw new Refusal(404, Reason.UnknownOperation, "There is no such operation.");
            name = operation.Name;
            return Reply.Success(await operation.HandleAsync(call).ConfigureAwait(false));
        }
        catch (Refusal refusal)
        {
            if (refusal.InnerException is { } cause)
            {
                Faulted?.Invoke($"{name} failed.", cause);
            }

            if (refusal.Pause > TimeSpan.Zero)
            {
                await Task.Delay(refusal.Pause).ConfigureAwait(false);
            }

            return refusal.ToReply();
        }
        catch (Exception e)
        {
            Faulted?.Invoke($"{name} failed.", e);
            return Reply.Failure(500, Reason.ServiceFault, "The service could not complete the request.");
        }
    }

    /// <summary>
    /// Opens a live connection for the session: the service pushes to the sink until the returned handle is disposed. Null when the
    /// session is not valid, or its player has opened connections more often of late than its share allows.
    /// </summary>
    public async Task<IDisposable?> OpenRealtimeAsync(string session, IPushSink sink)
    {
        var (hash, realtime) = (Secrets.HashToken(session), backend.Realtime);
        var opened = new StrongBox<IDisposable?>();
        await backend.Database.RunAsync(db =>
        {
            // Each opening tells the player's friends, and its closing again: openings have a share as chat has.
            if (Sessions.AccountOfToken(db, session, backend.Now) is { } account && realtime.TryOpen(account))
            {
                // Attached in the order of the commits, so that a sign-out written just after this still finds the connection to end.
                var who = new Sender(account, Account.WithId(db, account)?.Name ?? "");
                db.AfterCommit(() =>
                {
                    realtime.Know(who);
                    opened.Value = realtime.Attach(who.Id, sink, hash);
                });
            }

            return 0;
        }).ConfigureAwait(false);
        return opened.Value;
    }

    /// <summary>The answer to a request above <see cref="Request.MaxBytes"/>, for hosts that stop reading it early.</summary>
    public static Reply TooLarge { get; } = Reply.Failure(413, Reason.TooLarge, "The request is too large.");

    /// <summary>Stamps the players still connected as last seen now, and closes the database once what it was handed is written.</summary>
    public void Dispose()
    {
        backend.Attendance.Dispose();
        backend.Database.Dispose();
    }
}
