using Garage.Engine.Rendering.Pipeline;

namespace Garage.Engine.Rendering;

/// <summary>
/// Looks along its node's z axis. Screen points are pixels from the bottom left, viewport points run from 0 to 1, and
/// the z of both is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The camera that fills the window: of the enabled ones without a target, the first with the highest priority.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Registered)
                if (camera.Target is null && (main is null || camera.Priority > main.Priority))
                    main = camera;
            return main;
        }
    }

    public static ListView<Camera> All => new(Registered);

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;
    public int Priority { get; set; }

    /// <summary>One bit for each layer that it sees.</summary>
    public int LayerMask { get; set; } = Layers.All;
    public Color Background { get; set; } = new(0.55f, 0.8f, 0.37f);
    public Sunlight Light { get; set; } = Sunlight.Noon;

    /// <summary>Where it draws instead of the window.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>How far its picture is drained of colour, from 0 to 1.</summary>
    public float Greyness { get; set; }

    public int PixelWidth => Target?.Width ?? Screen.Width;
    public int PixelHeight => Target?.Height ?? Screen.Height;
    public float Aspect => (float)PixelWidth / Math.Max(1, PixelHeight);

    internal Viewpoint Viewpoint =>
        new(
            Node.Position,
            Node.Rotation,
            new Vector2(Aspect, 1)
                * (Orthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2)),
            Orthographic,
            Near,
            Far
        );

    static List<Camera> Registered => World.System<RenderScene>().Cameras;

    Vector3 Pixels => new(PixelWidth, PixelHeight, 1);

    public Vector3 WorldToViewportPoint(Vector3 point) => Viewpoint.ToViewport(point);

    public Vector3 ViewportToWorldPoint(Vector3 point) => Viewpoint.ToWorld(point);

    public Vector3 ScreenToViewportPoint(Vector3 point) => point / Pixels;

    public Vector3 ScreenToViewportPoint(Vector2 point) => ScreenToViewportPoint(new Vector3(point, 0));

    public Vector3 ViewportToScreenPoint(Vector3 point) => point * Pixels;

    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / new Vector2(PixelWidth, PixelHeight));

    public Ray ViewportPointToRay(Vector2 point)
    {
        var (origin, direction) = Viewpoint.LineOfSight(point);
        return new Ray(origin, direction);
    }

    protected override void OnEnabled() => Registered.Add(this);

    protected override void OnDisabled() => Registered.Remove(this);
}
