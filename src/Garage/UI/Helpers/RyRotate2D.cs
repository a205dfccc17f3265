using Garage.Engine.Physics;

namespace Garage.UI.Helpers;

/// <summary>Keeps its node turning about its z axis, through a body if it is given one.</summary>
public sealed class RyRotate2D : Component
{
    public bool playOnAwake { get; init; } = true;

    /// <summary>Degrees a second.</summary>
    public float speed { get; set; } = 360;

    public Body2D? body2D { get; init; }
    public bool playing { get; private set; }

    public void Play() => playing = true;

    /// <summary>A body is left to spin on.</summary>
    public void Stop() => playing = false;

    protected override void OnCreated() => playing = playOnAwake;

    protected override void Update()
    {
        if (playing && body2D is not null)
            body2D.AngularVelocity = speed;
        else if (playing)
            Node.Rotate(Vector3.UnitZ * speed * Time.Delta);
    }
}
