namespace Garage.Content.UiKit;

/// <summary>What a button, header or badge means, which decides its colour.</summary>
public enum Tone
{
    /// <summary>Blue: headers, and going somewhere.</summary>
    Primary,

    /// <summary>Green: buying and confirming.</summary>
    Positive,

    /// <summary>Orange: watching a sponsor's video.</summary>
    Video,
    Diamond,
    Coin,

    /// <summary>Red: closing, and warnings.</summary>
    Danger,

    /// <summary>Slate: the lesser of two choices.</summary>
    Quiet,

    /// <summary>Cream: the tiles of the HUD.</summary>
    Paper,
    Disabled,
}

/// <summary>The colours of the interface. No screen has any of its own.</summary>
public static class Palette
{
    public static Color Ink { get; } = Color.Hex(0x25324B);
    public static Color SoftInk { get; } = Color.Hex(0x66728A);
    public static Color Paper { get; } = Color.Hex(0xFFFBF2);
    public static Color Inset { get; } = Color.Hex(0xEFE7D6);
    public static Color Groove { get; } = Color.Hex(0xD8CCB2);
    public static Color Header { get; } = Color.Hex(0x2F80ED);
    public static Color Positive { get; } = Color.Hex(0x3DC15B);
    public static Color Video { get; } = Color.Hex(0xFF9F1C);
    public static Color Diamond { get; } = Color.Hex(0xB45CF2);
    public static Color Coin { get; } = Color.Hex(0xFFC928);
    public static Color Danger { get; } = Color.Hex(0xEF4B4B);
    public static Color Disabled { get; } = Color.Hex(0xA9B1BD);
    public static Color Quiet { get; } = Color.Hex(0x7C8DAD);

    /// <summary>A green dark enough to be read on paper.</summary>
    public static Color Gain { get; } = Color.Hex(0x23963F);

    /// <summary>Laid over the world behind a dialog.</summary>
    public static Color Dim { get; } = Color.Hex(0x141C2E, 0.66f);

    /// <summary>Behind white text over the world. Solid, so that nothing of the world shows through the HUD.</summary>
    public static Color Smoke { get; } = Color.Hex(0x25324B);

    public static Color Of(Tone tone) =>
        tone switch
        {
            Tone.Primary => Header,
            Tone.Positive => Positive,
            Tone.Video => Video,
            Tone.Diamond => Diamond,
            Tone.Coin => Coin,
            Tone.Danger => Danger,
            Tone.Quiet => Quiet,
            Tone.Paper => Paper,
            _ => Disabled,
        };

    /// <summary>The tone's lip and edge.</summary>
    public static Color Shade(Tone tone) =>
        tone switch
        {
            Tone.Primary => Color.Hex(0x1D57B0),
            Tone.Positive => Color.Hex(0x22883D),
            Tone.Video => Color.Hex(0xC8650A),
            Tone.Diamond => Color.Hex(0x7C34B8),
            Tone.Coin => Color.Hex(0xCC8508),
            Tone.Danger => Color.Hex(0xAE2A35),
            Tone.Quiet => Color.Hex(0x52607D),
            Tone.Paper => Color.Hex(0xC9B995),
            _ => Color.Hex(0x7A8494),
        };

    /// <summary>The outline of white text on the tone.</summary>
    public static Color Deep(Tone tone) => tone == Tone.Paper ? Ink : Color.Lerp(Shade(tone), Ink, 0.22f);

    /// <summary>A pale wash of the tone, for a card that dark text must be read on.</summary>
    public static Color Wash(Tone tone) => Color.Lerp(Of(tone), Paper, 0.8f);
}
