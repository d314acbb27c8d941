using Velmoria.Optimization;

namespace Velmoria.UI;

/// <summary>Clears the screen of every panel at once, without sound, and brings back the headquarters that any of them hid.</summary>
public sealed class UIHideAll : Singleton<UIHideAll>
{
    public List<UIToggleUI> togglers { get; } = [];

    public static void HideAll() =>
        instance?.togglers.FindAll(toggle => GOToggler.IsVisible(toggle.toToggle)).ForEach(toggle => toggle.Dismiss());
}
