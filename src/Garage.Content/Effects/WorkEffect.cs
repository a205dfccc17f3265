namespace Garage.Content.Effects;

/// <summary>What flies about while a car is worked on. Each is a template at <see cref="WorkEffects.PathOf"/>; jets go along +z.</summary>
public enum WorkEffect
{
    Sparks,
    WeldingArc,
    Clangs,
    Nuts,
    Steam,
    Glints,
    Lasers,
    Slosh,
    WaterJet,
    PressureJet,
    Splashes,
    Puddles,
    Bubbles,
    Lather,
    FoamJet,
    FoamBlast,
    Mist,

    /// <summary>A cloud in the colour that the car is being sprayed; the routine tints it.</summary>
    PaintMist,

    /// <summary>The same, drifting down over the whole car.</summary>
    PaintCloud,

    /// <summary>Warm air that wobbles up from a dryer.</summary>
    Heat,

    /// <summary>Strips of paper and tape going on.</summary>
    Tape,
}
