using System.Diagnostics.CodeAnalysis;

namespace Garage.Core.Variants;

/// <summary>Authored data that is loaded by path, like a template.</summary>
public abstract class DataAsset
{
    public string Name { get; init; } = "";
}

/// <summary>Named settings of any kind. Of two items with one name the first counts.</summary>
public sealed class RyConfig : DataAsset
{
    Dictionary<string, RyVariant>? _dict;

    /// <summary>A setting's name and value.</summary>
    public sealed record ConfigItem(string k, RyVariant v);

    public ConfigItem[] items { get; init; } = [];

    public Dictionary<string, RyVariant> dict => _dict ??= Build();
    public int Count => dict.Count;

    public RyVariant this[string name]
    {
        get => dict[name];
        set => dict[name] = value;
    }

    public bool ContainsKey(string name) => dict.ContainsKey(name);

    public bool ContainsValue(RyVariant variant) => dict.ContainsValue(variant);

    public bool TryGetValue(string name, [NotNullWhen(true)] out RyVariant? variant) =>
        dict.TryGetValue(name, out variant);

    public void Add(string name, RyVariant variant) => dict.Add(name, variant);

    public bool Remove(string name) => dict.Remove(name);

    public void Clear() => dict.Clear();

    /// <summary>Goes back to the authored items.</summary>
    public void Reset() => _dict = Build();

    Dictionary<string, RyVariant> Build()
    {
        Dictionary<string, RyVariant> built = [];
        foreach (var (name, variant) in items)
        {
            if (built.TryAdd(name, variant))
                variant.Localize();
            else
                Log.Info("Duplicated config key: " + name);
        }
        return built;
    }
}
