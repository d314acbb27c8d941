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

    public static void Show(string sentence)
    {
        Console.Error.WriteLine(sentence);
        Log.Error(sentence);
        if (Environment.GetEnvironmentVariable("VELMORIA_NO_MESSAGE_BOX") != "1")
        {
            // Without a display there is no box to show, and the error stream has said it.
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, sentence, null);
        }
    }
}
