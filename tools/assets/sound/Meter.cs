namespace Velmoria.AssetTools.Sound;

/// <summary>Measures sound, for mastering and for checking the encoded files.</summary>
internal static class Meter
{
    public static double Decibels(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    public static double Peak(float[][] channels) => Decibels(channels.Max(channel => channel.Max(Math.Abs)));

    /// <summary>Roughly LUFS: power weighted as the ear hears it, over a whole loop or over the loudest 0.2 s of anything else.</summary>
    public static double Loudness(float[][] channels, bool loops)
    {
        var energy = new double[channels[0].Length + 1];
        foreach (var channel in channels)
        {
            var (rumble, body, total) = (0.0, 0.0, 0.0);
            for (var i = 0; i < channel.Length; i++)
            {
                rumble += 0.01 * (channel[i] - rumble);
                body += 0.25 * (channel[i] - body);
                total += Math.Pow(channel[i] - rumble + 0.7 * (channel[i] - body), 2);
                energy[i + 1] += total;
            }
        }

        var window = loops ? channels[0].Length : Wave.Frames(0.2);
        var loudest = energy.Select((sum, i) => sum - energy[Math.Max(0, i - window)]).Max();
        return Decibels(Math.Sqrt(loudest / window)) - 0.7;
    }

    /// <summary>The jump from a loop's end to its start, over the largest step within 10 ms. A click is well above 1.</summary>
    public static double Seam(float[] channel)
    {
        var reach = Wave.Frames(0.01);
        return Math.Abs(channel[0] - channel[^1]) / Math.Max(LargestStep(channel[..reach]), LargestStep(channel[^reach..]));
    }

    private static double LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Max();
}
