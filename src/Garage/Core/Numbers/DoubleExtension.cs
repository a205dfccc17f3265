/*
 * Forwards an amount to Digit.Format, in the player's language units unless a table is given.
 */
namespace Garage.Core.Numbers;

/// <summary>Amounts as short texts.</summary>
public static class DoubleExtension
{
    public static string ToBigNumber(this double value) => Digit.Format(value);

    public static string ToBigNumber(this double value, Digit[] digits) => Digit.Format(value, digits);
}
