using Garage.Engine.Rendering;
using Garage.Game.Scenery;

namespace Garage.Game.UpgradeObjects;

/// <summary>How a part of a newly added model makes its entrance.</summary>
public abstract class UpgradeEffect : Component
{
    public abstract void PlayLoadEffect();

    public abstract void PlayLoadAniamtion();

    protected virtual void OnUpdate() { }

    protected sealed override void Update() => OnUpdate();
}

/// <summary>Bounces in, and can puff its particles.</summary>
public sealed class RyUpgradeScaleEffect : UpgradeEffect
{
    Vector3 fullScale;

    public override void PlayLoadEffect() => Node.GetInChildren<ParticleEmitter>()?.Play();

    public override void PlayLoadAniamtion() => PopIn.Play(Node, fullScale);

    protected override void OnCreated() => fullScale = Node.LocalScale;
}

/// <summary>A model added by an upgrade, with the effects of all its parts.</summary>
public sealed class RyUpgradeObjectItem : Component
{
    List<UpgradeEffect> Effects => Node.GetAllInChildren<UpgradeEffect>();

    public void PlayAnimation() => Effects.ForEach(effect => effect.PlayLoadAniamtion());

    public void PlayEffect() => Effects.ForEach(effect => effect.PlayLoadEffect());
}
