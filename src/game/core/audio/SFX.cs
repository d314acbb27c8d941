using Velmoria.Data;
using Velmoria.Optimization;

namespace Velmoria.Audio;

/// <summary>Plays short effects by name on the first free channel. When every channel is busy the effect is dropped.</summary>
public sealed class SFX : AudioService<SFX>
{
    private const int Channels = 8;
    private const float VoiceVolume = 0.5f;

    private readonly Dictionary<string, AudioClip> clips = AudioClip.AllIn("sfx").ToDictionary(clip => clip.Name);
    private readonly List<AudioClip> avatarPressed = [];

    public AudioSource[] sources { get; } = [.. Enumerable.Range(0, Channels).Select(_ => new AudioSource())];

    private static SFX? Audible => Players.localPlayer.muteSFX || Initializer.isLoading ? null : instance;

    public static void PlaySFX(string sfx, float delay = 0)
    {
        if (Audible is not { } player)
        {
            return;
        }

        if (!player.clips.TryGetValue(sfx, out var clip))
        {
            Diagnostics.ReportMissing("sound", sfx);
        }
        else if (delay > 0)
        {
            player.StartRoutine(player.PlayLater(clip, delay));
        }
        else
        {
            player.Play(clip);
        }
    }

    /// <summary>Has a sound read and decoded on another thread before it is played, so that the frame that first plays it need not.</summary>
    public static void Prepare(string sfx) => instance?.clips.GetValueOrDefault(sfx)?.Prepare();

    /// <summary>An adventurer's voice. An index keeps its voice for the run; one out of range picks any.</summary>
    public static void PlayAvatarPressed(int index)
    {
        if (Audible is { avatarPressed: { Count: > 0 } voices } player)
        {
            player.Play(voices.ElementAtOrDefault(index) ?? Rng.Pick(voices), VoiceVolume, Rng.Range(0.9f, 1.1f));
        }
    }

    protected override void AddSources()
    {
        Node.With(sources);
        avatarPressed.AddRange(clips.Values.Where(clip => clip.Name.StartsWith("Voice", StringComparison.Ordinal)));
        avatarPressed.Shuffle();
    }

    private IEnumerator<Wait> PlayOnceReady(AudioClip clip, float volume, float pitch)
    {
        while (!clip.IsReady)
        {
            yield return Wait.Frame;
        }

        Play(clip, volume, pitch);
    }

    private IEnumerator<Wait> PlayLater(AudioClip clip, float delay)
    {
        yield return Wait.Seconds(delay);
        Play(clip);
    }

    private void Play(AudioClip clip, float volume = 1, float pitch = 1)
    {
        // Reading and decoding even a short effect takes the frame several milliseconds, and a panel's first opening plays one or
        // two: the first time, it is decoded on another thread and sounds a frame or two late instead.
        if (!clip.IsReady)
        {
            clip.Prepare();
            StartRoutine(PlayOnceReady(clip, volume, pitch));
            return;
        }

        if (Array.Find(sources, source => !source.IsPlaying) is { } free)
        {
            (free.Clip, free.Volume, free.Pitch) = (clip, volume * Players.localPlayer.volumeSFX, pitch);
            free.Play();
        }
    }
}
