using System.Diagnostics;
using System.Text.Json.Nodes;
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

    /// <summary>The program whose runtime settings a job that runs the game, or a floor of its window, runs under.</summary>
    public const string Game = "Velmoria.Desktop";

    /// <summary>The program whose runtime settings the server's floor runs under.</summary>
    public const string Server = "Velmoria.Server";

    /// <param name="checksRedraw">Compares every frame painted in parts with one painted whole, which makes each frame slower.</param>
    /// <param name="settingsOf">
    /// A program whose runtime settings the job runs under, each that it makes in place of this program's own, so that the game and
    /// the server are measured as they run, and the clients that measure the server under the runtime's defaults.
    /// </param>
    public static Process Start(string job, string folder, bool listening = false, bool checksRedraw = false, string? settingsOf = null)
    {
        string[] program = settingsOf is null ? [] : ["exec", "--runtimeconfig", SettingsFile(job, settingsOf)];
        string[] arguments = [.. program, typeof(Child).Assembly.Location, JobOption, job, DataOption, folder];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = listening };

        // The sound is mixed as for real speakers, on every machine, and heard on none.
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["LP_NUM_THREADS"] = $"{RendererThreads}";
        start.Environment[RedrawCheck.Variable] = checksRedraw ? "1" : null;
        return Process.Start(start)!;
    }

    /// <summary>
    /// Writes this program's runtime settings, with each setting that the other program makes as it makes it, beside the temporary
    /// files and not in the job's data folder, which the game reads.
    /// </summary>
    private static string SettingsFile(string job, string program)
    {
        var own = Settings("Velmoria.Bench");
        var properties = own["runtimeOptions"]!["configProperties"]!.AsObject();
        foreach (var (name, value) in Settings(program)["runtimeOptions"]!["configProperties"]!.AsObject())
        {
            properties[name] = value?.DeepClone();
        }

        var file = Path.Combine(Path.GetTempPath(), $"velmoria-bench-{job}-{Environment.ProcessId}.runtimeconfig.json");
        File.WriteAllText(file, own.ToJsonString());
        return file;

        static JsonNode Settings(string program) =>
            JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, $"{program}.runtimeconfig.json")))!;
    }
}
