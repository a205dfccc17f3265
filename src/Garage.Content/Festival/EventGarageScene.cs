using Garage.Content.Garages.Layout;
using Garage.Events;

namespace Garage.Content.Festival;

/// <summary>The event garage's own roots: its fair, and what brings its first cars at once.</summary>
public static class EventGarageScene
{
    public static IEnumerable<Node> Extras(GaragePlan plan) =>
        [FestivalScenery.Build(plan), new Node(nameof(EventSceneLaunchConfig)).With(new EventSceneLaunchConfig())];
}
