namespace Velmoria;

/// <summary>The game's constants and shared functions, and a component that outlives scene loads to run deferred actions on.</summary>
public sealed partial class Tools : Singleton<Tools>
{
    private const int FramesPerSecond = 60;
    private const float WidestTabletRatio = 1.5f;
    private const float LoadingPollSeconds = 0.25f;

    private static float screenRatio;

    /// <summary>The advert service has been started, which happens once a run.</summary>
    public static bool monetizationInitialized { get; private set; }

    /// <summary>Whether the window was tablet-shaped when first asked. The answer stays, since it chooses a scene.</summary>
    public static bool isIPad
    {
        get
        {
            if (screenRatio == 0)
            {
                screenRatio = Viewport.Aspect;
            }

            return screenRatio < WidestTabletRatio;
        }
    }

    /// <summary>The game's id at the advert service.</summary>
    public string gameId { get; init; } = APP_ID_ANDROIND;

    public static Tools Ensure() => instance ?? Lifelong.Keep(new Tools());

    public static void ToggleList(IEnumerable<Node?>? list, bool on)
    {
        foreach (var node in list ?? [])
        {
            node?.Active = on;
        }
    }

    /// <summary>Shows or hides a node after a delay in game seconds, and never before the next frame.</summary>
    public static void SetActive(Node go, bool on, float delay = 0) => instance?.StartRoutine(SwitchLater(go, on, delay));

    /// <summary>Shows a node now and once more on the next frame, so that it measures its content afresh.</summary>
    public static void UpdateContentFitters(Node go) => instance?.StartRoutine(ShowTwice(go));

    /// <summary>Runs the action once the headquarters has loaded and can ask the player questions.</summary>
    public static void AfterLoading(Action? action) => instance?.StartRoutine(RunWhenLoaded(action));

    protected override void OnCreated()
    {
        Time.TargetFrameRate = FramesPerSecond;
        Node.KeepAcrossScenes();
    }

    protected override void OnStarted()
    {
        if (!monetizationInitialized)
        {
            monetizationInitialized = true;
            Device.Adverts?.Start(gameId);
        }

        Stats.Analytics.Start();
    }

    private static IEnumerator<Wait> SwitchLater(Node node, bool on, float delay)
    {
        yield return delay > 0 ? Wait.Seconds(delay) : Wait.Frame;
        Switch(node, on);
    }

    private static IEnumerator<Wait> ShowTwice(Node node)
    {
        Switch(node, true);
        yield return Wait.Frame;
        Switch(node, false);
        Switch(node, true);
    }

    private static void Switch(Node node, bool on)
    {
        if (node.IsAlive)
        {
            node.Active = on;
        }
    }

    private static IEnumerator<Wait> RunWhenLoaded(Action? action)
    {
        while (Optimization.Initializer.isLoading || UI.Confirmation.UIConfirmation.instance == null)
        {
            yield return Wait.Seconds(LoadingPollSeconds);
        }

        action?.Invoke();
    }
}
