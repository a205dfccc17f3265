namespace Garage.Engine.Audio.Synthesis;

/// <summary>A sine at a multiple of a note's pitch. A higher <paramref name="Damping"/> makes it die sooner.</summary>
public readonly record struct Overtone(float Ratio, float Level, float Damping = 0);

/// <summary>The timbre and envelope of a synthesised note: a few sines, and noise in a band around the pitch.</summary>
public sealed record Instrument
{
    public Overtone[] Overtones { get; init; } = [];

    public float Noise { get; init; }

    /// <summary>The width of the noise's band: near 0 it whistles, at 1.5 it hisses.</summary>
    public float NoiseWidth { get; init; } = 1;

    /// <summary>Seconds to full loudness.</summary>
    public float Attack { get; init; } = 0.004f;

    /// <summary>How fast a held note dies away, per second.</summary>
    public float Damping { get; init; }

    /// <summary>Seconds to silence after the note's end.</summary>
    public float Release { get; init; } = 0.05f;

    /// <summary>The depth of the pitch's wobble, as a fraction of the pitch.</summary>
    public float Vibrato { get; init; }

    /// <summary>The depth of the loudness's wobble, from 0 to 1.</summary>
    public float Tremolo { get; init; }

    /// <summary>Wobbles per second.</summary>
    public float WobbleRate { get; init; } = 5;

    internal void Describe(BinaryWriter writer)
    {
        writer.Write(Overtones.Length);
        foreach (var (ratio, level, damping) in Overtones)
        {
            writer.Write(ratio);
            writer.Write(level);
            writer.Write(damping);
        }
        ReadOnlySpan<float> settings = [Noise, NoiseWidth, Attack, Damping, Release, Vibrato, Tremolo, WobbleRate];
        foreach (var value in settings)
            writer.Write(value);
    }
}
