/// <summary>Stretches content that is laid out for the design size over a window of any shape.</summary>
public sealed class UIAutoScale : Component
{
    protected override void OnShown() => Node.Scale = Viewport.InterfaceSize / Viewport.DesignSize;
}
