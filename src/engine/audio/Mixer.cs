namespace Velmoria.Engine;

/// <summary>Sums everything that is playing into one stereo signal for the sound device.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Up to this level the sum passes unchanged; above it, it bends towards full scale instead of clipping.</summary>
    private const float Knee = 0.8f;

    private static readonly List<Voice> voices = [];

    /// <summary>Whether a device calls <see cref="Mix"/>. Without one nothing is decoded, and sounds advance with the frames.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Guards the voices, which the game changes on its thread while the device mixes on another.</summary>
    internal static Lock Gate { get; } = new();

    /// <summary>Fills <paramref name="output"/> with interleaved left and right samples.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                voices[i].AddTo(output);
            }
        }

        foreach (ref float sample in output)
        {
            sample = Limit(sample);
        }
    }

    internal static void Add(Voice voice) => voices.Add(voice);

    internal static void Remove(Voice voice) => voices.Remove(voice);

    private static float Limit(float sample)
    {
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
