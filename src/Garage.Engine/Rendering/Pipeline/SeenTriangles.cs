namespace Garage.Engine.Rendering.Pipeline;

/// <summary>
/// The triangles of a mesh placed in the world that may show in a view, in their order: all but those that lie wholly
/// beyond one side of it. A software renderer shades every corner it is given before it finds a triangle outside, and
/// a cell of scenery at the edge of the view lies mostly outside it.
/// </summary>
public static class SeenTriangles
{
    /// <summary>
    /// Beyond a side by this share of the view's half-width or more, a corner is out: a triangle so far out covers the
    /// centre of no pixel, however the renderer rounds.
    /// </summary>
    const float Slack = 1e-3f;

    /// <summary>
    /// In pixels, what the renderer's placing of a corner can move it by, and more: it rounds corners to a 256th of a
    /// pixel, which may turn round a triangle seen nearly edge on.
    /// </summary>
    const float Rounding = 1f / 64;

    const int Left = 1;
    const int Right = 2;
    const int Below = 4;
    const int Above = 8;

    /// <summary>Whether the whole mesh lies inside the view's sides, so that every triangle of it may show.</summary>
    public static bool AllMayShow(Mesh mesh, in Matrix4x4 worldToClip)
    {
        var (min, max) = (mesh.Extent.Min, mesh.Extent.Max);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? min.X : max.X,
                (corner & 2) == 0 ? min.Y : max.Y,
                (corner & 4) == 0 ? min.Z : max.Z
            );
            if (Vector4.Transform(point, worldToClip) is var clip && (clip.W <= 0 || Sides(clip) != 0))
                return false;
        }
        return true;
    }

    /// <summary>Writes the indices of the triangles that may show to <paramref name="kept"/>, which holds all of the mesh's.</summary>
    /// <returns>How many indices were written.</returns>
    public static int Pick(Mesh mesh, in Matrix4x4 worldToClip, Span<int> kept)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var count = 0;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            // Corners out on different sides may still hold the view between them.
            if (
                (
                    Out(vertices[a].Position, worldToClip)
                    & Out(vertices[b].Position, worldToClip)
                    & Out(vertices[c].Position, worldToClip)
                ) != 0
            )
                continue;
            kept[count++] = a;
            kept[count++] = b;
            kept[count++] = c;
        }
        return count;
    }

    /// <summary>
    /// Writes to <paramref name="kept"/>, which holds all of the mesh's indices, those of the triangles that may face a
    /// view of so many pixels: all but those wound on its screen clearly the other way round than a front, which is
    /// clockwise, or anticlockwise for a mirrored mesh. The renderer would drop those only once it had placed their
    /// corners. A triangle seen nearly edge on, or with a corner behind the eye, is kept, for the renderer to decide.
    /// </summary>
    /// <returns>How many indices were written.</returns>
    public static int PickFacing(Mesh mesh, in Matrix4x4 toClip, Vector2 pixels, bool mirrored, Span<int> kept)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var halfPixels = pixels / 2;
        var count = 0;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var (pa, pb, pc) = (
                Vector4.Transform(vertices[a].Position, toClip),
                Vector4.Transform(vertices[b].Position, toClip),
                Vector4.Transform(vertices[c].Position, toClip)
            );
            if (
                pa.W <= 0
                || pb.W <= 0
                || pc.W <= 0
                || !TurnedAway(
                    OnScreen(pa) * halfPixels,
                    OnScreen(pb) * halfPixels,
                    OnScreen(pc) * halfPixels,
                    mirrored
                )
            )
            {
                kept[count++] = a;
                kept[count++] = b;
                kept[count++] = c;
            }
        }
        return count;

        static Vector2 OnScreen(Vector4 clip) => new Vector2(clip.X, clip.Y) / clip.W;
    }

    /// <summary>Whether a triangle, its corners in pixels, is wound clearly the other way round than a front.</summary>
    static bool TurnedAway(Vector2 a, Vector2 b, Vector2 c, bool mirrored)
    {
        var (ab, ac) = (b - a, c - a);
        var anticlockwise = ab.X * ac.Y - ab.Y * ac.X;
        // Moving one corner by a distance changes twice the area by at most that distance times the opposite side.
        var margin = 2 * Rounding * (ab.Length() + ac.Length() + (c - b).Length());
        return (mirrored ? -anticlockwise : anticlockwise) > margin;
    }

    /// <summary>
    /// The view narrowed to a rectangle of the texels (or pixels) of a target of so many a side, the first row at the
    /// bottom: through it, what may show within that rectangle, as under a scissor.
    /// </summary>
    public static Matrix4x4 Within(in Matrix4x4 worldToClip, (int X, int Y, int Width, int Height) texels, int side)
    {
        var (halfWidth, halfHeight) = ((float)texels.Width / side, (float)texels.Height / side);
        var (middleX, middleY) = (
            (2f * texels.X + texels.Width) / side - 1,
            (2f * texels.Y + texels.Height) / side - 1
        );
        var narrowed = Matrix4x4.CreateScale(1 / halfWidth, 1 / halfHeight, 1);
        // Clip space is homogeneous: the shift goes with the fourth coordinate.
        (narrowed.M41, narrowed.M42) = (-middleX / halfWidth, -middleY / halfHeight);
        return worldToClip * narrowed;
    }

    static int Out(Vector3 point, in Matrix4x4 worldToClip)
    {
        var clip = Vector4.Transform(point, worldToClip);
        // Behind the eye of a view in perspective, the sides say nothing.
        return clip.W > 0 ? Sides(clip) : 0;
    }

    static int Sides(Vector4 clip)
    {
        var reach = clip.W * (1 + Slack);
        return (clip.X < -reach ? Left : 0)
            | (clip.X > reach ? Right : 0)
            | (clip.Y < -reach ? Below : 0)
            | (clip.Y > reach ? Above : 0);
    }
}
