using Garage.Core;
using Garage.Engine.Text;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Platform.Assets;

/// <summary>Loads and caches the packed assets by path, and knows the font of the player's language.</summary>
public sealed class ResourceManager : BaseManager<ResourceManager>
{
    readonly Dictionary<string, object> assets = [];

    /// <summary>When off, the sprites of the "Sprites" folder are cached by their names at start.</summary>
    public bool lazyLoad { get; init; }

    public LocalFont[] fonts { get; init; } = [];

    public Font? localFont => LocalAsset.For(language, fonts)?.font;

    string language => field ??= Localization.GetLanguage();

    /// <summary>Asked for a component, it answers the one on a sleeping copy of the template at that path.</summary>
    public T? Load<T>(string? path)
        where T : class
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (assets.GetValueOrDefault(path) is T cached)
            return cached;

        assets.Remove(path);
        var asset = FromStore<T>(path);
        if (asset is not null)
            assets[path] = asset;
        return asset;
    }

    public Sprite? LoadSprite(string? path) => Load<Sprite>(path);

    /// <summary>Caches every asset of a folder under its bare name.</summary>
    public void LoadAll<T>(string path)
        where T : class
    {
        foreach (var (name, asset) in Resources.LoadAll<T>(path))
            Cache(name, asset);
    }

    /// <summary>Calls back at once for a cached path, and never for a missing one.</summary>
    public void LoadAsync<T>(string path, Action<T?>? onLoad)
        where T : class
    {
        if (assets.TryGetValue(path, out var cached))
        {
            onLoad?.Invoke(cached as T);
            return;
        }

        LoadOperation<T>
            .NextFrame(() => FromStore<T>(path))
            .OnCompleted(
                load =>
                {
                    if (load.Result is not { } asset)
                        return;
                    Cache(path, asset);
                    onLoad?.Invoke(asset);
                },
                this
            );
    }

    public Node? Instantiate(string path) => Load<Template>(path)?.Instantiate();

    public T? Instantiate<T>(string path)
        where T : class => Instantiate(path)?.Get<T>();

    public void Unload(string path, bool unloadUnused)
    {
        if (assets.Remove(path, out var asset) && (unloadUnused || asset is not Template))
            Resources.Catalog.Release(asset);
    }

    public void UnloadAll()
    {
        foreach (var path in assets.Keys.ToList())
            Unload(path, unloadUnused: true);
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (!lazyLoad)
            LoadAll<Sprite>("Sprites");
    }

    static T? FromStore<T>(string path)
        where T : class =>
        typeof(T).IsAssignableTo(typeof(Component))
            ? Resources.Load<Template>(path)?.Build().Get<T>()
            : Resources.Load<T>(path);

    void Cache<T>(string key, T asset)
        where T : class
    {
        if (!assets.TryAdd(key, asset))
            Log.Warning($"{typeof(T).Name} of {key} has already been loaded");
    }
}
