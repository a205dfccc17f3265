using Garage.Engine.Rendering;

namespace Garage.Content.Vehicles;

/// <summary>Models something that is fixed to a car's body.</summary>
public delegate void Fitting(MeshBuilder m, CarShape car);

/// <summary>Everything that tells one car from another.</summary>
public sealed record CarDesign(CarShape Shape, Color Paint, params Fitting[] Fittings)
{
    /// <summary>Of the bumpers.</summary>
    public Color Trim { get; init; } = CarPalette.Chrome;
    public Color Rims { get; init; } = CarPalette.Chrome;

    /// <summary>For a roof that is not in the car's paint.</summary>
    public Color? RoofColor { get; init; }

    /// <summary>A pair of racing stripes over the bonnet, the roof and the boot.</summary>
    public Color? Stripes { get; init; }

    public CarDesign With(params Fitting[] more) => this with { Fittings = [.. Fittings, .. more] };
}

/// <summary>The colours of cars.</summary>
public static class CarPalette
{
    public static readonly Color Red = Color.Hex(0xF5433F);
    public static readonly Color Orange = Color.Hex(0xFF8A24);
    public static readonly Color Yellow = Color.Hex(0xFFCE1F);
    public static readonly Color Lime = Color.Hex(0x9BDB2E);
    public static readonly Color Green = Color.Hex(0x2DB868);
    public static readonly Color Teal = Color.Hex(0x1FCBBE);
    public static readonly Color Sky = Color.Hex(0x47B9FA);
    public static readonly Color Blue = Color.Hex(0x2F74F0);
    public static readonly Color Violet = Color.Hex(0xA065F2);
    public static readonly Color Pink = Color.Hex(0xFF86B8);
    public static readonly Color White = Color.Hex(0xFBFBF8);
    public static readonly Color Cream = Color.Hex(0xFFF0CE);
    public static readonly Color Midnight = Color.Hex(0x2A3354);

    public static readonly Color Chrome = Color.Hex(0xE4EAF2);
    public static readonly Color Gold = Color.Hex(0xFFC928);
    public static readonly Color Plastic = Color.Hex(0x414A5E);
    public static readonly Color Shadow = Color.Hex(0x1E2330);
    public static readonly Color Rust = Color.Hex(0xB5541F);
    public static readonly Color Primer = Color.Hex(0x9AA3A8);

    /// <summary>What the spray booth can choose from.</summary>
    public static IReadOnlyList<Color> Paints { get; } =
    [Red, Orange, Yellow, Lime, Green, Teal, Sky, Blue, Violet, Pink];
}
