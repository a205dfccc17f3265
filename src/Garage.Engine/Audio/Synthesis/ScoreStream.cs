using System.Threading;

namespace Garage.Engine.Audio.Synthesis;

/// <summary>
/// A score's samples worked out a stretch at a time, each the same as when the score is rendered whole, so that a long
/// sound need not be held whole. Every sample is at full scale once the loudest is known, which takes one pass.
/// </summary>
public sealed class ScoreStream
{
    /// <summary>The most frames (pairs of samples) worked out at once, about a second and a half.</summary>
    public const int WindowFrames = 1 << 16;

    const int Channels = AudioMixer.Channels;

    readonly Note[] notes;
    readonly int noiseSeed;
    readonly NoiseDraws?[] noiseOf;
    readonly (int Samples, float Level)[] reflections;
    readonly int reach;
    readonly int loopFrames;
    readonly float peak;
    readonly Lock gate = new();
    readonly NoteScratch scratch = new();
    readonly NoiseDraws noise;
    float[]? window;
    float loudest;

    internal ScoreStream(
        IReadOnlyList<Note> notes,
        int noiseSeed,
        int frames,
        float peak,
        float room,
        ReadOnlySpan<float> reflectionSeconds
    )
    {
        (this.notes, this.noiseSeed, loopFrames, this.peak) = ([.. notes], noiseSeed, frames, peak);
        // Each noisy note takes up the one stream of noise where the note before it left it.
        noise = new NoiseDraws(noiseSeed);
        noiseOf = new NoiseDraws?[this.notes.Length];
        var draws = new NoiseDraws(noiseSeed);
        foreach (var (index, note) in this.notes.Index())
            if (note.Instrument.Noise > 0)
            {
                noiseOf[index] = draws.Copy();
                draws.Skip(note.Frames);
            }
        reflections = new (int, float)[room > 0 ? reflectionSeconds.Length : 0];
        for (var index = 0; index < reflections.Length; index++)
        {
            var delay = (int)(reflectionSeconds[index] * AudioMixer.SampleRate);
            reflections[index] = (delay * Channels, room / (1 + index * 0.6f));
            reach = Math.Max(reach, delay);
        }
    }

    /// <summary>Interleaved samples, left and right.</summary>
    public int Length => loopFrames * Channels;

    /// <summary>
    /// The loudest sample before scaling, which sets the scale of every other: found in one pass over the whole sound,
    /// unless it is told, as by samples kept from an earlier run.
    /// </summary>
    internal float UnscaledPeak
    {
        get
        {
            lock (gate)
                return Loudest();
        }
        set
        {
            lock (gate)
                loudest = value;
        }
    }

    /// <summary>Lets the collector have the working samples, as once every sample is kept elsewhere; made again if needed.</summary>
    internal void ReleaseWorkingMemory()
    {
        lock (gate)
        {
            window = null;
            scratch.Release();
        }
    }

    /// <summary>Writes everything that decides the samples: every note, the noise's seed, the length, the peak and the echoes.</summary>
    internal void Describe(BinaryWriter writer)
    {
        writer.Write(AudioMixer.SampleRate);
        writer.Write(Channels);
        writer.Write(noiseSeed);
        writer.Write(loopFrames);
        writer.Write(peak);
        writer.Write(reflections.Length);
        foreach (var (samples, level) in reflections)
        {
            writer.Write(samples);
            writer.Write(level);
        }
        writer.Write(notes.Length);
        foreach (var note in notes)
            note.Describe(writer);
    }

    /// <summary>Renders the samples from <paramref name="start"/>, an even number, on for as many as fit.</summary>
    public void Render(int start, Span<float> output)
    {
        lock (gate)
        {
            var scale = Loudest();
            foreach (var (at, sound) in Stretches(start, output.Length))
                for (var i = 0; i < sound.Length; i++)
                    output[at + i] = sound[i] / scale * peak;
        }
    }

    /// <summary>Renders as <see cref="Render(int, Span{float})"/> does, each sample turned to 16 bits as it is made.</summary>
    public void Render(int start, Span<short> output, Func<float, short> quantise)
    {
        lock (gate)
        {
            var scale = Loudest();
            foreach (var (at, sound) in Stretches(start, output.Length))
                for (var i = 0; i < sound.Length; i++)
                    output[at + i] = quantise(sound[i] / scale * peak);
        }
    }

    /// <summary>The whole sound in one pass, which finds the loudest sample on the way.</summary>
    internal float[] RenderWhole()
    {
        var samples = new float[Length];
        lock (gate)
        {
            var found = float.Epsilon;
            foreach (var (at, sound) in Stretches(0, samples.Length))
            {
                sound.CopyTo(samples.AsSpan(at));
                found = Math.Max(found, LoudestOf(sound));
            }
            loudest = found;
            for (var i = 0; i < samples.Length; i++)
                samples[i] = samples[i] / found * peak;
        }
        return samples;
    }

    float Loudest()
    {
        if (loudest > 0)
            return loudest;
        var found = float.Epsilon;
        foreach (var (_, sound) in Stretches(0, Length))
            found = Math.Max(found, LoudestOf(sound));
        return loudest = found;
    }

    static float LoudestOf(ReadOnlySpan<float> sound)
    {
        var found = float.Epsilon;
        foreach (var sample in sound)
            found = Math.Max(found, Math.Abs(sample));
        return found;
    }

    /// <summary>The sound before scaling, a window at a time, each with where it goes from the first sample asked for.</summary>
    StretchList Stretches(int start, int count) => new(this, start / Channels, count / Channels);

    /// <summary>The notes and their echoes over so many frames from <paramref name="firstFrame"/>, not yet scaled.</summary>
    Span<float> Unscaled(int firstFrame, int frames)
    {
        var windowFrame = ((firstFrame - reach) % loopFrames + loopFrames) % loopFrames;
        // Made only when first needed: samples kept from an earlier run may leave nothing to work out.
        window ??= new float[(Math.Min(WindowFrames, loopFrames) + reach) * Channels];
        var dry = window.AsSpan(0, (frames + reach) * Channels);
        dry.Clear();
        foreach (var (index, note) in notes.Index())
        {
            if (noiseOf[index] is { } draws)
                noise.CopyFrom(draws);
            note.AddTo(dry, windowFrame, loopFrames, noise, scratch);
        }
        // Each echo is of the notes alone, on alternate ears: working back from the end, a sample's echoes are taken from
        // samples before it, which are not yet echoed themselves.
        var wet = reach * Channels;
        if (reflections.Length > 0)
            for (var i = dry.Length - 1; i >= wet; i--)
            {
                var value = dry[i];
                for (var echo = i % Channels; echo < reflections.Length; echo += Channels)
                    value += dry[i - reflections[echo].Samples] * reflections[echo].Level;
                dry[i] = value;
            }
        return dry[wet..];
    }

    readonly ref struct StretchList(ScoreStream stream, int firstFrame, int frames)
    {
        public Enumerator GetEnumerator() => new(stream, firstFrame, frames);
    }

    ref struct Enumerator(ScoreStream stream, int firstFrame, int frames)
    {
        int done = -1;
        int length;

        public Stretch Current { get; private set; }

        public bool MoveNext()
        {
            done = done < 0 ? 0 : done + length;
            if (done >= frames)
                return false;
            length = Math.Min(Math.Min(WindowFrames, frames - done), stream.loopFrames);
            Current = new(done * Channels, stream.Unscaled((firstFrame + done) % stream.loopFrames, length));
            return true;
        }
    }

    readonly ref struct Stretch(int at, Span<float> sound)
    {
        readonly int at = at;
        readonly Span<float> sound = sound;

        public void Deconstruct(out int at, out Span<float> sound)
        {
            at = this.at;
            sound = this.sound;
        }
    }
}
