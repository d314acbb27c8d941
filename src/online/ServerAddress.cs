namespace Velmoria.Online;

/// <summary>What counts as a server's address: an absolute http or https one. Anything else would hand the session to who knows what.</summary>
public static class ServerAddress
{
    public static bool TryParse(string? text, out Uri address)
    {
        var trimmed = text?.Trim() ?? "";
        if (Uri.TryCreate(trimmed, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https" && parsed.Host.Length > 0)
        {
            address = parsed;
            return true;
        }

        address = null!;
        return false;
    }
}
