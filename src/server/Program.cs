/*
 * Turns the command line into a running server. Main parses the options and passes them to
 * ServeAsync, which opens the service on the data folder, builds the web host around it and runs
 * until stopped. The exit code is 0 after an orderly stop and 1 after a failure that the catch
 * lists.
 */
using System.CommandLine;
using System.Net.Sockets;
using Velmoria.Service;

namespace Velmoria.Server;

/// <summary>The server's command line.</summary>
internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        var data = new Option<DirectoryInfo>("--data")
        {
            Description = $"The folder of the database and of {ServiceSettings.FileName}.",
            Required = true,
        };
        // The default is a loopback address, which other machines cannot reach.
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen; several addresses are separated by semicolons.",
            DefaultValueFactory = _ => "http://127.0.0.1:5180",
        };
        var command = new RootCommand("Serves Velmoria to many players.") { data, urls };
        command.SetAction((options, stop) => ServeAsync(options.GetRequiredValue(data).FullName, options.GetRequiredValue(urls), stop));
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> ServeAsync(string folder, string urls, CancellationToken stop)
    {
        // FormatException is among those caught because Build parses each trusted proxy as an IP
        // address.
        try
        {
            // Declared before the host and so disposed after it: the host's requests use the
            // service until they end.
            using var service = BackendService.Open(folder, TimeProvider.System);
            await using var host = ServerHost.Build(service, urls);
            await host.RunAsync(stop);
            return 0;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or SocketException
            or FormatException or InvalidOperationException)
        {
            await Console.Error.WriteLineAsync($"The server cannot start. {e.Message}");
            return 1;
        }
    }
}
