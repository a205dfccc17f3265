/*
 * Turns note names or plain hertz into frequencies in equal temperament, through implicit
 * conversions that let callers pass either.
 */
namespace Garage.Engine.Audio.Synthesis;

/// <summary>A frequency, written in hertz or as a note's name ("A4", "F#5", "Bb2").</summary>
public readonly record struct Pitch(float Hertz)
{
    const string Octave = "C.D.EF.G.A.B";
    const float ConcertA = 440;
    const int SemitonesBelowConcertA = 57;

    public static implicit operator Pitch(float hertz) => new(hertz);

    public static implicit operator Pitch(string note)
    {
        if (note is not [>= 'A' and <= 'G' and var letter, .. ("" or "#" or "b") and var sign, >= '0' and <= '9'])
            throw new FormatException($"'{note}' is not a note.");

        var accidental = sign switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };
        // Semitones count up from C0: "A4" gives 4 * 12 + 9 = 57, so no shift from 440, and "Bb2"
        // gives 24 + 11 - 1 = 34, 23 below.
        var semitones = (note[^1] - '0') * Octave.Length + Octave.IndexOf(letter) + accidental;
        return new Pitch(ConcertA).Up(semitones - SemitonesBelowConcertA);
    }

    public Pitch Up(int semitones) => new(Hertz * MathF.Pow(2, semitones / (float)Octave.Length));
}
