/*
 * Makes plants from a few low-sided solids, with their foot at the origin so that callers need
 * just move them into place. AnyTree picks among the other shapes: of ten rolls, three give a fir,
 * six a tree in one of the crown colours and one a blossom tree, which it then scales by 0.8 to
 * 1.2 and turns. The random shapes draw from the caller's dice, so the same seed and the same
 * order of calls give the same plants.
 */
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Town;

/// <summary>Trees, hedges and flowers, each standing on the origin.</summary>
public static class Greenery
{
    /// <summary>
    /// Firs take their needles from index 2, so reordering these recolours them.
    /// </summary>
    static readonly Color[] Crowns = [Leaves, Color.Hex(0x74BE58), Color.Hex(0x4FA463), Color.Hex(0x8FC652)];
    static readonly Color[] Petals =
    [
        Color.Hex(0xF78FA7),
        Color.Hex(0xFFE27A),
        Color.Hex(0xFFFFFF),
        Color.Hex(0xC7A2F2),
    ];

    public static Color Blossom { get; } = Color.Hex(0xF3B3C3);

    extension(MeshBuilder m)
    {
        /// <summary>Some tree or other, no two alike.</summary>
        public Shape AnyTree(Random dice) =>
            (
                dice.Next(10) switch
                {
                    < 3 => m.Fir(Crowns[2].Darker(dice.NextSingle() * 0.12f)),
                    < 9 => m.Tree(Crowns[dice.Next(Crowns.Length)]),
                    _ => m.Tree(Blossom),
                }
            )
                .Scale(0.8f + dice.NextSingle() * 0.4f)
                .Turn(y: dice.Next(360));

        public Shape Tree(Color crown) =>
            m.Group(tree =>
            {
                tree.Cone(0.45f, 2.6f, Wood, top: 0.3f, sides: 4);
                tree.Sphere(2.3f, crown.Darker(0.1f), sides: 7)
                    .Scale(1, 0.92f, 1)
                    .Gradient(crown.Lighter(0.14f))
                    .Faceted()
                    .At(0, 4.1f, 0);
                // A smaller second ball, off to one side and lower, makes the crown lopsided, so
                // that turning the tree changes its outline.
                tree.Sphere(1.4f, crown, sides: 5).Gradient(crown.Lighter(0.12f)).Faceted().At(1.5f, 3.2f, 0.7f);
            });

        public Shape Fir(Color needles) =>
            m.Group(tree =>
            {
                tree.Cone(0.4f, 1.6f, Wood.Darker(0.15f), top: 0.3f, sides: 3);
                // The lower cone runs from 1.2 to 5 and hides the top of the trunk, which ends at
                // 1.6. The upper one starts inside it at 3.3, turned by 30, half a side of six, so
                // that their edges do not line up.
                tree.Cone(2.2f, 3.8f, needles.Darker(0.08f), sides: 6).Faceted().At(0, 1.2f, 0);
                tree.Cone(1.6f, 3.4f, needles.Lighter(0.06f), sides: 6).Faceted().Turn(y: 30).At(0, 3.3f, 0);
            });

        public Shape Bush(float radius = 1.1f) =>
            m.Dome(radius, Leaves.Darker(0.08f), sides: 6).Scale(1, 1.15f, 1).Gradient(Leaves.Lighter(0.15f)).Faceted();

        // The rectangle's Height is the hedge's depth on the ground. The height parameter is how
        // tall it stands.
        public Shape Hedge(Rect area, float height = 1.3f) =>
            m.Block(area.Width, height, area.Height, Leaves.Darker(0.08f), bevel: 0.35f)
                .Gradient(Leaves.Lighter(0.08f))
                .At(area.Center.OnGround());

        /// <summary>A clump about three units across.</summary>
        public Shape Flowers(Random dice) =>
            m.Group(bed =>
                {
                    // Drawn once, so the five heads of a clump match.
                    var color = Petals[dice.Next(Petals.Length)];
                    bed.Dome(1.3f, Leaves, sides: 5).Scale(1, 0.35f, 1).Faceted();
                    bed.Disc(0.3f, color, sides: 5).At(0, 0.55f, 0);
                    bed.Group(ring => ring.Disc(0.3f, color, sides: 5).At(0.8f, 0.42f, 0).Ring(4));
                })
                .Turn(y: dice.Next(360));

        public Shape Rock(float radius) => m.Dome(radius, Stone, sides: 5).Scale(1.2f, 0.85f, 1).Faceted();
    }
}
