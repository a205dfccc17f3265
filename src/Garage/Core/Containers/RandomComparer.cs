namespace Garage.Core.Containers;

/// <summary>Answers every comparison at random. To shuffle, use <see cref="RyRandom.Perm"/>: a sort by this is biased.</summary>
public sealed class RandomComparer<T> : IComparer<T>
{
    public int Compare(T? x, T? y) => Rng.Range(-1, 2);
}
