namespace Garage.Engine.Audio.Synthesis;

/// <summary>A recipe for a sound: notes placed in time, rendered to the same samples on every run.</summary>
public sealed class Score
{
    const int NoiseSeed = 1;
    const float RoomTailSeconds = 0.4f;

    static readonly float[] ReflectionSeconds = [0.041f, 0.067f, 0.109f, 0.151f, 0.233f, 0.307f];

    readonly List<Note> notes = [];

    /// <summary>The loudest sample of the rendered sound.</summary>
    public float Peak { get; set; } = 0.5f;

    /// <summary>How much of the sound comes back from the walls, from 0 to about 0.4.</summary>
    public float Room { get; set; }

    /// <summary>When set, the sound is exactly this long and what rings past its end is heard at its start.</summary>
    public float? LoopSeconds { get; set; }

    public Score Play(Instrument instrument, Pitch pitch, float at, float length, float level = 1, float pan = 0)
    {
        notes.Add(new Note(instrument, at, length, pitch, pitch, level, pan));
        return this;
    }

    public Score Glide(Instrument instrument, Pitch from, Pitch to, float at, float length, float level = 1)
    {
        notes.Add(new Note(instrument, at, length, from, to, level, 0));
        return this;
    }

    /// <summary>Plays the space-separated notes <paramref name="gap"/> seconds apart; with no gap, as a chord.</summary>
    public Score Run(Instrument instrument, string names, float at, float gap, float length, float level = 1)
    {
        foreach (var (index, name) in names.Split(' ').Index())
            Play(instrument, name, at + index * gap, length, level, index % 2 == 0 ? -0.25f : 0.25f);
        return this;
    }

    public float[] Render()
    {
        var samples = new float[SampleCount];
        RenderInto(samples);
        return samples;
    }

    /// <summary>
    /// Renders in memory that goes back to the system at once, keeping only the 16-bit samples: the music's working
    /// samples are some 45 MB, which the collector would otherwise hold until its next full collection, long after.
    /// </summary>
    public short[] RenderInSixteenBits(Func<float, short> quantise)
    {
        using var working = new WorkingSamples(SampleCount);
        var samples = working.Samples;
        RenderInto(samples);
        var kept = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            kept[i] = quantise(samples[i]);
        return kept;
    }

    int SampleCount
    {
        get
        {
            var seconds = LoopSeconds ?? notes.Max(note => note.End) + (Room > 0 ? RoomTailSeconds : 0);
            return (int)MathF.Ceiling(seconds * AudioMixer.SampleRate) * AudioMixer.Channels;
        }
    }

    void RenderInto(Span<float> samples)
    {
        var noise = new Random(NoiseSeed);
        foreach (var note in notes)
            note.AddTo(samples, noise);
        if (Room > 0)
            AddReflections(samples);
        Normalise(samples);
    }

    // Successive reflections fall on alternate ears, which is what makes the room sound wide.
    void AddReflections(Span<float> samples)
    {
        using var copy = new WorkingSamples(samples.Length);
        var dry = copy.Samples;
        samples.CopyTo(dry);
        foreach (var (index, seconds) in ReflectionSeconds.Index())
        {
            var delay = (int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels;
            var level = Room / (1 + index * 0.6f);
            for (var i = index % AudioMixer.Channels; i < dry.Length; i += AudioMixer.Channels)
                samples[(i + delay) % samples.Length] += dry[i] * level;
        }
    }

    void Normalise(Span<float> samples)
    {
        var loudest = float.Epsilon;
        foreach (var sample in samples)
            loudest = Math.Max(loudest, Math.Abs(sample));
        for (var i = 0; i < samples.Length; i++)
            samples[i] = samples[i] / loudest * Peak;
    }
}
