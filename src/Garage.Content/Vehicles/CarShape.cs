namespace Garage.Content.Vehicles;

/// <summary>
/// The measures of a kind of car: a tub on four wheels, with the bonnet and the shoulders lying on it and the cabin
/// standing on those. It faces +z.
/// </summary>
public sealed record CarShape(float Length, float BonnetLength, float CabinLength, float CabinHeight)
{
    /// <summary>From the middle of the car to the outer face of a wheel.</summary>
    public const float HalfTrack = 1.62f;

    /// <summary>The share of its width that the cabin keeps at the roof.</summary>
    public const float Tumblehome = 0.86f;

    public float Width { get; init; } = 2.84f;
    public float CornerRadius { get; init; } = 0.6f;
    public float WheelRadius { get; init; } = 0.7f;

    /// <summary>The height of the underside.</summary>
    public float Sill { get; init; } = 0.45f;

    /// <summary>The height of the engine bay's floor.</summary>
    public float Deck { get; init; } = 1.5f;

    /// <summary>The share of its thickness that the bonnet keeps at the nose.</summary>
    public float Nose { get; init; } = 0.7f;

    /// <summary>How far the windscreen's top is behind its foot.</summary>
    public float Rake { get; init; } = 0.65f;
    public float RearRake { get; init; } = 0.5f;
    public int SideWindows { get; init; } = 2;

    /// <summary>The share of the cabin's side that has windows, from the front.</summary>
    public float Glazed { get; init; } = 1;
    public bool HasRoundLamps { get; init; }

    public float Front => Length / 2;
    public float Rear => -Length / 2;
    public float Side => Width / 2;

    /// <summary>Where the bonnet is hinged.</summary>
    public float Cowl => Front - BonnetLength;

    /// <summary>The height at which the cabin stands.</summary>
    public float Belt => Deck + 0.46f;
    public Vector3 Hinge => new(0, Belt, Cowl);
    public float Roof => Belt + CabinHeight;
    public float CabinWidth => Width - 0.36f;
    public float CabinRear => Cowl - CabinLength;
    public float RoofWidth => CabinWidth * Tumblehome;
    public float RoofLength => CabinLength - Rake - RearRake;
    public Vector3 RoofCenter => new(0, Roof, Cowl - Rake - RoofLength / 2);

    /// <summary>From the middle of the car to either axle.</summary>
    public float Axle => Front - WheelRadius - 0.6f;
    public bool HasOpenWheels => Side < HalfTrack - 0.6f;

    /// <summary>Takes a point of an upright box of the cabin's size, standing on the origin, to the slanted cabin.</summary>
    public Vector3 OnCabin(Vector3 point)
    {
        var rise = point.Y / CabinHeight;
        return new(
            point.X * float.Lerp(1, Tumblehome, rise),
            Belt + point.Y,
            float.Lerp(CabinRear + RearRake * rise, Cowl - Rake * rise, point.Z / CabinLength + 0.5f)
        );
    }
}
