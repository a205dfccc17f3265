using System.Text.Json.Nodes;
using Garage.Content.Effects;
using Garage.ServicePoints.Animations;
using Garage.ServicePoints.Animations.Tasks;

namespace Garage.Content.Bays.Routines;

/// <summary>Short ways to write the data of a behaviour tree's tasks.</summary>
static class Steps
{
    const float RunningSpeed = 10;

    // Longer than any service: the end of the tree clears the particles away.
    const float Endless = 600;

    public static JsonObject InOrder(params JsonObject?[] steps) => Composite("Sequence", steps);

    public static JsonObject Together(params JsonObject?[] steps) => Composite("Parallel", steps);

    public static JsonObject OverAndOver(params JsonObject?[] steps) => Composite("Repeat", [InOrder(steps)]);

    /// <summary>Seconds at the pace of the bay, like every time here.</summary>
    public static JsonObject Pause(float seconds) => Task("Wait", ("waitTime", seconds));

    /// <summary>Waits until no more than so long is left of the service.</summary>
    public static JsonObject UntilLast(float seconds) =>
        Composite(
            "Repeat",
            [Task(nameof(ServiceRemainTimeConditional), ("ECompareType", $"{ECompareType.Greater}"), ("Time", seconds))]
        );

    public static JsonObject Play(ActorParam actor, string state) =>
        Action<AnimAction>(actor, ("StartAnimName", state));

    /// <summary>Waits in game seconds, which no speed of the bay shortens.</summary>
    public static JsonObject PlayAfter(float delay, ActorParam actor, string state) =>
        Action<AnimAction>(actor, ("StartAnimName", state), ("Delay", delay));

    public static JsonObject Go(ActorParam walker, string place, string gait) =>
        Action<MoveAction>(
            walker,
            ("ActorTarget", Data(new(ENodeType.ParkPoint, ActorPath: place))),
            ("EPathFindingType", $"{EPathFindingType.Navmesh}"),
            ("MoveSpeed", RunningSpeed),
            ("MoveStartAnimName", gait),
            ("MoveEndAnimName", "")
        );

    public static JsonObject Create(ActorParam parent, string template) =>
        Action<CreateObjectAction>(parent, ("Prefab", template));

    /// <summary>Makes something that stays where it is put when the service ends, such as a part fitted to the car.</summary>
    public static JsonObject Fit(ActorParam parent, string template) =>
        Action<CreateObjectAction>(parent, ("Prefab", template), ("Revertible", false));

    /// <summary>Runs for the rest of the service, so nothing can follow it.</summary>
    public static JsonObject Emit(ActorParam at, WorkEffect effect, Vector3 offset = default) =>
        Action<ParticleAction>(
            at,
            ("Particle", WorkEffects.PathOf(effect)),
            ("LifeTime", Endless),
            ("Offset", new JsonArray(offset.X, offset.Y, offset.Z))
        );

    /// <summary>As <see cref="Emit"/>, in the colours of the car's new paint.</summary>
    public static JsonObject EmitPaint(ActorParam at, WorkEffect effect, Vector3 offset = default) =>
        Action<PaintParticleAction>(
            at,
            ("Particle", WorkEffects.PathOf(effect)),
            ("LifeTime", Endless),
            ("Offset", new JsonArray(offset.X, offset.Y, offset.Z))
        );

    /// <summary>Puts an actor under another. Its pose is noted first, so that it gets back exactly what it had.</summary>
    public static JsonObject Mount(ActorParam rider, ActorParam carrier) =>
        InOrder(
            Action<SetTransformAction>(rider, ("ActorTarget", Data(rider))),
            Action<SetParentAction>(rider, ("ActorTarget", Data(carrier)))
        );

    public static ActorParam Below(this ActorParam actor, string path) =>
        actor with
        {
            ActorPath = actor.ActorPath == "" ? path : $"{actor.ActorPath}/{path}",
        };

    static JsonObject Composite(string kind, JsonObject?[] steps) =>
        Task(kind, ("children", new JsonArray([.. steps.OfType<JsonNode>()])));

    static JsonObject Action<T>(ActorParam actor, params (string, JsonNode)[] parameters)
        where T : BTBaseAction => Task(typeof(T).Name, [("ActorSelf", Data(actor)), .. parameters]);

    static JsonObject Task(string kind, params (string Name, JsonNode Value)[] parameters)
    {
        var task = new JsonObject { ["task"] = kind };
        foreach (var (name, value) in parameters)
            task[name] = value;
        return task;
    }

    static JsonObject Data(ActorParam actor)
    {
        var data = new JsonObject { [nameof(actor.Type)] = $"{actor.Type}" };
        if (actor.NodeParam != "")
            data[nameof(actor.NodeParam)] = actor.NodeParam;
        if (actor.ActorPath != "")
            data[nameof(actor.ActorPath)] = actor.ActorPath;
        return data;
    }
}
