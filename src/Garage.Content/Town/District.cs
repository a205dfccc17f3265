using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Town;

/// <summary>What sets one garage's neighbourhood apart: the colours of its houses, and its trees.</summary>
/// <param name="Plaster">The walls of its houses.</param>
/// <param name="Tiles">Their roofs.</param>
/// <param name="PalmShare">Of the trees that are not in the hills, the share that are palms.</param>
public sealed record District(string Name, IReadOnlyList<Color> Plaster, IReadOnlyList<Color> Tiles, float PalmShare)
{
    /// <summary>The first garage's: warm plaster, red and slate roofs, and leafy trees.</summary>
    public static District Village { get; } =
        new(
            nameof(Village),
            [
                .. new[] { 0xF4E6CC, 0xEAD3C0, 0xD5E2E4, 0xF2E2AE, 0xE6E0EE, 0xDDE6CF, 0xF0D2C8 }.Select(rgb =>
                    Color.Hex(rgb)
                ),
            ],
            [.. new[] { 0xC9826B, 0x7F93AB, 0xB77168, 0x7BA39A, 0xD09A6A }.Select(rgb => Color.Hex(rgb))],
            PalmShare: 0
        );

    /// <summary>By the sea: whitewash and pastels under blue and sea-green roofs, and palms along every street.</summary>
    public static District Seaside { get; } =
        new(
            nameof(Seaside),
            [
                .. new[] { 0xFBFAF4, 0xDDEEF3, 0xFFF1C9, 0xFBE1D6, 0xF6F4EE, 0xE3F1E6, 0xFFFFFF }.Select(rgb =>
                    Color.Hex(rgb)
                ),
            ],
            [.. new[] { 0x3E8FC0, 0x47B2A5, 0xE07A5F, 0x2F5E8C, 0x67C5D9 }.Select(rgb => Color.Hex(rgb))],
            PalmShare: 0.55f
        );
}

/// <summary>Trees that belong to a district.</summary>
public static class DistrictTrees
{
    static readonly Color Bark = Color.Hex(0xB08459);
    static readonly Color[] Fronds = [Color.Hex(0x4FB36A), Color.Hex(0x63C15C), Color.Hex(0x3FA17A)];

    extension(MeshBuilder m)
    {
        /// <summary>A tree of the district, no two alike.</summary>
        public Shape AnyTree(Random dice, District district) =>
            dice.NextSingle() < district.PalmShare
                ? m.Palm(Fronds[dice.Next(Fronds.Length)], lean: dice.NextSingle() * 12 - 6)
                    .Scale(0.85f + dice.NextSingle() * 0.35f)
                    .Turn(y: dice.Next(360))
                : m.AnyTree(dice);

        /// <summary>A curved, ringed trunk under a crown of drooping fronds and a few coconuts.</summary>
        public Shape Palm(Color leaves, float lean = 0) =>
            m.Group(palm =>
                {
                    const int Rings = 6;
                    var top = Vector3.Zero;
                    for (var i = 0; i < Rings; i++)
                    {
                        var next = new Vector3(0.35f * i * i / Rings, (i + 1) * 1.05f, 0);
                        palm.Rod(top, next, 0.42f - i * 0.035f, i % 2 == 0 ? Bark : Bark.Darker(0.12f), sides: 6);
                        top = next;
                    }
                    palm.Group(crown =>
                        {
                            crown
                                .Profile(
                                    [(0, 0.1f), (1.6f, 0.45f), (3.2f, -0.2f), (3.6f, -1.1f), (3, -0.5f), (1.5f, -0.1f)],
                                    0.9f,
                                    leaves
                                )
                                .Turn(y: 90)
                                .Gradient(leaves.Lighter(0.18f))
                                .Faceted()
                                .Ring(7);
                            crown.Sphere(0.3f, Wood.Darker(0.25f), sides: 5).At(0.35f, -0.35f, 0).Ring(3);
                        })
                        .At(top);
                })
                .Lean(z: lean / 60);
    }
}
