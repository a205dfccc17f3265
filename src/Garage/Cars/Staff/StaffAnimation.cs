using Garage.Core.Timers;
using Garage.Engine.Animation;

namespace Garage.Cars.Staff;

/// <summary>A character's animator, which can be hurried for a moment, with the child "Sparks" shown meanwhile.</summary>
public abstract class StaffAnimation(float hurriedSpeed) : Component
{
    const float HurrySeconds = 0.5f;

    Timer? animSpeedRecovery;

    protected Animator m_Animator => field ??= Node.GetInChildren<Animator>()!;

    public void AnimSpeedUpInShortTime()
    {
        Hurry(true);
        animSpeedRecovery?.Cancel(false);
        animSpeedRecovery = Timer.Register(HurrySeconds, () => Hurry(false), autoDestroyOwner: this);
    }

    void Hurry(bool on)
    {
        m_Animator.Speed = on ? hurriedSpeed : 1;
        Node.Find("Sparks")?.SetActive(on);
    }
}
