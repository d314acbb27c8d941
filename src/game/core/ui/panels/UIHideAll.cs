using Velmoria.Optimization;

namespace Velmoria.UI;

/// <summary>Clears the screen of every panel at once, without sound.</summary>
public sealed class UIHideAll : Singleton<UIHideAll>
{
    public List<Node> gos { get; } = [];

    public static void HideAll() => instance?.gos.FindAll(GOToggler.IsVisible).ForEach(panel => GOToggler.SetVisible(panel, false));
}
