namespace Garage.Engine.Rendering;

/// <summary>The picture on a particle. All are pale, and take the emitter's colour.</summary>
public enum ParticleShape
{
    /// <summary>A small shaded cloud: smoke, dust, foam.</summary>
    Puff,

    /// <summary>A dot that fades to its edge: mist, glow.</summary>
    Soft,
    Dot,

    /// <summary>Stretched along its flight: sparks, water.</summary>
    Streak,
    Bubble,
    Star,

    /// <summary>A four-pointed glint.</summary>
    Sparkle,
    Confetti,
    Coin,

    /// <summary>A ring that lies flat on the ground.</summary>
    Ripple,
}

/// <summary>One particle in flight.</summary>
struct Particle
{
    const float SwellShare = 0.12f;
    const float FadeShare = 0.35f;

    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;

    /// <summary>How many of its emitter's unflown steps this particle has flown.</summary>
    public int Flown;

    public readonly Color ColorNow => Color.WithAlpha(Color.A * Math.Min(1, (1 - Age) / FadeShare));

    public readonly float SizeNow(float growth) =>
        Size * float.Lerp(1, growth, Age) * Math.Min(1, 0.4f + Age / SwellShare);
}
