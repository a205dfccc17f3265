/*
 * Works out the town's street grid from the garage's plan and models the road surface. The
 * constructor extends the plan's streets to the full extent, adds one more in each direction, and
 * takes the blocks to be the gaps between them. Roadway then lays asphalt, pavements, lawns and
 * markings over that grid, while Extent, Blocks and Tunnels tell the rest of the scenery where to
 * build. A Rect's Y stands for the world's z throughout. The queue lane beside the main street is
 * cut out of the blocks and joined to that street's tunnel.
 */
using Garage.Content.Garages.Layout;
using Garage.Engine.Rendering;
using static Garage.Content.Garages.Layout.GaragePlan;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Town;

/// <summary>The town's grid: the garage's three streets, two more beyond them, and the blocks in between.</summary>
sealed class Streets
{
    public const float CornerRadius = 5.5f;

    /// <summary>
    /// Once the pavements are taken off, 54 remain: two rows of house plots back to back, and 2 to
    /// spare.
    /// </summary>
    const float BlockSide = 2 * (Houses.PlotDepth + PavementWidth) + 2;
    const float CrossingWidth = 3;

    readonly GaragePlan plan;
    readonly Rect[] eastWest;
    readonly Rect[] northSouth;

    public Streets(GaragePlan plan)
    {
        this.plan = plan;
        var outskirts = new Vector2(plan.SideStreet.XMax, plan.MainStreet.YMax) + new Vector2(BlockSide);
        // The outermost blocks are deeper by one plot, 80 inside their pavements, which is enough
        // for a third row of houses.
        Extent = Rect.FromCorners(
            new(plan.MainStreet.XMin, plan.SideStreet.YMin),
            outskirts + new Vector2(StreetWidth + BlockSide + Houses.PlotDepth)
        );
        // Must stay in ascending order, here and in the other direction, because the blocks and
        // the stops for the markings are read off in sequence.
        eastWest =
        [
            .. new[] { plan.BackStreet.YMin, plan.MainStreet.YMin, outskirts.Y }.Select(z => new Rect(
                Extent.X,
                z,
                Extent.Width,
                StreetWidth
            )),
        ];
        northSouth =
        [
            .. new[] { plan.SideStreet.XMin, outskirts.X }.Select(x => new Rect(
                x,
                Extent.Y,
                StreetWidth,
                Extent.Height
            )),
        ];

        float[] xs = [Extent.XMin, .. northSouth.SelectMany(street => new[] { street.XMin, street.XMax }), Extent.XMax];
        float[] zs = [Extent.YMin, .. eastWest.SelectMany(street => new[] { street.YMin, street.YMax }), Extent.YMax];
        // The edges alternate between the end of one street and the start of the next, so each
        // pair spans a gap. Two streets one way and three the other give 3 by 4 blocks. Their
        // order also settles the order in which the scenery draws its random numbers.
        Blocks =
        [
            .. from x in xs.Chunk(2)
            from z in zs.Chunk(2)
            select LessTheQueueLane(Rect.FromCorners(new(x[0], z[0]), new(x[1], z[1]))),
        ];
    }

    /// <summary>From the foot of the hills to beyond what any view shows.</summary>
    public Rect Extent { get; }

    /// <summary>Each from kerb to kerb.</summary>
    public IReadOnlyList<Rect> Blocks { get; }

    /// <summary>Where each street goes under the hills, facing the town, and how wide it is there.</summary>
    public IEnumerable<(Place Mouth, float Width)> Tunnels =>
        eastWest
            .Select(street =>
                street.YMin == plan.MainStreet.YMin ? Rect.FromCorners(plan.QueueLane.Min, street.Max) : street
            )
            .Select(street => (new Place(new(Extent.XMin, 0, street.Center.Y), 90), street.Height))
            .Concat(northSouth.Select(street => (new Place(new(street.Center.X, 0, Extent.YMin)), street.Width)));

    public Mesh Roadway() =>
        Mesh.Rebuildable(m =>
        {
            // The streets overlap at junctions, which does not show, as they have the same height
            // and colour.
            foreach (var street in eastWest.Concat(northSouth).Append(plan.QueueLane))
                m.Patch(street, GroundLevel.Street, Asphalt);
            foreach (var block in Blocks)
                Kerbside(m, block);

            foreach (var street in eastWest)
                Markings(
                    m,
                    [street.XMin, .. northSouth.Select(other => other.Center.X), street.XMax],
                    along => new(along, street.Center.Y),
                    90
                );
            foreach (var street in northSouth)
                Markings(
                    m,
                    [street.YMin, .. eastWest.Select(other => other.Center.Y), street.YMax],
                    along => new(street.Center.X, along),
                    0
                );
            QueueMarkings(m);
        });

    /// <summary>A block's lawn and pavement. It runs on into the hills unrounded, so no road shows behind it.</summary>
    void Kerbside(MeshBuilder m, Rect block)
    {
        // The pavement's corners are rounded, so the square corner of a block would be left bare.
        // CopySign points each patch from its corner towards the block's centre.
        foreach (var corner in new[] { block.Min, block.Max, new(block.XMin, block.YMax), new(block.XMax, block.YMin) })
            m.Patch(
                Rect.FromCorners(corner, corner + Vector2.CopySign(new(CornerRadius), block.Center - corner)),
                GroundLevel.Street,
                Asphalt
            );

        var paved = Paved(block);
        // Reaches 1 under the pavement's inner edge. The lawn is the lower layer, so the overlap
        // leaves no seam.
        m.Patch(paved.Grown(1 - PavementWidth), GroundLevel.Lawn, Grass);
        m.Border(paved, CornerRadius, PavementWidth, GroundLevel.Pavement, Pavement);
        // Rises from street level to 0.015 above the pavement, yet stays below GroundLevel.Drive,
        // so that drives laid across it cover it.
        m.Border(
            paved.Grown(0.05f),
            CornerRadius,
            0.5f,
            GroundLevel.Street,
            Kerb,
            height: GroundLevel.Pavement - GroundLevel.Street + 0.015f
        );
    }

    /// <summary>
    /// Pushes the edges at the hills out by 14, which carries their rounded corners under the
    /// slope. The exact comparison works because the blocks take these edges straight from Extent.
    /// </summary>
    Rect Paved(Rect block)
    {
        const float UnderTheHill = 14;
        return Rect.FromCorners(
            block.Min
                - new Vector2(
                    block.XMin == Extent.XMin ? UnderTheHill : 0,
                    block.YMin == Extent.YMin ? UnderTheHill : 0
                ),
            block.Max
        );
    }

    /// <summary>The centre line between junctions, and a zebra crossing on each side of every junction.</summary>
    static void Markings(MeshBuilder m, float[] stops, Func<float, Vector2> at, float heading)
    {
        // Measured from the centre of a junction to the middle of its crossing.
        const float ToCrossing = 17;
        // The first and last stops are the street's ends, those between are junctions. Stops of 0,
        // 100 and 250 give dashes from 0 to 80 and from 120 to 230, with crossings centred on 83
        // and 117.
        for (var i = 1; i < stops.Length; i++)
        {
            m.Dashes(
                at(stops[i - 1] + (i > 1 ? ToCrossing + CrossingWidth : 0)),
                at(stops[i] - ToCrossing - CrossingWidth),
                GroundLevel.StreetMarking,
                Marking
            );
            if (i == stops.Length - 1)
                continue;
            // Six bars from -3.9 to 3.9, centred on the street. They are spread along x first and
            // then turned, so the heading has to be that of the street.
            foreach (var side in new[] { -ToCrossing, ToCrossing })
                m.Tile(0.8f, CrossingWidth, Marking)
                    .At(-3.9f, 0, 0)
                    .Repeat(6, x: 1.56f)
                    .Turn(y: heading)
                    .At(at(stops[i] + side).OnGround(GroundLevel.StreetMarking));
        }
    }

    void QueueMarkings(MeshBuilder m)
    {
        var lane = plan.QueueLane;
        m.Patch(
            new(lane.XMin, lane.YMax - 0.15f, plan.Gate.XMin - 4 - lane.XMin, 0.3f),
            GroundLevel.StreetMarking,
            Super
        );
        // Counted back from the gate, so the arrow nearest to it keeps its distance however long
        // the lane is.
        for (var x = plan.Gate.XMin - 12; x > lane.XMin + 5; x -= 18)
            m.Arrow(Super).Turn(y: 90).At(x, GroundLevel.StreetMarking, lane.Center.Y);
    }

    /// <summary>
    /// Only the height changes, so the block keeps its near edge and ends where the lane begins,
    /// across its whole width. A block from 10 to 60 with a lane from 52 gets a height of 42.
    /// </summary>
    Rect LessTheQueueLane(Rect block) =>
        block.Overlaps(plan.QueueLane) ? block with { Height = plan.QueueLane.YMin - block.YMin } : block;
}
