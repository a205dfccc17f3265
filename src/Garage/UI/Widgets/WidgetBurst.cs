namespace Garage.UI.Widgets;

/// <summary>Particles for widgets: its children fly out from its middle, shrinking as they go.</summary>
public sealed class WidgetBurst : Component
{
    float age = float.PositiveInfinity;
    float firstAngle;

    public float Radius { get; init; } = 110;
    public float Seconds { get; init; } = 0.4f;

    public void Play() => (age, firstAngle, Resting) = (0, Rng.Value * MathF.Tau, false);

    protected override void OnEnabled()
    {
        age = float.PositiveInfinity;
        Spread(1);
        Resting = true;
    }

    // Between bursts it rests, so that the many on panels and buttons cost nothing while they wait.
    protected override void Update()
    {
        if (age >= Seconds)
            return;
        age += Time.RealDelta;
        Spread(Scalar.Clamp01(age / Seconds));
        Resting = age >= Seconds;
    }

    void Spread(float progress)
    {
        var reach = Radius * (1 - (1 - progress) * (1 - progress) * 0.7f);
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var (sin, cos) = MathF.SinCos(firstAngle + MathF.Tau * i / Node.ChildCount);
            Node.Children[i].At(cos * reach, sin * reach, 0).Scaled(1 - progress * progress).SetActive(progress < 1);
        }
    }
}
