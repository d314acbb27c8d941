namespace Velmoria.UI;

/// <summary>Takes all input while the game waits for something, with or without darkening the screen.</summary>
public sealed class UIBlocker : Screen<UIBlocker>
{
    public static void Toggle(bool on, bool invisible = false)
    {
        instance?.Node.Active = on;
        instance?.Node.Opacity = invisible ? 0 : 1;
    }

    protected override Node Build() => Kit.Veil().Named("Blocker");

    protected override void OnCreated() => Node.Active = false;
}
