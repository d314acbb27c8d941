namespace Velmoria.UI;

/// <summary>Makes a control's face follow its state: brighter under the mouse, darker when pressed, ringed in focus, grey when disabled.</summary>
public sealed class ControlFeel(Control control) : Component
{
    private Image? face;
    private Node? focusRing;

    /// <summary>
    /// The control would refuse its act now, so it looks disabled; it still takes a press, which says why. Set it with
    /// <see cref="Kit.Refuses"/>.
    /// </summary>
    public bool Refusing
    {
        get;
        set
        {
            field = value;
            Follow();
        }
    }

    protected override void OnCreated()
    {
        // A face that carries a tint of its own is left as it is.
        face = Node.Get<Image>() is { } image && image.Color == Color.White ? image : null;
        control.StateChanged += Follow;
        Follow();
    }

    private void Follow()
    {
        var light = control switch
        {
            { Interactable: false } => 1,
            { IsPressed: true } => 0.85f,
            { IsHovered: true } => 1.09f,
            _ => 1,
        };
        face?.Color = new Color(light, light, light, face.Color.A);
        Node.Greyed = !control.Interactable || Refusing;
        if (control.HasFocus)
        {
            focusRing ??= Node.Add(new Node("Focus").Fill(-3).With(new Plate(Color.Clear, 22) { OutlineColor = Theme.Cool, OutlineWidth = 5 }));
        }

        focusRing?.Active = control.HasFocus;
    }
}
