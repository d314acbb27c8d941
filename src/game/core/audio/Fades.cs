/*
 * Changes a source's volume a step per frame in routines that the audio services start, and can
 * cancel midway by stopping their routines.
 */
namespace Velmoria.Audio;

/// <summary>The routines that bring a loop in and take it out.</summary>
internal static class Fades
{
    public static AudioSource SilentLoop(string clip) => new() { Clip = AudioClip.Named(clip), Loop = true, Volume = 0 };

    public static IEnumerator<Wait> In(AudioSource source, float volume, float seconds)
    {
        // A loop that is already sounding is not started a second time.
        if (!source.IsPlaying)
        {
            source.Play();
        }

        foreach (var t in Tween.Over(seconds))
        {
            source.Volume = t * volume;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The fade starts from the given volume: from 0.8, a t of 0.25 leaves 0.6.
    /// </summary>
    public static IEnumerator<Wait> Out(AudioSource source, float volume, float seconds)
    {
        // A silent source skips the fade and is paused at once.
        if (volume > 0)
        {
            foreach (var t in Tween.Over(seconds))
            {
                source.Volume = (1 - t) * volume;
                yield return Wait.Frame;
            }
        }

        source.Volume = 0;
        source.Pause();
    }
}
