using Velmoria.Online;

namespace Velmoria.Backend.BC;

/// <summary>Creates the backend client and pumps it every frame for the rest of the run, with the dispatcher of what it hears.</summary>
public sealed class BCInit : Singleton<BCInit>
{
    private const float QuitPatienceSeconds = 5;

    private BackendClient client = null!;

    public static void Ensure()
    {
        if (instance is null)
        {
            Scenes.Persistent.Add(new Node("Backend").With(new BCInit()).With(new BCRTT()));
        }
    }

    protected override void OnCreated()
    {
        var transport = Device.Backend ?? throw new InvalidOperationException("The host has not linked the game to a backend.");
        BCWrapper.bc = client = new BackendClient(transport, new DeviceIdentity(), Device.Realtime);
    }

    protected override void OnFrame() => client.Pump();

    protected override void OnAppQuit() => Stage.DelayQuit(() => client.IsSending, QuitPatienceSeconds);
}
