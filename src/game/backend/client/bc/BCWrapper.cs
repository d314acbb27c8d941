using Velmoria.Online;

namespace Velmoria.Backend.BC;

/// <summary>The gateway: builds each request, hands it to the client library, and unwraps the reply for its handler.</summary>
public static partial class BCWrapper
{
    private enum Overlay
    {
        None,
        Loading,
        Purchasing,

        /// <summary>Keeps the player's hands off the screen while the answer is awaited.</summary>
        Blocker,
    }

    /// <summary>Set once at the start of the login scene.</summary>
    public static BackendClient? bc { get; set; }

    private static BackendClient Client => bc ?? throw new InvalidOperationException("The backend client has not been started.");

    /// <summary>The reply's "data", or unless <paramref name="includeResponse"/> the script's own result inside it.</summary>
    public static JsonData GetPureResponse(string json, bool includeResponse)
    {
        var reply = Wrapper.GetDataFromKey(json);
        var data = reply.Has("data") ? reply.Section("data") : reply;
        return includeResponse ? data : Inner(data);
    }

    private static JsonData Inner(JsonData data) => data.Has("response") ? data.Section("response") : data;

    /// <summary>Runs a server script behind an overlay. <paramref name="onData"/> gets the reply's "data".</summary>
    private static void RunScript(
        string script, JsonData? arguments, Overlay overlay, Action<JsonData>? onData, Action<string>? onFail = null,
        Delivery delivery = Delivery.Once)
    {
        SetOverlay(overlay, shown: true);
        Client.RunScript(
            script,
            arguments is null ? "" : Json.Write(arguments),
            json =>
            {
                SetOverlay(overlay, shown: false);
                onData?.Invoke(GetPureResponse(json, includeResponse: true));
            },
            (status, reason, error) =>
            {
                SetOverlay(overlay, shown: false);
                Wrapper.OnError(script, error, reason, status, onFail);
            },
            delivery);
    }

    private static Overlay LoadingIf(bool shown) => shown ? Overlay.Loading : Overlay.None;

    private static Overlay PurchasingIf(bool shown) => shown ? Overlay.Purchasing : Overlay.None;

    private static void SetOverlay(Overlay overlay, bool shown)
    {
        Action? change = overlay switch
        {
            Overlay.Loading => shown ? Functions.OnLoadingStarted : Functions.OnLoadingEnded,
            Overlay.Purchasing => shown ? Functions.OnPurchasingStarted : Functions.OnPurchasingEnded,
            Overlay.Blocker => () => UI.UIBlocker.Toggle(shown),
            _ => null,
        };
        change?.Invoke();
    }
}
