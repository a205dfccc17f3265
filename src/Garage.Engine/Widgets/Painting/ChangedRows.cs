using System.Numerics;
using SkiaSharp;

namespace Garage.Engine.Widgets;

/// <summary>
/// The rows of the widgets' picture that may differ from the picture painted before, so that only those are painted
/// again. The rows are taken in strips, and each strip keeps a mark of every call that may have drawn in it, in order:
/// where the marks of two pictures agree, so do their pixels. A shape with slanted or curved edges is painted in one
/// go or not at all: Skia cuts such edges at the clip, and a clip across one would move its pixels.
/// </summary>
public sealed class ChangedRows
{
    public const int StripHeight = 8;

    readonly List<(int Top, int Bottom)> runs = [];
    ulong[] marks = [];
    ulong[] before = [];

    /// <summary>For each strip, whether a shape reaches on into the next one.</summary>
    bool[] joined = [];
    (int Width, int Height) size;
    bool spoiled;

    /// <summary>Whether the last picture was painted with nothing to go by, so that the next one is painted whole.</summary>
    bool beforeSpoiled = true;

    /// <summary>After <see cref="End"/>: the rows to paint again, top to bottom, each run as its first row and the one after its last.</summary>
    public IReadOnlyList<(int Top, int Bottom)> Runs => runs;

    /// <summary>After <see cref="End"/>: whether the whole picture is to be painted again.</summary>
    public bool IsWhole { get; private set; }

    public void Begin(int width, int height)
    {
        if (size != (width, height))
        {
            size = (width, height);
            var strips = (height + StripHeight - 1) / StripHeight;
            (marks, before, joined) = (new ulong[strips], new ulong[strips], new bool[strips]);
            beforeSpoiled = true;
        }
        Array.Clear(marks);
        Array.Clear(joined);
        spoiled = false;
    }

    /// <summary>Has this picture painted whole, and the next one too: for what the marks cannot tell apart.</summary>
    public void Spoil() => spoiled = true;

    /// <summary>Compares the picture's marks with the last one's, and says which rows to paint again.</summary>
    public void End()
    {
        runs.Clear();
        IsWhole = spoiled || beforeSpoiled;
        if (IsWhole)
            runs.Add((0, size.Height));
        else
        {
            for (var first = 0; first < marks.Length; )
            {
                var (last, differs) = (first, marks[first] != before[first]);
                while (joined[last] && last + 1 < marks.Length)
                    differs |= marks[++last] != before[last];
                var (top, bottom) = (first * StripHeight, Math.Min(size.Height, (last + 1) * StripHeight));
                first = last + 1;
                if (!differs)
                    continue;
                if (runs.Count > 0 && runs[^1].Bottom == top)
                    runs[^1] = (runs[^1].Top, bottom);
                else
                    runs.Add((top, bottom));
            }
        }
        (marks, before) = (before, marks);
        beforeSpoiled = spoiled;
    }

    /// <summary>Adds a call's mark to every strip that its bounds, in the picture's pixels, reach.</summary>
    internal void Add(SKRect bounds, ulong mark)
    {
        var (first, last) = StripsOf(bounds);
        for (var strip = first; strip <= last; strip++)
            marks[strip] = Mix(marks[strip], mark);
    }

    /// <summary>Has the strips that a shape's bounds reach painted together, if at all.</summary>
    internal void Join(SKRect bounds)
    {
        var (first, last) = StripsOf(bounds);
        for (var strip = first; strip < last; strip++)
            joined[strip] = true;
    }

    /// <returns>An empty range, first after last, for bounds off the picture.</returns>
    (int First, int Last) StripsOf(SKRect bounds)
    {
        if (float.IsNaN(bounds.Top) || float.IsNaN(bounds.Bottom))
        {
            Spoil();
            return (0, -1);
        }
        var top = Math.Max(0, bounds.Top);
        var bottom = Math.Min(size.Height, bounds.Bottom);
        if (bottom <= top || bounds.Right <= 0 || bounds.Left >= size.Width)
            return (0, -1);
        return ((int)top / StripHeight, Math.Min(marks.Length - 1, (int)MathF.Ceiling(bottom) / StripHeight));
    }

    internal static ulong Mix(ulong mark, ulong value) =>
        BitOperations.RotateLeft(mark ^ (value * 0xFF51AFD7ED558CCDUL), 31) * 0xC4CEB9FE1A85EC53UL;

    internal static ulong Mix(ulong mark, float value) => Mix(mark, BitConverter.SingleToUInt32Bits(value));
}
