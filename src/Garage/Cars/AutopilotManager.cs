/*
 * Connects the wash service to the bays: at creation it gathers the bays among its children, once,
 * and subscribes to the WashManager, whose state changes then start or end the bay with the park's
 * serial. It only hands over the park; the bay moves the car in its own Update.
 */
using Garage.Core;
using Garage.ServicePoints;
using Garage.ServicePoints.Kinds;

namespace Garage.Cars;

/// <summary>Starts and stops the drive-through bays below it with their wash points' services.</summary>
public sealed class AutopilotManager : Singleton<AutopilotManager>
{
    public IReadOnlyList<AutopilotItem> AutopilotItems { get; private set; } = [];

    /// <summary>
    /// If two bays share a serial, the later one in the list is used.
    /// </summary>
    public AutopilotItem? GetAutopilotItem(int serial) => AutopilotItems.LastOrDefault(item => item.Serial == serial);

    public void StartAutopilot(Park park)
    {
        if (GetAutopilotItem(park.Serial) is { } item)
            item.StartAutopilotItem(park);
        else
            Log.Warning($"{park.Identity} has no drive-through bay.");
    }

    public void StopAutopilot(Park park) => GetAutopilotItem(park.Serial)?.EndAutopilotItem();

    protected override void OnCreated()
    {
        AutopilotItems = [.. Node.GetAllInChildren<AutopilotItem>()];
        // Without a WashManager nothing is subscribed, and bays start only by direct calls to
        // StartAutopilot.
        GarageManager.instance.GetParkManager<WashManager>()?.onServiceStateChanged += OnServiceStateChanged;
    }

    void OnServiceStateChanged(Park park, int state)
    {
        if (state == Park.ServiceBegin)
            StartAutopilot(park);
        else if (state == Park.ServiceDone)
            StopAutopilot(park);
    }
}
