/*
 * Ties each garage's scene name to its description, balance, record and guide paths in one
 * GarageDefinition. The definitions are built once, when the class is first used, and shared from
 * then on; the CameraFlight functions in them run only when they are handed a GaragePlan. All
 * gathers the four, and Of searches that list by serial.
 */
using Garage.Content.Balance;
using Garage.Content.Festival;
using Garage.Content.Garages.Layout;
using Garage.Content.Garages.Records;
using Garage.Content.Tutorial;
using Garage.Content.Warehouse;
using Garage.Game.Loading;

namespace Garage.Content.Garages;

/// <summary>The garages that have a scene of their own.</summary>
public static class ShippedGarages
{
    public static GarageDefinition First { get; } =
        new()
        {
            SceneName = SceneManager.FirstSceneName,
            Description = GarageDescription.First,
            Balance = FirstGarageBalance.Description,
            Record = FirstGarage.Record,
            Guides = [.. TutorialContent.FirstGaragePaths, NextGarageGuides.AdRatePath, NextGarageGuides.MapPath],
        };

    /// <summary>
    /// The flight indexes the plan directly: Bays[4] needs at least five bays, and Stores must not
    /// be empty.
    /// </summary>
    public static GarageDefinition Second { get; } =
        new()
        {
            SceneName = "Game2",
            Description = GarageDescription.Second,
            Balance = SecondGarageBalance.Description,
            Record = SecondGarage.Record,
            Guides = [NextGarageGuides.WelcomePath, NextGarageGuides.MapPath, EventGuides.WayInPath],
            CameraFlight = plan =>
                [plan.Focus, plan.Bays[4].Center, plan.Bays[^1].Center, plan.Stores[^1].Center, plan.Stores[0].Center],
        };

    /// <summary>
    /// Give this flight only a plan with a yard: the ! on plan.Warehouse checks nothing at run
    /// time.
    /// </summary>
    public static GarageDefinition Third { get; } =
        new()
        {
            SceneName = "Game3",
            Description = GarageDescription.Third,
            Balance = ThirdGarageBalance.Description,
            Record = WarehouseGarage.Record,
            Guides = [WarehouseGuides.DismantlingPath, NextGarageGuides.MapPath],
            CameraFlight = plan =>
                [
                    plan.Focus,
                    plan.Bays[^1].Center,
                    plan.Warehouse!.TruckStop.Position,
                    plan.Warehouse.WorkSpaces[0].Center.Position,
                    plan.Warehouse.Machine.Position,
                    plan.Bays[2].Center,
                ],
            Extras = WarehouseYard.Roots,
        };

    public static GarageDefinition Event { get; } =
        new()
        {
            SceneName = "Game100",
            Description = GarageDescription.Event,
            Balance = EventGarageBalance.Description,
            Record = EventGarage.Record,
            Guides = [EventGuides.ArrivalPath],
            Extras = EventGarageScene.Extras,
        };

    /// <summary>
    /// Must stay below the four properties: static initialisers run from top to bottom, so a list
    /// placed above them would hold nulls.
    /// </summary>
    public static IReadOnlyList<GarageDefinition> All { get; } = [First, Second, Third, Event];

    /// <summary>
    /// Gives null when no garage here has the serial.
    /// </summary>
    public static GarageDefinition? Of(int serial) => All.FirstOrDefault(garage => garage.Serial == serial);
}
