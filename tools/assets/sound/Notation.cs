namespace Velmoria.AssetTools.Sound;

/// <summary>A note: its key (60 is middle C), and its start and length in steps.</summary>
internal readonly record struct Note(int Key, int Start, int Steps);

/// <summary>Reads written notes and chord names.</summary>
internal static class Notation
{
    private const int LowestRoot = 48;

    public static double Hertz(int key) => 440 * Math.Pow(2, (key - 69) / 12.0);

    /// <summary>Reads "F#5:3 E5 r:2 | Bb4:6": a pitch or a rest, and its steps when more than one. Every bar line is checked.</summary>
    public static IEnumerable<Note> Notes(string text, int stepsPerBar = 1)
    {
        var position = 0;
        foreach (var word in Words(text))
        {
            if (word == "|")
            {
                if (position % stepsPerBar != 0)
                {
                    throw new FormatException($"The bar that ends at step {position} has the wrong length in: {text}");
                }

                continue;
            }

            var fields = word.Split(':');
            var steps = fields.Length > 1 ? int.Parse(fields[1]) : 1;
            if (fields[0] != "r")
            {
                yield return new Note(Semitone(fields[0]) + 12 * (fields[0][^1] - '0' + 1), position, steps);
            }

            position += steps;
        }
    }

    /// <summary>A tone of a chord such as "F#m", counted upwards: 0 root, 1 third, 2 fifth, 3 the root again.</summary>
    public static int ChordTone(string chord, int degree)
    {
        int[] triad = [0, chord.EndsWith('m') ? 3 : 4, 7];
        return LowestRoot + Semitone(chord) + triad[degree % 3] + 12 * (degree / 3);
    }

    public static string[] Words(string text) => text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private static int Semitone(string name) => "C D EF G A B".IndexOf(name[0]) + (name.Contains('#') ? 1 : name.Contains('b') ? -1 : 0);
}
