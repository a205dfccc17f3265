using Garage.Engine.Animation;

namespace Garage.Ads.Buffs;

/// <summary>A piece of scenery that shows a boost at work.</summary>
public sealed class AccelerateRepairBuffAnimCell : Component
{
    public required Animator anim { get; init; }
    public required AdvertisingBuffType animBuffType { get; init; }
    public bool play { get; set; }

    protected override void OnEnabled() => Show(play);

    public void PlayAnim() => Show(true);

    public void StopAnim() => Show(false);

    void Show(bool boosted)
    {
        play = boosted;
        anim.Play(play ? "LineSpeedUp" : "LineIdle");
    }
}
