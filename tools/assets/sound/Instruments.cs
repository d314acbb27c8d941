/*
 * Turns a pitch and a length into one note, in two ways. Plucked and struck instruments give Ring
 * a list of partials that die away by themselves; blown and bowed ones use Sustain, which holds
 * harmonics under an envelope. Both keep state between samples, so their functions must run once
 * per sample, in time order.
 */
using static Velmoria.AssetTools.Sound.Wave;

namespace Velmoria.AssetTools.Sound;

/// <summary>Plays one note of the given pitch, held for the given time.</summary>
internal delegate Wave Instrument(double hertz, double seconds);

/// <summary>The band: strings, wind, bells and a hand drum.</summary>
internal static class Instruments
{
    /// <summary>
    /// The second string is 0.2% sharp, so the two beat slowly against each other.
    /// </summary>
    public static Wave Lute(double hertz, double seconds) =>
        Pluck(hertz, seconds + 0.35, ring: 0.55, position: 0.17, dullness: 1.15)
        + 0.35 * Pluck(hertz * 1.002, seconds + 0.35, ring: 0.45, position: 0.23, dullness: 1.2);

    public static Wave Harp(double hertz, double seconds) => Pluck(hertz, seconds + 0.9, ring: 0.7, position: 0.3, dullness: 1.6);

    public static Wave Bass(double hertz, double seconds) => Pluck(hertz, seconds + 0.15, ring: 0.8, position: 0.2, dullness: 1.5);

    /// <summary>
    /// A longer note rings longer instead of being held: 0.1 s gives a ring of 0.19 s and, through
    /// Strike, a wave of about 1.05 s.
    /// </summary>
    public static Wave Bell(double hertz, double seconds) =>
        Strike(hertz, 0.16 + seconds * 0.3, (1, 0.7), (2, 0.16), (2.76, 0.13), (5.4, 0.05));

    public static Wave Marimba(double hertz, double seconds) => Strike(hertz, 0.07 + seconds * 0.25, (1, 0.9), (4, 0.25), (9.2, 0.05));

    public static Wave Flute(double hertz, double seconds)
    {
        // The extra 0.08 s matches the release below, so breath and tone end together.
        var breath = Foley.Air(seconds + 0.08, hertz * 2, hertz * 2, 4, at => 0.012 + 0.03 * Math.Exp(-at * 9));
        return breath + Sustain(hertz, seconds, attack: 0.045, release: 0.08, [0.62, 0.17, 0.08, 0.025, 0.01]);
    }

    public static Wave Horn(double hertz, double seconds) =>
        Sustain(hertz, seconds, attack: 0.05, release: 0.1, [0.45, 0.33, 0.2, 0.11, 0.06, 0.03, 0.012]);

    public static Wave Viol(double hertz, double seconds)
    {
        double[] harmonics = [0.3, 0.14, 0.09, 0.04, 0.03, 0.012];
        // The detuned pair beats about 2.2 times a second at 440 Hz. With attacks of 0.4 and 0.55
        // s, short notes do not reach full level.
        return Sustain(hertz * 0.998, seconds, 0.4, 0.45, harmonics) + 0.6 * Sustain(hertz * 1.003, seconds, 0.55, 0.45, harmonics);
    }

    /// <summary>A hand drum, whose skin slackens just after the stroke.</summary>
    public static Wave Drum(double hertz, double ring) =>
        Of(ring * 6, time => Sine(hertz * (time + 0.012 * (1 - Math.Exp(-time / 0.02)))) * Math.Exp(-time / ring))
        + Strike(hertz, ring * 0.7, (1.59, 0.35), (2.14, 0.25), (2.92, 0.15))
        + 0.12 * Foley.Puff(0.05, hertz * 7);

    /// <summary>A struck body: each mode is a multiple of the pitch and a level, and the higher ones die sooner.</summary>
    public static Wave Strike(double hertz, double ring, params (double Ratio, double Level)[] modes) =>
        Ring(ring * 5.5, modes.Select(mode => (hertz * mode.Ratio, mode.Level, ring / Math.Sqrt(mode.Ratio))));

    /// <summary>
    /// Harmonics with a node at the plucking position drop out: at 0.2 the 5th, 10th and 15th get
    /// no level. The n * n term stretches the upper ones, the 16th by about 1%, and they also die
    /// sooner.
    /// </summary>
    private static Wave Pluck(double hertz, double seconds, double ring, double position, double dullness) =>
        Ring(seconds, Enumerable.Range(1, 16).Select(n =>
            (hertz * n * (1 + 0.00004 * n * n), Math.Sin(Math.PI * n * position) / Math.Pow(n, dullness), ring / (0.7 + 0.3 * n))));

    private static Wave Ring(double seconds, IEnumerable<(double Hertz, double Level, double Decay)> partials)
    {
        // Drops high partials, which high notes would otherwise push towards or past half the
        // sample rate, where they fold back.
        var audible = partials.Where(partial => partial.Hertz < 12000).ToArray();
        var phasors = Array.ConvertAll(audible, partial => new Complex(partial.Level, 0));
        // One multiplication by this number turns a partial by one sample and shrinks it by its
        // decay, which saves a sine and an exponential per sample.
        var turns = Array.ConvertAll(audible, partial => Complex.Exp(new Complex(-1 / partial.Decay, Math.Tau * partial.Hertz) / Rate));
        return Of(seconds, time =>
        {
            var sum = 0.0;
            for (var i = 0; i < phasors.Length; i++)
            {
                phasors[i] *= turns[i];
                sum += phasors[i].Imaginary;
            }

            // Fades out over the last 30%, so a partial still ringing is not cut off with a click.
            return sum * Ease((seconds - time) / (seconds * 0.3));
        });
    }

    /// <summary>A blown or bowed note: it brightens as it swells, and the vibrato comes in once it is held.</summary>
    private static Wave Sustain(double hertz, double seconds, double attack, double release, double[] harmonics)
    {
        var phase = 0.0;
        return Of(seconds + release, time =>
        {
            var vibrato = Sine(5.1 * time) * Ease((time - 0.15) / 0.4);
            // The fade starts 0.04 s before the note's written end and reaches zero at the end of
            // the release.
            var swell = Ease(time / attack) * Ease((seconds + release - time) / (release + 0.04));
            // The note starts 0.8% flat and slides up to pitch within about a tenth of a second.
            phase += hertz * (1 + 0.004 * vibrato - 0.008 * Math.Exp(-time / 0.03)) / Rate;
            var sum = 0.0;
            for (var n = 0; n < harmonics.Length; n++)
            {
                // Upper harmonics take the swell here and again in the return, so at a swell of
                // 0.5 they are at a quarter while the first is at half. That makes the note
                // brighten.
                sum += harmonics[n] * Sine(phase * (n + 1)) * (n == 0 ? 1 : swell);
            }

            return sum * swell * (0.85 + 0.15 * Sine(time / seconds / 2) + 0.06 * vibrato);
        });
    }
}
