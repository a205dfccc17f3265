/*
 * Writes each generated table, those of the garages first and the shared ones after them, to the
 * path that PackedPath gives under Repository.Packed; its folder must exist, since WriteAllText
 * makes none.
 */
using Garage.Content.Balance;

namespace Garage.Tools.Tables;

/// <summary>Writes the garages' packed tables from their balance descriptions.</summary>
public sealed class BalanceCommand : ICommand
{
    public string Name => "balance";

    public string Usage => "write the garages' tables from src/Garage.Content/Balance";

    public int Run(string[] arguments)
    {
        foreach (
            var (name, json) in BalanceTables.Garages.SelectMany(BalanceTables.Generate).Concat(SharedTables.Generate())
        )
        {
            File.WriteAllText(Path.Combine(Repository.Packed, BalanceTables.PackedPath(name)), json);
            Console.WriteLine(name);
        }
        return 0;
    }
}
