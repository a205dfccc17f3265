using Garage.Cars;
using Garage.Cars.Staff;

namespace Garage.ServicePoints.Animations.Tasks;

/// <summary>Plays a state of the actor's animator. One set of a car's parts takes the other along.</summary>
public sealed class AnimAction : BTBaseAction
{
    public string StartAnimName { get; init; } = "";

    // Tree data may carry these; the pace comes from the spot's clock.
    public float BaseSpeed { get; init; } = 1;
    public bool BaseOnLevel { get; init; }
    public float LevelSpeed { get; init; }

    protected override string? Begin()
    {
        if (!Play(Actor, StartAnimName))
            return $"{Actor.Name}没有动画组件";
        var twin = ActorSelf.ActorPath switch
        {
            CarLooks.OldPartTransformPath => CarLooks.NewPartTransformPath,
            CarLooks.NewPartTransformPath => CarLooks.OldPartTransformPath,
            _ => null,
        };
        if (twin is not null && GetActor(ActorSelf with { ActorPath = twin }) is { } otherSet)
            Play(otherSet, StartAnimName);
        return null;
    }
}

/// <summary>Shows or hides the actor.</summary>
public sealed class SetActiveAction : BTBaseAction
{
    public bool Active { get; init; } = true;

    protected override string? Begin()
    {
        Record(Actor, new ObjectActiveSnapshot(Actor));
        Actor.SetActive(Active);
        return null;
    }
}

/// <summary>Gives the actor the target's pose.</summary>
public sealed class SetTransformAction : TargetedAction
{
    public bool IgnoreScale { get; init; } = true;
    public bool Revertible { get; init; } = true;

    protected override string? Begin()
    {
        if (Revertible)
            RecordPose(Actor);
        (Actor.Position, Actor.Rotation) = (Target.Position, Target.Rotation);
        if (!IgnoreScale)
            Actor.LocalScale = Target.LocalScale;
        return null;
    }
}

/// <summary>Puts the actor under the target, where it stands.</summary>
public sealed class SetParentAction : TargetedAction
{
    protected override string? Begin()
    {
        Record(Actor, new ParentSnapshot(Actor));
        Actor.SetParent(Target);
        return null;
    }
}

/// <summary>What a <see cref="SetGarageServerSkinAction"/> does.</summary>
public enum ESetSkinType
{
    HideSkin = 0,
    SetSkin = 1,
    RevertSkin = 2,
}

/// <summary>Hides a worker's skin, or changes it for the length of the tree.</summary>
public sealed class SetGarageServerSkinAction : BTBaseAction
{
    public ESetSkinType SetSkinType { get; init; }
    public int SkinId { get; init; } = -1;

    protected override string? Begin()
    {
        if (Actor.Get<GarageServer>() is not { } worker)
            return "设置皮肤行为时，Actor节点不是GarageServer";
        if (worker.ComponentHandler?.GetComponent<GarageServerSkinComponent>() is not { } skin)
            return "设置皮肤行为时，GarageServer没有皮肤组件";

        Record(Actor, new GarageServerSkinSnapshot(skin));
        if (SetSkinType == ESetSkinType.HideSkin)
            skin.HideSkin();
        else if (SetSkinType == ESetSkinType.SetSkin)
            skin.SetTempSkin(SkinId);
        else
            skin.RevertSkin();
        return null;
    }
}
