using Garage.Cars;
using Garage.Engine.Rendering;

namespace Garage.Content.Vehicles;

/// <summary>
/// Makes the state of one set of parts tell from afar. Stains alone are lost on dark or red paint, so a dirty car is also
/// dusty and caked with mud; and windows that wait for their repair are clouded and taped.
/// </summary>
/// <remarks>A queue of cars is half of all draws, so the body's mesh includes sound windows and a shut bonnet.</remarks>
[LateStepShowsOnly]
sealed class Weathering : Component
{
    const float DustCover = 0.16f;
    const float ShutCosine = 0.99999f;

    static readonly Color Dust = Color.Hex(0xD2B484);

    public required CarControl Car { get; init; }
    public required CarMeshes Meshes { get; init; }

    MeshRenderer Body => field ??= Renderer("Body");
    MeshRenderer Bonnet => field ??= Renderer("Body/yqg");
    MeshRenderer WornGlass => field ??= Renderer("Glass");

    (bool Muddy, bool Shut)? worn;
    (Mesh Body, Mesh Bonnet) meshes;

    protected override void LateUpdate()
    {
        if (!Body.Node.ActiveSelf)
            return;
        var (isMuddy, isShut) = (Body.Dirt > 0, MathF.Abs(Bonnet.Node.LocalRotation.W) > ShutCosine);
        if (worn != (isMuddy, isShut))
            (worn, meshes) = ((isMuddy, isShut), (Meshes.Body(isMuddy, withBonnet: isShut), Meshes.Bonnet(isMuddy)));
        (Body.Mesh, Bonnet.Mesh) = meshes;
        Body.Flash = Bonnet.Flash = Dust;
        Body.FlashStrength = Bonnet.FlashStrength = isMuddy ? DustCover : 0;
        if (Bonnet.Enabled == isShut)
            Bonnet.Enabled = !isShut;
        if (WornGlass.Enabled != Car.Looks.IsGlassWorn)
            WornGlass.Enabled = Car.Looks.IsGlassWorn;
    }

    MeshRenderer Renderer(string path) => Node.Find(path)!.Require<MeshRenderer>();
}
