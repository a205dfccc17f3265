using System.Text.Json.Nodes;
using Garage.Cars;
using Garage.Content.Effects;
using Garage.ServicePoints.Animations;
using static Garage.Content.Bays.Routines.Steps;

namespace Garage.Content.Bays.Routines;

/// <summary>The car in a bay, as a routine finds it.</summary>
sealed class Car(ActorParam parts)
{
    const string Container = "Container";

    // A car shuts its own bonnet a moment after it stops.
    const float SettleSeconds = 0.45f;

    static readonly ActorParam OwnParts = new(ENodeType.Car, ActorPath: $"Parts/{Container}");
    static readonly ActorParam TheLift = new(ENodeType.Park, ActorPath: $"Model/{Lift.Name}");

    public static Car Parked { get; } = new(OwnParts);

    /// <summary>While it <see cref="Rides"/>, its parts hang under the lift.</summary>
    public static Car Lifted { get; } = new(TheLift.Below(Lift.Deck).Below(Container));

    /// <summary>Goes up at once, and comes down just in time for the end of the service.</summary>
    public static JsonObject Rides(Lift.Stop stop) =>
        InOrder(
            // The lift comes first, because things are put back in the order in which they were first touched.
            Play(TheLift, stop.Rise),
            Mount(OwnParts, TheLift.Below(Lift.Deck)),
            UntilLast(Lift.Travel),
            Play(TheLift, stop.Sink)
        );

    public JsonObject Emits(WorkEffect effect, string anchor, Vector3 offset = default) =>
        Emit(parts.Below($"Anchors/{anchor}"), effect, offset);

    /// <summary>Bolts a part on at one of the workshop's points of the car's repaired body, where it stays.</summary>
    public JsonObject Fits(string point, string template) => Fit(parts.Below($"New/{point}"), template);

    public JsonObject Shudders(float secondsApart) =>
        OverAndOver(Play(parts.Below("Old"), CarLooks.ShakeAnimName), Pause(secondsApart));

    public JsonObject OpensBonnet() =>
        InOrder(
            PlayAfter(SettleSeconds, parts.Below("Old/Body/yqg"), CarLooks.BonnetOpenTrigger),
            Play(parts.Below("New/Body/yqg"), CarLooks.BonnetOpenTrigger)
        );
}
