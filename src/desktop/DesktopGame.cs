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
        Log.OpenFile(Path.Combine(options.DataFolder, "velmoria.log"));
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"The game crashed: {crash.ExceptionObject}");
        RequireAssets();
        PictureCache.KeepIn(Path.Combine(options.DataFolder, "pictures"));

        var folder = Directory.CreateDirectory(BackendLink.DeviceFolder(options.DataFolder, options.Server)).FullName;
        Prefs.Open(Path.Combine(folder, "preferences.json"));

        // The backend opens on a worker while the window opens here: neither needs the other, and both take a while.
        var opening = Task.Run(() => OpenBackend(options, time));
        using var window = new GameWindow(options.DataFolder);
        using var sound = new SoundDevice();
        using var backend = opening.GetAwaiter().GetResult();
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
        var loop = new MainLoop(window, sound, notifications, timer);
        loop.Turn();
        firstDrawn?.Invoke();
        window.SetIcon();
        run(loop);
        Prefs.Save();
        Log.Info("Closed.");
        return places.Next;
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
            return BackendLink.Open(options.DataFolder, options.Server, time, Log.Exception);
        }
        catch (InvalidDataException unusable)
        {
            throw new StartupException(unusable.Message);
        }
    }
}
