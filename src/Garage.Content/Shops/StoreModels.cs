using Garage.Content.Garages.Layout;
using Garage.Engine.Rendering;

namespace Garage.Content.Shops;

/// <summary>How the side stores look. Each tree stands at the middle of its building, unturned.</summary>
public static class StoreModels
{
    /// <summary>The height of the roof, over which the store's button floats.</summary>
    public static float Height(StorePlan store) => 7;

    /// <summary>One building for each stage of the store's first item.</summary>
    public static IEnumerable<Node> Stages(StorePlan store) =>
        Enumerable
            .Range(0, 3)
            .Select(stage =>
                new Node($"Stage{stage}").With(
                    Mesh.Build(m =>
                    {
                        var width = store.Building.Width - 6 + 3 * stage;
                        m.Block(width, 5, store.Building.Height, Color.Hex(0xFFF4DF));
                        m.Roof(width + 1, 2, store.Building.Height + 1, Color.Hex(0xF0605D)).At(0, 5, 0);
                    })
                )
            );

    /// <summary>What stands on the plot until the store is bought.</summary>
    public static Node Locked(StorePlan store) =>
        new Node("Plot").With(
            Mesh.Build(m => m.Tile(store.Building.Width, store.Building.Height, Color.Hex(0xC9B995)).At(0, 0.06f, 0))
        );
}
