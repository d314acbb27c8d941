using NVorbis;

namespace Velmoria.Engine;

/// <summary>A sound from an Ogg file, read when first needed. Short clips are decoded once; long ones are decoded as they play.</summary>
public sealed class AudioClip
{
    private const float LongestKeptDecoded = 4;

    /// <summary>
    /// Looping long clips kept whole, as 16-bit samples, take at most this many bytes between them: the music and ambience of a
    /// place, some 26 MB for the village's. The one kept longest ago makes room for the next place's, and is decoded again on return.
    /// </summary>
    private const long KeptBudget = 28L << 20;

    private static readonly Dictionary<string, AudioClip> loaded = [];

    // Clips kept whole, the oldest first; guarded by itself, as the device's thread keeps them.
    private static readonly List<AudioClip> keptOnes = [];

    private readonly string file;

    // Read once, on whichever thread asks first; the other waits for it.
    private readonly Lazy<Recording> content;
    private volatile float[]? decoded;
    private volatile short[]? kept;
    private volatile Task? keeping;
    private Task? preparing;

    private AudioClip(string file)
    {
        this.file = file;
        content = new(Read, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The sounds read so far: each its file, a short one its decoded samples, a looping long one those kept.</summary>
    internal static Holding Held
    {
        get
        {
            var read = loaded.Values.Where(clip => clip.content.IsValueCreated).ToList();
            return new("sounds", read.Count, read.Sum(clip => clip.Content.Ogg.LongLength + clip.DecodedBytes));
        }
    }

    /// <summary>The file's bare name: "Select" for sfx/Select.</summary>
    public string Name => Path.GetFileNameWithoutExtension(file);

    /// <summary>In seconds; zero when the file is missing or damaged.</summary>
    public float Length => (float)Frames / SampleRate;

    internal long Frames => Content.Frames;

    internal int SampleRate => Content.SampleRate;

    private Recording Content => content.Value;

    /// <summary>A short clip has been decoded, and plays from memory.</summary>
    internal bool IsDecoded => decoded is not null;

    /// <summary>
    /// Playing it now costs the calling thread neither reading nor decoding: it has been prepared or played before, or it is long and
    /// read, so that it is decoded as it plays; or no device listens, and nothing is decoded at all.
    /// </summary>
    public bool IsReady =>
        !Mixer.HasDevice || decoded is not null || preparing is { IsCompleted: true } || (content.IsValueCreated && Length > LongestKeptDecoded);

    /// <summary>The clip assets/audio/<paramref name="name"/>.ogg, such as "music/Title". A missing one is reported and silent.</summary>
    public static AudioClip Named(string name)
    {
        if (!loaded.TryGetValue(name, out var clip))
        {
            loaded[name] = clip = FromFile(Assets.PathOf($"audio/{name}.ogg"));
        }

        return clip;
    }

    /// <summary>Every clip of a folder such as "sfx", in the order of their names.</summary>
    public static AudioClip[] AllIn(string folder)
    {
        var path = Assets.PathOf($"audio/{folder}");
        var files = Directory.Exists(path) ? Directory.GetFiles(path, "*.ogg") : [];
        return [.. files.Order(StringComparer.Ordinal).Select(file => Named($"{folder}/{Path.GetFileNameWithoutExtension(file)}"))];
    }

    public static AudioClip FromFile(string path) => new(path);

    /// <summary>
    /// Reads the file, and decodes a short clip, on another thread, so that the frame that first plays it need not: decoding a few
    /// seconds of sound takes several milliseconds. For a clip that is about to be wanted, such as a report's fanfare.
    /// </summary>
    public void Prepare() => preparing ??= Task.Run(() =>
    {
        if (Length <= LongestKeptDecoded)
        {
            decoded ??= DecodeWhole();
        }
    });

    private long DecodedBytes => 4L * (decoded?.LongLength ?? 0) + 2L * (kept?.LongLength ?? 0);

    /// <summary>A looping long clip has been decoded whole, and its voices read it back rather than decode it.</summary>
    internal bool IsKept => kept is not null;

    internal SampleReader Open() => (Length > LongestKeptDecoded, kept) switch
    {
        (true, { } whole) => new SampleReader(whole, Content.Channels),
        (true, null) => new SampleReader(() => Decoder(Content.Ogg), this),
        _ => new SampleReader(decoded ??= DecodeWhole(), Content.Channels),
    };

    /// <summary>The clip decoded whole, once a looping voice has asked for it and another thread has decoded it.</summary>
    internal short[]? Kept => kept;

    /// <summary>
    /// Decodes the whole clip once, as 16-bit samples, on another thread, for a voice that loops it: it goes over to them when they are
    /// ready, and its later passes are only mixed. Nothing when kept already or too long for the budget; a damaged clip is not kept.
    /// </summary>
    internal void Keep()
    {
        long length = Frames * Content.Channels;
        if (kept is not null || keeping is not null || 2 * length > KeptBudget)
        {
            return;
        }

        // Set before it starts, so that it cannot stand in for a task done; a damaged clip leaves it set and is not tried again.
        keeping = new Task(() =>
        {
            if (DecodeKept(length) is not { } whole)
            {
                return;
            }

            lock (keptOnes)
            {
                MakeRoom(2 * length);
                (kept, keeping) = (whole, null);
                keptOnes.Add(this);
            }
        });
        keeping.Start();
    }

    private short[]? DecodeKept(long length)
    {
        try
        {
            using var decoder = Decoder(Content.Ogg);
            var whole = GC.AllocateUninitializedArray<short>((int)length);
            var block = new float[SampleReader.BlockFrames * Content.Channels];
            var filled = 0;
            for (int read; (read = decoder.ReadSamples(block)) > 0; filled += read)
            {
                if (filled + read > whole.Length)
                {
                    return null;
                }

                for (var i = 0; i < read; i++)
                {
                    whole[filled + i] = (short)MathF.Round(Math.Clamp(block[i], -1f, 1f) * short.MaxValue);
                }
            }

            return filled == whole.Length ? whole : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static void MakeRoom(long bytes)
    {
        while (keptOnes.Count > 0 && keptOnes.Sum(clip => 2L * clip.kept!.Length) + bytes > KeptBudget)
        {
            keptOnes[0].kept = null;
            keptOnes.RemoveAt(0);
        }
    }

    private static VorbisReader Decoder(byte[] ogg) => new(new MemoryStream(ogg, writable: false));

    private Recording Read()
    {
        try
        {
            var ogg = File.ReadAllBytes(file);
            using var decoder = Decoder(ogg);
            return new Recording(ogg, decoder.TotalSamples, decoder.SampleRate, decoder.Channels);
        }
        catch (Exception problem) when (SafeFile.IsFileProblem(problem) || problem is ArgumentException or InvalidDataException)
        {
            Diagnostics.ReportMissing("sound", Name);
            return new Recording([], 0, Mixer.SampleRate, 1);
        }
    }

    private float[] DecodeWhole()
    {
        using var decoder = Decoder(Content.Ogg);
        var samples = new float[Frames * Content.Channels];
        decoder.ReadSamples(samples);
        return samples;
    }

    private sealed record Recording(byte[] Ogg, long Frames, int SampleRate, int Channels);
}
