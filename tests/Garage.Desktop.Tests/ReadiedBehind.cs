using Garage.Desktop.Graphics;
using Garage.Desktop.Hosting;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Desktop.Tests;

/// <summary>
/// Scenery behind a screen that hides it, as a garage stands behind the launch screen while its load closes. Says
/// whether the hidden frames readied the world before they drew it, and whether the first frame that shows it found
/// anything left to ready.
/// </summary>
static class ReadiedBehind
{
    // Readying takes a share of each frame's time, so a machine that is busy enough takes more frames for it.
    const int MostHiddenFrames = 300;
    const int Crates = 400;

    public static int Run()
    {
        using var host = new DesktopHost(Scene, Environment.GetEnvironmentVariable("GARAGE_DATA")!);
        host.Start();
        List<FrameStatistics> hidden = [host.Renderer.Statistics];
        while (hidden[^1].Triangles == 0 && hidden.Count < MostHiddenFrames)
        {
            host.Step();
            hidden.Add(host.Renderer.Statistics);
        }
        var readying = hidden[..^1];
        Console.WriteLine($"hidden, readied first: {readying.Count > 0 && readying.Sum(frame => frame.Readied) > 0}");
        Console.WriteLine($"hidden, then drawn: {hidden[^1].Triangles > 0}");

        Stage.Find("Cover")!.SetActive(false);
        host.Step();
        Console.WriteLine($"shown, nothing left: {host.Renderer.Statistics is { Triangles: > 0, Readied: 0 }}");
        host.Quit();
        return 0;
    }

    static Catalog Scene()
    {
        var catalog = new Catalog { FirstScene = "Test" };
        catalog.AddScene(
            "Test",
            () =>
            {
                var crate = Mesh.Build(m => m.Block(1, 1, 1, Color.Hex(0xC08040)));
                var scenery = new Node("Scenery").With(Mesh.Build(m => m.Tile(100, 100, Program.Ground)));
                for (var i = 0; i < Crates; i++)
                    scenery.With(new Node("Crate").At(i % 20 * 2 - 20, 0, i / 20 * 2 - 20).With(crate));
                var sky = new Node("Sky").With(new Image { Color = Program.ButtonFace });
                (sky.Rect.AnchorMin, sky.Rect.AnchorMax) = (Vector2.Zero, Vector2.One);
                return
                [
                    new Node("Camera").At(0, 50, -50).Turned(45, 0, 0).With(new Camera { Background = Color.Black }),
                    scenery.Static(),
                    new Node("Cover").With(new Canvas { HidesWorld = true }, new CanvasScaler()).With(sky),
                ];
            }
        );
        return catalog;
    }
}
