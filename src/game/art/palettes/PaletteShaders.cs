using SkiaSharp;

namespace Velmoria.Palettes;

/// <summary>The recolouring shaders, each compiled when first used. Colours reach them multiplied by their alpha.</summary>
internal static class PaletteShaders
{
    /// <summary>Pure red, green, blue and yellow pick the first four pixels of a 3 x 3 palette; everything else picks the fifth.</summary>
    public static SKRuntimeEffect Gear => field ??= Compile("""
        uniform shader _PaletteTex;
        half4 main(half4 color) {
            half3 on = step(0.5, unpremul(color).rgb);
            float2 pixel = on == half3(1, 0, 0) ? float2(0, 0)
                : on == half3(0, 1, 0) ? float2(1, 0)
                : on == half3(0, 0, 1) ? float2(2, 0)
                : on == half3(1, 1, 0) ? float2(0, 1)
                : float2(1, 1);
            return _PaletteTex.eval(float2(pixel.x + 0.5, 2.5 - pixel.y)) * color.a;
        }
        """);

    public static SKRuntimeEffect Naive => field ??= Compile("""
        uniform half4 _In0, _Out0, _In1, _Out1, _In2, _Out2, _In3, _Out3;
        bool same(half4 a, half4 b) { return distance(a.rgb, b.rgb) < 0.01; }
        half4 main(half4 color) {
            half4 c = unpremul(color);
            c = same(c, _In0) ? _Out0 : same(c, _In1) ? _Out1 : same(c, _In2) ? _Out2 : same(c, _In3) ? _Out3 : c.rgb1;
            return c.rgb1 * c.a * color.a;
        }
        """);

    /// <summary>The red channel is the place along the texture's first row.</summary>
    public static SKRuntimeEffect Lookup => field ??= Compile("""
        uniform shader _PaletteTex;
        uniform float _Width;
        half4 main(half4 color) { return _PaletteTex.eval(float2(min(unpremul(color).r * _Width, _Width - 0.5), 0.5)) * color.a; }
        """);

    /// <summary>The red channel, in quarters, picks one of the matrix's four colours.</summary>
    public static SKRuntimeEffect Matrix => field ??= Compile("""
        uniform half4x4 _ColorMatrix;
        half4 main(half4 color) {
            half4 c = _ColorMatrix * half4(equal(half4(min(floor(unpremul(color).r * 4), 3)), half4(0, 1, 2, 3)));
            return c.rgb1 * c.a * color.a;
        }
        """);

    public static float[] Channels(Color color) => [color.R, color.G, color.B, color.A];

    /// <summary>A texture read pixel by pixel, without blending neighbours.</summary>
    public static SKShader Texture(SKImage image) =>
        image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Nearest));

    private static SKRuntimeEffect Compile(string source) =>
        SKRuntimeEffect.CreateColorFilter(source, out var errors) ?? throw new InvalidOperationException(errors);
}
