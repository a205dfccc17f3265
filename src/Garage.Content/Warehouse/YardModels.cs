/*
 * Builds the yard's fixed geometry in two ways. The rack and the work pad are built around their
 * own origins and kept in static fields, while Grounds builds a new mesh from the given plan on
 * each call. Grounds lays the concrete and route dashes, then passes the same builder to Fences
 * and Clutter, which add to it through Run, ScrapHeap and Container. Rectangles and paths are
 * flat, so their Y is the world's Z, with south at the low end.
 */
using Garage.Content.Bays;
using Garage.Content.Garages.Layout;
using Garage.Content.Town;
using Garage.Engine.Rendering;
using static Garage.Content.Bays.BayPalette;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Warehouse;

/// <summary>What stands still in the dismantling yard: its concrete, fences and gates, the racks and the work pads.</summary>
static class YardModels
{
    const float FenceInset = 0.6f;

    /// <summary>
    /// Static initialisers run from top to bottom, so the colours must stay above the meshes whose
    /// builders read them.
    /// </summary>
    static readonly Color Concrete = Color.Hex(0xC9C4B8);
    static readonly Color Lines = Color.Hex(0xF2C94C);
    static readonly Color Rack = Color.Hex(0xE8483F);

    public static readonly Mesh StorageRack = Mesh.Build(m =>
    {
        // A constant, so SlotsPerStorage must be one too. Each slot adds 4.8 to the width, and 0.8
        // is left over for the ends.
        const float width = WarehousePlan.SlotsPerStorage * 4.8f + 0.8f;
        m.Block(0.35f, 3.4f, 0.35f, Rack, bevel: 0.05f).At(width / 2, 0, 3).MirrorX().MirrorZ();
        // The middle post stands only at the back, which leaves the side with the hazard strip
        // open across the full width.
        m.Block(0.35f, 3.4f, 0.35f, Rack, bevel: 0.05f).At(0, 0, -3).Repeat(1);
        m.Box(width + 0.4f, 0.3f, 0.4f, Blue, bevel: 0.05f).At(0, 3.3f, 3).MirrorZ();
        m.Box(0.4f, 0.3f, 6.4f, Blue, bevel: 0.05f).At(width / 2, 3.3f, 0).MirrorX();
        m.Tile(width, 6.4f, Iron.Lighter(0.2f)).At(0, 0.04f, 0);
        // Lies 0.01 above the tile, so that the two surfaces don't share a plane and flicker.
        m.Hazard(width, 0.3f, Lines).At(0, 0.05f, 3.2f);
    });

    public static readonly Mesh WorkPad = Mesh.Build(m =>
    {
        m.RoundPatch(new Rect(-4.4f, -4.2f, 8.8f, 8.4f), 0.8f, 0.03f, Color.Hex(0x8E9AA8));
        m.Border(new Rect(-4.4f, -4.2f, 8.8f, 8.4f), 0.8f, 0.35f, 0.04f, Lines);
        m.Block(0.5f, 0.9f, 0.5f, Red, bevel: 0.08f).At(1.3f, 0, 2.2f).MirrorX().MirrorZ();
        m.Drawers(1.6f, 1.6f, 0.9f, Red, 3).At(-3.4f, 0, -3.4f);
        m.Spanner(1, Chrome).At(-3.4f, 1.65f, -3.4f);
    });

    public static Mesh Grounds(WarehousePlan yard) =>
        Mesh.Build(m =>
        {
            var area = yard.Area;
            m.Patch(area, GroundLevel.Drive, Concrete);
            // Each dash line joins a point to the one before it, hence the start at 1; a path of
            // fewer than two points draws nothing.
            foreach (var (_, line) in yard.TruckPaths)
                for (var i = 1; i < line.Points.Count; i++)
                    m.Dashes(line.Points[i - 1].XZ(), line.Points[i].XZ(), GroundLevel.DriveMarking, Lines);
            // Only the first three paths are marked, so their order in the plan decides which.
            foreach (var (_, line) in yard.ForkliftPaths.Take(3))
                for (var i = 1; i < line.Points.Count; i++)
                    m.Dashes(
                        line.Points[i - 1].XZ(),
                        line.Points[i].XZ(),
                        GroundLevel.DriveMarking,
                        Color.White.WithAlpha(0.6f),
                        dash: 1.2f,
                        width: 0.25f
                    );
            Fences(m, area, yard);
            Clutter(m, yard);
        });

    // Chain-link all round, open on the south for the truck's two gates.
    static void Fences(MeshBuilder m, Rect area, WarehousePlan yard)
    {
        var (west, east, south, north) = (
            area.XMin + FenceInset,
            area.XMax - FenceInset,
            area.YMin + FenceInset,
            area.YMax - FenceInset
        );
        Run(m, new(west, north), new(east, north));
        Run(m, new(west, south), new(west, north));
        Run(m, new(east, south), new(east, north));
        // The gap's ends follow the truck's stop and the gate. They must keep the order west,
        // gateWest, gateEast, east, or the two southern runs would cross the opening.
        var gateWest = yard.TruckStop.Position.X - 4;
        var gateEast = yard.Gate.X + 10;
        Run(m, new(west, south), new(gateWest, south));
        Run(m, new(gateEast, south), new(east, south));
        m.Block(0.6f, 5, 0.6f, Iron, bevel: 0.1f).At(gateWest, 0, south);
        m.Block(0.6f, 5, 0.6f, Iron, bevel: 0.1f).At(gateEast, 0, south);
        // The extra 0.6 is half a post at each end: with posts at -10 and 20, the beam is 30.6
        // wide and spans -10.3 to 20.3, flush with their outer faces.
        m.Box(gateEast - gateWest + 0.6f, 1.2f, 0.4f, Color.Hex(0xFF8A2B), bevel: 0.2f)
            .At((gateWest + gateEast) / 2, 5, south);
    }

    // Crushed cars in a pile, with the claw of the crane that stacks them.
    static void ScrapHeap(MeshBuilder m)
    {
        Color[] crushed =
        [
            Color.Hex(0xC98A5B),
            Color.Hex(0x8FA47A),
            Color.Hex(0xA9B3BF),
            Color.Hex(0xD3C7B5),
            Color.Hex(0x9C7C66),
        ];
        // Two layers of three: the remainder by 3 picks the column, the whole quotient the layer,
        // and odd and even cars shift apart in depth. Car 4 lands at (0, 1.3, -0.6), turned 68
        // degrees; car 5 takes the first colour again.
        for (var i = 0; i < 6; i++)
            m.Box(2.6f, 1.3f, 1.8f, crushed[i % crushed.Length], bevel: 0.2f)
                .Turn(y: 17 * i)
                .At((i % 3 - 1) * 2.7f, (i / 3) * 1.3f, (i % 2) * 1.2f - 0.6f);
        m.Box(2.6f, 1.3f, 1.8f, crushed[2], bevel: 0.2f).Turn(y: 40).At(0, 2.6f, 0);
        m.TyreStack(3).At(-4.2f, 0, 2.6f);
        m.TyreStack(2).At(4.4f, 0, -2.4f);
        m.Block(0.6f, 7.5f, 0.6f, Yellow, bevel: 0.1f).At(4.5f, 0, 2.5f);
        m.Box(0.5f, 0.5f, 6, Yellow, bevel: 0.1f).Turn(y: -35).At(2.8f, 7.4f, 0.2f);
        m.Rod(new(1.2f, 7.3f, -2.2f), new(1.2f, 4.6f, -2.2f), 0.06f, Iron, 4);
        // The claw is 0.5 high, so its top at 4.6 meets the lower end of the rod.
        m.Box(1.2f, 0.5f, 1.2f, Iron, bevel: 0.1f).At(1.2f, 4.1f, -2.2f);
    }

    /// <summary>
    /// Built around the builder's own origin with its length along Z; callers place it through a
    /// group.
    /// </summary>
    static void Container(MeshBuilder m, Color color)
    {
        m.Box(3.6f, 2.6f, 7, color, bevel: 0.1f);
        // Six ribs run evenly from -2.9 to 2.9, each 0.04 wider than the body so that it shows
        // 0.02 on either side.
        for (var i = 0; i < 6; i++)
            m.Block(3.64f, 2.3f, 0.18f, color.Darker(0.15f), bevel: 0).At(0, 0.15f, -2.9f + i * 1.16f);
        m.Block(3.7f, 0.2f, 7.1f, color.Darker(0.25f), bevel: 0).At(0, 2.5f, 0);
    }

    static void Run(MeshBuilder m, Vector2 from, Vector2 to)
    {
        var length = Vector2.Distance(from, to);
        // The fence is placed by its middle: a run from (0, 0) to (10, 0) is 10 long and centred
        // on (5, 0).
        m.Fence(length, Steel).Turn(y: (to - from).OnGround().Yaw() - 90).At(Vector2.Lerp(from, to, 0.5f).OnGround());
    }

    // Tyres, drums and scrap where nothing drives: inside the truck's loop, and along the far fence.
    static void Clutter(MeshBuilder m, WarehousePlan yard)
    {
        m.Group(ScrapHeap).At(yard.LoopMiddle);
        var west = new Vector3(yard.Area.XMin + 2.2f, 0, yard.Area.Center.Y);
        Color[] containers = [Color.Hex(0x3D7BE0), Color.Hex(0xE8483F), Color.Hex(0x2E9E6A)];
        // Centres lie 7.5 apart, at -7.5, 0 and 7.5, which leaves 0.4 between the 7.1 long lids.
        // The lambda captures the loop's variable itself, so it relies on Group calling it before
        // the loop moves on.
        for (var i = 0; i < containers.Length; i++)
            m.Group(c => Container(c, containers[i])).At(west + new Vector3(0, 0, (i - 1) * 7.5f));
        // Raised by a container's height and set nearly midway between the second and third, so
        // that it rests on both.
        m.Group(c => Container(c, Color.Hex(0xF5A623))).At(west + new Vector3(0, 2.6f, 3.7f));
        // The outline isn't centred on the stop: it reaches 3.5 to the south of it and 11.5 to the
        // north.
        var bay = yard.TruckStop.Position;
        m.Border(
            Rect.FromCenter(bay.XZ() + new Vector2(0, 4), new(5.4f, 15)),
            0.3f,
            0.3f,
            GroundLevel.DriveMarking,
            Lines
        );
        // From this north-west corner the yard lies towards positive X and negative Z, hence the
        // signs of the offsets; from the south-west corner below, both are positive.
        var corner = new Vector3(yard.Area.XMin, 0, yard.Area.YMax);
        m.TyreStack(4).At(corner + new Vector3(3, 0, -3));
        m.TyreStack(3).At(corner + new Vector3(5, 0, -2.6f));
        m.Drum(Blue).At(corner + new Vector3(3, 0, -6)).Repeat(3, x: 1.5f);
        m.Drum(Red).At(corner + new Vector3(3.6f, 0, -7.6f));
        m.Crate(1.4f).At(corner + new Vector3(8, 0, -3)).Repeat(2, y: 1.4f);
        var south = new Vector3(yard.Area.XMin, 0, yard.Area.YMin);
        m.TyreStack(5).At(south + new Vector3(4, 0, 4));
        m.TrafficCone().At(yard.Gate + new Vector3(-1, 0, 2.5f)).Repeat(3, x: 1.6f);
    }
}
