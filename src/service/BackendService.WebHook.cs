using System.Security.Cryptography;
using System.Text;
using Velmoria.Online;

namespace Velmoria.Service;

public sealed partial class BackendService
{
    /// <summary>The echo's answer: the text as it came, for a request to the right address with the right secret.</summary>
    /// <returns>The status to answer with, and the body.</returns>
    public (int Status, string Body) AnswerWebHook(string appId, string secret, string? text)
    {
        var settings = backend.Settings.WebHook;
        if (appId != settings.AppId)
        {
            return (404, "There is no such web hook.");
        }

        if (settings.Secret.Length == 0 || !SameSecret(secret, settings.Secret))
        {
            return (403, "The secret is wrong.");
        }

        return text is null ? (400, $"The form has no \"{WebHooks.Field}\".") : (200, text);
    }

    private static bool SameSecret(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));
}

/// <summary>Reaches the echo of a service in this process, as a server's would be reached.</summary>
public sealed class EmbeddedWebHook(BackendService service) : IWebHook
{
    public Task<WebHookAnswer> PostAsync(string appId, string secret, string text, CancellationToken cancellation)
    {
        var (status, body) = service.AnswerWebHook(appId, secret, text);
        return Task.FromResult(status == 200 ? new WebHookAnswer(true, body) : new WebHookAnswer(false, $"{status} {body}"));
    }
}
