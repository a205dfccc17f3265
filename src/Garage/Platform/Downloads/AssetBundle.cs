using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Garage.Engine.Widgets;

namespace Garage.Platform.Downloads;

/// <summary>
/// A downloaded zip archive of data: pictures, texts, and templates. A template is a JSON tree that arranges the
/// game's own templates, so a bundle can never bring code.
/// </summary>
public sealed class AssetBundle
{
    const long MaxUnpackedBytes = 256 * 1024 * 1024;

    readonly Dictionary<string, byte[]> entries = [];

    /// <exception cref="InvalidDataException">The bytes are not a bundle.</exception>
    public AssetBundle(byte[] archive)
    {
        using var zip = new ZipArchive(new MemoryStream(archive));
        if (zip.Entries.Sum(entry => (double)entry.Length) > MaxUnpackedBytes)
            throw new InvalidDataException("The bundle is too large.");

        foreach (var entry in zip.Entries)
        {
            using var stream = entry.Open();
            var bytes = entries[Path.GetFileNameWithoutExtension(entry.Name)] = new byte[entry.Length];
            stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        }
    }

    /// <summary>Null when there is no such entry, or it is not a <typeparamref name="T"/>.</summary>
    public T? LoadAsset<T>(string name)
        where T : class
    {
        if (!entries.TryGetValue(name, out var bytes))
            return null;
        if (typeof(T) == typeof(string))
            return Encoding.UTF8.GetString(bytes) as T;
        if (typeof(T) == typeof(Template))
            return ReadTemplate(name, bytes) as T;
        return Texture.Decode(bytes) is { } texture ? texture as T ?? Sprite.From(texture) as T : null;
    }

    static Template? ReadTemplate(string name, byte[] json)
    {
        try
        {
            var root = JsonSerializer.Deserialize<Piece>(json, JsonSerializerOptions.Web);
            return root is null ? null : new Template(root.Build) { Name = name };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    sealed record Piece(
        string? Name,
        string? Template,
        float X,
        float Y,
        float Z,
        float Yaw,
        Piece?[]? Children,
        float Scale = 1
    )
    {
        public Node Build()
        {
            var node = Resources.Load<Template>(Template)?.Build() ?? new Node();
            foreach (var child in Children?.OfType<Piece>() ?? [])
                node.Add(child.Build());
            return node.Named(Name ?? node.Name).At(X, Y, Z).Turned(Yaw).Scaled(Scale);
        }
    }
}
