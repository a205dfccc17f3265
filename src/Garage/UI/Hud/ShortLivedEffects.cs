using Garage.Core.SamplePool;
using Garage.Engine.Rendering;

namespace Garage.UI.Hud;

/// <summary>The pools of short-lived effects in the world.</summary>
public sealed class EffectPoolManager : PoolManager<EffectPoolManager>;

/// <summary>A burst of coins that returns itself to the effect pool.</summary>
public sealed class MoneyEffect : Component
{
    float accTime;

    public float delay { get; init; } = 2;

    protected override void OnEnabled() => accTime = 0;

    protected override void Update()
    {
        accTime += Time.Delta;
        if (accTime > delay)
            EffectPoolManager.instance.ReturnObjectToPool(Node);
    }
}

/// <summary>Removes or hides its node once the last particle is gone.</summary>
public sealed class DisposableParticleSystem : Component
{
    ParticleEmitter ps = null!;

    public bool destroyWhenStopped { get; init; }

    protected override void OnCreated() => ps = Node.Require<ParticleEmitter>();

    protected override void Update()
    {
        if (ps.IsPlaying)
            return;
        if (destroyWhenStopped)
            Node.Destroy();
        else
            Node.SetActive(false);
    }
}
