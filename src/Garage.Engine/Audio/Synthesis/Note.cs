namespace Garage.Engine.Audio.Synthesis;

/// <summary>One note of a <see cref="Score"/>. Times are seconds; the pitch glides from the first to the second.</summary>
sealed record Note(Instrument Instrument, float Start, float Length, Pitch From, Pitch To, float Level, float Pan)
{
    const float Rate = AudioMixer.SampleRate;
    const float HighestOvertone = 12_000;
    const float HighestNoiseBand = Rate / 6;

    public float End => Start + Length + Instrument.Release;

    /// <summary>The first of the frames (pairs of samples, left and right) that the note sounds in.</summary>
    public int FirstFrame => (int)(Start * Rate);

    public int Frames => (int)((End - Start) * Rate);

    public void Describe(BinaryWriter writer)
    {
        ReadOnlySpan<float> values = [Start, Length, From.Hertz, To.Hertz, Level, Pan];
        foreach (var value in values)
            writer.Write(value);
        Instrument.Describe(writer);
    }

    /// <summary>
    /// Adds the note to a window of interleaved stereo samples that begins at frame <paramref name="windowFrame"/> of
    /// a sound <paramref name="loopFrames"/> long; what passes the sound's end wraps round to its start. The note is
    /// worked out only as far as the window needs it, with its noise drawn from <paramref name="noise"/>, which stands
    /// where the note's own draws begin.
    /// </summary>
    public void AddTo(Span<float> window, int windowFrame, int loopFrames, NoiseDraws noise, NoteScratch scratch)
    {
        var (first, frames, windowFrames) = (FirstFrame, Frames, window.Length / AudioMixer.Channels);
        // A frame f of the note lands in the window where f = windowFrame + offset + lap * loopFrames.
        var (firstLap, lastLap) = (-(windowFrames / loopFrames) - 1, (first + frames) / loopFrames + 1);
        var needed = 0;
        for (var lap = firstLap; lap <= lastLap; lap++)
            if (Overlap(lap) is var (from, to) && from < to)
                needed = Math.Max(needed, to);
        if (needed == 0)
            return;

        var wave = scratch.Wave(needed);
        var pitch = scratch.Pitch(needed);
        PitchCurve(pitch);
        foreach (var overtone in Instrument.Overtones)
            if (Math.Max(From.Hertz, To.Hertz) * overtone.Ratio < HighestOvertone)
                AddOvertone(wave, pitch, overtone);
        if (Instrument.Noise > 0)
            AddNoise(wave, pitch, noise);

        var (right, left) = MathF.SinCos((Pan + 1) * MathF.PI / 4);
        for (var lap = firstLap; lap <= lastLap; lap++)
        {
            var (from, to) = Overlap(lap);
            for (var i = from; i < to; i++)
            {
                var value = wave[i] * Level * Envelope(i / Rate);
                var at = (first + i - windowFrame - lap * loopFrames) * AudioMixer.Channels;
                window[at] += value * left;
                window[at + 1] += value * right;
            }
        }

        // The note's own frames, from and to, that fall in the window on the given lap of the loop.
        (int From, int To) Overlap(int lap)
        {
            var start = windowFrame + lap * loopFrames;
            return (Math.Max(first, start) - first, Math.Min(first + frames, start + windowFrames) - first);
        }
    }

    void PitchCurve(Span<float> curve)
    {
        var hertz = (double)From.Hertz;
        var glide = Math.Pow(To.Hertz / From.Hertz, 1 / (Length * Rate));
        for (var i = 0; i < curve.Length; i++)
        {
            if (i < Length * Rate)
                hertz *= glide;
            curve[i] = (float)hertz * (1 + Wobble(Instrument.Vibrato, i / Rate));
        }
    }

    void AddOvertone(Span<float> wave, ReadOnlySpan<float> pitch, Overtone overtone)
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
    void AddNoise(Span<float> wave, ReadOnlySpan<float> pitch, NoiseDraws noise)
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
