using Garage.Engine.Behaviours;
using Garage.Engine.Rendering;

namespace Garage.ServicePoints.Animations.Tasks;

/// <summary>An action that makes something at its actor.</summary>
public abstract class SpawnAction : BTBaseAction
{
    protected const string NoTemplate = "不能创建空物体";

    /// <summary>It stays where it was made, instead of moving with the actor.</summary>
    public bool IsSceneRoot { get; init; }

    public Vector3 Offset { get; init; }

    /// <summary>Its rotation; zero keeps the template's.</summary>
    public Vector3 Euler { get; init; }

    protected Node Spawn(Template template)
    {
        var made = template.Build();
        made.LocalPosition += IsSceneRoot ? Actor.Position + Offset : Offset;
        if (Euler != Vector3.Zero)
            made.LocalEulerAngles = Euler;
        return made.Spawn(IsSceneRoot ? null : Actor);
    }
}

/// <summary>Makes an object, which goes again when the tree ends unless it is meant to stay.</summary>
public sealed class CreateObjectAction : SpawnAction
{
    public Template? Prefab { get; init; }
    public string Name { get; init; } = "";
    public bool Revertible { get; init; } = true;

    protected override string? Begin()
    {
        if (Prefab is null)
        {
            Log.Error(NoTemplate);
            return null;
        }

        var made = Spawn(Prefab);
        if (Name != "")
            made.Name = Name;
        if (Revertible)
            Record(made, new ObjectActiveSnapshot(made, destroy: true));
        return null;
    }
}

/// <summary>Plays particles at the actor, and runs for as long as they are thrown.</summary>
public class ParticleAction : SpawnAction
{
    float life;

    public Template? Particle { get; init; }
    public float LifeTime { get; init; }

    /// <summary>Seconds that the last particles get to die down.</summary>
    public float DestroyTime { get; init; } = 1;

    protected Node? Particles { get; private set; }

    protected override string? Begin()
    {
        if (Particle is null)
            return NoTemplate;
        life = 0;
        Particles = Spawn(Particle);
        Record(Particles, new ParticleSnapshot(Particles));
        Particles.GetInChildren<ParticleEmitter>()?.Play();
        return null;
    }

    protected override TaskResult Continue()
    {
        if ((life += Time.Delta) < LifeTime)
            return TaskResult.Running;
        Particles.OrNull()?.GetInChildren<ParticleEmitter>()?.Stop();
        Particles.OrNull()?.Destroy(DestroyTime);
        return TaskResult.Success;
    }
}
