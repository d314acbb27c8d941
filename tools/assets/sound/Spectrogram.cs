using SkiaSharp;

namespace Velmoria.AssetTools.Sound;

/// <summary>
/// Draws what the files in assets/audio hold, one row a clip: time across, pitch up on a scale of octaves, loudness as brightness.
/// A loop gets a second panel around the point where its end runs into its start, where a click shows as a bright upright line.
/// </summary>
internal static class Spectrogram
{
    private const int WindowSize = 2048;
    private const int Width = 1200;
    private const int SeamWidth = 240;
    private const int Height = 128;
    private const int Caption = 18;
    private const int Gap = 10;
    private const double Lowest = 30;
    private const double Floor = -100;
    private const double SeamSeconds = 0.25;

    /// <summary>From silence to full scale: near black, wood, the danger red, gold and cream.</summary>
    private static readonly SKColor[] ramp = [new(0x1a, 0x10, 0x0b), new(0x4a, 0x2f, 0x1f), new(0xc8, 0x45, 0x2f), new(0xf2, 0xb3, 0x3d), new(0xff, 0xf6, 0xdf)];

    private static readonly double[] hann = [.. Enumerable.Range(0, WindowSize).Select(i => 0.5 - 0.5 * Math.Cos(Math.Tau * i / WindowSize))];

    public static int Write(IReadOnlyList<Clip> clips, string output)
    {
        var rowHeight = Caption + Height + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(Gap + Width + Gap + SeamWidth + Gap, Gap + clips.Count * rowHeight));
        surface.Canvas.Clear(SKColor.Parse(Ink.Parchment));
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = SKColor.Parse(Ink.Outline), IsAntialias = true };
        foreach (var (index, clip) in clips.Index())
        {
            var top = Gap + index * rowHeight;
            var mono = Mono(Ogg.Read(clip.FilePath));
            var seconds = (double)mono.Length / Wave.Rate;
            surface.Canvas.DrawText($"{clip.Id}   {seconds:0.00} s", Gap, top + Caption - 5, SKTextAlign.Left, font, ink);
            Draw(surface.Canvas, Picture(mono, Width), Gap, top + Caption);
            if (clip.Family.Loops)
            {
                // The end and then the start again, as a player hears it when the loop comes round.
                var reach = Math.Min(Wave.Frames(SeamSeconds), mono.Length / 2);
                float[] seam = [.. mono[^reach..], .. mono[..reach]];
                Draw(surface.Canvas, Picture(seam, SeamWidth), Gap + Width + Gap, top + Caption);
                surface.Canvas.DrawText("seam", Gap + Width + Gap, top + Caption - 5, SKTextAlign.Left, font, ink);
            }
        }

        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(output, png.ToArray());
        Console.WriteLine($"{clips.Count} clips drawn into {output}.");
        return 0;
    }

    private static void Draw(SKCanvas canvas, SKBitmap picture, int left, int top)
    {
        using (picture)
        using (var image = SKImage.FromBitmap(picture))
        {
            canvas.DrawImage(image, left, top, SKSamplingOptions.Default);
        }
    }

    private static float[] Mono(float[][] channels) =>
        [.. Enumerable.Range(0, channels[0].Length).Select(i => channels.Sum(channel => channel[i]) / channels.Length)];

    /// <summary>One column for each stretch of samples, each the spectrum of a window centred on it.</summary>
    private static SKBitmap Picture(float[] samples, int width)
    {
        var picture = new SKBitmap(width, Height);
        var (real, imaginary) = (new double[WindowSize], new double[WindowSize]);
        for (var x = 0; x < width; x++)
        {
            var centre = (long)samples.Length * (2 * x + 1) / (2 * width);
            for (var i = 0; i < WindowSize; i++)
            {
                var at = centre - WindowSize / 2 + i;
                real[i] = at >= 0 && at < samples.Length ? samples[at] * hann[i] : 0;
                imaginary[i] = 0;
            }

            Transform(real, imaginary);
            for (var y = 0; y < Height; y++)
            {
                picture.SetPixel(x, Height - 1 - y, Shade(Level(real, imaginary, y)));
            }
        }

        return picture;
    }

    /// <summary>The loudest bin in the band of frequencies that one row of pixels covers, in dB of full scale.</summary>
    private static double Level(double[] real, double[] imaginary, int row)
    {
        var nyquist = Wave.Rate / 2.0;
        double BinOf(int edge) => Lowest * Math.Pow(nyquist / Lowest, (double)edge / Height) / nyquist * (WindowSize / 2);
        var (from, to) = ((int)BinOf(row), Math.Max((int)BinOf(row + 1), (int)BinOf(row) + 1));
        var strongest = 0.0;
        for (var bin = from; bin < Math.Min(to, WindowSize / 2); bin++)
        {
            strongest = Math.Max(strongest, real[bin] * real[bin] + imaginary[bin] * imaginary[bin]);
        }

        // A full-scale sine fills a Hann window's bin to a quarter of the window's length.
        return Meter.Decibels(Math.Sqrt(strongest) / (WindowSize / 4.0));
    }

    private static SKColor Shade(double decibels)
    {
        var place = Math.Clamp(1 - decibels / Floor, 0, 1) * (ramp.Length - 1);
        var low = (int)Math.Min(place, ramp.Length - 2);
        var share = place - low;
        byte Mix(byte a, byte b) => (byte)Math.Round(a + (b - a) * share);
        var (from, to) = (ramp[low], ramp[low + 1]);
        return new SKColor(Mix(from.Red, to.Red), Mix(from.Green, to.Green), Mix(from.Blue, to.Blue));
    }

    /// <summary>An in-place radix-2 fast Fourier transform.</summary>
    private static void Transform(double[] real, double[] imaginary)
    {
        var n = real.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }

        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -Math.Tau / length;
            for (var i = 0; i < n; i += length)
            {
                for (var k = 0; k < length / 2; k++)
                {
                    var (cos, sin) = (Math.Cos(angle * k), Math.Sin(angle * k));
                    var (a, b) = (i + k, i + k + length / 2);
                    var (re, im) = (real[b] * cos - imaginary[b] * sin, real[b] * sin + imaginary[b] * cos);
                    (real[b], imaginary[b]) = (real[a] - re, imaginary[a] - im);
                    (real[a], imaginary[a]) = (real[a] + re, imaginary[a] + im);
                }
            }
        }
    }
}
