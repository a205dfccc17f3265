namespace Garage.Core.Containers;

/// <summary>The orientation number of each named path.</summary>
public sealed class OrientationConfig : SerializableDictionary<string, int>;
