using Velmoria.Pilot;
using Velmoria.Service;

namespace Velmoria.Bench;

/// <summary>The late-game player who is measured.</summary>
internal static class Veteran
{
    /// <summary>Leaves a data folder as the veteran's last visit would have.</summary>
    public static void InstallIn(string folder)
    {
        var device = Directory.CreateDirectory(BackendLink.DeviceFolder(folder, null)).FullName;
        using var backend = BackendLink.Open(folder, null, TimeProvider.System, Log.Exception);
        Device.Credentials = new FileCredentials(device);
        Prefs.Open(Path.Combine(device, "preferences.json"));
        new SaveFile(backend.Transport).Install(new FileInfo(Assets.PathOf("../tests/fixtures/veteran.json")));
        Prefs.Save();
    }
}
