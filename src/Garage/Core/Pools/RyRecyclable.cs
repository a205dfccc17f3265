namespace Garage.Core.Pools;

/// <summary>Lets a node of a child pool give itself back.</summary>
public class RyRecyclable : Component
{
    /// <summary>Switching the node off also ends the delayed calls of its components.</summary>
    public virtual void Recycle() => Node.SetActive(false);
}
