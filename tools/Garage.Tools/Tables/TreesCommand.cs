/*
 * Writes each JSON text from ServiceRoutines.Generate to its own path under Repository.Packed,
 * replacing what is there; the folders must exist, since WriteAllText makes none.
 */
using Garage.Content.Bays.Routines;

namespace Garage.Tools.Tables;

/// <summary>Writes the packed behaviour trees from the services' routines.</summary>
public sealed class TreesCommand : ICommand
{
    public string Name => "trees";

    public string Usage => "write the services' behaviour trees from src/Garage.Content/Bays/Routines";

    public int Run(string[] arguments)
    {
        foreach (var (path, json) in ServiceRoutines.Generate())
            File.WriteAllText(Path.Combine(Repository.Packed, path), json);
        return 0;
    }
}
