using System.Diagnostics;
using Velmoria.Desktop;

namespace Velmoria.Bench;

/// <summary>Starts this program again for one job.</summary>
internal static class Child
{
    public const string JobOption = "--job";
    public const string DataOption = "--data";

    /// <summary>
    /// The threads that an OpenGL on the processor may draw with, as many as the game's own painting on the processor takes, for the
    /// floors and the game alike: by default it takes one for each core, so that the figures would follow the machine and not the game.
    /// A graphics card ignores it.
    /// </summary>
    public const int RendererThreads = Bands.Threads;

    /// <param name="checksRedraw">Compares every frame painted in parts with one painted whole, which makes each frame slower.</param>
    /// <param name="runtimeSettings">A runtime settings file to run under in place of this program's own.</param>
    public static Process Start(string job, string folder, bool listening = false, bool checksRedraw = false, string? runtimeSettings = null)
    {
        string[] program = runtimeSettings is null ? [] : ["exec", "--runtimeconfig", runtimeSettings];
        string[] arguments = [.. program, typeof(Child).Assembly.Location, JobOption, job, DataOption, folder];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = listening };

        // The sound is mixed as for real speakers, on every machine, and heard on none.
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["LP_NUM_THREADS"] = $"{RendererThreads}";
        start.Environment[RedrawCheck.Variable] = checksRedraw ? "1" : null;
        return Process.Start(start)!;
    }
}
