using Garage.Desktop.Hosting;
using Garage.Engine.Rendering;

namespace Garage.Desktop.Tests;

/// <summary>
/// A crate with a rim of light that follows its surface, the crate again swollen and inside out: only the far side of
/// it may be drawn, round the crate's edge. Frames that come late have their last pass sent as the next frame's shadows
/// are, and the next frame's meshes must still be drawn as every other frame's are, their backs unseen, or the rim
/// would cover the crate.
/// </summary>
static class HaloedCrate
{
    static readonly Color Rim = Color.Hex(0xFF0000);

    /// <summary>Says in how many late frames the window shows the rim round the crate and not over it.</summary>
    public static int RunLate()
    {
        var folder = Environment.GetEnvironmentVariable("GARAGE_DATA")!;
        using var host = PaintedBands.StartLate(Scene, folder);
        var rimmed = 0;
        for (var frame = 0; frame < PaintedBands.Frames; frame++)
        {
            host.Step();
            // Time for the display to take in what it was sent.
            System.Threading.Thread.Sleep(30);
            var screen = XvfbScreen.Read(folder);
            var (left, top) = PaintedBands.WindowCorner();
            var middle = Camera.Main!.WorldToViewportPoint(Vector3.UnitY);
            var (x, y) = (
                left + (int)(middle.X * Screen.Width),
                top + Screen.Height - 1 - (int)(middle.Y * Screen.Height)
            );
            var around = Enumerable.Range(-80, 161);
            var rim = around.Sum(down => around.Count(across => IsRim(screen.Pixel(x + across, y + down))));
            rimmed += rim > 0 && !IsRim(screen.Pixel(x, y)) ? 1 : 0;
        }
        Console.WriteLine($"rimmed: {rimmed} of {PaintedBands.Frames}");
        host.Quit();
        return 0;
    }

    static bool IsRim(Color32 c) => c.R > 200 && c.G < 80 && c.B < 80;

    static Catalog Scene()
    {
        var catalog = new Catalog { FirstScene = "Crate" };
        catalog.AddScene(
            "Crate",
            () =>
                [
                    new Node("Camera").At(0, 20, -20).Turned(45, 0, 0).With(new Camera()),
                    new Node("Grass").With(Mesh.Build(m => m.Tile(100, 100, Program.Ground))).Static(),
                    new Node("Crate")
                        .At(0, 1, 0)
                        .With(
                            new MeshRenderer
                            {
                                Mesh = Mesh.Build(m => m.Box(2, 2, 2, Color.White, bevel: 0)),
                                Halo = new Halo(Rim, 0.2f) { AlongNormals = true },
                            }
                        ),
                ]
        );
        return catalog;
    }
}
