using Garage.Desktop.Hosting;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Tools.Shots;

namespace Garage.Tools.Bench;

/// <summary>
/// The least that a frame of the garage could cost on this machine: as many triangles in as many draws, in plain lit
/// colour without shadows or smoothed edges, under 30 buttons.
/// </summary>
static class FloorBench
{
    const int MeasuredFrames = 1200;
    const int Buttons = 30;
    const int ButtonColumns = 3;
    const float HalfView = 40;
    const float Height = 100;
    const string Scene = "Floor";

    /// <param name="tall">Triangles and draws of the garage's tall frame.</param>
    /// <param name="wide">Of its wide one.</param>
    public static void Measure(string folder, (int Triangles, int Draws) tall, (int Triangles, int Draws) wide)
    {
        var scene = (tall, Aspect(Studio.Tall));
        using var host = new DesktopHost(() => Catalog(() => scene), folder, Studio.Tall);
        host.Renderer.Plain = true;
        host.Start();
        Run(host, "");
        Figures.Print("floor_rss_mb", Figures.MegabytesInUse);
        Figures.PrintMemoryParts("floor_");

        scene = (wide, Aspect(Studio.Wide));
        Stage.Load(Scene);
        host.Resize(Studio.Wide.Width, Studio.Wide.Height);
        Run(host, "_wide");
    }

    static void Run(DesktopHost host, string suffix)
    {
        host.Step(3);
        var meter = FrameMeter.Measure(host, MeasuredFrames, () => _ = host.Step());
        Figures.Print($"floor_cpu_ms_per_frame{suffix}", meter.CpuMsPerFrame, "F1");
        Figures.Print($"floor_triangles{suffix}", meter.Triangles);
        Figures.Print($"floor_draw_calls{suffix}", meter.DrawCalls);
    }

    static void Step(this DesktopHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
            host.Step();
    }

    static float Aspect((int Width, int Height) size) => (float)size.Width / size.Height;

    static Catalog Catalog(Func<((int Triangles, int Draws) Counts, float Aspect)> scene)
    {
        var catalog = new Catalog { FirstScene = Scene };
        catalog.AddScene(Scene, () => [Camera(), .. Tiles(scene().Counts, scene().Aspect), Panel()]);
        return catalog;
    }

    static Node Camera() =>
        new Node("Camera")
            .Turned(90, 0, 0)
            .At(0, Height, 0)
            .With(new Camera { OrthographicSize = HalfView, Background = Color.Hex(0x8CCB5E) });

    /// <summary>Tiles that fill the view from above, each a strip of ridges with its share of the triangles.</summary>
    static IEnumerable<Node> Tiles((int Triangles, int Draws) counts, float aspect)
    {
        var draws = Math.Max(1, counts.Draws);
        var rows = Math.Max(1, (int)Math.Round(Math.Sqrt(draws / aspect)));
        var columns = (int)Math.Ceiling((double)draws / rows);
        var ridges = Math.Max(1, counts.Triangles / draws / 2);
        var (width, depth) = (2 * HalfView * aspect / columns, 2 * HalfView / rows);
        var mesh = Mesh.Build(m =>
        {
            for (var i = 0; i < ridges; i++)
            {
                var (near, far) = (depth * i / ridges, depth * (i + 1) / ridges);
                var rise = i % 2 * 0.2f;
                m.Face(
                    [new(0, 0, near), new(0, rise, far), new(width, rise, far), new(width, 0, near)],
                    Color.Hex(i % 2 == 0 ? 0xDAD6CB : 0x56606E)
                );
            }
        });
        for (var i = 0; i < draws; i++)
            yield return new Node($"Tile {i}")
                .At(-HalfView * aspect + i % columns * width, 0, -HalfView + i / columns * depth)
                // A trace of flash, which nobody sees, keeps each tile a draw of its own, however few triangles it has:
                // small meshes that move are otherwise drawn together, and the floor must make as many draws as the game.
                .With(
                    new MeshRenderer
                    {
                        Mesh = mesh,
                        CastsShadow = false,
                        FlashStrength = float.Epsilon,
                    }
                );
    }

    static Node Panel()
    {
        var canvas = new Node("Canvas").With(new Canvas(), new CanvasScaler());
        for (var i = 0; i < Buttons; i++)
        {
            var face = new Node($"Button {i}").With(new Image { Color = Color.Hex(0x3DC15B) }, new Button());
            var label = new Node("Label").With(new Label { Text = $"Button {i + 1}", FontSize = 36 });
            label.Rect.AnchorMin = Vector2.Zero;
            label.Rect.AnchorMax = Vector2.One;
            face.Rect.SizeDelta = new Vector2(320, 110);
            face.Rect.AnchoredPosition = new Vector2((i % ButtonColumns - 1) * 350, 880 - i / ButtonColumns * 190);
            canvas.Add(face.With(label));
        }
        return canvas;
    }
}
