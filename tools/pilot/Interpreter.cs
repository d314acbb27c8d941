/*
 * Plays the lines of a script and then those of the console as commands on the game, and turns the
 * outcome into an exit code. Run takes each line from Lines, strips its comment and hands it to
 * Answer, which calls Execute and prints the reply. Execute picks a handler by verb and arguments,
 * and a handler fails by throwing a CommandException for Answer to catch. A failed command does
 * not end the run, but it sets the flag behind the exit code. Reading stops once the game is
 * quitting or the input ends.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velmoria.Pilot;

/// <summary>Reads commands, runs them on the game, and answers each with its output and a line "ok" or "error: …".</summary>
internal sealed partial class Interpreter(HeadlessGame game, string? shots)
{
    public const string Help = """
        tap TEXT              press the control with that text key, label or node name, then let half a second pass
        tap X Y | drag X Y X Y | wheel X Y N | key NAME | type TEXT      raw input, in window pixels
        drag TEXT by X Y      drag what TEXT names by that many pixels, then let half a second pass
        wait SECONDS          run frames
        until TEXT [SECONDS]  run frames until TEXT shows; fails after SECONDS (30). On a server, also lets real time pass, so that
                              other players' messages can arrive
        expect TEXT           fail unless TEXT shows (part of a label will do); absent TEXT is the opposite
        away SECONDS          leave the app and come back
        screen [all]          print the visible texts and controls; with "all" also those behind a window
        shot FILE             write a PNG, under the folder of --shots unless FILE is absolute
        audit                 fail on missing content, on texts or controls that do not fit and on text too small to read
        state                 print the player's full upload, with gems and goods beside, as one line of JSON
        quit | kill           close the game; end it with no chance to save

        TEXT@2 is the second match, "A > B" the B nearest to A; quotes keep a number as text. # starts a comment.
        """;

    private const double DefaultPatience = 30;
    private const double LongestTime = 1e9;

    private readonly Hand hand = new(game);
    /// <summary>
    /// Set by Fail and not cleared again, so one early failure gives exit code 1 however many
    /// commands succeed after it.
    /// </summary>
    private bool failed;

    private int ExitCode => failed ? 1 : 0;

    public int Run(FileInfo? script)
    {
        foreach (var (line, place) in Lines(script))
        {
            // A line that is blank or only a comment gets no answer, so a caller that counts
            // replies must not wait for one.
            if (Comment().Replace(line, "").Trim() is { Length: > 0 } command)
            {
                Answer(command, place);
            }

            if (Stage.IsQuitting)
            {
                break;
            }
        }

        // Faults are read once more after closing, so that one recorded meanwhile still fails the
        // run, though no command is left to name with it.
        game.Quit();
        if (game.Faults.Report() is { } fault)
        {
            Fail(fault);
        }

        if (failed)
        {
            Console.Error.WriteLine($"The run failed; --seed {game.Seed} repeats its dice.");
        }

        return ExitCode;
    }

    /// <summary>
    /// Blank lines count too, so the place matches an editor: the third line of a.txt gives
    /// "a.txt:3: ". Console lines have an empty place and follow only when the script is used up.
    /// </summary>
    private static IEnumerable<(string Line, string Place)> Lines(FileInfo? script)
    {
        foreach (var (index, line) in (script is null ? [] : File.ReadAllLines(script.FullName)).Index())
        {
            yield return (line, $"{script?.Name}:{index + 1}: ");
        }

        while (Console.ReadLine() is { } line)
        {
            yield return (line, "");
        }
    }

    private static double? Number(string word) => double.TryParse(word, out var number) && double.IsFinite(number) ? number : null;

    /// <summary>
    /// The null that Number gives for a word that is no number fails the range pattern too, so it
    /// is refused like a negative value or one above LongestTime.
    /// </summary>
    private static double Seconds(string word) =>
        Number(word) is >= 0 and <= LongestTime and var seconds ? seconds : throw new CommandException("a number of seconds is needed");

    /// <summary>The words as numbers, or none at all when any of them is not one.</summary>
    private static float[] Numbers(string words)
    {
        // One bad word empties the result: "10 x" gives no numbers rather than just 10, so
        // Execute's list patterns cannot match half an argument.
        var numbers = words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number).ToList();
        return numbers.Contains(null) ? [] : [.. numbers.Select(number => (float)number.GetValueOrDefault())];
    }

    private void Shot(string name)
    {
        // Path.Combine drops the folder when the name is absolute. GetFullPath, below, gives even
        // a bare "a.png" a folder to create.
        string file = Path.Combine(shots ?? "", name);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Renderer.Screenshot());
    }

    private static void RunAudit()
    {
        var problems = Audit.Run();
        problems.ForEach(Console.WriteLine);
        if (problems.Count > 0)
        {
            throw new CommandException($"{problems.Count} found, the first: {problems[0]}");
        }
    }

    private static void PrintState()
    {
        if (!Backend.Variables.serviceReady)
        {
            throw new CommandException("no player has been loaded yet");
        }

        // The balances that the service keeps go beside the upload, as in a file for --save.
        Backend.Cache.UpdateAll();
        var state = JsonNode.Parse(Backend.Serialize.SerializeAllDataJSON())!.AsObject();
        state["gems"] = Data.Players.localPlayer.gems;
        state["goods"] = new JsonObject(Backend.Functions.GoodsInStock().Select(good => KeyValuePair.Create(good.Key, (JsonNode?)good.Value)));
        Console.WriteLine(state.ToJsonString());
    }

    /// <summary>
    /// After a space, # starts a comment only if whitespace or the line's end follows: "tap Play #
    /// go" becomes "tap Play", but "tap #3" stays whole.
    /// </summary>
    [GeneratedRegex(@"^\s*#.*|\s#(\s.*)?$")]
    private static partial Regex Comment();

    private void Answer(string command, string place)
    {
        string? error = null;
        try
        {
            var words = command.Split(' ', 2, StringSplitOptions.TrimEntries);
            Execute(words[0], words.ElementAtOrDefault(1) ?? "");
        }
        catch (Exception problem) when (problem is CommandException || SafeFile.IsFileProblem(problem))
        {
            error = problem.Message;
        }

        // Faults are read only after these two steps, so one recorded during them counts against
        // this command. A fault replaces the command's own error, as each command gets one closing
        // line.
        game.LetWritesFinish();
        game.SaveClock();
        if ((game.Faults.Report() ?? error) is { } reason)
        {
            Fail($"{place}{command}: {reason}");
        }
        else
        {
            Console.WriteLine("ok");
        }

        // Killing waits until the answer is printed. The whole command is compared, so "kill now",
        // which Execute refuses, does not end the game.
        if (command == "kill")
        {
            game.Kill(ExitCode);
        }
    }

    private void Fail(string reason)
    {
        failed = true;
        Console.WriteLine($"error: {reason.ReplaceLineEndings(" ")}");
    }

    private void Execute(string verb, string rest)
    {
        // The order of the arms matters: "tap 3 4" is a point because the pair of numbers is tried
        // first, while "tap 3" falls to the text arm. The switch only chooses; the handler runs
        // below, and an exception from either reaches Answer.
        Action command = (verb, rest, Numbers(rest)) switch
        {
            ("tap", _, [var x, var y]) => () => hand.Tap(new Vector2(x, y)),
            ("tap", not "", _) => () => hand.Tap(rest),
            ("drag", _, [var x, var y, var toX, var toY]) => () => hand.Drag(new Vector2(x, y), new Vector2(toX, toY)),
            ("drag", _, _) when rest.Split(" by ") is [var text, var shift] && Numbers(shift) is [var x, var y] =>
                () => hand.Drag(text, new Vector2(x, y)),
            ("wheel", _, [var x, var y, var notches]) => () => hand.Wheel(new Vector2(x, y), notches),
            ("key", not "", _) => () => hand.Strike(rest),
            ("type", not "", _) => () => hand.Type(Query.Unquote(rest)),
            ("wait", _, _) => () => game.Run(Seconds(rest)),
            ("until", not "", _) => () => Until(rest),
            ("expect", not "", _) => () => Query.RequireShown(rest),
            ("absent", not "", _) => () => Query.RequireAbsent(rest),
            ("away", _, _) => () => game.Away(Seconds(rest)),
            ("screen", "" or "all", _) => () => Sight.Print(includeCovered: rest == "all"),
            ("shot", not "", _) => () => Shot(rest),
            ("audit", "", _) => RunAudit,
            ("state", "", _) => PrintState,
            ("quit", "", _) => game.Quit,
            ("kill", "", _) => game.SaveClock,
            _ => throw new CommandException("no such command, or wrong arguments; --help lists them"),
        };
        command();
    }

    private void Until(string rest)
    {
        // A last word that is a number is taken as the patience: "until Ready 5" waits 5 seconds
        // for "Ready". "until 5" has no space, so it looks for "5" with the default patience, and
        // a closing quote keeps a number in the text.
        var lastSpace = rest.LastIndexOf(' ');
        var (text, patience) = lastSpace > 0 && Number(rest[lastSpace..]) is not null
            ? (rest[..lastSpace].Trim(), Seconds(rest[lastSpace..]))
            : (rest, DefaultPatience);
        for (var end = Time.Exact + patience; Time.Exact < end && !Stage.HasQuit && Query.FindShown(text) is null;)
        {
            game.Run(0.1);
            game.LetOthersCatchUp();
        }

        // The loop also ends on a timeout or when the game has quit, so this last look decides
        // between success and failure. With a patience of 0 it is the only look.
        Query.RequireShown(text);
    }
}
