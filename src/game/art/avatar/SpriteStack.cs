namespace Velmoria.Art;

/// <summary>Piles pictures on a rig's holder, each placed by its own pivot. The image nodes are kept and used again.</summary>
internal static class SpriteStack
{
    public static void Clear(this Node holder)
    {
        foreach (var child in holder.Children)
        {
            child.Active = false;
        }
    }

    /// <summary>Shows a picture above those stacked since the holder was last cleared.</summary>
    public static void Stack(this Node holder, Sprite? sprite, Color tint)
    {
        if (sprite is null)
        {
            return;
        }

        var node = holder.Children.FirstOrDefault(child => !child.Active) ?? holder.Add(new Node().With(new Image()));
        var image = node.Require<Image>();
        (image.Sprite, image.Color) = (sprite, tint);
        (node.Name, node.Size, node.Pivot, node.Active) = (sprite.Name, sprite.Size, sprite.Pivot, true);
    }

    public static void Place(this Node holder, Vector2 position, float rotation, Vector2 scale) =>
        (holder.Position, holder.Rotation, holder.Scale) = (position, rotation, scale);
}
