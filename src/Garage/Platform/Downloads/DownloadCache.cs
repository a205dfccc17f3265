using System.Globalization;
using Garage.Platform.Network;

namespace Garage.Platform.Downloads;

/// <summary>
/// A folder of the data folder that keeps one download an address, named by the address's hash: what the file cache
/// and the image cache have in common.
/// </summary>
/// <param name="kind">What is downloaded, for the log.</param>
/// <param name="folder">The folder's name.</param>
/// <param name="extensionOf">The end of a file's name after the hash, if any, from the address.</param>
sealed class DownloadCache(string kind, string folder, Func<string, string>? extensionOf = null)
{
    const uint HashSeed = 5381;
    const uint HashStep = 33;
    const uint HashBlend = 1566083941;

    public delegate IEnumerator<Wait> CacheOne(
        string url,
        Action<string>? onSuccess,
        Action<string>? onError,
        Action<float>? onProgress
    );

    public string Folder => Path.Combine(Device.Current.DataFolder, folder);

    public void CreateFolder() => Directory.CreateDirectory(Folder);

    /// <summary>Where the download of an address is kept.</summary>
    public string FileOf(string url) => Path.Combine(Folder, NameOf(url) + extensionOf?.Invoke(url));

    /// <summary>The kept file of an address, if it has one.</summary>
    public string? Cached(string? url) => !string.IsNullOrEmpty(url) && File.Exists(FileOf(url)) ? FileOf(url) : null;

    /// <summary>
    /// Hands over the kept file of an address at once, or else has <paramref name="download"/> fetch it into the file
    /// where it is kept.
    /// </summary>
    public IEnumerator<Wait> Keep(
        string url,
        DownloadInto download,
        Action<string>? onSuccess,
        Action<string>? onError,
        Action<float>? onProgress
    ) =>
        Cached(url) is { } path
            ? Hit(url, path, onSuccess, onProgress)
            : download(url, FileOf(url), onSuccess, onError, onProgress);

    public delegate IEnumerator<Wait> DownloadInto(
        string url,
        string file,
        Action<string>? onSuccess,
        Action<string>? onError,
        Action<float>? onProgress
    );

    /// <summary>A hash that is the same in every run, unlike a string's own.</summary>
    public static string NameOf(string url)
    {
        Span<uint> halves = [HashSeed, HashSeed];
        for (var i = 0; i < url.Length; i++)
            halves[i % 2] = halves[i % 2] * HashStep ^ url[i];
        return ((int)(halves[0] + halves[1] * HashBlend)).ToString(CultureInfo.InvariantCulture);
    }

    public IEnumerator<Wait> Fetch(
        string url,
        Action<byte[]> onSuccess,
        Action<string>? onError,
        Action<float>? onProgress
    )
    {
        if (string.IsNullOrEmpty(url))
            yield break;

        var logged = HttpCall.Loggable(url);
        Log.Info($"downloading {kind}: {logged}");
        using var call = HttpCall.Get(url);
        while (!call.IsDone)
        {
            onProgress?.Invoke(call.Progress);
            yield return Wait.Frame;
        }

        if (call.Body.Length == 0)
        {
            Log.Warning("download failed: " + logged);
            onError?.Invoke(call.Error ?? "The answer is empty.");
            yield break;
        }
        Log.Info($"downloaded {kind}: {logged} [{call.Body.Length}] bytes");
        onSuccess(call.Body);
    }

    /// <summary>Writes aside and then renames, because a half-written file would be a cache hit for ever.</summary>
    public static void Store(
        string file,
        byte[] bytes,
        Action<string>? onSuccess = null,
        Action<string>? onError = null
    )
    {
        try
        {
            var aside = file + ".part";
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            File.WriteAllBytes(aside, bytes);
            File.Move(aside, file, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            onError?.Invoke(error.Message);
            return;
        }
        onSuccess?.Invoke(file);
    }

    IEnumerator<Wait> Hit(string url, string path, Action<string>? onSuccess, Action<float>? onProgress)
    {
        Log.Info($"{HttpCall.Loggable(url)} {kind} already cached in: {path}");
        onProgress?.Invoke(1);
        onSuccess?.Invoke(path);
        yield break;
    }

    public static IEnumerator<Wait> CacheAll(
        IReadOnlyList<string>? urls,
        CacheOne cache,
        Action<int>? onComplete,
        Action<float>? onProgress
    )
    {
        if (urls is not { Count: > 0 })
            yield break;

        var count = 0;
        foreach (var (index, url) in urls.Index())
        {
            yield return Wait.For(cache(url, Cached, null, Report));

            void Report(float progress) => onProgress?.Invoke((index + progress) / urls.Count);

            void Cached(string path)
            {
                count++;
                Report(1);
            }
        }
        onComplete?.Invoke(count);
    }
}
