/*
 * Runs picture sets, found by reflection, in child processes of the same program. The outer call
 * picks sets by name and starts one child for each, passing the folder, the inner switch and the
 * full type name. The child matches the first pattern in Run and takes that single set. Its exit
 * code travels back and decides the outer result.
 */
namespace Garage.Tools.Shots;

/// <summary>Writes pictures of the game from the real renderer.</summary>
public sealed class ShotsCommand : ICommand
{
    const string InThisProcess = "--only";

    public string Name => "shots";
    public string Usage => "DIR [name filter]: writes screenshots and contact sheets";

    static IEnumerable<Type> Sets =>
        typeof(IShots).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IShots)));

    public int Run(string[] arguments) =>
        arguments switch
        {
            [var folder, InThisProcess, var name] => TakeOne(folder, Sets.Single(set => set.FullName == name)),
            [var folder] => TakeAll(folder, ""),
            [var folder, var filter] => TakeAll(folder, filter),
            _ => this.Refuse(),
        };

    static int TakeOne(string folder, Type set)
    {
        using var studio = new Studio(folder);
        ((IShots)Activator.CreateInstance(set)!).Take(studio);
        return 0;
    }

    // The rules keep static state, so each set gets a process to itself.
    int TakeAll(string folder, string filter)
    {
        // The filter matches any part of the short class name, ignoring case, so "shop" picks both
        // ShopShots and VideoShopShots.
        var chosen = Sets.Where(set => set.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
        if (chosen.Count == 0)
            return this.Refuse($"No shots match. There are: {string.Join(", ", Sets.Select(set => set.Name))}.");

        Directory.CreateDirectory(folder);
        using var display = VirtualDisplay.StartIfNeeded();
        // Count visits each chosen set, so one failure does not keep the later sets from being
        // taken.
        var failures = chosen.Count(set => Self.Run(display, Name, folder, InThisProcess, set.FullName!) != 0);
        return failures == 0 ? 0 : 1;
    }
}
