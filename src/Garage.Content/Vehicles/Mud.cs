using Garage.Engine.Rendering;

namespace Garage.Content.Vehicles;

/// <summary>Cakes of mud. Each is dark with a pale, dried rim, so that one of the two shows on any paint.</summary>
static class Mud
{
    const float Proud = 0.02f;
    const float Rim = 0.09f;

    static readonly Color Wet = Color.Hex(0x5E3512);
    static readonly Color Dry = Color.Hex(0xD9A866);

    /// <summary>How high the skirt reaches, from one point to the next.</summary>
    static readonly float[] Tongues = [1, 0.9f, 0.55f, 1.15f, 0.6f, 0.85f, 1, 0.5f, 1.1f, 0.6f];

    /// <summary>A splat is a cluster of round blobs.</summary>
    static readonly (float X, float Z, float Radius)[] Blobs =
    [
        (0, 0, 0.8f),
        (0.5f, 0.55f, 0.5f),
        (-0.8f, 0.5f, 0.32f),
    ];

    /// <summary>Lies flat, facing up.</summary>
    public static Shape Splat(MeshBuilder m, float size) =>
        m.Group(splat =>
        {
            foreach (var (x, z, radius) in Blobs)
            {
                splat.Disc(radius * size, Dry, sides: 7).At(x * size, Proud, z * size);
                splat.Disc(radius * size - Rim, Wet, sides: 7).At(x * size, 2 * Proud, z * size);
            }
        });

    /// <summary>What the wheels throw up: a ragged skirt all round the tub.</summary>
    public static void Skirt(MeshBuilder m, CarShape car)
    {
        const int StepsPerFlank = 6;
        var corners = Outlines.RoundedRect(car.Width + 4 * Proud, car.Length + Proud, car.CornerRadius, 2);
        List<Vector3> foot = [];
        foreach (var (index, (x, z)) in corners.Index())
        {
            var (nextX, nextZ) = corners[(index + 1) % corners.Length];
            var steps = MathF.Abs(nextZ - z) > car.Length / 2 ? StepsPerFlank : 1;
            for (var step = 0; step < steps; step++)
                foot.Add(Vector3.Lerp(new(x, car.Sill, z), new(nextX, car.Sill, nextZ), (float)step / steps));
        }

        for (var i = 0; i < foot.Count; i++)
        {
            var next = (i + 1) % foot.Count;
            m.Face([foot[i], Crest(i), Crest(next), foot[next]], Wet).Gradient(Color.Lerp(Wet, Dry, 0.45f));
        }

        Vector3 Crest(int index) =>
            foot[index] + Vector3.UnitY * (car.Deck - car.Sill) * Tongues[index % Tongues.Length];
    }
}
