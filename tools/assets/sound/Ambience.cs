/*
 * Composes the looping background sound of three places. Each begins with Wind, which makes the
 * track, then scatters short sounds over it with Sprinkle and puts the whole mix in a room last.
 * Each layer has its own seeded Random, so its choices repeat from run to run, but a sound that
 * draws more or fewer numbers shifts what follows in its layer.
 */
using static Velmoria.AssetTools.Sound.Foley;
using static Velmoria.AssetTools.Sound.Wave;

namespace Velmoria.AssetTools.Sound;

/// <summary>What is heard behind the music in each place.</summary>
internal static class Ambience
{
    /// <summary>
    /// Sets both the track's length and the span over which Sprinkle spreads its sounds, so that
    /// the two agree.
    /// </summary>
    private const double Seconds = 48;

    public static IEnumerable<Clip> Clips =>
    [
        new("HeadQuarters", Family.Ambience, Village),
        new("Map", Family.Ambience, OpenCountry),
        new("Minigame", Family.Ambience, Cavern),
    ];

    private static Track Village()
    {
        var track = Wind(420, 0.06);
        Sprinkle(track, 9, 0.035, random => Whoosh(random.Between(3, 6), 2200, 3000));
        Sprinkle(track, 13, 0.13, Finch);
        Sprinkle(track, 6, 0.11, Warbler);
        Sprinkle(track, 3, 0.08, random => Repeat(random.Next(2, 5), 0.55, _ => Instruments.Strike(1100, 0.08, (1, 1), (2.41, 0.3))));
        Sprinkle(track, 2, 0.12, random => Creak(0.7, random.Between(40, 60), 80));
        return track.InRoom(0.5, 0.78);
    }

    private static Track OpenCountry()
    {
        var track = Wind(300, 0.2);
        Sprinkle(track, 7, 0.1, random => Air(6, random.Between(500, 700), random.Between(600, 950), 12, at => Math.Pow(Sine(at / 2), 2)));
        // The second glide starts at 0.05, before the first ends at 0.08, and both meet at 2100,
        // so the call rises and falls without a gap.
        Sprinkle(track, 3, 0.07, random => Repeat(random.Next(2, 4), 0.6, _ => Glide(0.08, 1500, 2100) + Glide(0.4, 2100, 1450).At(0.05)));
        Sprinkle(track, 4, 0.08, random => Paper(random.Between(0.7, 1.3), 900, 1500));
        return track.InRoom(0.6, 0.84);
    }

    private static Track Cavern()
    {
        var track = Wind(140, 0.17);
        Sprinkle(track, 34, 0.26, random => Glide(0.04, random.Between(700, 1100), random.Between(1500, 2200)));
        Sprinkle(track, 4, 0.1, random => Clatter(random.Next(4, 9), 0.8, 800));
        Sprinkle(track, 3, 0.16, random => Creak(1.2, random.Between(20, 30), 42));
        return track.InRoom(1.3, 0.91);
    }

    /// <summary>Long gusts that overlap, so that the air never stands still.</summary>
    private static Track Wind(double hertz, double level)
    {
        var track = new Track(Seconds, loops: true);
        // Each of the 20 stretches lasts 48 / 20 = 2.4 seconds, so neighbouring gusts start less
        // than 4.8 apart and, at 8 seconds or more, overlap.
        Sprinkle(track, 20, level, random => Whoosh(random.Between(8, 12), hertz * random.Between(0.6, 1.6), hertz));
        return track;
    }

    private static Wave Finch(Random random)
    {
        // Chosen once, so that the notes of a call belong together. At 3000, the note with i = 2
        // falls from 3750 to 2820.
        var hertz = random.Between(2600, 3900);
        return Repeat(random.Next(2, 7), random.Between(0.09, 0.16), i => Glide(0.06, hertz * 1.25, hertz * (1 - 0.03 * i)));
    }

    private static Wave Warbler(Random random) =>
        Repeat(random.Next(3, 6), 0.19, _ => Glide(random.Between(0.08, 0.17), random.Between(1700, 2500), random.Between(1900, 2900)));

    /// <summary>Spreads sounds over the loop, one somewhere in each equal stretch, near and far, left and right.</summary>
    private static void Sprinkle(Track track, int count, double level, Func<Random, Wave> sound)
    {
        // The seed comes from the arguments, 20 + 200 = 220 for a count of 20 at level 0.2, so
        // changing either one rescatters the layer.
        var random = new Random(count + (int)(level * 1000));
        for (var i = 0; i < count; i++)
        {
            track.Add(sound(random), (i + random.NextDouble()) * Seconds / count, level * random.Between(0.5, 1), 0.8 * random.Noise());
        }
    }
}
