using Garage.Content;
using Garage.Content.UiKit;
using Garage.Engine.Rendering;

namespace Garage.Tests.UI;

/// <summary>An empty world with the game's content at hand, for trying one component at a time.</summary>
static class Bench
{
    public static void Use(Action<HeadlessHost> body)
    {
        using var host = new HeadlessHost(GameContent.CreateCatalog());
        host.World.Resize(1080, 1920);
        body(host);
    }

    /// <summary>Puts a widget in the middle of a canvas whose units are pixels, and lets it start.</summary>
    public static T Show<T>(this HeadlessHost host, T widget)
        where T : SceneObject
    {
        Kit.Canvas("Canvas").Holding(widget.Pinned(Anchor.Center)).Spawn();
        host.Step(2);
        return widget;
    }

    /// <summary>Looks along z at the origin, 100 pixels to a unit.</summary>
    public static Camera FlatCamera(float distance = 10) =>
        Node.Create("Camera").At(0, 0, -distance).Add(new Camera { OrthographicSize = 9.6f });

    public static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
