namespace Garage.Core.SamplePool;

/// <summary>Marks a node as made by a named pool.</summary>
public sealed class PoolObject : Component
{
    public string PoolName { get; internal set; } = "";

    /// <summary>Whether the node is waiting in its pool.</summary>
    public bool IsPooled { get; internal set; }
}
