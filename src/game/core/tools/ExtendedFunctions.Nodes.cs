namespace Velmoria;

public static partial class ExtendedFunctions
{
    public static void ToggleChildren(this Node parent, bool on) => Tools.ToggleList([.. parent.Children], on);

    public static void SetEnableAndGOActive(this Image image, bool on)
    {
        image.Enabled = on;
        image.Node.Active = on;
    }

    /// <summary>The images on and below the node, hidden ones too, that have "border" in their name.</summary>
    public static List<Image> GetAbilityBorders(this Node node) =>
    [
        .. node.AllInChildren<Image>(includeHidden: true)
            .Where(image => image.Node.Name.Contains("border", StringComparison.OrdinalIgnoreCase)),
    ];

    /// <summary>Gives the image's node the size of its sprite.</summary>
    public static void MatchSpriteRendererSize(this Image image)
    {
        if (image.Sprite is { } sprite)
        {
            image.Node.Size = sprite.Size;
        }
    }

    /// <summary>Whether a world position lies strictly inside the view of the camera, or of the main one.</summary>
    public static bool IsInCameraView(this Vector2 position, Camera? camera = null) =>
        (camera ?? Camera.Main)?.WorldToScreen(position) / Viewport.Size is { X: > 0 and < 1, Y: > 0 and < 1 };

    public static bool IsInCameraView(this Node node, Camera? camera = null) => node.WorldPosition.IsInCameraView(camera);

    /// <summary>Puts a node beside <paramref name="source"/>, with its position and size.</summary>
    public static void CopyRectTransform(this Node? dest, Node? source)
    {
        if (dest == null || source == null)
        {
            return;
        }

        dest.SetParent(source.Parent);
        dest.Position = source.Position;
        dest.Size = source.Size;
    }
}
