/*
 * Fetches files by address and keeps copies in a folder managed by one shared DownloadCache, which
 * takes file extensions from ExtensionOf. The methods that return an enumerator describe work that
 * goes on as the caller's routine runs, and they report through the optional callbacks. LoadFile
 * ties the parts together: it reads the cached copy if there is one, and otherwise downloads the
 * bytes and stores them before handing them over.
 */
namespace Garage.Platform.Downloads;

/// <summary>Downloads files and keeps them in the data folder, so that each address is fetched once.</summary>
public static class RyFileLoader
{
    const int LongestExtension = 8;

    static readonly DownloadCache Cache = new("file", "FileCache", ExtensionOf);

    public static string fileCacheDir => Cache.Folder;

    public static void Init() => Cache.CreateFolder();

    public static string GetCacheFilePath(string url) => Cache.FileOf(url);

    public static bool IsCached(string? url) => Cache.Cached(url) is not null;

    public static string? GetCachedFile(string? url) => Cache.Cached(url);

    public static IEnumerator<Wait> DownloadFile(
        string url,
        Action<byte[]>? onSuccess,
        Action<string>? onError = null,
        Action<float>? onProgress = null
    ) => Cache.Fetch(url, bytes => onSuccess?.Invoke(bytes), onError, onProgress);

    /// <summary>
    /// The other overload supplies the bytes and Store takes over both callbacks, so onError serves
    /// the download as well as the write.
    /// </summary>
    public static IEnumerator<Wait> DownloadFile(
        string url,
        string file,
        Action<string>? onSuccess,
        Action<string>? onError = null,
        Action<float>? onProgress = null
    ) => DownloadFile(url, bytes => DownloadCache.Store(file, bytes, onSuccess, onError), onError, onProgress);

    public static IEnumerator<Wait> CacheFile(
        string url,
        Action<string>? onSuccess,
        Action<string>? onError = null,
        Action<float>? onProgress = null
    ) => Cache.Keep(url, DownloadFile, onSuccess, onError, onProgress);

    public static IEnumerator<Wait> CacheFiles(
        IReadOnlyList<string>? urls,
        Action<int>? onComplete,
        Action<float>? onProgress = null
    ) => DownloadCache.CacheAll(urls, CacheFile, onComplete, onProgress);

    public static IEnumerator<Wait> LoadFile(
        string url,
        Action<byte[]>? onSuccess,
        Action<string>? onError = null,
        Action<float>? onProgress = null
    )
    {
        // The lookup happens when LoadFile is called, not when the routine first runs, and Loaded
        // relies on the same answer. A cached path becomes a file address, so both cases go
        // through the same download code.
        var cached = GetCachedFile(url);
        return DownloadFile(cached is null ? url : new Uri(cached).AbsoluteUri, Loaded, onError, onProgress);

        void Loaded(byte[] bytes)
        {
            // Only freshly downloaded bytes are written, since a cached copy is already in its
            // place.
            if (cached is null)
                DownloadCache.Store(GetCacheFilePath(url), bytes);
            onProgress?.Invoke(1);
            onSuccess?.Invoke(bytes);
        }
    }

    // The address comes from outside, so only a short, plain extension may enter a file's name.
    static string ExtensionOf(string url)
    {
        // The query and fragment are cut first, so "car.glb?v=2" gives ".glb". In "v1.2/car" the
        // text after the last dot is "2/car", whose slash makes the result empty. Without a dot
        // the index is -1 and the whole path is tested as an extension, which is why the dot is
        // checked again at the end.
        var path = url.Split('?', '#')[0];
        var dot = path.LastIndexOf('.');
        var extension = path[(dot + 1)..];
        var isPlain = extension.Length is > 0 and <= LongestExtension && extension.All(char.IsAsciiLetterOrDigit);
        return dot >= 0 && isPlain ? path[dot..] : "";
    }
}
