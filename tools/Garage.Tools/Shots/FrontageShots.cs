/*
 * Hands two sheets of models to the studio without starting a game. Both are read from the first
 * garage's plan, so a store or container added there is pictured too.
 */
using Garage.Content.Frontage;
using Garage.Content.Garages.Layout;
using Garage.Content.Shops;

namespace Garage.Tools.Shots;

/// <summary>Every stage of the stores, the inspector's station and the advertising.</summary>
public sealed class FrontageShots : IShots
{
    public void Take(Studio studio)
    {
        var plan = GaragePlan.First;
        studio.Models(
            "store-stages",
            plan.Stores.SelectMany(store => StoreModels.Stages(store.Data).Select(stage => ($"{store.Data}", stage))),
            columns: 3,
            side: 420
        );
        // Skip(1) leaves out the first child of each container's first node. The stages are
        // copied, so the sheet does not use nodes that their container still holds.
        studio.Models(
            "frontage-stages",
            FrontageItems
                .Containers(plan)
                .SelectMany(container => container.Children[0].Children.Skip(1))
                .Select(stage => (stage.Name, Cloner.Copy(stage)))
                .Concat([
                    ("Space", ParkingModels.Built()),
                    ("Locked space", ParkingModels.Locked()),
                    ("Locked store", StoreModels.Locked(plan.Stores[0])),
                ]),
            columns: 5
        );
    }
}
