using Velmoria.Service;

namespace Velmoria.Pilot;

/// <summary>Remembers the player's choice of place and closes the game; the next start of the pilot on its folder plays there.</summary>
internal sealed class PilotPlaces(string dataFolder, Uri? server) : IPlaces
{
    public Uri? Server => server;

    public void PlayOn(Uri? chosen)
    {
        BackendLink.ChooseServer(dataFolder, chosen);

        // As the desktop's does: a place never played before opens in the language chosen here.
        Prefs.CarryTo(Path.Combine(BackendLink.DeviceFolder(dataFolder, chosen), "preferences.json"), Tools.PREFS.LANGUAGE);
        Stage.Quit();
    }
}
