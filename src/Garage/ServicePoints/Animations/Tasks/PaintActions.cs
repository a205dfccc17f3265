using Garage.Engine.Rendering;

namespace Garage.ServicePoints.Animations.Tasks;

/// <summary>Plays particles in the colour that the car is being sprayed.</summary>
public sealed class PaintParticleAction : ParticleAction
{
    const float HueShift = 0.9f;

    protected override string? Begin() => base.Begin() ?? PaintMist.Tint(Particles!, ParkPoint, hue => hue + HueShift);
}

/// <summary>Gives the actor's own particles the colour that the car is being sprayed.</summary>
public sealed class SetPaintColorAction : BTBaseAction
{
    const float HueShift = 0.1f;

    protected override string? Begin() => PaintMist.Tint(Actor, ParkPoint, hue => MathF.Min(hue + HueShift, 1));
}

/// <summary>Colours particles between a car's new paint and a neighbouring hue.</summary>
static class PaintMist
{
    const int Sextants = 6;

    /// <returns>What is wrong, if the spot has no car.</returns>
    public static string? Tint(Node particles, ParkPoint point, Func<float, float> shiftHue)
    {
        if (point.Park.Car?.PaintColor is not { } paint)
            return "Car node is null:";
        var second = WithHue(paint, shiftHue);
        foreach (var emitter in particles.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            (emitter.Color, emitter.SecondColor) = (
                paint.WithAlpha(emitter.Color.A),
                second.WithAlpha(emitter.Color.A)
            );
        return null;
    }

    // Hues run from 0 to 1, and wrap round.
    static Color WithHue(Color colour, Func<float, float> shift)
    {
        var value = MathF.Max(colour.R, MathF.Max(colour.G, colour.B));
        var chroma = value - MathF.Min(colour.R, MathF.Min(colour.G, colour.B));
        if (chroma == 0)
            return colour;
        var sextant =
            value == colour.R ? (colour.G - colour.B) / chroma
            : value == colour.G ? 2 + (colour.B - colour.R) / chroma
            : 4 + (colour.R - colour.G) / chroma;
        var shifted = shift(Scalar.Repeat(sextant, Sextants) / Sextants) * Sextants;
        return new(Channel(5), Channel(3), Channel(1), colour.A);

        float Channel(int phase)
        {
            var k = (phase + shifted) % Sextants;
            return value - chroma * Scalar.Clamp01(MathF.Min(k, 4 - k));
        }
    }
}
