namespace Garage.Engine.Scenes;

/// <summary>The 32 layers that cameras and rays choose among. A mask has one bit for each.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int All = ~0;

    const int FirstFree = 8;

    static readonly string?[] Names = Builtin();

    /// <summary>The layer of that name; a new name takes the next free layer.</summary>
    public static int Named(string name)
    {
        var layer = Array.IndexOf(Names, name);
        if (layer >= 0)
            return layer;
        layer = Array.IndexOf(Names, null, FirstFree);
        if (layer < 0)
            throw new InvalidOperationException($"No layer is left for \"{name}\".");
        Names[layer] = name;
        return layer;
    }

    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
            mask |= 1 << Named(name);
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;

    static string?[] Builtin()
    {
        var names = new string?[32];
        (names[Default], names[IgnoreRaycast], names[UI]) = ("Default", "Ignore Raycast", "UI");
        return names;
    }
}
