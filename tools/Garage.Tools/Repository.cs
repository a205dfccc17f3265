namespace Garage.Tools;

/// <summary>Finds the sources that the tools read and write.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>The folder of the files that are packed with the game.</summary>
    public static string Packed => Path.Combine(Root, "src", "Garage.Content", "Packed");

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "CornerGarage.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The tools must be built inside the repository.");
    }
}
