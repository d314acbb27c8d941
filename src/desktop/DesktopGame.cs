using Velmoria.Service;

namespace Velmoria.Desktop;

/// <summary>Fits the game to this machine and plays it until its window is closed.</summary>
internal static class DesktopGame
{
    /// <summary>Returns where the player chose to play next, when the game closed to start again there.</summary>
    public static DesktopPlaces.Choice? Play(LaunchOptions options) => Play(options, TimeProvider.System, loop => loop.Run());

    /// <param name="run">Turns the loop for as long as the game is to be played.</param>
    /// <param name="firstDrawn">Told when the first frame is on the screen.</param>
    public static DesktopPlaces.Choice? Play(LaunchOptions options, TimeProvider time, Action<MainLoop> run, Action? firstDrawn = null)
    {
        // Without --server the game plays where the player last chose.
        options = options with { Server = options.Server ?? BackendLink.ChosenServer(options.DataFolder) };
        using var claim = DataFolderLock.Claim(options.DataFolder);
        StartTimeline.Mark("data folder");
        Log.OpenFile(Path.Combine(options.DataFolder, "velmoria.log"));
        StartTimeline.Mark("log");
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"The game crashed: {crash.ExceptionObject}");
        RequireAssets();
        PictureCache.KeepIn(Path.Combine(options.DataFolder, "pictures"));

        var folder = Directory.CreateDirectory(BackendLink.DeviceFolder(options.DataFolder, options.Server)).FullName;
        Prefs.Open(Path.Combine(folder, "preferences.json"));
        StartTimeline.Mark("preferences");

        // The backend opens on a worker, and the crest of the first picture is read on another, while the window opens here.
        var opening = Task.Run(() => OpenBackend(options, time));
        var crest = Task.Run(ReadCrest);
        using var window = new GameWindow(options.DataFolder);
        StartTimeline.Mark("window");
        window.ShowCurtain(crest.GetAwaiter().GetResult());
        StartTimeline.Mark("curtain");
        firstDrawn?.Invoke();
        using var sound = new SoundDevice();
        StartTimeline.Mark("sound");
        using var backend = opening.GetAwaiter().GetResult();
        StartTimeline.Mark("backend awaited");
        if (backend.Notice is { } notice)
        {
            Log.Warning(notice);
        }
        var notifications = new DesktopNotifications(time, Shell.Notify);

        Device.DataFolder = folder;
        Device.IsDeveloper = options.Developer;
        Device.SystemLanguage = Shell.Language;
        Device.Credentials = SystemCredentials.Open(folder);
        Device.Notifications = notifications;
        Device.Links = new Shell();
        Device.Backend = backend.Transport;
        Device.Realtime = backend.Realtime;
        Device.WebHook = backend.WebHook;
        var places = new DesktopPlaces(options);
        Device.Places = places;
        Input.Clipboard = new Shell();

        var timer = new FrameTimer(time);
        Clock.Source = timer;
        GameApp.Start();
        StartTimeline.Mark("first scene");
        var loop = new MainLoop(window, sound, notifications, timer);
        ShowFirstScene(loop);
        window.SetIcon();
        run(loop);
        Prefs.Save();
        Log.Info("Closed.");
        return places.Next;
    }

    /// <summary>
    /// Turns until the scene is on the screen, since the window holds back frames whose pictures are still being made, so that the
    /// log tells how long the first scene took. A game minimised meanwhile draws nothing until it comes back, and plays on.
    /// </summary>
    private static void ShowFirstScene(MainLoop loop)
    {
        var turns = 0;
        while (loop.FramesDrawn == 0 && !Stage.HasQuit && !Stage.IsAway)
        {
            loop.Turn();
            if (++turns == 1)
            {
                StartTimeline.Mark("first turn");
            }
        }

        StartTimeline.Mark(loop.FramesDrawn > 0 ? $"scene shown after {turns} turns" : "left before the scene was shown");
        StartTimeline.Write("Started");
    }

    /// <summary>Compiled here at a first start, and read back from the kept pictures at every later one.</summary>
    private static Sprite? ReadCrest()
    {
        var crest = Sprite.Find(TitleScene.CrestSprite);
        _ = (crest?.Size, crest?.Picture);
        StartTimeline.Mark("crest");
        return crest;
    }

    private static void RequireAssets()
    {
        try
        {
            Log.Info($"Starting with the assets in {Assets.Root}");
        }
        catch (DirectoryNotFoundException missing)
        {
            throw new StartupException(missing.Message);
        }
    }

    private static BackendLink OpenBackend(LaunchOptions options, TimeProvider time)
    {
        try
        {
            var backend = BackendLink.Open(options.DataFolder, options.Server, time, Log.Exception);
            StartTimeline.Mark("backend open");
            return backend;
        }
        catch (InvalidDataException unusable)
        {
            throw new StartupException(unusable.Message);
        }
    }
}
