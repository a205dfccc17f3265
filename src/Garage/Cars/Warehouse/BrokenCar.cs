using Garage.Engine.Animation;

namespace Garage.Cars.Warehouse;

/// <summary>
/// A wreck in the dismantling yard. Its parts are the children of the node "Parts" below it, taken from the last; a part is first
/// promised to a worker, then taken when the worker has worked it loose.
/// </summary>
public sealed class BrokenCar : Component
{
    public const string PartsPath = "Parts";
    public const string KnockState = "Knock";

    readonly Queue<Node> promised = [];

    /// <summary>The kind of wreck, by which a saved yard rebuilds it.</summary>
    public required int Id { get; init; }

    /// <summary>The parts still on the car that nobody has been promised.</summary>
    public List<Node> CarParts => field ??= Node.FindDeep(PartsPath) is { } parts ? [.. parts.Children] : [];

    public IReadOnlyCollection<Node> AlocatedCarParts => promised;

    Animator? Animator => Node.Get<Animator>();

    public bool CanAllocateCarPart() => CarParts.Count > 0;

    /// <summary>No part is left on it, promised or not.</summary>
    public bool IsEmpty() => CarParts.Count == 0 && promised.Count == 0;

    /// <summary>Parts still on it, the promised ones included: what a saved workspace keeps.</summary>
    public int RemainPartNum() => CarParts.Count + promised.Count;

    /// <summary>Promises its last free part to a worker.</summary>
    public bool AlocateCarPart()
    {
        if (CarParts.Count == 0)
            return false;
        promised.Enqueue(CarParts[^1]);
        CarParts.RemoveAt(CarParts.Count - 1);
        return true;
    }

    /// <summary>Hands over the part promised first, or nothing when no part was promised.</summary>
    public Node? GetCarPart()
    {
        if (promised.TryDequeue(out var part))
            return part;
        Log.Error("没有多余的零件可以拆卸");
        return null;
    }

    /// <summary>Keeps its first parts only, as a saved car had them; the others are hidden with it.</summary>
    public void InitPartNum(int count)
    {
        while (CarParts.Count > Math.Max(0, count))
        {
            CarParts[^1].SetActive(false);
            CarParts.RemoveAt(CarParts.Count - 1);
        }
    }

    /// <summary>Rocks as a worker's blow lands.</summary>
    public void Konck()
    {
        if (Animator is { } animator && animator.HasState(KnockState))
            animator.Play(KnockState);
    }
}
