/*
 * Projects one point, 2 m right, 1 m up and 20 m ahead of a tilted camera, and goes back by point
 * and by ray, once for each projection. With 480 pixels from middle to top, a half-height of 10 m
 * gives 48 pixels a metre; 90 degrees at 20 m gives 24.
 */
using Garage.Engine.Rendering;

namespace Garage.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(true, 270 + 96, 480 + 48)]
    [InlineData(false, 270 + 48, 480 + 24)]
    public void Points_and_rays_agree_between_the_world_and_the_screen(bool orthographic, float x, float y)
    {
        using var host = new HeadlessHost();
        var camera = Node.Create("Camera")
            .At(5, 70, 5)
            .Turned(45, 225, 0)
            .Add(
                new Camera
                {
                    Orthographic = orthographic,
                    OrthographicSize = 10,
                    FieldOfView = 90,
                }
            );
        var point = camera.Node.TransformPoint(new(2, 1, 20));

        var onScreen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(new(x, y));

        Assert.Equal(0, Vector3.Distance(new(x, y, 20), onScreen), 0.01);
        Assert.Equal(0, Vector3.Distance(point, camera.ScreenToWorldPoint(onScreen)), 0.01);
        // The cross product vanishes just when the point lies on the ray's line.
        Assert.Equal(0, Vector3.Cross(point - ray.Origin, ray.Direction).Length(), 0.01);
    }
}
