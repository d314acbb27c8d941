/*
 * Runs the server on a temporary folder and learns its address from its output. Kill and Start may
 * alternate on one instance: folder and address stay the same, so clients can find the server
 * again.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Velmoria.Journeys;

/// <summary>The real server in a process of its own. Its address and data folder last until it is disposed.</summary>
public sealed class ServerProcess : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmoria-server-");
    /// <summary>
    /// Null before the first start and after a kill.
    /// </summary>
    private Process? process;

    public string DataFolder => folder.FullName;

    /// <summary>The first start picks a free port.</summary>
    public string Url { get; private set; } = "http://127.0.0.1:0";

    public static async Task<ServerProcess> Started()
    {
        var server = new ServerProcess();
        await server.Start();
        return server;
    }

    public async Task Start()
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Velmoria.Server.dll");
        process = Process.Start(new ProcessStartInfo("dotnet", [program, "--urls", Url, "--data", folder.FullName])
        {
            RedirectStandardOutput = true,
        })!;
        // The patience applies to each line, not to the whole start; a null line means the output
        // has ended.
        while (await process.StandardOutput.ReadLineAsync().WaitAsync(Patience) is { } line)
        {
            if (Regex.Match(line, @"listening on: (\S+)") is { Success: true } listening)
            {
                // Keeping the real address makes the next start ask for the same port instead of a
                // free one.
                Url = listening.Groups[1].Value;
                // Goes on reading unawaited, since a full pipe would block the server's writes.
                _ = process.StandardOutput.ReadToEndAsync();
                return;
            }
        }

        throw new EndOfStreamException("The server ended without listening.");
    }

    /// <summary>Ends the process with no chance to tidy up.</summary>
    public async Task Kill()
    {
        using var running = process;
        // Cleared first, so a second kill, as when disposing, does nothing.
        process = null;
        running?.Kill();
        await (running?.WaitForExitAsync() ?? Task.CompletedTask);
    }

    public async ValueTask DisposeAsync()
    {
        await Kill();
        folder.Delete(recursive: true);
    }
}
