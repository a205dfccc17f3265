/*
 * Builds the meshes of a design when first asked for and keeps them, so that cars of one design
 * and condition draw the same objects. Callers come in through Of, which holds one CarMeshes for
 * each pair of design and condition in a static table that is never emptied. What it hands out is
 * shared, so altering a mesh would alter it for other cars.
 */
using Garage.Engine.Rendering;

namespace Garage.Content.Vehicles;

/// <summary>The meshes of one design in one condition, shared by every car that shows them.</summary>
sealed class CarMeshes(CarDesign design, bool isOld)
{
    static readonly Dictionary<(CarDesign, bool), CarMeshes> made = [];

    readonly Coachwork coachwork = new(design, isOld);
    readonly Dictionary<(bool IsMuddy, bool WithBonnet), Mesh> bodies = [];
    readonly Dictionary<bool, Mesh> bonnets = [];

    public Mesh WornGlass => field ??= coachwork.WornGlass();
    public Mesh Axle => field ??= isOld ? RunningGear.WornAxle(design) : RunningGear.Axle(design);
    public Mesh BrokenChassis => field ??= RunningGear.BrokenChassis(design.Shape);

    public static CarMeshes Of(CarDesign design, bool isOld) =>
        made.TryGetValue((design, isOld), out var meshes) ? meshes : made[(design, isOld)] = new(design, isOld);

    /// <param name="withBonnet">Shut, so that it needs no draw of its own.</param>
    public Mesh Body(bool isMuddy, bool withBonnet)
    {
        if (!bodies.TryGetValue((isMuddy, withBonnet), out var body))
            bodies[(isMuddy, withBonnet)] = body = Assemble(isMuddy, withBonnet);
        return body;
    }

    public Mesh Bonnet(bool isMuddy) =>
        bonnets.TryGetValue(isMuddy, out var bonnet) ? bonnet : bonnets[isMuddy] = coachwork.Bonnet(isMuddy);

    /// <summary>
    /// Other variants start from the clean body without a bonnet, fetched through Body so that it
    /// is built just once; the early return ends that recursion. The bonnet is modelled about its
    /// hinge, hence the move to Hinge.
    /// </summary>
    Mesh Assemble(bool isMuddy, bool withBonnet)
    {
        if (!isMuddy && !withBonnet)
            return coachwork.Body();
        var m = new MeshBuilder();
        m.Add(Body(isMuddy: false, withBonnet: false));
        if (isMuddy)
            m.Add(coachwork.MudCakes());
        if (withBonnet)
            m.Add(Bonnet(isMuddy)).At(design.Shape.Hinge);
        return m.Build();
    }
}
