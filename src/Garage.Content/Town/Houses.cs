/*
 * Models the house plots of a district and hands them out at random. Any makes a district's meshes
 * on the first request and keeps them in Plots. Each mesh comes from Plot, which derives the kind
 * of house, its colours and its garden from the design number and the district, so a design looks
 * the same whenever it is modelled again. The three kinds of house share Shell for walls and
 * openings, Gable for pitched roofs and Chimney.
 */
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Town;

/// <summary>The neighbours: houses and small blocks of flats, each with its garden, on a plot that faces +z.</summary>
public static class Houses
{
    public const float PlotWidth = 19;
    public const float PlotDepth = 26;

    const int Designs = 14;
    const float Storey = 3.6f;

    static readonly Dictionary<District, Mesh[]> Plots = [];

    /// <summary>Between two neighbours.</summary>
    public static Mesh Fence { get; } = Mesh.Build(m => m.Fence(PlotDepth - 3, Walls).Turn(y: 90));

    /// <summary>
    /// Takes one number from the dice whether or not the district's meshes exist yet, so filling
    /// the cache does not shift what the caller draws next.
    /// </summary>
    public static Mesh Any(District district, Random dice)
    {
        if (!Plots.TryGetValue(district, out var plots))
            Plots[district] = plots = [
                .. Enumerable.Range(0, Designs).Select(design => Mesh.Rebuildable(m => Plot(m, design, district))),
            ];
        return plots[dice.Next(Designs)];
    }

    static void Plot(MeshBuilder m, int design, District district)
    {
        // Seeded by the design, not by the caller's dice, so that a rebuilt mesh gets the same
        // trees and flowers. The order of the draws below matters for the same reason.
        var dice = new Random(design);
        var (wall, roof) = (
            district.Plaster[design % district.Plaster.Count],
            district.Tiles[design % district.Tiles.Count]
        );
        // Even designs have their tree and bush at +x and their flowers and back garden at -x; odd
        // ones are the other way round.
        var side = design % 2 == 0 ? 1 : -1;
        m.Group(house =>
            {
                // Flats are tested first, so design 9 is flats although it divides by 3. Of the 14
                // designs, 4 and 9 are flats, 0, 3, 6 and 12 cottages, and the other eight town
                // houses.
                if (design % 5 == 4)
                    Flats(house, wall, roof);
                else if (design % 3 == 0)
                    Cottage(house, wall, roof);
                else
                    TownHouse(house, wall, roof);
            })
            .At(0, 0, 1);

        m.Patch(new(-1, 5, 2, PlotDepth / 2 - 5), GroundLevel.Drive, Pavement);
        // Runs from x = 2 to 7.7 and is mirrored, which leaves a gap of 4 for the garden path,
        // itself 2 wide.
        m.Hedge(new(2, PlotDepth / 2 - 1.6f, PlotWidth / 2 - 3.8f, 1.2f), 1.1f).MirrorX();
        m.AnyTree(dice, district).At(side * 5.5f, 0, -8.5f);
        m.Flowers(dice).At(-side * 4.5f, 0, 8.3f);
        m.Bush().At(side * 6.5f, 0, 8.5f);
        m.Group(garden => BackGarden(garden, design, dice, district)).At(-side * 4, 0, -8.5f);
    }

    static void BackGarden(MeshBuilder m, int design, Random dice, District district)
    {
        switch (design % 4)
        {
            case 0:
                m.RoundPatch(Rect.FromCenter(default, new(7.4f, 5.4f)), 1.6f, GroundLevel.Drive, Kerb);
                // Laid one ground layer above its kerb, so that the two flat patches do not share
                // a height.
                m.RoundPatch(Rect.FromCenter(default, new(6, 4)), 1.1f, GroundLevel.DriveMarking, Water);
                break;
            case 1:
                m.Patch(Rect.FromCenter(default, new(6, 5)), GroundLevel.Drive, Earth.Darker(0.15f));
                m.Roof(5, 0.6f, 1, Leaves).At(0, 0, -1.5f).Repeat(3, z: 1.5f);
                break;
            case 2:
                m.Block(3.6f, 2.4f, 3, Wood.Lighter(0.2f), bevel: 0);
                m.Roof(4.2f, 1.2f, 3.8f, Iron.Lighter(0.3f)).At(0, 2.4f, 0);
                break;
            default:
                m.AnyTree(dice, district);
                break;
        }
    }

    static void Cottage(MeshBuilder m, Color wall, Color roof)
    {
        Shell(m, 12, 8, 1, wall);
        Gable(m, 12, 8, Storey, wall, roof);
        // Turned so that its ridge runs towards the street, with its front edge over the two posts
        // at z = 5.
        m.Group(porch => Gable(porch, 4, 4, 0, wall, roof)).Turn(y: 90).At(0, Storey, 3.4f);
        m.Block(0.35f, Storey, 0.35f, Walls).At(1.7f, 0, 5).MirrorX();
        Chimney(m, 3.5f, Storey + 1.4f);
    }

    static void TownHouse(MeshBuilder m, Color wall, Color roof)
    {
        Shell(m, 9, 9, 2, wall);
        // The house is square, so the roof still fits after the quarter turn that puts a gable end
        // to the street.
        m.Group(top => Gable(top, 9, 9, 2 * Storey, wall, roof)).Turn(y: 90);
        // The door's frame ends at 2.83, so the canopy at 2.9 just clears it.
        m.Wedge(3, 0.7f, 1.4f, roof).Turn(y: 180).At(0, 2.9f, 5.2f);
        Chimney(m, 2.2f, 2 * Storey + 1);
    }

    static void Flats(MeshBuilder m, Color wall, Color trim)
    {
        const float Height = 3 * Storey;
        Shell(m, 13, 9, 3, wall);
        m.Block(13.6f, 0.6f, 9.6f, trim, bevel: 0.15f).At(0, Height, 0);
        // The slab below ends at Height + 0.6; the extra 0.02 keeps the tile from lying in its top
        // face.
        m.Tile(12.2f, 8.2f, Stone.Lighter(0.2f)).At(0, Height + 0.62f, 0);
        m.Block(3, 1.6f, 2.6f, wall).At(-3, Height + 0.6f, -1);
        m.Wedge(2.2f, 0.8f, 2.4f, Color.Hex(0x5878A8))
            .Turn(y: 180)
            .At(1.2f, Height + 0.62f, 0.5f)
            .Glossy()
            .Repeat(2, x: 2.7f);
        m.Wedge(4, 0.7f, 1.6f, trim).Turn(y: 180).At(0, 2.9f, 5.3f);
    }

    /// <summary>Walls with windows all round, because plots face every way, and a door at the front.</summary>
    static void Shell(MeshBuilder m, float width, float depth, int storeys, Color wall)
    {
        m.Block(width, storeys * Storey, depth, wall, bevel: 0.15f);
        m.Block(width + 0.2f, 0.6f, depth + 0.2f, Stone.Lighter(0.15f), bevel: 0);
        for (var face = 0; face < 4; face++)
        {
            // Each side is built at -z and then turned, so face 2 is the front. The body reads the
            // loop's own variable, face, and so relies on Group running it before the loop moves
            // on.
            var (along, across) = face % 2 == 0 ? (width, depth) : (depth, width);
            var count = face % 2 == 0 ? 3 : 2;
            m.Group(side =>
                {
                    for (var storey = 0; storey < storeys; storey++)
                    for (var i = 0; i < count; i++)
                    {
                        var isDoor = face % 2 == 0 && storey == 0 && i == 1;
                        // Dividing by a little more than the count draws the openings in from the
                        // corners: three on a width of 12 stand at -3.75, 0 and 3.75.
                        Opening(side, isDoor)
                            .At((i + 0.5f - count / 2f) * along / (count + 0.2f), storey * Storey, -across / 2);
                    }
                })
                .Turn(y: face * 90);
        }
    }

    static Shape Opening(MeshBuilder m, bool isDoor) =>
        m.Group(opening =>
        {
            var (width, sill, height) = isDoor ? (1.4f, 0, 2.6f) : (1.4f, 1.3f, 1.5f);
            // Outwards is -z here. The frame must stand out further than the plinth, which
            // projects 0.1, and the pane further than the frame, or a door would be hidden at its
            // foot.
            opening.Panel(width + 0.45f, height + 0.45f, Color.White).At(0, sill - 0.22f, -0.12f);
            opening
                .Panel(width, height, isDoor ? Wood : Glass.Darker(0.22f))
                .Gradient(isDoor ? Wood : Glass)
                .At(0, sill, -0.15f);
        });

    static void Gable(MeshBuilder m, float length, float span, float eaves, Color wall, Color roof)
    {
        const float Thickness = 0.45f;
        // The roof overhangs the walls by 0.8 on either side. A span of 8 gives a half of 4.8 and
        // a rise of 3.04.
        var (half, rise) = (span / 2 + 0.8f, span * 0.38f);
        m.Roof(length, rise - 0.3f, span, wall).At(0, eaves, 0);
        // The outline goes along the underside and returns along the top. At the ridge the
        // underside is 0.05 lower than the wall-coloured body, so no gap shows between them.
        m.Profile(
                [
                    (-half, -0.5f),
                    (0, rise - 0.35f),
                    (half, -0.5f),
                    (half, Thickness - 0.5f),
                    (0, rise + 0.2f),
                    (-half, Thickness - 0.5f),
                ],
                length + 1.2f,
                roof
            )
            .At(0, eaves, 0);
        m.Block(length + 1.3f, 0.3f, 0.5f, roof.Darker(0.15f), bevel: 0).At(0, eaves + rise, 0);
    }

    /// <summary>
    /// The caller's y must lie inside the roof, which hides the foot. On a cottage it spans 5 to
    /// 7.8, past the ridge at 6.64.
    /// </summary>
    static void Chimney(MeshBuilder m, float x, float y) =>
        m.Block(1.1f, 2.8f, 1.1f, Color.Hex(0xB98874), bevel: 0).Top(Iron).At(x, y, -1.4f);
}
