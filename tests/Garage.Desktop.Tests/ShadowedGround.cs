using Garage.Desktop.Hosting;
using Garage.Engine.Rendering;

namespace Garage.Desktop.Tests;

/// <summary>
/// A still block and a moving one on grass in the sun: says, from a picture of the window, whether the ground where
/// each one's shadow falls is darker than the open grass.
/// </summary>
static class ShadowedGround
{
    // Longer than the scenery takes to settle and be merged, with its shadows drawn once.
    const int Frames = 90;
    const float Height = 4;

    static readonly Vector3 Still = new(6, 0, 6);
    static readonly Vector3 Moving = new(6, 0, -6);
    static readonly Vector3 Open = new(-5, 0, 0);

    public static int Run()
    {
        using var host = new DesktopHost(Scene, Environment.GetEnvironmentVariable("GARAGE_DATA")!);
        host.Start();
        for (var i = 0; i < Frames; i++)
            host.Step();

        var picture = Screen.Capture!();
        var camera = Camera.Main!;
        // The camera faces along z, so its right hand points along x.
        var toSun = camera.Light.Direction(Vector3.UnitX);
        var open = Brightness(Open);
        Console.WriteLine($"still shadow: {Brightness(InShadow(Still)) < open * 0.9f}");
        Console.WriteLine($"moving shadow: {Brightness(InShadow(Moving)) < open * 0.9f}");
        host.Quit();
        return 0;

        // Halfway from the foot of the block to the shadow of its top.
        Vector3 InShadow(Vector3 foot) => foot - toSun with { Y = 0 } * (Height / toSun.Y) * 0.5f;

        float Brightness(Vector3 point)
        {
            var seen = camera.WorldToViewportPoint(point);
            var color = picture.Sample(seen.X, seen.Y);
            return color.R + color.G + color.B;
        }
    }

    static Catalog Scene()
    {
        var catalog = new Catalog { FirstScene = "Sunny" };
        var block = Mesh.Build(m => m.Block(2, Height, 2, Color.Hex(0xFFF4DF)));
        catalog.AddScene(
            "Sunny",
            () =>
                [
                    new Node("Camera").At(0, 50, -50).Turned(45, 0, 0).With(new Camera { OrthographicSize = 16 }),
                    new Node("Grass").With(Mesh.Build(m => m.Tile(100, 100, Program.Ground))).Static(),
                    new Node("Wall").At(Still).With(block).Static(),
                    new Node("Van").At(Moving).With(block).With(new Drift()),
                ]
        );
        return catalog;
    }

    /// <summary>Keeps its block from ever counting as still.</summary>
    sealed class Drift : Component
    {
        protected override void Update() =>
            Node.LocalPosition = Moving + new Vector3(0, 0, MathF.Sin(Time.Frame) * 0.01f);
    }
}
