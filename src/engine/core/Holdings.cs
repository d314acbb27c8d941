using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>One kind of thing that the engine keeps: how many, and what they weigh.</summary>
public readonly record struct Holding(string What, int Count, long Bytes);

/// <summary>What the engine keeps of pictures, glyphs and sounds, so that a measurement can tell where the memory goes.</summary>
public static class Holdings
{
    public static IReadOnlyList<Holding> Now()
    {
        List<Holding> all =
        [
            RasterCache.Held,
            Sprite.CompiledHeld,
            Mural.Held,
            Flattener.Held,
            SlicedFrames.Held,
            Backdrop.Held,
            new("glyphs rasterised", SKGraphics.GetFontCacheCountUsed(), SKGraphics.GetFontCacheUsed()),
            AudioClip.Held,
        ];
        if (Renderer.Gpu is { } gpu)
        {
            gpu.GetResourceCacheUsage(out var count, out var bytes);
            all.Add(new("on the graphics card, all of the above that is there", count, bytes));
        }

        return all;
    }
}
