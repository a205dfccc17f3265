namespace Garage.Cars;

/// <summary>An array as a JSON object, {"Value":[...]}.</summary>
public sealed record Wrapper<T>(T[] Value);
