/*
 * Keeps unique elements in arrival order by pairing a linked list, which holds the order, with a
 * dictionary from each element to its list node. Lookup and removal therefore need no walk along
 * the list, and every change must touch both collections.
 */
using System.Collections;

namespace Garage.Reactive;

/// <summary>A set that remembers the order in which its elements arrived.</summary>
public sealed class LinkedSet<T>(IEqualityComparer<T>? comparer = null) : IEnumerable<T>
    where T : notnull
{
    /// <summary>What <see cref="AddOrMoveToEnd"/> did.</summary>
    public enum AddType
    {
        NO_CHANGE,
        ADDED,
        MOVED,
    }

    readonly LinkedList<T> list = new();
    readonly Dictionary<T, LinkedListNode<T>> dictionary = new(comparer);

    public bool Contains(T t) => dictionary.ContainsKey(t);

    public bool Add(T t)
    {
        if (Contains(t))
            return false;
        dictionary.Add(t, list.AddLast(t));
        return true;
    }

    public AddType AddOrMoveToEnd(T t)
    {
        if (dictionary.TryGetValue(t, out var node) && node == list.Last)
            return AddType.NO_CHANGE;
        // Removing and adding again puts the element last: A, B, C with A gives B, C, A and MOVED.
        // The instance passed in replaces the stored one, which matters if the comparer treats
        // distinct objects as equal.
        var wasPresent = Remove(t);
        Add(t);
        return wasPresent ? AddType.MOVED : AddType.ADDED;
    }

    public bool Remove(T t)
    {
        if (!dictionary.Remove(t, out var node))
            return false;
        list.Remove(node);
        return true;
    }

    public void ExceptWith(IEnumerable<T> items)
    {
        foreach (var item in items)
            Remove(item);
    }

    public void Clear()
    {
        list.Clear();
        dictionary.Clear();
    }

    public IEnumerator<T> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
