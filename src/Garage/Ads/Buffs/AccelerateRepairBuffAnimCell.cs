using Garage.Engine.Animation;

namespace Garage.Ads.Buffs;

/// <summary>A piece of scenery that shows a boost at work.</summary>
public sealed class AccelerateRepairBuffAnimCell : Component
{
    public required Animator anim { get; init; }

    /// <summary>For a cell in the scenery. One under a spot answers to the boost of that spot.</summary>
    public AdvertisingBuffType animBuffType { get; init; } = AdvertisingBuffType.None;
    public bool play { get; set; }

    protected override void OnEnabled() => Show(play);

    public void PlayAnim() => Show(true);

    public void StopAnim() => Show(false);

    public void Show(bool boosted)
    {
        play = boosted;
        anim.Play(play ? "LineSpeedUp" : "LineIdle");
    }
}
