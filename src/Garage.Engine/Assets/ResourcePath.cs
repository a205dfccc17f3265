/*
 * Accepts only non-empty relative paths with forward slashes.
 */
namespace Garage.Engine.Assets;

/// <summary>Keeps resource paths inside the game's own files.</summary>
static class ResourcePath
{
    /// <summary>
    /// Two dots are refused even inside a name: "a..b" fails, "ui/icon.png" passes.
    /// </summary>
    public static bool IsSafe(string path) =>
        path.Length > 0 && path[0] != '/' && !path.Contains("..") && !path.AsSpan().ContainsAny('\\', ':', '\0');

    public static string Checked(string path) =>
        IsSafe(path) ? path : throw new ArgumentException($"\"{path}\" is not a resource path.", nameof(path));
}
