using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Velmoria.Service.Tests;

/// <summary>The server's own program in a process of its own, on loopback, keeping what it logs as a warning or worse.</summary>
internal sealed partial class ServerProgram : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;

    private ServerProgram(Process process, Uri address) => (this.process, Address) = (process, address);

    public Uri Address { get; }

    /// <param name="address">Where it listened before a restart, or null for a free port.</param>
    public static async Task<ServerProgram> StartAsync(string folder, Uri? address, ConcurrentQueue<string> logged)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Velmoria.Server.dll");
        var urls = address?.ToString().TrimEnd('/') ?? "http://127.0.0.1:0";
        var process = Process.Start(new ProcessStartInfo("dotnet", [program, "--urls", urls, "--data", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        while (await process.StandardOutput.ReadLineAsync().WaitAsync(Patience) is { } line)
        {
            if (Listening().Match(line) is { Success: true } listening)
            {
                _ = KeepWarningsAsync(process.StandardOutput, logged);
                _ = KeepWarningsAsync(process.StandardError, logged);
                return new ServerProgram(process, new Uri(listening.Groups[1].Value));
            }
        }

        throw new EndOfStreamException($"The server ended without listening: {await process.StandardError.ReadToEndAsync()}");
    }

    /// <summary>Ends the process with no chance to tidy up, as a killed server.</summary>
    public async ValueTask DisposeAsync()
    {
        process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
    }

    /// <summary>The console's log marks each entry's level at the start of its first line; the entry's text follows.</summary>
    private static async Task KeepWarningsAsync(StreamReader output, ConcurrentQueue<string> logged)
    {
        string? level = null;
        while (await output.ReadLineAsync() is { } line)
        {
            if (Level().Match(line) is { Success: true } entry)
            {
                level = entry.Groups[1].Value is "warn" or "fail" or "crit" ? entry.Groups[1].Value : null;
            }
            else if (level is not null)
            {
                logged.Enqueue($"{level}: {line.Trim()}");
                level = null;
            }
        }
    }

    [GeneratedRegex(@"listening on: (\S+)")]
    private static partial Regex Listening();

    [GeneratedRegex(@"^(\w{4}): ")]
    private static partial Regex Level();
}
