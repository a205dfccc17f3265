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
/// is made on a worker while the one before it is heard. A stretch not yet made is silence until it is.
/// </summary>
sealed class StreamedSamples(ScoreStream score) : ClipSamples
{
    // Enough for two voices of the same clip at once, as when one tune fades out as another begins.
    const int Slots = 4;

    const int StretchSamples = ScoreStream.WindowFrames * AudioMixer.Channels;

    readonly Lock gate = new();
    readonly Slot[] slots = [.. Enumerable.Range(0, Slots).Select(_ => new Slot())];
    long reads;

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
            run = slot.Samples.AsSpan(from, Math.Min(StretchSamples, score.Length - stretch * StretchSamples) - from);
            return true;
        }
    }

    public override short[] ReadAll()
    {
        var samples = new short[score.Length];
        score.Render(0, samples, AudioClip.Quantise);
        return samples;
    }

    Slot? Find(int stretch)
    {
        foreach (var slot in slots)
            if (slot.Stretch == stretch)
                return slot;
        return null;
    }

    /// <summary>Starts making a stretch in the slot read longest ago that is neither being made nor in use.</summary>
    void Make(int stretch, Slot? keep)
    {
        var spare = slots.Where(slot => slot != keep && (slot.IsMade || slot.Stretch < 0)).MinBy(slot => slot.LastRead);
        if (spare is null)
            return;
        (spare.Stretch, spare.IsMade, spare.LastRead) = (stretch, false, ++reads);
        var start = stretch * StretchSamples;
        Task.Run(() =>
        {
            score.Render(
                start,
                spare.Samples.AsSpan(0, Math.Min(StretchSamples, score.Length - start)),
                AudioClip.Quantise
            );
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
