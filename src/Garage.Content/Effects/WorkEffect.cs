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
}
