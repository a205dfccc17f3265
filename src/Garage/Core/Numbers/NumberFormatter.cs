namespace Garage.Core.Numbers;

/// <summary>How an amount is counted and written.</summary>
public enum NumberType
{
    Integer = 0,
    BigNumber = 1,
}

/// <summary>Writes a reward or an objective as a big number or as a grouped whole number.</summary>
public static class NumberFormatter
{
    public static string ToString(NumberType type, double number) =>
        type == NumberType.BigNumber ? Digit.Format(number) : Digit.Grouped(number, 0);
}
