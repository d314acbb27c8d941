namespace Velmoria.Misc;

/// <summary>Removes the extra piece meant for screens with a notch, and then itself.</summary>
public sealed class IPhoneXUICamera(Node? iphoneXAddition) : Component
{
    protected override void OnShown()
    {
        iphoneXAddition?.Destroy();
        Destroy();
    }
}
