namespace Garage.Content.UiKit;

/// <summary>Keeps a widget turning, beating or rocking, in real time, to draw the eye.</summary>
public sealed class Idle : Component
{
    /// <summary>Degrees a second.</summary>
    public float Turn { get; init; }

    /// <summary>Degrees to either side.</summary>
    public float Rock { get; init; }

    /// <summary>The share by which it grows and shrinks.</summary>
    public float Swell { get; init; }

    public float Period { get; init; } = 1.2f;

    protected override void Update()
    {
        var wave = (float)Math.Sin(Time.Real * Math.Tau / Period);
        if (Turn != 0 || Rock != 0)
            Node.LocalEulerAngles = new(0, 0, (float)(Time.Real * Turn % 360) + Rock * wave);
        if (Swell != 0)
            Node.LocalScale = new(1 + Swell * wave);
    }
}
