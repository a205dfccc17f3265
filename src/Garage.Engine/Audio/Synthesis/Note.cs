namespace Garage.Engine.Audio.Synthesis;

/// <summary>One note of a <see cref="Score"/>. Times are seconds; the pitch glides from the first to the second.</summary>
sealed record Note(Instrument Instrument, float Start, float Length, Pitch From, Pitch To, float Level, float Pan)
{
    const float Rate = AudioMixer.SampleRate;
    const float HighestOvertone = 12_000;
    const float HighestNoiseBand = Rate / 6;

    public float End => Start + Length + Instrument.Release;

    /// <summary>Adds the note to interleaved stereo samples; what passes their end wraps round to their start.</summary>
    public void AddTo(Span<float> samples, Random noise)
    {
        var wave = new float[(int)((End - Start) * Rate)];
        var pitch = PitchCurve(wave.Length);
        foreach (var overtone in Instrument.Overtones)
            if (Math.Max(From.Hertz, To.Hertz) * overtone.Ratio < HighestOvertone)
                AddOvertone(wave, pitch, overtone);
        if (Instrument.Noise > 0)
            AddNoise(wave, pitch, noise);

        var (right, left) = MathF.SinCos((Pan + 1) * MathF.PI / 4);
        var at = (int)(Start * Rate) * AudioMixer.Channels;
        for (var i = 0; i < wave.Length; i++, at += AudioMixer.Channels)
        {
            var value = wave[i] * Level * Envelope(i / Rate);
            at %= samples.Length;
            samples[at] += value * left;
            samples[at + 1] += value * right;
        }
    }

    float[] PitchCurve(int count)
    {
        var curve = new float[count];
        var hertz = (double)From.Hertz;
        var glide = Math.Pow(To.Hertz / From.Hertz, 1 / (Length * Rate));
        for (var i = 0; i < count; i++)
        {
            if (i < Length * Rate)
                hertz *= glide;
            curve[i] = (float)hertz * (1 + Wobble(Instrument.Vibrato, i / Rate));
        }
        return curve;
    }

    void AddOvertone(float[] wave, float[] pitch, Overtone overtone)
    {
        var decay = MathF.Exp(-(Instrument.Damping + overtone.Damping) / Rate);
        var level = overtone.Level;
        var turns = 0f;
        for (var i = 0; i < wave.Length && level > 1e-5f; i++, level *= decay)
        {
            wave[i] += MathF.Sin(turns * MathF.Tau) * level;
            turns += pitch[i] * overtone.Ratio / Rate;
            turns -= (int)turns;
        }
    }

    // White noise through a state-variable band-pass filter, which is stable up to a sixth of the sample rate.
    void AddNoise(float[] wave, float[] pitch, Random noise)
    {
        var decay = MathF.Exp(-Instrument.Damping / Rate);
        var level = Instrument.Noise;
        float low = 0,
            band = 0;
        for (var i = 0; i < wave.Length; i++, level *= decay)
        {
            var tuning = 2 * MathF.Sin(MathF.PI * Math.Min(pitch[i], HighestNoiseBand) / Rate);
            low += tuning * band;
            band += tuning * (noise.NextSingle() * 2 - 1 - low - Instrument.NoiseWidth * band);
            wave[i] += band * level * MathF.Sqrt(Instrument.NoiseWidth / tuning);
        }
    }

    float Envelope(float time)
    {
        var open = Math.Clamp(Math.Min(time / Instrument.Attack, (End - Start - time) / Instrument.Release), 0, 1);
        return open * open * (3 - 2 * open) * (1 + Wobble(Instrument.Tremolo, time));
    }

    float Wobble(float depth, float time) =>
        depth == 0 ? 0 : depth * MathF.Sin(time * Instrument.WobbleRate * MathF.Tau);
}
