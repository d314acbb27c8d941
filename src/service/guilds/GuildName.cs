namespace Velmoria.Service;

/// <summary>What a guild may be called: letters of a to z, digits, "-", "_" and blanks, 3 to 20 of them once trimmed.</summary>
internal static class GuildName
{
    public const int MaxLength = 20;

    /// <summary>The trimmed name, or null when it is not one.</summary>
    public static string? Clean(string name)
    {
        var trimmed = name.Trim();
        return trimmed.Length is >= 3 and <= MaxLength && trimmed.All(IsAllowed) ? trimmed : null;
    }

    private static bool IsAllowed(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or ' ';
}
