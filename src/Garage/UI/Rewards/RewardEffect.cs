using Garage.Engine.Animation;

namespace Garage.UI.Rewards;

/// <summary>One flying icon, which carries a share of a reward to the counter.</summary>
public abstract class RewardEffect<T> : Component
    where T : struct, INumber<T>
{
    const float ShrinkDelay = 1;

    T itemCount;
    string soundEffect = "";

    /// <summary>Bursts out from the spawner's middle, then flies to the counter. The positions are the spawner's own.</summary>
    public virtual void Play(
        T itemCount,
        string soundEffect,
        Vector2 fromPosition,
        float fromScale,
        Vector2 toPosition,
        float toScale,
        float explodeTime,
        float moveTime,
        float scaleTime
    )
    {
        (this.itemCount, this.soundEffect) = (itemCount, soundEffect);
        Node.At(Vector3.Zero).Scaled(0);
        Node.LocalMoveTo(new(fromPosition, 0), explodeTime).SetDelay(Rng.Range(0.1f, 0.2f)).SetEase(Ease.OutSine);
        Node.ScaleTo(fromScale, explodeTime);
        Node.LocalMoveTo(new(toPosition, 0), moveTime)
            .From(new Vector3(fromPosition, 0))
            .SetDelay(Rng.Range(0.2f, 0.75f))
            .SetEase(Ease.InSine);
        Node.ScaleTo(toScale, scaleTime).SetDelay(ShrinkDelay).OnComplete(OnReceived);
    }

    public virtual void OnReceived()
    {
        Node.GetInParent<RewardEffectSpawner<T>>()?.OnReceived(itemCount);
        Node.KillTweens();
        Node.SetActive(false);
        UiSounds.Play(soundEffect);
    }
}

/// <summary>A flying whole-number coin.</summary>
public sealed class RewardICoinEffect : RewardEffect<int>;

/// <summary>A flying diamond.</summary>
public sealed class RewardDiamondEffect : RewardEffect<int>;

/// <summary>A flying car part.</summary>
public sealed class RewardComponentEffect : RewardEffect<double>;

/// <summary>A flying coin, which spins out of step with the others.</summary>
public sealed class RewardDCoinEffect : RewardEffect<double>
{
    public required Animator animatior { get; init; }

    public void PlayAnima() => animatior.Play(animatior.State, Rng.Range(0.1f, 0.8f) / animatior.Clip.Length);

    protected override void OnEnabled()
    {
        Node.Turned(0, 0, Rng.Range(0, 360));
        PlayAnima();
    }
}
