namespace Garage.Content.Town;

/// <summary>The colours that the models of the world share.</summary>
public static class WorldPalette
{
    public static readonly Color Grass = Color.Hex(0x8CCB5E);
    public static readonly Color Asphalt = Color.Hex(0x56606E);
    public static readonly Color Pavement = Color.Hex(0xDAD6CB);
    public static readonly Color Walls = Color.Hex(0xFFF4DF);
    public static readonly Color Repair = Color.Hex(0xFF9F43);
    public static readonly Color Wash = Color.Hex(0x3EB8F0);
    public static readonly Color Spray = Color.Hex(0xB57BEE);
    public static readonly Color Workshop = Color.Hex(0xF0605D);
    public static readonly Color Super = Color.Hex(0xFFD23F);

    public static readonly Color Forecourt = Color.Hex(0x6D7889);
    public static readonly Color Marking = Color.Hex(0xF4F4EE);
    public static readonly Color Kerb = Color.Hex(0xF0ECE1);
    public static readonly Color Stone = Color.Hex(0xB4B3B0);
    public static readonly Color Earth = Color.Hex(0xC9A273);
    public static readonly Color Wood = Color.Hex(0xA9744A);
    public static readonly Color Leaves = Color.Hex(0x5FB05A);
    public static readonly Color Water = Color.Hex(0x6CC6E8);
    public static readonly Color Steel = Color.Hex(0xAEB9C7);
    public static readonly Color Iron = Color.Hex(0x3F4A5E);
    public static readonly Color Rubber = Color.Hex(0x2B3140);
    public static readonly Color Glass = Color.Hex(0x9FD4F0);
    public static readonly Color Lamplight = Color.Hex(0xFFF2B8);
}

/// <summary>The heights of the ground's layers. Cars and people move at 0; a model's own floor begins at <see cref="Floor"/>.</summary>
public static class GroundLevel
{
    public const float Street = -0.2f;
    public const float StreetMarking = -0.18f;
    public const float Lawn = -0.06f;
    public const float Pavement = -0.04f;
    public const float Drive = -0.01f;
    public const float DriveMarking = 0.01f;

    /// <summary>A lawn laid on the lot's paving, inside its kerb.</summary>
    public const float LotLawn = 0.02f;
    public const float Floor = 0.03f;
}
