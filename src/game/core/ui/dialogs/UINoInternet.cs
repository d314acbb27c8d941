using Velmoria.Backend;
using Velmoria.UIFX;

namespace Velmoria.UI;

/// <summary>Says that the connection is lost, and offers to sign in again.</summary>
public sealed class UINoInternet : Screen<UINoInternet>
{
    /// <summary>A retry that fails for want of a connection opens the panel again.</summary>
    public void Retry()
    {
        Node.Active = false;
        Wrapper.Relog(OnRetrySuccess, null);
    }

    public void Quit() => Stage.Quit();

    public void OnRetrySuccess() => Node.Active = false;

    protected override Node Build() =>
        Kit.Veil(
            Kit.Panel("CONNECTION_LOST_TITLE", null,
                Kit.Row(Kit.Icon("shell/bridge", 220), Kit.Text("CONNECTION_LOST_DESC", TextStyle.Body.Sized(32)).Grow()).Spaced(30),
                Kit.Row(
                    Kit.Button("CONNECTION_RETRY", Retry, ButtonLook.Green).OnKey(Key.Enter).Grow(),
                    Kit.Button("CONNECTION_QUIT", Quit, ButtonLook.Red).Grow()).Spaced(20))
            .Wide(940).Hug(Fit.Height).With(new OpenFX()))
        .Named("No Internet");
}
