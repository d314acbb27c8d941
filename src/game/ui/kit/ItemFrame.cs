namespace Velmoria.UI;

/// <summary>A square slot for one thing: dark with a rim in the thing's quality colour, or a pale hollow while empty.</summary>
public sealed class ItemFrame(float size = 120) : Widget
{
    /// <summary>How far in from the edge the rim of a frame of full detail ends, with a little room to spare.</summary>
    private const float RimDepth = 16;

    /// <summary>The rim of a small frame is drawn finer.</summary>
    private float DetailScale => Math.Min(size / 110, 1);

    /// <summary>How far in from the edge the rim ends, in the frame's own units.</summary>
    public float RimInset => RimDepth * DetailScale;

    /// <summary>The picture, on a node inside the rim that can also hold layers of its own.</summary>
    public Image Icon => Root.Children[0].Require<Image>();

    /// <summary>The rim, on a node named "border".</summary>
    public Image Border => Root.Children[1].Require<Image>();

    /// <summary>A count or level in the lower corner, inside the rim.</summary>
    public Label Corner => Root.Children[2].Require<Label>();

    public ItemFrame Show(Sprite? icon, Color rim, string corner = "")
    {
        Root.Require<Image>().Sprite = Sprite.Named("kit/slot");
        (Icon.Sprite, Border.Color, Border.Node.Active, Corner.Text) = (icon, rim, true, corner);
        HideLayers();
        return this;
    }

    public void ShowEmpty()
    {
        Root.Require<Image>().Sprite = Sprite.Named("kit/slot-empty");
        (Icon.Sprite, Border.Node.Active, Corner.Text) = (null, false, "");
        HideLayers();
    }

    protected override Node Build() =>
        Kit.Frame("kit/slot-empty").Named("Item").Sized(size).Holding(
            Kit.Icon(null, 0).Fill(size * 0.14f),
            Kit.Frame("kit/slot-rim").Named("border").Fill().Do<Image>(rim => rim.DetailScale = DetailScale).Hidden(),
            Kit.Label("", TextStyle.Outlined.Sized(26).AtEnd).OneLine().Caption().Sized(size - 2 * RimInset, 30)
                .At(Anchor.BottomRight, -RimInset, RimInset));

    private void HideLayers()
    {
        foreach (var layer in Icon.Node.Children)
        {
            layer.Active = false;
        }
    }
}
