/*
 * Builds two meshes once, when the class is first used, and hands them out in new nodes, so
 * parking spaces share the geometry while each has its own node to name and place. GarageSpots
 * puts both on a parking spot, Built as its "Model" and Locked as its "Plot".
 */
using Garage.Content.Town;
using Garage.Engine.Rendering;
using static Garage.Content.Garages.Layout.GaragePlan;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Frontage;

/// <summary>How a parking space looks. Each tree stands at its space's centre, unturned.</summary>
public static class ParkingModels
{
    static readonly Mesh Open = Mesh.Build(m =>
    {
        // Leaves 0.3 free on either side and 0.2 at either end of the planned space.
        var space = Rect.FromCenter(default, new(SpaceWidth - 0.6f, SpaceLength - 0.4f));
        m.RoundPatch(space, 0.9f, GroundLevel.DriveMarking, Color.Hex(0x5B8FD0));
        m.Border(space, 0.9f, 0.3f, GroundLevel.Floor, Marking);
        m.Group(Letter).Turn(y: 180).At(0, GroundLevel.Floor, 0);
    });

    static readonly Mesh Closed = Mesh.Build(m =>
    {
        var space = Rect.FromCenter(default, new(SpaceWidth - 0.6f, SpaceLength - 0.4f));
        m.RoundPatch(space, 0.9f, GroundLevel.DriveMarking, Earth.Lighter(0.2f));
        m.Group(Barrier).At(0, 0, 3.6f);
        m.TrafficCone().At(-1.2f, 0, -3.6f).Repeat(2, x: 2.4f, z: 0.4f);
        m.Rock(0.45f).At(0.9f, 0, 0.4f);
        m.Bush(0.5f).At(-1.3f, 0, -1);
    });

    public static Node Built() => new Node().With(Open).Static();

    public static Node Locked() => new Node().With(Closed).Static();

    static void Letter(MeshBuilder m)
    {
        const float Stroke = 0.6f;
        // The bowl of a P, lying flat: along z 0, round a half circle about (0.1, 0.85) and back
        // along z 1.7. Half a stroke more gives 2.0, where the stem also ends: 0.15 + 3.7 / 2.
        Vector3[] bowl =
        [
            new(-0.8f, 0, 0),
            .. Outlines.Arc(0.85f, -90, 90, 6, x: 0.1f, y: 0.85f).Select(point => new Vector3(point.X, 0, point.Y)),
            new(-0.8f, 0, 1.7f),
        ];
        m.Tile(Stroke, 3.7f, Marking).At(-0.8f, 0, 0.15f);
        m.Ribbon(bowl, Stroke, Marking);
    }

    static void Barrier(MeshBuilder m)
    {
        m.Block(0.3f, 1.3f, 1.1f, Iron, bevel: 0).Taper(1, 0.2f).At(1.5f, 0, 0).MirrorX();
        // Planks 0.8 wide at steps of 0.8 join without gaps. The remainder test also holds for
        // negative numbers, so -2, 0 and 2 get the Workshop colour and -1 and 1 are white.
        for (var stripe = -2; stripe <= 2; stripe++)
            m.Block(0.8f, 0.55f, 0.3f, stripe % 2 == 0 ? Workshop : Color.White, bevel: 0).At(stripe * 0.8f, 0.9f, 0);
    }
}
