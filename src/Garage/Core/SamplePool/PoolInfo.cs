namespace Garage.Core.SamplePool;

/// <summary>One pool of a <see cref="PoolManager{T}"/>.</summary>
public sealed record PoolInfo
{
    public required string poolName { get; init; }
    public required Template template { get; init; }

    /// <summary>How many copies are made up front.</summary>
    public int poolSize { get; init; }

    /// <summary>Forbids making more.</summary>
    public bool fixedSize { get; init; }
}
