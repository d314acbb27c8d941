namespace Velmoria.AssetTools.Sound;

/// <summary>The stereo mix of one clip. In a loop, whatever rings past the end is heard at the start, which hides the seam.</summary>
internal sealed class Track(double seconds, bool loops)
{
    private static readonly int[] EchoDelays = [1051, 1201, 1327, 1459, 1583, 1733];
    private static readonly int[] ScatterDelays = [211, 353, 547];

    public float[][] Channels { get; } = [new float[Wave.Frames(seconds)], new float[Wave.Frames(seconds)]];

    /// <summary>A sound that plays once, in a small room.</summary>
    public static Track OneShot(Wave wave, double room)
    {
        var track = new Track((double)wave.Samples.Length / Wave.Rate + 0.6, loops: false);
        track.Add(wave, 0);
        return track.InRoom(room, decay: 0.68);
    }

    /// <summary>Mixes a sound in; <paramref name="pan"/> runs from -1 (left) to 1 (right).</summary>
    public void Add(Wave wave, double time, double gain = 1, double pan = 0)
    {
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        var start = Wave.Frames(time);
        var length = Channels[0].Length;
        var count = loops ? wave.Samples.Length : Math.Min(wave.Samples.Length, length - start);
        for (var i = 0; i < count; i++)
        {
            Channels[0][(start + i) % length] += (float)(wave.Samples[i] * gain * left);
            Channels[1][(start + i) % length] += (float)(wave.Samples[i] * gain * right);
        }
    }

    public Track InRoom(double amount, double decay)
    {
        for (var side = 0; side < Channels.Length; side++)
        {
            var dry = Channels[side];

            // A loop enters the room with its own ending already ringing.
            var wet = Reverberate(loops ? [.. dry[^Wave.Frames(5)..], .. dry] : dry, decay, spread: side * 29);
            for (var i = 0; i < dry.Length; i++)
            {
                dry[i] += (float)(wet[wet.Length - dry.Length + i] * amount);
            }
        }

        return this;
    }

    private static double[] Reverberate(float[] input, double decay, int spread)
    {
        var wet = new double[input.Length];
        foreach (var delay in EchoDelays)
        {
            var line = new double[delay + spread];
            var dulled = 0.0;
            for (var i = 0; i < input.Length; i++)
            {
                dulled += 0.5 * (line[i % line.Length] - dulled);
                wet[i] += dulled / EchoDelays.Length;
                line[i % line.Length] = input[i] + dulled * decay;
            }
        }

        foreach (var delay in ScatterDelays)
        {
            var line = new double[delay + spread];
            for (var i = 0; i < wet.Length; i++)
            {
                var delayed = line[i % line.Length];
                var stored = line[i % line.Length] = wet[i] + 0.6 * delayed;
                wet[i] = delayed - 0.6 * stored;
            }
        }

        return wet;
    }
}
