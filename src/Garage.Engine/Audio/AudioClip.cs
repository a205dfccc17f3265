using Garage.Engine.Audio.Synthesis;

namespace Garage.Engine.Audio;

/// <summary>
/// A named sound: interleaved stereo samples at the mixer's rate. They are made on a worker thread when the clip is
/// first heard, so a clip costs nothing at start-up, and nothing at all without an audio device.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Samples are kept in 16 bits, which halves the music's memory.</summary>
    internal const float StepsPerUnit = 1 << 15;

    readonly string name;
    readonly Lazy<Task<short[]>> rendering;

    public AudioClip(string name, Func<float[]> render)
    {
        this.name = name;
        rendering = new(() => Task.Run(() => Array.ConvertAll(render(), Quantise)));
    }

    /// <summary>A clip synthesised from a score, which leaves no working samples behind.</summary>
    public AudioClip(string name, Func<Score> recipe)
    {
        this.name = name;
        rendering = new(() => Task.Run(() => recipe().RenderInSixteenBits(Quantise)));
    }

    public string Name => name;

    /// <summary>Waits for the samples.</summary>
    public float[] ReadSamples() => Array.ConvertAll(rendering.Value.Result, sample => sample / StepsPerUnit);

    /// <summary>Null while the samples are being made; empty if that failed.</summary>
    internal short[]? SamplesIfReady =>
        rendering.Value switch
        {
            { IsCompletedSuccessfully: true } done => done.Result,
            { IsCompleted: true } => [],
            _ => null,
        };

    static short Quantise(float sample) => short.CreateSaturating(MathF.Round(sample * StepsPerUnit));
}
