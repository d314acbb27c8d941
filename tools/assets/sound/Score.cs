namespace Velmoria.AssetTools.Sound;

/// <summary>A stretch of music: one chord a bar, and the melody over them in eighth notes.</summary>
internal sealed record Phrase(string Chords, string Melody);

/// <summary>
/// One musician. Without a pattern they play the melody. A pattern has a sign for each step of the bar:
/// a digit plays that tone of the chord, "-" holds it and "." rests.
/// </summary>
internal sealed record Player(Instrument Instrument, double Level, double Pan, string? Pattern = null, int Octave = 0);

/// <summary>A phrase and who plays it. The drum pattern has a sign a step: "D" deep, "t" rim, "s" shaker, "." rest.</summary>
internal sealed record Section(Phrase Phrase, string Drums, params Player[] Players);

/// <summary>A piece of music that loops.</summary>
internal sealed record Score(int EighthsPerMinute, int StepsPerBar, params Section[] Sections)
{
    // A sharp attack at the very start of a file makes the decoder yield extra samples, and the loop then clicks.
    private const double LeadIn = 0.09;

    private static readonly Dictionary<char, (Wave Sound, double Pan)> Strokes = new()
    {
        ['D'] = (0.42 * Instruments.Drum(88, 0.09), 0),
        ['t'] = (0.2 * Instruments.Drum(245, 0.035), 0.2),
        ['s'] = (0.035 * Foley.Air(0.09, 5200, 6200, 1.5, at => Wave.Ease(at * 6) * Math.Exp(-4 * at)), -0.45),
    };

    private double Step => 60.0 / EighthsPerMinute;

    public Track Perform()
    {
        var track = new Track(Sections.Sum(Length) * Step, loops: true);
        var random = new Random(EighthsPerMinute);
        var start = 0;
        foreach (var section in Sections)
        {
            foreach (var player in section.Players)
            {
                foreach (var note in NotesOf(player, section.Phrase))
                {
                    var hertz = Notation.Hertz(note.Key + 12 * player.Octave);
                    Play(player.Instrument(hertz, note.Steps * Step), start + note.Start, player.Level, player.Pan);
                }
            }

            for (var step = 0; step < Length(section); step++)
            {
                if (Strokes.TryGetValue(section.Drums[step % section.Drums.Length], out var stroke))
                {
                    Play(stroke.Sound, start + step, 1, stroke.Pan);
                }
            }

            start += Length(section);
        }

        return track.InRoom(0.55, decay: 0.85);

        // Hands are never exact, and they lean on the first beat of the bar.
        void Play(Wave sound, int step, double level, double pan)
        {
            var accent = step % StepsPerBar == 0 ? 1 : random.Between(0.75, 0.95);
            track.Add(sound, LeadIn + step * Step + random.Between(0, 0.012), level * accent, pan);
        }
    }

    private int Length(Section section) => Notation.Words(section.Phrase.Chords).Length * StepsPerBar;

    private IEnumerable<Note> NotesOf(Player player, Phrase phrase) =>
        player.Pattern is { } pattern
            ? Notation.Words(phrase.Chords).SelectMany((chord, bar) => Accompany(chord, pattern, bar * StepsPerBar))
            : Notation.Notes(phrase.Melody, StepsPerBar);

    private static IEnumerable<Note> Accompany(string chord, string pattern, int start) =>
        from step in Enumerable.Range(0, pattern.Length)
        where char.IsDigit(pattern[step])
        let held = pattern.Skip(step + 1).TakeWhile(sign => sign == '-').Count()
        select new Note(Notation.ChordTone(chord, pattern[step] - '0'), start + step, 1 + held);
}
