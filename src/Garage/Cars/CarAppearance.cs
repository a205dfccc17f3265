namespace Garage.Cars;

/// <summary>The colours that a car can be sprayed.</summary>
public sealed class CarAppearance : Component
{
    const int Picks = 20;

    public required IReadOnlyList<Color> CarColors { get; init; }

    /// <summary>How far, summed over red, green and blue, a new colour should be from the old one.</summary>
    public float ColorThreshold { get; init; } = 0.5f;

    public Color GetNextColor(Color current) => PickUnlike(current, CarColors, ColorThreshold);

    internal static Color PickUnlike(Color current, IReadOnlyList<Color> colours, float threshold)
    {
        var pick = Color.White;
        for (var i = 0; i < Picks && colours.Count > 0; i++)
        {
            pick = colours[Rng.Range(0, colours.Count)];
            if (
                MathF.Abs(pick.R - current.R) + MathF.Abs(pick.G - current.G) + MathF.Abs(pick.B - current.B)
                > threshold
            )
                break;
        }
        return pick;
    }
}
