using Garage.Content.Town;
using Garage.ServicePoints;

namespace Garage.Content.Bays;

/// <summary>What tells the bays of one service from those of another.</summary>
/// <param name="IsWet">It has a drain and puddles, where the others have a lift and oil stains.</param>
/// <param name="IsBooth">It is framed as a spray booth, with lights and the extractor's filters.</param>
public sealed record BayStyle(Color Color, (float X, float Y)[] Symbol, bool IsWet = false, bool IsBooth = false)
{
    /// <summary>The shade for trim, which must stand out against the floor.</summary>
    public Color Deep => Color * Color.Lerp(Color, Color.White, 0.3f).Darker(0.06f);

    public static BayStyle Of(ServiceType kind) =>
        kind switch
        {
            ServiceType.Wash => new(WorldPalette.Wash, BaySymbols.Drop, IsWet: true),
            ServiceType.Repair => new(WorldPalette.Repair, BaySymbols.Spanner),
            ServiceType.NoDust => new(WorldPalette.Spray, BaySymbols.SprayCan, IsWet: true, IsBooth: true),
            ServiceType.Modification => new(WorldPalette.Workshop, BaySymbols.Bolt),
            _ => new(WorldPalette.Super, BaySymbols.Star),
        };
}
