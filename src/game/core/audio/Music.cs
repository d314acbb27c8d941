namespace Velmoria.Audio;

// TODO: play the music of each state.
public sealed class Music : Singleton<Music>
{
    public enum State
    {
        InTitleScreen,
    }

    public static void SetState(State newState) { }

    public void UpdateTitleMusicVolume(float vol) { }
}
