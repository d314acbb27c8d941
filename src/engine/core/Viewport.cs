namespace Velmoria.Engine;

/// <summary>
/// The window's drawable area. Screen points count pixels up from its bottom left; window points, which only hosts use, down from its top left.
/// </summary>
public static class Viewport
{
    public static readonly Vector2 DesignSize = new(1920, 1080);

    public static Vector2 Size { get; private set; } = new(1280, 720);

    public static float Aspect => Size.X / Size.Y;

    /// <summary>Pixels per interface unit: the most at which the whole design size still fits.</summary>
    public static float InterfaceScale => Math.Min(Size.X / DesignSize.X, Size.Y / DesignSize.Y);

    /// <summary>The window in interface units: the design size, with one side longer where the shapes differ.</summary>
    public static Vector2 InterfaceSize => Size / InterfaceScale;

    internal static Matrix3x2 InterfaceToScreen => Matrix3x2.CreateScale(InterfaceScale) * Matrix3x2.CreateTranslation(Size / 2);

    internal static Matrix3x2 ScreenToWindow => new(1, 0, 0, -1, 0, Size.Y);

    public static void Resize(int width, int height)
    {
        Size = new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        Stage.InvalidateLayout();
    }

    /// <summary>Turns a window point into a screen point, or the other way.</summary>
    public static Vector2 Flip(Vector2 point) => new(point.X, Size.Y - point.Y);
}
