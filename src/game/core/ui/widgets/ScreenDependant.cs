namespace Velmoria.UI;

/// <summary>Shows nodes only in a window of one shape.</summary>
/// <param name="targets">None for the component's own node.</param>
public sealed class ScreenDependant(ScreenDependant.ScreenType screen, params Node[] targets) : Component
{
    public enum ScreenType
    {
        iPhoneScreen,
        iPadScreen,
    }

    protected override void OnCreated() => Tools.ToggleList(targets.Length == 0 ? [Node] : targets, Tools.isIPad == (screen == ScreenType.iPadScreen));
}
