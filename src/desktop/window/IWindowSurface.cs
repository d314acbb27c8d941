using SkiaSharp;
using Rect = Velmoria.Engine.Rect;

namespace Velmoria.Desktop;

/// <summary>What a frame is drawn on to reach the window. It may hold a picture from an earlier frame, so that a frame paints only what changed.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The surface for the next frame, or null when the window cannot be drawn on just now.</summary>
    /// <param name="age">How many frames ago the picture it holds was drawn: one for the last, zero when it holds nothing known.</param>
    SKSurface? Begin(SKSizeI pixels, out int age);

    /// <summary>Bands over the pixels of the surface that <see cref="Begin"/> gave, where they are in memory; null where a card draws.</summary>
    Bands? Bands => null;

    /// <summary>Shows the picture in the window, where it changed in these regions of window pixels.</summary>
    void Present(IReadOnlyList<Rect> regions);
}
