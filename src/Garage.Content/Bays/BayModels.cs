using Garage.Content.Garages.Layout;
using Garage.Content.People;
using Garage.Content.UiKit;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.ServicePoints;

namespace Garage.Content.Bays;

/// <summary>How the bays look. Each tree stands at its bay's centre, unturned, and is open towards +z.</summary>
public static class BayModels
{
    const float BackWallReach = 7.5f;

    static readonly Dictionary<ServiceType, (Mesh Floor, Mesh Building, Mesh Plot)> Meshes = [];

    /// <summary>Shown once the bay is built.</summary>
    public static Node Built(ServiceType kind, int number)
    {
        var (style, meshes) = (BayStyle.Of(kind), MeshesOf(kind));
        var bay = new Node()
            .With(
                new Node("Floor").With(new MeshRenderer { Mesh = meshes.Floor, CastsShadow = false }),
                new Node("Building").With(meshes.Building).With([.. BayShell.WallBodies()]),
                new Node("Number")
                    .At(BayShell.NumberAt)
                    .Turned(180)
                    .With(
                        new WorldText
                        {
                            Text = $"{number}",
                            FontSize = 2.1f,
                            Color = Palette.Ink,
                        }
                    )
            )
            .Static();
        return style.IsWet ? bay : bay.With(Lift.Create());
    }

    /// <summary>What takes a click on the back wall or its sign, where a ray would come down behind the bay.</summary>
    public static Node BackWall() =>
        new Node("BackWall")
            .At(0, BackWallReach / 2, -GaragePlan.BaySize / 2)
            .With(new BoxCollider { Size = new(GaragePlan.BaySize, BackWallReach, 1) });

    /// <summary>Shown until then.</summary>
    public static Node Locked(ServiceType kind) => new Node().With(MeshesOf(kind).Plot).Static();

    /// <summary>The bay's workers where they wait, in the order by which its trees name them.</summary>
    public static IEnumerable<Node> Staff(SpotPlan bay) =>
        BayLayout.Posts.Select(
            (post, index) =>
                Figures
                    .Worker(bay.Kind, bay.Serial * BayLayout.Posts.Count + index)
                    .At(post.Position)
                    .Turned(post.Heading)
        );

    static (Mesh Floor, Mesh Building, Mesh Plot) MeshesOf(ServiceType kind)
    {
        if (Meshes.TryGetValue(kind, out var meshes))
            return meshes;
        var style = BayStyle.Of(kind);
        return Meshes[kind] = (BayShell.Floor(style), BayShell.Building(style), BayPlot.Build(style));
    }
}
