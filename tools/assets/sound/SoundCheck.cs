/*
 * Measures the encoded files as they decode, so that whatever encoding changed is measured too.
 * Run puts each clip through Passes, which prints a line for it, and turns the number of failures
 * into the exit code: 0 when there are none, otherwise 1.
 */
namespace Velmoria.AssetTools.Sound;

/// <summary>Decodes the files in assets/audio and reports those that are silent, too loud, uneven or that click.</summary>
internal static class SoundCheck
{
    public static int Run(IReadOnlyList<Clip> clips)
    {
        // The count is also what does the checking and printing, and a faulty clip does not keep
        // the later ones from being checked.
        var faulty = clips.Count(clip => !Passes(clip));
        Console.WriteLine($"{clips.Count} clips checked, {faulty} faulty.");
        return faulty == 0 ? 0 : 1;
    }

    private static bool Passes(Clip clip)
    {
        float[][] channels;
        try
        {
            channels = Ogg.Read(clip.FilePath);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ArgumentException)
        {
            Console.WriteLine($"{clip.Id,-26} FAULT: unreadable. {error.Message}");
            return false;
        }

        var loops = clip.Family.Loops;
        var seconds = (double)channels[0].Length / Wave.Rate;
        var peak = Meter.Peak(channels);
        var loudness = Meter.Loudness(channels, loops);
        // The channel with the worst seam decides. A clip that does not loop gets 0, which can
        // never exceed the limit of 1.5 below.
        var seam = loops ? channels.Max(Meter.Seam) : 0;
        (bool Found, string Name)[] tests =
        [
            (peak < -40, "silent"),
            (peak > -3, "peaks above -3 dBFS"),
            (Math.Abs(loudness - clip.Family.Loudness) > 1.5, $"not at its family's loudness of {clip.Family.Loudness}"),
            (loops && seconds < 45, "too short for a loop"),
            (seam > 1.5, "clicks where it loops"),
            (!loops && channels.Any(channel => Math.Abs(channel[^1]) > 0.01), "cut off at the end"),
        ];
        // One clip can collect several faults, and an empty string means that it passed. With a
        // family loudness of -20, for example, anything from -21.5 to -18.5 is accepted.
        var faults = string.Concat(tests.Where(test => test.Found).Select(test => $"  FAULT: {test.Name}"));
        var join = loops ? $"  seam {seam:0.00}" : "";
        Console.WriteLine($"{clip.Id,-26}{seconds,7:0.00} s  peak {peak,5:0.0}  loudness {loudness,5:0.0}{join}{faults}");
        return faults.Length == 0;
    }
}
