/*
 * Registers one guide of twenty steps that walks through the dismantling yard, from the greeting
 * to the gift. No step points a hand: each speaks in a dialog, remarks in a caption or stays
 * quiet. GuideScript.Of keeps the overlay up between the steps and lets it go after the last.
 */
using Garage.Content.Balance;
using Garage.Tutorial.Dismantling;

namespace Garage.Content.Tutorial;

/// <summary>The first visit of the garage with a dismantling yard: Gus runs its chain by hand, one stage at a time.</summary>
public static class WarehouseGuides
{
    /// <summary>
    /// Public so that a scene can list the guide by the same path under which it is registered.
    /// </summary>
    public const string DismantlingPath = "Guides/GuideScene3Begin";

    // The machine's beat during the guide: the box is out soon after the parts are in.
    const float GuidePackSeconds = 3;

    public static void Register(Catalog catalog) => catalog.AddTemplate(DismantlingPath, Dismantling);

    /// <summary>
    /// Steps 6 and 11_1 take a value of their own, the car's id and the 3 seconds. It must be set
    /// in the initializer, before Remarks, because Remarks returns a plain GuideStep, which hides
    /// the fields of the derived step.
    /// </summary>
    static Node Dismantling() =>
        GuideScript.Of(
            new GuideScene3Begin(),
            leadsOn: false,
            new GuideScene3BeginStep1_0().Quietly(),
            new GuideScene3BeginStep1().Says("Guide_YardHello", Mood.Laughing),
            new GuideScene3BeginStep2().Says("Guide_YardParts"),
            new GuideScene3BeginStep3().Quietly(),
            new GuideScene3BeginStep4().Says("Guide_YardWreck", Mood.Winking),
            new GuideScene3BeginStep5().Says("Guide_YardRepairs"),
            new GuideScene3BeginStep6 { GuideCarId = ThirdGarageBalance.GuideCar }.Remarks("Guide_YardFirstCar"),
            new GuideScene3BeginStep7().Says("Guide_YardNoParts", Mood.Worried),
            new GuideScene3BeginStep8().Remarks("Guide_YardStrip"),
            new GuideScene3BeginStep9().Says("Guide_YardMachine"),
            new GuideScene3BeginStep10().Remarks("Guide_YardCarry"),
            new GuideScene3BeginStep11().Says("Guide_YardGauge", Mood.Winking),
            new GuideScene3BeginStep11_1 { time = GuidePackSeconds }.Remarks("Guide_YardBox"),
            new GuideScene3BeginStep12().Remarks("Guide_YardRepairNow", Mood.Laughing),
            new GuideScene3BeginStep13().Says("Guide_YardTruck"),
            new GuideScene3BeginStep13_1().Quietly(),
            new GuideScene3BeginStep14().Says("Guide_YardForklift"),
            new GuideScene3BeginStep14_1().Remarks("Guide_YardLift"),
            new GuideScene3BeginStep15().Says("Guide_YardUpgrades", Mood.Winking),
            new GuideScene3BeginStep16().Says("Guide_YardGift", Mood.Laughing)
        );
}
