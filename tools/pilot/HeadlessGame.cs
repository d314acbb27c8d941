using Velmoria.Backend.BC;
using Velmoria.Backend.Offline;
using Velmoria.Data;
using Velmoria.Service;

namespace Velmoria.Pilot;

/// <summary>The real game and its service on a virtual clock, with no window.</summary>
internal sealed class HeadlessGame : IDisposable
{
    private const float FrameSeconds = 1 / 60f;

    // The middle of a long wait runs as a slow machine would run it, which is what lets an hour pass in seconds.
    private const float LongFrameSeconds = 0.1f;
    private const float FineSeconds = 5;

    private static readonly TimeSpan RealTimePerWait = TimeSpan.FromMilliseconds(50);

    private readonly string? temporaryFolder;
    private readonly PilotClock clock;
    private readonly BackendLink backend;

    public HeadlessGame(PilotOptions options)
    {
        var folder = options.DataFolder ?? (temporaryFolder = Directory.CreateTempSubdirectory("velmoria-pilot-").FullName);
        Directory.CreateDirectory(folder);
        clock = new PilotClock(folder);
        Clock.Source = clock.Source;
        Rng.Seed(Seed = options.Seed);
        Viewport.Resize(options.Size.Width, options.Size.Height);
        Log.OpenFile(Path.Combine(folder, "velmoria.log"));
        Log.Thrown += Faults.Record;

        // Without --server the game plays where the player last chose, as the desktop's does.
        var server = options.Server ?? BackendLink.ChosenServer(folder);
        OnServer = server is not null;
        backend = BackendLink.Open(folder, server, clock.Source, Log.Exception);
        if (backend.Notice is { } notice)
        {
            Log.Warning(notice);
        }

        Device.RestoredFromSpare = backend.RestoredFromSpare;
        Device.Backend = backend.Transport;
        Device.Realtime = backend.Realtime;
        Device.WebHook = backend.WebHook;
        Device.Places = new PilotPlaces(folder, server);
        FitDevice(BackendLink.DeviceFolder(folder, server), options);
        if (options.Save is { } save)
        {
            new SaveFile(backend.Transport).Install(save);
        }

        GameApp.Start();
        Frame();
    }

    public int Seed { get; }

    /// <summary>Whether the game plays on a server, where other players act in real time.</summary>
    public bool OnServer { get; }

    public Faults Faults { get; } = new();

    public void Frame(float seconds = FrameSeconds)
    {
        if (!Stage.HasQuit)
        {
            // Virtual time would outrun the replies, and each would arrive in another frame from run to run.
            BCWrapper.bc?.Drain(Timeout.InfiniteTimeSpan);
            clock.Source.Advance(seconds);
            Stage.Step(seconds);
        }
    }

    /// <summary>
    /// On a server, gives other players' games a moment of real time to act, so that what they send can arrive while this game
    /// waits for it: the virtual clock would otherwise outrun them. The next frame's pump hands out what came.
    /// </summary>
    public void LetOthersCatchUp()
    {
        if (OnServer)
        {
            Thread.Sleep(RealTimePerWait);
        }
    }

    public void Run(double seconds)
    {
        for (double passed = 0; passed < seconds - FrameSeconds / 2 && !Stage.HasQuit;)
        {
            var step = passed > FineSeconds && seconds - passed > FineSeconds ? LongFrameSeconds : FrameSeconds;
            Frame(step);
            passed += step;
        }
    }

    /// <summary>Runs frames until the input reported so far has been delivered, and one more for its effects.</summary>
    public void DeliverInput()
    {
        while (Input.HasPendingEvents && !Stage.HasQuit)
        {
            Frame();
        }

        Frame();
    }

    public void Away(double seconds)
    {
        Stage.Leave();
        Prefs.Save();
        BCWrapper.bc?.Drain(Timeout.InfiniteTimeSpan);
        LetWritesFinish();
        clock.Source.Advance(seconds);
        Stage.Return();
        Frame();
    }

    public void Quit()
    {
        Stage.Quit();
        while (!Stage.HasQuit)
        {
            Frame();
        }

        Prefs.Save();
    }

    public void SaveClock() => clock.Save();

    /// <summary>
    /// Lets the writes of the player's files finish, as the real time that a command stands for would: virtual time outruns the
    /// disk, and a kill after a command should find on it what a player's game would have written by then.
    /// </summary>
    public void LetWritesFinish() => DeviceWrites.Finish(Timeout.InfiniteTimeSpan);

    /// <summary>Ends the process with nothing saved and nothing closed.</summary>
    public void Kill(int exitCode)
    {
        DeleteTemporaryFolder();
        Environment.Exit(exitCode);
    }

    public void Dispose()
    {
        clock.Save();
        backend.Dispose();
        Log.Close();
        DeleteTemporaryFolder();
    }

    private static void FitDevice(string folder, PilotOptions options)
    {
        var reporter = new DeviceReporter();
        Device.DataFolder = Directory.CreateDirectory(folder).FullName;
        Device.Credentials = new FileCredentials(folder);
        Device.Notifications = reporter;
        Device.Links = reporter;
        Device.IsDeveloper = options.Developer;
        Device.SkipsTutorial = options.NoTutorial;
        Prefs.Open(Path.Combine(folder, "preferences.json"));
        if (options.Language is { } language)
        {
            Device.SystemLanguage = language;
            Variables.language = language == "ar" ? General.Language.Arabic : General.Language.English;
            Prefs.SetInt(Tools.PREFS.LANGUAGE, (int)Variables.language);
        }
    }

    private void DeleteTemporaryFolder()
    {
        try
        {
            if (temporaryFolder is not null)
            {
                Directory.Delete(temporaryFolder, recursive: true);
            }
        }
        catch (IOException)
        {
            // Some systems refuse while a killed game's files are open; they clear their temporary folder themselves.
        }
    }
}
