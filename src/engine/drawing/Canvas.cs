namespace Velmoria.Engine;

/// <summary>
/// Marks a subtree as interface. The outermost canvas covers the window, above the world. A disabled canvas at any depth
/// neither draws nor takes input, while the components below it run on.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Outermost canvases with a higher order cover those with a lower.</summary>
    public int Order { get; init; }
}
