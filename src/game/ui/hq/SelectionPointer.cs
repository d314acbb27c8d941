using Velmoria.HQ;

namespace Velmoria.UI;

/// <summary>An arrow that bobs over the decoration that is picked up, since a new one is small and easily lost in the village.</summary>
public sealed class SelectionPointer : Widget
{
    private const float Height = 44;
    private const float Bob = 10;
    private const float BobSpeed = 6;

    private Node arrow = null!;

    protected override Node Build() =>
        new Node("Selection", Kit.Icon("icons/menu/Pointer", 64).Hidden().Ref(out arrow)).Fill().Unmirrored();

    protected override void OnAfterFrames()
    {
        arrow.Active = HQProp.selected is not null;
        if (HQProp.selected is { } prop)
        {
            arrow.LocalPosition = Root.FromScreen(prop.TopOnScreen) + new Vector2(0, Height + (Bob * MathF.Sin(Time.Now * BobSpeed)));
        }
    }
}
