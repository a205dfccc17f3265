namespace Garage.Core.Containers;

/// <summary>A row of a threshold table: the value that holds from, or up to, a threshold.</summary>
public class Section<T, K>
{
    public required T value { get; init; }
    public required K threshold { get; init; }

    /// <summary>The value of the first section for which condition(key, threshold) holds.</summary>
    public static T GetValue(IReadOnlyList<Section<T, K>> sections, K key, Func<K, K, bool> condition, T defVal)
    {
        for (var i = 0; i < sections.Count; i++)
            if (condition(key, sections[i].threshold))
                return sections[i].value;
        return defVal;
    }
}
