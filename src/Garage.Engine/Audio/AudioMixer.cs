using System.Threading;

namespace Garage.Engine.Audio;

/// <summary>Adds up everything that is playing. The game starts voices; the audio device pulls from its own thread.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    const int MaxVoices = 32;
    const float Ceiling = 0.95f;
    const float LimiterReleaseSeconds = 0.25f;

    readonly Lock gate = new();
    readonly List<Voice> voices = new(MaxVoices);
    float limiterGain = 1;

    public static AudioMixer Main { get; } = new();

    /// <summary>Raised on the caller's thread for every voice that is started.</summary>
    public event Action<Voice>? Started;

    public Voice Play(AudioClip clip, AudioBus bus, float volume = 1, bool loop = false)
    {
        var voice = new Voice(clip, bus, volume, loop);
        lock (gate)
        {
            if (voices.Count == MaxVoices)
                DropOldestVoice();
            voices.Add(voice);
        }
        Started?.Invoke(voice);
        return voice;
    }

    /// <summary>Fills <paramref name="output"/> with the next interleaved stereo samples. Safe on any thread.</summary>
    public void Pull(Span<float> output)
    {
        output.Clear();
        output = output[..(output.Length - output.Length % Channels)];
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
                if (!voices[i].AddTo(output))
                    voices.RemoveAt(i);
            Limit(output);
        }
    }

    void DropOldestVoice()
    {
        var oldest = Math.Max(0, voices.FindIndex(static voice => !voice.Loops || voice.IsStopped));
        voices[oldest].Stop();
        voices.RemoveAt(oldest);
    }

    // Ducks at once and recovers slowly, so that a pile of effects gets quieter instead of distorting.
    void Limit(Span<float> output)
    {
        for (var i = 0; i < output.Length; i += Channels)
        {
            limiterGain += (1 - limiterGain) / (LimiterReleaseSeconds * SampleRate);
            var peak = Math.Max(Math.Abs(output[i]), Math.Abs(output[i + 1]));
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            output[i] *= limiterGain;
            output[i + 1] *= limiterGain;
        }
    }
}
