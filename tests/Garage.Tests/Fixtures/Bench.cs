using Garage.Content;
using Garage.Content.Audio;
using Garage.Content.Platform;
using Garage.Content.UiKit;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Tests.Fixtures;

/// <summary>An empty world, for trying one component at a time.</summary>
static class Bench
{
    /// <summary>With all the game's content at hand.</summary>
    public static void Use(Action<HeadlessHost> body)
    {
        using var host = new HeadlessHost(GameContent.CreateCatalog());
        host.World.Resize(1080, 1920);
        body(host);
    }

    /// <summary>With nothing but the sounds, the platform's content and its local services.</summary>
    public static void UsePlatform(Action<HeadlessHost> body)
    {
        var catalog = new Catalog();
        catalog.AddSource(Sprite.FromPacked);
        PlatformContent.Register(catalog);
        AudioContent.Register(catalog);
        using var host = new HeadlessHost(catalog);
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
