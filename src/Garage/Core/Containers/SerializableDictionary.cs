namespace Garage.Core.Containers;

/// <summary>A dictionary whose stored form is two parallel lists.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public List<TKey> _keys { get; init; } = [];
    public List<TValue> _values { get; init; } = [];

    public void OnBeforeSerialize()
    {
        _keys.Clear();
        _values.Clear();
        _keys.AddRange(Keys);
        _values.AddRange(Values);
    }

    /// <summary>Rebuilds the entries from the lists, as far as the shorter one reaches.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        foreach (var (key, value) in _keys.Zip(_values))
            Add(key, value);
    }
}
