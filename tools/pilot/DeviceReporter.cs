namespace Velmoria.Pilot;

/// <summary>Prints what the game asks of the device, as part of the running command's output.</summary>
internal sealed class DeviceReporter : INotifications, ILinks
{
    public void Schedule(int id, double secondsAhead, string title, string text) =>
        Console.WriteLine($"notification {id} in {secondsAhead:0} s: {title}");

    public void Cancel(int id) => Console.WriteLine($"notification {id} cancelled");

    public void Open(string url) => Console.WriteLine($"link {url}");
}
