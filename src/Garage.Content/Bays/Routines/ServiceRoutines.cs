/*
 * Builds the JSON text of one behaviour tree for each stage of each item in a table. Generate is a
 * lazy query: as it is enumerated, it calls the item's routine method with the stage, counted from
 * 1, and sets the returned branches side by side under one Parallel task, led by the machine's own
 * animation if that stage moves. Inside a routine, order in time comes only from InOrder, Pause
 * and UntilLast. A null branch means "not at this stage" and is dropped when the composite is
 * built. Print then writes the finished tree, recursing through its children.
 */
using System.Text.Json.Nodes;
using Garage.Content.Bays.Equipment;
using Garage.ServicePoints.Animations;
using static Garage.Content.Bays.Routines.Steps;
using static Garage.Content.Bays.Routines.Worker;
using static Garage.Content.Effects.WorkEffect;
using static Garage.Content.People.PersonMoves;

namespace Garage.Content.Bays.Routines;

/// <summary>
/// What the staff do for each item at each of its stages. <c>scripts/tool trees</c> spells these out into the packed
/// behaviour trees.
/// </summary>
/// <remarks>
/// A faster bay runs its trees faster, so a routine has at least four seconds of its own time whatever the service
/// takes. Each has someone at work within about one, and goes on until it is stopped.
/// </remarks>
public static class ServiceRoutines
{
    /// <summary>
    /// Lifts an effect 0.45 over its anchor. Routines also scale it, to 0.225 for puddles and 0.9
    /// for lather at the rear, so a change here shifts those too.
    /// </summary>
    static readonly Vector3 Above = new(0, 0.45f, 0);
    /// <summary>
    /// Has the same node type as the targets that Steps.Go walks to, but names no path beneath it,
    /// so effects placed here belong to the bay and not to a mark, the car or a machine.
    /// </summary>
    static readonly ActorParam Floor = new(ENodeType.ParkPoint);

    /// <summary>
    /// The stem and the stage make the file name: "RepairBehavior2" at stage 3 becomes
    /// RepairBehavior2_3.json. Stems must differ, or two trees would claim one path. The item sets
    /// how many stages are generated and is handed to the routine, whose By lists must reach as far
    /// as that count.
    /// </summary>
    static readonly (string Stem, BayItem Item, Func<BayItem, int, JsonObject?[]> Routine)[] Routines =
    [
        ("RepairBehavior2", RepairEquipment.Tire, ChangeTyre),
        ("RepairBehavior3", RepairEquipment.Sheetmetal, BeatPanels),
        ("RepairBehavior4", RepairEquipment.Window, FitGlass),
        ("RepairBehavior5", RepairEquipment.Engine, TuneEngine),
        ("RepairBehavior6", RepairEquipment.Chassis, MendChassis),
        ("WashBehavior2", WashEquipment.WaterGun, Rinse),
        ("WashBehavior3", WashEquipment.Polish, Polish),
        ("WashBehavior4", WashEquipment.Brushes, Scrub),
        ("WashBehavior5", WashEquipment.Foam, Soap),
        ("NoDustBehavior2", SprayEquipment.Masking, Mask),
        ("NoDustBehavior3", SprayEquipment.PaintGun, SprayCoat),
        ("NoDustBehavior4", SprayEquipment.Dryer, Dry),
        ("ModificationBehavior2", ModificationEquipment.BodyKit, FitBodyKit),
        ("ModificationBehavior3", ModificationEquipment.Spoiler, FitSpoiler),
    ];

    /// <summary>Each tree's packed path and its data.</summary>
    public static IEnumerable<(string Path, string Json)> Generate() =>
        from entry in Routines
        from stage in Enumerable.Range(1, entry.Item.Stages.Count)
        let machine = entry.Item.Stages[stage - 1].Moves ? Play(ModelOf(entry.Item, stage), Machine.WorkState) : null
        select (
            $"{BTManager.TreeFolder}/{entry.Stem}_{stage}.json",
            Print(Together([machine, .. entry.Routine(entry.Item, stage)])) + "\n"
        );

    /// <summary>
    /// Rides hangs the car's parts under the lift's deck, so the effects go through Car.Lifted; the
    /// path in Car.Parked would no longer lead to the wheel. Stage 3 adds sparks to the nuts, while
    /// the second worker does the same at every stage.
    /// </summary>
    static JsonObject?[] ChangeTyre(BayItem item, int stage) =>
        [
            Car.Rides(Lift.Low),
            East.Job(
                item.Station,
                By(stage, HandTool.Spanner, HandTool.ImpactWrench, HandTool.PowerWrench),
                Mark.EastFront,
                Spanner,
                Car.Lifted.Emits(Nuts, "WheelFR"),
                stage == 3 ? Car.Lifted.Emits(Sparks, "WheelFR") : null
            ),
            West.Job(item.Station, HandTool.Wheel, Mark.EastRear, Hold),
        ];

    /// <summary>
    /// Tool, move and effect are picked by separate By lists that must stay in step: at stage 2
    /// East gets torch, Weld and WeldingArc, while West still has mallet, Hammer and Clangs. The
    /// car shakes only at stage 1, when both of them hammer.
    /// </summary>
    static JsonObject?[] BeatPanels(BayItem item, int stage) =>
        [
            East.Job(
                BayLayout.Back,
                By(stage, HandTool.Mallet, HandTool.Torch, HandTool.Grinder),
                Mark.EastDoor,
                By(stage, Hammer, Weld, Wipe),
                East.Emits(By(stage, Clangs, WeldingArc, Sparks)),
                stage == 1 ? Car.Parked.Shudders(secondsApart: 0.5f) : null
            ),
            West.Job(
                item.Station,
                By(stage, HandTool.Mallet, HandTool.Mallet, HandTool.Torch),
                Mark.WestFront,
                By(stage, Hammer, Hammer, Weld),
                West.Emits(By(stage, Clangs, Clangs, WeldingArc))
            ),
        ];

    /// <summary>
    /// Rounds names the other mark first and the job's own mark last, as it does throughout these
    /// routines, so the worker ends where the job began. At stage 3 West changes station as well as
    /// tool, because the scanner is not taken from the item's station.
    /// </summary>
    static JsonObject?[] FitGlass(BayItem item, int stage) =>
        [
            East.Job(
                BayLayout.Back,
                HandTool.Squeegee,
                Mark.EastFront,
                Wipe,
                Car.Parked.Emits(Glints, "Windscreen", Above),
                East.Rounds(Wipe, 1.6f, Mark.EastDoor, Mark.EastFront)
            ),
            stage == 3
                ? West.Job(BayLayout.FrontWest, HandTool.Scanner, Mark.Nose, Scan)
                : West.Job(item.Station, HandTool.Glass, Mark.WestFront, Hold),
        ];

    /// <summary>
    /// The bonnet opens beside the two jobs and not before them, so neither worker waits for the
    /// car to settle. Steam rises from the engine at every stage, together with nuts at stages 1
    /// and 2 or sparks at stage 3.
    /// </summary>
    static JsonObject?[] TuneEngine(BayItem item, int stage) =>
        [
            Car.Parked.OpensBonnet(),
            East.Job(
                BayLayout.Back,
                By(stage, HandTool.Spanner, HandTool.ImpactWrench, HandTool.Scanner),
                Mark.EastFront,
                By(stage, Reach, Reach, Scan)
            ),
            West.Job(
                item.Station,
                By(stage, HandTool.OilCan, HandTool.Spanner, HandTool.PowerWrench),
                Mark.Nose,
                Reach,
                Car.Parked.Emits(Steam, "Engine"),
                Car.Parked.Emits(By(stage, Nuts, Nuts, Sparks), "Engine")
            ),
        ];

    /// <summary>
    /// Lift height, mark and move belong together: at stage 1 the car stops at 1.8 and East lies
    /// underneath, and from stage 2 it stops at 2.7 and East works overhead at the door. The cheer
    /// waits for the last Lift.Travel seconds, the same moment at which Rides starts to lower the
    /// car, so both must keep using that constant.
    /// </summary>
    static JsonObject?[] MendChassis(BayItem item, int stage) =>
        [
            Car.Rides(stage == 1 ? Lift.Crawl : Lift.High),
            East.Job(
                item.Station,
                By(stage, HandTool.Spanner, HandTool.Torch, HandTool.PowerWrench),
                stage == 1 ? Mark.Underneath : Mark.EastDoor,
                By(stage, Lie, Overhead, Overhead),
                Car.Lifted.Emits(By(stage, Nuts, WeldingArc, Sparks), "DoorR", new(0.1f, -0.9f, 0)),
                stage == 3 ? Emit(Floor, Lasers, Above) : null,
                InOrder(UntilLast(Lift.Travel), East.Does(Cheer))
            ),
            West.Job(
                BayLayout.FrontWest,
                By(stage, HandTool.Mallet, HandTool.Spanner, HandTool.Scanner),
                Mark.Nose,
                By(stage, Hammer, Overhead, Scan)
            ),
        ];

    /// <summary>
    /// Water leaves the worker, splashes on the roof and gathers on the floor, each as an effect of
    /// its own. An Emit lasts for the rest of the service, so these are given side by side; in an
    /// InOrder the first would hold back the others.
    /// </summary>
    static JsonObject?[] Rinse(BayItem item, int stage) =>
        [
            East.Job(
                item.Station,
                By(stage, HandTool.Bucket, HandTool.Hose, HandTool.Lance),
                Mark.EastBack,
                Spray,
                East.Emits(By(stage, Slosh, WaterJet, PressureJet)),
                Car.Parked.Emits(Splashes, "Roof"),
                Emit(Floor, Puddles, Above / 2)
            ),
            Sponging(West),
        ];

    /// <summary>
    /// Stage 3 swaps wiping for spraying, so East stands at the back and gives off mist in place of
    /// the wiping rounds. The rounds end at EastDoor, which is the starting mark of stages 1 and 2
    /// only.
    /// </summary>
    static JsonObject?[] Polish(BayItem item, int stage) =>
        [
            East.Job(
                item.Station,
                By(stage, HandTool.Cloth, HandTool.Polisher, HandTool.SprayGun),
                By(stage, Mark.EastDoor, Mark.EastDoor, Mark.EastBack),
                By(stage, Wipe, Wipe, Spray),
                Car.Parked.Emits(Glints, "Roof", Above),
                stage == 3 ? East.Emits(Mist) : East.Rounds(Wipe, 1.4f, Mark.EastFront, Mark.EastDoor)
            ),
            West.Job(
                BayLayout.FrontWest,
                By(stage, HandTool.Cloth, HandTool.Cloth, HandTool.Polisher),
                Mark.Nose,
                Wipe,
                Car.Parked.Emits(Glints, "Engine", Above)
            ),
        ];

    /// <summary>
    /// Stages 1 and 2 are hand work, so By needs just two choices there; letting stage 3 into that
    /// arm would run past the end of the list. At stage 3 the gantry washes: its splashes sit at
    /// 2.1 and -2.1 across, one on either side, and the staff only wave and cheer.
    /// </summary>
    static JsonObject?[] Scrub(BayItem item, int stage) =>
        stage < 3
            ?
            [
                East.Job(
                    item.Station,
                    By(stage, HandTool.Mop, HandTool.PowerBrush),
                    Mark.EastDoor,
                    Wipe,
                    East.Emits(Bubbles),
                    Car.Parked.Emits(Lather, "Roof", Above),
                    East.Rounds(Wipe, 1.2f, Mark.EastFront, Mark.EastDoor)
                ),
                Sponging(West),
            ]
            :
            [
                East.Does(Wave, Mark.Gate),
                West.Does(Cheer, Mark.Nose),
                Emit(ModelOf(item, stage).Below(WashEquipment.Gantry), Splashes, new(2.1f, 3, 0.6f)),
                Emit(ModelOf(item, stage).Below(WashEquipment.Gantry), Splashes, new(-2.1f, 3, 0.6f)),
                Car.Parked.Emits(Lather, "Roof", Above),
                Emit(Floor, Puddles, Above / 2),
            ];

    /// <summary>
    /// Together packs the cheer and the cannon's foam into one branch, since the conditional must
    /// yield a single task. Lather starts after 0.7 seconds and adds up by stage: engine, then also
    /// roof, then also rear. The pause has to come before the emitters, as nothing can follow them.
    /// </summary>
    static JsonObject?[] Soap(BayItem item, int stage) =>
        [
            stage == 3
                ? Together(
                    West.Does(Cheer, Mark.Nose),
                    Emit(ModelOf(item, stage).Below(WashEquipment.CannonBarrel), FoamBlast, new(-0.35f, 0.6f, 1.7f))
                )
                : West.Job(
                    item.Station,
                    By(stage, HandTool.Soap, HandTool.FoamGun),
                    Mark.WestFront,
                    Spray,
                    West.Emits(FoamJet)
                ),
            East.Job(BayLayout.East, HandTool.Sponge, Mark.EastDoor, Wipe, East.Emits(Bubbles)),
            InOrder(
                Pause(0.7f),
                Together(
                    Car.Parked.Emits(Lather, "Engine", Above),
                    stage > 1 ? Car.Parked.Emits(Lather, "Roof", Above) : null,
                    stage > 2 ? Car.Parked.Emits(Lather, "Rear", Above * 2) : null
                )
            ),
        ];

    // A booth opens with masking, and the coat goes on meanwhile: the car takes its new colour in the first half.
    static JsonObject?[] Mask(BayItem item, int stage) =>
        [
            West.Job(
                item.Station,
                HandTool.TapeRoll,
                Mark.WestFront,
                Wipe,
                West.Emits(Tape),
                West.Rounds(Wipe, By(stage, 1.8f, 1.4f, 1), Mark.Nose, Mark.WestFront)
            ),
            East.Job(
                SprayEquipment.PaintGun.Station,
                By(stage, HandTool.SprayGun, HandTool.PaintGun, HandTool.PaintGun),
                Mark.EastBack,
                Spray,
                East.SpraysPaint(),
                stage > 1 ? EmitPaint(Floor, PaintCloud, new(0, 3.2f, 0)) : null,
                East.Rounds(Spray, 1.6f, Mark.EastFront, Mark.EastBack)
            ),
        ];

    /// <summary>
    /// Stages 1 and 2 differ only in East's gun. At stage 3 the mist comes from the machine's arm
    /// nozzle, 0.7 along its z axis, and nobody holds a paint gun. EmitPaint, not Emit, gives the
    /// cloud the colours of the new paint.
    /// </summary>
    static JsonObject?[] SprayCoat(BayItem item, int stage) =>
        stage < 3
            ?
            [
                East.Job(
                    item.Station,
                    By(stage, HandTool.SprayGun, HandTool.PaintGun),
                    Mark.EastBack,
                    Spray,
                    East.SpraysPaint(),
                    EmitPaint(Floor, PaintCloud, new(0, 3.2f, 0)),
                    East.Rounds(Spray, 1.4f, Mark.EastFront, Mark.EastBack)
                ),
                West.Job(
                    BayLayout.FrontWest,
                    HandTool.PaintGun,
                    Mark.Nose,
                    Spray,
                    West.SpraysPaint(),
                    West.Rounds(Spray, 1.8f, Mark.WestFront, Mark.Nose)
                ),
            ]
            :
            [
                EmitPaint(ModelOf(item, stage).Below(SprayEquipment.ArmNozzle), PaintMist, new(0, 0, 0.7f)),
                EmitPaint(Floor, PaintCloud, new(0, 3.2f, 0)),
                East.Does(Wave, Mark.Gate),
                West.Job(BayLayout.FrontWest, HandTool.Scanner, Mark.Nose, Scan),
            ];

    /// <summary>
    /// Heat is placed relative to the dryer's model, 0.8 up at stage 1 and 3.2 up at stage 2, but
    /// at stage 3 relative to its lamps and 0.4 below them. West works from the masking station,
    /// not the dryer's.
    /// </summary>
    static JsonObject?[] Dry(BayItem item, int stage) =>
        [
            stage == 3
                ? Emit(ModelOf(item, stage).Below(SprayEquipment.Lamps), Heat, new(0, -0.4f, 0.8f))
                : Emit(ModelOf(item, stage), Heat, new(0, By(stage, 0.8f, 3.2f, 0), 0.8f)),
            Car.Parked.Emits(Glints, "Roof", Above),
            West.Job(
                SprayEquipment.Masking.Station,
                HandTool.Cloth,
                Mark.WestFront,
                Wipe,
                West.Emits(Tape),
                West.Rounds(Wipe, 1.5f, Mark.Nose, Mark.WestFront)
            ),
            InOrder(East.Does(Cheer, Mark.EastDoor), Pause(1.2f), East.Does(Wave, Mark.Gate)),
        ];

    // The splitter goes on at the nose, then the diffuser at the tail, while the first fitter checks the fit.
    static JsonObject?[] FitBodyKit(BayItem item, int stage) =>
        [
            West.Job(
                item.Station,
                By(stage, HandTool.Spanner, HandTool.ImpactWrench, HandTool.PowerWrench),
                Mark.Nose,
                Spanner,
                InOrder(Pause(1.5f), Car.Parked.Fits("BXG", ModificationEquipment.BodyKitPath(stage, front: true)))
            ),
            East.Job(
                ModificationEquipment.Fitters.Station,
                By(stage, HandTool.Spanner, HandTool.Spanner, HandTool.ImpactWrench),
                Mark.EastRear,
                Spanner,
                InOrder(Pause(2.5f), Car.Parked.Fits("PQJ", ModificationEquipment.BodyKitPath(stage, front: false))),
                stage == 3 ? Play(ModelOf(item, stage), Machine.WorkState) : null
            ),
        ];

    /// <summary>
    /// The spoiler appears after a pause of 1.2 seconds, at the bay's pace, and stays on the car
    /// when the service ends because Fits makes it non-revertible. The stage chooses only East's
    /// tool and the spoiler's template.
    /// </summary>
    static JsonObject?[] FitSpoiler(BayItem item, int stage) =>
        [
            East.Job(
                item.Station,
                By(stage, HandTool.Spanner, HandTool.ImpactWrench, HandTool.PowerWrench),
                Mark.EastRear,
                Overhead,
                InOrder(Pause(1.2f), Car.Parked.Fits("WY", ModificationEquipment.SpoilerPath(stage))),
                East.Emits(Sparks)
            ),
            InOrder(West.Does(Wipe, Mark.WestFront), Pause(2.5f), West.Does(Cheer, Mark.Gate)),
        ];

    /// <summary>
    /// Takes the worker as a parameter so that the job, the bubbles and the rounds all belong to
    /// the same person. It depends on neither item nor stage, and it occupies the FrontWest station
    /// and the nose.
    /// </summary>
    static JsonObject Sponging(Worker worker) =>
        worker.Job(
            BayLayout.FrontWest,
            HandTool.Sponge,
            Mark.Nose,
            Wipe,
            worker.Emits(Bubbles),
            worker.Rounds(Wipe, 2, Mark.WestFront, Mark.Nose)
        );

    /// <summary>
    /// Stages count from 1, so By(2, a, b, c) gives choices[1], which is b. A stage of 0, or one
    /// beyond the list, throws while the trees are being generated. All the choices are evaluated
    /// before one is picked.
    /// </summary>
    static T By<T>(int stage, params T[] choices) => choices[stage - 1];

    /// <summary>
    /// Only describes where the model is to be found; nothing is looked up here. Callers extend the
    /// path with Below, so a gantry's becomes the item's name, the model's name for that stage and
    /// then the gantry, joined by slashes.
    /// </summary>
    static ActorParam ModelOf(BayItem item, int stage) =>
        new(ENodeType.ParkObject, ActorPath: $"{item.Name}/{item.ModelName(stage)}");

    /// <summary>One task a line.</summary>
    static string Print(JsonNode task, string indent = "") =>
        task["children"] is JsonArray children
            ? $"{indent}{{\"task\":\"{task["task"]}\",\"children\":[\n{string.Join(",\n", children.Select(child => Print(child!, indent + "  ")))}\n{indent}]}}"
            : indent + task.ToJsonString();
}
