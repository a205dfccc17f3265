using Garage.Content;
using Garage.Desktop.Graphics;
using Garage.Desktop.Hosting;
using Garage.Engine.Hosting;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.UI.Indicators;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>
/// The game's content on a stepped clock, in front of the real renderer. Call <c>Host.Start()</c> to boot the game, or
/// put nodes into the empty world and aim at them with <see cref="Look"/>.
/// </summary>
public sealed class Studio : IDisposable
{
    public static readonly (int Width, int Height) Tall = (540, 960);
    public static readonly (int Width, int Height) Wide = (1600, 900);

    const float GameYaw = 225;
    const float GamePitch = 45;
    const float CameraDistance = 200;

    readonly string folder;
    readonly GameWindow window = new(Tall);
    readonly FrameRenderer renderer = new();
    Camera? ownCamera;

    internal Studio(string folder)
    {
        this.folder = folder;
        Host = new HeadlessHost(GameContent.CreateCatalog()) { ThrowsLoggedExceptions = false, Draws = true };
        // GARAGE_LANGUAGE=de pictures the game in German, as it does in the window.
        if (Environment.GetEnvironmentVariable("GARAGE_LANGUAGE") is { Length: > 0 } language)
            Host.Device.Language = language;
    }

    public HeadlessHost Host { get; }

    /// <summary>Of the last picture.</summary>
    public FrameStatistics Statistics => renderer.Statistics;

    /// <summary>Takes over from the game's camera, at the same angle unless told otherwise.</summary>
    /// <param name="size">Half the height of the view, in world units.</param>
    public Camera Look(Vector3 at, float size, float yaw = GameYaw, float pitch = GamePitch)
    {
        if (!ownCamera.IsAlive())
            ownCamera = Node.Create("Studio camera").Add(new Camera { Priority = int.MaxValue });
        // The markers over the world remember the camera that they were first placed by.
        Indicator.IndicatorReset();
        ownCamera.OrthographicSize = size;
        ownCamera.Node.Turned(pitch, yaw, 0);
        ownCamera.Node.Position = at - ownCamera.Node.Forward * CameraDistance;
        return ownCamera;
    }

    /// <summary>Gives the view back to the game's camera.</summary>
    public void StopLooking() => ownCamera?.Node.DestroyNow();

    /// <summary>Writes NAME.png, at the screen's present size unless one is given.</summary>
    public void Capture(string name, (int Width, int Height)? size = null)
    {
        using var picture = Picture(size);
        Save(name, picture, $"{Statistics.Triangles} triangles, {Statistics.DrawCalls} draws");
    }

    /// <summary>Writes NAME-wide.png and NAME-tall.png, and leaves the screen tall.</summary>
    public void CaptureBoth(string name)
    {
        Capture($"{name}-wide", Wide);
        Capture($"{name}-tall", Tall);
    }

    /// <summary>The screen as it is now, for a <see cref="Sheet"/>.</summary>
    public SKImage Picture((int Width, int Height)? size = null)
    {
        if (size is var (width, height) && (width, height) != (Screen.Width, Screen.Height))
        {
            Host.World.Resize(width, height);
            // One frame to lay the canvases out, and one for what places itself by them.
            Host.Step(2);
        }
        return renderer.Capture();
    }

    /// <summary>The same without the HUD, the panels and the markers.</summary>
    public SKImage WorldPicture((int Width, int Height) size)
    {
        var canvases = Stage.FindAll<Canvas>().Where(canvas => canvas.Enabled).ToList();
        canvases.ForEach(canvas => canvas.Enabled = false);
        var picture = Picture(size);
        canvases.ForEach(canvas => canvas.Enabled = true);
        return picture;
    }

    /// <summary>Runs the game on and writes its frames side by side.</summary>
    /// <param name="beforeEach">Runs before each picture, for instance to keep a car in view.</param>
    public void Strip(
        string name,
        int frames,
        double secondsApart,
        (int, int)? size = null,
        int columns = 6,
        Action? beforeEach = null
    ) =>
        Sheet(
            name,
            Enumerable
                .Range(0, frames)
                .Select(frame =>
                {
                    Host.Run(frame == 0 ? 0 : secondsApart);
                    beforeEach?.Invoke();
                    return ($"{frame * secondsApart:0.##} s", Picture(size));
                }),
            columns
        );

    /// <summary>A contact sheet of detached models, each framed to fit and captioned with its triangles.</summary>
    public void Models(
        string name,
        IEnumerable<(string Caption, Node Model)> models,
        int columns = 6,
        int side = 300,
        float yaw = GameYaw,
        float pitch = 35
    ) =>
        Sheet(
            name,
            models.Select(entry =>
                (
                    $"{entry.Caption} ({Triangles(entry.Model)})",
                    ModelPicture.Of(() => entry.Model, side, side, yaw, pitch).Raster(side, side)!
                )
            ),
            columns
        );

    public void Sheet(string name, IEnumerable<(string Caption, SKImage Picture)> cells, int columns = 6)
    {
        using var sheet = ContactSheet.Compose([.. cells], columns);
        Save(name, sheet, $"{sheet.Width}x{sheet.Height}");
    }

    public void Dispose()
    {
        foreach (var complaint in Host.Complaints.Distinct())
            Console.Error.WriteLine(complaint);
        Host.Dispose();
        renderer.Dispose();
        window.Dispose();
    }

    static int Triangles(Node node) =>
        (node.Get<MeshRenderer>()?.Mesh?.TriangleCount ?? 0)
        + node.Children.Where(child => child.ActiveSelf).Sum(Triangles);

    void Save(string name, SKImage picture, string remark)
    {
        var path = Path.Combine(folder, $"{name}.png");
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
        Console.WriteLine($"{path}: {remark}");
    }
}
