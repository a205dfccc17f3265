namespace Garage.UI;

/// <summary>For a button that stays in place after it has paid or charged: the second half of a double click does not count.</summary>
public sealed class DoubleClickGuard
{
    public const float Seconds = 0.4f;

    double acceptedAt = double.NegativeInfinity;

    public bool Accept()
    {
        if (Time.Real - acceptedAt < Seconds)
            return false;
        acceptedAt = Time.Real;
        return true;
    }
}
