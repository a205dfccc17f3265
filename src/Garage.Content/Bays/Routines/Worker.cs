using System.Text.Json.Nodes;
using Garage.Content.Bays.Equipment;
using Garage.Content.Effects;
using Garage.Content.People;
using Garage.ServicePoints.Animations;
using static Garage.Content.Bays.Routines.Steps;

namespace Garage.Content.Bays.Routines;

/// <summary>One of a bay's two workers, as a routine directs them.</summary>
sealed class Worker(int index)
{
    const float PickUpSeconds = 0.25f;

    static readonly Vector3 Nozzle = new(0, 0.45f, 0.8f);

    static readonly Vector3 Strike = new(0.5f, 2.4f, 1.4f);

    readonly ActorParam self = new(ENodeType.Server, $"{index}");

    /// <summary>Waits on the side of the car that the camera sees.</summary>
    public static Worker East { get; } = new(0);

    public static Worker West { get; } = new(1);

    /// <summary>Fetches a tool, takes it to the car and works there, with effects that start when the work does.</summary>
    public JsonObject Job(Station from, HandTool tool, Mark at, string move, params JsonObject?[] meanwhile) =>
        InOrder(
            Go(self, from.Name, PersonMoves.Run),
            Does(PersonMoves.Reach),
            Pause(PickUpSeconds),
            Create(self.Below(tool.IsLoad ? Person.Load : Person.Hand), tool.Path),
            Go(self, $"{at}", tool.IsLoad ? PersonMoves.Carry : PersonMoves.Run),
            Does(move),
            meanwhile.Length > 0 ? Together(meanwhile) : null
        );

    public JsonObject Does(string move) => Play(self, move);

    public JsonObject Does(string move, Mark at) => InOrder(Go(self, $"{at}", PersonMoves.Run), Does(move));

    /// <summary>Goes from mark to mark for the rest of the service, working a while at each.</summary>
    public JsonObject Rounds(string move, float secondsEach, params Mark[] marks) =>
        OverAndOver([.. marks.SelectMany(mark => new[] { Pause(secondsEach), Does(move, mark) })]);

    /// <summary>From the nozzle in the hand, in the car's new colours.</summary>
    public JsonObject SpraysPaint() => EmitPaint(self.Below(Person.Hand), WorkEffect.PaintMist, Nozzle);

    /// <summary>From the tool in the hand or, as a mallet swings too wildly for that, from where it strikes.</summary>
    public JsonObject Emits(WorkEffect effect) =>
        effect == WorkEffect.Clangs ? Emit(self, effect, Strike) : Emit(self.Below(Person.Hand), effect, Nozzle);
}
