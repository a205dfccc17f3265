/*
 * Holds the band's voices as shared, read-only settings: each pairs the overtones or noise of a
 * sound with how it starts, dies away and wavers. Nothing here makes a sound; Music and
 * SoundEffects name these fields in the calls that build their scores. Marimba, Wood, Whistle,
 * Keys, Thump and Brush serve both, so retuning one of them for an effect also changes the tune.
 */
using Garage.Engine.Audio.Synthesis;

namespace Garage.Content.Audio;

/// <summary>The band that plays every effect and the music.</summary>
static class Instruments
{
    public static readonly Instrument Blip = new()
    {
        Overtones = [new(1, 1), new(2, 0.15f, 20)],
        Damping = 22,
        Release = 0.03f,
    };

    public static readonly Instrument Marimba = new()
    {
        Overtones = [new(1, 1), new(4, 0.3f, 22), new(9.2f, 0.06f, 60)],
        Damping = 5,
        Release = 0.15f,
    };

    public static readonly Instrument Bell = new()
    {
        Overtones = [new(1, 1), new(2, 0.3f, 3), new(2.76f, 0.16f, 8), new(5.4f, 0.05f, 16)],
        Damping = 6,
        Release = 0.2f,
    };

    /// <summary>
    /// The upper overtones sit at 1.47, 2.33 and 3.9, off the whole-number series, which gives a
    /// clang rather than a clear note.
    /// </summary>
    public static readonly Instrument Metal = new()
    {
        Overtones = [new(1, 1), new(1.47f, 0.7f, 8), new(2.33f, 0.5f, 16), new(3.9f, 0.25f, 30)],
        Attack = 0.002f,
        Damping = 26,
    };

    public static readonly Instrument Wood = new()
    {
        Overtones = [new(1, 1), new(2.6f, 0.4f, 40)],
        Noise = 0.25f,
        Attack = 0.002f,
        Damping = 50,
        Release = 0.02f,
    };

    public static readonly Instrument Horn = new()
    {
        Overtones = [new(1, 1), new(2, 0.55f), new(3, 0.3f, 1), new(4, 0.14f, 2), new(5, 0.06f, 3)],
        Attack = 0.025f,
        Damping = 1.2f,
        Release = 0.12f,
        Vibrato = 0.004f,
    };

    public static readonly Instrument Whistle = new()
    {
        Overtones = [new(1, 1), new(2, 0.12f), new(3, 0.05f)],
        Attack = 0.04f,
        Damping = 0.9f,
        Release = 0.14f,
        Vibrato = 0.005f,
    };

    public static readonly Instrument Keys = new()
    {
        Overtones = [new(1, 1), new(2, 0.32f, 1.5f), new(4, 0.08f, 7)],
        Attack = 0.008f,
        Damping = 1.6f,
        Release = 0.18f,
        Tremolo = 0.12f,
        WobbleRate = 4.5f,
    };

    public static readonly Instrument Bass = new()
    {
        Overtones = [new(1, 1), new(2, 0.5f, 2), new(3, 0.2f, 5)],
        Attack = 0.01f,
        Damping = 2,
        Release = 0.08f,
    };

    /// <summary>
    /// Its players glide it downwards, from 110 to 48 in the tune, and the falling pitch makes the
    /// drum beat.
    /// </summary>
    public static readonly Instrument Thump = new() { Overtones = [new(1, 1), new(2, 0.2f, 25)], Damping = 14 };

    /// <summary>
    /// Has noise and no overtones, so callers place it with a plain number such as 6500 instead of
    /// a note name.
    /// </summary>
    public static readonly Instrument Brush = new()
    {
        Noise = 1,
        NoiseWidth = 1.1f,
        Attack = 0.006f,
        Damping = 32,
    };

    public static readonly Instrument Whoosh = new()
    {
        Noise = 1,
        NoiseWidth = 0.35f,
        Attack = 0.07f,
        Release = 0.08f,
    };
}
