/*
 * Lays out the welcome page that a UILogin holds: the anonymous sign-in, the way to the e-mail
 * form, and a button for whichever phone platforms the device has.
 */
namespace Velmoria.UI;

public sealed partial class PlatformLogin
{
    /// <summary>
    /// In spite of its name it serves both platforms: OnPlatformLoginFail shows it, and Begin hides
    /// it before the next attempt of any kind.
    /// </summary>
    private Node googlePlayFailed = null!;

    protected override Node Build() =>
        new Node("Welcome",
            TitleScene.Logo(),
            Kit.Row(Kit.Text("LOGIN_TAGLINE", TextStyle.OnDark).OneLine()).OnPill().Tall(60).Hug(Fit.Width).At(Anchor.Center, 0, -72),
            Kit.Column(
                    Kit.Button(AnonymousLogin, ButtonLook.Green, Kit.Text("LOGIN_PLAY", TextStyle.Title))
                        .Named("LOGIN_PLAY").Tall(108).OnKey(Key.Enter),
                    Kit.Button("LOGIN_WITH_EMAIL", login.ShowLogin),
                    Platforms(),
                    Kit.Text("LOGIN_PLATFORM_FAILED", TextStyle.Outlined.Sized(26)).Hidden().Ref(out googlePlayFailed))
                .Wide(520).Hug(Fit.Height).At(Anchor.Center, 0, -140).Do(column => column.Pivot = Anchor.Top),
            Device.IsDeveloper
                ? Kit.Button("LOGIN_FORGET_DEVICE", ClearAnonymousProfile, ButtonLook.Red).Hug(Fit.Width).At(Anchor.TopLeft, 28, -28)
                : null)
            .Fill();

    /// <summary>
    /// Null when the device has neither platform, so that the column gets no empty row; with Google
    /// Play alone, the row holds one button.
    /// </summary>
    private Node? Platforms() => Device.GooglePlay is null && Device.GameCenter is null ? null :
        Kit.Row(
            Device.GooglePlay is null ? null : Kit.Button("LOGIN_GOOGLEPLAY", GooglePlayLogin, ButtonLook.Cool).Grow(),
            Device.GameCenter is null ? null : Kit.Button("LOGIN_GAMECENTER", GameCenterLogin, ButtonLook.Cool).Grow());
}
