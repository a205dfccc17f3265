namespace Garage.Engine.Rendering.Pipeline;

/// <summary>Sorts a mesh's triangles into smaller meshes, each with only the vertices that it uses.</summary>
static class MeshSplitter
{
    public static Dictionary<TKey, Mesh> Split<TKey>(Mesh mesh, Func<Vector3, Vector3, Vector3, TKey> keyOfTriangle)
        where TKey : notnull
    {
        var vertices = mesh.Vertices;
        var parts = new Dictionary<TKey, (MeshBuilder Builder, int[] Numbers)>();
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var corners = mesh.Indices.Slice(i, 3);
            var key = keyOfTriangle(
                vertices[corners[0]].Position,
                vertices[corners[1]].Position,
                vertices[corners[2]].Position
            );
            if (!parts.TryGetValue(key, out var part))
                parts[key] = part = (new MeshBuilder(), new int[vertices.Length]);
            foreach (var corner in corners)
            {
                // Numbers count from 1, so that 0 can mean that the vertex is not in this part yet.
                if (part.Numbers[corner] == 0)
                {
                    part.Builder.Vertices.Add(vertices[corner]);
                    part.Numbers[corner] = part.Builder.Vertices.Count;
                }
                part.Builder.Indices.Add(part.Numbers[corner] - 1);
            }
        }
        return parts.ToDictionary(part => part.Key, part => part.Value.Builder.Build());
    }

    /// <summary>
    /// The same triangles, those with the highest corner first, and those as high in the order they had. Seen from
    /// above, what is higher covers what lies under it, so a renderer that tests depth before it shades spares the
    /// ground under a road or a kerb, or under a roof.
    /// </summary>
    public static Mesh HighestFirst(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var triangles = indices.Length / 3;
        var heights = new float[triangles];
        var order = new int[triangles];
        for (var t = 0; t < triangles; t++)
        {
            var corners = indices.Slice(t * 3, 3);
            heights[t] = -MathF.Max(
                vertices[corners[0]].Position.Y,
                MathF.Max(vertices[corners[1]].Position.Y, vertices[corners[2]].Position.Y)
            );
            order[t] = t;
        }
        // Sorted by height, then by place, so that triangles as high keep their order, as coplanar ones must.
        Array.Sort(order, (a, b) => heights[a] != heights[b] ? heights[a].CompareTo(heights[b]) : a.CompareTo(b));
        var sorted = new int[indices.Length];
        for (var i = 0; i < triangles; i++)
            indices.Slice(order[i] * 3, 3).CopyTo(sorted.AsSpan(i * 3));
        return new Mesh(vertices.ToArray(), sorted);
    }

    /// <returns>The triangles whose front is turned that way; null if there are none.</returns>
    public static Mesh? Facing(Mesh mesh, Vector3 direction) =>
        Split(mesh, (a, b, c) => Vector3.Dot(Vector3.Cross(b - a, c - a), direction) > 0).GetValueOrDefault(true);
}
