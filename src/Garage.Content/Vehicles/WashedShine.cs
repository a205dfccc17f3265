using Garage.Engine.Rendering;

namespace Garage.Content.Vehicles;

/// <summary>Lets a car glitter from the moment that the last of its mud comes off.</summary>
[LateStepShowsOnly]
public sealed class WashedShine : Component
{
    bool wasDirty;

    public required MeshRenderer Body { get; init; }
    public required ParticleEmitter Glints { get; init; }

    protected override void OnEnabled() => wasDirty = false;

    protected override void LateUpdate()
    {
        var isDirty = Body.Dirt > 0;
        if (wasDirty && !isDirty)
            Glints.Play();
        wasDirty = isDirty;
    }
}
