namespace Garage.Desktop.Graphics;

/// <summary>Keeps the graphics device's copy of each thing that is drawn, and frees those not drawn for a while.</summary>
abstract class GpuCache<TSource, TCopy>
    where TSource : class
{
    const int FramesKept = 300;

    readonly Dictionary<TSource, (TCopy Copy, int UsedIn)> copies = new(ReferenceEqualityComparer.Instance);
    int frame;

    /// <summary>What the device holds copies of.</summary>
    protected IEnumerable<TSource> Copied => copies.Keys;

    /// <summary>How many copies have been made so far.</summary>
    public int Made { get; private set; }

    public void EndFrame()
    {
        if (++frame % FramesKept == 0)
            FreeWhere((_, usedIn) => frame - usedIn > FramesKept);
    }

    /// <summary>Frees at once the copies of the sources that can never be drawn again.</summary>
    protected void FreeGone(Func<TSource, bool> isGone) => FreeWhere((source, _) => isGone(source));

    /// <param name="isDone">Given each source and the last frame it was drawn in.</param>
    void FreeWhere(Func<TSource, int, bool> isDone)
    {
        foreach (var (source, entry) in copies)
            if (isDone(source, entry.UsedIn) && copies.Remove(source))
                Free(source, entry.Copy);
    }

    /// <summary>Makes the device's copy now, if it has none.</summary>
    /// <returns>Whether it had to be made.</returns>
    public bool Hold(TSource source)
    {
        if (copies.ContainsKey(Owner(source)))
            return false;
        CopyOf(source);
        return true;
    }

    protected TCopy CopyOf(TSource source)
    {
        source = Owner(source);
        if (!copies.TryGetValue(source, out var entry))
        {
            entry.Copy = Upload(source);
            Made++;
        }
        var copy = entry.Copy;
        copies[source] = (copy, frame);
        return copy;
    }

    /// <summary>What holds the copy that draws <paramref name="source"/>: itself, unless it shares another's.</summary>
    protected virtual TSource Owner(TSource source) => source;

    protected abstract TCopy Upload(TSource source);

    protected abstract void Free(TCopy copy);

    /// <summary>Frees the copy of <paramref name="source"/>, which is no longer drawn.</summary>
    protected virtual void Free(TSource source, TCopy copy) => Free(copy);
}
