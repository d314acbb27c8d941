using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>An orthographic view of the world, centred on its node. The one shown last is in use.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> shown = [];

    public static Camera? Main => shown.Count > 0 ? shown[^1] : null;

    /// <summary>Half the view's height in world units.</summary>
    public float Size
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Stage.InvalidatePicture();
            }
        }
    } = 5;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Recolours the whole picture while this camera is in use.</summary>
    public SKColorFilter? Filter
    {
        get;
        set
        {
            field = value;
            Stage.InvalidatePicture();
        }
    }

    public float PixelsPerUnit => Viewport.Size.Y / (2 * Size);

    /// <summary>The part of the world that is in view.</summary>
    public Rect View => Rect.Between(ScreenToWorld(Vector2.Zero), ScreenToWorld(Viewport.Size));

    internal Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Node.WorldPosition) * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Viewport.Size / 2);

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 screen) => Node.Untransform(screen, WorldToScreenMatrix);

    protected override void OnShown() => shown.Add(this);

    protected override void OnHidden() => shown.Remove(this);
}
