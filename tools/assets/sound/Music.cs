/*
 * Holds the game's tunes as data: phrases of chords and melody, players with their patterns, and
 * the sections that combine them into a Score. Clips turns the scores into looping clips and
 * Lament into a single sting. A phrase here has eight chords and eight bars, one chord to a bar,
 * and the bars, the patterns and the step count given to Score must agree in length. The scores
 * loop, so the last section has to lead back into the first.
 */
using static Velmoria.AssetTools.Sound.Foley;
using static Velmoria.AssetTools.Sound.Instruments;

namespace Velmoria.AssetTools.Sound;

/// <summary>The scores of the game's music.</summary>
internal static class Music
{
    /// <summary>
    /// The leads have no pattern, unlike the accompanying players, and take the phrase's melody.
    /// They are shared between scores; a section that needs another level uses with, which makes a
    /// changed copy.
    /// </summary>
    private static readonly Player FluteLead = new(Flute, 0.5, 0.1);
    private static readonly Player LuteLead = new(Lute, 0.7, 0.15, Octave: -1);
    private static readonly Player HarpLead = new(Harp, 0.48, 0.15);
    /// <summary>
    /// Sounds an octave below the written notes, so phrases can be written in one range for
    /// whichever lead plays them.
    /// </summary>
    private static readonly Player HornLead = new(Horn, 0.42, -0.1, Octave: -1);
    private static readonly Player MarimbaLead = new(Marimba, 0.6, 0.2);
    /// <summary>
    /// Doubles a melody quietly an octave up; beside HornLead the two are two octaves apart.
    /// </summary>
    private static readonly Player BellEcho = new(Bell, 0.1, 0.5, Octave: 1);

    /// <summary>
    /// Reading this builds the five scores, but Perform and the lambda run only when a clip is
    /// rendered. MinigameDeath is a Sting because it must not loop.
    /// </summary>
    public static IEnumerable<Clip> Clips =>
    [
        new("Title", Family.Music, Title().Perform),
        new("HeadQuarters", Family.Music, HeadQuarters().Perform),
        new("Map", Family.Music, Map().Perform),
        new("MissionSuccess", Family.Music, MissionSuccess().Perform),
        new("Minigame", Family.Music, Minigame().Perform),
        new("MinigameDeath", Family.Sting, () => Track.OneShot(Lament(), 0.7)),
    ];

    /// <summary>A broad waltz in D major.</summary>
    private static Score Title()
    {
        // Ends on A, the chord that pulls back to the D on which the answer opens.
        var call = new Phrase("D G D A Bm G Em A", """
            A4:2 D5:3 E5 | G5:3 F#5 E5 D5 | F#5:4 A5:2 | E5:5 r |
            F#5:2 B5:3 A5 | G5:2 F#5 E5 D5:2 | E5:2 G5:2 B4:2 | A4:4 r:2 |
            """);
        // Unlike the call it closes on D, so it can end the piece and run into the opening again.
        var answer = new Phrase("D G D F#m G D A D", """
            A4:2 D5:3 E5 | G5:3 A5 B5:2 | A5:3 F#5 D5:2 | C#5:4 A4:2 |
            B4:2 D5:2 G5:2 | F#5:3 E5 D5:2 | E5:3 D5 C#5:2 | D5:5 r |
            """);
        // The C chord lies outside D major; the final A leads home to the answer.
        var farHills = new Phrase("Bm F#m G D C G Em A", """
            B5:3 A5 F#5:2 | A5:4 C#5:2 | D5 E5 G5:2 B5:2 | A5:5 r |
            G5:3 E5 C5:2 | D5:2 G5:2 B5:2 | B5 A5 G5:2 E5:2 | E5:2 C#5:2 r:2 |
            """);
        // Digits are degrees as in Notation.ChordTone, one character to a step. Over D, "023432"
        // gives D3 A3 D4 F#4 D4 A3, since degree 4 is the third an octave up: 48 + 2 + 4 + 12 =
        // 66.
        var harp = new Player(Harp, 0.25, -0.4, "023432");
        var bass = BassLine("0-----");
        // Six steps to the bar, so patterns have six characters and Viols gets 6, which pads "1"
        // to "1-----". Sections with Viols pass a collection in brackets, because a spread needs
        // one.
        return new Score(192, 6,
            new Section(call, ".", FluteLead, harp, bass),
            new Section(answer, "D.....", [FluteLead, harp, bass, .. Viols(6)]),
            new Section(farHills, "D...t.", [HornLead, BellEcho, new(Lute, 0.24, 0.4, "0.3.4."), bass, .. Viols(6)]),
            new Section(answer, "D.s.ts", [FluteLead, HornLead with { Level = 0.18 }, harp, bass, .. Viols(6)]));
    }

    /// <summary>An easy stroll in G major. It is heard the longest, so the tune changes hands and takes a rest.</summary>
    private static Score HeadQuarters()
    {
        var morning = new Phrase("G Em C D G Bm Am D", """
            B4:2 D5 E5 D5:2 G5:2 | E5:3 D5 B4:4 | C5:2 E5 G5 A5:2 G5 E5 | D5:6 r:2 |
            B4:2 D5 E5 D5:2 G5 A5 | B5:3 A5 F#5:2 D5:2 | E5:2 C5 B4 A4:2 C5:2 | A4:6 r:2 |
            """);
        var evening = new Phrase("G Em C G Am C D G", """
            B4:2 D5 E5 D5:2 G5:2 | E5:3 G5 B5:4 | A5 G5 E5:2 C5:2 E5:2 | D5:3 B4 G4:3 r |
            A4 B4 C5:2 E5:2 A5:2 | G5:3 E5 C5:2 E5:2 | D5:2 F#5 E5 D5 C5 A4:2 | G4:6 r:2 |
            """);
        // F and its F5 natural step outside G major; the closing D, with F#5, returns to it.
        var hearth = new Phrase("Em Bm C G F C Am D", """
            G5:4 F#5:2 E5:2 | F#5:6 D5:2 | E5:3 G5 C6:2 B5 A5 | B5:6 r:2 |
            A5:4 F5:2 A5:2 | G5:3 E5 C5:4 | C5 D5 E5:2 A5:2 G5:2 | F#5:4 D5:2 r:2 |
            """);
        // Long rests leave room for the accompaniment. The last A4 is an upbeat to the B4 that
        // opens the morning phrase when the music loops.
        var lull = new Phrase("C G Am Em C G Am D", """
            r:2 G5:2 E5:4 | r:2 D5:2 B4:4 | r:2 C5 E5 A5:4 | G5:8 |
            r:2 E5:2 G5:4 | r:2 B5:2 D5:4 | r:2 E5:2 C5:4 | D5:4 r:2 A4:2 |
            """);
        var lute = new Player(Lute, 0.2, -0.4, "0-232-42");
        var harp = new Player(Harp, 0.21, -0.35, "02343232");
        var bass = BassLine("0---2-0-");
        // Eight steps to the bar here, hence the longer patterns and Viols(8). The evening phrase
        // comes twice, with other leads and accompaniment the second time.
        return new Score(184, 8,
            new Section(morning, "D...t...", HarpLead, lute, bass),
            new Section(evening, "D.s.t.ss", FluteLead with { Level = 0.42 }, lute, bass),
            new Section(hearth, "D.....t.", [FluteLead with { Level = 0.42 }, harp, BassLine("0-------"), .. Viols(8)]),
            new Section(evening, "D.stD.ts", MarimbaLead, LuteLead with { Level = 0.4 }, harp, bass),
            new Section(lull, ".", [new(Bell, 0.4, 0.35), harp, BassLine("0-------"), .. Viols(8)]));
    }

    /// <summary>A travelling jig in D Dorian.</summary>
    private static Score Map()
    {
        var road = new Phrase("Dm Dm C C Dm G Am Am", """
            D5:2 A4 D5:2 E5 | F5:3 A5:3 | G5:2 E5 C5:2 D5 | E5:5 r |
            D5:2 F5 A5:2 C6 | B5:3 G5:3 | A5 G5 E5 C5:2 E5 | A4:5 r |
            """);
        // Starts with the same two bars as road but ends on Dm, which makes it fit to close the
        // loop.
        var inn = new Phrase("Dm Dm F G Dm C Am Dm", """
            D5:2 A4 D5:2 E5 | F5:3 A5:3 | C6:2 A5 F5:2 A5 | B5:3 D5:3 |
            A5:2 F5 D5 E5 F5 | G5:2 E5 C5:3 | E5:2 C5 A4:2 C5 | D5:5 r |
            """);
        // Bb and Gm bring in a B flat that D Dorian lacks, and the melody's Bb5 goes with them.
        // The final C leads back to Dm.
        var vista = new Phrase("F C Bb F Gm Dm Bb C", """
            A5:6 | G5:3 E5:3 | F5:3 Bb5:3 | A5:5 r |
            Bb5:3 G5:2 Bb5 | A5:3 F5:2 D5 | D5:2 F5 Bb5:3 | G5:3 E5:2 r |
            """);
        // Over Dm, "0-23-2" gives D3, A3, D4 and A3 again, with the dashes holding the note before
        // them.
        var lute = new Player(Lute, 0.22, -0.4, "0-23-2");
        var bass = BassLine("0--2--");
        // Road and inn return after the contrasting vista, with a fuller drum pattern and, in the
        // last section, two leads.
        return new Score(240, 6,
            new Section(road, "D..t.t", HarpLead, lute, bass),
            new Section(inn, "D.st.t", FluteLead, lute, bass),
            new Section(vista, "D.....", [HornLead, BellEcho, new(Harp, 0.22, -0.4, "023454"), BassLine("0-----"), .. Viols(6)]),
            new Section(road, "D.tDst", FluteLead, lute, bass),
            new Section(inn, "DstDst", [FluteLead, LuteLead with { Level = 0.35 }, lute, bass, .. Viols(6)]));
    }

    /// <summary>A homecoming march in C major. It opens gently, under the fanfare of the quest report.</summary>
    private static Score MissionSuccess()
    {
        // The melody is silent for its first 12 steps, a bar and a half. The rests must stay,
        // since they fill up the bars.
        var gates = new Phrase("C C F G Am Em F G", """
            r:8 | r:4 G4 C5 E5 G5 | A5:3 G5 F5:2 A5:2 | G5:4 D5:3 r |
            E5:2 A5 B5 C6:2 A5:2 | B5:3 G5 E5:4 | F5 G5 A5:2 C5:2 F5:2 | D5:6 r:2 |
            """);
        // The D chord is major, with an F# from outside C major that the melody shares; it
        // prepares the G that follows.
        var spoils = new Phrase("Am Em F C Dm Am D G", """
            A5 E5 C5 E5 A5:2 B5:2 | G5 E5 B4 E5 G5:4 | F5 C5 A4 C5 F5:2 A5:2 | G5:2 E5:2 C5:4 |
            D5 E5 F5:2 A5:2 F5:2 | E5:2 C5 D5 E5:4 | F#5:2 A5:2 D5:2 F#5:2 | G5:6 r:2 |
            """);
        var toast = new Phrase("C Em F C F C G C", """
            C5:2 E5 F5 G5:3 C6 | B5:3 G5 E5:4 | A5:3 G5 F5:2 A5:2 | G5:4 E5:3 r |
            F5:2 A5 B5 C6:2 A5:2 | G5:3 E5 C5:2 E5:2 | D5:2 G5 F5 D5:2 B4:2 | C5:6 r:2 |
            """);
        var lute = new Player(Lute, 0.26, -0.4, "0-3242.3");
        var bass = BassLine("0-.02-2.");
        return new Score(232, 8,
            new Section(gates, "D.t.D.tt", [FluteLead, lute, bass, .. Viols(8)]),
            new Section(spoils, "D.s.t.s.", MarimbaLead, BellEcho, lute, bass),
            new Section(toast, "DstsDstt", FluteLead, HornLead with { Level = 0.25 }, lute, bass));
    }

    /// <summary>A chase in E minor.</summary>
    private static Score Minigame()
    {
        // B has no m, so ChordTone gives it a major third, D#. The D#5 in the last bar must match
        // it, and the chord pulls back to Em.
        var run = new Phrase("Em Em C D Em G Am B", """
            E5 r E5 G5 F#5 E5 B4:2 | E5 F#5 G5 A5 B5:3 r | C6:2 G5 E5 r G5 E5 C5 | D5:2 F#5:2 A5:3 r |
            E5 r E5 G5 F#5 E5 B4:2 | D5 G5 B5 A5 G5:2 D5:2 | C5 E5 A5 G5 E5:2 C5:2 | B4:2 D#5:2 F#5:3 r |
            """);
        var leap = new Phrase("Em Em C G Am Em B Em", """
            E5 r E5 G5 F#5 E5 B4:2 | E5 F#5 G5 A5 B5:3 r | C6 B5 C6 G5 E5:2 G5:2 | B5 A5 B5 G5 D5:3 r |
            A5:2 E5 A5 C6:2 A5:2 | B5:2 G5 E5 B4:2 E5:2 | F#5 G5 F#5 E5 D#5:2 B4:2 | E5:5 r:3 |
            """);
        // Stays on B for two bars to build tension before leap returns in Em.
        var daylight = new Phrase("C D G Em C Am B B", """
            G5:6 E5:2 | A5:6 F#5:2 | B5:3 A5:3 G5:2 | E5:7 r |
            E5:3 G5:3 C6:2 | C6:3 B5:3 A5:2 | F#5:6 D#5:2 | B4:4 r:4 |
            """);
        var lute = new Player(Lute, 0.22, -0.4, "02302323");
        var bass = BassLine("0-.0-.2-");
        // In the last section the marimba drops an octave and to level 0.25, so it thickens the
        // flute's tune without covering it.
        return new Score(288, 8,
            new Section(run, "DssDsstt", MarimbaLead, LuteLead with { Level = 0.45 }, lute, bass),
            new Section(leap, "DstDsDts", FluteLead, lute, bass),
            new Section(daylight, "D.s.t.st", [HornLead, BellEcho, lute, BassLine("0---0-2-"), .. Viols(8)]),
            new Section(leap, "DttDsDtt", FluteLead, MarimbaLead with { Level = 0.25, Octave = -1 }, lute, bass));
    }

    /// <summary>
    /// At 0.2 s a step, the flute's D#5 resolves to its long E5 at step 8, or 1.6 s, just as the
    /// harp returns to E3. Shift one part and the other must follow.
    /// </summary>
    private static Wave Lament() =>
        Tune(Flute, 0.2, "B5:2 G5 F#5 E5:2 D#5:2 E5:7") + 0.5 * Tune(Harp, 0.2, "E3 B3 G4:2 B2 F#3 B3:2 E3 G3 B3 E4:6")
        + 0.5 * Drum(70, 0.2);

    /// <summary>
    /// ChordTone's roots run from 48 for C to 59 for B; Octave: -1 sets the bass below the harp and
    /// lute patterns.
    /// </summary>
    private static Player BassLine(string pattern) => new(Bass, 0.5, 0, pattern, Octave: -1);

    /// <summary>The third and the fifth of the chord, held through the bar.</summary>
    private static Player[] Viols(int steps) =>
        [new(Viol, 0.17, -0.6, "1".PadRight(steps, '-')), new(Viol, 0.17, 0.6, "2".PadRight(steps, '-'))];
}
