/*
 * Builds the one mesh that a bay shows until it is built: earth, a fence on three sides, barriers
 * across the front and building material near the edges. BayModels makes it together with the
 * bay's other meshes and keeps it per kind of service. The style decides only the symbol, the drum
 * and the barriers' stripes. Barrier and Bricks each add a group around the origin and return it,
 * and Build moves it into place.
 */
using Garage.Content.Garages.Layout;
using Garage.Content.Town;
using Garage.Engine.Rendering;
using static Garage.Content.Bays.BayPalette;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Bays;

/// <summary>The fenced building plot that waits where a bay will be. Its middle is left clear for the build marker.</summary>
static class BayPlot
{
    /// <summary>
    /// The fence runs half a unit inside the bay's edge; the earth adds that unit again to fill the
    /// whole bay.
    /// </summary>
    const float Side = GaragePlan.BaySize - 1;

    public static Mesh Build(BayStyle style) =>
        Mesh.Build(m =>
        {
            // The earth, the lighter patch and the symbol lie 0.02 apart in height, as flat faces
            // at one height would flicker.
            m.Polygon(Outlines.RoundedRect(Side + 1, Side + 1, 1.2f, 2), Earth.Lighter(0.12f))
                .At(0, GroundLevel.Floor, 0);
            m.Polygon(Outlines.RoundedRect(8.5f, 9, 2.5f, 2), Earth.Lighter(0.28f))
                .At(0.3f, GroundLevel.Floor + 0.02f, 0.6f);
            m.Polygon(style.Symbol, Earth).Scale(2.8f).Turn(y: 250).At(0.3f, GroundLevel.Floor + 0.04f, 0.6f);
            m.Fence(Side, Enamel).Turn(y: 90).At(Side / 2, 0, 0).MirrorX();
            m.Fence(Side - 0.7f, Enamel).At(0, 0, -Side / 2);
            // A board 5.4 long at 4.2 covers x from 1.5 to 6.9, so the pair leaves a gap of 3,
            // where the cone stands.
            Barrier(m, style).At(4.2f, 0, Side / 2).MirrorX();
            m.TrafficCone().Scale(1.2f).At(0, 0, Side / 2);

            m.Lathe([(2.1f, 0), (1.1f, 1.3f), (0, 1.8f)], Color.Hex(0xFFDE8A), 7).At(-4.6f, 0, -4.5f).Faceted();
            m.Rod(new(-4, 1, -3.9f), new(-3.3f, 3, -3.5f), 0.1f, Wood, sides: 4);
            m.Slab(0.7f, 0.18f, 0.18f, Red).At(-3.3f, 2.95f, -3.5f);
            m.Drum(style.Deep).At(0.6f, 0, -5.9f);
            m.Crate(1.6f).Turn(y: 15).At(5.6f, 0, -1.6f);
            Bricks(m).Turn(y: 8).At(4.4f, 0, -5.2f);
            m.Slab(0.7f, 0.3f, 4.4f, Wood).At(-6.2f, 0, 2.6f).Repeat(2, x: 0.8f, z: 0.3f);
            m.Slab(0.7f, 0.25f, 4.4f, Wood.Lighter(0.25f)).Turn(y: 9).At(-5.8f, 0.3f, 2.8f);
            foreach (var (x, z) in new[] { (6f, 4.6f), (6.3f, 1.2f), (-1.2f, -6.3f), (-5.9f, -1.2f) })
                m.Group(tuft => tuft.Cone(0.3f, 0.9f, Leaves, sides: 3).Lean(z: 0.4f).At(0, 0, 0.15f).Ring(3))
                    .At(x, 0, z);
        });

    static Shape Barrier(MeshBuilder m, BayStyle style) =>
        m.Group(barrier =>
        {
            barrier.Roof(0.3f, 1.7f, 1.1f, Iron).At(2.1f, 0, -0.2f).MirrorX();
            barrier.Slab(5.4f, 0.7f, 0.2f, Enamel).At(0, 0.95f, 0.1f);
            barrier.Decal(0.6f, 0.7f, style.Deep).Lean(x: 0.35f).At(-2.3f, 1.3f, 0.22f).Glowing().Repeat(4, x: 1.4f);
        });

    static Shape Bricks(MeshBuilder m) =>
        m.Group(pile =>
        {
            var brick = Color.Hex(0xD9694F);
            pile.Slab(3.4f, 0.25f, 2, Plank);
            // Three bricks on the pallet's top at 0.25; the next two start at 0.25 + 0.55 = 0.8,
            // shifted to lie across the joints.
            pile.Slab(0.95f, 0.55f, 1.6f, brick).At(-1.05f, 0.25f, 0).Repeat(3, x: 1.05f);
            pile.Slab(0.95f, 0.55f, 1.6f, brick.Lighter(0.12f)).At(-0.6f, 0.8f, 0).Repeat(2, x: 1.05f);
        });
}
