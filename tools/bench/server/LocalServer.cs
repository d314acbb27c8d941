using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Velmoria.Bench;

/// <summary>The real server in a process of its own, listening on this machine only.</summary>
internal sealed partial class LocalServer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;

    private LocalServer(Process process, Uri url)
    {
        this.process = process;
        Url = url;
    }

    public Uri Url { get; }

    /// <summary>The server's process, for what is measured from outside it.</summary>
    public int ProcessId => process.Id;

    /// <param name="settings">The text of its settings file. By default, the players of a bench all sign in from the one address.</param>
    public static async Task<LocalServer> StartAsync(string folder, string settings = """{"newAccountsPerOrigin": 100000, "unsignedLivePerOrigin": 100000}""")
    {
        Directory.CreateDirectory(folder);
        await File.WriteAllTextAsync(Path.Combine(folder, "service.json"), settings);
        var program = Path.Combine(AppContext.BaseDirectory, "Velmoria.Server.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--urls", "http://127.0.0.1:0", "--data", folder]) { RedirectStandardOutput = true };
        return await ListeningAsync(Process.Start(start)!);
    }

    /// <summary>
    /// The floor of the live figures in a process of its own, as the server is, and under the server's own runtime settings, so that
    /// its collector works as the server's does: <see cref="BareRelay"/>.
    /// </summary>
    public static Task<LocalServer> StartBareAsync(string folder) =>
        ListeningAsync(Child.Start(nameof(BareRelay), Directory.CreateDirectory(folder).FullName, listening: true, settingsOf: Child.Server));

    private static async Task<LocalServer> ListeningAsync(Process process)
    {
        while (await process.StandardOutput.ReadLineAsync().WaitAsync(Patience) is { } line)
        {
            if (Listening().Match(line) is { Success: true } listening)
            {
                _ = process.StandardOutput.ReadToEndAsync();
                return new LocalServer(process, new Uri(listening.Groups[1].Value));
            }
        }

        throw new EndOfStreamException("The server ended without listening.");
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    [GeneratedRegex(@"listening on: (http://127\.0\.0\.1:\d+)")]
    private static partial Regex Listening();
}
