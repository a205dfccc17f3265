using Garage.Desktop.Hosting;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using static SDL.SDL3;

namespace Garage.Desktop.Tests;

/// <summary>
/// A column of buttons from the top of the window to its foot, shown in one frame and hidden in the next: says in how
/// many frames the picture holds all of them or none, as it should. Widgets are painted in bands, each by a thread of
/// its own; a band painted twice, or not at all, leaves the last frame's buttons, or none, in its part of the window.
/// A half-clear veil that stays put beside them must show the grass through it in every frame, as a blend of the two.
/// Frames that come late are each finished while the next ones are drawn: the window must show each with its own
/// buttons, all of them or none, not those of a frame before. A text in the world, long while the buttons are shown
/// and short while they are hidden, is painted again each frame, as a counting board's is, and put on the device amid
/// the frame: each frame must show its own, whole and in its colour, alongside its own buttons.
/// </summary>
static unsafe class PaintedBands
{
    public const int Frames = 60;
    public const int Buttons = 8;
    const float Gap = 220;

    static readonly Color Veil = new(1, 0.2f, 0.6f, 0.5f);
    static readonly Color Ink = Color.Hex(0xC0392B);

    /// <summary>Where the text stands, and a point beside it that only the long one covers.</summary>
    static readonly Vector3 Count = new(1.7f, 1, 0);
    static readonly Vector3 BesideCount = Count + new Vector3(0.45f, 0, 0);
    const string LongCount = "8888";
    const string ShortCount = "1";

    public static int Run()
    {
        using var host = new DesktopHost(Scene, Environment.GetEnvironmentVariable("GARAGE_DATA")!);
        host.Start();
        var (whole, veiled, counted) = (0, 0, 0);
        for (var frame = 0; frame < Frames; frame++)
        {
            host.Step();
            var picture = Screen.Capture!();
            whole += ButtonsSeen(picture) == (Blink.Shown ? Buttons : 0) ? 1 : 0;
            veiled += IsVeiled(picture) ? 1 : 0;
            counted += CountSeen(picture.GetPixel) == (Blink.Shown ? LongCount : ShortCount) ? 1 : 0;
        }
        Console.WriteLine($"whole: {whole} of {Frames}");
        Console.WriteLine($"veiled: {veiled} of {Frames}");
        Console.WriteLine($"counted: {counted} of {Frames}");
        host.Quit();
        return 0;
    }

    /// <summary>Says in how many late frames the window shows all the buttons or none, and in how many all.</summary>
    public static int RunLate()
    {
        var folder = Environment.GetEnvironmentVariable("GARAGE_DATA")!;
        using var host = StartLate(Scene, folder);
        var (whole, shown, counted) = (0, 0, 0);
        var (left, top) = WindowCorner();
        for (var frame = 0; frame < Frames; frame++)
        {
            host.Step();
            // Time for the display to take in what it was sent.
            System.Threading.Thread.Sleep(30);
            var screen = XvfbScreen.Read(folder);
            var seen = ButtonsInWindow(screen, left, top);
            whole += seen is 0 or Buttons ? 1 : 0;
            shown += seen == Buttons ? 1 : 0;
            var count = CountSeen((x, y) => screen.Pixel(left + x, top + Screen.Height - 1 - y));
            counted += count == (seen == Buttons ? LongCount : ShortCount) ? 1 : 0;
        }
        Console.WriteLine($"whole: {whole} of {Frames}");
        Console.WriteLine($"with the buttons: {shown}");
        Console.WriteLine($"counted: {counted} of {Frames}");
        host.Quit();
        return 0;
    }

    /// <summary>Starts a window on the scene in which every frame comes late, past the first ones.</summary>
    internal static DesktopHost StartLate(Func<Catalog> scene, string folder)
    {
        var host = new DesktopHost(scene, folder);
        host.Start();
        // A hundred thousand frames a second makes every one late.
        Screen.TargetFrameRate = 100_000;
        // The first frames show what was drawn before.
        for (var frame = 0; frame < 3; frame++)
            host.Step();
        return host;
    }

    /// <summary>
    /// Once the camera has gone, says in how many frames a picture of the game and the window each show the widgets over
    /// black: all the buttons or none, the veil blended with black, and nothing of the grass drawn before.
    /// </summary>
    public static int RunWithoutWorld()
    {
        var folder = Environment.GetEnvironmentVariable("GARAGE_DATA")!;
        using var host = new DesktopHost(Scene, folder);
        host.Start();
        for (var frame = 0; frame < 3; frame++)
            host.Step();
        Camera.Main!.Node.SetActive(false);
        var (pictured, shown) = (0, 0);
        for (var frame = 0; frame < Frames; frame++)
        {
            host.Step();
            var picture = Screen.Capture!();
            var buttons = Blink.Shown ? Buttons : 0;
            var (x, y) = (picture.Width / 8, picture.Height / 2);
            pictured +=
                ButtonsSeen(picture) == buttons
                && IsVeiledOverBlack(picture.GetPixel(x, y - picture.Height / 6), picture.GetPixel(x, y))
                    ? 1
                    : 0;
            // Time for the display to take in what it was sent.
            System.Threading.Thread.Sleep(30);
            var screen = XvfbScreen.Read(folder);
            var (left, top) = WindowCorner();
            (x, y) = (left + Screen.Width / 8, top + Screen.Height / 2);
            shown +=
                ButtonsInWindow(screen, left, top) is 0 or Buttons
                && IsVeiledOverBlack(screen.Pixel(x, y - Screen.Height / 6), screen.Pixel(x, y))
                    ? 1
                    : 0;
        }
        Console.WriteLine($"pictured: {pictured} of {Frames}");
        Console.WriteLine($"shown: {shown} of {Frames}");
        host.Quit();
        return 0;
    }

    static bool IsVeiledOverBlack(Color background, Color seen)
    {
        var wanted = Color.Lerp(Color.Black, Veil with { A = 1 }, Veil.A);
        const float step = 2.5f / 255;
        return (Color32)background == (Color32)Color.Black
            && Math.Abs(seen.R - wanted.R) < step
            && Math.Abs(seen.G - wanted.G) < step
            && Math.Abs(seen.B - wanted.B) < step;
    }

    /// <summary>Where the window's top left corner is on the display.</summary>
    internal static (int Left, int Top) WindowCorner()
    {
        int count,
            left,
            top;
        var windows = SDL_GetWindows(&count);
        SDL_GetWindowPosition(windows[0], &left, &top);
        SDL_free(windows);
        return (left, top);
    }

    /// <summary>Runs of the buttons' colour down the middle of the window, as the display shows it.</summary>
    static int ButtonsInWindow(XvfbScreen screen, int left, int top)
    {
        var (runs, inButton) = (0, false);
        for (var y = top; y < top + Screen.Height; y++)
        {
            var isButton = screen.Pixel(left + Screen.Width / 2, y) == (Color32)Program.ButtonFace;
            runs += isButton && !inButton ? 1 : 0;
            inButton = isButton;
        }
        return runs;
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

    /// <summary>
    /// The text seen: the long one where the point beside its middle is in its colour, the short one where only its
    /// middle is, and none where neither is.
    /// </summary>
    /// <param name="pixel">The colour seen at a pixel, counted from the bottom left of the world's view.</param>
    static string? CountSeen(Func<int, int, Color> pixel)
    {
        var camera = Camera.Main!;
        return Inked(BesideCount) ? LongCount
            : Inked(Count) ? ShortCount
            : null;

        // Whether the text's colour covers a good part of the pixels around the point.
        bool Inked(Vector3 point)
        {
            var seen = camera.WorldToViewportPoint(point);
            var (x, y) = ((int)(seen.X * Screen.Width), (int)(seen.Y * Screen.Height));
            var around = Enumerable.Range(-4, 9);
            var ink = around.Sum(down => around.Count(across => IsInk(pixel(x + across, y + down))));
            return ink > 9 * 9 / 4;
        }

        static bool IsInk(Color c) => c.R > c.G + 0.3f && c.R > c.B + 0.3f;
    }

    /// <summary>Whether the veil, on the left, shows the grass above it blended with its own colour.</summary>
    static bool IsVeiled(Texture picture)
    {
        var (x, y) = (picture.Width / 8, picture.Height / 2);
        var (grass, seen) = (picture.GetPixel(x, y - picture.Height / 6), picture.GetPixel(x, y));
        var wanted = Color.Lerp(grass, Veil with { A = 1 }, Veil.A);
        const float step = 2.5f / 255;
        return (Color32)grass == (Color32)Program.Ground
            && Math.Abs(seen.R - wanted.R) < step
            && Math.Abs(seen.G - wanted.G) < step
            && Math.Abs(seen.B - wanted.B) < step;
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
                var veil = new Node("Veil").With(new Image { Color = Veil });
                (veil.Rect.SizeDelta, veil.Rect.AnchoredPosition) = (new(200, 200), new(-405, 0));
                return
                [
                    new Node("Camera").At(0, 50, -50).Turned(45, 0, 0).With(new Camera()),
                    new Node("Grass").With(Mesh.Build(m => m.Tile(100, 100, Program.Ground))).Static(),
                    new Node("Count")
                        .At(Count)
                        .With(
                            Blink.Count = new WorldText
                            {
                                FontSize = 0.6f,
                                Color = Ink,
                                FacesCamera = true,
                            }
                        ),
                    canvas,
                    new Node("Still canvas").With(new Canvas(), new CanvasScaler()).With(veil),
                ];
            }
        );
        return catalog;
    }

    /// <summary>Shows the buttons and the long text in even frames, and hides them for the short one in odd ones.</summary>
    sealed class Blink : Component
    {
        public static bool Shown { get; private set; }
        public static WorldText Count { get; set; } = null!;

        protected override void Update()
        {
            Shown = !Shown;
            foreach (var button in Node.Children)
                button.SetActive(Shown);
            Count.Text = Shown ? LongCount : ShortCount;
        }
    }
}
