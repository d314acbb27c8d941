namespace Velmoria.AssetTools.Sound;

/// <summary>A mono sound. Add two to mix them; multiply by a number to change the level.</summary>
internal sealed class Wave(float[] samples)
{
    public const int Rate = 44100;

    public float[] Samples => samples;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);

    /// <summary>Samples a function of time in order, easing both ends so that no sound starts or stops with a click.</summary>
    public static Wave Of(double seconds, Func<double, double> signal)
    {
        var samples = new float[Frames(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Rate;
            samples[i] = (float)(signal(time) * Ease(time / 0.0015) * Ease((seconds - time) / 0.015));
        }

        return new Wave(samples);
    }

    /// <summary>A smooth step from 0 to 1.</summary>
    public static double Ease(double x) => x >= 1 ? 1 : x <= 0 ? 0 : x * x * (3 - 2 * x);

    public static Wave Repeat(int count, double gap, Func<int, Wave> sound) =>
        Enumerable.Range(0, count).Select(i => sound(i).At(i * gap)).Aggregate((mix, next) => mix + next);

    public static Wave operator +(Wave first, Wave second)
    {
        var mix = new float[Math.Max(first.Samples.Length, second.Samples.Length)];
        first.Samples.CopyTo(mix, 0);
        for (var i = 0; i < second.Samples.Length; i++)
        {
            mix[i] += second.Samples[i];
        }

        return new Wave(mix);
    }

    public static Wave operator *(double gain, Wave wave) => new(Array.ConvertAll(wave.Samples, sample => (float)(sample * gain)));

    /// <summary>The same sound, starting later.</summary>
    public Wave At(double seconds) => new([.. new float[Frames(seconds)], .. samples]);
}
