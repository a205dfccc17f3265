using Garage.Content.Collection;
using Garage.Engine.Assets;

namespace Garage.Content;

/// <summary>Every vector picture the game shows, as the documents that the picture book records.</summary>
public static class GamePictures
{
    /// <summary>The packed SVG files, then the pictures that code writes; none of them depends on play.</summary>
    public static IEnumerable<string> Documents() =>
        [
            .. PackedFiles
                .List("Art")
                .Where(path => path.EndsWith(".svg", StringComparison.Ordinal))
                .Select(path => PackedFiles.ReadText(path)!),
            .. CardArt.Documents(),
            DirectorMarker.Document,
        ];
}
