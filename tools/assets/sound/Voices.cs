/*
 * Builds short voice-like sounds by sending a buzz and some noise through three band-pass filters
 * that slide from one vowel to another. Say makes a syllable, and At and + string syllables into a
 * cry or murmur, which then gets a small room from Track.OneShot. The phase and the noise advance
 * with each sample, so Say relies on Wave.Of calling its function once a sample, in order of time.
 */
using static Velmoria.AssetTools.Sound.Wave;

namespace Velmoria.AssetTools.Sound;

/// <summary>The wordless cries of an adventurer who is tapped.</summary>
internal static class Voices
{
    private static readonly Vowel Ah = new(760, 1250, 2600);
    private static readonly Vowel Eh = new(560, 1850, 2600);
    private static readonly Vowel Ee = new(330, 2250, 3000);
    private static readonly Vowel Oh = new(500, 880, 2500);
    private static readonly Vowel Oo = new(340, 760, 2400);
    private static readonly Vowel Mm = new(250, 1100, 2200);

    /// <summary>
    /// Clips are numbered by their place in the list, so inserting a cry renames those after it. In
    /// the fifth, the first syllable ends at 0.12 s and the second starts at 0.15 s, leaving 0.03 s
    /// of silence.
    /// </summary>
    public static IEnumerable<Clip> Clips =>
        new Func<Wave>[]
        {
            () => Say(0.28, Eh, Ee, 250, 350, 260),
            () => Say(0.24, Ah, Mm, 190, 200, 310),
            () => Say(0.3, Oh, Oo, 290, 400, 300),
            () => Say(0.14, Ah, Oo, 170, 230, 240),
            () => Say(0.12, Ah, Ah, 330, 360, 320) + Say(0.17, Ah, Ah, 300, 320, 250).At(0.15),
            () => Say(0.13, Mm, Mm, 190, 200, 185) + Say(0.2, Mm, Mm, 220, 270, 300).At(0.16),
            () => Say(0.3, Oh, Ee, 150, 215, 165),
            () => Say(0.22, Ee, Ah, 320, 450, 390),
        }.Select((cry, i) => new Clip($"Voice{i + 1}", Family.Voice, () => Track.OneShot(cry(), 0.15)))
        .Concat(GuideClips);

    /// <summary>Pip the guide's murmurs: quick, bright and chatty, a few syllables each, so that every step sounds like a word.</summary>
    private static IEnumerable<Clip> GuideClips =>
        new Func<Wave>[]
        {
            () => Say(0.11, Eh, Ah, 420, 520, 470) + Say(0.1, Oh, Ee, 480, 560, 600).At(0.12) + Say(0.16, Ah, Mm, 540, 500, 430).At(0.23),
            () => Say(0.12, Ee, Oh, 500, 610, 540) + Say(0.18, Ah, Eh, 470, 560, 620).At(0.13),
            () => Say(0.09, Mm, Ah, 450, 480, 520) + Say(0.1, Eh, Ee, 560, 620, 580).At(0.1) + Say(0.1, Oo, Ah, 500, 540, 470).At(0.21)
                + Say(0.14, Ah, Oh, 520, 460, 420).At(0.32),
        }.Select((murmur, i) => new Clip($"Guide{i + 1}", Family.Voice, () => Track.OneShot(murmur(), 0.15)));

    /// <summary>One syllable, moving from one vowel to another while its pitch bends through three points.</summary>
    private static Wave Say(double seconds, Vowel from, Vowel to, double start, double middle, double end)
    {
        // Seeding from the starting pitch gives a syllable the same noise on every run.
        var random = new Random((int)start);
        var (throat, mouth, lips, phase) = (new BandPass(5), new BandPass(8), new BandPass(10), 0.0);
        return Of(seconds, time =>
        {
            var at = time / seconds;
            // The middle pitch is reached at 40% of the syllable. For 250, 350, 260 over 0.28 s,
            // the pitch is 300 Hz at 0.056 s and 350 Hz at 0.112 s.
            var hertz = at < 0.4 ? double.Lerp(start, middle, Ease(at / 0.4)) : double.Lerp(middle, end, Ease((at - 0.4) / 0.6));
            // Phase is summed in cycles because the pitch keeps changing; multiplying the current
            // pitch by the time would apply it to cycles already past as well.
            phase += hertz * (1 + 0.012 * Sine(27 * time)) / Rate;
            // Pitches here reach 620 Hz, which puts the 18th harmonic near 11300 Hz, under the
            // 22050 Hz that the sample rate can hold. Above about 1200 Hz it would fold back as a
            // false tone.
            var buzz = Enumerable.Range(1, 18).Sum(n => Sine(phase * n) / n);
            // Noise leads at full strength and dies down to a tenth, while the buzz enters between
            // 0.012 and 0.047 s, so a syllable opens with breath.
            var source = buzz * Ease((time - 0.012) / 0.035) + random.Noise() * (0.1 + 0.9 * Math.Exp(-time / 0.03));
            var voice = throat.Next(source, double.Lerp(from.First, to.First, Ease(at)))
                + 0.8 * mouth.Next(source, double.Lerp(from.Second, to.Second, Ease(at)))
                + 0.4 * lips.Next(source, double.Lerp(from.Third, to.Third, Ease(at)));
            // The fade-out takes the last 35% of the syllable, from 0.182 s in one of 0.28 s.
            return voice * Ease(time / 0.015) * Ease((1 - at) / 0.35);
        });
    }

    /// <summary>The three resonances, in hertz, that make a vowel.</summary>
    private sealed record Vowel(double First, double Second, double Third);
}
