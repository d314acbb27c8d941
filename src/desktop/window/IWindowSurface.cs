using SkiaSharp;

namespace Velmoria.Desktop;

/// <summary>What a frame is drawn on to reach the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame, or null when the window cannot be drawn on just now.</summary>
    SKCanvas? Begin(SKSizeI pixels);

    void Present();
}
