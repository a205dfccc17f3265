/*
 * Downloads a bundle, or one object from it, by handing callbacks to RyFileLoader. Both methods
 * return an enumerator that the caller must run. The bytes go to Open, which unpacks them; the
 * object version adds Take, which picks the named asset out of the bundle.
 */
namespace Garage.Platform.Downloads;

/// <summary>Fetches bundles through the file cache, once for each address and version.</summary>
public static class AssetBundleLoader
{
    public static IEnumerator<Wait> DownloadAssetBundle(
        string url,
        int version,
        Action<AssetBundle, string> onComplete,
        Action<string>? onError = null,
        Action<float>? onProgress = null
    )
    {
        // A fragment is never sent to the server, but gives each version a cache entry of its own.
        var versioned = $"{url}#{version}";
        return RyFileLoader.LoadFile(versioned, Open, onError, onProgress);

        void Open(byte[] bytes)
        {
            AssetBundle bundle;
            try
            {
                bundle = new AssetBundle(bytes);
            }
            catch (InvalidDataException error)
            {
                // The damaged file must leave the cache, or the next request would read the same
                // bytes and fail again.
                if (RyFileLoader.GetCachedFile(versioned) is { } damaged)
                    File.Delete(damaged);
                onError?.Invoke(error.Message);
                return;
            }
            // Outside the try, so that an InvalidDataException from the caller's own code is not
            // taken for a damaged bundle.
            onComplete(bundle, url);
        }
    }

    public static IEnumerator<Wait> DownloadObjectFromAssetBundle<T>(
        string url,
        string name,
        int version,
        Action<T, string, string> onComplete,
        Action<string>? onError = null,
        Action<float>? onProgress = null
    )
        where T : class
    {
        return DownloadAssetBundle(url, version, Take, onError, onProgress);

        void Take(AssetBundle bundle, string _)
        {
            // A missing entry and one of another type both give null, and so the same error. The
            // bundle stays cached.
            if (bundle.LoadAsset<T>(name) is { } asset)
                onComplete(asset, url, name);
            else
                onError?.Invoke($"Cannot find obj [{name}] in asset bundle: {url}");
        }
    }
}
