using System.Diagnostics;

namespace Velmoria.Bench;

/// <summary>Starts this program again for one job.</summary>
internal static class Child
{
    public const string JobOption = "--job";
    public const string DataOption = "--data";

    public static Process Start(string job, string folder, bool listening = false)
    {
        string[] arguments = [typeof(Child).Assembly.Location, JobOption, job, DataOption, folder];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = listening };

        // The sound is mixed as for real speakers, on every machine, and heard on none.
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        return Process.Start(start)!;
    }
}
