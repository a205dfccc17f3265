namespace Garage.Core;

/// <summary>The base of every configuration table's record.</summary>
public abstract class BaseConfig(int serial)
{
    /// <summary>The table's number among its scene's tables of the same kind.</summary>
    public int serial { get; } = serial;

    public string configName => GetType().Name;
}
