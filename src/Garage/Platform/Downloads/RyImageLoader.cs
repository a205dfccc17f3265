/*
 * Downloads pictures, decodes them into textures and keeps them in an image cache of its own.
 * DownloadImage is the base of the other routines: the JPG and PNG variants encode its texture
 * again and store it in a given file, and LoadTexture points it at either the cached file or the
 * web address. LoadSprite builds on LoadTexture and wraps the texture, or a copied part of it, in
 * a sprite. Results arrive through optional callbacks as the returned routine runs.
 */
using Garage.Engine.Widgets;

namespace Garage.Platform.Downloads;

/// <summary>Downloads pictures and keeps them, as PNG, in the data folder.</summary>
public static class RyImageLoader
{
    static readonly DownloadCache Cache = new("image", "ImageCache");

    public static string imageCacheDir => Cache.Folder;

    public static void Init() => Cache.CreateFolder();

    public static string GetCacheFilePath(string url) => Cache.FileOf(url);

    public static bool IsCached(string? url) => Cache.Cached(url) is not null;

    public static string? GetCachedFile(string? url) => Cache.Cached(url);

    public static IEnumerator<Wait> DownloadImage(
        string url,
        Action<Texture>? onSuccess,
        Action<string>? onError = null,
        Action<float>? onProgress = null
    )
    {
        return Cache.Fetch(url, Decode, onError, onProgress);

        // Bytes that arrive are not yet a success: if they don't decode, or decode to a picture
        // without width or height, the caller gets onError instead of onSuccess.
        void Decode(byte[] bytes)
        {
            if (Texture.Decode(bytes) is { Width: > 0, Height: > 0 } texture)
                onSuccess?.Invoke(texture);
            else
                onError?.Invoke("The answer is not a picture.");
        }
    }

    public static IEnumerator<Wait> DownloadJPG(
        string url,
        string file,
        Action<string>? onSuccess,
        Action<string>? onError = null,
        Action<float>? onProgress = null
    ) => DownloadAs(texture => texture.EncodeJpeg(), url, file, onSuccess, onError, onProgress);

    public static IEnumerator<Wait> DownloadPNG(
        string url,
        string file,
        Action<string>? onSuccess,
        Action<string>? onError = null,
        Action<float>? onProgress = null
    ) => DownloadAs(texture => texture.EncodePng(), url, file, onSuccess, onError, onProgress);

    /// <summary>
    /// DownloadPNG does the fetching for Keep, so a JPEG from the web is also encoded as PNG before
    /// it enters the cache.
    /// </summary>
    public static IEnumerator<Wait> CacheImage(
        string url,
        Action<string>? onSuccess,
        Action<string>? onError = null,
        Action<float>? onProgress = null
    ) => Cache.Keep(url, DownloadPNG, onSuccess, onError, onProgress);

    public static IEnumerator<Wait> CacheImages(
        IReadOnlyList<string>? urls,
        Action<int>? onComplete,
        Action<float>? onProgress = null
    ) => DownloadCache.CacheAll(urls, CacheImage, onComplete, onProgress);

    /// <summary>
    /// Reads and decodes within the call, without a routine, so the caller waits for the disk. A
    /// missing file gives null.
    /// </summary>
    public static Texture? LoadTexture(string file) =>
        File.Exists(file) ? Texture.Decode(File.ReadAllBytes(file)) : null;

    /// <summary>
    /// The cache is looked up when this method is called. A cached path is turned into a file
    /// address because DownloadImage expects an address. On a miss the storing step is joined in
    /// front of onSuccess, so the PNG is stored before the caller gets the texture. If onSuccess is
    /// null, the joined delegate is just the storing step, and the picture still reaches the cache.
    /// </summary>
    public static IEnumerator<Wait> LoadTexture(
        string url,
        Action<Texture>? onSuccess,
        Action<string>? onError = null,
        Action<float>? onProgress = null
    ) =>
        GetCachedFile(url) is { } path
            ? DownloadImage(new Uri(path).AbsoluteUri, onSuccess, onError, onProgress)
            : DownloadImage(
                url,
                (texture => DownloadCache.Store(GetCacheFilePath(url), texture.EncodePng())) + onSuccess,
                onError,
                onProgress
            );

    /// <summary>
    /// Each successful load makes a new sprite. Without onSuccess the null-conditional call skips
    /// Sprite.From altogether, but the picture is still loaded and cached.
    /// </summary>
    public static IEnumerator<Wait> LoadSprite(
        string url,
        Action<Sprite>? onSuccess,
        Action<string>? onError = null,
        Action<float>? onProgress = null
    ) => LoadTexture(url, texture => onSuccess?.Invoke(Sprite.From(texture)), onError, onProgress);

    /// <summary>A sprite of a part of the picture, in pixels from its bottom left.</summary>
    public static IEnumerator<Wait> LoadSprite(
        string url,
        Rect rect,
        Action<Sprite>? onSuccess,
        Action<string>? onError = null,
        Action<float>? onProgress = null
    ) => LoadTexture(url, texture => onSuccess?.Invoke(Sprite.From(Cut(texture, rect))), onError, onProgress);

    // Decodes the picture and keeps it in the given encoding.
    static IEnumerator<Wait> DownloadAs(
        Func<Texture, byte[]> encode,
        string url,
        string file,
        Action<string>? onSuccess,
        Action<string>? onError,
        Action<float>? onProgress
    ) =>
        DownloadImage(
            url,
            texture => DownloadCache.Store(file, encode(texture), onSuccess, onError),
            onError,
            onProgress
        );

    /// <summary>
    /// Copies the pixels into a new texture, so the sprite doesn't depend on the whole picture.
    /// Position and size are each cut to whole pixels: X 10.7 with width 5.9 copies columns 10 to
    /// 14 into columns 0 to 4. The coordinates go to GetPixel unclamped, so the rectangle should
    /// lie within the picture.
    /// </summary>
    static Texture Cut(Texture whole, Rect rect)
    {
        var part = new Texture((int)rect.Width, (int)rect.Height);
        for (var y = 0; y < part.Height; y++)
        for (var x = 0; x < part.Width; x++)
            part.SetPixel(x, y, whole.GetPixel((int)rect.X + x, (int)rect.Y + y));
        return part;
    }
}
