namespace Garage.Engine.Rendering;

/// <summary>Sizes an orthographic camera on its node so that it shows at least a width and a height of the world, whatever the window's shape.</summary>
public sealed class ViewFit : Component
{
    public required Vector2 Size { get; init; }

    Camera camera = null!;

    protected override void OnCreated()
    {
        camera = Node.Get<Camera>()!;
        LateUpdate();
    }

    protected override void LateUpdate() => camera.OrthographicSize = MathF.Max(Size.Y / 2, Size.X / 2 / camera.Aspect);
}
