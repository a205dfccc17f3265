namespace Garage.Core.Messaging;

/// <summary>Ordered lists of listeners by key.</summary>
sealed class ListenerTable<TKey, TListener>
    where TKey : notnull
    where TListener : Delegate
{
    readonly Dictionary<TKey, List<TListener>> lists = [];

    /// <summary>The live list of a key, or null if nobody ever listened to it.</summary>
    public List<TListener>? this[TKey key] => lists.GetValueOrDefault(key);

    /// <returns>How many listeners the key has now.</returns>
    public int Add(TKey key, TListener listener)
    {
        if (!lists.TryGetValue(key, out var list))
            lists[key] = list = [];
        list.Add(listener);
        return list.Count;
    }

    public void Remove(TKey key, TListener listener) => this[key]?.Remove(listener);

    public void Clear() => lists.Clear();
}
