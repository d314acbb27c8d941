namespace Velmoria.Engine;

/// <summary>Plays one clip at a time. It stops when hidden, and keeps time even on a machine without sound.</summary>
public sealed class AudioSource : Component
{
    private readonly Voice voice = new();

    /// <summary>Where the next <see cref="Play"/> begins.</summary>
    private float resumeAt;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get => voice.Volume; set => voice.Volume = Maths.Clamp01(value); }

    /// <summary>The playing speed, which shifts the tone with it.</summary>
    public float Pitch { get => voice.Pitch; set => voice.Pitch = Math.Clamp(value, 0.01f, 4); }

    public bool Loop { get => voice.Loop; set => voice.Loop = value; }

    public bool IsPlaying => voice.IsPlaying;

    /// <summary>Seconds into the clip.</summary>
    public float Position
    {
        get => IsPlaying ? voice.Position : resumeAt;
        set
        {
            resumeAt = value;
            if (IsPlaying)
            {
                Play();
            }
        }
    }

    /// <summary>Goes on from a pause or from a position just set; otherwise, playing or not, starts from the beginning.</summary>
    public void Play()
    {
        if (Clip is not null && IsShown)
        {
            voice.Play(Clip, resumeAt);
            resumeAt = 0;
        }
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            voice.Pause();
            resumeAt = voice.Position;
        }
    }

    public void Stop()
    {
        resumeAt = 0;
        voice.Pause();
    }

    protected override void OnFrame() => voice.Skip(Time.Delta);

    protected override void OnHidden() => Stop();
}
