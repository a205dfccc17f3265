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
}
