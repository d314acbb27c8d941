/*
 * Carries a colour as four floats from text through blending to Skia. Hex turns digit pairs into
 * channels, the blending methods return new values, and ToSkia makes bytes of them. Channels may
 * leave 0 to 1 on the way, since ToSkia alone clamps them.
 */
using System.Globalization;
using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text)
    {
        var digits = text.TrimStart('#');
        // Alpha is read only when a fourth pair is there, so "#ff8000" gives about (1, 0.502, 0,
        // 1).
        return new Color(Channel(0), Channel(1), Channel(2), digits.Length >= 8 ? Channel(3) : 1);

        float Channel(int index) => byte.Parse(digits.AsSpan(index * 2, 2), NumberStyles.HexNumber) / 255f;
    }

    public static Color Lerp(Color from, Color to, float t) => new(
        Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// Adding a half makes the cast round to the nearest: 0.5 becomes 127.5 + 0.5 = 128. Clamping
    /// first keeps the result within a byte.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
