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

    /// <summary>A score longer than this is made a stretch at a time just ahead of where it is played, not held whole.</summary>
    const int StreamedAboveSeconds = 10;

    readonly string name;
    readonly Lazy<Task<ClipSamples>> rendering;

    public AudioClip(string name, Func<float[]> render)
    {
        this.name = name;
        rendering = new(() => Task.Run(() => (ClipSamples)new WholeSamples(Array.ConvertAll(render(), Quantise))));
    }

    /// <summary>
    /// A clip synthesised from a score. A long one is kept in <paramref name="keepIn"/>, if given, once made, so that it
    /// is read from there a stretch at a time rather than made again while it plays, on this start and on later ones.
    /// </summary>
    public AudioClip(string name, Func<Score> recipe, string? keepIn = null)
    {
        this.name = name;
        rendering = new(() => Task.Run(() => Samples(name, recipe().Stream(), keepIn)));
    }

    public string Name => name;

    /// <summary>Waits for the samples.</summary>
    public float[] ReadSamples() => Array.ConvertAll(rendering.Value.Result.ReadAll(), sample => sample / StepsPerUnit);

    /// <summary>Null while the samples are being made; empty if that failed.</summary>
    internal ClipSamples? SamplesIfReady =>
        rendering.Value switch
        {
            { IsCompletedSuccessfully: true } done => done.Result,
            { IsCompleted: true } => WholeSamples.None,
            _ => null,
        };

    internal static short Quantise(float sample) => short.CreateSaturating(MathF.Round(sample * StepsPerUnit));

    static ClipSamples Samples(string name, ScoreStream score, string? keepIn) =>
        score.Length > StreamedAboveSeconds * AudioMixer.SampleRate * AudioMixer.Channels
            ? new StreamedSamples(
                score,
                keepIn is null ? null : new SampleFile(keepIn, name, score, StreamedSamples.StretchSamples)
            )
            : new WholeSamples(Array.ConvertAll(score.RenderWhole(), Quantise));
}
