namespace Velmoria.Audio;

public static class SFX
{
    public static void PlaySFX(string name, float delay = 0)
    {
        // TODO: play the sound effect.
    }
}
