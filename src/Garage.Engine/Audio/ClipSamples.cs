using System.Threading;
using Garage.Engine.Audio.Synthesis;

namespace Garage.Engine.Audio;

/// <summary>A clip's 16-bit samples as a voice reads them: a run at a time, from where it has got to.</summary>
abstract class ClipSamples
{
    public abstract int Length { get; }

    /// <summary>The samples from <paramref name="position"/> on, as many as are at hand; false if none are yet.</summary>
    public abstract bool TryRead(int position, out ReadOnlySpan<short> run);

    /// <summary>Every sample, waiting for any that are still to be made.</summary>
    public abstract short[] ReadAll();
}

sealed class WholeSamples(short[] samples) : ClipSamples
{
    public static WholeSamples None { get; } = new([]);

    public override int Length => samples.Length;

    public override bool TryRead(int position, out ReadOnlySpan<short> run)
    {
        run = samples.AsSpan(position);
        return true;
    }

    public override short[] ReadAll() => samples;
}

/// <summary>
/// A long score, such as the music, held only a few stretches at a time: the one each voice plays and the next, which
/// is read or made on a worker while the one before it is heard. A stretch not yet at hand is silence until it is.
/// Given a file to keep them in, the samples are made into it once, on a worker, and read from it from then on, on this
/// start and on later ones; a stretch that cannot be read from it as it was written is made instead.
/// </summary>
sealed class StreamedSamples : ClipSamples
{
    // Enough for two voices of the same clip at once, as when one tune fades out as another begins.
    const int Slots = 4;

    /// <summary>A file found damaged is made again once in a run, not every time it is read.</summary>
    const int MostMakings = 2;

    internal const int StretchSamples = ScoreStream.WindowFrames * AudioMixer.Channels;

    readonly ScoreStream score;
    readonly SampleFile? file;
    readonly Lock gate = new();
    readonly Slot[] slots = [.. Enumerable.Range(0, Slots).Select(_ => new Slot())];
    long reads;
    SampleFile.Reader? kept;
    Task making = Task.CompletedTask;
    int makings;

    public StreamedSamples(ScoreStream score, SampleFile? file)
    {
        (this.score, this.file) = (score, file);
        if (file?.Open() is { } opened)
            Keep(opened);
        else
            MakeFile();
    }

    public override int Length => score.Length;

    int Stretches => (score.Length + StretchSamples - 1) / StretchSamples;

    public override bool TryRead(int position, out ReadOnlySpan<short> run)
    {
        run = default;
        var stretch = position / StretchSamples;
        lock (gate)
        {
            if (Find(stretch) is not { } slot)
            {
                Make(stretch, keep: null);
                return false;
            }
            slot.LastRead = ++reads;
            if (!slot.IsMade)
                return false;
            if (Find((stretch + 1) % Stretches) is null)
                Make((stretch + 1) % Stretches, keep: slot);
            var from = position - stretch * StretchSamples;
            run = slot.Samples.AsSpan(from, SamplesOf(stretch) - from);
            return true;
        }
    }

    /// <summary>Every sample, once the file that keeps them is made, if there is to be one.</summary>
    public override short[] ReadAll()
    {
        Making.Wait();
        var samples = new short[score.Length];
        for (var stretch = 0; stretch < Stretches; stretch++)
            Fill(stretch, samples.AsSpan(stretch * StretchSamples, SamplesOf(stretch)));
        // One found damaged on the way is made again.
        Making.Wait();
        return samples;
    }

    Task Making
    {
        get
        {
            lock (gate)
                return making;
        }
    }

    int SamplesOf(int stretch) => Math.Min(StretchSamples, score.Length - stretch * StretchSamples);

    void Keep(SampleFile.Reader opened)
    {
        score.UnscaledPeak = opened.UnscaledPeak;
        Volatile.Write(ref kept, opened);
        score.ReleaseWorkingMemory();
        file?.Tidy();
    }

    /// <summary>Makes the file on a worker, while the stretches heard meanwhile are made as they are needed.</summary>
    void MakeFile()
    {
        lock (gate)
        {
            if (file is null || makings == MostMakings)
                return;
            makings++;
            making = Task.Run(() =>
            {
                if (file.Make(score) && file.Open() is { } opened)
                    Keep(opened);
            });
        }
    }

    /// <summary>Reads a stretch from the file, or else makes it.</summary>
    void Fill(int stretch, Span<short> samples)
    {
        if (Volatile.Read(ref kept) is { } reader)
        {
            if (reader.TryRead(stretch, samples))
                return;
            if (Interlocked.CompareExchange(ref kept, null, reader) == reader)
            {
                Log.Warning($"A stretch of kept samples was damaged, so they are made again: {file?.Path}");
                reader.Dispose();
                file?.Discard();
                MakeFile();
            }
        }
        score.Render(stretch * StretchSamples, samples, AudioClip.Quantise);
    }

    Slot? Find(int stretch)
    {
        foreach (var slot in slots)
            if (slot.Stretch == stretch)
                return slot;
        return null;
    }

    /// <summary>Starts filling a stretch in the slot read longest ago that is neither being filled nor in use.</summary>
    void Make(int stretch, Slot? keep)
    {
        var spare = slots.Where(slot => slot != keep && (slot.IsMade || slot.Stretch < 0)).MinBy(slot => slot.LastRead);
        if (spare is null)
            return;
        (spare.Stretch, spare.IsMade, spare.LastRead) = (stretch, false, ++reads);
        Task.Run(() =>
        {
            Fill(stretch, spare.Samples.AsSpan(0, SamplesOf(stretch)));
            spare.IsMade = true;
        });
    }

    sealed class Slot
    {
        public readonly short[] Samples = new short[StretchSamples];
        public int Stretch = -1;
        public volatile bool IsMade;
        public long LastRead;
    }
}
