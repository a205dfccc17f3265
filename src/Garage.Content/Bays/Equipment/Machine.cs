using Garage.Engine.Animation;
using Garage.Engine.Rendering;

namespace Garage.Content.Bays.Equipment;

/// <summary>A piece of a <see cref="Machine"/> that moves while it works. The curves are asked at fractions of one cycle.</summary>
/// <param name="Path">Below the machine; a part may hang from an earlier one.</param>
public sealed record MovingPart(string Path, Vector3 Pivot, Action<MeshBuilder> Model)
{
    public Mesh Mesh { get; } = Mesh.Build(Model);
    public Func<float, Vector3>? Move { get; init; }
    public Func<float, Vector3>? Turn { get; init; }

    /// <summary>From 0 up to 1 and back, so many times a cycle.</summary>
    public static float Swell(float t, int times = 1) => 0.5f - 0.5f * MathF.Cos(t * times * MathF.Tau);

    /// <summary>From -1 to 1 and back, so many times a cycle.</summary>
    public static float Sway(float t, int times = 1) => MathF.Sin(t * times * MathF.Tau);
}

/// <summary>The model of one stage of an item: about 4.5 wide and 3 deep, standing on the origin and facing +z.</summary>
public sealed class Machine(Action<MeshBuilder> model, params MovingPart[] parts)
{
    public const string WorkState = "Work";

    const float SettleSeconds = 0.3f;

    public float CycleSeconds { get; init; } = 2;

    /// <summary>Whether it has a <see cref="WorkState"/>.</summary>
    public bool Moves => parts.Length > 0;

    Mesh Body => field ??= Mesh.Build(model);

    AnimationGraph Graph => field ??= new(new("Rest", 1), WorkClip()) { BlendSeconds = SettleSeconds };

    public Node Build(string name)
    {
        var machine = new Node(name).With(Body).Static();
        foreach (var part in parts)
        {
            var slash = part.Path.LastIndexOf('/');
            machine
                .Find(part.Path.AsSpan(0, Math.Max(slash, 0)))!
                .AddModel(part.Path[(slash + 1)..], part.Mesh, part.Pivot);
        }
        return Moves ? machine.With(new Animator { Graph = Graph }) : machine;
    }

    AnimationClip WorkClip()
    {
        var clip = new AnimationClip(WorkState, CycleSeconds, loops: true);
        foreach (var part in parts)
        {
            if (part.Move is not null)
                clip.Move(part.Path, part.Move);
            if (part.Turn is not null)
                clip.Turn(part.Path, part.Turn);
        }
        return clip;
    }
}

/// <summary>An item that a bay can buy: where it stands, and its model at each stage.</summary>
/// <param name="Name">The item's name in the balance.</param>
public sealed record BayItem(string Name, Station Station, params IReadOnlyList<Machine> Stages)
{
    /// <summary>The name of a stage's model; stage 0 stands there while the item is locked.</summary>
    public string ModelName(int stage) => $"{Name}_{stage}";
}
