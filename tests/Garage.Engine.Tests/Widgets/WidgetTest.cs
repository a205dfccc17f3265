/*
 * Gives each widget test its own headless host, a root canvas and a pointer driver, with helpers
 * to build boxes and buttons and to paint the screen.
 */
using Garage.Engine.Widgets;
using SkiaSharp;

namespace Garage.Engine.Tests.Widgets;

/// <summary>A 540 by 960 screen with a canvas of 1080 by 1920 units on it.</summary>
public abstract class WidgetTest : IDisposable
{
    protected WidgetTest()
    {
        // The host is created by its property initializer, which runs before this body, so the
        // canvas is spawned with a host already there.
        Root = new Node("Canvas").With(new CanvasScaler(), new Canvas()).Spawn();
        Driver = new PointerDriver(Host);
    }

    protected HeadlessHost Host { get; } = new();
    protected PointerDriver Driver { get; }
    protected Node Root { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.6f, $"Expected {expected}, found {actual}");

    /// <summary>
    /// Clears to black, so widgets left at their default white stand out. The caller owns the
    /// bitmap and disposes it.
    /// </summary>
    protected static SKBitmap Paint()
    {
        var picture = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(SKColors.Black);
        CanvasPainter.Paint(canvas);
        return picture;
    }

    protected Node Box(string name, float width, float height, Node? parent = null)
    {
        // Without a parent the node goes under the root canvas. Siblings made later lie in front,
        // so the order of calls matters for painting and hits.
        var node = Node.Create(name, parent ?? Root);
        node.Rect.Size = new(width, height);
        return node;
    }

    protected Button NewButton(string name, Node? parent = null) =>
        Box(name, 400, 200, parent).With(new Image()).Add(new Button());
}
