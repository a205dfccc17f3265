namespace Garage.Core.Spawners;

/// <summary>Downloads templates once, and then makes copies of them.</summary>
public sealed class RyAssetSpawner : Singleton<RyAssetSpawner>
{
    readonly Dictionary<string, Template> templates = [];

    /// <summary>Raised for every download; a caller that wants only its own passes a callback to <see cref="Cache"/>.</summary>
    public Signal<Template> onCached { get; } = new();
    public Signal<float> onCacheProgress { get; } = new();

    public static string GetKeyOfTemplate(string address, string name) => $"{address}:{name}";

    public bool IsCached(string address, string name) => GetCachedTemplate(address, name) is not null;

    public Template? GetCachedTemplate(string address, string name) =>
        templates.GetValueOrDefault(GetKeyOfTemplate(address, name));

    public Node? Spawn(string address, string name) => GetCachedTemplate(address, name)?.Instantiate();

    public T? Spawn<T>(string address, string name)
        where T : class => Spawn(address, name)?.Get<T>();

    /// <summary>Calls neither callback if the template is here already.</summary>
    public void Cache(
        string address,
        string name,
        Action<Template>? onComplete = null,
        Action<float>? onProgress = null
    )
    {
        if (!IsCached(address, name))
            StartRoutine(CoreServices.DownloadTemplate(address, name, version: 0, Complete, Log.Error, Progress));

        void Complete(Template downloaded, string from, string asset)
        {
            var key = GetKeyOfTemplate(from, asset);
            if (templates.TryAdd(key, downloaded))
                onCached.Raise(downloaded);
            onComplete?.Invoke(templates[key]);
        }

        void Progress(float fraction)
        {
            onCacheProgress.Raise(fraction);
            onProgress?.Invoke(fraction);
        }
    }
}
