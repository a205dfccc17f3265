namespace Garage.Content.People;

/// <summary>What a person wears over their hair.</summary>
public enum Hat
{
    None,
    Cap,
    BackwardCap,
    HardHat,
    Beanie,
    SunHat,
    Toque,
    PeakedCap,
}

/// <summary>How a person wears their hair.</summary>
public enum Hairdo
{
    Short,
    Long,
    Bun,
    Bunches,
    Bald,
}

/// <summary>How a person's clothes are cut. What is worn over the shirt takes <see cref="Outfit.Trim"/>.</summary>
public enum Garment
{
    Shirt,
    Overalls,
    Apron,
    SafetyVest,
    Suit,
    Dress,
}

/// <summary>Everything that tells one person from another. A new skin is one of these.</summary>
public sealed record Outfit(Color Shirt, Color Trousers)
{
    public static readonly Color Fair = Color.Hex(0xFFD2AC);
    public static readonly Color Tan = Color.Hex(0xE8AE7E);
    public static readonly Color Brown = Color.Hex(0xB9794E);
    public static readonly Color Deep = Color.Hex(0x8D5A3B);

    public Garment Garment { get; init; }
    public Color Trim { get; init; } = Color.White;
    public Color Shoes { get; init; } = Color.Hex(0x343B4D);
    public Color Complexion { get; init; } = Fair;
    public Color? Gloves { get; init; }
    public Hairdo Hairdo { get; init; }
    public Color Hair { get; init; } = Color.Hex(0x5A3A26);
    public Hat Hat { get; init; }
    public Color HatColor { get; init; } = Color.White;
    public bool HasMoustache { get; init; }
    public bool HasSunglasses { get; init; }

    /// <summary>The width of the trunk, as a share of the usual.</summary>
    public float Girth { get; init; } = 1;

    /// <summary>The size of the whole figure, as a share of the usual.</summary>
    public float Stature { get; init; } = 1;
}
