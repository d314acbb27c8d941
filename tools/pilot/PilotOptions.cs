/*
 * Turns the command line into a PilotOptions and hands it to the caller's function, whose result
 * becomes the exit code. Run declares the options and lets the parser check that files exist and
 * that the language is a known one, while ParseServer and ParseSize check the address and the
 * window. A value that fails adds an error to the parse, and the function is then not called. Run
 * fills in a missing seed or size as it builds the record.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Velmoria.Pilot;

/// <summary>What the command line asks for.</summary>
internal sealed record PilotOptions
{
    private const int LargestSide = 8192;

    public string? DataFolder { get; init; }

    public FileInfo? Save { get; init; }

    public Uri? Server { get; init; }

    public int Seed { get; init; }

    public (int Width, int Height) Size { get; init; }

    public string? Language { get; init; }

    public bool Developer { get; init; }

    public bool NoTutorial { get; init; }

    public string? Shots { get; init; }

    public FileInfo? Script { get; init; }

    /// <summary>Runs <paramref name="play"/> with the options, unless they are wrong or only ask for help. Returns the exit code.</summary>
    public static int Run(string[] args, Func<PilotOptions, int> play)
    {
        var data = new Option<string>("--data") { Description = "The data folder; without it, a temporary one.", HelpName = "DIR" };
        var save = new Option<FileInfo>("--save") { Description = "Start as a new player with this state.", HelpName = "FILE" };
        var server = new Option<Uri>("--server") { Description = "Play on this server.", HelpName = "URL", CustomParser = ParseServer };
        // Nullable, as is the size, so that an option left out can be told from a value: "--seed
        // 0" keeps 0, and only a missing seed is drawn at random.
        var seed = new Option<int?>("--seed") { Description = "Seeds the game's dice.", HelpName = "N" };
        var size = new Option<(int, int)?>("--size") { Description = "The window's pixels.", HelpName = "WxH", CustomParser = ParseSize };
        var language = new Option<string>("--lang") { Description = "The game's language." }.AcceptOnlyFromAmong("en", "ar");
        var developer = new Option<bool>("--developer") { Description = "Offer the developer screens." };
        var noTutorial = new Option<bool>("--no-tutorial") { Description = "A new player meets no guide, for journeys about other things." };
        var shots = new Option<string>("--shots") { Description = "The folder of the pictures that shot names.", HelpName = "DIR" };
        var script = new Argument<FileInfo>("SCRIPT") { Description = "Commands to run first.", Arity = ArgumentArity.ZeroOrOne };

        // The interpreter's help is part of the description because its error for an unknown
        // command sends the reader to --help.
        var command = new RootCommand($"Plays Velmoria without a window. Commands:\n\n{Interpreter.Help}")
        {
            data, save.AcceptExistingOnly(), server, seed, size, language, developer, noTutorial, shots, script.AcceptExistingOnly(),
        };
        command.SetAction(parsed => play(new PilotOptions
        {
            DataFolder = parsed.GetValue(data),
            Save = parsed.GetValue(save),
            Server = parsed.GetValue(server),
            Seed = parsed.GetValue(seed) ?? Rng.Range(0, int.MaxValue),
            Size = parsed.GetValue(size) ?? (1280, 720),
            Language = parsed.GetValue(language),
            Developer = parsed.GetValue(developer),
            NoTutorial = parsed.GetValue(noTutorial),
            Shots = parsed.GetValue(shots),
            Script = parsed.GetValue(script),
        }));
        return command.Parse(args).Invoke();
    }

    private static Uri? ParseServer(ArgumentResult result)
    {
        if (!Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            // The address may still be returned below, for instance with an ftp scheme; it is this
            // error that keeps it from being used.
            result.AddError("--server takes an http or https address.");
        }

        return address;
    }

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        // A side that is not a whole number, or overflows, becomes 0 and so fails the range below.
        // "1280x720" gives two sides in range; "1280", "0x720" and "1x2x3" all end in the error.
        var sides = result.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray();
        if (sides is [> 0 and <= LargestSide and var width, > 0 and <= LargestSide and var height])
        {
            return (width, height);
        }

        result.AddError("--size takes a width and a height, as in 1280x720.");
        return null;
    }
}
