/*
 * Builds the command line's options, parses the arguments and hands the result to the caller's
 * play function as a record. A usage error ends Run before play is called, with the first error on
 * the error stream. Otherwise what play returns becomes the exit code.
 */
using System.CommandLine;

namespace Velmoria.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string DataFolder, Uri? Server, bool Developer)
{
    private const int WrongUsage = 2;

    /// <summary>Runs <paramref name="play"/> with the options, unless they are wrong or only ask for help. Returns the exit code.</summary>
    public static int Run(string[] args, Func<LaunchOptions, int> play)
    {
        var data = new Option<string>("--data")
        {
            Description = "Folder for saves, preferences and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        var server = new Option<Uri>("--server")
        {
            Description = "Play on this server instead of on this computer alone.",
            HelpName = "URL",
            CustomParser = result =>
            {
                string text = result.Tokens[0].Value;
                // Being absolute is not enough: "localhost:8080" parses with the scheme
                // "localhost", so only the scheme check turns it down.
                if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
                {
                    result.AddError($"The server '{text}' is not an http or https address.");
                }

                return address;
            },
        };
        var developer = new Option<bool>("--developer") { Description = "Offer the developer screens." };

        var command = new RootCommand("Velmoria: run a company of adventurers.") { data, server, developer };
        command.SetAction(parsed => play(new(parsed.GetRequiredValue(data), parsed.GetValue(server), parsed.GetValue(developer))));

        var result = command.Parse(args);
        if (result.Errors.Count > 0)
        {
            Console.Error.WriteLine($"{result.Errors[0].Message.TrimEnd('.')} (--help lists the options).");
            return WrongUsage;
        }

        // With the library's handler off, an exception from play leaves Run and can reach the
        // crash logging that DesktopGame sets up.
        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet; without it the result
    /// would be empty and the data folder relative.
    /// </summary>
    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Velmoria");
}
