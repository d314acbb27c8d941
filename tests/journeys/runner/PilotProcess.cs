using System.Diagnostics;
using System.Text;

namespace Velmoria.Journeys;

/// <summary>A game in a pilot process, driven command by command. Its data folder lasts until it is disposed.</summary>
public sealed class PilotProcess : IAsyncDisposable
{
    /// <summary>A long run keeps only the end of its transcript, where a failure shows.</summary>
    private const int TranscriptLength = 200_000;

    /// <summary>Only a hung game takes this long; the limit turns that into a failure with a transcript.</summary>
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(10);

    private readonly StringBuilder transcript = new();
    private int launches;
    private Process process = null!;
    private Task<string> errors = null!;

    public PilotProcess(params string[] options)
        : this(_ => { }, options)
    {
    }

    /// <param name="prepare">Fills the data folder before the game starts.</param>
    public PilotProcess(Action<string> prepare, params string[] options)
    {
        prepare(DataFolder);
        Launch(options);
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("velmoria-journey-").FullName;

    /// <summary>Every command and answer so far, and once the game has ended, what it wrote to its error stream.</summary>
    public string Transcript => transcript.ToString();

    /// <summary>Runs commands that must all succeed, and returns the output of the last.</summary>
    public async Task<string> Do(params string[] commands)
    {
        string output = "";
        foreach (string command in commands)
        {
            (output, string? error) = await Try(command);
            Assert.True(error is null, transcript.ToString());
        }

        return output;
    }

    /// <summary>Runs a command that may fail; the error is null when it did not.</summary>
    public async Task<(string Output, string? Error)> Try(string command)
    {
        if (transcript.Length > TranscriptLength)
        {
            transcript.Remove(0, transcript.Length - TranscriptLength / 2).Insert(0, "…\n");
        }

        transcript.AppendLine($"> {command}");
        await process.StandardInput.WriteLineAsync(command);
        var output = new List<string>();
        while (await process.StandardOutput.ReadLineAsync().WaitAsync(patience) is { } line)
        {
            transcript.AppendLine(line);
            if (line == "ok" || line.StartsWith("error: ", StringComparison.Ordinal))
            {
                return (string.Join('\n', output), line == "ok" ? null : line);
            }

            output.Add(line);
        }

        throw new EndOfStreamException($"The pilot ended without answering.\n{transcript}{await errors}");
    }

    /// <summary>Whether the game has ended by itself and well, as it does when the player sends it to play elsewhere.</summary>
    public async Task<bool> EndedWell()
    {
        // Its output ends a moment before the process does.
        try
        {
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        }
        catch (TimeoutException)
        {
            return false;
        }

        return process.ExitCode == 0;
    }

    /// <summary>Closes the game as the window's close button does, and checks that nothing failed in the whole run.</summary>
    public async Task Quit() => Assert.True(await Exit() == 0, transcript.ToString());

    /// <summary>Ends the game with no chance to save.</summary>
    public async Task Kill()
    {
        await Do("kill");
        await Quit();
    }

    /// <summary>Sends the commands and ends the process after the delay, whatever it is doing by then.</summary>
    public async Task KillDuring(TimeSpan delay, params string[] commands)
    {
        transcript.AppendLine($"> {string.Join(" | ", commands)} (killed after {delay.TotalMilliseconds:0} ms)");
        foreach (string command in commands)
        {
            await process.StandardInput.WriteLineAsync(command);
        }

        await process.StandardInput.FlushAsync();
        await Task.Delay(delay);
        process.Kill(entireProcessTree: true);
        await process.WaitForExitAsync();
    }

    /// <summary>Ends the input and returns the exit code.</summary>
    public async Task<int> Exit()
    {
        process.StandardInput.Close();
        string rest = await process.StandardOutput.ReadToEndAsync().WaitAsync(patience);
        transcript.AppendJoin('\n', rest.Split('\n').Where(line => line != "ok")).Append(await errors);
        await process.WaitForExitAsync();
        return process.ExitCode;
    }

    /// <summary>Starts the game again on the same data folder, quitting first if it still runs.</summary>
    public async Task Restart(params string[] options)
    {
        if (!process.HasExited)
        {
            await Quit();
        }

        process.Dispose();
        Launch(options);
    }

    public async ValueTask DisposeAsync()
    {
        process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    /// <summary>Meets the guide as a new player does; without it, a journey's new ostrel starts without the first lesson.</summary>
    public const string WithTutorial = "--with-tutorial";

    private void Launch(string[] options)
    {
        options = options.Contains(WithTutorial) ? [.. options.Where(option => option != WithTutorial)] : ["--no-tutorial", .. options];

        string pilot = Path.Combine(AppContext.BaseDirectory, "Velmoria.Pilot.dll");
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

        // Fixed dice make a failure repeatable; new ones for each start keep a restart from drawing the same ids again.
        options = options.Contains("--seed") ? options : ["--seed", $"{++launches}", .. options];
        transcript.AppendLine($"pilot {string.Join(' ', options)}");
        process = Process.Start(new ProcessStartInfo("dotnet", [pilot, "--data", DataFolder, .. options])
        {
            WorkingDirectory = Repository.Root,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = utf8,
            StandardOutputEncoding = utf8,
        })!;
        errors = process.StandardError.ReadToEndAsync();
    }
}
