/*
 * Assembles the garage's lot as one node with a child model for each part. Parts that are handed
 * the plan draw in its coordinates and need no offset, while Stock, Office and Gate are drawn
 * about their own origin and placed by Build. OfficeX ties the office, the crossing before it and
 * the start of the yard's dashes to one line. The random seeds are fixed, so the same plan gives
 * the same plants each time.
 */
using Garage.Content.Bays;
using Garage.Content.Garages.Layout;
using Garage.Engine.Rendering;
using Garage.Platform.Languages;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Town;

/// <summary>The garage's own lot, around its spots: drives and their markings, the gate, the office and the clutter of the trade.</summary>
static class Grounds
{
    static readonly Color Brand = Color.Hex(0xF0605D);

    /// <summary>
    /// Needs at least one bay and one parking space, because the stock, the office and the depot
    /// are placed by the first or last of them.
    /// </summary>
    public static Node Build(GaragePlan plan)
    {
        var grounds = new Node("Grounds");
        grounds.AddModel("Drives", Mesh.Rebuildable(m => Drives(m, plan)));
        grounds.AddModel("Edges", Mesh.Rebuildable(m => Edges(m, plan)));
        grounds.AddModel("Island", Mesh.Rebuildable(m => Island(m, plan)));
        // Midway between the first bay's right edge and the edge of the lot, level with the middle
        // of the bay.
        grounds.AddModel(
            "Stock",
            Mesh.Rebuildable(Stock),
            new((plan.Bays[0].Area.XMax + plan.Lot.XMax) / 2, 0, plan.Bays[0].Center.Z)
        );
        // OfficeX takes the middle of the ground left of the aisle, but never further from the
        // aisle than 8.5. With the lot's edge at -60 and the aisle's at -20 the middle is -40, so
        // -28.5 wins; with the lot's edge at -34 the middle, -27, is used.
        grounds.AddModel("Office", Mesh.Rebuildable(Office), new(OfficeX(plan), 0, plan.ParkingSpaces[0].Center.Z + 2));

        grounds.AddModel("Depot", Mesh.Rebuildable(m => Depot(m, plan)));
        // Short lots have no spare ground, and then there is no Garden node at all.
        if (SpareGround(plan) is { } spare)
            grounds.AddModel("Garden", Mesh.Rebuildable(m => Garden(m, spare, plan.Description.District)));

        var gate = grounds.AddModel("Gate", Mesh.Rebuildable(Gate), new(plan.Gate.Center.X, 0, plan.Gate.YMin - 0.2f));
        // At the height of the sign's centre, and at 0.48 just clear of its face, since the inner
        // board is 0.86 thick and reaches 0.43. Moving the boards in Gate means moving this too.
        gate.Add(new Node("Name").At(0, 7.15f, 0.48f).Turned(180))
            .Add(
                new WorldText
                {
                    Text = NameOf(plan).ToUpperInvariant(),
                    FontSize = 1.5f,
                    MaxWidth = 10.4f,
                    Color = Walls,
                }
            );
        return grounds;
    }

    static void Drives(MeshBuilder m, GaragePlan plan)
    {
        var (yard, aisle) = (plan.Yard, plan.Aisle);
        // Starts 1 inside the lot's corner, under the hedges that Edges plants there, and ends
        // where the yard begins.
        var bays = Rect.FromCorners(plan.Lot.Min + Vector2.One, new(plan.Lot.XMax, yard.YMin));
        // The strip between the yard and the aisle, as far as the island.
        var parking = Rect.FromCorners(new(aisle.XMin, yard.YMax), new(plan.Island.XMin, aisle.YMin));
        m.Patch(bays, GroundLevel.Drive, Pavement.Darker(0.06f));
        m.Patch(
            Rect.FromCorners(new(plan.Lot.XMin, yard.YMax), new(aisle.XMin, plan.Lot.YMax)),
            GroundLevel.Drive,
            Pavement
        );
        // These share one height and colour, so they read as a single surface where they meet.
        foreach (var area in new[] { yard, aisle, parking, plan.Gate })
            m.Patch(area, GroundLevel.Drive, Forecourt);

        TyreMarks(m, plan);
        var faded = Color.Lerp(Forecourt, Marking, 0.7f);
        m.Dashes(
            new(OfficeX(plan) + 2, yard.Center.Y),
            new(yard.XMax - 3, yard.Center.Y),
            GroundLevel.DriveMarking,
            faded,
            dash: 2,
            width: 0.28f
        );
        // One arrow for every three parking spaces, starting 15 from the aisle's right end and
        // stopping before the last 3 at the left.
        for (var x = aisle.XMax - 15; x > aisle.XMin + 3; x -= 3 * GaragePlan.SpaceWidth)
            m.Arrow(faded).Turn(y: -90).At(x, GroundLevel.DriveMarking, aisle.Center.Y);
        m.Arrow(faded).Turn(y: 90).At(yard.XMax - 7, GroundLevel.DriveMarking, yard.Center.Y - 3);
        // Reaches from 6.4 to 0.4 below the centre line, so it closes one lane and leaves the
        // other open. It stands at the x where the dashes end.
        m.Tile(0.5f, 6, faded).At(yard.XMax - 3, GroundLevel.DriveMarking, yard.Center.Y - 3.4f);
        m.Arrow(faded).Turn(y: -90).At(yard.Center.X - 8, GroundLevel.DriveMarking, yard.Center.Y + 3);
        m.Arrow(faded).Turn(y: 90).At(yard.Center.X - 8, GroundLevel.DriveMarking, yard.Center.Y - 3);
        // Eight bars of 0.9, 1.65 apart, so the gaps are 0.75. Half its width is 1.3 and the
        // dashes start 2 from the same line, so the two do not cross.
        m.Tile(2.6f, 0.9f, Color.Lerp(Forecourt, Super, 0.85f))
            .At(OfficeX(plan), GroundLevel.Floor, yard.YMin + 1.2f)
            .Repeat(8, z: 1.65f);
        foreach (var x in new[] { yard.XMin + 20, yard.Center.X + 6 })
        {
            // The darker disc shows as a rim of 0.25 around the smaller one, which lies on another
            // level so that the two faces do not share a plane.
            m.Disc(0.9f, Forecourt.Darker(0.25f)).At(x, GroundLevel.DriveMarking, yard.YMax - 2);
            m.Disc(0.65f, Forecourt.Darker(0.1f)).At(x, GroundLevel.Floor, yard.YMax - 2);
        }
    }

    /// <summary>Worn into the yard where cars reverse into the bays. They lie under its paint.</summary>
    static void TyreMarks(MeshBuilder m, GaragePlan plan)
    {
        // Offset to both sides of the drive's line, this gives two marks 2.6 apart.
        const float HalfTrack = 1.3f;
        foreach (var drive in plan.Roads.Drives.Where(drive => drive.Reverses))
        foreach (var side in new[] { -HalfTrack, HalfTrack })
            m.Ribbon([.. drive.Line.Points], 0.55f, Forecourt.Darker(0.07f), offset: side);
    }

    // Beside the last parking space, however far the bays run on behind it.
    static float OfficeX(GaragePlan plan) => MathF.Max((plan.Lot.XMin + plan.Aisle.XMin) / 2, plan.Aisle.XMin - 8.5f);

    /// <summary>
    /// Asks whether the text exists before fetching it, so a garage without a name of its own shows
    /// the product's name on the gate.
    /// </summary>
    static string NameOf(GaragePlan plan) =>
        Localization.HasText($"Garage{plan.Description.Serial}_Name")
            ? Localization.GetText($"Garage{plan.Description.Serial}_Name")
            : AppSettings.ProductName;

    /// <summary>Where a long row of bays leaves the lot empty beyond the office, if it does.</summary>
    static Rect? SpareGround(GaragePlan plan)
    {
        const float OfficeRoom = 18;
        var (west, east) = (plan.Lot.XMin + 1.6f, plan.Aisle.XMin - OfficeRoom);
        // Under 12 wide there is no garden. With the aisle at -20, a lot that starts at -60 leaves
        // -58.4 to -38, which is 20.4 and enough; one that starts at -40 leaves 0.4 and gives
        // null.
        return east - west < 12
            ? null
            : Rect.FromCorners(new(west, plan.Yard.YMax + 1.5f), new(east, plan.Lot.YMax - 1.2f));
    }

    /// <summary>A staff garden on the spare ground: a lawn behind a low hedge, trees, benches and a table in the shade.</summary>
    static void Garden(MeshBuilder m, Rect area, District district)
    {
        // The trees, benches and flowers below all depend on the order of draws from this seed.
        var dice = new Random(7);
        m.RoundPatch(area, 2.5f, GroundLevel.LotLawn, Grass);
        m.Border(area, 2.5f, 0.9f, GroundLevel.Drive, Kerb, height: 0.25f);
        m.Hedge(new(area.XMin + 1, area.YMax - 2.2f, area.Width - 2, 1.1f), 1);
        var path = Rect.FromCorners(new(area.XMin + 3, area.Center.Y - 1.3f), new(area.XMax - 3, area.Center.Y + 1.3f));
        m.Patch(path, GroundLevel.Drive + 0.06f, Earth.Lighter(0.4f));
        // Works back from the right, 9 at a time. A garden 20.4 wide gets two trees, at 15.4 and
        // 6.4 from its left edge.
        for (var x = area.XMax - 5; x > area.XMin + 4; x -= 9)
        {
            m.AnyTree(dice, district).At(x, 0, area.YMin + 2.6f + dice.NextSingle());
            // One gap in three gets a bench by the path, the others flowers near the hedge.
            // Flowers draw from the dice as well, so the branch taken also shifts the trees that
            // follow.
            if (dice.Next(3) == 0)
                m.Bench().At(x - 4.5f, 0, path.YMin - 1);
            else
                m.Flowers(dice).At(x - 4.5f, 0, area.YMax - 4);
        }
        m.Group(table => Picnic(table)).At(area.Center.X, 0, area.YMax - 5);
        m.TyreStack(2).At(area.XMax - 2.5f, 0, area.YMax - 3.5f);
    }

    static void Picnic(MeshBuilder m)
    {
        m.Block(3.4f, 0.25f, 1.6f, Wood.Lighter(0.2f)).At(0, 1, 0);
        m.Block(0.25f, 1, 1.2f, Wood).At(1.3f, 0, 0).MirrorX();
        m.Block(3.4f, 0.2f, 0.5f, Wood.Lighter(0.1f)).At(0, 0.55f, 1.3f).MirrorZ();
        // The pole rises from the table's top at 1.25 to 4.85, so it ends inside the shade, which
        // spans 4.2 to 5.1.
        m.Cylinder(0.09f, 3.6f, Steel, sides: 4).At(0, 1.25f, 0);
        m.Cone(2.6f, 0.9f, Repair, sides: 8).At(0, 4.2f, 0);
    }

    /// <summary>The far end of the yard, where no car goes: the breakdown lorry beside the last bay, and flags along the hedge.</summary>
    static void Depot(MeshBuilder m, GaragePlan plan)
    {
        var (yard, bay) = (plan.Yard, plan.Bays[^1].Area);
        // The last bay is the one nearest the yard's left end, so this is the middle of the strip
        // beyond it.
        var x = (yard.XMin + bay.XMin) / 2;
        m.Group(BreakdownLorry).At(x, 0, bay.YMax - 3);
        m.TyreStack(3).At(x, 0, bay.YMin + 2).Repeat(2, z: 2);

        Color[] flags = [Brand, Super, Wash, Repair];
        foreach (var (index, color) in flags.Index())
            m.Group(flag => Flag(flag, color)).At(yard.XMin + 0.6f, 0, yard.YMin + 3 + index * 3.2f);
    }

    static void Flag(MeshBuilder m, Color color)
    {
        m.Cone(0.55f, 0.5f, Kerb, top: 0.35f, sides: 6);
        m.Cylinder(0.11f, 7, Color.White, sides: 4);
        // The points at x 0 lie on the pole, which is why the cloth turns about it.
        m.Cutout([(0, 2.4f), (1.3f, 3), (1.7f, 5.6f), (1.1f, 6.8f), (0, 7.2f)], 0.08f, color).Turn(y: 45);
    }

    static void BreakdownLorry(MeshBuilder m)
    {
        m.Box(3, 1.1f, 6.6f, Super).At(0, 0.7f, 0);
        m.Box(2.8f, 1.7f, 2.3f, Super, bevel: 0.3f).At(0, 1.7f, 1.3f);
        // Windscreen and rear window in one: 0.1 deeper than the cab, so the glass shows 0.05 at
        // front and back. The next block does the same for the side windows by being 0.1 wider.
        m.Block(2.2f, 0.9f, 2.4f, Glass.Darker(0.2f), bevel: 0).At(0, 2.1f, 1.3f).Glossy();
        m.Block(2.9f, 0.9f, 1.4f, Glass.Darker(0.2f), bevel: 0).At(0, 2.1f, 1.4f).Glossy();
        m.Block(1.6f, 0.35f, 0.5f, Repair).At(0, 3.4f, 1.3f).Glowing();
        m.Box(3.1f, 0.45f, 0.5f, Steel).At(0, 0.55f, 3.3f);
        m.Block(0.6f, 0.4f, 0.1f, Lamplight, bevel: 0).At(0.9f, 1.15f, 3.3f).Glowing().MirrorX();
        // The bed's surface, 0.02 above the top of the chassis at 1.8 so that the faces do not
        // coincide.
        m.Tile(2.4f, 3, Iron).At(0, 1.82f, -1.5f);
        m.Beam(new(0, 1.8f, -0.5f), new(0, 4.8f, -3.2f), 0.55f, Brand);
        // Hangs from the end of the crane's arm and curls back up into a hook. Its first points
        // share the arm's z of -3.2.
        m.Tube(
            [new(0, 4.7f, -3.2f), new(0, 3.2f, -3.2f), new(0, 2.8f, -3.5f), new(0, 3.2f, -3.8f)],
            0.12f,
            Iron,
            sides: 4
        );
        m.Cylinder(0.75f, 0.6f, Rubber, sides: 8).AlongX().At(1.35f, 0.75f, 2).MirrorX().MirrorZ();
        m.Cylinder(0.4f, 0.66f, Steel, sides: 6).AlongX().At(1.35f, 0.75f, 2).MirrorZ();
    }

    static void Edges(MeshBuilder m, GaragePlan plan)
    {
        var lot = plan.Lot;
        // This wall stops 2 short of the gate, and the next one 1.5 short of the yard, which
        // leaves both ways in open. Hedges close the other two sides.
        Wall(m, Rect.FromCorners(new(lot.XMin, lot.YMax - 0.6f), new(plan.Gate.XMin - 2, lot.YMax)));
        Wall(m, Rect.FromCorners(new(lot.XMax - 0.6f, lot.YMin), new(lot.XMax, plan.Yard.YMin - 1.5f)));
        m.Hedge(new(lot.XMin, lot.YMin, lot.Width - 1, 1.2f));
        m.Hedge(new(lot.XMin - 0.4f, lot.YMin, 1.3f, lot.Height - 1), 1.8f);
    }

    static void Wall(MeshBuilder m, Rect area)
    {
        m.Block(area.Width, 0.7f, area.Height, Walls, bevel: 0).At(area.Center.OnGround());
        // The coping sits on the wall's top at 0.7 and overhangs it by 0.1 all round.
        m.Block(area.Width + 0.2f, 0.2f, area.Height + 0.2f, Brand, bevel: 0.06f).At(area.Center.OnGround(0.7f));
    }

    static void Island(MeshBuilder m, GaragePlan plan)
    {
        // A seed of its own, so changes to the garden leave these flowers alone.
        var (island, dice) = (plan.Island, new Random(3));
        m.Patch(new(island.XMin, island.YMin, 3.6f, island.Height), GroundLevel.Drive, Pavement);
        m.Block(island.Width, 0.2f, 0.4f, Kerb).At(island.Center.X, 0, island.YMin + 0.2f);
        m.Bush(1.3f).At(island.XMax - 1.6f, 0, island.YMin + 2);
        m.Bush(0.9f).At(island.XMin + 5.2f, 0, island.YMin + 1.8f);
        m.Flowers(dice).At(island.XMax - 1.8f, 0, island.YMax - 1);
        m.Flowers(dice).At(island.XMin + 6, 0, island.YMax - 2);
        m.Flowers(dice).At(plan.Lot.XMax - 2.5f, 0, plan.Lot.YMax - 1.6f);
        m.Hydrant().At(plan.Lot.XMax + 1.6f, 0, island.YMin + 3);
    }

    static void Gate(MeshBuilder m)
    {
        // Distance of each post from the middle. The posts are 0.7 thick, so the opening between
        // them is 10.5.
        const float Span = 5.6f;
        m.Block(1.1f, 1.2f, 1.1f, Brand).At(Span, 0, 0).MirrorX();
        m.Block(0.7f, 6.4f, 0.7f, Walls).At(Span, 0, 0).MirrorX();
        m.Cutout(Outlines.RoundedRect(12.6f, 2.7f, 1), 0.7f, Walls).At(0, 7.15f, 0);
        // Smaller but thicker than the white board, so it stands 0.08 proud on both faces and
        // leaves a white rim of 0.3 that reads from either side.
        m.Cutout(Outlines.RoundedRect(12, 2.1f, 0.75f), 0.86f, Brand).At(0, 7.15f, 0);
        m.Cylinder(1.15f, 0.6f, Rubber, sides: 10).AlongZ().At(0, 9.1f, 0);
        m.Cylinder(0.62f, 0.7f, Super, sides: 8).AlongZ().At(0, 9.1f, 0);
        // One wing beside the tyre, mirrored for the other.
        m.Cutout([(1.1f, 8.5f), (3, 8.5f), (3.9f, 9.4f), (1.1f, 9.4f)], 0.3f, Super).MirrorX();
    }

    static void Office(MeshBuilder m)
    {
        m.Block(11, 4.6f, 8, Walls, bevel: 0.2f);
        m.Block(11.8f, 0.8f, 8.8f, Brand, bevel: 0.2f).At(0, 4.6f, 0);
        // The roof's edge ends at 4.6 + 0.8 = 5.4. The deck lies 0.02 over it, and the things on
        // the roof stand at 5.4.
        m.Tile(10.4f, 7.4f, Stone.Lighter(0.25f)).At(0, 5.42f, 0);
        m.Group(Emblem).Turn(y: 45).At(-0.5f, 5.4f, -0.5f);
        m.Block(2, 0.9f, 1.6f, Steel).At(3.6f, 5.4f, -2.2f);
        m.Disc(0.6f, Iron).At(3.6f, 6.32f, -2.2f);
        m.Block(5.6f, 2.2f, 0.2f, Glass).At(-1.8f, 1.1f, 4).Glossy();
        m.Block(0.2f, 2.2f, 5, Glass).At(5.5f, 1.1f, 0).Glossy();
        m.Block(1.9f, 3.1f, 0.2f, Wash.Darker(0.25f)).At(3.1f, 0, 4);
        // An awning of nine strips centred on the wall: they sit from -4.6 to 4.6 and cover 10.35
        // of its 11. The count is odd, so both ends have the brand colour.
        for (var stripe = 0; stripe < 9; stripe++)
            m.Wedge(1.15f, 0.9f, 1.9f, stripe % 2 == 0 ? Brand : Color.White)
                .Turn(y: 180)
                .At((stripe - 4) * 1.15f, 3.4f, 4.95f);
        m.Bench().At(-2, 0, 7.5f);
        m.Bin().At(-5, 0, 7.5f);
        m.Bush().At(6.6f, 0, 5.6f);
        m.Tree(Greenery.Blossom).At(-6.8f, 0, -4.5f);
    }

    static void Emblem(MeshBuilder m)
    {
        const float Middle = 2.7f;
        m.Block(2.6f, 0.9f, 1.2f, Iron);
        m.Cylinder(2.3f, 0.6f, Walls, sides: 14).AlongZ().At(0, Middle, 0);
        // Narrower but 0.1 thicker than the white disc, so a white rim shows around it on both
        // faces.
        m.Cylinder(1.95f, 0.7f, Brand, sides: 14).AlongZ().At(0, Middle, 0);
        // The scale takes its thickness from 0.55 to 0.88, which brings it out past the disc's
        // 0.7. Unscaled it would be buried.
        m.Cutout(BaySymbols.Spanner, 0.55f, Color.White).Scale(1.6f).Turn(z: 35).At(0, Middle, 0).Glowing();
    }

    /// <summary>
    /// Spread along z from about -6 to 6 around its origin, to line the side of the first bay.
    /// </summary>
    static void Stock(MeshBuilder m)
    {
        m.Block(4.4f, 2, 3, Color.Hex(0x4E9A78)).Taper(1.12f, 1.1f).Top(Color.Hex(0x3D7C61)).At(0, 0, -6.3f);
        m.TyreStack(4).At(-1.8f, 0, -2);
        m.TyreStack(2).At(0.3f, 0, -1.4f);
        m.Drum(Wash).At(2.2f, 0, -2.6f);
        m.Drum(Brand).At(2.3f, 0, 0.2f);
        m.Block(2, 1.5f, 2, Wood.Lighter(0.3f)).Turn(y: 12).At(-1.6f, 0, 2);
        m.TrafficCone().At(0.6f, 0, 6.4f).Repeat(2, x: 2);
    }
}
