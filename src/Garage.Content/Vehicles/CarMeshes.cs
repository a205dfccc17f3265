using Garage.Engine.Rendering;

namespace Garage.Content.Vehicles;

/// <summary>The meshes of one design in one condition, shared by every car that shows them.</summary>
sealed record CarMeshes(Mesh Body, Mesh Bonnet, Mesh Glass, Mesh Axle, Mesh? Chassis)
{
    static readonly Dictionary<(CarDesign, bool), CarMeshes> made = [];

    public static CarMeshes Of(CarDesign design, bool isOld)
    {
        if (made.TryGetValue((design, isOld), out var meshes))
            return meshes;
        var coachwork = new Coachwork(design, isOld);
        return made[(design, isOld)] = new(
            coachwork.Body(),
            coachwork.Bonnet(),
            coachwork.Glass(),
            isOld ? RunningGear.WornAxle(design) : RunningGear.Axle(design),
            isOld ? RunningGear.BrokenChassis(design.Shape) : null
        );
    }
}
