/*
 * Builds a mesh on each side of the two-byte limit and reads its indices by array, slice, loop and
 * subscript, from the whole and from a part. With 65,536 corners the largest index is 65,535 and
 * still fits; one corner more needs the wide form.
 */
using Garage.Engine.Rendering;

namespace Garage.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Theory]
    [InlineData(9, true)]
    [InlineData(65_536, true)]
    [InlineData(65_537, false)]
    public void Indices_are_kept_in_two_bytes_while_they_fit_and_read_back_as_given_whole_or_in_part(
        int corners,
        bool narrow
    )
    {
        // Every corner named once, the last ones first, so that the largest index is read back from each end.
        var indices = Enumerable.Range(0, corners / 3 * 3).Select(i => corners - 1 - i).ToArray();
        var mesh = new Mesh(new Vertex[corners], indices);
        // Leaves out the first triangle, so the part's index 0 is the whole's index 3, and a slice
        // from 1 starts at 4.
        var part = mesh.Part(1, mesh.TriangleCount - 1);

        Assert.Equal(narrow, mesh.Indices.IsNarrow);
        Assert.Equal(indices.Length, (narrow ? mesh.Indices.Narrow.Length : mesh.Indices.Wide.Length));
        Assert.Equal(indices, mesh.Indices.ToArray());
        Assert.Equal(indices[3..], part.Indices.ToArray());
        Assert.Equal(indices[4..7], part.Indices.Slice(1, 3).ToArray());
        var read = new List<int>();
        foreach (var index in part.Indices)
            read.Add(index);
        Assert.Equal(indices[3..], read);
        Assert.Equal(indices[^1], part.Indices[part.Indices.Length - 1]);
    }
}
