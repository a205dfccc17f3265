namespace Garage.Core.Geometry;

/// <summary>Throws its node from one point so that it passes another after a given time, and lets it fall on.</summary>
public sealed class Parabola : Component
{
    Vector3 speed;
    float dTime;

    public required Node StartPoint { get; init; }
    public required Node EndPoint { get; init; }
    public float time { get; set; } = 3;
    public float gravity { get; set; } = -10;

    Vector3 Gravity => Vectors.Up * gravity * dTime;

    protected override void OnStarted()
    {
        Node.Position = StartPoint.Position;
        speed = ((EndPoint.Position - StartPoint.Position) / time).OffsetY(-gravity * time / 2);
    }

    protected override void FixedUpdate()
    {
        dTime += Time.FixedDelta;
        Node.Translate((speed + Gravity) * Time.FixedDelta);
    }
}
