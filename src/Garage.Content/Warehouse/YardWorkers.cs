using Garage.Content.Bays;
using Garage.Engine.Rendering;
using static Garage.Content.Bays.BayPalette;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Warehouse;

/// <summary>What the yard's workers wear on their heads at each stage of their work-time item: a cap, a hard hat, and a hard hat with visor and ear defenders.</summary>
static class YardWorkers
{
    const float Crown = 0.78f;

    static readonly Color Orange = Color.Hex(0xFF8A2B);

    public static IReadOnlyList<Mesh> Headgear() => Gear;

    static readonly Mesh[] Gear =
    [
        Mesh.Build(m =>
        {
            m.Dome(0.8f, Orange, 12).At(0, Crown, 0);
            m.Disc(0.55f, Orange.Darker(0.2f), sides: 10).Scale(1, 1, 0.6f).At(0, Crown, 0.7f);
        }),
        Mesh.Build(m => HardHat(m, Yellow)),
        Mesh.Build(m =>
        {
            HardHat(m, Chrome);
            m.Panel(1.3f, 0.6f, Pane.WithAlpha(0.8f)).Glass().At(0, Crown - 0.45f, 0.8f);
            m.Cylinder(0.26f, 0.2f, Red, sides: 8).AlongX().At(0.8f, Crown - 0.2f, 0).MirrorX();
        }),
    ];

    static void HardHat(MeshBuilder m, Color color)
    {
        m.Dome(0.84f, color, 12).Glossy().At(0, Crown, 0);
        m.Disc(1.02f, color.Darker(0.1f), hole: 0.8f, sides: 12).At(0, Crown + 0.02f, 0.05f);
        m.Block(0.22f, 0.25f, 1.1f, color.Lighter(0.3f), bevel: 0).At(0, Crown + 0.72f, 0);
    }
}
