/*
 * Checks the rectangle of texels that TexelsHolding cuts from a shadow map for the region in view.
 */
using Garage.Engine.Rendering.Pipeline;

namespace Garage.Engine.Tests.Rendering;

public sealed class ShadowRegionTests
{
    const int Texels = 1000;
    const int Margin = 4;

    // Ten texels to a unit, over a map from -50 to 50 on both of its axes.
    static readonly ShadowRegion Map = Region(new(-50, -50), new(50, 50));

    /// <summary>
    /// In the first case left is (-10 + 50) * 10 - 4 = 396 and the width 150 + 2 * 4 = 158. In the
    /// second the view overhangs the map, so x stops at 0 and the width at 104.
    /// </summary>
    [Theory]
    [InlineData(-10, 20, 5, 30, 396, 696, 158, 108)]
    [InlineData(-60, 40, -40, 60, 0, 896, 104, 104)]
    [InlineData(-50.05f, -49.95f, 49.95f, 50.05f, 0, 0, 1000, 1000)]
    public void The_part_of_a_map_under_the_view_holds_the_view_and_a_margin_and_stays_on_the_map(
        float left,
        float bottom,
        float right,
        float top,
        int x,
        int y,
        int width,
        int height
    ) =>
        Assert.Equal(
            (x, y, width, height),
            Map.TexelsHolding(Region(new(left, bottom), new(right, top)), Texels, Margin)
        );

    static ShadowRegion Region(Vector2 low, Vector2 high) =>
        new(Vector3.UnitX, Vector3.UnitY, new Extent(new(low, -44), new(high, 4)));
}
