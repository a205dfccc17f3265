namespace Garage.Desktop.Graphics;

/// <summary>Keeps the graphics device's copy of each thing that is drawn, and frees those not drawn for a while.</summary>
abstract class GpuCache<TSource, TCopy>
    where TSource : class
{
    const int FramesKept = 300;

    readonly Dictionary<TSource, (TCopy Copy, int UsedIn)> copies = new(ReferenceEqualityComparer.Instance);
    int frame;

    public void EndFrame()
    {
        if (++frame % FramesKept != 0)
            return;
        foreach (var (source, entry) in copies)
            if (frame - entry.UsedIn > FramesKept && copies.Remove(source))
                Free(entry.Copy);
    }

    protected TCopy CopyOf(TSource source)
    {
        var copy = copies.TryGetValue(source, out var entry) ? entry.Copy : Upload(source);
        copies[source] = (copy, frame);
        return copy;
    }

    protected abstract TCopy Upload(TSource source);

    protected abstract void Free(TCopy copy);
}
