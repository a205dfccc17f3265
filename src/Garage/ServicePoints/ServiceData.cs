namespace Garage.ServicePoints;

/// <summary>One service that a car is to receive. Only a repair has <paramref name="Items"/>.</summary>
public sealed record ServiceData(ServiceType Type, string ServiceIcon, int[]? Items = null)
{
    public int[] Items { get; } = Items ?? [];

    public bool hasSub => Items.Length > 0;

    /// <summary>How many of a car's three service slots this service takes.</summary>
    public int SlotCount => hasSub ? Items.Length : 1;
}
