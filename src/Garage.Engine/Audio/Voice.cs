/*
 * Mixes a clip's 16-bit samples into a float buffer, adding to what is there, at a gain that steps
 * towards its target frame by frame. Stopping and pausing only set state, which AddTo acts on at
 * its next call by fading to zero.
 */
namespace Garage.Engine.Audio;

/// <summary>One playing of a clip. Every change of loudness is ramped, so muting and stopping never click.</summary>
public sealed class Voice
{
    const float RampSeconds = 0.02f;
    /// <summary>
    /// The most the gain moves in one frame, so a swing from 0 to 1 takes 0.02 seconds.
    /// </summary>
    const float RampStep = 1 / (RampSeconds * AudioMixer.SampleRate);

    readonly AudioBus bus;
    readonly float volume;
    volatile bool stopped;
    float gain;
    int position;

    internal Voice(AudioClip clip, AudioBus bus, float volume, bool loops)
    {
        Clip = clip;
        Loops = loops;
        this.bus = bus;
        this.volume = volume;
        // A loop fades in from silence, while a one-shot starts at its target gain with no ramp.
        gain = loops ? 0 : bus.Gain * volume;
    }

    public AudioClip Clip { get; }

    public bool Loops { get; }

    public bool Paused { get; set; }

    public bool IsStopped => stopped;

    public void Stop() => stopped = true;

    /// <returns>False once there is nothing more to hear.</returns>
    internal bool AddTo(Span<float> output)
    {
        if (Clip.SamplesIfReady is not { } samples)
            return !stopped;

        var held = stopped || Paused;
        var target = held ? 0 : bus.Gain * volume;
        var run = ReadOnlySpan<short>.Empty;
        var runStart = position;
        for (var i = 0; i < output.Length; i += AudioMixer.Channels)
        {
            // Once faded out, a paused voice stays alive with its position kept; a stopped one
            // ends.
            if (held && gain == 0)
                return !stopped;
            if (position == samples.Length)
            {
                if (!Loops || samples.Length == 0)
                {
                    Stop();
                    return false;
                }
                position = 0;
            }
            // Fetches a new run when the position leaves the current one, either past its end or
            // back to 0 on looping.
            if (position < runStart || position - runStart >= run.Length)
            {
                // The rest is heard from here once it has been made.
                if (!samples.TryRead(position, out run))
                    return !stopped;
                runStart = position;
            }
            gain += Math.Clamp(target - gain, -RampStep, RampStep);
            output[i] += run[position++ - runStart] / AudioClip.StepsPerUnit * gain;
            output[i + 1] += run[position++ - runStart] / AudioClip.StepsPerUnit * gain;
        }
        return true;
    }
}
