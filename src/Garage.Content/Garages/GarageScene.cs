using Garage.Content.Balance;
using Garage.Content.Bays.Equipment;
using Garage.Content.Collection;
using Garage.Content.Frontage;
using Garage.Content.Garages.Layout;
using Garage.Content.Interface;
using Garage.Content.MetaGame;
using Garage.Content.People;
using Garage.Content.Town;
using Garage.Content.Tutorial;
using Garage.Content.Vehicles;

namespace Garage.Content.Garages;

/// <summary>Puts a garage's scene together from its features. Components are created in the order of the roots.</summary>
public static class GarageScene
{
    /// <summary>The root of what stands in the garage: its bays' equipment, the billboard, the inspector's desk.</summary>
    public const string SceneryRoot = "scence";

    public static void Register(Catalog catalog)
    {
        foreach (var garage in ShippedGarages.All)
            catalog.AddScene(garage.SceneName, () => Roots(garage));
    }

    /// <summary>
    /// A whole garage's scene, from its definition. Each root is built only when it is asked for, so that a load can
    /// build them over several frames.
    /// </summary>
    public static IEnumerable<Node> Roots(GarageDefinition garage)
    {
        foreach (var root in Roots(garage.Balance, garage.Plan, garage.CameraFlight?.Invoke(garage.Plan)))
            yield return root;
        foreach (var root in garage.Extras?.Invoke(garage.Plan) ?? [])
            yield return root;
        yield return TutorialContent.Root(garage.Guides);
    }

    /// <param name="flight">What the camera flies over for a guide, if it ever does.</param>
    public static IEnumerable<Node> Roots(GarageBalance balance, GaragePlan plan, IReadOnlyList<Vector3>? flight = null)
    {
        // The town is laid out from the plan alone and touches nothing of the world's, so another thread builds it while
        // this one builds the roots before it, and a load waits for none of it.
        var town = Task.Run(() => TownScenery.Build(plan));
        yield return GarageManagers.Data(balance, plan.Roads.WayPointMapJson, plan.Roads.Orientations);
        yield return GarageManagers.Controller(balance);
        yield return MetaScene.Build();
        yield return Scenery(balance, plan);
        yield return town.GetAwaiter().GetResult();
        yield return Pedestrians.Build(plan);
        foreach (var root in GarageInterface.Roots(plan.Focus, plan.PanArea, flight, BoostHud.Build()))
            yield return root;
        foreach (var root in GarageLoop.Roots(plan))
            yield return root;
        foreach (var root in DirectorAreas.Build(plan, plan.Description.Directors))
            yield return root;
        yield return BoostOffers.Manager();
        yield return ReportContent.Landmarks(plan);
        yield return GarageManagers.Greeters();
    }

    static Node Scenery(GarageBalance balance, GaragePlan plan)
    {
        var scenery = new Node(SceneryRoot).With(FrontageItems.Containers(plan)).WithBayEquipment(balance, plan);
        return GarageManagers.WithScenery(scenery, balance, scenery.Add(VipCar.Create(plan)));
    }
}
