using System.Globalization;

namespace Garage.Core.Numbers;

/// <summary>One unit of large amounts, and the formatter that turns 1,234,567 coins into "1.2M".</summary>
public readonly record struct Digit(string name, string symbol, int place)
{
    const double LastShownStep = 0.1;
    const int MyriadPlaces = 4;

    public Digit(string name, int place)
        : this(name, name, place) { }

    // Parsed, because a power function may miss the nearest double and push 1e24 into the unit below.
    public double unit { get; } = double.Parse($"1e{place}", CultureInfo.InvariantCulture);

    public static Digit[] DIGITS_EN { get; } =
    [
        new("", 0),
        new("Million", "M", 6),
        new("Billion", "B", 9),
        new("trillion", "t", 12),
        new("quadrillion", "q", 15),
        new("Quintillion", "Q", 18),
        new("sextillion", "s", 21),
        new("Septillion", "S", 24),
        new("octillion", "o", 27),
        new("nonillion", "n", 30),
        new("decillion", "d", 33),
        new("Undecillion", "U", 36),
        new("Duodecillion", "D", 39),
        new("Tredecillion", "T", 42),
        new("Quattuordecillion", "Qt", 45),
        new("Quindecillion", "Qd", 48),
        new("Sexdecillion", "Sd", 51),
        new("Septendecillion", "St", 54),
        new("Octodecillion", "O", 57),
        new("Novemdecillion", "N", 60),
        new("vigintillion", "v", 63),
    ];

    public static Digit[] DIGITS_CN { get; } = Myriads("万亿兆京垓秭穰溝澗正載极");
    public static Digit[] DIGITS_CT { get; } = Myriads("萬億兆京垓秭穰溝澗正載極");
    public static Digit[] DIGITS => DIGITS_EN;

    /// <summary>The units of the player's language: Chinese counts in ten thousands, every other language in thousands.</summary>
    public static Digit[] Local { get; set; } = DIGITS_EN;

    /// <summary>The amount in the units of the player's language.</summary>
    /// <inheritdoc cref="Format(double, Digit[], int)"/>
    public static string Format(double value, int pointNum = 3) => Format(value, Local, pointNum);

    /// <summary>The amount in the largest unit it fills. The unit fixes the decimals, whatever <paramref name="pointNum"/> asks.</summary>
    public static string Format(double value, Digit[] digits, int pointNum = 3)
    {
        for (var i = 0; i < digits.Length - 1; i++)
        {
            var (unit, next) = (digits[i].unit, digits[i + 1].unit);
            if (Math.Abs(value) < next)
                return Grouped(Math.Min(value / unit, next / unit - LastShownStep), i == 0 ? 0 : 1) + digits[i].symbol;
        }
        return Grouped(value / digits[^1].unit, 0) + digits[^1].symbol;
    }

    /// <summary>A number with group separators and no decimal or one, halves rounded away from zero.</summary>
    internal static string Grouped(double number, int decimals)
    {
        var rounded = Math.Round(number, decimals, MidpointRounding.AwayFromZero);
        var unsignedIfZero = rounded == 0 ? 0 : rounded;
        return unsignedIfZero.ToString(decimals == 0 ? "N0" : "N1", CultureInfo.InvariantCulture);
    }

    static Digit[] Myriads(string symbols) =>
        [new("", 0), .. symbols.Select((symbol, i) => new Digit(symbol.ToString(), (i + 1) * MyriadPlaces))];
}
