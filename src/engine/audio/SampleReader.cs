using NVorbis;

namespace Velmoria.Engine;

/// <summary>
/// Hands out a clip's stereo frames one by one: from memory, or from a decoder a block at a time. A looping long clip is decoded
/// whole once, on another thread, and read back from then on.
/// </summary>
internal sealed class SampleReader
{
    /// <summary>
    /// A long clip is decoded this many frames at a time, about a third of a second. In blocks of 2048 frames the device's thread took
    /// some 1.7 % of a core for a village at rest with its music and ambience; in these it takes about 1.1 %, as the decoder starts
    /// afresh a few times a second rather than twenty.
    /// </summary>
    internal const int BlockFrames = 16384;

    private const float FullScale = short.MaxValue;

    /// <summary>
    /// A looping voice asks for its clip kept whole once it has played this long: decoding a minute or two of sound takes a second or
    /// so of another thread's time, which a place left again soon after need not spend.
    /// </summary>
    private const int AskAfterSeconds = 10;

    private readonly Func<VorbisReader>? openDecoder;
    private readonly AudioClip? keeper;
    private readonly float[] samples;
    private readonly int channels;
    private VorbisReader? decoder;
    private short[]? kept;
    private long askAfter;
    private bool asked;

    // Samples of this pass handed out before the current block.
    private long passed;
    private int count;
    private int index;

    public SampleReader(float[] decoded, int channels) => (samples, count, this.channels) = (decoded, decoded.Length, channels);

    /// <summary>Reads back a clip kept whole.</summary>
    public SampleReader(short[] kept, int channels) => (samples, this.kept, count, this.channels) = ([], kept, kept.Length, channels);

    /// <summary>Decodes as it plays; when looping, asks <paramref name="keeper"/> to keep the clip whole and goes over to it.</summary>
    public SampleReader(Func<VorbisReader> openDecoder, AudioClip? keeper = null)
    {
        this.openDecoder = openDecoder;
        this.keeper = keeper;
        decoder = openDecoder();
        channels = decoder.Channels;
        samples = new float[BlockFrames * channels];
        askAfter = (long)AskAfterSeconds * decoder.SampleRate * channels;
    }

    /// <summary>The next frame, left in X and right in Y. Past the end: the first frame when looping, else silence.</summary>
    public Vector2 Read(bool loop)
    {
        if (index >= count && !Refill(loop))
        {
            return Vector2.Zero;
        }

        var frame = kept is not null
            ? new Vector2(kept[index], kept[channels > 1 ? index + 1 : index]) / FullScale
            : new Vector2(samples[index], samples[channels > 1 ? index + 1 : index]);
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
        if (openDecoder is null || kept is not null)
        {
            index = loop ? 0 : index;
            return index < count;
        }

        passed += count;
        if (loop && TryTakeKept())
        {
            return index < count;
        }

        (index, count) = (0, Decode());
        if (count == 0 && loop && decoder is not null)
        {
            decoder.Dispose();
            decoder = openDecoder();
            (passed, count, askAfter) = (0, Decode(), 0);
        }

        return count > 0;
    }

    /// <summary>Goes over to the clip kept whole, at the same place, once it is ready; asks for it the first time round.</summary>
    private bool TryTakeKept()
    {
        if (keeper is null)
        {
            return false;
        }

        if (!asked && passed >= askAfter)
        {
            asked = true;
            keeper.Keep();
        }

        if (keeper.Kept is not { } whole || whole.Length == 0)
        {
            return false;
        }

        decoder?.Dispose();
        (decoder, kept, index, count) = (null, whole, (int)(passed % whole.Length), whole.Length);
        return true;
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
