namespace Velmoria.AssetTools.Sound;

/// <summary>Brings a mix to its family's format and loudness.</summary>
internal static class Mastering
{
    // About -4.4 dBFS, which leaves the encoder room to overshoot.
    private const double Ceiling = 0.6;
    private const double Knee = 0.4;
    private const double Inaudible = 0.001;

    public static float[][] Finish(Track track, Family family)
    {
        float[][] channels = family.Stereo ? track.Channels : [track.Channels[0]];

        // Rounding off the peaks takes some loudness with it, which the second pass restores.
        for (var pass = 0; pass < 2; pass++)
        {
            var gain = Math.Pow(10, (family.Loudness - Meter.Loudness(channels, family.Loops)) / 20);
            channels = Array.ConvertAll(channels, channel => Array.ConvertAll(channel, sample => Limit(sample * gain)));
        }

        return family.Loops ? channels : Trim(channels);
    }

    private static float Limit(double sample) =>
        (float)(Math.Abs(sample) <= Knee
            ? sample
            : Math.CopySign(Knee + (Ceiling - Knee) * Math.Tanh((Math.Abs(sample) - Knee) / (Ceiling - Knee)), sample));

    /// <summary>Cuts the silent tail, which would keep one of the few effect channels busy.</summary>
    private static float[][] Trim(float[][] channels)
    {
        var length = channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > Inaudible)) + 1;
        return Array.ConvertAll(channels, channel => channel[..length]);
    }
}
