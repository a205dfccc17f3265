using System.IO.MemoryMappedFiles;

namespace Garage.Engine.Audio.Synthesis;

/// <summary>
/// Zeroed samples in pages of their own, which go back to the system when disposed. Neither the collector nor the C
/// library holds on to them afterwards, as each would for an array or an allocation of the music's size.
/// </summary>
sealed unsafe class WorkingSamples : IDisposable
{
    readonly MemoryMappedFile memory;
    readonly MemoryMappedViewAccessor view;
    readonly float* first;

    public WorkingSamples(int count)
    {
        Length = count;
        memory = MemoryMappedFile.CreateNew(null, Math.Max(1, (long)count * sizeof(float)));
        view = memory.CreateViewAccessor();
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        first = (float*)(start + view.PointerOffset);
    }

    public int Length { get; }

    public Span<float> Samples => new(first, Length);

    public void Dispose()
    {
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        memory.Dispose();
    }
}
