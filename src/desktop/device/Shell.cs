/*
 * Answers the game's requests to the desktop with SDL calls, each on its own, with no state kept
 * between them. A refusal by the system costs only the request: the language falls back, the
 * clipboard reads as empty, and a notification or link that fails ends in the log.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velmoria.Desktop;

/// <summary>The desktop around the game: its language, clipboard, browser and notification area.</summary>
internal sealed unsafe partial class Shell : IClipboard, ILinks
{
    /// <summary>
    /// Takes the first of the user's preferred locales, without its country: "pt" for Brazilian
    /// Portuguese. No list, or an empty one, gives "en".
    /// </summary>
    public static string Language
    {
        get
        {
            var locales = SDL_GetPreferredLocales(null);
            // The name is copied into a managed string here, because the next line frees the
            // memory it lies in.
            var first = locales is null || locales[0] is null ? null : Marshal.PtrToStringUTF8((nint)locales[0]->language);
            SDL_free(locales);
            return first ?? "en";
        }
    }

    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public static void Notify(string title, string text)
    {
        var properties = SDL_CreateProperties();
        SDL_SetStringProperty(properties, "SDL.notification.title", title);
        SDL_SetStringProperty(properties, "SDL.notification.message", text);
        // Permission comes first, and a refusal skips the showing; an id of zero means that it
        // failed.
        if (!SDL_RequestNotificationPermission() || SDL_ShowNotificationWithProperties(properties) == 0)
        {
            Log.Info($"A notification could not be shown: {SDL_GetError()}");
        }

        SDL_DestroyProperties(properties);
    }

    public void Open(string url)
    {
        // Any other scheme could start a program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https") || !SDL_OpenURL(page.AbsoluteUri))
        {
            Log.Warning($"The link {url} was not opened.");
        }
    }

    // The native library has these two, but its binding does not declare them yet.
    [LibraryImport("SDL3")]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool SDL_RequestNotificationPermission();

    [LibraryImport("SDL3")]
    private static partial uint SDL_ShowNotificationWithProperties(SDL_PropertiesID properties);
}
