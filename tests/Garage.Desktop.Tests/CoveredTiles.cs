using Garage.Desktop.Hosting;
using Garage.Engine.Rendering;

namespace Garage.Desktop.Tests;

/// <summary>
/// Scenery seen from above: a roof over a tile wholly under it, another tile half under its edge, and two tiles laid one
/// on the other at the same height, on grass. Once the view has held, the scenery is drawn with only the triangles that
/// win a pixel: says how many it leaves out, and whether the picture is still the same, pixel for pixel, as the one drawn
/// with them all when the view had just come back.
/// </summary>
static class CoveredTiles
{
    // Longer than the scenery takes to settle and be merged, and than the view must hold before its triangles are sorted.
    const int Frames = 90;

    static readonly Vector3 Laid = new(0, 1, -7);

    public static int Run()
    {
        using var host = new DesktopHost(Scene, Environment.GetEnvironmentVariable("GARAGE_DATA")!);
        host.Start();
        for (var i = 0; i < Frames; i++)
            host.Step();

        // A view that moves and comes back is drawn whole at first.
        var camera = Camera.Main!.Node;
        camera.Position += Vector3.UnitX;
        host.Step();
        camera.Position -= Vector3.UnitX;
        host.Step();
        var whole = Screen.Capture!().GetPixels();
        var all = host.Renderer.Statistics.Triangles;

        for (var i = 0; i < Frames; i++)
            host.Step();
        var shot = Screen.Capture!();
        var seen = shot.GetPixels();
        var tie = Camera.Main.WorldToViewportPoint(Laid);
        var top = shot.Sample(tie.X, tie.Y);
        var drawn = host.Renderer.Statistics.Triangles;
        Console.WriteLine($"left out: {all - drawn}");
        Console.WriteLine($"same picture: {whole.AsSpan().SequenceEqual(seen)}");
        Console.WriteLine($"the one laid on the other seen: {top.B > top.G + 0.2f && top.R > top.G + 0.2f}");
        return 0;
    }

    static Catalog Scene()
    {
        static Node Tile(string name, float side, Color color, float y, float z) =>
            new Node(name).At(0, y, z).With(Mesh.Build(m => m.Tile(side, side, color))).Static();

        var catalog = new Catalog { FirstScene = "Tiles" };
        catalog.AddScene(
            "Tiles",
            () =>
                [
                    new Node("Camera").At(0, 40, 0).Turned(90, 0, 0).With(new Camera { OrthographicSize = 12 }),
                    new Node("Grass").With(Mesh.Build(m => m.Tile(100, 100, Program.Ground))).Static(),
                    Tile("Roof", 6, Color.Hex(0xB0B0B0), 3, 0),
                    Tile("Under the roof", 2, Color.Hex(0xC0392B), 1, 0),
                    // The roof's edge crosses both of its triangles.
                    Tile("Half under", 4, Color.Hex(0x2E6FD8), 1, 4),
                    Tile("Laid first", 2, Color.Hex(0xF1C40F), Laid.Y, Laid.Z),
                    Tile("Laid on it", 2, Color.Hex(0x8E44AD), Laid.Y, Laid.Z),
                ]
        );
        return catalog;
    }
}
