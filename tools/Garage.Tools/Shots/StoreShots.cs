/*
 * Pictures the side stores of the first garage before they are built and again at each stage
 * level. All cells go into one list in the order of the stores, state by state. With as many
 * columns as stores, each column of the sheet follows one store and each row shows one state.
 */
using Garage.Cars;
using Garage.Content.Balance;
using Garage.Content.Garages.Layout;
using Garage.ServicePoints.SideStores;
using Garage.Tools.Play;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>Each side store on its plot in the running game: for sale, and at every stage with a visitor.</summary>
public sealed class StoreShots : IShots
{
    const int LongestWait = 900;

    public void Take(Studio studio)
    {
        studio.Host.StartAfterTutorial().FrameSeconds = 1.0 / 15;
        var stores = GaragePlan.First.Stores;
        // The spread takes these pictures at once. Left as a lazy query, they would be taken after
        // BuildEverything and show finished stores.
        List<(string, SKImage)> cells = [.. stores.Select(store => Picture(studio, store, "for sale"))];
        Playtest.BuildEverything();
        foreach (var level in FirstGarageBalance.Description.StageLevels)
        {
            Playtest.RaiseEverything(level);
            studio.Host.Run(4);
            foreach (var store in stores)
            {
                // The wait has a limit, so a store that nobody visits cannot hold up the sheet for
                // ever.
                studio.Host.RunUntil(() => HasVisitor(store), LongestWait);
                cells.Add(Picture(studio, store, $"at level {level}"));
            }
        }
        studio.Sheet("stores", cells, stores.Count);
    }

    /// <summary>
    /// A drive-in has a visitor once a car is within 0.1 of its stop, practically standing on it;
    /// at other stores a walker within 7 of the door is enough.
    /// </summary>
    static bool HasVisitor(StorePlan store) =>
        store.IsDriveIn
            ? Stage.FindAll<CarControl>().Any(car => Vector3.Distance(car.Node.Position, store.CarStop) < 0.1f)
            : Stage.FindAll<PasserbyControl>().Any(walker => Vector3.Distance(walker.Node.Position, store.Door) < 7);

    static (string, SKImage) Picture(Studio studio, StorePlan store, string state)
    {
        studio.Look(store.Door + Vector3.UnitY * 5, 17);
        studio.Host.Step(2);
        return ($"{store.Kind} {state}", studio.Picture((600, 460)));
    }
}
