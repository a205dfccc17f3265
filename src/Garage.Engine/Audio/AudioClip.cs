namespace Garage.Engine.Audio;

/// <summary>
/// A named sound: interleaved stereo samples at the mixer's rate. They are made on a worker thread when the clip is
/// first heard, so a clip costs nothing at start-up, and nothing at all without an audio device.
/// </summary>
public sealed class AudioClip(string name, Func<float[]> render)
{
    readonly Lazy<Task<float[]>> rendering = new(() => Task.Run(render));

    public string Name => name;

    /// <summary>Waits for the samples.</summary>
    public float[] Samples => rendering.Value.Result;

    /// <summary>Null while the samples are being made; empty if that failed.</summary>
    internal float[]? SamplesIfReady =>
        rendering.Value switch
        {
            { IsCompletedSuccessfully: true } done => done.Result,
            { IsCompleted: true } => [],
            _ => null,
        };
}
