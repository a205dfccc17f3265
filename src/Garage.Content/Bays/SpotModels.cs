using Garage.Content.Garages.Layout;
using Garage.Content.People;
using Garage.Engine.Rendering;
using Garage.ServicePoints;

namespace Garage.Content.Bays;

/// <summary>How parking spaces and bays look. Each tree stands at its spot's centre, unturned.</summary>
public static class SpotModels
{
    static readonly Color Wall = Color.Hex(0xFFF4DF);

    /// <summary>Shown once the spot is built.</summary>
    public static Node Built(SpotPlan spot) =>
        new Node().With(
            Mesh.Build(m =>
            {
                var (width, depth) = (spot.Area.Width, spot.Area.Height);
                if (spot.Kind == ServiceType.Parking)
                {
                    m.Tile(0.25f, depth, Color.White).At(width / 2, 0.06f, 0).MirrorX();
                    return;
                }
                m.Tile(width, depth, Color.Hex(spot.Kind == ServiceType.Wash ? 0x3EB8F0 : 0xFF9F43)).At(0, 0.06f, 0);
                m.Block(width, 2, 0.5f, Wall).At(0, 0, -depth / 2);
                m.Block(0.5f, 1, depth, Wall).At(width / 2, 0, 0).MirrorX();
            })
        );

    /// <summary>Shown until then.</summary>
    public static Node Locked(SpotPlan spot) =>
        new Node().With(
            Mesh.Build(m =>
                m.Tile(spot.Area.Width - 0.6f, spot.Area.Height - 0.6f, Color.Hex(0xC9B995)).At(0, 0.06f, 0)
            )
        );

    /// <summary>The bay's workers where they wait, in the order by which its trees name them.</summary>
    public static IEnumerable<Node> Staff(SpotPlan bay) =>
        [Figures.Worker(bay.Kind).At(4.5f, 0, -2).Turned(-90), Figures.Worker(bay.Kind).At(-4.5f, 0, -2).Turned(90)];
}
