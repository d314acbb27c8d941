using NVorbis;

namespace Velmoria.Engine;

/// <summary>Hands out a clip's stereo frames one by one, from memory or from a decoder a block at a time.</summary>
internal sealed class SampleReader
{
    /// <summary>
    /// A long clip is decoded this many frames at a time, about a third of a second. In blocks of 2048 frames the device's thread took
    /// some 1.7 % of a core for a village at rest with its music and ambience; in these it takes about 1.1 %, as the decoder starts
    /// afresh a few times a second rather than twenty.
    /// </summary>
    private const int BlockFrames = 16384;

    private readonly Func<VorbisReader>? openDecoder;
    private readonly float[] samples;
    private readonly int channels;
    private VorbisReader? decoder;
    private int count;
    private int index;

    public SampleReader(float[] decoded, int channels) => (samples, count, this.channels) = (decoded, decoded.Length, channels);

    public SampleReader(Func<VorbisReader> openDecoder)
    {
        this.openDecoder = openDecoder;
        decoder = openDecoder();
        channels = decoder.Channels;
        samples = new float[BlockFrames * channels];
    }

    /// <summary>The next frame, left in X and right in Y. Past the end: the first frame when looping, else silence.</summary>
    public Vector2 Read(bool loop)
    {
        if (index >= count && !Refill(loop))
        {
            return Vector2.Zero;
        }

        var frame = new Vector2(samples[index], samples[channels > 1 ? index + 1 : index]);
        index += channels;
        return frame;
    }

    /// <summary>Reads past frames. The decoder's own seeking throws on some sound files, so it is never used.</summary>
    public SampleReader Skip(long frames)
    {
        for (; frames > 0; frames--)
        {
            Read(loop: false);
        }

        return this;
    }

    private bool Refill(bool loop)
    {
        if (openDecoder is null)
        {
            index = loop ? 0 : index;
            return index < count;
        }

        (index, count) = (0, Decode());
        if (count == 0 && loop && decoder is not null)
        {
            decoder.Dispose();
            decoder = openDecoder();
            count = Decode();
        }

        return count > 0;
    }

    private int Decode()
    {
        try
        {
            return decoder?.ReadSamples(samples) ?? 0;
        }
        catch (InvalidDataException)
        {
            // This runs on the device's thread, where an exception would end the game. A damaged clip falls silent instead.
            decoder = null;
            return 0;
        }
    }
}
