using Velmoria.Audio;
using Velmoria.Optimization;
using Velmoria.Pooling;
using Velmoria.UI;

namespace Velmoria;

/// <summary>
/// The scene in which the game is played. Each area of the game adds its part in a file of its own; layouts adapt to the window's
/// shape, so one builder serves both names.
/// </summary>
public sealed partial class HQScene : Component
{
    public const string Name = "OstrelHQ";
    public const string TabletName = "OstrelHQ_iPad";

    private readonly Scene scene;
    private readonly Panels panels = new();
    private readonly Initializer loader = new();
    private readonly UIPool pool = new();

    private HQScene(Scene scene) => this.scene = scene;

    public static void Build(Scene scene) => new HQScene(scene).AddEverything();

    protected override void OnStarted() => Music.SetState(Music.State.HeadQuarters);

    // Nodes come to life in the order they are added, so the loader and the services are there before anything that uses them.
    private void AddEverything()
    {
        scene.Add(Kit.Canvas("Loader Canvas", CanvasOrder.Loader, Initializer.Assemble(loader)));
        Dialogs.AddTo(scene);
        var hideAll = AddServices();
        AddWorld();
        AddHud();
        AddAdventurers();
        AddGear();
        AddQuests();
        AddReport();
        AddArena();
        AddProgression();
        AddProfile();
        AddFriends();
        AddAccount();
        AddDiagnostics();
        AddGuild();
        hideAll.togglers.AddRange(panels.All);
    }

    private UIHideAll AddServices()
    {
        scene.Add(Kit.Canvas("Connection Canvas", CanvasOrder.NoInternet, UINoInternet.Create().Hidden().Ref(out UINoInternet noInternet)));
        scene.Add(Kit.Canvas("Scroll Canvas", CanvasOrder.Panels, UIScrollLoading.Create()));
        return scene.Add(new Node("Services").With(panels, pool, new Scheduler { noInternet = noInternet }, new PlaceholderMonitor(), this))
            .Add(new UIHideAll());
    }

    /// <summary>Adds a screen, hidden, that <see cref="Panels"/> can open and close, and returns it.</summary>
    /// <param name="hidesHQ">The screen is opaque and fills the window, so the world is put away while it is open.</param>
    /// <param name="preload">The loader opens it once, so that it is built and has its instance before the player needs it.</param>
    private Node AddPanel(PanelId id, Node screen, bool hidesHQ = false, bool preload = false)
    {
        scene.Add(panels.Register(id, screen, hidesHQ));
        if (preload)
        {
            loader.entries.Add(new Initializer.Entry("UI_LOADING", screen));
        }

        return screen;
    }
}
