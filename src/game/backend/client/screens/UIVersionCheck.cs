namespace Velmoria.UI;

/// <summary>Tells the player when the server expects a newer game, and otherwise removes itself.</summary>
public sealed class UIVersionCheck : Screen<UIVersionCheck>
{
    private const int CountdownSeconds = 15;

    /// <summary>The version text of the load reply.</summary>
    public static string version = "";

    /// <summary>The lowest version number that the server expects.</summary>
    public static int versionCompare = 999999;

    /// <summary>Where the server says that the newer game is to be had, if it does.</summary>
    public static string storePage = "";

    private Node canvas = null!;
    private Label counter = null!;
    private Button playOn = null!;

    /// <summary>The name panel, put aside while the notice is up so that the two windows do not lie one on the other.</summary>
    private Node? naming;

    // The address comes from the server, and the system would hand any other kind to some program that is no browser.
    public static bool HasStorePage => Uri.TryCreate(storePage, UriKind.Absolute, out var page) && page.Scheme == Uri.UriSchemeHttps;

    protected override void OnStarted() => StartRoutine(Check());

    protected override void OnHidden()
    {
        if (naming is { } panel)
        {
            (naming, panel.Active) = (null, true);
        }
    }

    protected override Node Build() =>
        new Node("Version Check",
            Kit.Window("VERSIONCHECK_TITLE", null,
                Kit.Column(
                    Kit.Row(Kit.Icon("title/logo", 0).Sized(240, 180), Kit.Text("VERSIONCHECK_TEXT").Grow()),
                    Kit.Divider(),
                    Kit.Row(
                        Kit.Button(
                                Close,
                                ButtonLook.Gold,
                                Kit.Text("VERSIONCHECK_LATER", TextStyle.Outlined).OneLine(),
                                Kit.Label("", TextStyle.Outlined).Ref(out counter))
                            .Named("VERSIONCHECK_LATER").OnKey(Key.Escape).Ref(out playOn).Grow(),
                        HasStorePage ? Kit.Button("VERSIONCHECK_UPDATE", UpdateFromStore, ButtonLook.Green).Grow() : null)),
                width: 860).Hidden().Ref(out canvas))
            .Fill();

    private static void UpdateFromStore() => Device.Links?.Open(storePage);

    private IEnumerator<Wait> Check()
    {
        yield return Wait.Seconds(1);

        // After a failed load nothing is known of the server's version, and "update your game" would be a wrong diagnosis.
        if (Tools.VERSION_COMPARE < versionCompare && Backend.Variables.serviceReady)
        {
            StartRoutine(AutoClose());
        }
        else
        {
            Node.Destroy();
        }
    }

    private IEnumerator<Wait> AutoClose()
    {
        (canvas.Active, playOn.Interactable) = (true, false);
        if (UIDisplayNameSelection.instance?.Node is { Active: true } panel)
        {
            (naming, panel.Active) = (panel, false);
        }

        for (var left = CountdownSeconds; left > 0; left--)
        {
            counter.Text = $"({left})";
            yield return Wait.Seconds(1);
        }

        (counter.Node.Active, playOn.Interactable) = (false, true);
    }
}
