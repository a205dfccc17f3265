/*
 * Looks the path up by entranceName on every read, and may return null.
 */
using Garage.Engine.Navigation;
using Garage.Game;

namespace Garage.Cars;

/// <summary>Names a garage's entrance path.</summary>
public sealed class EntranceManager : Component
{
    public required string entranceName { get; init; }

    public WaypointPath? EntrancePath => GameHelper.GetPathManager(entranceName);
}
