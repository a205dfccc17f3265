/*
 * Checks that a Vertex gives back what was put into it, although its normal is packed into 32
 * bits, and that its bytes lie where the device expects them. The round trips go through both the
 * constructor and the Normal property, and the layout is read from the raw memory of one corner.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Garage.Engine.Rendering;

namespace Garage.Engine.Tests.Rendering;

public sealed class VertexTests
{
    /// <summary>
    /// The zero normal is among the cases: it has to come back as zero, which dividing by its
    /// length would not give.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 0, 1)]
    [InlineData(0, 0, -1)]
    [InlineData(0, 0, 0)]
    public void A_normal_along_an_axis_comes_back_exactly(float x, float y, float z)
    {
        var normal = new Vector3(x, y, z);
        Assert.Equal(normal, new Vertex(default, normal, default).Normal);
        Assert.Equal(normal, (new Vertex() with { Normal = normal }).Normal);
    }

    [Fact]
    public void Any_normal_comes_back_to_a_thousandth_and_the_rest_of_the_corner_as_it_was()
    {
        // The fixed seed gives the same thousand normals on each run of the same runtime.
        var random = new Random(7);
        for (var i = 0; i < 1000; i++)
        {
            var normal = Vector3.Normalize(
                new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f)
            );
            var position = new Vector3(random.NextSingle(), -random.NextSingle(), 1e6f * random.NextSingle());
            var (color, finish) = (new Color32(1, 2, 3, 4), new Finish(5, 6, 7, 8));
            var corner = new Vertex(position, normal, color, finish);
            // Rounded to the nearest of 511 steps, a component is off by at most 0.5 / 511, about
            // 0.00098, so the limit leaves hardly any slack.
            Assert.True(
                Vector3.LessThanOrEqualAll(Vector3.Abs(normal - corner.Normal), new Vector3(1e-3f)),
                $"{normal} came back as {corner.Normal}"
            );
            Assert.Equal((position, color, finish), (corner.Position, corner.Color, corner.Finish));
        }
    }

    [Fact]
    public void A_corner_is_laid_out_as_the_device_reads_it()
    {
        var corner = new Vertex(
            new Vector3(1, 2, 3),
            new Vector3(1, -1, 0.5f),
            new Color32(9, 8, 7, 6),
            new(1, 2, 3, 4)
        );
        // The bytes are a view of the corner itself, not a copy: position at 0, normal at 12,
        // colour at 16, finish at 20.
        var bytes = MemoryMarshal.AsBytes(new ReadOnlySpan<Vertex>(ref corner));

        Assert.Equal(24, Unsafe.SizeOf<Vertex>());
        Assert.Equal([1f, 2f, 3f], MemoryMarshal.Cast<byte, float>(bytes[..12]).ToArray());
        // Signed and normalised, ten bits each, x lowest: 511 is one and -511 minus one.
        Assert.Equal(511u | (uint)(-511 & 0x3FF) << 10 | 256u << 20, MemoryMarshal.Read<uint>(bytes[12..]));
        Assert.Equal([9, 8, 7, 6, 1, 2, 3, 4], bytes[16..].ToArray());
    }
}
