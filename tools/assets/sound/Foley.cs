/*
 * Makes everyday noises out of filtered noise from Air, struck modes and drums from Instruments,
 * and gliding tones. Coins and Clatter spread many small hits over a time through Scatter. The
 * functions given to Of capture filters, phases and random sources that move on with each call, so
 * they must run once per sample, in time order.
 */
using static Velmoria.AssetTools.Sound.Instruments;
using static Velmoria.AssetTools.Sound.Wave;

namespace Velmoria.AssetTools.Sound;

/// <summary>The sounds of things: wood, coins, paper, metal and air.</summary>
internal static class Foley
{
    /// <summary>A band of noise gliding between two pitches. The envelope is given the position in the sound, 0 to 1.</summary>
    public static Wave Air(double seconds, double from, double to, double sharpness, Func<double, double> envelope)
    {
        // The seed comes from the arguments, so equal calls give equal noise; Whoosh(0.1, 1200,
        // 3200) seeds with 4500.
        var random = new Random((int)(from + to + seconds * 1000));
        // Two filters in series cut more steeply than one, and each needs its own state.
        var (first, second) = (new BandPass(sharpness), new BandPass(sharpness));
        return Of(seconds, time =>
        {
            // Moves by equal ratios in equal times: from 400 to 1600 Hz, halfway is 800. Both
            // pitches must be above zero.
            var hertz = from * Math.Pow(to / from, time / seconds);
            // The band's width grows with hertz / sharpness and lets through more noise, so the
            // level is divided by its square root: four times the pitch, half the gain.
            var evenLevel = Math.Sqrt(Rate * sharpness / hertz) * 0.5;
            return second.Next(first.Next(random.Noise(), hertz), hertz) * evenLevel * envelope(time / seconds);
        });
    }

    public static Wave Puff(double seconds, double hertz) => Air(seconds, hertz, hertz * 0.7, 0.8, at => Math.Exp(-5 * at));

    public static Wave Whoosh(double seconds, double from, double to) =>
        Air(seconds, from, to, 1.6, at => 0.5 * Math.Pow(Sine(at / 2), 2));

    /// <summary>
    /// The two flutters run at 19 and 7.3 cycles a second whatever the length, because at * seconds
    /// is the time again.
    /// </summary>
    public static Wave Paper(double seconds, double from, double to) =>
        Air(seconds, from, to, 0.8, at => 0.5 * Sine(at / 2) * (0.2 + Math.Pow(Sine(at * seconds * 19) * Sine(at * seconds * 7.3), 2)));

    public static Wave Knock(double hertz) =>
        Strike(hertz, 0.026, (1, 0.8), (1.72, 0.4), (2.9, 0.25), (4.6, 0.12)) + 0.15 * Puff(0.025, hertz * 3);

    public static Wave Thud(double hertz) => Drum(hertz, 0.05) + 0.3 * Puff(0.14, hertz * 4);

    public static Wave Clink(double hertz) => Strike(hertz, 0.05, (1, 0.4), (1.51, 0.25), (2.32, 0.15), (3.1, 0.06));

    public static Wave Anvil(double hertz) =>
        Strike(hertz, 0.14, (1, 0.5), (1.47, 0.25), (2.41, 0.25), (3.83, 0.12), (5.2, 0.06)) + 0.4 * Knock(hertz / 3);

    public static Wave Coins(int count, double seconds) => Scatter(count, seconds, random => Clink(random.Between(1900, 3300)));

    public static Wave Clatter(int count, double seconds, double hertz) =>
        Scatter(count, seconds, random => Knock(hertz * random.Between(0.7, 1.5)));

    /// <summary>Wood slipping on wood, so many times a second.</summary>
    public static Wave Creak(double seconds, double from, double to)
    {
        var (body, edge, phase) = (new BandPass(9), new BandPass(7), 0.0);
        return Of(seconds, time =>
        {
            phase += double.Lerp(from, to, time / seconds) * (1 + 0.1 * Sine(13 * time)) / Rate;
            // The pulse is sharpest as the phase passes a whole number, and it sets both filters
            // ringing.
            var slip = Math.Exp(-(phase % 1) * 30);
            return (body.Next(slip, 560) + edge.Next(slip, 1250)) * 4 * Sine(time / seconds / 2);
        });
    }

    /// <summary>A pure tone sliding between two pitches: a bubble, a chirp, a spell.</summary>
    public static Wave Glide(double seconds, double from, double to)
    {
        var phase = 0.0;
        return Of(seconds, time =>
        {
            // Adding up the phase step by step keeps the pitch right while it changes.
            phase += from * Math.Pow(to / from, time / seconds) / Rate;
            return (Sine(phase) + 0.1 * Sine(2 * phase)) * 0.6 * Sine(time / seconds / 2);
        });
    }

    /// <summary>A few notes, written as in a <see cref="Score"/>, a step lasting <paramref name="step"/> seconds.</summary>
    public static Wave Tune(Instrument instrument, double step, string notes) =>
        Notation.Notes(notes).Select(note => instrument(Notation.Hertz(note.Key), note.Steps * step).At(note.Start * step))
            .Aggregate((mix, next) => mix + next);

    private static Wave Scatter(int count, double seconds, Func<Random, Wave> sound)
    {
        var random = new Random(count + Frames(seconds));
        var gap = seconds / count;
        // The random calls run from left to right, and sound draws from the same source, so
        // reordering them changes the result. A hit starts within the first 60% of its slot, which
        // keeps the hits in order while they fade towards half level.
        return Repeat(count, gap, i => random.Between(0.6, 1) * (1 - 0.5 * i / count) * sound(random).At(random.Between(0, gap * 0.6)));
    }
}
