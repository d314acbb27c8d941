using Velmoria.Data;

namespace Velmoria.Audio;

/// <summary>Keeps a loop for each situation in the game, and cross-fades between them as the situation changes.</summary>
public sealed class Music : AudioService<Music>
{
    private const float SlowFade = 3;
    private const float QuickFade = 0.1f;

    /// <summary>Makes the next change of state a quick one.</summary>
    public static bool instant;

    private readonly AudioClip minigameMusic = AudioClip.Named("music/Minigame");
    private readonly AudioClip minigameDeath = AudioClip.Named("music/MinigameDeath");

    public enum State
    {
        None,
        InTitleScreen,
        HeadQuarters,
        Map,
        MissionSuccess,
        Minigame,
    }

    public Sources sources { get; } = new();

    public State state { get; private set; }

    /// <summary>The seconds that the latest cross-fade takes.</summary>
    public float maxDuration { get; private set; } = SlowFade;

    private static bool Muted => Players.localPlayer.muteMusic;

    private static float Volume => Muted ? 0 : Players.localPlayer.volumeMusic;

    public static void SetState(State newState)
    {
        if (instance is not null && (newState != State.InTitleScreen || instance.state == State.None))
        {
            instance.Enter(newState);
        }
    }

    /// <summary>Has the loop of a state read on another thread before it is entered, so that the frame that enters it need not.</summary>
    public static void Prepare(State of) => instance?.SourceOf(of).Clip?.Prepare();

    /// <summary>Applies the player's volume and mute to everything but the title, which has a volume of its own.</summary>
    public static void UpdateVolume()
    {
        if (instance is not { sources: var sources })
        {
            return;
        }

        instance.StopAllRoutines();
        foreach (var source in sources.All)
        {
            if (source != sources.titleLoop)
            {
                source.Volume = Volume;
            }

            if (Muted && source != sources.headQuarters)
            {
                source.Stop();
            }
            else if (source != instance.SourceOf(instance.state))
            {
                // Its fade-out has just been cancelled, and it would play on under the new loop.
                source.Pause();
            }
        }
    }

    /// <summary>Follows the music switch: stops the headquarters loop, or starts it from the beginning.</summary>
    public static void ForcePlay()
    {
        if (instance?.sources.headQuarters is not { } source)
        {
            return;
        }

        source.Stop();
        if (!Muted)
        {
            source.Volume = Volume;
            source.Play();
        }
    }

    public static void DiedInMinigame()
    {
        instance?.CueMinigame(instance.minigameDeath, loop: false);
        instance?.sources.minigame.Play();
    }

    public void UpdateTitleMusicVolume(float vol) => sources.titleLoop.Volume = vol;

    protected override void AddSources() => Node.With(sources.All);

    private AudioSource SourceOf(State of) => of switch
    {
        State.InTitleScreen => sources.titleLoop,
        State.Map => sources.mapLoop,
        State.MissionSuccess => sources.missionSuccess,
        State.Minigame => sources.minigame,
        _ => sources.headQuarters,
    };

    private void Enter(State next)
    {
        foreach (var source in sources.All.Where(source => source != SourceOf(state)))
        {
            source.Stop();
            source.Volume = 0;
        }

        if (next == State.Minigame)
        {
            CueMinigame(minigameMusic, loop: true);
        }
        else if (state == State.Minigame)
        {
            sources.minigame.Volume = 0;
        }

        if (next != state)
        {
            maxDuration = instant || next is State.MissionSuccess or State.Minigame ? QuickFade : SlowFade;
            instant = false;
            CrossFade(SourceOf(state), SourceOf(next));
            Ambience.instance?.Follow(next);
            state = next;
        }

        // The map is where the player goes most from the headquarters, and reading its two loops took its first opening some 30 ms.
        if (next == State.HeadQuarters)
        {
            Prepare(State.Map);
            Ambience.instance?.Prepare(State.Map);
        }
    }

    private void CrossFade(AudioSource from, AudioSource to)
    {
        StopAllRoutines();
        to.Volume = 0;
        if (to == sources.titleLoop)
        {
            // The login screen gives it its volume.
            to.Play();
            return;
        }

        if (from != to)
        {
            StartRoutine(Fades.Out(from, from.Volume, maxDuration));
        }

        if (!Muted)
        {
            StartRoutine(Fades.In(to, Volume, maxDuration));
        }
    }

    private void CueMinigame(AudioClip clip, bool loop) =>
        (sources.minigame.Clip, sources.minigame.Loop, sources.minigame.Position) = (clip, loop, 0);

    public sealed class Sources
    {
        public readonly AudioSource headQuarters = Fades.SilentLoop("music/HeadQuarters");
        public readonly AudioSource mapLoop = Fades.SilentLoop("music/Map");
        public readonly AudioSource titleLoop = Fades.SilentLoop("music/Title");
        public readonly AudioSource missionSuccess = Fades.SilentLoop("music/MissionSuccess");
        public readonly AudioSource minigame = Fades.SilentLoop("music/Minigame");

        public AudioSource[] All => [headQuarters, mapLoop, titleLoop, missionSuccess, minigame];
    }
}
