using Velmoria.Optimization;

namespace Velmoria.UI;

/// <summary>Opens and closes the scene's panels by name, so that no screen needs to know another. A panel that is not there is ignored.</summary>
public sealed class Panels : Singleton<Panels>
{
    private readonly Dictionary<PanelId, UIToggleUI> toggles = [];
    private readonly List<Node> screens = [];

    /// <summary>A panel that fills the window is open.</summary>
    public static bool IsWorldCovered => instance?.toggles.Values.Any(toggle => toggle.hidesHQ && GOToggler.IsVisible(toggle.toToggle)) == true;

    public static bool IsAnyOpen => instance?.screens.Exists(GOToggler.IsVisible) == true;

    public static IEnumerable<Node> OpenScreens => instance?.screens.Where(GOToggler.IsVisible) ?? [];

    /// <summary>Does something with each of <see cref="OpenScreens"/>, without listing them.</summary>
    public static void ForEachOpenScreen<T>(T with, Action<Node, T> action)
    {
        if (instance is not null)
        {
            foreach (var screen in instance.screens)
            {
                if (GOToggler.IsVisible(screen))
                {
                    action(screen, with);
                }
            }
        }
    }

    public IEnumerable<UIToggleUI> All => toggles.Values;

    public static void Open(PanelId id) => ToggleOf(id)?.Toggle(true);

    public static void Close(PanelId id)
    {
        if (IsOpen(id))
        {
            ToggleOf(id)?.Toggle(false);
        }
    }

    /// <summary>For a menu button: opens or closes the panel, and ends the headquarters' move mode.</summary>
    public static void Flip(PanelId id) => ToggleOf(id)?.Toggle();

    public static bool IsOpen(PanelId id) => ToggleOf(id) is { } toggle && GOToggler.IsVisible(toggle.toToggle);

    public static bool Exists(PanelId id) => ToggleOf(id) is not null;

    /// <summary>The panel's screen, even before its first opening, when it has no instance yet.</summary>
    public static T? Get<T>(PanelId id)
        where T : class => ToggleOf(id)?.toToggle.GetInChildren<T>(includeHidden: true);

    public static UIToggleUI? ToggleOf(PanelId id) => instance?.toggles.GetValueOrDefault(id);

    /// <summary>Closes every panel that is open, as the guide does when a lesson begins.</summary>
    public static void CloseAll()
    {
        foreach (var toggle in instance?.toggles.Values.Where(toggle => GOToggler.IsVisible(toggle.toToggle)).ToList() ?? [])
        {
            toggle.Toggle(false);
        }
    }

    /// <summary>Closes a panel through its toggle; any other node is simply hidden.</summary>
    public static void Close(Node panel)
    {
        if (panel.Parent?.Get<UIToggleUI>() is { } toggle && toggle.toToggle == panel)
        {
            toggle.Toggle(false);
        }
        else
        {
            panel.Active = false;
        }
    }

    /// <summary>Puts a screen, hidden, on a canvas of its own and returns that canvas.</summary>
    public Node Register(PanelId id, Node screen, bool hidesHQ = false)
    {
        if (id == PanelId.QuestMap)
        {
            screen.Name = UIToggleUI.MapName;
        }

        screens.Add(screen);
        toggles.Add(id, new UIToggleUI(screen.Hidden()) { hidesHQ = hidesHQ });
        return Kit.Canvas($"Panel {id}", CanvasOrder.Panels + (int)id, screen).With(toggles[id]);
    }
}
