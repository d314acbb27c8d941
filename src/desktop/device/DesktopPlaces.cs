using System.Diagnostics;
using Velmoria.Service;

namespace Velmoria.Desktop;

/// <summary>Changes where the game plays by closing it and starting it anew, since each place has its own identity and saves.</summary>
internal sealed class DesktopPlaces(LaunchOptions options) : IPlaces
{
    public Uri? Server => options.Server;

    /// <summary>Set once the player has chosen another place.</summary>
    public Choice? Next { get; private set; }

    public void PlayOn(Uri? server)
    {
        BackendLink.ChooseServer(options.DataFolder, server);

        // The language is the player's, not the place's: a place never played before opens in the one chosen here.
        Prefs.CarryTo(Path.Combine(BackendLink.DeviceFolder(options.DataFolder, server), "preferences.json"), Tools.PREFS.LANGUAGE);
        Next = new Choice(options.DataFolder, options.Developer);
        Stage.Quit();
    }

    /// <summary>A start of the game after this one has closed and let go of its data folder.</summary>
    public sealed record Choice(string DataFolder, bool Developer)
    {
        public void Start()
        {
            string[] arguments = ["--data", DataFolder, .. Developer ? ["--developer"] : Array.Empty<string>()];
            var self = Environment.ProcessPath ?? "dotnet";

            // Started by "dotnet", the game is its library; started by its own launcher, the launcher is enough.
            var host = Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(DesktopPlaces).Assembly.Location, .. arguments] : arguments;
            Process.Start(new ProcessStartInfo(self, host) { UseShellExecute = false })?.Dispose();
        }
    }
}
