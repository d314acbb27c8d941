namespace Velmoria.Online;

/// <summary>What a web hook answered: the text it sent back, or why there is none.</summary>
/// <param name="Text">The body of the answer, or the error's text when it failed.</param>
public sealed record WebHookAnswer(bool Succeeded, string Text);

/// <summary>
/// The service's echo for testing the way to it: it answers the posted text unchanged, to those who know its secret.
/// </summary>
public interface IWebHook
{
    /// <summary>Never throws: a failure on the way is an answer that did not succeed.</summary>
    Task<WebHookAnswer> PostAsync(string appId, string secret, string text, CancellationToken cancellation);
}

/// <summary>The names that the echo is reached by, for both ends.</summary>
public static class WebHooks
{
    public const string SecretHeader = "x-bc-secret";

    public const string Field = "lorem";

    public static string PathOf(string appId) => $"webhook/{Uri.EscapeDataString(appId)}/appPause";
}

/// <summary>Reaches the echo of a server.</summary>
public sealed class HttpWebHook(Uri server) : IWebHook, IDisposable
{
    private const int MaxAnswerBytes = Request.MaxBytes;

    private readonly HttpClient http = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = TimeSpan.FromSeconds(20),
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };

    public Task<WebHookAnswer> PostAsync(string appId, string secret, string text, CancellationToken cancellation) =>
        Task.Run(() => SendAsync(appId, secret, text, cancellation), cancellation);

    public void Dispose() => http.Dispose();

    private async Task<WebHookAnswer> SendAsync(string appId, string secret, string text, CancellationToken cancellation)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, WebHooks.PathOf(appId)))
            {
                Content = new FormUrlEncodedContent([new(WebHooks.Field, text)]),
            };
            request.Headers.TryAddWithoutValidation(WebHooks.SecretHeader, secret);
            using var response = await http.SendAsync(request, cancellation);
            var body = await response.Content.ReadAsStringAsync(cancellation);
            return response.IsSuccessStatusCode
                ? new WebHookAnswer(true, body)
                : new WebHookAnswer(false, $"{(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            return new WebHookAnswer(false, e.Message);
        }
    }
}
