/*
 * Builds the whole tune as one looping score from a table of bars, each a chord and a line of
 * melody. Compose walks the table once and adds each bar's chords and bass, then its melody, then
 * its drums to the same score. The helpers count in eighths from the start of the tune and turn
 * them into seconds through At, so tempo and swing are set in one place. The second verse adds a
 * backbeat, which the third keeps while another instrument takes the melody.
 */
using Garage.Engine.Audio.Synthesis;
using static Garage.Content.Audio.Instruments;

namespace Garage.Content.Audio;

/// <summary>The garage's tune: three lazy, swung verses of eight bars that lead back into one another.</summary>
public static class Music
{
    const float BeatSeconds = 60f / 90;
    const int EighthsPerBar = 8;
    const int BarsPerVerse = 8;
    /// <summary>
    /// How far into a beat its second eighth falls: 0.5 would be even, while 0.6 makes the first
    /// eighth 0.4 s long and the second 0.27 s.
    /// </summary>
    const float Swing = 0.6f;
    const int Fifth = 7;

    /// <summary>
    /// The chords must stay above Bars: static fields are set in the order they are written, so a
    /// table built before them would hold empty chords.
    /// </summary>
    static readonly Chord C = new("C2", "E3 G3 B3 D4");
    static readonly Chord Am = new("A2", "E3 G3 A3 C4");
    static readonly Chord Dm = new("D2", "F3 A3 C4 E4");
    static readonly Chord G = new("G2", "F3 A3 B3 D4");
    static readonly Chord Em = new("E2", "E3 G3 B3 D4");
    static readonly Chord F = new("F2", "F3 A3 C4 E4");
    static readonly Chord Fm = new("F2", "F3 Ab3 C4 D4");

    // A bar's melody is eight eighths: a note, "-" to hold it, or "." for a rest.
    static readonly (Chord Chord, string Melody)[] Bars =
    [
        (C, "E5 - G5 E5 - D5 C5 -"),
        (Am, ". A4 C5 E5 - - . ."),
        (Dm, "F5 - A5 F5 - E5 D5 -"),
        (G, ". B4 D5 G5 - - . ."),
        (Em, "G5 - E5 G5 - B5 A5 G5"),
        (Am, "E5 - C5 E5 - - . ."),
        (Dm, "D5 E5 F5 A5 - F5 D5 -"),
        (G, "B4 - D5 - - . . ."),
        (C, "E5 - G5 E5 - D5 C5 -"),
        (Am, ". A4 C5 E5 - G5 A5 -"),
        (F, "A5 - C6 A5 - G5 F5 -"),
        (Fm, ". F5 Ab5 G5 - F5 D5 -"),
        (Em, "E5 - G5 B5 - - G5 -"),
        (Am, "A5 - E5 C5 - - . ."),
        (G, "D5 - F5 E5 - D5 B4 -"),
        (C, "C5 - - - . . . ."),
        (F, "A4 - - C5 E5 - - -"),
        (G, "D5 - - B4 G4 - - ."),
        (Em, "G4 - - B4 D5 - E5 -"),
        (Am, "C5 - - - - . A4 C5"),
        (Dm, "F5 - - E5 D5 - A4 -"),
        (Em, "B4 - - D5 G5 - - ."),
        (F, "A5 - G5 F5 - E5 C5 -"),
        (G, "D5 - - - - . . ."),
    ];

    public static Score Compose()
    {
        var score = new Score
        {
            Peak = 0.8f,
            Room = 0.2f,
            LoopSeconds = At(Bars.Length * EighthsPerBar),
        };
        foreach (var (bar, (chord, melody)) in Bars.Index())
        {
            var start = bar * EighthsPerBar;
            var isBridge = bar >= 2 * BarsPerVerse;
            AddChord(score, chord, start);
            AddMelody(score, isBridge ? Whistle : Marimba, isBridge ? 0.36f : 0.6f, melody.Split(' '), start);
            AddDrums(score, start, withBackbeat: bar >= BarsPerVerse);
        }
        return score;
    }

    /// <summary>
    /// Integer division gives the whole beats and an odd eighth adds the swung part: eighth 3 is (1
    /// + 0.6) * 2/3, about 1.07 s. The tune's 192 eighths make 64 s.
    /// </summary>
    static float At(int eighth) => (eighth / 2 + eighth % 2 * Swing) * BeatSeconds;

    /// <summary>
    /// Each part's notes are timed to end before its next ones start: the second chord begins at
    /// beat 1.6 and lasts 2.3, to 3.9 of the bar's 4 beats. The bass plays the root, repeats it
    /// briefly, moves to the fifth on beat 3, and ends on a short root that leads into the next
    /// bar.
    /// </summary>
    static void AddChord(Score score, Chord chord, int start)
    {
        const float strum = 0.012f;
        score
            .Run(Keys, chord.Voicing, At(start), strum, BeatSeconds * 1.2f, 0.19f)
            .Run(Keys, chord.Voicing, At(start + 3), strum, BeatSeconds * 2.3f, 0.15f)
            .Play(Bass, chord.Root, At(start), BeatSeconds * 1.3f, 0.55f)
            .Play(Bass, chord.Root, At(start + 3), BeatSeconds * 0.25f, 0.35f)
            .Play(Bass, chord.Root.Up(Fifth), At(start + 4), BeatSeconds * 1.2f, 0.45f)
            .Play(Bass, chord.Root, At(start + 7), BeatSeconds * 0.25f, 0.3f);
    }

    static void AddMelody(Score score, Instrument lead, float level, string[] eighths, int start)
    {
        foreach (var (index, note) in eighths.Index())
        {
            if (note is "-" or ".")
                continue;
            // Counts the holds up to the next other mark and only within this bar, so a "-" that
            // opens a bar lengthens nothing. In ". A4 C5 E5 - - . ." the E5 is held for 3 eighths,
            // from 1.07 s to 2 s, and sounds for 85% of that, 0.79 s.
            var held = 1 + eighths.Skip(index + 1).TakeWhile(next => next == "-").Count();
            var at = At(start + index);
            score.Play(lead, note, at, (At(start + index + held) - at) * 0.85f, level, pan: 0.15f);
        }
    }

    static void AddDrums(Score score, int start, bool withBackbeat)
    {
        for (var eighth = 0; eighth < EighthsPerBar; eighth++)
        {
            var at = At(start + eighth);
            score.Play(Brush, 6500, at, 0.06f, eighth % 2 == 0 ? 0.8f : 0.5f, pan: -0.4f);
            if (eighth is 0 or 4)
                score.Glide(Thump, 110, 48, at, 0.12f, 0.5f);
            // "2 or 6" is a single pattern, so the flag governs both backbeats.
            if (withBackbeat && eighth is 2 or 6)
                score.Play(Wood, "A4", at, 0.05f, 0.7f, pan: 0.35f).Play(Brush, 2200, at, 0.1f, 0.8f);
        }
    }

    readonly record struct Chord(Pitch Root, string Voicing);
}
