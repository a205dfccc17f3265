using Garage.Desktop.Hosting;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Desktop.Tests;

/// <summary>
/// A column of buttons from the top of the window to its foot, shown in one frame and hidden in the next: says in how
/// many frames the picture holds all of them or none, as it should. Widgets are painted in bands, each by a thread of
/// its own; a band painted twice, or not at all, leaves the last frame's buttons, or none, in its part of the window.
/// </summary>
static class PaintedBands
{
    public const int Frames = 60;
    public const int Buttons = 8;
    const float Gap = 220;

    public static int Run()
    {
        using var host = new DesktopHost(Scene, Environment.GetEnvironmentVariable("GARAGE_DATA")!);
        host.Start();
        var whole = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            host.Step();
            whole += ButtonsSeen(Screen.Capture!()) == (Blink.Shown ? Buttons : 0) ? 1 : 0;
        }
        Console.WriteLine($"whole: {whole} of {Frames}");
        host.Quit();
        return 0;
    }

    /// <summary>Runs of the buttons' colour down the middle of the picture.</summary>
    static int ButtonsSeen(Texture picture)
    {
        var (runs, inButton) = (0, false);
        for (var y = 0; y < picture.Height; y++)
        {
            var isButton = (Color32)picture.GetPixel(picture.Width / 2, y) == (Color32)Program.ButtonFace;
            runs += isButton && !inButton ? 1 : 0;
            inButton = isButton;
        }
        return runs;
    }

    static Catalog Scene()
    {
        var catalog = new Catalog { FirstScene = "Column" };
        catalog.AddScene(
            "Column",
            () =>
            {
                var canvas = new Node("Canvas").With(new Canvas(), new CanvasScaler(), new Blink());
                for (var i = 0; i < Buttons; i++)
                {
                    var face = new Node($"Button {i}").With(new Image { Color = Program.ButtonFace });
                    (face.Rect.SizeDelta, face.Rect.AnchoredPosition) = (
                        new(300, 120),
                        new(0, (i - (Buttons - 1) / 2f) * Gap)
                    );
                    canvas.Add(face);
                }
                return
                [
                    new Node("Camera").At(0, 50, -50).Turned(45, 0, 0).With(new Camera()),
                    new Node("Grass").With(Mesh.Build(m => m.Tile(100, 100, Program.Ground))).Static(),
                    canvas,
                ];
            }
        );
        return catalog;
    }

    /// <summary>Shows the buttons in even frames and hides them in odd ones.</summary>
    sealed class Blink : Component
    {
        public static bool Shown { get; private set; }

        protected override void Update()
        {
            Shown = !Shown;
            foreach (var button in Node.Children)
                button.SetActive(Shown);
        }
    }
}
