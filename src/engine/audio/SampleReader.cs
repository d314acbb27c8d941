using NVorbis;

namespace Velmoria.Engine;

/// <summary>
/// Hands out a clip's stereo frames one by one: from memory, or from a decoder a block at a time. A looping long clip keeps what its
/// first pass decodes, as 16-bit samples, so that its later passes are only read back.
/// </summary>
internal sealed class SampleReader
{
    /// <summary>
    /// A long clip is decoded this many frames at a time, about a third of a second. In blocks of 2048 frames the device's thread took
    /// some 1.7 % of a core for a village at rest with its music and ambience; in these it takes about 1.1 %, as the decoder starts
    /// afresh a few times a second rather than twenty.
    /// </summary>
    private const int BlockFrames = 16384;

    private const float FullScale = short.MaxValue;

    private readonly Func<VorbisReader>? openDecoder;
    private readonly AudioClip? keeper;
    private readonly float[] samples;
    private readonly int channels;
    private VorbisReader? decoder;
    private short[]? kept;
    private int keptCount;
    private bool firstBlock = true;
    private int count;
    private int index;

    public SampleReader(float[] decoded, int channels) => (samples, count, this.channels) = (decoded, decoded.Length, channels);

    /// <summary>Reads back a clip kept by an earlier pass.</summary>
    public SampleReader(short[] kept, int channels) =>
        (samples, this.kept, keptCount, count, this.channels) = ([], kept, kept.Length, kept.Length, channels);

    /// <summary>Decodes as it plays; when looping, hands the whole clip to <paramref name="keeper"/> after its first pass.</summary>
    public SampleReader(Func<VorbisReader> openDecoder, AudioClip? keeper = null)
    {
        this.openDecoder = openDecoder;
        this.keeper = keeper;
        decoder = openDecoder();
        channels = decoder.Channels;
        samples = new float[BlockFrames * channels];
    }

    private bool ReadsKept => kept is not null && decoder is null;

    /// <summary>The next frame, left in X and right in Y. Past the end: the first frame when looping, else silence.</summary>
    public Vector2 Read(bool loop)
    {
        if (index >= count && !Refill(loop))
        {
            return Vector2.Zero;
        }

        var frame = ReadsKept
            ? new Vector2(kept![index], kept[channels > 1 ? index + 1 : index]) / FullScale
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
        if (openDecoder is null || ReadsKept)
        {
            index = loop ? 0 : index;
            return index < count;
        }

        if (firstBlock)
        {
            firstBlock = false;
            kept = loop ? keeper?.StartKeeping(this) : null;
        }

        (index, count) = (0, Decode());
        Keep(count);
        if (count == 0 && loop && decoder is not null)
        {
            decoder.Dispose();
            if (TryReadKept())
            {
                return count > 0;
            }

            decoder = openDecoder();
            count = Decode();
        }

        return count > 0;
    }

    /// <summary>Copies a decoded block into the clip being kept, or drops the copy if the clip turns out longer than it said.</summary>
    private void Keep(int decoded)
    {
        if (kept is null)
        {
            return;
        }

        if (keptCount + decoded > kept.Length)
        {
            (kept, keptCount) = (null, 0);
            keeper!.StopKeeping(this, null);
            return;
        }

        foreach (var sample in samples.AsSpan(0, decoded))
        {
            kept[keptCount++] = (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * FullScale);
        }
    }

    /// <summary>At the end of a first pass decoded whole: hands the clip over and reads it back from here on.</summary>
    private bool TryReadKept()
    {
        if (kept is null)
        {
            return false;
        }

        var whole = keptCount == kept.Length;
        keeper!.StopKeeping(this, whole ? kept : null);
        if (!whole)
        {
            (kept, keptCount) = (null, 0);
            return false;
        }

        (decoder, index, count) = (null, 0, keptCount);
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
            if (kept is not null)
            {
                (kept, keptCount) = (null, 0);
                keeper!.StopKeeping(this, null);
            }

            return 0;
        }
    }
}
