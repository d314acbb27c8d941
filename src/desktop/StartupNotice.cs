using SDL;
using static SDL.SDL3;

namespace Velmoria.Desktop;

/// <summary>
/// Tells why the game cannot start where a player who started it from the desktop will see it: in a message box, as well as on the
/// error stream and in the log. VELMORIA_NO_MESSAGE_BOX=1 keeps the box away, for scripts that read the error stream alone.
/// </summary>
internal static unsafe class StartupNotice
{
    private const string Title = "Velmoria cannot start";

    /// <summary>The longest line of the box: the system's box grows to its longest line, and a sentence with a path in it ran off the screen.</summary>
    public const int LineLength = 60;

    public static void Show(string sentence)
    {
        Console.Error.WriteLine(sentence);
        Log.Error(sentence);
        if (Environment.GetEnvironmentVariable("VELMORIA_NO_MESSAGE_BOX") != "1")
        {
            // Without a display there is no box to show, and the error stream has said it.
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, Wrapped(sentence), null);
        }
    }

    /// <summary>
    /// The sentence broken into lines of at most <see cref="LineLength"/> characters between its words; a word longer than a line,
    /// such as a path, is cut after its last separator that fits, or else where the line ends.
    /// </summary>
    public static string Wrapped(string sentence)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in sentence.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var rest = line == "" ? word : $"{line} {word}";
            while (rest.Length > LineLength)
            {
                var cut = CutWithin(rest);
                lines.Add(rest[..cut].TrimEnd());
                rest = rest[cut..].TrimStart();
            }

            line = rest;
        }

        lines.Add(line);
        return string.Join('\n', lines.Where(each => each != ""));
    }

    // The last space that leaves the line full enough, else the last separator of a path, else the line's end.
    private static int CutWithin(string text)
    {
        var space = text.LastIndexOf(' ', LineLength);
        if (space > 0)
        {
            return space;
        }

        var separator = text.LastIndexOfAny(['/', '\\'], LineLength - 1);
        return separator > 0 ? separator + 1 : LineLength;
    }
}
