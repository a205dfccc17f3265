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
        Node.ScaleTo(fromScale, explodeTime);

        // The flight may begin before the burst is over, and then bends it.
        var (burst, flight) = (0f, 0f);
        Tween
            .Float(0, 1, explodeTime, share => Place(burst = share, flight), Node)
            .SetDelay(Rng.Range(0.1f, 0.2f))
            .SetEase(Ease.OutSine);
        Tween
            .Float(0, 1, moveTime, share => Place(burst, flight = share), Node)
            .SetDelay(Rng.Range(0.2f, 0.75f))
            .SetEase(Ease.InSine);
        Node.ScaleTo(toScale, scaleTime).SetDelay(ShrinkDelay).OnComplete(OnReceived);

        void Place(float outward, float homeward) =>
            Node.LocalPosition = new(Vector2.Lerp(fromPosition * outward, toPosition, homeward), 0);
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
