using Garage.Engine.Physics;

namespace Garage.Core.Helpers;

/// <summary>How a push is given.</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}

/// <summary>Pushes for 2D bodies.</summary>
public static class Rigidbody2DExtension
{
    /// <summary>Pushes the body away from a blast, which fades to nothing at its radius.</summary>
    public static void AddExplosionForce(
        this Body2D body,
        float explosionForce,
        Vector3 explosionPosition,
        float explosionRadius,
        ForceMode2D mode = ForceMode2D.Force
    )
    {
        var away = body.Node.Position - explosionPosition;
        var strength = 1 - away.Length() / explosionRadius;
        if (strength <= 0)
            return;

        var push = away.Normalized().XY() * explosionForce * strength;
        if (mode == ForceMode2D.Impulse)
            body.AddImpulse(push);
        else
            body.AddForce(push);
    }
}
