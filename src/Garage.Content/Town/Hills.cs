using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Town;

/// <summary>The wooded hills behind the town, and the tunnels through which its traffic comes and goes.</summary>
/// <param name="foot">The corner where the hills to the west meet those to the south.</param>
/// <param name="tunnels">The mouths, kept clear of trees.</param>
sealed class Hills(Vector2 foot, Vector2[] tunnels)
{
    const float Facet = 8;
    const int FacetsPerChunk = 3;
    const float Depth = 144;
    const float TunnelHeight = 8;

    /// <summary>A stone mouth that faces +z, over a road of that width.</summary>
    public static Mesh Tunnel(float roadWidth) =>
        Mesh.Rebuildable(m =>
        {
            const float Spring = 3.2f;
            const float Rise = 3;
            float inner = roadWidth / 2,
                outer = inner + 4;
            (float, float)[] Arch(float grow) =>
                [
                    (inner + grow, -0.3f),
                    .. Outlines.Arc(1, 0, 180, 8).Select(p => (p.X * (inner + grow), Spring + p.Y * (Rise + grow))),
                    (-inner - grow, -0.3f),
                ];

            m.Block(2 * outer, TunnelHeight, 22, Stone, bevel: 0.3f).Top(Grass).At(0, -0.3f, -11);
            m.Block(2 * outer + 1, 0.9f, 1.8f, Stone.Lighter(0.3f)).At(0, TunnelHeight - 0.4f, -0.4f);
            m.Cutout([.. Arch(1), .. Arch(0).Reverse()], 1, Stone.Lighter(0.3f)).At(0, 0, 0.4f);
            m.Cutout(Arch(0), 0.1f, Rubber.Darker(0.35f)).At(0, 0, 0.1f).Glowing();
            m.Block(1.8f, TunnelHeight - 0.5f, 1.6f, Stone.Darker(0.06f))
                .Taper(0.8f, 0.6f)
                .At(outer - 1, -0.3f, 0.4f)
                .MirrorX();
            m.Bush(1.8f).At(outer - 3, TunnelHeight - 0.4f, -4).MirrorX();
            m.Fir(Leaves.Darker(0.12f)).At(1, TunnelHeight - 0.4f, -8);
        });

    /// <summary>
    /// In squares small enough to be culled, out to the far corner of the town. Each square has dice of its own, so they
    /// are modelled side by side, which takes a good part of the garage's loading off the main thread.
    /// </summary>
    public IEnumerable<Mesh> Chunks(Vector2 far)
    {
        const float Side = Facet * FacetsPerChunk;
        List<Vector2> corners = [];
        for (var x = foot.X - Depth; x < far.X; x += Side)
        for (var z = foot.Y - Depth; z < far.Y; z += Side)
            if (x < foot.X || z < foot.Y)
                corners.Add(new(x, z));
        // A part for each core, one of them modelled here and the rest on the pool, so that the main thread takes its
        // share and no more while the pool is busy with the scene's pictures.
        var chunks = new Mesh[corners.Count];
        var parts = Math.Min(Environment.ProcessorCount, chunks.Length);
        var others = new Task[Math.Max(parts - 1, 0)];
        for (var part = 1; part < parts; part++)
        {
            var first = part;
            others[part - 1] = Task.Run(() => Model(first));
        }
        Model(0);
        Task.WaitAll(others);
        return chunks;

        void Model(int first)
        {
            for (var i = first; i < chunks.Length; i += parts)
                chunks[i] = Chunk(corners[i]);
        }
    }

    static float Noise(Vector2 at) => Scalar.Repeat(MathF.Sin(at.X * 12.9898f + at.Y * 4.1414f) * 4375.85f, 1);

    // Modelled again only if it is ever drawn by itself rather than merged with the town.
    Mesh Chunk(Vector2 corner) =>
        Mesh.Rebuildable(m =>
        {
            var dice = new Random((int)(corner.X * 1000 + corner.Y));
            for (var i = 0; i < FacetsPerChunk * FacetsPerChunk; i++)
            {
                var at = corner + new Vector2(i % FacetsPerChunk, i / FacetsPerChunk) * Facet;
                Vector3 a = Surface(at),
                    b = Surface(at + new Vector2(0, Facet)),
                    c = Surface(at + new Vector2(Facet)),
                    d = Surface(at + new Vector2(Facet, 0));
                m.Face([a, b, c], Grass.Darker(0.02f + dice.NextSingle() * 0.05f));
                m.Face([a, c, d], Grass.Darker(0.02f + dice.NextSingle() * 0.05f));

                var spot = Vector3.Lerp(a, c, 0.2f + dice.NextSingle() * 0.6f) - Vectors.Up * 0.3f;
                if (tunnels.Any(mouth => Vector2.Distance(mouth, spot.XZ()) < 19))
                    continue;
                var pick = dice.Next(10);
                if (pick < 5)
                    m.Fir(Color.Hex(0x4FA463).Darker(dice.NextSingle() * 0.15f))
                        .Scale(1 + dice.NextSingle() * 0.5f)
                        .At(spot);
                else if (pick < 6)
                    m.AnyTree(dice).At(spot);
                else if (pick < 7)
                    m.Rock(1 + dice.NextSingle() * 1.4f).Turn(y: dice.Next(360)).At(spot);
            }
        });

    Vector3 Surface(Vector2 at)
    {
        var inland = MathF.Max(foot.X - at.X, foot.Y - at.Y);
        var swell = 3 * MathF.Sin(at.X / 17) * MathF.Cos(at.Y / 21) + 2 * Noise(at);
        return at.OnGround(GroundLevel.Street + Scalar.SmoothStep(0, 1, inland / 22) * (9 + swell));
    }
}
