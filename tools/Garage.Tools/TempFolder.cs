namespace Garage.Tools;

/// <summary>An empty folder that is deleted with all it holds when it is disposed. It stands wherever its path would.</summary>
public sealed class TempFolder : IDisposable
{
    readonly string path = Directory.CreateTempSubdirectory("garage-").FullName;

    public static implicit operator string(TempFolder folder) => folder.path;

    /// <summary>Writes a file, with the folders that lead to it.</summary>
    /// <returns>Its full path.</returns>
    public static string Write(string folder, string file, string text)
    {
        var full = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return full;
    }

    /// <inheritdoc cref="Write(string, string, string)"/>
    public string Write(string file, string text) => Write(path, file, text);

    public void Dispose() => Directory.Delete(path, recursive: true);
}
