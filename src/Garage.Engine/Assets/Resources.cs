namespace Garage.Engine.Assets;

/// <summary>Loads templates, sprites, sounds and other assets from the current world's <see cref="Assets.Catalog"/>.</summary>
public static class Resources
{
    public static Catalog Catalog => World.Current.Options.Catalog;

    /// <summary>Null when there is no such asset, or the path is refused.</summary>
    public static T? Load<T>(string? path)
        where T : class => string.IsNullOrEmpty(path) ? null : Catalog.Load<T>(path, mayBeAbsent: false);

    /// <summary>For an asset that the game ships with: its absence is a fault of the content.</summary>
    public static T Require<T>(string path)
        where T : class => Load<T>(path) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} \"{path}\".");

    /// <summary>Asks without counting an absence as a fault of the content.</summary>
    public static bool Exists<T>(string path)
        where T : class => Catalog.Load<T>(path, mayBeAbsent: true) is not null;

    /// <summary>The catalog's single entries in and below a folder, with their bare names.</summary>
    public static List<(string Name, T Asset)> LoadAll<T>(string folder)
        where T : class =>
        [
            .. Catalog
                .PathsOf<T>()
                .Where(path => path.StartsWith(folder + '/', StringComparison.Ordinal))
                .Select(path => (Path.GetFileName(path), Require<T>(path))),
        ];

    /// <summary>A load by address, which finishes on a later frame.</summary>
    public static LoadOperation<T> LoadAsync<T>(string address)
        where T : class => LoadOperation<T>.NextFrame(() => Load<T>(address));
}
