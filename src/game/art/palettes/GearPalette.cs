using SkiaSharp;

namespace Velmoria.Palettes;

/// <summary>Recolours the images below it, which are painted in pure red, green, blue and yellow, with four chosen colours.</summary>
public sealed class GearPalette : Component
{
    private const int Side = 3;

    private static readonly Color[] keyColors = [Color.Red, Color.Green, Color.Blue, Color.Yellow];

    public Color[]? palette = [.. keyColors];

    /// <summary>The roots of the images to recolour; this node when there are none.</summary>
    public Node[] targets = [];

    private Color[]? applied;

    public void UpdatePalette()
    {
        if (palette is null || applied?.SequenceEqual(palette) == true)
        {
            return;
        }

        applied = [.. palette];
        using var texture = Texture([.. palette.Take(keyColors.Length), .. keyColors.Skip(palette.Length), Color.Black]);
        using var shader = PaletteShaders.Texture(texture);
        var effect = PaletteShaders.Gear;
        var filter = effect.ToColorFilter(new SKRuntimeEffectUniforms(effect), new SKRuntimeEffectChildren(effect) { ["_PaletteTex"] = shader });
        foreach (var image in (targets.Length > 0 ? targets : [Node]).SelectMany(target => target.AllInChildren<Image>()))
        {
            image.Filter = filter;
        }
    }

    /// <summary>The colours row by row from the bottom; the remaining pixels are clear.</summary>
    private static SKImage Texture(Color[] colors)
    {
        using var bitmap = new SKBitmap(Side, Side);
        bitmap.Erase(SKColors.Transparent);
        foreach (var (index, color) in colors.Index())
        {
            bitmap.SetPixel(index % Side, Side - 1 - index / Side, color.ToSkia());
        }

        return SKImage.FromBitmap(bitmap);
    }
}
