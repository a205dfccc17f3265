/*
 * Builds the node of a car that drives in along one road of the garage plan and off along another.
 * Create makes an animation clip from each road through Drive, joins them in a graph and returns
 * the node inactive, so its user has to activate it and later raise "Leave".
 */
using Garage.Content.Garages.Layout;
using Garage.Engine.Animation;
using Garage.Engine.Navigation;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Content.Vehicles;

/// <summary>The sponsor's car, which pulls up at the kerb while its offer stands. It starts hidden.</summary>
public static class VipCar
{
    /// <summary>
    /// The average speed, as it sets only the clip's length. Arriving starts at twice this and
    /// slows to a stop; leaving does the reverse.
    /// </summary>
    const float Speed = 22;
    const float Wheelbase = 1.6f;

    public static Sprite Picture =>
        ModelPicture.Of(
            nameof(VipCar),
            () => CarModels.Showpiece(CarDesigns.Vip),
            CarModels.PictureSide,
            CarModels.PictureSide
        );

    public static Node Create(GaragePlan plan)
    {
        // AtEnd holds the change back until the arrival is over, so the car does not jump from
        // mid-road to the start of the departure.
        var drives = new AnimationGraph(
            Drive("Arrive", plan.Roads[RoadPlan.VipArrival].Line, t => t * (2 - t)),
            Drive("Leave", plan.Roads[RoadPlan.VipDeparture].Line, t => t * t)
        ).With(
            new Transition("Leave")
            {
                From = "Arrive",
                If = "Leave",
                AtEnd = true,
            }
        );
        return new Node("VIPCar") { Layer = Layers.Named("VipCar") }
            .With(CarModels.Showpiece(CarDesigns.Vip), CarEffects.Glints(CarDesigns.Vip.Shape, always: true))
            .With(new Animator { Graph = drives }, new BoxCollider { Center = new(0, 1.5f, 0), Size = new(4, 3, 8) })
            .Inactive();
    }

    /// <summary>
    /// Position and heading use the same eased distance, so the car always faces along the road
    /// where it is.
    /// </summary>
    static AnimationClip Drive(string name, Polyline road, Func<float, float> pace) =>
        new AnimationClip(name, road.Length / Speed)
            .Move("", t => road.PointAt(pace(t) * road.Length))
            .Turn("", t => new(0, road.DirectionAt(pace(t) * road.Length, Wheelbase).Yaw(), 0));
}
