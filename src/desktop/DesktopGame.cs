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
        NativeHeap.GivePicturesPagesOfTheirOwn();

        // Without --server the game plays where the player last chose.
        options = options with { Server = options.Server ?? BackendLink.ChosenServer(options.DataFolder) };
        using var claim = DataFolderLock.Claim(options.DataFolder);
        StartTimeline.Mark("data folder");
        Log.OpenFile(Path.Combine(options.DataFolder, "velmoria.log"));
        StartTimeline.Mark("log");
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"The game crashed: {crash.ExceptionObject}");
        RequireAssets();
        PictureCache.KeepIn(Path.Combine(options.DataFolder, "pictures"));
        var (crest, backdrop) = (Sprite.Find(TitleScene.CrestSprite), Sprite.Find(TitleScene.BackdropSprite));

        // Compiled on workers while the window opens, since at a first start they take longer than that; a later start reads the crest
        // back from the kept pictures, and finds the backdrop's pixels kept as well, so that it needs no drawing of it at all.
        var crestRead = Task.Run(() =>
        {
            crest?.Compile();
            StartTimeline.Mark("crest");
        });
        _ = Task.Run(() =>
        {
            backdrop?.CompileUnlessKept();
            StartTimeline.Mark("backdrop");
        });

        var folder = Directory.CreateDirectory(BackendLink.DeviceFolder(options.DataFolder, options.Server)).FullName;
        Prefs.Open(Path.Combine(folder, "preferences.json"));
        StartTimeline.Mark("preferences");

        // The backend opens on a worker while the window opens here.
        var opening = Task.Run(() => OpenBackend(options, time));
        using var window = new GameWindow(options.DataFolder);
        StartTimeline.Mark("window");

        // At a first start the crest is still being compiled: the landscape is shown at once, and the crest joins it when it is made.
        var crestShown = crestRead.IsCompleted;
        window.ShowCurtain(crestShown ? crest : null);
        StartTimeline.Mark("curtain");
        firstDrawn?.Invoke();
        PrepareTitle(crest, backdrop);
        using var trimming = NativeHeap.KeepTrimmed();
        using var sound = new SoundDevice();
        StartTimeline.Mark("sound");
        using var backend = opening.GetAwaiter().GetResult();
        StartTimeline.Mark("backend awaited");
        if (!crestShown && crest is not null)
        {
            crestRead.GetAwaiter().GetResult();
            window.ShowCurtain(crest);
            StartTimeline.Mark("crest shown");
        }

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
        Device.RestoredFromSpare = backend.RestoredFromSpare;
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

    /// <summary>
    /// Has the title's backdrop and crest made at the window's size while the first scene is built, so that the login's first frame
    /// finds its largest pictures ready.
    /// </summary>
    private static void PrepareTitle(Sprite? crest, Sprite? backdrop)
    {
        if (backdrop is not null)
        {
            // The backdrop covers the window, as the title shows it.
            backdrop.Prepare(MathF.Max(Viewport.Size.X / backdrop.Size.X, Viewport.Size.Y / backdrop.Size.Y));
        }

        if (crest is not null)
        {
            crest.Prepare(Curtain.CrestBox(Viewport.Size, crest.Size).Width / crest.Size.X);
        }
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
