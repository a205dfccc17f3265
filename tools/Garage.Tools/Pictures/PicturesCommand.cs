using Garage.Content;
using Garage.Engine.Widgets;

namespace Garage.Tools.Pictures;

/// <summary>Records every vector picture of the game into the packed picture book.</summary>
public sealed class PicturesCommand : ICommand
{
    public string Name => "pictures";

    public string Usage => "record the vector art of src/Garage.Content into its packed picture book";

    public int Run(string[] arguments)
    {
        File.WriteAllBytes(
            Path.Combine(Repository.Packed, PictureBook.PackedPath),
            PictureBook.Write(GamePictures.Documents())
        );
        return 0;
    }
}
