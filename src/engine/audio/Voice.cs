namespace Velmoria.Engine;

/// <summary>One clip being played: where it stands, and how it turns into output samples.</summary>
internal sealed class Voice
{
    private AudioClip? clip;
    private SampleReader? reader;

    /// <summary>The place in the clip, in its own sample frames.</summary>
    private double cursor;

    // The output lies `between` of the way from one frame of the clip to the next.
    private Vector2 previous;
    private Vector2 next;
    private double between;
    private float lastGain;

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    public float Position => clip is { Frames: > 0 } ? (float)(cursor / clip.SampleRate) : 0;

    public void Play(AudioClip toPlay, float fromSeconds)
    {
        Pause();
        if (toPlay.Frames == 0)
        {
            return;
        }

        // Going on from a pause keeps the reader: a new one would have to decode its way there.
        if (toPlay != clip || fromSeconds == 0 || fromSeconds != Position)
        {
            var frame = Math.Clamp((long)(fromSeconds * (double)toPlay.SampleRate), 0, toPlay.Frames - 1);
            (clip, cursor, between) = (toPlay, frame, 2);
            reader = Mixer.HasDevice ? toPlay.Open().Skip(frame) : null;
        }

        lock (Mixer.Gate)
        {
            lastGain = Volume;
            IsPlaying = true;
            Mixer.Add(this);
        }
    }

    public void Pause()
    {
        lock (Mixer.Gate)
        {
            IsPlaying = false;
            Mixer.Remove(this);
        }
    }

    /// <summary>Moves on in silence, for when no device is listening.</summary>
    public void Skip(float seconds)
    {
        if (IsPlaying && reader is null)
        {
            MoveCursor(clip!, (double)seconds * Pitch * clip!.SampleRate);
        }
    }

    public void AddTo(Span<float> output)
    {
        if (reader is null || clip is null)
        {
            return;
        }

        int frames = output.Length / Mixer.Channels;
        double step = (double)Pitch * clip.SampleRate / Mixer.SampleRate;

        // A change of volume is spread over the block; a jump would click.
        float gain = lastGain;
        lastGain = Volume;
        float gainStep = (lastGain - gain) / frames;

        for (int i = 0; i < frames; i++, between += step)
        {
            for (; between >= 1; between--)
            {
                previous = next;
                next = reader.Read(Loop);
            }

            gain += gainStep;
            var sample = Vector2.Lerp(previous, next, (float)between) * gain;
            output[2 * i] += sample.X;
            output[2 * i + 1] += sample.Y;
        }

        MoveCursor(clip, frames * step);
    }

    private void MoveCursor(AudioClip playing, double frames)
    {
        cursor += frames;
        if (cursor < playing.Frames)
        {
            return;
        }

        if (Loop)
        {
            cursor %= playing.Frames;
        }
        else
        {
            cursor = 0;
            Pause();
        }
    }
}
