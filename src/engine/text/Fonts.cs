using SkiaSharp;
using Topten.RichTextKit;

namespace Velmoria.Engine;

/// <summary>Chooses among the system's fonts: a list of preferences for each script, each ending in DejaVu.</summary>
internal sealed class Fonts : FontMapper, ICharacterMatcher
{
    private static readonly string[] latin = ["Georgia", "Noto Serif", "DejaVu Serif"];
    private static readonly string[] arabic = ["Segoe UI", "Geeza Pro", "Noto Sans Arabic", "DejaVu Sans"];
    private static readonly string[] emojiFamilies = ["Noto Color Emoji", "Segoe UI Emoji", "Apple Color Emoji", "Twemoji"];

    /// <summary>The selector that asks for the character before it as a picture.</summary>
    public const char AsPicture = '\uFE0F';

    /// <summary>The family that a style names for characters shown as pictures; it stands for whichever emoji font the system has.</summary>
    public const string EmojiFamily = "emoji";

    private readonly Dictionary<(bool Arabic, int Weight), SKTypeface> chosen = [];
    private SKTypeface? emoji;

    private Fonts() => FontFallback.CharacterMatcher = this;

    public static Fonts Shared { get; } = new();

    public static bool IsArabic(int character) => character is (>= 0x600 and <= 0x8FF) or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC);

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        style.FontFamily == EmojiFamily ? Emoji(style.FontWeight) : Choose(false, style.FontWeight);

    public SKTypeface MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        IsArabic(character) ? Choose(true, weight) : SKFontManager.Default.MatchCharacter(familyName, weight, width, slant, bcp47, character);

    // Some text fonts draw a few faces too, so the colour fonts are asked for by name before the system is asked for a person.
    private SKTypeface Emoji(int weight) =>
        emoji ??= emojiFamilies.Select(family => (Wanted: family, Found: SKFontManager.Default.MatchFamily(family)))
                .FirstOrDefault(match => match.Found?.FamilyName == match.Wanted).Found
            ?? SKFontManager.Default.MatchCharacter(null, weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, null, 0x1F9D1)
            ?? Choose(false, weight);

    private SKTypeface Choose(bool forArabic, int weight)
    {
        if (!chosen.TryGetValue((forArabic, weight), out var typeface))
        {
            var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
            chosen[(forArabic, weight)] = typeface = (forArabic ? arabic : latin)
                .Select(family => (Wanted: family, Found: SKFontManager.Default.MatchFamily(family, style)))
                .FirstOrDefault(match => match.Found?.FamilyName == match.Wanted).Found ?? SKTypeface.Default;
        }

        return typeface;
    }
}
