using SkiaSharp;

namespace Velmoria.Palettes;

/// <summary>Recolours the whole picture of the camera on its node while it is shown.</summary>
public abstract class CameraEffect : Component
{
    private SKColorFilter? filter;

    protected abstract SKColorFilter? CreateFilter();

    protected override void OnShown() => Use(CreateFilter());

    // The settings are plain fields that a clip may drive, so the filter follows them each frame.
    protected override void OnAfterFrames() => Use(CreateFilter());

    protected override void OnHidden() => Use(null);

    private void Use(SKColorFilter? next)
    {
        Node.Get<Camera>()?.Filter = next;
        filter?.Dispose();
        filter = next;
    }
}

/// <summary>Replaces four exact colours with four others.</summary>
public sealed class PaletteSwap : CameraEffect
{
    public Color In0, Out0, In1, Out1, In2, Out2, In3, Out3;

    protected override SKColorFilter CreateFilter()
    {
        using var uniforms = new SKRuntimeEffectUniforms(PaletteShaders.Naive);
        foreach (var (index, (from, to)) in new[] { (In0, Out0), (In1, Out1), (In2, Out2), (In3, Out3) }.Index())
        {
            uniforms[$"_In{index}"] = PaletteShaders.Channels(from);
            uniforms[$"_Out{index}"] = PaletteShaders.Channels(to);
        }

        return PaletteShaders.Naive.ToColorFilter(uniforms);
    }
}

/// <summary>Replaces each colour with the one that its redness finds along a strip.</summary>
public sealed class PaletteSwapLookup : CameraEffect
{
    public SKImage? LookupTexture;

    protected override SKColorFilter? CreateFilter()
    {
        if (LookupTexture is null)
        {
            return null;
        }

        var effect = PaletteShaders.Lookup;
        using var strip = PaletteShaders.Texture(LookupTexture);
        using var uniforms = new SKRuntimeEffectUniforms(effect) { ["_Width"] = (float)LookupTexture.Width };
        return effect.ToColorFilter(uniforms, new SKRuntimeEffectChildren(effect) { ["_PaletteTex"] = strip });
    }
}

/// <summary>Reduces the picture to four colours, from its least red parts to its reddest.</summary>
public sealed class PaletteSwapMatrix : CameraEffect
{
    public Color Color0, Color1, Color2, Color3;

    /// <summary>The four colours as rows of red, green, blue and alpha.</summary>
    public float[] ColorMatrix => [.. new[] { Color0, Color1, Color2, Color3 }.SelectMany(PaletteShaders.Channels)];

    protected override SKColorFilter CreateFilter()
    {
        using var uniforms = new SKRuntimeEffectUniforms(PaletteShaders.Matrix) { ["_ColorMatrix"] = ColorMatrix };
        return PaletteShaders.Matrix.ToColorFilter(uniforms);
    }
}
