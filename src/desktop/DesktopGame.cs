using Velmoria.Service;

namespace Velmoria.Desktop;

/// <summary>Fits the game to this machine and plays it until its window is closed.</summary>
internal static class DesktopGame
{
    public static void Play(LaunchOptions options) => Play(options, TimeProvider.System, loop => loop.Run());

    /// <param name="run">Turns the loop for as long as the game is to be played.</param>
    public static void Play(LaunchOptions options, TimeProvider time, Action<MainLoop> run)
    {
        using var claim = DataFolderLock.Claim(options.DataFolder);
        Log.OpenFile(Path.Combine(options.DataFolder, "velmoria.log"));
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"The game crashed: {crash.ExceptionObject}");
        RequireAssets();
        PictureCache.KeepIn(Path.Combine(options.DataFolder, "pictures"));

        var folder = Directory.CreateDirectory(BackendLink.DeviceFolder(options.DataFolder, options.Server)).FullName;
        Prefs.Open(Path.Combine(folder, "preferences.json"));
        using var window = new GameWindow();
        using var sound = new SoundDevice();
        using var backend = OpenBackend(options, time);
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
        Device.PlaysAlone = options.Server is null;
        Input.Clipboard = new Shell();

        var timer = new FrameTimer(time);
        Clock.Source = timer;
        GameApp.Start();
        run(new MainLoop(window, sound, notifications, timer));
        Prefs.Save();
        Log.Info("Closed.");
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
