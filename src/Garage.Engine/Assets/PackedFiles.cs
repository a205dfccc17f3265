namespace Garage.Engine.Assets;

/// <summary>The files shipped in the "Packed" folder beside the program. A rooted path, or one with "..", finds nothing.</summary>
public static class PackedFiles
{
    static readonly List<string> Folders = [Path.Combine(AppContext.BaseDirectory, "Packed")];

    /// <summary>Lays another folder over the packed one: its files are found first.</summary>
    public static void Mount(string folder) => Folders.Insert(0, folder);

    public static string? ReadText(string path) => Locate(path) is { } file ? File.ReadAllText(file) : null;

    /// <summary>Where the file is, or null.</summary>
    public static string? Find(string path) => Locate(path);

    /// <summary>The paths of all files in and below a packed folder, sorted.</summary>
    public static IEnumerable<string> List(string folder) =>
        Folders
            .Where(root => ResourcePath.IsSafe(folder) && Directory.Exists(Path.Combine(root, folder)))
            .SelectMany(root =>
                Directory
                    .EnumerateFiles(Path.Combine(root, folder), "*", SearchOption.AllDirectories)
                    .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            )
            .Distinct()
            .Order(StringComparer.Ordinal);

    static string? Locate(string path) =>
        ResourcePath.IsSafe(path) ? Folders.Select(root => Path.Combine(root, path)).FirstOrDefault(File.Exists) : null;
}
