using Velmoria.Data;

namespace Velmoria.Audio;

/// <summary>The sounds of the place, which follow the music's state.</summary>
public sealed class Ambience : AudioService<Ambience>
{
    public const float MaxDuration = 3;

    private AudioSource? current;

    public Sources sources { get; } = new();

    private static float Volume => Players.localPlayer.muteAmbience ? 0 : Players.localPlayer.volumeAmbience;

    /// <summary>Applies the player's volume and mute. The minigame's loop keeps its volume.</summary>
    public static void UpdateVolume()
    {
        if (instance is { sources: var sources })
        {
            // A fade still running would carry on to the volume of before.
            instance.CancelFades();
            sources.headQuarters.Volume = sources.mapLoop.Volume = Volume;
        }
    }

    internal void Follow(Music.State state)
    {
        CancelFades();
        if (current is not null)
        {
            StartRoutine(Fades.Out(current, current.Volume, MaxDuration));
        }

        current = SourceOf(state);
        if (current is not null)
        {
            StartRoutine(Fades.In(current, Volume, MaxDuration));
        }
    }

    /// <summary>Has the loop of a state read on another thread before it is followed, so that the frame that follows it need not.</summary>
    internal void Prepare(Music.State state) => SourceOf(state)?.Clip?.Prepare();

    protected override void AddSources() => Node.With(sources.All);

    private void CancelFades()
    {
        StopAllRoutines();
        foreach (var source in sources.All.Where(source => source != current))
        {
            source.Pause();
        }
    }

    private AudioSource? SourceOf(Music.State state) => state switch
    {
        Music.State.HeadQuarters => sources.headQuarters,
        Music.State.Map => sources.mapLoop,
        Music.State.Minigame => sources.minigame,
        _ => null,
    };

    public sealed class Sources
    {
        public readonly AudioSource headQuarters = Fades.SilentLoop("ambience/HeadQuarters");
        public readonly AudioSource mapLoop = Fades.SilentLoop("ambience/Map");
        public readonly AudioSource minigame = Fades.SilentLoop("ambience/Minigame");

        public AudioSource[] All => [headQuarters, mapLoop, minigame];
    }
}
