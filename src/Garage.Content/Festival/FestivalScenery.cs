using Garage.Content.Garages.Layout;
using Garage.Content.Town;
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Festival;

/// <summary>
/// What makes the event's garage a fair: a stage with lights and speakers on the open ground between the car park and
/// the showroom bays, flag poles along the fence, and strings of pennants and bulbs over the yard.
/// </summary>
public static class FestivalScenery
{
    const float PoleSpacing = 17;
    const float PoleHeight = 7.5f;
    const float Sag = 1.2f;
    const float StageFromParking = 34;

    static readonly Color[] Pennants =
    [
        Color.Hex(0xEF4B4B),
        Color.Hex(0xFFD23F),
        Color.Hex(0x3EB8F0),
        Color.Hex(0x3DC15B),
        Color.Hex(0xB45CF2),
        Color.Hex(0xFF9F1C),
    ];

    static readonly Color Deck = Color.Hex(0x7A4E33);
    static readonly Color Truss = Color.Hex(0x4A5468);
    static readonly Color Curtain = Color.Hex(0xB8323F);

    public static Node Build(GaragePlan plan)
    {
        // The open ground west of the car park, between the aisle's end and the yard; the stage stands near its east end,
        // where it is seen from the gate.
        var lot = plan.Lot;
        var ground = Rect.FromCorners(new(lot.XMin + 4, plan.Yard.YMax + 2), new(plan.Aisle.XMin - 4, plan.Aisle.YMax));
        var stage = new Vector3(ground.XMax - StageFromParking, 0, ground.Center.Y + 1);
        var festival = new Node("Festival");
        festival.AddModel("Stage", Mesh.Rebuildable(Stage), stage, 0);
        festival.AddModel("Stalls", Mesh.Rebuildable(m => Stalls(m, stage.XZ())));
        festival.AddModel("Poles", Mesh.Rebuildable(m => Poles(m, plan)));
        return festival.Static();
    }

    /// <summary>A raised deck under a truss roof, facing the camera, with a curtain, speakers and coloured lamps.</summary>
    static void Stage(MeshBuilder m)
    {
        m.Block(16, 1.2f, 8, Deck, bevel: 0.2f);
        m.Block(15, 0.12f, 7, Deck.Lighter(0.2f), bevel: 0).At(0, 1.2f, 0);
        m.Block(2.4f, 0.6f, 1, Deck.Darker(0.1f), bevel: 0.1f).At(0, 0, 4.4f).Repeat(2, y: 0.6f, z: -0.5f);
        m.Block(16, 7, 0.4f, Curtain, bevel: 0.1f).At(0, 1.2f, -3.8f);
        m.Block(0.9f, 7, 0.6f, Curtain.Darker(0.2f), bevel: 0.1f).At(-7.4f, 1.2f, -3.4f).MirrorX();
        m.Cutout(Outlines.Star(2.2f, 1), 0.3f, Color.Hex(0xFFD23F), bevel: 0.08f).At(0, 5, -3.5f).Glowing();

        m.Block(0.5f, 9, 0.5f, Truss, bevel: 0).At(-8, 0, 3.8f).MirrorX();
        m.Block(0.5f, 9, 0.5f, Truss, bevel: 0).At(-8, 0, -3.8f).MirrorX();
        m.Block(16.5f, 0.5f, 0.5f, Truss, bevel: 0).At(0, 9, 3.8f).Repeat(2, z: -7.6f);
        m.Block(0.5f, 0.5f, 8, Truss, bevel: 0).At(-8, 9, 0).MirrorX();
        for (var i = 0; i < 6; i++)
            m.Cylinder(0.35f, 0.7f, Pennants[i], sides: 6).Turn(x: 150).At(-6.25f + i * 2.5f, 8.9f, 3.8f).Glowing();

        m.Block(1.6f, 3, 1.4f, Iron, bevel: 0.15f).At(-9.6f, 0, 3).MirrorX();
        m.Cylinder(0.5f, 0.1f, Steel, sides: 8).Turn(x: 90).At(-9.6f, 2.1f, 3.75f).MirrorX();
        m.Cylinder(0.3f, 0.1f, Steel, sides: 8).Turn(x: 90).At(-9.6f, 0.9f, 3.75f).MirrorX();
        m.Cylinder(0.08f, 2.2f, Iron, sides: 5).At(2.5f, 1.2f, 1.5f);
        m.Sphere(0.25f, Iron, sides: 6).At(2.5f, 3.5f, 1.5f);
    }

    /// <summary>Striped stalls and balloons on either side of the stage.</summary>
    static void Stalls(MeshBuilder m, Vector2 center)
    {
        for (var side = -1; side <= 1; side += 2)
        for (var i = 0; i < 2; i++)
        {
            var x = center.X + side * (16 + i * 9);
            var color = Pennants[(i + (side + 1)) % Pennants.Length];
            m.Block(5, 2.2f, 3.6f, Walls, bevel: 0.2f).At(x, 0, center.Y + 1);
            m.Roof(5.8f, 1.4f, 4.4f, color, bevel: 0.1f).At(x, 2.2f, center.Y + 1);
            m.Block(4.6f, 0.3f, 0.8f, Wood.Lighter(0.3f), bevel: 0.05f).At(x, 1.1f, center.Y + 3.1f);
            Balloons(m, new(x + side * 3.5f, 0, center.Y + 4), i);
        }
    }

    static void Balloons(MeshBuilder m, Vector3 at, int seed)
    {
        for (var i = 0; i < 3; i++)
        {
            var top = at + new Vector3((i - 1) * 0.7f, 4.2f + (i % 2) * 0.6f, (i % 2) * 0.4f);
            m.Rod(at + new Vector3(0, 1, 0), top, 0.03f, Color.White, sides: 3);
            m.Sphere(0.6f, Pennants[(seed * 3 + i) % Pennants.Length], sides: 8).Scale(1, 1.2f, 1).At(top).Glossy();
        }
        m.Block(0.5f, 1, 0.5f, Iron, bevel: 0.05f).At(at);
    }

    /// <summary>Poles along the fence on the street, and two strings between each pair: pennants, and bulbs below them.</summary>
    static void Poles(MeshBuilder m, GaragePlan plan)
    {
        // On the fence by the main street, from the gate westwards, with the strings high over the cars.
        var lot = plan.Lot;
        var z = lot.YMax + 0.6f;
        var east = plan.Gate.XMin - 2;
        var count = (int)((east - lot.XMin - 2) / PoleSpacing) + 1;
        Vector3? last = null;
        for (var i = 0; i < count; i++)
        {
            var foot = new Vector3(east - i * PoleSpacing, 0, z);
            m.Cylinder(0.18f, PoleHeight, Steel, sides: 6).At(foot);
            m.Sphere(0.3f, Color.Hex(0xFFD23F), sides: 6).At(foot + new Vector3(0, PoleHeight, 0)).Glossy();
            m.Face(
                [
                    foot + new Vector3(0, PoleHeight - 0.3f, 0),
                    foot + new Vector3(0, PoleHeight - 2, 0),
                    foot + new Vector3(-2.6f, PoleHeight - 1.15f, 0),
                ],
                Pennants[i % Pennants.Length]
            );
            if (last is { } previous)
                Strings(
                    m,
                    previous + new Vector3(0, PoleHeight - 2.2f, 0),
                    foot + new Vector3(0, PoleHeight - 2.2f, 0),
                    i
                );
            last = foot;
        }
    }

    static void Strings(MeshBuilder m, Vector3 from, Vector3 to, int seed)
    {
        const int Pennant = 9;
        Vector3 Along(float t, float drop) =>
            Vector3.Lerp(from, to, t) - new Vector3(0, drop + Sag * 4 * t * (1 - t), 0);
        m.Tube([Along(0, 0), Along(0.25f, 0), Along(0.5f, 0), Along(0.75f, 0), Along(1, 0)], 0.04f, Iron, sides: 3);
        for (var i = 1; i < Pennant; i++)
        {
            var t = i / (float)Pennant;
            var (left, right) = (Along(t - 0.04f, 0), Along(t + 0.04f, 0));
            m.Face([left, right, Along(t, 1)], Pennants[(i + seed) % Pennants.Length]).TwoSided();
            m.Sphere(0.16f, Lamplight, sides: 4).At(Along(t + 0.5f / Pennant, 0.9f)).Glowing();
        }
    }
}
